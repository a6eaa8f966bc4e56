/*
 * Builds a world with a menu scene and a hand-made fight scene around one GameBegin, for tests of
 * the match set-up. The constructor loads the menu, lets the caller make choices on the
 * GameManager, then loads the fight, which runs Build and fills the public fields. The optional
 * editor step runs at the end of Build and can replace the default wiring. GameBegin has not
 * started when the constructor returns; a test calls Start for the first frame and then reads the
 * fields to see what the set-up changed.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Markers;

namespace Ragduel.Tests.Game.Setup;

/// <summary>
/// A small fight scene for the match set-up: two fighters with a body and outline pieces, two joysticks, bars,
/// scores, three boundary pieces, backdrop, clouds and sun, and arenas that are plain named objects (map 0's only,
/// unless the editor step hands in others).
/// The state holder comes from a menu scene loaded first, so the menu choices can be made before the fight starts.
/// </summary>
internal sealed class BeginFixture
{
    public readonly World World;
    public readonly GameManager Gm;
    public readonly MemoryLogSink Log;
    /// <summary>
    /// Held in a field because Build runs as a scene callback and takes only the builder.
    /// </summary>
    private readonly Action<GameBegin>? _editor;

    public GameBegin Begin = null!;
    public Rigidbody2D BlueBody = null!, RedBody = null!;
    public GameObject Blue = null!, Red = null!, LeftJoystick = null!, RightJoystick = null!;
    public UiImage RightBase = null!, RightKnob = null!, LeftBase = null!;
    public GameObject BarL = null!, BarR = null!, ScoreL = null!, ScoreR = null!, Clouds = null!, Sun = null!;
    public GameObject[] Bounds = null!;
    public LineRenderer Backdrop = null!;
    public List<GameObject> BlueOutline = new(), RedOutline = new();

    /// <summary>Outline pieces get this colour in the editor.</summary>
    public static readonly Color OutlineColour = new(0.2f, 0.3f, 0.4f, 1f);

    public BeginFixture(Action<GameManager> choose, Action<GameBegin>? editor = null, ulong seed = 1)
    {
        // Has to be stored before scene 1 is loaded, since Build reads it during that load.
        _editor = editor;
        World = SetupWorlds.Create(out Log, seed);
        // The order of registration gives the scene numbers used below: the menu is 0, the fight
        // is 1.
        World.Scenes.Register(SetupWorlds.StateScene("Menu"));
        World.Scenes.Register(new SceneDefinition("game", Build));
        World.LoadSceneNow(0);
        Gm = World.FindComponent<GameManager>("GameManager")!;
        // Runs between the two loads, so the choices are already in place when GameBegin starts.
        choose(Gm);
        World.LoadSceneNow(1);
    }

    /// <summary>Runs the first step: the set-up's start and its first count-down.</summary>
    public BeginFixture Start()
    {
        World.StepFrame();
        return this;
    }

    private void Build(SceneBuilder b)
    {
        Blue = Fighter(b, "Perso", 8, BlueOutline, out BlueBody);
        Red = Fighter(b, "Perso 2", 11, RedOutline, out RedBody);

        var canvas = b.Add(new GameObject("Canvas"));
        canvas.AddComponent<Canvas>();
        LeftJoystick = Joystick(canvas.Transform, "Left Joystick", out LeftBase, out _);
        // Here both images are kept, because GameBegin gets references to them; the left stick's
        // knob is discarded above.
        RightJoystick = Joystick(canvas.Transform, "Right Joystick", out RightBase, out RightKnob);
        ScoreL = Score(canvas.Transform, "ScoreGauche");
        ScoreR = Score(canvas.Transform, "ScoreDroite");

        // Bars, clouds and sun begin switched off, so a test that finds one active knows that it
        // was switched on after the build.
        BarL = Inactive(b, "BarreGauche");
        BarR = Inactive(b, "BarreDroite");
        Clouds = Inactive(b, "NuageSystem");
        Sun = Inactive(b, "Soleil");
        Sun.Transform.Position = new Vector3(10, 8, 5);
        var limits = b.Add(new GameObject("LimiteDeLaMap"));
        // The query creates objects while it runs. ToArray runs it once, so Bounds and
        // LimiteDeLaMap refer to the same three pieces.
        Bounds = new[] { "left", "right", "top" }.Select(n =>
        {
            var piece = new GameObject(n) { Tag = "mur" };
            piece.Transform.SetParent(limits.Transform);
            piece.Transform.LocalRotation = 90f;
            return piece;
        }).ToArray();
        Backdrop = b.Add(new GameObject("Backdrop")).AddComponent<LineRenderer>();

        var setup = b.Add(new GameObject("GameBegin")).AddComponent<GameBegin>();
        setup.rbjoueur1 = BlueBody;
        setup.rbjoueur2 = RedBody;
        setup.Player1 = Blue;
        setup.Player2 = Red;
        // Starting value of the count-down, whose first step is taken in Start.
        setup.count = 10;
        setup.MapSelection = 0;
        setup.minMap = 0;
        // Receives the line renderer of the Backdrop object; the field's name doesn't tell what it
        // holds.
        setup.SwordCharge = Backdrop;
        // Map 0 alone has an arena here. Its name begins with "arena", the prefix that Arenas
        // searches for.
        setup.Arenas = new NamedArenas(new Dictionary<int, string> { [0] = "arena 0" });
        setup.NuageSystem = Clouds;
        setup.Soleil = Sun;
        setup.JoystickToErase = LeftJoystick;
        setup.JoystickDroiteToErase = RightJoystick;
        // Both images belong to the right stick, in spite of the 1 in the field's name.
        setup.Joystick1Base = RightBase;
        setup.JoystickMoove = RightKnob;
        setup.BarreGauche = BarL;
        setup.BarreDroite = BarR;
        setup.LimiteDeLaMap = Bounds;
        setup.ScoreGauche = ScoreL;
        setup.ScoreDroite = ScoreR;
        // Comes after the default wiring, as an earlier call would have its changes overwritten.
        _editor?.Invoke(setup);
        Begin = setup;
    }

    private static GameObject Fighter(SceneBuilder b, string name, int layer, List<GameObject> outline, out Rigidbody2D body)
    {
        // The list belongs to the caller and outlives a scene, so it is emptied to keep pieces of
        // an earlier build out.
        outline.Clear();
        var root = b.Add(new GameObject(name));
        // The torso, not the root, carries the body and the layer. "Perso" gets "Corps" and the
        // other fighter gets "Corps d", so the two can be looked up apart.
        var torso = new GameObject(name == "Perso" ? "Corps" : "Corps d") { Layer = layer };
        torso.Transform.SetParent(root.Transform);
        body = torso.AddComponent<Rigidbody2D>();
        for (int i = 0; i < 2; i++)
        {
            var piece = new GameObject("outline " + i) { Layer = layer };
            piece.Transform.SetParent(torso.Transform);
            piece.AddComponent<Articulation>();
            piece.AddComponent<SpriteRenderer>().Color = OutlineColour;
            outline.Add(piece);
        }
        // An inactive outline piece that hangs on the root and is not added to the list. A loop
        // over BlueOutline or RedOutline doesn't reach it, so a test has to look it up separately.
        var hidden = new GameObject("hidden outline");
        hidden.Transform.SetParent(root.Transform);
        hidden.AddComponent<Articulation>();
        hidden.AddComponent<SpriteRenderer>().Color = OutlineColour;
        hidden.SetActive(false);
        return root;
    }

    private static GameObject Joystick(Transform canvas, string name, out UiImage background, out UiImage knob)
    {
        var stick = new GameObject(name);
        stick.Transform.SetParent(canvas);
        stick.AddComponent<RectTransform>();
        background = stick.AddComponent<UiImage>();
        // White is the known starting colour against which a later tint or fade shows.
        background.Color = Color.White;
        var knobObject = new GameObject("knob");
        knobObject.Transform.SetParent(stick.Transform);
        knobObject.AddComponent<RectTransform>();
        knob = knobObject.AddComponent<UiImage>();
        knob.Color = Color.White;
        return stick;
    }

    private static GameObject Score(Transform canvas, string name)
    {
        var score = new GameObject(name);
        score.Transform.SetParent(canvas);
        score.AddComponent<RectTransform>();
        // A question mark is no number, so a test can tell whether a score has been written.
        score.AddComponent<TextLabel>().Text = "?";
        score.SetActive(false);
        return score;
    }

    private static GameObject Inactive(SceneBuilder b, string name)
    {
        var go = b.Add(new GameObject(name));
        go.SetActive(false);
        return go;
    }

    /// <summary>The arena clones in the scene (objects whose name starts with "arena").</summary>
    public List<string> Arenas() => World.Objects.Where(o => !o.IsDestroyed && o.Name.StartsWith("arena", StringComparison.Ordinal)).Select(o => o.Name).ToList();
}
