using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Fighters;

/// <summary>
/// A coloured piece of a fighter or of a survival enemy: takes its side's colour when it starts, leaves the fighters'
/// reach for a while when it keeps bumping into a fighter, stuns its body's balance when a weapon hits it, and on an
/// enemy piece knocks the enemy out, hurts the players it touches and removes a knocked-out enemy 100 steps later.
/// </summary>
/// <remarks><see cref="Player1"/> set means the red side (player 2), as the fighters' templates name it.</remarks>
public sealed class skinad : Behaviour
{
    public GameManager? SkinChoose;
    public GameManager? gManag;
    /// <summary>Set for a piece of the red fighter (colour skinColor2, body "Corps d") or of an enemy; clear for the blue fighter.</summary>
    public bool Player1;
    /// <summary>A piece of a survival enemy.</summary>
    public bool AiPart;
    /// <summary>The piece's own layer at start, restored when its hit counter runs down.</summary>
    public int layer;
    /// <summary>Fighter-contact counter: +20 per contact, −1 per step; above 69 the piece turns ghost.</summary>
    public int invincib;
    public Equilibre? equil;
    /// <summary>The two body halves whose balance a weapon hit stuns.</summary>
    public GameObject? Corps1, Corps2;
    /// <summary>The enemy's body driver.</summary>
    public PlayerDirection? FollowPlayer1;
    public Equilibre? corpsCode1, corpsCode2;
    public Pied? PiedCode1, PiedCode2;
    public Jambe? JambeCode1, JambeCode2;
    /// <summary>Steps until a knocked-out enemy is removed; <see cref="NotCounting"/> when none is counting.</summary>
    public int Desactive = NotCounting;
    public GameObject? AIAllBody, AIParent, BoutAi;
    /// <summary>The piece's local height at rest.</summary>
    public float hauteur;
    /// <summary>The health bars of player 1 and player 2.</summary>
    public barre? JoueurVIe, JoueurVIe2;
    /// <summary>Weapon speed that knocks an enemy out.</summary>
    public float ImpactPower = 10f;
    /// <summary>Score bonus (besides 1) for knocking this enemy out.</summary>
    public float BonusScore;
    public AudioSource? source;
    public AudioClip? CoupStickman1, CoupStickman2, CoupStickman3;
    public int randomFrappe;

    public const int NotCounting = -5;
    public const int ContactCount = 20, GhostAbove = 69, KnockOutSteps = 100;
    public const float TouchDamage = 0.014f, KnockBackForce = 1000f;

    protected override void Start()
    {
        source ??= World.FindComponent<AudioSource>("Main Camera");
        SkinChoose = gManag = World.FindComponent<GameManager>("GameManager");
        layer = GameObject.Layer;
        if (GetComponent<SpriteRenderer>() is { } sprite)
        {
            var colour = !Player1 ? gManag?.skinColor : AiPart ? Color.Black : gManag?.skinColor2;
            // A colour never chosen in the menu (alpha 0) would make the piece invisible: it keeps its own then.
            if (colour is { A: > 0f } c) sprite.Color = c;
        }
        // An enemy is built with its own halves: the red fighter's, which the lookup would find, are not its own (and
        // are inactive in one-player survival).
        Corps1 ??= World.Find(Player1 ? "Corps d" : "Corps");
        Corps2 ??= World.Find(Player1 ? "Corps 2 d" : "Corps 2");
    }

    protected override void OnEnable()
    {
        if (!AiPart) return;
        hauteur = Transform.LocalPosition.Y;
        if (AIParent is not null) SetLayer(AIParent.Transform, ProjectLayerRed);
    }

    protected override void OnDisable()
    {
        if (!AiPart) return;
        Desactive = NotCounting;
        SetDrivers(true);
        Transform.LocalPosition = new Vector3(0f, hauteur, 0f);
        Transform.LocalRotation = 0f;
        if (BoutAi is not null)
        {
            BoutAi.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
            BoutAi.Transform.LocalRotation = 0f;
        }
    }

    protected override void FixedUpdate()
    {
        if (invincib >= 0)
        {
            invincib--;
            if (invincib == 0) GameObject.Layer = AiPart || SkinChoose is not { TwoPlayerSurvival: true } ? layer : ProjectLayerBlue;
        }
        if (Desactive > 0) Desactive--;
        if (Desactive == 0) AIAllBody?.SetActive(false);
    }

    protected override void OnCollisionEnter2D(Collision2D collision) =>
        Touched(collision.GameObject, collision.RelativeVelocity, collision.Contacts);

    private void Touched(GameObject other, Vector2 relativeVelocity, ReadOnlySpan<ContactPoint2D> contacts)
    {
        if (other.Layer is ProjectLayerBlue or ProjectLayerRed)
        {
            invincib += ContactCount;
            if (invincib > GhostAbove) GameObject.Layer = ProjectLayerGhost;
        }
        if (other.CompareTag("arme"))
        {
            float speed = relativeVelocity.Length();
            Stun(Corps1, speed);
            Stun(Corps2, speed);
            if (AiPart && speed > ImpactPower && FollowPlayer1 is { Enabled: true })
            {
                SetDrivers(false);
                Desactive = KnockOutSteps;
                // Two players: the knock-out scores for the player whose weapon struck, not always for player 1.
                if (WeaponSide.ScoringBar(other, JoueurVIe, JoueurVIe2) is { Hp: > 0f } scorer)
                {
                    scorer.TimeRecord += BonusScore + 1f;
                    scorer.KnockOuts++;
                }
            }
        }
        if (other.Layer == ProjectLayerBlue && other.Name != "Slice Teleportation" && AiPart && FollowPlayer1 is { Enabled: true })
        {
            string? owner = other.Transform.Parent?.GameObject.Name;
            if (owner == "Perso" && JoueurVIe is not null) JoueurVIe.Hp -= TouchDamage;
            if (owner == "Perso 2" && World.Find("Perso 2") is not null && JoueurVIe2 is not null) JoueurVIe2.Hp -= TouchDamage;
            if (Random.Range(0, 4) == 2) KnockBack(contacts);
        }
    }

    /// <summary>A weapon <paramref name="weapon"/> met this piece at <paramref name="speed"/> (a contact's relative speed).</summary>
    internal void KnockOutBy(GameObject weapon, float speed) => Touched(weapon, new Vector2(speed, 0f), ReadOnlySpan<ContactPoint2D>.Empty);

    /// <summary>Sets off the enemy's knock-back blast at each contact point, with a hit sound per blast visited.</summary>
    private void KnockBack(ReadOnlySpan<ContactPoint2D> contacts)
    {
        // A list kept by the piece: a knock-back comes on a quarter of the enemies' touches and must not allocate.
        var blasts = _blasts ??= new List<explsionActiveKnockBack>();
        blasts.Clear();
        World.FindObjectsOfType(blasts, includeInactive: true);
        foreach (var contact in contacts)
        {
            foreach (var blast in blasts)
            {
                var go = blast.GameObject;
                if (go.Name == "explosion (2)")
                {
                    go.SetActive(false);
                    go.SetActive(true);
                    if (World.FindComponent<PointEffector2D>("RedKnockback2") is { } push) push.ForceMagnitude = KnockBackForce;
                    go.Transform.Position = new Vector3(contact.Point, go.Transform.Position.Z);
                }
                randomFrappe = Random.Range(0, 3);
                source?.PlayOneShot(randomFrappe switch { 0 => CoupStickman1, 1 => CoupStickman2, _ => CoupStickman3 });
            }
        }
    }

    private static void Stun(GameObject? half, float speed)
    {
        if (half?.GetComponent<Equilibre>() is { } balance) balance.stun += speed * 3f + 100f;
    }

    /// <summary>Switches the enemy's driver and its six body drivers on or off (off: the enemy goes limp).</summary>
    private void SetDrivers(bool on)
    {
        if (FollowPlayer1 is not null) FollowPlayer1.Enabled = on;
        if (corpsCode1 is not null) corpsCode1.Enabled = on;
        if (corpsCode2 is not null) corpsCode2.Enabled = on;
        if (PiedCode1 is not null) PiedCode1.Enabled = on;
        if (PiedCode2 is not null) PiedCode2.Enabled = on;
        if (JambeCode1 is not null) JambeCode1.Enabled = on;
        if (JambeCode2 is not null) JambeCode2.Enabled = on;
    }

    private static void SetLayer(Transform t, int value)
    {
        foreach (var child in t.Children)
        {
            child.GameObject.Layer = value;
            SetLayer(child, value);
        }
    }

    private List<explsionActiveKnockBack>? _blasts;

    // The fighters' layers (8 blue, 11 red) and the ghost layer that touches no fighter.
    private const int ProjectLayerBlue = 8, ProjectLayerRed = 11, ProjectLayerGhost = 20;
}
