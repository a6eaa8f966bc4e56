using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Kit.SceneParts;
using Ragduel.Game.Fighters.Cameras;
using Ragduel.Game.Fighters;
using Ragduel.Game.Kit;
using Ragduel.Game.Arena;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Weapons;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The fight scene "game": camera, sound player, banners, screen interface with the joysticks, scores and the
/// rate-us panel, the menu's "Weaponize" button, the sky, the arena boundaries, the two fighters, the weapon hand-out
/// that builds their weapons when the round starts, and the match set-up that builds the round's arena from the arena
/// registry.
/// </summary>
public static class FightScene
{
    /// <summary>The scene, for the build list.</summary>
    public static readonly SceneDefinition Definition = With(WeaponCatalog.Standard);

    /// <summary>The scene with the weapons of <paramref name="catalog"/> (the benchmark builds every number with a stand-in).</summary>
    internal static SceneDefinition With(WeaponCatalog catalog) => new(SceneNames.Fight, scene => Build(scene, catalog));

    /// <summary>Where the camera starts and how much it shows before it follows the fighters.</summary>
    public static readonly Vector3 CameraPosition = new(0, 2.5f, -10);
    public const float CameraSize = 9f;

    /// <summary>Where each fighter's root stands at the start of a round.</summary>
    public static readonly Vector2 BlueStart = new(-4.5f, Map0Forge.PlatformTop);
    public static readonly Vector2 RedStart = new(4.5f, Map0Forge.PlatformTop);

    /// <summary>Physics steps the fighters stay frozen at the start of a round.</summary>
    public const int ReleaseCount = 30;

    private static readonly Color BlueText = new(0.62f, 0.8f, 1f, 1f);
    private static readonly Color RedText = new(1f, 0.62f, 0.55f, 1f);

    private static void Build(SceneBuilder scene, WeaponCatalog catalog)
    {
        ProjectLayers.Apply(scene.World);
        // The program may start straight into a fight; otherwise the menu's survivor is already there.
        var state = scene.World.FindObjectOfType<GameManager>(includeInactive: true)
            ?? scene.Add(GameManagerBuilder.Build()).GetComponent<GameManager>()!;
        // Likewise the advertising and analytics holders.
        AdServicesBuilder.AddUnlessPresent(scene);

        var camera = BuildCamera(scene);
        // Both sound players of the fight follow the game's volume, so the sound toggle mutes the fight too.
        var soundEffect = scene.Add(new GameObject("SoundEffect"));
        soundEffect.AddComponent<Sound>().source = soundEffect.AddComponent<AudioSource>();
        scene.Add(new GameObject("Music")).AddComponent<SoundMusic>().music = () => MusicLoops.Fight;
        var (backdrop, clouds, sun) = BuildSky(scene);
        var boundaries = BuildBoundaries(scene);

        var canvasObject = scene.Add(new GameObject("Canvas"));
        canvasObject.AddComponent<Canvas>();
        var joysticks = JoystickBuilder.Build(canvasObject.Transform);
        var (scoreBlue, scoreRed) = BuildScores(canvasObject.Transform);
        var winner = camera.GetComponentInChildren<WinnerBanner>(includeInactive: true)!;
        winner.blueScore = scoreBlue.GetComponent<TextLabel>();
        winner.redScore = scoreRed.GetComponent<TextLabel>();
        winner.blueSide = scoreBlue.Transform.GetChild(0).GameObject.GetComponent<TextLabel>();
        winner.redSide = scoreRed.Transform.GetChild(0).GameObject.GetComponent<TextLabel>();
        BuildRatePanel(canvasObject.Transform);
        // Last, so that the pause's dimmed screen covers the rest of the canvas.
        FightPanelsBuilder.Build(camera.GetComponent<Camera>()!, CameraSize, canvasObject.Transform);
        // "Weaponize" beside the state holder's surviving "home" and sound buttons.
        foreach (var root in MenuButtonsInFight.Build()) scene.Add(root);
        scene.Add(new GameObject("Home In Fight")).AddComponent<HomeInFight>();

        var blue = FighterBuilder.Build(red: false, joysticks);
        var red = FighterBuilder.Build(red: true, joysticks);
        AccessoryBuilder.DressFighter(blue);
        AccessoryBuilder.DressFighter(red);
        Place(blue, BlueStart);
        Place(red, RedStart);
        // Before the fighters, so that it starts first: when the round starts it draws the weapons and has only the two
        // handed out built and brought into play.
        var handOut = scene.Add(new GameObject("WeaponChoose")).AddComponent<weaponChoose>();
        scene.Add(blue.Root);
        scene.Add(red.Root);
        // The survival course's waves bring these along; a duel has none.
        if (state.Survival)
            for (int i = 0; i < SurvivalEnemyBuilder.Count; i++) scene.Add(SurvivalEnemyBuilder.Build(i, joysticks));
        Follow(camera, blue, red);
        var barBlue = camera.Transform.Find("HUD/BarreGauche")!.GameObject;
        var barRed = camera.Transform.Find("HUD/BarreDroite")!.GameObject;
        var sparkBlue = scene.Add(SparkBuilder.Build("Etincelle Bleu"));
        var sparkRed = scene.Add(SparkBuilder.Build("Etincelle Rouge"));
        handOut.Armoury = new FightArmoury(catalog, joysticks, new(blue, barBlue, sparkBlue), new(red, barRed, sparkRed));
        HandSharedObjects(state, soundEffect.GetComponent<AudioSource>()!, camera.Transform.Find("HUD/EndMessage")!.GameObject,
            new[] { blue, red }, new[] { barBlue, barRed }, camera);

        var setup = scene.Add(new GameObject("GameBegin")).AddComponent<GameBegin>();
        setup.rbjoueur1 = blue.Torso.GetComponent<Rigidbody2D>();
        setup.rbjoueur2 = red.Torso.GetComponent<Rigidbody2D>();
        setup.Player1 = blue.Root;
        setup.Player2 = red.Root;
        setup.count = ReleaseCount;
        setup.MapSelection = 0;
        setup.minMap = 0;
        setup.SwordCharge = backdrop;
        setup.Arenas = ArenaRegistry.Game;
        setup.NuageSystem = clouds;
        setup.Soleil = sun;
        setup.JoystickToErase = joysticks.Left;
        setup.JoystickDroiteToErase = joysticks.Right;
        setup.Joystick1Base = joysticks.RightStick.bgImage ?? joysticks.Right.GetComponent<UiImage>();
        setup.JoystickMoove = joysticks.RightStick.joystickKnobImage
            ?? (joysticks.Right.Transform.ChildCount > 1 ? joysticks.Right.Transform.GetChild(1).GameObject.GetComponent<UiImage>() : null);
        setup.BarreGauche = barBlue;
        setup.BarreDroite = barRed;
        setup.LimiteDeLaMap = boundaries;
        setup.ScoreGauche = scoreBlue;
        setup.ScoreDroite = scoreRed;
    }

    /// <summary>
    /// Hands the state holder, the shared sound player and the end banner to the fight's behaviours that use them, so
    /// they need not look them up by name when they start (they still do when built without them, as in tests).
    /// </summary>
    private static void HandSharedObjects(GameManager state, AudioSource sounds, GameObject banner, FighterRig[] fighters,
        GameObject[] bars, GameObject camera)
    {
        foreach (var fighter in fighters)
        {
            var driver = fighter.Driver.GetComponent<PlayerDirection>()!;
            driver.SkinChoose = state;
            driver.source = sounds;
        }
        foreach (var bar in bars)
        {
            var health = HealthBarBuilder.BarOf(bar);
            health.OptionPlay = state;
            health.EndMessage = banner;
        }
        camera.GetComponent<cameraDualJoystick>()!.SkinChoose = state;
    }

    /// <summary>The camera glides between the two torsos and zooms out as they move apart.</summary>
    private static void Follow(GameObject camera, FighterRig blue, FighterRig red)
    {
        var follow = camera.AddComponent<cameraDualJoystick>();
        follow.cam = camera.GetComponent<Camera>();
        follow.Joueur = blue.Torso;
        follow.Joueur2 = red.Torso;
        follow.tailleCamera = CameraSize;
        follow.TwoPlayerFocusValue = CameraSize;
    }

    private static void Place(FighterRig rig, Vector2 at) =>
        rig.Root.Transform.Position = new Vector3(at, rig.Root.Transform.Position.Z);

    private static GameObject BuildCamera(SceneBuilder scene)
    {
        var cameraObject = scene.Add(new GameObject("Main Camera"));
        cameraObject.Transform.Position = CameraPosition;
        var camera = cameraObject.AddComponent<Camera>();
        // Hit sounds play from the camera.
        cameraObject.AddComponent<Sound>().source = cameraObject.AddComponent<AudioSource>();
        camera.OrthographicSize = CameraSize;
        camera.BackgroundColor = new Color(0.45f, 0.33f, 0.33f, 1f);
        cameraObject.AddComponent<ScreenShake>();

        var hud = Child(cameraObject.Transform, "HUD", Vector2.Zero, 1f);
        var follow = hud.AddComponent<ScaleWithCamera>();
        follow.cam = camera;
        follow.referenceSize = CameraSize;
        BuildEndBanner(hud.Transform);
        BuildFirstFightHint(hud.Transform);
        AccessoryBuilder.BuildSkinSuccessBanner().Transform.SetParent(hud.Transform, worldPositionStays: false);
        var layout = hud.AddComponent<HudBarLayout>();
        layout.blueBar = AddHealthBar(hud.Transform, red: false, new Vector2(-8.6f, 7.9f));
        layout.redBar = AddHealthBar(hud.Transform, red: true, new Vector2(8.6f, 7.9f));
        layout.barLength = HealthBarBuilder.Width + 0.3f;
        layout.barHeight = HealthBarBuilder.Height + 0.3f;
        return cameraObject;
    }

    /// <summary>The first fight's hint along the bottom of the screen, under the fighters' feet.</summary>
    private static void BuildFirstFightHint(Transform hud)
    {
        var panel = Child(hud, "First Fight Hint", new Vector2(0, -6.6f));
        // Narrow enough for a 4:3 window (24 units wide at the camera's size of 9).
        var plate = Sprite(panel, ShapeKind.RoundedRectangle, new Vector2(23.4f, 4.2f), new Color(0.08f, 0.07f, 0.11f, 0.9f), Sorting.Hud, 20);
        plate.CornerRadius = 0.5f;
        plate.OutlineWidth = 0.08f;
        plate.OutlineColor = new Color(1f, 0.8f, 0.4f, 0.7f);
        var soft = new Color(0.85f, 0.88f, 0.95f, 1f);
        var keys = WorldText(panel.Transform, "Hint Keys", new Vector2(0, 1.45f), "", 0.5f, Color.White, Sorting.Hud);
        WorldText(panel.Transform, "Hint Pads", new Vector2(0, 0.5f),
            "Pads: left stick or D-pad, A lets go.  Mouse: press on your half of the window, drag, lift.", 0.4f, soft, Sorting.Hud);
        WorldText(panel.Transform, "Hint Moves", new Vector2(0, -0.4f),
            "Hold the stick off-centre to move, up to jump, down to shield; let go to fire once the line above the head is full.",
            0.4f, soft, Sorting.Hud);
        var goal = WorldText(panel.Transform, "Hint Goal", new Vector2(0, -1.4f), "", 0.5f, new Color(1f, 0.85f, 0.4f, 1f), Sorting.Hud);
        foreach (var label in panel.GetComponentsInChildren<TextLabel>()) label.SortingOrder = 21;
        var hint = panel.AddComponent<FirstFightHint>();
        hint.panel = panel;
        hint.keysLine = keys;
        hint.goalLine = goal;
    }

    /// <summary>
    /// "EndMessage": its own sprite is a ribbon in the winner's colour; its first child's sprite is the K.O. plate. The
    /// game shows one or the other by how the round ended (the ribbon for red's win by a lethal touch); both are drawn
    /// as the same banner, a dark plate edged in the winner's colour saying "K.O.!", the winner's name under it.
    /// </summary>
    private static void BuildEndBanner(Transform hud)
    {
        // High in the view, under the buttons, so that it does not cover the fighters.
        var banner = Child(hud, "EndMessage", new Vector2(0, 5.4f));
        var plateSize = new Vector2(11.5f, 2.9f);
        var ribbon = Sprite(banner, ShapeKind.RoundedRectangle, plateSize + new Vector2(0.44f, 0.44f), Color.White, Sorting.Hud, 0);
        ribbon.CornerRadius = 0.6f;
        ribbon.Enabled = false;

        var plate = Child(banner.Transform, "KO", Vector2.Zero);
        var plateSprite = KnockOutPlate(plate, plateSize);
        // The ribbon's face: the same plate over it, so that only an edge in the winner's colour shows.
        var face = Child(banner.Transform, "Ribbon Face", Vector2.Zero);
        var faceSprite = KnockOutPlate(face, plateSize);
        face.AddComponent<SpriteFollower>().leader = ribbon;

        // Under the banner, whichever of its sprites shows: the winner's name in the winner's colour.
        var name = WorldText(banner.Transform, "Winner Name", new Vector2(0, -2.4f), "", 1.7f, Color.White, Sorting.Hud);
        name.SortingOrder = 4;
        name.Bold = true;
        name.Enabled = false;
        var winner = banner.AddComponent<WinnerBanner>();
        winner.label = name;
        winner.edges = new[] { plateSprite, faceSprite };
    }

    private static SpriteRenderer KnockOutPlate(GameObject go, Vector2 size)
    {
        var sprite = Sprite(go, ShapeKind.RoundedRectangle, size, new Color(0.13f, 0.09f, 0.1f, 0.97f), Sorting.Hud, 2);
        sprite.OutlineWidth = 0.22f;
        sprite.OutlineColor = new Color(1f, 0.78f, 0.3f, 1f);
        sprite.Enabled = false;
        Caption(go.Transform, sprite, "K.O.!", 2.1f, new Color(1f, 0.8f, 0.3f, 1f));
        return sprite;
    }

    private static void Caption(Transform parent, SpriteRenderer sprite, string text, float size, Color color)
    {
        var label = WorldText(parent, sprite.GameObject.Name + " text", new Vector2(0, -size * 0.1f), text, size, color, Sorting.Hud);
        label.SortingOrder = sprite.SortingOrder + 1;
        label.Enabled = false;
        var follower = label.GameObject.AddComponent<LabelFollowsSprite>();
        follower.sprite = sprite;
        follower.label = label;
    }

    private static Transform AddHealthBar(Transform hud, bool red, Vector2 at)
    {
        var bar = HealthBarBuilder.Build(red);
        bar.Transform.SetParent(hud, worldPositionStays: false);
        bar.Transform.LocalPosition = new Vector3(at, 0);
        return bar.Transform;
    }

    /// <summary>The backdrop line and the (inactive) cloud system and sun.</summary>
    private static (LineRenderer Backdrop, GameObject Clouds, GameObject Sun) BuildSky(SceneBuilder scene)
    {
        var backdrop = ArenaSky.Backdrop();
        scene.Add(backdrop.GameObject);
        return (backdrop, scene.Add(ArenaSky.Clouds()), scene.Add(ArenaSky.Sun()));
    }

    /// <summary>The boundary pieces, in the order the arenas refer to them: left wall, right wall, ceiling.</summary>
    private static GameObject[] BuildBoundaries(SceneBuilder scene)
    {
        var (root, pieces) = ArenaBoundaries.Build();
        // Far below every arena, out of sight: whatever way a fighter leaves the arena downwards (carried past the
        // ground by a portal, through an opening no arena closes), it ends the round instead of falling for ever.
        ArenaHazards.KillZone(root.Transform, "Chute", FallGuardCentre, FallGuardSize);
        scene.Add(root);
        return pieces;
    }

    /// <summary>Where the fall guard under every arena lies, and how big it is.</summary>
    public static readonly Vector2 FallGuardCentre = new(0f, -90f), FallGuardSize = new(600f, 20f);

    /// <summary>The round-win counters, big at the top corners of the screen; hidden until the set-up shows them.</summary>
    private static (GameObject Blue, GameObject Red) BuildScores(Transform canvas)
    {
        GameObject Score(string name, string side, float anchorX, Color color)
        {
            var score = UiElement(canvas, name, new Vector2(anchorX, 1f), new Vector2(anchorX, 1f), new Vector2(anchorX == 0f ? 36 : -36, -14), new Vector2(120, 96));
            UiText(score, "0", 80f, color, anchorX == 0f ? TextAlign.Left : TextAlign.Right);
            var caption = UiElement(score.Transform, name + " side", new Vector2(anchorX, 0f), new Vector2(anchorX, 1f), Vector2.Zero, new Vector2(120, 26));
            UiText(caption, side, 22f, color, anchorX == 0f ? TextAlign.Left : TextAlign.Right);
            score.SetActive(false);
            return score;
        }
        return (Score("ScoreGauche", "BLUE", 0f, BlueText), Score("ScoreDroite", "RED", 1f, RedText));
    }

    /// <summary>"Rate" with its answers "Yes" and "No": hidden, and the answers take no touches until the panel opens.</summary>
    private static void BuildRatePanel(Transform canvas)
    {
        var panel = UiElement(canvas, "Rate", new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -130), new Vector2(600, 280));
        var plate = UiShape(panel, ShapeKind.RoundedRectangle, new Color(0.14f, 0.1f, 0.11f, 0.95f), 28f);
        plate.OutlineWidth = 4f;
        plate.OutlineColor = new Color(1f, 0.78f, 0.35f, 1f);
        var title = UiElement(panel.Transform, "Rate title", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -28), new Vector2(560, 60));
        UiText(title, "Enjoying the duels?", 40f, new Color(1f, 0.85f, 0.55f, 1f));
        var line = UiElement(panel.Transform, "Rate text", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -92), new Vector2(560, 40));
        UiText(line, "Tell us with a rating in the store.", 24f, new Color(0.95f, 0.9f, 0.85f, 1f));

        Answer(panel.Transform, "Yes", "RATE IT", new Vector2(-140, 32), new Color(0.28f, 0.72f, 0.36f, 1f));
        Answer(panel.Transform, "No", "NO THANKS", new Vector2(140, 32), new Color(0.42f, 0.38f, 0.4f, 1f));
        panel.SetActive(false);
    }

    private static void Answer(Transform panel, string name, string text, Vector2 at, Color color)
    {
        var button = UiElement(panel, name, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), at, new Vector2(230, 72));
        var image = UiShape(button, ShapeKind.RoundedRectangle, color, 22f);
        image.HoverHighlight = true;
        image.Enabled = false;
        UiText(UiFill(button.Transform, name + " label"), text, 28f, Color.White);
    }
}
