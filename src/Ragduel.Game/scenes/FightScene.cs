using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Kit.SceneParts;
using Ragduel.Game.Fighters.Cameras;
using Ragduel.Game.Fighters;
using Ragduel.Game.Kit;
using Ragduel.Game.Weapons;

namespace Ragduel.Game.Scenes;

/// <summary>
/// The fight scene "game": camera, sound player, banners, screen interface with the joysticks, scores and the
/// rate-us panel, the menu's "Weaponize" button, the sky, the arena boundaries, the two fighters, the weapon hand-out
/// that builds their weapons when the round starts, and the match set-up that builds the round's arena from its templates.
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
    public static readonly Vector2 BlueStart = new(-4.5f, ArenaMap0Builder.PlatformTop);
    public static readonly Vector2 RedStart = new(4.5f, ArenaMap0Builder.PlatformTop);

    /// <summary>Physics steps the fighters stay frozen at the start of a round.</summary>
    public const int ReleaseCount = 30;

    private static readonly Color BlueText = new(0.62f, 0.8f, 1f, 1f);
    private static readonly Color RedText = new(1f, 0.62f, 0.55f, 1f);

    private static void Build(SceneBuilder scene, WeaponCatalog catalog)
    {
        ProjectLayers.Apply(scene.World);
        // The program may start straight into a fight; otherwise the menu's survivor is already there.
        if (scene.World.FindObjectOfType<GameManager>(includeInactive: true) is null) scene.Add(GameManagerBuilder.Build());
        // Likewise the advertising and analytics holders; a later copy removes itself.
        scene.Add(AdServicesBuilder.Build());

        var camera = BuildCamera(scene);
        // Both sound players of the fight follow the game's volume, so the sound toggle mutes the fight too.
        var soundEffect = scene.Add(new GameObject("SoundEffect"));
        soundEffect.AddComponent<Sound>().source = soundEffect.AddComponent<AudioSource>();
        var (backdrop, clouds, sun) = BuildSky(scene);
        var boundaries = BuildBoundaries(scene);

        var canvasObject = scene.Add(new GameObject("Canvas"));
        canvasObject.AddComponent<Canvas>();
        var joysticks = JoystickBuilder.Build(canvasObject.Transform);
        var (scoreBlue, scoreRed) = BuildScores(canvasObject.Transform);
        BuildRatePanel(canvasObject.Transform);
        PauseBuilder.Build(canvasObject.Transform);  // last, so its overlay covers the rest of the screen
        // "Weaponize" beside the state holder's surviving "home" and sound buttons.
        foreach (var root in MenuButtonsInFight.Build()) scene.Add(root);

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
        Follow(camera, blue, red);
        var barBlue = camera.Transform.Find("HUD/BarreGauche")!.GameObject;
        var barRed = camera.Transform.Find("HUD/BarreDroite")!.GameObject;
        var sparkBlue = scene.Add(SparkBuilder.Build("Etincelle Bleu"));
        var sparkRed = scene.Add(SparkBuilder.Build("Etincelle Rouge"));
        handOut.Armoury = new FightArmoury(catalog, joysticks, new(blue, barBlue, sparkBlue), new(red, barRed, sparkRed));

        var setup = scene.Add(new GameObject("GameBegin")).AddComponent<GameBegin>();
        setup.rbjoueur1 = blue.Torso.GetComponent<Rigidbody2D>();
        setup.rbjoueur2 = red.Torso.GetComponent<Rigidbody2D>();
        setup.Player1 = blue.Root;
        setup.Player2 = red.Root;
        setup.count = ReleaseCount;
        setup.MapSelection = 0;
        setup.minMap = 0;
        setup.SwordCharge = backdrop;
        setup.Map1 = ArenaMap0Builder.Build();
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

        var hud = Child(cameraObject.Transform, "HUD", Vector2.Zero, 1f);
        var follow = hud.AddComponent<ScaleWithCamera>();
        follow.cam = camera;
        follow.referenceSize = CameraSize;
        BuildEndBanner(hud.Transform);
        AccessoryBuilder.BuildSkinSuccessBanner().Transform.SetParent(hud.Transform, worldPositionStays: false);
        AddHealthBar(hud.Transform, red: false, new Vector2(-8.6f, 7.9f));
        AddHealthBar(hud.Transform, red: true, new Vector2(8.6f, 7.9f));
        return cameraObject;
    }

    /// <summary>"EndMessage": its own sprite is a ribbon in the winner's colour; its first child's sprite is the K.O. plate.</summary>
    private static void BuildEndBanner(Transform hud)
    {
        // High in the view, under the buttons, so that it does not cover the fighters.
        var banner = Child(hud, "EndMessage", new Vector2(0, 5.4f));
        var ribbon = Sprite(banner, ShapeKind.RoundedRectangle, new Vector2(15f, 2.9f), Color.White, Sorting.Hud, 0);
        ribbon.OutlineWidth = 0.14f;
        ribbon.OutlineColor = new Color(1f, 1f, 1f, 0.85f);
        ribbon.Enabled = false;

        var plate = Child(banner.Transform, "KO", Vector2.Zero);
        var plateSprite = Sprite(plate, ShapeKind.RoundedRectangle, new Vector2(11.5f, 2.9f), new Color(0.13f, 0.09f, 0.1f, 0.94f), Sorting.Hud, 2);
        plateSprite.OutlineWidth = 0.16f;
        plateSprite.OutlineColor = new Color(1f, 0.78f, 0.3f, 1f);
        plateSprite.Enabled = false;
        Caption(plate.Transform, plateSprite, "K.O.!", 2.1f, new Color(1f, 0.8f, 0.3f, 1f));

        Caption(banner.Transform, ribbon, "WINNER!", 1.9f, Color.White);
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

    private static void AddHealthBar(Transform hud, bool red, Vector2 at)
    {
        var bar = HealthBarBuilder.Build(red);
        bar.Transform.SetParent(hud, worldPositionStays: false);
        bar.Transform.LocalPosition = new Vector3(at, 0);
    }

    /// <summary>The backdrop line and the (inactive) cloud system and sun.</summary>
    private static (LineRenderer Backdrop, GameObject Clouds, GameObject Sun) BuildSky(SceneBuilder scene)
    {
        var backdropObject = scene.Add(new GameObject("Backdrop"));
        backdropObject.Transform.Position = new Vector3(0, 0, 60);
        var backdrop = backdropObject.AddComponent<LineRenderer>();
        // A vertical band wider than any view: its start colour is the top of the sky, its end colour the horizon.
        backdrop.SetPosition(0, new Vector3(0, 24, 0));
        backdrop.SetPosition(1, new Vector3(0, -10, 0));
        backdrop.StartWidth = backdrop.EndWidth = 160f;
        backdrop.RoundCaps = false;
        backdrop.SortingLayer = Sorting.Sky;

        var clouds = scene.Add(new GameObject("NuageSystem"));
        clouds.Transform.Position = new Vector3(0, 0, 50);
        float[,] puffs = { { -13f, 9.5f, 1f }, { -4f, 11f, 0.8f }, { 6f, 9f, 1.2f }, { 14f, 11.5f, 0.9f }, { 22f, 8.5f, 1f } };
        for (int i = 0; i < puffs.GetLength(0); i++) Cloud(clouds.Transform, new Vector2(puffs[i, 0], puffs[i, 1]), puffs[i, 2]);
        clouds.SetActive(false);

        var sun = scene.Add(new GameObject("Soleil"));
        sun.Transform.Position = new Vector3(10, 8, 55);
        Sprite(sun, ShapeKind.Circle, new Vector2(3.6f, 3.6f), new Color(1f, 0.9f, 0.55f, 1f), Sorting.SkyObjects, 1);
        Decor(sun.Transform, "Halo", ShapeKind.Circle, Vector2.Zero, new Vector2(6.5f, 6.5f), new Color(1f, 0.9f, 0.6f, 0.22f), Sorting.SkyObjects, 0);
        sun.SetActive(false);
        return (backdrop, clouds, sun);
    }

    private static void Cloud(Transform parent, Vector2 at, float scale)
    {
        var cloud = Child(parent, "Nuage", at);
        cloud.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var white = new Color(1f, 1f, 1f, 0.88f);
        var c = cloud.Transform;
        Decor(c, "Bas", ShapeKind.Capsule, new Vector2(0, -0.2f), new Vector2(5f, 1.3f), white, Sorting.SkyObjects, 2);
        Decor(c, "Bosse", ShapeKind.Circle, new Vector2(-0.9f, 0.3f), new Vector2(1.9f, 1.9f), white, Sorting.SkyObjects, 2);
        Decor(c, "Bosse", ShapeKind.Circle, new Vector2(0.6f, 0.5f), new Vector2(2.3f, 2.3f), white, Sorting.SkyObjects, 2);
    }

    /// <summary>The boundary pieces, in the order the arenas refer to them: left wall, right wall, ceiling.</summary>
    private static GameObject[] BuildBoundaries(SceneBuilder scene)
    {
        var root = scene.Add(new GameObject("LimiteDeLaMap"));
        return new[]
        {
            Boundary(root.Transform, "Mur Gauche", new Vector2(-19.5f, 4f), new Vector2(2f, 44f)),
            Boundary(root.Transform, "Mur Droit", new Vector2(19.5f, 4f), new Vector2(2f, 44f)),
            Boundary(root.Transform, "Plafond", new Vector2(0, 17f), new Vector2(41f, 2f)),
        };
    }

    private static GameObject Boundary(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var piece = Child(parent, name, at);
        piece.Tag = "mur";
        piece.Layer = ProjectLayers.Ground;
        piece.AddComponent<BoxCollider2D>().Size = size;
        // Drawn as a faint heat shimmer: the walls keep fighters in, but should not read as scenery.
        var s = Sprite(piece, ShapeKind.Rectangle, size, new Color(1f, 0.75f, 0.5f, 0.07f), Sorting.Arena, 0);
        s.OutlineWidth = 0.06f;
        s.OutlineColor = new Color(1f, 0.8f, 0.55f, 0.18f);
        return piece;
    }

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
