using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Kit;

/// <summary>Scenery that only draws: distant hills, glows in the air, masonry on slabs, the rock under a platform.</summary>
internal static class ArenaDecor
{
    /// <summary>The holder of a range of hills, <paramref name="depth"/> behind the arena.</summary>
    public static GameObject Hills(Transform map, float depth = 40f) => Child(map, "Collines", Vector2.Zero, depth);

    /// <summary>A rounded ridge: a convex outline from <paramref name="baseY"/> up over a blunt peak.</summary>
    public static SpriteRenderer Hill(Transform hills, float centre, float halfWidth, float peak, Color color, int order, float baseY = -6f)
    {
        float h = peak - baseY;
        return Polygon(hills, "Colline", new Vector2[]
        {
            new(centre - halfWidth, baseY), new(centre + halfWidth, baseY),
            new(centre + halfWidth * 0.55f, baseY + h * 0.7f), new(centre + halfWidth * 0.2f, peak),
            new(centre - halfWidth * 0.15f, peak), new(centre - halfWidth * 0.5f, baseY + h * 0.75f),
        }, color, Sorting.Far, order);
    }

    /// <summary>
    /// A band of light from <paramref name="fromY"/> (in <paramref name="colour"/>) fading out at <paramref name="toY"/>,
    /// <paramref name="width"/> wide and <paramref name="depth"/> behind the arena: the air lit by lava, a lamp, a portal.
    /// </summary>
    public static LineRenderer Glow(Transform map, string name, float fromY, float toY, float width, Color colour, float depth = 30f, int order = 5)
    {
        var glow = Child(map, name, Vector2.Zero, depth).AddComponent<LineRenderer>();
        glow.SetPosition(0, new Vector3(0, fromY, 0));
        glow.SetPosition(1, new Vector3(0, toY, 0));
        glow.StartWidth = glow.EndWidth = width;
        glow.RoundCaps = false;
        glow.StartColor = colour;
        glow.EndColor = colour.WithAlpha(0f);
        glow.SortingLayer = Sorting.Far;
        glow.SortingOrder = order;
        return glow;
    }

    /// <summary>
    /// Joints between the blocks of a slab <paramref name="width"/> wide and about 1.6 deep: two courses of
    /// <paramref name="blocks"/> blocks, staggered, and the line between them.
    /// </summary>
    public static void Masonry(Transform slab, float width, int blocks, Color mortar, int order)
    {
        float left = -width / 2f;
        for (int i = 1; i < blocks; i++)
            Decor(slab, "Joint", ShapeKind.Rectangle, new Vector2(left + i * width / blocks, 0.05f), new Vector2(0.08f, 0.55f), mortar, Sorting.Arena, order);
        for (int i = 0; i < blocks; i++)
            Decor(slab, "Joint", ShapeKind.Rectangle, new Vector2(left + (i + 0.5f) * width / blocks, -0.5f), new Vector2(0.08f, 0.5f), mortar, Sorting.Arena, order);
        Decor(slab, "Assise", ShapeKind.Rectangle, new Vector2(0, -0.22f), new Vector2(width - 0.3f, 0.07f), mortar, Sorting.Arena, order);
    }

    /// <summary>
    /// The rock a platform stands on, narrowing from <paramref name="topHalfWidth"/> at <paramref name="topY"/> to
    /// <paramref name="bottomHalfWidth"/> at <paramref name="bottomY"/> (so nothing falling past the platform's edge
    /// catches on it), with its right side in <paramref name="shade"/> from <paramref name="shadeTopX"/> and
    /// <paramref name="shadeBottomX"/> on.
    /// </summary>
    public static void Plinth(Transform map, float topY, float topHalfWidth, float bottomY, float bottomHalfWidth, Color body,
        Color shade, float shadeTopX, float shadeBottomX, int order = 0)
    {
        Polygon(map, "Socle", new Vector2[]
        {
            new(-topHalfWidth, topY), new(-bottomHalfWidth, bottomY), new(bottomHalfWidth, bottomY), new(topHalfWidth, topY),
        }, body, Sorting.Arena, order);
        Polygon(map, "Socle ombre", new Vector2[]
        {
            new(shadeTopX, topY), new(shadeBottomX, bottomY), new(bottomHalfWidth, bottomY), new(topHalfWidth, topY),
        }, shade, Sorting.Arena, order + 1);
    }
}
