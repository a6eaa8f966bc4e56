using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Scenes.AccessoryShapes;
using Ragduel.Game.Services;

namespace Ragduel.Game.Scenes;

public static partial class AccessoryBuilder
{
    private static readonly Color LockBody = new(1f, 0.78f, 0.22f, 1f);
    private static readonly Color LockEdge = new(0.45f, 0.27f, 0.05f, 1f);
    private static readonly Color LockShackle = new(0.78f, 0.8f, 0.86f, 1f);

    /// <summary>
    /// The lock icon of one side, "Verrou Bleu" or "Verrou Rouge": a padlock <paramref name="height"/> world units tall
    /// centred on its origin, with the collider that the menu's touch handling hits, inactive until the lock
    /// bookkeeping shows it over a locked accessory.
    /// </summary>
    public static GameObject BuildLockIcon(bool red, float height = 1f, int sortingOrder = PreviewSortingOrder + 10)
    {
        float s = height;
        var icon = new GameObject(red ? "Verrou Rouge" : "Verrou Bleu");
        var body = icon.AddComponent<SpriteRenderer>();
        body.Shape = ShapeKind.RoundedRectangle;
        body.Offset = new Vector2(0f, -0.18f * s);
        body.Size = new Vector2(0.78f * s, 0.6f * s);
        body.CornerRadius = 0.12f * s;
        body.Color = LockBody;
        body.OutlineWidth = 0.04f * s;
        body.OutlineColor = LockEdge;
        body.SortingOrder = sortingOrder;

        LockPiece(icon, body, "Shackle", ShapeKind.Polygon, Vector2.Zero, Vector2.One, LockShackle, sortingOrder - 1,
            CounterClockwise(ShacklePoints(s)));
        LockPiece(icon, body, "Keyhole", ShapeKind.Circle, new Vector2(0f, -0.12f * s), new Vector2(0.16f * s, 0.16f * s), LockEdge, sortingOrder + 1);
        LockPiece(icon, body, "Keyhole Slot", ShapeKind.Rectangle, new Vector2(0f, -0.24f * s), new Vector2(0.07f * s, 0.16f * s), LockEdge, sortingOrder + 1);

        var hit = icon.AddComponent<BoxCollider2D>();
        hit.Size = new Vector2(0.9f * s, 1.05f * s);
        hit.Offset = new Vector2(0f, -0.02f * s);
        icon.SetActive(false);
        return icon;
    }

    /// <summary>
    /// The menu's lock bookkeeping: an object "SkinManager" with its <see cref="SkinManager"/>, watching the two lock
    /// icons, and the <see cref="ConsumeAbleAds"/> that the lock icons request their rewarded video through.
    /// </summary>
    public static GameObject BuildSkinManager(GameObject? verrouBleu, GameObject? verrouRouge)
    {
        var go = new GameObject("SkinManager");
        var manager = go.AddComponent<SkinManager>();
        manager.VerrouBleu = verrouBleu;
        manager.VerrouRouge = verrouRouge;
        go.AddComponent<ConsumeAbleAds>();
        return go;
    }

    /// <summary>The shackle: an arch over the body with its two legs reaching into it.</summary>
    private static Vector2[] ShacklePoints(float s)
    {
        var arch = ArcBand(new Vector2(0f, 0.16f * s), 0.27f * s, 0.27f * s, 0.09f * s, 0f, 180f, 16);
        int half = arch.Length / 2;
        var pts = new List<Vector2> { new(0.27f * s, -0.05f * s) };
        for (int i = 0; i < half; i++) pts.Add(arch[i]);
        pts.Add(new Vector2(-0.27f * s, -0.05f * s));
        pts.Add(new Vector2(-0.18f * s, -0.05f * s));
        for (int i = half; i < arch.Length; i++) pts.Add(arch[i]);
        pts.Add(new Vector2(0.18f * s, -0.05f * s));
        return pts.ToArray();
    }

    private static void LockPiece(GameObject icon, SpriteRenderer main, string name, ShapeKind shape, Vector2 offset, Vector2 size,
        Color colour, int order, Vector2[]? points = null)
    {
        var go = new GameObject(icon.Name + " " + name);
        go.Transform.SetParent(icon.Transform, worldPositionStays: false);
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Shape = shape;
        sprite.Offset = offset;
        sprite.Size = size;
        sprite.Points = points;
        sprite.Color = colour;
        sprite.SortingOrder = order;
        go.AddComponent<CopieSprite>().SpriteCopie = main;
    }
}
