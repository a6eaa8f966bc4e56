using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Services;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Builds the advertising and analytics holder: one object carrying the identifiers, the video requests, the
/// rewarded-video player, the toasts and both analytics hooks, with the rewarded video's full-window intermission on
/// its own canvas below it. Add it to every scene the game can start in; the first copy survives and later copies
/// remove themselves.
/// </summary>
public static class AdServicesBuilder
{
    /// <summary>Name of the holder object.</summary>
    public const string HolderName = "Ad Services";

    /// <summary>The intermission's canvas sorts above every other interface.</summary>
    public const int IntermissionSortingOrder = 1000;

    private static readonly Color Backdrop = new(0.03f, 0.035f, 0.06f, 0.96f);
    private static readonly Color Screen = new(0.1f, 0.12f, 0.21f, 1f);
    private static readonly Color Soft = new(0.78f, 0.82f, 0.95f, 1f);
    private static readonly Color Gold = new(1f, 0.8f, 0.3f, 1f);

    /// <summary>The showcase's card and the window it leaves open over the stage, in canvas units from the centre.</summary>
    private static readonly Vector2 CardAt = new(0, 0), CardSize = new(820, 540), StageAt = new(0, 118), StageSize = new(300, 270);

    /// <summary>The stage's sprites sort above every layer of the menu and of a fight, its panels and heads-up display too.</summary>
    public const int StageSortingLayer = 1000;

    /// <summary>Stage units per fighter unit.</summary>
    private const float FigureScale = 58f;

    /// <summary>
    /// Adds the holder to <paramref name="scene"/> unless the one that survives scene loads is already there: a later
    /// copy would only remove itself, and building it (its intermission, showcase figure and every accessory drawing)
    /// costs each round's reload its time for nothing.
    /// </summary>
    public static void AddUnlessPresent(SceneBuilder scene)
    {
        if (scene.World.FindObjectOfType<AdsIds>(includeInactive: true) is null) scene.Add(Build());
    }

    /// <summary>The holder, detached, for a scene builder.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(HolderName);
        // The identifiers come first: a second copy of the holder removes itself before its other parts wake.
        var ids = root.AddComponent<AdsIds>();
        ids.rewardedUnitId = AdSettings.RewardedUnitId;
        ids.gameId = AdSettings.GameId;
        ids.TargetAudience = AdSettings.TargetAudience;
        ids.moreGamesLink = AdSettings.MoreGamesLink;
        ids.privacyPolicyLink = AdSettings.PrivacyPolicyLink;
        root.AddComponent<ToastMessage>();
        root.AddComponent<AdServiceInitialization>();
        root.AddComponent<WatchVideo>();
        root.AddComponent<AnalyticsImplementation>();
        root.AddComponent<MetricsHandler>();
        BuildIntermission(root.Transform);
        return root;
    }

    /// <summary>The intermission: a canvas with the player behaviour and its hidden overlay.</summary>
    private static RewardedIntermission BuildIntermission(Transform parent)
    {
        var canvasObject = new GameObject("Rewarded Intermission");
        canvasObject.Transform.SetParent(parent);
        canvasObject.AddComponent<Canvas>().SortingOrder = IntermissionSortingOrder;
        Stretch(canvasObject.AddComponent<RectTransform>());
        var player = canvasObject.AddComponent<RewardedIntermission>();

        var overlay = Element(canvasObject.Transform, "Intermission Overlay", Vector2.Zero, Vector2.Zero);
        Stretch(overlay.GetComponent<RectTransform>()!);
        Image(overlay, ShapeKind.Rectangle, Color.Clear, raycast: true); // takes every press while the video plays

        // The backdrop and the card leave a window open over the stage, where the world draws the fighter.
        Frame(overlay.Transform, "Intermission Backdrop", Vector2.Zero, new Vector2(8000, 4000), CardAt, CardSize, Backdrop);
        Frame(overlay.Transform, "Intermission Screen", CardAt, CardSize, StageAt, StageSize, Screen);
        var edge = Image(Element(overlay.Transform, "Intermission Edge", CardAt, CardSize), ShapeKind.Rectangle, Color.Clear, raycast: false);
        edge.OutlineWidth = 3f;
        edge.OutlineColor = new Color(1f, 1f, 1f, 0.16f);
        var title = Text(overlay.Transform, "Intermission Title", RewardedIntermission.DefaultTitle, 60f, Gold, new Vector2(0, -60), bold: true);
        var tagline = Text(overlay.Transform, "Intermission Tagline", RewardedIntermission.DefaultTagline, 26f, Soft, new Vector2(0, -125));

        const float barWidth = 600f, barHeight = 14f;
        var track = Element(overlay.Transform, "Intermission Progress", new Vector2(0, -195), new Vector2(barWidth, barHeight));
        Image(track, ShapeKind.RoundedRectangle, new Color(1f, 1f, 1f, 0.14f), raycast: false, corner: barHeight / 2f);
        var fill = Element(track.Transform, "Intermission Progress Fill", Vector2.Zero, new Vector2(0, barHeight));
        var fillRt = fill.GetComponent<RectTransform>()!;
        fillRt.AnchorMin = fillRt.AnchorMax = new Vector2(0f, 0.5f);
        fillRt.Pivot = new Vector2(0f, 0.5f);
        Image(fill, ShapeKind.RoundedRectangle, Gold, raycast: false, corner: barHeight / 2f);

        var countdown = Text(overlay.Transform, "Intermission Countdown", "5", 34f, Gold, new Vector2(0, -305), bold: true);

        var skip = Element(overlay.Transform, "Skip", Vector2.Zero, Vector2.Zero);
        var skipRt = skip.GetComponent<RectTransform>()!;
        Corner(skipRt, new Vector2(1f, 1f), new Vector2(-30, -28), new Vector2(160, 58));
        var skipImage = Image(skip, ShapeKind.RoundedRectangle, new Color(1f, 1f, 1f, 0.12f), raycast: true, corner: 29f);
        skipImage.OutlineWidth = 2f;
        skipImage.OutlineColor = new Color(1f, 1f, 1f, 0.5f);
        skipImage.HoverHighlight = true;
        var skipLabel = Text(skip.Transform, "Skip Label", "SKIP", 30f, Color.White, Vector2.Zero, bold: true);
        Stretch(skipLabel.GetComponent<RectTransform>()!);

        overlay.SetActive(false);
        player.overlay = overlay;
        player.skipButton = skipRt;
        player.countdownLabel = countdown;
        player.titleLabel = title;
        player.taglineLabel = tagline;
        player.progressFill = fillRt;
        player.progressWidth = barWidth;
        player.stage = BuildStage(parent, canvasObject.GetComponent<Canvas>()!);
        player.seconds = AdSettings.IntermissionSeconds;
        return player;
    }

    /// <summary>
    /// The stage behind the card's window: a plate of the card's colour, a fighter in the guard pose with both sides'
    /// accessories on its head, and the gold ring of one more life; hidden until a showcase plays.
    /// </summary>
    private static ShowcaseStage BuildStage(Transform parent, Canvas canvas)
    {
        var root = SceneParts.Child(parent, "Showcase Stage", Vector2.Zero);
        var stage = root.AddComponent<ShowcaseStage>();
        stage.canvasHalfHeight = canvas.ReferenceResolution.Y / 2f;
        stage.offset = StageAt;
        MenuParts.Shape(root, ShapeKind.Rectangle, StageSize + new Vector2(40, 40), Screen, 0, StageSortingLayer);

        var revival = SceneParts.Child(root.Transform, "Showcase Revival", Vector2.Zero);
        var glow = new Sketch(revival.Transform, 1, StageSortingLayer);
        glow.Circle(new Vector2(0, 0), 230f, new Color(1f, 0.8f, 0.3f, 0.12f));
        glow.Ring(new Vector2(0, 0), 236f, 10f, Gold);
        revival.SetActive(false);

        MenuParts.Shape(SceneParts.Child(root.Transform, "Showcase Floor", new Vector2(0, -110)), ShapeKind.Capsule,
            new Vector2(150, 12), new Color(0, 0, 0, 0.35f), 2, StageSortingLayer);
        var figure = SceneParts.Child(root.Transform, "Showcase Figure", new Vector2(0, -112));
        figure.Transform.LocalScale = new Vector3(FigureScale, FigureScale, 1f);
        stage.figure = figure.Transform;
        stage.body = new[]
        {
            StickFigureArt.Build(figure.Transform, "Showcase Torso", Color.White, StickFigureArt.Guard, order: 10,
                layer: StageSortingLayer, drawnOutline: 0.06f),
        };
        stage.blueAccessories = Worn(figure.Transform, red: false);
        stage.redAccessories = Worn(figure.Transform, red: true);
        stage.revival = revival;
        root.SetActive(false);
        return stage;
    }

    /// <summary>One side's accessories on the stage figure's head, each hidden until it is the one on show.</summary>
    private static GameObject[] Worn(Transform figure, bool red)
    {
        var set = MenuScene.AccessoriesOnHead(red ? "Showcase Rouge" : "Showcase Bleu", red,
            num => AccessoryBuilder.BuildDrawing(num, red, AccessoryBuilder.PreviewSortingOrder, StageSortingLayer));
        set.Transform.SetParent(figure, worldPositionStays: false);
        var worn = new GameObject[set.Transform.ChildCount];
        for (int i = 0; i < worn.Length; i++)
        {
            worn[i] = set.Transform.GetChild(i).GameObject;
            worn[i].SetActive(false);
        }
        return worn;
    }

    /// <summary>
    /// Four rectangles filling the rectangle <paramref name="outerAt"/> / <paramref name="outerSize"/> around the window
    /// <paramref name="innerAt"/> / <paramref name="innerSize"/>, which stays open (centres from the parent's centre).
    /// </summary>
    private static void Frame(Transform parent, string name, Vector2 outerAt, Vector2 outerSize, Vector2 innerAt, Vector2 innerSize, Color colour)
    {
        Vector2 outerMin = outerAt - outerSize / 2f, outerMax = outerAt + outerSize / 2f;
        Vector2 innerMin = innerAt - innerSize / 2f, innerMax = innerAt + innerSize / 2f;
        var pieces = new (string Side, Vector2 Min, Vector2 Max)[]
        {
            ("Top", new(outerMin.X, innerMax.Y), outerMax),
            ("Bottom", outerMin, new(outerMax.X, innerMin.Y)),
            ("Left", new(outerMin.X, innerMin.Y), new(innerMin.X, innerMax.Y)),
            ("Right", new(innerMax.X, innerMin.Y), new(outerMax.X, innerMax.Y)),
        };
        foreach (var (side, min, max) in pieces)
            Image(Element(parent, name + " " + side, (min + max) / 2f, max - min), ShapeKind.Rectangle, colour, raycast: false);
    }

    /// <summary>An element centred in its parent, in canvas units.</summary>
    private static GameObject Element(Transform parent, string name, Vector2 position, Vector2 size) =>
        SceneParts.UiElement(parent, name, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);

    private static UiImage Image(GameObject go, ShapeKind shape, Color colour, bool raycast, float corner = 12f)
    {
        var image = go.AddComponent<UiImage>();
        image.Shape = shape;
        image.Color = colour;
        image.RaycastTarget = raycast;
        image.CornerRadius = corner;
        return image;
    }

    private static TextLabel Text(Transform parent, string name, string text, float size, Color colour, Vector2 position, bool bold = false)
    {
        var label = SceneParts.UiText(Element(parent, name, position, new Vector2(780, size * 1.4f)), text, size, colour);
        label.Bold = bold;
        label.Shadow = new Color(0, 0, 0, 0.45f);
        return label;
    }

    private static void Stretch(RectTransform rt)
    {
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Pins a rectangle to a corner of its parent: anchor and pivot at the corner, offset inward.</summary>
    private static void Corner(RectTransform rt, Vector2 corner, Vector2 offset, Vector2 size)
    {
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = corner;
        rt.AnchoredPosition = offset;
        rt.SizeDelta = size;
    }
}
