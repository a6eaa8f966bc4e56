using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Kit.MenuParts;
using V2 = System.Numerics.Vector2;
using Ragduel.Game.Kit;
using Ragduel.Game.Menu;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Scene 0, "Menu": the camera, the state holder with its surviving buttons, the title screen, the customisation
/// screen, the dialogs and the fade and flash overlays.
/// </summary>
/// <remarks>
/// Layout is in menu units (one unit is a pixel of a 720-pixel-high window); every control lies inside the 4:3 area
/// of ±480 × ±360 around the camera, so nothing is cut off in any window shape the width follows.
/// </remarks>
public static class MenuScene
{
    /// <summary>The scene, for the build list.</summary>
    public static SceneDefinition Definition { get; } = new(SceneNames.Menu, Build);

    /// <summary>
    /// One side's 30 accessory previews, drawn round the preview figure's head (fighter units, facing +x: the red
    /// panel mirrors its figure, so the red previews are drawn unmirrored here).
    /// </summary>
    public static GameObject RealAccessoryPreviews(bool red) =>
        AccessoriesOnHead(red ? "Previews Rouge" : "Previews Bleu", red, num => AccessoryBuilder.BuildPreview(num, red));

    /// <summary>
    /// One side's 30 accessories from <paramref name="build"/>, placed round the head of a figure in the guard pose
    /// (fighter units, facing +x; a red set is for a mirrored figure, so it is drawn unmirrored here).
    /// </summary>
    internal static GameObject AccessoriesOnHead(string name, bool red, Func<int, GameObject> build)
    {
        const float headRadius = 0.33f;
        var set = new GameObject(name);
        var head = StickFigureArt.Guard.Head;
        set.Transform.LocalPosition = new Vector3(head.X, head.Y, 0);
        set.Transform.LocalScale = new Vector3(red ? -headRadius : headRadius, headRadius, 1f);
        for (int num = 0; num < AccessoryUnlocks.Count; num++)
            build(num).Transform.SetParent(set.Transform, worldPositionStays: false);
        return set;
    }

    /// <summary>Builds one side's accessory previews (true for red); tests put a small fixture here.</summary>
    public static Func<bool, GameObject> AccessoryPreviews { get; set; } = RealAccessoryPreviews;

    /// <summary>Given the blue and the red lock icons, builds the object that keeps them over locked accessories.</summary>
    public static Func<GameObject, GameObject, GameObject> LockBookkeeping { get; set; } = AccessoryBuilder.BuildSkinManager;

    /// <summary>Centres of the three customisation panels.</summary>
    private static readonly V2 BluePanelAt = new(-330, -20), CentrePanelAt = new(0, -20), RedPanelAt = new(330, -20);

    private static void Build(SceneBuilder scene)
    {
        ProjectLayers.Apply(scene.World);
        scene.Add(BuildCamera());
        scene.Add(GameManagerBuilder.Build());
        scene.Add(BuildBackdrop());

        var menu = new GameObject("Main Menu");
        var dialogs = MenuDialogsBuilder.Build(menu);
        var title = TitleScreenBuilder.Build(menu);
        foreach (var root in title.Roots) scene.Add(root);

        var blue = FighterPanelBuilder.Build(red: false, BluePanelAt, AccessoryPreviews);
        scene.Add(blue.Panel);
        scene.Add(CentrePanelBuilder.Build(CentrePanelAt));
        scene.Add(BuildSecondPlayerArea());
        var red = FighterPanelBuilder.Build(red: true, RedPanelAt, AccessoryPreviews);
        scene.Add(red.Panel);

        var settings = SettingsPanelBuilder.Build();
        var controls = ControlsPanelBuilder.Build();
        var online = OnlinePanelBuilder.Build();
        WireMenu(menu, dialogs, title, settings, controls, online);
        scene.Add(menu);
        foreach (var dialog in dialogs.All) scene.Add(dialog);
        scene.Add(settings);
        scene.Add(controls);
        scene.Add(online);
        scene.Add(LockBookkeeping(blue.Lock, red.Lock));
        AdServicesBuilder.AddUnlessPresent(scene);

        scene.Add(BuildFade("Fade In", 1f));
        scene.Add(BuildFade("Fade", 0f));
        scene.Add(BuildFlash());
    }

    private static GameObject BuildCamera()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = MenuStyle.HalfHeight;
        camera.BackgroundColor = MenuStyle.Background;
        var source = cameraObject.AddComponent<AudioSource>();
        cameraObject.AddComponent<Sound>().source = source;
        cameraObject.AddComponent<MenuHover>();
        cameraObject.AddComponent<MenuFocus>();
        // The music's own object: its volume-following source must not be the camera's, which plays the clicks.
        var music = SceneParts.Child(cameraObject.Transform, "Music", System.Numerics.Vector2.Zero);
        music.AddComponent<SoundMusic>().music = () => MusicLoops.Menu;
        return cameraObject;
    }

    private static GameObject BuildBackdrop()
    {
        var backdrop = SceneParts.Child(null, "Backdrop", V2.Zero, 20f);
        var sky = backdrop.AddComponent<LineRenderer>();
        sky.SetPosition(0, new Vector3(0, MenuStyle.HalfHeight, 0));
        sky.SetPosition(1, new Vector3(0, -MenuStyle.HalfHeight, 0));
        sky.StartWidth = sky.EndWidth = 4000f;
        sky.StartColor = MenuStyle.SkyTop;
        sky.EndColor = MenuStyle.SkyBottom;
        sky.RoundCaps = false;
        sky.SortingLayer = MenuStyle.Backdrop;

        // Soft lights in the team colours on either side: rings of faint discs fade out towards their edge.
        Glow(backdrop.Transform, new V2(-560, -80), 760f, MenuStyle.Blue);
        Glow(backdrop.Transform, new V2(560, -80), 760f, MenuStyle.Red);
        Glow(backdrop.Transform, new V2(0, 230), 560f, MenuStyle.Gold);
        Decor(backdrop.Transform, "floor", ShapeKind.Rectangle, new V2(0, -290), new V2(4000, 3), new Color(1f, 1f, 1f, 0.06f), 2, MenuStyle.Backdrop);
        return backdrop;
    }

    private static void Glow(Transform parent, V2 at, float diameter, Color colour)
    {
        for (int i = 0; i < 6; i++)
        {
            float d = diameter * (1f - i * 0.15f);
            Decor(parent, "glow", ShapeKind.Circle, at, new V2(d, d), colour.WithAlpha(0.018f), 1 + i, MenuStyle.Backdrop);
        }
    }

    /// <summary>Where a second survival player is offered: behind the red panel, which covers it once they join.</summary>
    private static GameObject BuildSecondPlayerArea()
    {
        var area = SceneParts.Child(null, "Player Droite activation", RedPanelAt, 2f);
        area.AddComponent<MenuType>();
        const int layer = MenuStyle.Underlay;
        var plate = Plate(area, FighterPanelBuilder.Size, new Color(0.16f, 0.12f, 0.16f, 0.7f), 0, layer);
        plate.OutlineColor = MenuStyle.Red.WithAlpha(0.35f);
        Text(area.Transform, "header", new V2(0, 238), "PLAYER 2", 30f, MenuStyle.Red.WithAlpha(0.6f), 5, layer);
        var add = Button(area.Transform, "AddPlayer", new V2(0, 40), new V2(230, 110), new Color(0.55f, 0.2f, 0.22f, 1f), layer: layer);
        Text(add.Transform, "plus", new V2(0, 16), "+", 56f, MenuStyle.Ink, 16, layer);
        Text(add.Transform, "caption", new V2(0, -30), "ADD PLAYER 2", 22f, MenuStyle.Ink, 16, layer);
        Text(area.Transform, "hint", new V2(0, -60), "Survive together:\na friend joins on\nthe same screen.", 19f, MenuStyle.Dim, 5, layer, bold: false);
        area.SetActive(false);
        return area;
    }

    private static void WireMenu(GameObject menu, MenuDialogsBuilder.Built dialogs, TitleScreenBuilder.Built title, GameObject settings,
        GameObject controls, GameObject online)
    {
        var buttons = menu.AddComponent<MainMenuButtons>();
        buttons.ExistPanel = dialogs.Exit;
        buttons.RateUs = dialogs.RateUs;
        buttons.GDPRPanel = dialogs.Notice;
        buttons.PrivacyPage = dialogs.PrivacyPage;
        buttons.SettingsPanel = settings;
        buttons.RateButton = title.Rate;
        buttons.ControlsPanel = controls;
        buttons.OnlinePanel = online;
        buttons.OnlineButton = title.Online;
        var notice = menu.AddComponent<GDPRController>();
        notice.GDPRPanel = dialogs.Notice;
        notice.BtnHandler = title.BlockedByNotice;
        menu.AddComponent<RateUsSelection>().RateusObj = dialogs.RateUs;
        menu.AddComponent<SoundPreference>();
        menu.AddComponent<SetupRestore>();
        menu.AddComponent<CustomisationOnReturn>();
    }

    /// <summary>
    /// The black overlays. "Fade In" fades the menu in when the scene loads; "Fade" starts clear. Both put themselves
    /// away once clear, so that "Go", which activates them again, runs their enable step and fades them to black (a
    /// first activation would not: its start step clears the fade again). Two of them, because "Go" pressed while the
    /// menu is still fading in finds "Fade In" active, and activating an active object does nothing.
    /// </summary>
    private static GameObject BuildFade(string name, float startAlpha)
    {
        var fade = SceneParts.Child(null, name, V2.Zero, -9f);
        Shape(fade, ShapeKind.Rectangle, new V2(4000, 2000), Color.Black.WithAlpha(startAlpha), 0, MenuStyle.Overlays);
        var transition = fade.AddComponent<TransisionScene>();
        transition.Transparent = startAlpha;
        transition.SpeedTrans = 0.05f;
        fade.AddComponent<OverlayAutoHide>().fade = transition;
        return fade;
    }

    /// <summary>The flash the mode buttons set off when the customisation screen opens.</summary>
    private static GameObject BuildFlash()
    {
        var flash = SceneParts.Child(null, "Flash", V2.Zero, -9f);
        Shape(flash, ShapeKind.Rectangle, new V2(4000, 2000), new Color(1f, 0.96f, 0.9f, 0.5f), 1, MenuStyle.Overlays);
        var transition = flash.AddComponent<transitionInScene>();
        transition.Transparent = 0.5f;
        transition.SpeedTrans = 0.05f;
        flash.SetActive(false);
        return flash;
    }
}
