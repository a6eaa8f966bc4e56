using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Scenes.AccessoryShapes;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

public static partial class AccessoryBuilder
{
    /// <summary>Reference pixels per world unit in the banner's frame: 720 of them span a camera of size 9 (18 units).</summary>
    public const float BannerPixelsPerUnit = 40f;

    /// <summary>Where the banner sits in its frame outside survival (reference pixels from the frame's origin: under the end banner).</summary>
    public static readonly Vector2 BannerRestPosition = new(0f, 72f);

    private static readonly Color BannerGold = new(1f, 0.8f, 0.3f, 0.96f);
    private static readonly Color BannerInk = new(0.32f, 0.16f, 0.04f, 1f);
    private static readonly Color BannerStar = new(1f, 0.97f, 0.86f, 1f);

    /// <summary>
    /// The "SkinSuccess" banner that a random unlock shows, inside a frame measured in reference pixels (the unit of
    /// the banner's survival position). Parent the returned frame under the fight camera's screen furniture; the banner
    /// is hidden (its sprite disabled) until an unlock enables it, and its stars and caption follow its sprite.
    /// </summary>
    public static GameObject BuildSkinSuccessBanner(int sortingLayer = Sorting.Hud, int sortingOrder = 0)
    {
        var frame = new GameObject("SkinSuccess Frame");
        frame.Transform.LocalScale = new Vector3(1f / BannerPixelsPerUnit, 1f / BannerPixelsPerUnit, 1f);

        var banner = new GameObject("SkinSuccess");
        banner.Transform.SetParent(frame.Transform, worldPositionStays: false);
        banner.Transform.LocalPosition = new Vector3(BannerRestPosition, 0f);
        var ribbon = banner.AddComponent<SpriteRenderer>();
        ribbon.Shape = ShapeKind.RoundedRectangle;
        ribbon.Size = new Vector2(680f, 84f);
        ribbon.CornerRadius = 42f;
        ribbon.Color = BannerGold;
        ribbon.OutlineWidth = 0.06f;
        ribbon.OutlineColor = BannerInk;
        ribbon.SortingLayer = sortingLayer;
        ribbon.SortingOrder = sortingOrder;
        ribbon.Enabled = false;

        foreach (float x in new[] { -296f, 296f })
        {
            var star = new GameObject("SkinSuccess Star");
            star.Transform.SetParent(banner.Transform, worldPositionStays: false);
            var sprite = star.AddComponent<SpriteRenderer>();
            sprite.Shape = ShapeKind.Polygon;
            sprite.Points = CounterClockwise(Star(new Vector2(x, 0f), 28f, 12f));
            sprite.Color = BannerStar;
            sprite.OutlineWidth = 0.03f;
            sprite.OutlineColor = BannerInk;
            sprite.SortingLayer = sortingLayer;
            sprite.SortingOrder = sortingOrder + 1;
            sprite.Enabled = false;
            star.AddComponent<CopieSprite>().SpriteCopie = ribbon;
        }

        var caption = new GameObject("SkinSuccess Caption");
        caption.Transform.SetParent(banner.Transform, worldPositionStays: false);
        var label = caption.AddComponent<TextLabel>();
        label.Text = "NEW ACCESSORY UNLOCKED!";
        label.FontSize = 30f;
        label.Bold = true;
        label.Color = BannerInk;
        label.SortingLayer = sortingLayer;
        label.SortingOrder = sortingOrder + 2;
        label.Enabled = false;
        caption.AddComponent<CopieSprite>().SpriteCopie = ribbon;
        return frame;
    }
}
