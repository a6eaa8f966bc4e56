using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Combat;

/// <summary>
/// A hurting weapon part: when it touches a head, a limb or a weak point it takes health from the opposing bar and
/// pushes the touched body with a strength that grows with the part's own speed; against another weapon it pushes the
/// other blade and stuns the owner's arm. Each touch shows the spark and plays a hit sound.
/// </summary>
/// <remarks>
/// Two cool-downs, in physics steps: a push blocks further pushes for 10 steps and damage for 5, so the contacts of the
/// 6th to 10th steps after a push take health again without pushing and without restarting the damage cool-down.
/// Forces are ordinary forces spread over the next physics step.
/// </remarks>
public sealed class CollisionWeapon : Behaviour
{
    public bool AttackOnlyEnnemy;
    public bool BlueObject;
    public bool RedObject;
    /// <summary>The spark shown at a contact point; it hides itself again.</summary>
    public GameObject? collision;
    public Rigidbody2D? rbAutreCollider;
    /// <summary>This part's own body; its speed sets the push strength.</summary>
    public Rigidbody2D? Membre;
    public float chocpowerWeapon = 1f;
    public float chocpowerTete = 1f;
    public float chocpowerMember = 1f;
    public float chocpowerSmallMember = 1f;
    /// <summary>Push cool-down in steps; ready below 0.</summary>
    public float TimeReCollision = -1f;
    /// <summary>The owner's driver object; its <see cref="PlayerDirection.stunBras"/> takes the clash stun.</summary>
    public GameObject? PlayerBout;
    /// <summary>The opposing fighter's torso, pushed as well on limb hits.</summary>
    public Rigidbody2D? CorpsDeAutreStick;
    /// <summary>The opposing fighter's health bar.</summary>
    public barre? AutreJoueur;
    /// <summary>Base health taken by a hit (health is a fraction, 1 = full).</summary>
    public float DAMAGE = 0.1f;
    /// <summary>Damage cool-down in steps; ready below 0.</summary>
    public int TimeCollision = -1;
    public AudioSource? source;
    public AudioClip? CoupArme;
    public AudioClip? CoupArme2;
    public AudioClip? CoupArme3;
    public AudioClip? CoupStickman1;
    public AudioClip? CoupStickman2;
    public AudioClip? CoupStickman3;
    public GameManager? gManag;
    public GameObject? Manager;

    protected override void OnEnable()
    {
        // Timers restart ready each time the hand-out enables the part.
        TimeReCollision = -1f;
        TimeCollision = -1;
        LookUp();
    }

    protected override void Start() => LookUp();

    private void LookUp()
    {
        // A part whose collider sits on a child of the weapon's body moves with that body.
        Membre = GetComponentInParent<Rigidbody2D>();
        source ??= World.FindComponent<AudioSource>("Main Camera");
        Manager = World.Find("GameManager");
        gManag = Manager?.GetComponent<GameManager>();
    }

    protected override void FixedUpdate()
    {
        if (source is not null && gManag is not null) source.Volume = gManag.Volume;
        TimeCollision -= 1;
        TimeReCollision -= 1f;
    }

    protected override void OnCollisionEnter2D(Collision2D contact)
    {
        var other = contact.GameObject;
        if (AttackOnlyEnnemy && !Reacts(BlueObject, RedObject, other.Layer)) return;
        float s = Membre?.Velocity.Length() ?? 0f;
        if (TimeCollision < 0 && AutreJoueur is not null) AutreJoueur.Hp -= Damage(other.Tag, DAMAGE);
        if (TimeReCollision >= 0) return;

        var p = Transform.Position.XY();
        float v = MathF.Min(10f * s, 200f);
        var points = contact.Contacts;
        for (int i = 0; i < points.Length; i++)
            v = PushAt(contact, other.Tag, points[i].Point, p, v);
        TimeCollision = 5;
        TimeReCollision = 10f;
    }

    /// <summary>Handles one contact point and returns the strength carried to the next one.</summary>
    private float PushAt(Collision2D contact, string tag, Vector2 c, Vector2 p, float v)
    {
        switch (tag)
        {
            case "arme":
                if (PlayerBout?.GetComponent<PlayerDirection>() is { } driver) driver.stunBras = ClashStun(v);
                v = Carry(tag, v);
                if (v > 15f) Spark(c);
                rbAutreCollider = contact.Rigidbody;
                if (rbAutreCollider is not null) Blow(rbAutreCollider, Mathf.Normalized(c - p) * v * chocpowerWeapon);
                source?.PlayOneShot(Pick(CoupArme, CoupArme2, CoupArme3));
                return v;
            case "pointfaible":
            case "membre":
            case "tete":
                source?.PlayOneShot(Pick(CoupStickman1, CoupStickman2, CoupStickman3));
                v = Carry(tag, v);
                if (v > 5f) Spark(c);
                if (v >= HeavyHit) ScreenShake.Kick(World, HeavyHitShake(v));
                var push = (c - p) * v;
                if (contact.Rigidbody is { } struck) Blow(struck, push * Factor(tag));
                if (tag == "membre" && !(gManag?.TwoPlayerSurvival ?? false) && CorpsDeAutreStick is not null)
                    Blow(CorpsDeAutreStick, push * chocpowerMember * 1.5f);
                return v;
            default:
                return v;
        }
    }

    private readonly WholeFighterPush _push = new();

    /// <summary>
    /// A push of <paramref name="force"/> for one step on a struck body, given as the same impulse: a part hanging from
    /// a hinge passes what its hinge cannot carry on to its whole fighter instead of being torn off.
    /// </summary>
    private void Blow(Rigidbody2D struck, Vector2 force) => _push.Blow(struck, force * GameTime.FixedDeltaTime);

    /// <summary>A blow on a fighter at least this strong shakes the view.</summary>
    public const float HeavyHit = 140f;

    // From a light jolt at the threshold to most of a K.O.'s shake at the strongest blow.
    private static float HeavyHitShake(float v) => 0.35f + 0.4f * Math.Clamp((v - HeavyHit) / (200f - HeavyHit), 0f, 1f);

    private float Factor(string tag) => tag switch
    {
        "pointfaible" => chocpowerSmallMember,
        "membre" => chocpowerMember,
        _ => chocpowerTete,
    };

    private AudioClip? Pick(AudioClip? a, AudioClip? b, AudioClip? c) => Random.Range(0, 3) switch { 0 => a, 1 => b, _ => c };

    /// <summary>Shows the spark at <paramref name="point"/> unless it is already showing.</summary>
    private void Spark(Vector2 point)
    {
        if (collision is null || collision.ActiveSelf) return;
        collision.SetActive(false);
        collision.SetActive(true);
        var z = collision.Transform.Position.Z;
        collision.Transform.Position = new Vector3(point.X, point.Y, z);
    }

    /// <summary>True when a part with these side flags reacts to an object on <paramref name="layer"/>.</summary>
    public static bool Reacts(bool blueObject, bool redObject, int layer) =>
        (blueObject && layer == ProjectLayers.RedFighter) || (redObject && layer == ProjectLayers.BlueFighter);

    /// <summary>Health taken from the opposing bar by a touch of an object tagged <paramref name="tag"/>.</summary>
    public static float Damage(string tag, float damage) => tag switch
    {
        "pointfaible" => damage / 1.5f,
        "membre" => damage * 0.5f,
        "tete" => damage / 1.2f,
        _ => 0f,
    };

    /// <summary>The push strength at a contact point against <paramref name="tag"/>, from the strength carried in.</summary>
    /// <remarks>The first point starts from min(10 × speed, 200); each further point of the same contact starts from
    /// the previous point's result, so a second point pushes harder.</remarks>
    public static float Carry(string tag, float v) => tag switch
    {
        "arme" => MathF.Min(v + 30f, 80f),
        "pointfaible" => (v + 125f) / 3f,
        "membre" => MathF.Min((v + 30f) / 3f, 40f),
        "tete" => (v + 150f) / 3f,
        _ => v,
    };

    /// <summary>The arm stun written on a weapon clash, from the strength carried in.</summary>
    public static float ClashStun(float v) => v * 0.5f;
}
