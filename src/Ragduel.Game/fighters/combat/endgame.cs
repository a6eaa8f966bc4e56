using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Services;

#pragma warning disable CS8981 // the game's own lower-case class name

namespace Ragduel.Game.Fighters.Combat;

/// <summary>
/// A lethal object: the first fighter part that touches it loses the fight for its side. It shows the end banner,
/// freezes both heads, counts the win, may unlock an accessory and ask for a rating, and reloads the fight scene
/// 198 physics steps later.
/// </summary>
/// <remarks>
/// Each lethal object's <see cref="STOP"/> protects only itself; what keeps the other lethal objects from judging
/// later contacts is that ending a fight disables the colliders of all of them. A contact reported for a collider
/// that was disabled earlier in the same step is ignored for the same reason.
/// </remarks>
public sealed class endgame : Behaviour
{
    /// <summary>Steps from the end of a fight to the reload of the scene, plus the two idle values of the countdown.</summary>
    public const int ResetCountdown = 200;

    public GameManager? GameManag;
    /// <summary>"EndMessage": the banner, with a sprite of its own and a sprite on its first child.</summary>
    public GameObject? EndMessage;
    /// <summary>"Rate": the rate-us panel, shown only after enough rounds.</summary>
    public GameObject? RateButton;
    /// <summary>The "Yes" answer; it takes touches only while enabled.</summary>
    public UiImage? Yes;
    /// <summary>The "No" answer.</summary>
    public UiImage? No;
    public GameObject? RightJoy;
    public GameObject? LeftJoy;
    /// <summary>The body of "Tete", the blue head.</summary>
    public Rigidbody2D? rbjoueur1;
    /// <summary>The body of "Tete (3)", the red head.</summary>
    public Rigidbody2D? rbjoueur2;
    /// <summary>This lethal object has already ended a fight.</summary>
    public bool STOP;
    /// <summary>Reload countdown in physics steps; 1 while idle.</summary>
    public int timeToReset = 1;
    /// <summary>Also judges ghost parts (layer 20) by their parent, for the bomb arenas.</summary>
    public bool Bomb;

    // The joysticks the rate-us panel hid, to be shown again by "No".
    private readonly List<GameObject> _hiddenJoysticks = new(2);
    private readonly List<TransisionScene> _overlays = new();

    protected override void Start()
    {
        GameManag = World.FindComponent<GameManager>("GameManager");
        RateButton = FindAny("Rate");
        Yes = FindAny("Yes")?.GetComponent<UiImage>();
        No = FindAny("No")?.GetComponent<UiImage>();
        RightJoy = FindAny("Right Joystick");
        LeftJoy = FindAny("Left Joystick");
        EndMessage = FindAny("EndMessage");
        rbjoueur1 = FindAny("Tete")?.GetComponent<Rigidbody2D>();
        rbjoueur2 = FindAny("Tete (3)")?.GetComponent<Rigidbody2D>();
    }

    // The rate-us panel is hidden and a joystick may have been removed before this starts: look at inactive objects too.
    private GameObject? FindAny(string name) => World.FindAll(name, includeInactive: true).FirstOrDefault();

    protected override void OnCollisionEnter2D(Collision2D collision) => JudgeContact(collision.GameObject);

    protected override void OnTriggerEnter2D(Collider2D other) => JudgeOverlap(other.GameObject);

    /// <summary>A solid contact with <paramref name="other"/> began.</summary>
    internal void JudgeContact(GameObject other)
    {
        if (STOP || !Armed) return;
        if (IsRedTouch(other))
        {
            World.Log.Info("===========Game End with You Win==========");
            ReportResult(" Player Level Win");
            EndFight(blueWins: true, showChildSprite: true);
            if (GameManag!.nombreParty > 6) OfferRating();
        }
        // A boot on neither passing layer is both a red and a blue touch: both results apply, in this order.
        if (IsBlueTouch(other))
        {
            World.Log.Info("===========Game End with You Lose==========");
            ReportResult(" Player Level Lose");
            EndFight(blueWins: false, showChildSprite: false);
        }
    }

    /// <summary>An overlap with <paramref name="other"/> began (a trigger lethal object, or a trigger part).</summary>
    internal void JudgeOverlap(GameObject other)
    {
        if (STOP || !Armed) return;
        if (IsRedTouch(other))
        {
            World.Log.Info("You Win!");
            EndFight(blueWins: true, showChildSprite: true);
            if (GameManag!.nombreParty > 14) OfferRating();
        }
        if (IsBlueTouch(other))
        {
            World.Log.Info("You Lose!");
            EndFight(blueWins: false, showChildSprite: false);
        }
        if (other.Layer == ProjectLayers.Ghost && Bomb)
        {
            string parent = other.Transform.Parent?.GameObject.Name ?? "";
            if (parent == "Perso")
            {
                World.Log.Info("You win Perso!");
                EndFight(blueWins: false, showChildSprite: true);
            }
            else if (parent == "Perso 2")
            {
                World.Log.Info("You lose Perso2!");
                EndFight(blueWins: true, showChildSprite: false);
                if (GameManag!.nombreParty > 14) OfferRating();
            }
        }
    }

    /// <summary>A part of the red fighter, or a boot not passing through on the blue side's layer.</summary>
    internal static bool IsRedTouch(GameObject other) =>
        (other.Layer == ProjectLayers.RedFighter && !IsSlice(other)) || (IsBoot(other) && other.Layer != ProjectLayers.BlueWeaponPassing);

    /// <summary>A part of the blue fighter, or a boot not passing through on the red side's layer.</summary>
    internal static bool IsBlueTouch(GameObject other) =>
        (other.Layer == ProjectLayers.BlueFighter && !IsSlice(other)) || (IsBoot(other) && other.Layer != ProjectLayers.RedWeaponPassing);

    // The teleport knife's slices travel on the fighter layers but are never a fighter.
    private static bool IsSlice(GameObject other) => other.Name == "Slice Teleportation";

    // The boot weapon counts as a part of its wearer. It sits on its wearer's passing layer (18 blue, 19 red), so it
    // counts for its own side only; a boot on neither layer would count for both.
    private static bool IsBoot(GameObject other) => other.GetComponent<IWornWeapon>() is not null;

    // Fight results go to the analytics holder as the event "Level Complete With::" with the text as its one key
    // (nothing is sent when the scene has no holder, as in a test scene).
    private void ReportResult(string text) => MetricsHandler.In(World)?.ReportEvent("Level Complete With::", text);

    private bool Armed
    {
        get
        {
            var colliders = GameObject.GetComponents<Collider2D>();
            return colliders.Count == 0 || colliders.Exists(c => c.Enabled);
        }
    }

    private void Disarm()
    {
        foreach (var c in GameObject.GetComponents<Collider2D>()) c.Enabled = false;
    }

    private void EndFight(bool blueWins, bool showChildSprite)
    {
        foreach (var lethal in World.FindObjectsOfType<endgame>(includeInactive: true)) lethal.Disarm();

        var banner = EndMessage?.GetComponent<SpriteRenderer>();
        var head = (blueWins ? rbjoueur1 : rbjoueur2)?.GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        if (banner is not null && head is not null) banner.Color = head.Color.WithAlpha(1f);
        if (showChildSprite)
        {
            var child = EndMessage is { Transform.ChildCount: > 0 } ? EndMessage.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;
            if (child is not null) child.Enabled = true;
        }
        else if (banner is not null) banner.Enabled = true;

        STOP = true;
        if (rbjoueur1 is not null) rbjoueur1.Constraints = RigidbodyConstraints2D.FreezeAll;
        if (rbjoueur2 is not null) rbjoueur2.Constraints = RigidbodyConstraints2D.FreezeAll;
        timeToReset = ResetCountdown;

        var gm = GameManag!;
        gm.nombreParty += 1;
        if (blueWins) gm.GaucheVictory += 1;
        else gm.DroiteVictory += 1;
        gm.AddSkinRandom();
    }

    /// <summary>Opens the rate-us panel unless the player answered it once, and hides the joysticks meanwhile.</summary>
    private void OfferRating()
    {
        if (World.Prefs.GetInt("hasRated", 0) != 0) return;
        if (!AdsIds.RatingOffered(World)) return;
        if (Yes is not null) Yes.Enabled = true;
        if (No is not null) No.Enabled = true;
        RateButton?.SetActive(true);
        foreach (var joystick in new[] { RightJoy, LeftJoy })
        {
            if (joystick is null || !joystick.ActiveSelf) continue;
            joystick.SetActive(false);
            _hiddenJoysticks.Add(joystick);
        }
    }

    protected override void FixedUpdate()
    {
        if (timeToReset <= 1) return;
        timeToReset--;
        if (timeToReset == 2) World.Scenes.LoadScene(World.Scenes.ActiveSceneName);
        var input = World.Input;
        for (int i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began) checkTouch(touch.Position);
        }
        if (timeToReset == 40) HideTransitionOverlays();
    }

    // Forty steps before the reload the screen-transition overlays are switched off, active or not, so that none is
    // left over the next round.
    private void HideTransitionOverlays()
    {
        _overlays.Clear();
        World.FindObjectsOfType(_overlays, includeInactive: true);
        foreach (var overlay in _overlays) overlay.GameObject.SetActive(false);
    }

    /// <summary>The rate-us panel's touch handler: "Yes" opens the game's store page, "No" closes the panel for good.</summary>
    public void checkTouch(Vector2 screenPosition)
    {
        var touched = World.Ui.ImageAt(screenPosition)?.GameObject;
        if (touched is null) return;
        if (touched.Name == "Yes")
        {
            World.Prefs.SetInt("hasRated", 1);
            World.System.OpenUrl(AdsIds.RatePage(World));
            World.Log.Info("Clicked Yes Rate Btn");
        }
        else if (touched.Name == "No")
        {
            World.Prefs.SetInt("hasRated", 1);
            if (Yes is not null) Yes.Enabled = false;
            if (No is not null) No.Enabled = false;
            RateButton?.SetActive(false);
            // Only the joysticks the panel hid come back: one removed by the one-player layout stays removed.
            foreach (var joystick in _hiddenJoysticks) joystick.SetActive(true);
            _hiddenJoysticks.Clear();
        }
    }
}
