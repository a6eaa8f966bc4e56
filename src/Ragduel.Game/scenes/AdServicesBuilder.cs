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
    private static readonly Color[] BobberColours =
    {
        new(0.25f, 0.5f, 1f, 1f), new(1f, 0.3f, 0.3f, 1f), Gold, new(0.35f, 0.85f, 0.45f, 1f), new(0.75f, 0.45f, 1f, 1f),
    };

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
        Image(overlay, ShapeKind.Rectangle, Backdrop, raycast: true); // takes every press while the video plays

        var screen = Element(overlay.Transform, "Intermission Screen", new Vector2(0, 20), new Vector2(820, 460));
        var card = Image(screen, ShapeKind.RoundedRectangle, Screen, raycast: false, corner: 28f);
        card.OutlineWidth = 3f;
        card.OutlineColor = new Color(1f, 1f, 1f, 0.16f);
        var title = Text(screen.Transform, "Intermission Title", RewardedIntermission.DefaultTitle, 72f, Gold, new Vector2(0, 110), bold: true);
        var tagline = Text(screen.Transform, "Intermission Tagline", RewardedIntermission.DefaultTagline, 26f, Soft, new Vector2(0, 30));

        var bobbers = new RectTransform[BobberColours.Length];
        for (int i = 0; i < bobbers.Length; i++)
        {
            var dot = Element(screen.Transform, "Intermission Dot " + (i + 1), new Vector2((i - 2) * 70f, -60f), new Vector2(40, 40));
            Image(dot, ShapeKind.Circle, BobberColours[i], raycast: false);
            bobbers[i] = dot.GetComponent<RectTransform>()!;
        }

        const float barWidth = 600f, barHeight = 14f;
        var track = Element(screen.Transform, "Intermission Progress", new Vector2(0, -170), new Vector2(barWidth, barHeight));
        Image(track, ShapeKind.RoundedRectangle, new Color(1f, 1f, 1f, 0.14f), raycast: false, corner: barHeight / 2f);
        var fill = Element(track.Transform, "Intermission Progress Fill", Vector2.Zero, new Vector2(0, barHeight));
        var fillRt = fill.GetComponent<RectTransform>()!;
        fillRt.AnchorMin = fillRt.AnchorMax = new Vector2(0f, 0.5f);
        fillRt.Pivot = new Vector2(0f, 0.5f);
        Image(fill, ShapeKind.RoundedRectangle, Gold, raycast: false, corner: barHeight / 2f);

        var countdown = Text(overlay.Transform, "Intermission Countdown", "5", 34f, Gold, new Vector2(0, -270), bold: true);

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
        player.bobbers = bobbers;
        player.seconds = AdSettings.IntermissionSeconds;
        return player;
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
