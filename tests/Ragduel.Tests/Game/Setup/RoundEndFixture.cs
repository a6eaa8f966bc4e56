/*
 * Builds a small two-scene world in which a test can end a round by hand. The constructor loads
 * the menu scene to get the GameManager, then the game scene, whose objects Build creates and
 * stores in the fields. Build runs again whenever the game scene is reloaded, so the fields then
 * point at the new objects while Gm stays the same.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Setup;

/// <summary>
/// A fight scene with two lethal objects, the banner, the rate-us panel, the joysticks, two heads and a few
/// parts to touch the lethal objects with. Scene 0 is a menu holding the state holder; scene 1 is "game".
/// </summary>
internal sealed class RoundEndFixture
{
    /// <summary>
    /// Both heads are half transparent and differ in colour, so a test can tell whose colour the
    /// banner took and that it was made opaque.
    /// </summary>
    public static readonly Color BlueHead = new(0.1f, 0.3f, 0.9f, 0.5f);
    public static readonly Color RedHead = new(0.9f, 0.2f, 0.1f, 0.5f);

    public readonly World World;
    public readonly GameManager Gm;
    public readonly MemoryLogSink Log;
    public readonly HeadlessSystemServices System;

    /// <summary>
    /// Left null until Build runs, which happens inside the constructor. A reload replaces them, so
    /// a test that needs an object of the earlier round must keep its own reference.
    /// </summary>
    public endgame Lava = null!, Spikes = null!;
    public SpriteRenderer Banner = null!, BannerChild = null!;
    public GameObject Rate = null!, LeftJoystick = null!, RightJoystick = null!;
    public UiImage Yes = null!, No = null!;
    public Rigidbody2D BlueHeadBody = null!, RedHeadBody = null!;
    public GameObject BlueArm = null!, RedArm = null!, Slice = null!, BlueGhost = null!, RedGhost = null!, Ground = null!;

    /// <summary>A round end of a build listed in a store (<paramref name="store"/> "" for one listed in none).</summary>
    public RoundEndFixture(Action<PreferenceStore>? prefs = null, string store = "https://play.google.com/store/apps/details")
    {
        World = SetupWorlds.Create(out Log, prefs: prefs);
        System = (HeadlessSystemServices)World.System;
        // Set before the game scene loads, so the store page is in place when the lethal objects
        // start.
        System.StoreDetailsPage = store;
        World.Scenes.Register(SetupWorlds.StateScene("Menu"));
        World.Scenes.Register(new SceneDefinition("game", Build));
        World.LoadSceneNow(0);
        Gm = World.FindComponent<GameManager>("GameManager")!;
        World.LoadSceneNow(1);
        World.StepFrame();  // the lethal objects start and look everything up
    }

    private void Build(SceneBuilder b)
    {
        b.Add(new GameObject("Main Camera")).AddComponent<Ragduel.Engine.Camera>();
        var banner = b.Add(new GameObject("EndMessage"));
        Banner = banner.AddComponent<SpriteRenderer>();
        // Both sprites start disabled, so the one found enabled later is the one that the round's
        // end chose.
        Banner.Enabled = false;
        var ko = new GameObject("KO");
        ko.Transform.SetParent(banner.Transform);
        BannerChild = ko.AddComponent<SpriteRenderer>();
        BannerChild.Enabled = false;

        var canvas = b.Add(new GameObject("Canvas"));
        canvas.AddComponent<Canvas>();
        LeftJoystick = Element(canvas.Transform, "Left Joystick", new Vector2(200, 200), out _);
        RightJoystick = Element(canvas.Transform, "Right Joystick", new Vector2(1080, 200), out _);
        Rate = Element(canvas.Transform, "Rate", new Vector2(640, 360), out _, new Vector2(600, 300));
        Element(Rate.Transform, "Yes", new Vector2(-140, -80), out Yes, new Vector2(200, 70));
        Element(Rate.Transform, "No", new Vector2(140, -80), out No, new Vector2(200, 70));
        // The panel starts fully shut: both buttons disabled and the panel itself inactive, the
        // three states that RatePanelOpen looks at.
        Yes.Enabled = No.Enabled = false;
        Rate.SetActive(false);

        var blue = b.Add(new GameObject("Perso"));
        var red = b.Add(new GameObject("Perso 2"));
        BlueHeadBody = Head(blue, "Tete", 8, BlueHead);
        RedHeadBody = Head(red, "Tete (3)", 11, RedHead);
        BlueArm = Part(blue, "bras", 8);
        RedArm = Part(red, "bras d", 11);
        Slice = Part(red, "Slice Teleportation", 11);
        // Both ghosts sit on layer 20, unlike the arms on 8 and 11, so only their parent tells
        // which fighter they belong to.
        BlueGhost = Part(blue, "ghost arm", 20);
        RedGhost = Part(red, "ghost arm d", 20);
        // The floor shares layer 10 with the lethal objects and belongs to no fighter.
        Ground = b.Add(new GameObject("floor") { Layer = 10, Tag = "sol" });

        Lava = Lethal(b, "lava");
        Spikes = Lethal(b, "spikes");
    }

    /// <summary>
    /// An element placed directly on the canvas is measured from anchor zero, so its position reads
    /// like screen coordinates. Any other element is measured from the centre of its parent: Yes at
    /// -140 and No at 140 lie on either side of the middle of Rate. Without a given size it is 160
    /// by 160.
    /// </summary>
    private static GameObject Element(Transform parent, string name, Vector2 position, out UiImage image, Vector2? size = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        var rt = go.AddComponent<RectTransform>();
        bool onCanvas = parent.GameObject.GetComponent<Canvas>() is not null;
        rt.AnchorMin = rt.AnchorMax = onCanvas ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size ?? new Vector2(160, 160);
        image = go.AddComponent<UiImage>();
        return go;
    }

    /// <summary>
    /// The sprite carries the colour that the banner takes over, and the returned body lets a test
    /// see whether the fighter was frozen.
    /// </summary>
    private static Rigidbody2D Head(GameObject fighter, string name, int layer, Color colour)
    {
        var head = Part(fighter, name, layer);
        head.AddComponent<SpriteRenderer>().Color = colour;
        return head.AddComponent<Rigidbody2D>();
    }

    /// <summary>
    /// Parts get no collider, so they touch nothing by themselves; tests hand them straight to the
    /// judging methods.
    /// </summary>
    private static GameObject Part(GameObject fighter, string name, int layer)
    {
        var part = new GameObject(name) { Layer = layer };
        part.Transform.SetParent(fighter.Transform);
        return part;
    }

    /// <summary>
    /// The collider is there so that a test can see it being switched off at the end of a round.
    /// </summary>
    private static endgame Lethal(SceneBuilder b, string name)
    {
        var go = b.Add(new GameObject(name) { Layer = 10 });
        go.AddComponent<BoxCollider2D>();
        return go.AddComponent<endgame>();
    }

    /// <summary>The centre of an interface element in screen pixels.</summary>
    public static Vector2 ScreenPoint(UiImage image)
    {
        var p = image.GetComponent<RectTransform>()!.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// The active panel alone is not enough, since its buttons are enabled separately.
    /// </summary>
    public bool RatePanelOpen => Rate.ActiveSelf && Yes.Enabled && No.Enabled;

    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) World.StepFrame();
    }
}
