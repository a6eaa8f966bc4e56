using System.Numerics;
using Ragduel.Engine;
using static Ragduel.Game.Kit.SceneParts;
using Ragduel.Game.Kit;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Map 0, "the forge at dusk": a stone platform over a lava lake. The platform is the only ground; a fighter knocked
/// off either edge falls into the lava, and the first part that touches it loses the round.
/// </summary>
public static class ArenaMap0Builder
{
    /// <summary>Height of the platform's walking surface.</summary>
    public const float PlatformTop = 0f;
    /// <summary>Half the platform's width.</summary>
    public const float PlatformHalfWidth = 8f;
    /// <summary>Height of the lava's (solid, lethal) surface.</summary>
    public const float LavaTop = -5.6f;

    private static readonly Color StoneTop = new(0.58f, 0.52f, 0.48f, 1f);
    private static readonly Color Stone = new(0.43f, 0.38f, 0.36f, 1f);
    private static readonly Color StoneDark = new(0.27f, 0.22f, 0.22f, 1f);
    private static readonly Color Mortar = new(0.32f, 0.27f, 0.26f, 1f);
    private static readonly Color Lava = new(0.93f, 0.33f, 0.07f, 1f);
    private static readonly Color LavaHot = new(1f, 0.72f, 0.22f, 1f);
    private static readonly Color Ember = new(1f, 0.55f, 0.15f, 1f);

    /// <summary>The template "Map1", detached, at the position it is cloned at.</summary>
    public static GameObject Build()
    {
        var map = new GameObject("Map1");
        var t = map.Transform;
        BuildHills(t);
        BuildPlatform(t);
        BuildLava(t);
        return map;
    }

    private static void BuildHills(Transform map)
    {
        var hills = Child(map, "Collines", Vector2.Zero, 40f);
        // Two ranges, the farther one paler, so they read as distance against the dusk sky.
        var far = new Color(0.45f, 0.3f, 0.31f, 1f);
        var near = new Color(0.31f, 0.19f, 0.2f, 1f);
        Hill(hills.Transform, -34f, 15f, 4.6f, far, 0);
        Hill(hills.Transform, -8f, 17f, 6f, far, 0);
        Hill(hills.Transform, 16f, 14f, 4.8f, far, 0);
        Hill(hills.Transform, 38f, 13f, 3.8f, far, 0);
        Hill(hills.Transform, -26f, 16f, 2.2f, near, 1);
        Hill(hills.Transform, 6f, 13f, 1.4f, near, 1);
        Hill(hills.Transform, 29f, 16f, 2f, near, 1);

        // The lake lights the air above it.
        var glow = Child(map, "Lueur", Vector2.Zero, 30f).AddComponent<LineRenderer>();
        glow.SetPosition(0, new Vector3(0, LavaTop, 0));
        glow.SetPosition(1, new Vector3(0, LavaTop + 5f, 0));
        glow.StartWidth = glow.EndWidth = 90f;
        glow.RoundCaps = false;
        glow.StartColor = new Color(1f, 0.45f, 0.1f, 0.45f);
        glow.EndColor = new Color(1f, 0.45f, 0.1f, 0f);
        glow.SortingLayer = Sorting.Far;
        glow.SortingOrder = 5;
    }

    /// <summary>A rounded ridge: a convex outline from the base up over a blunt peak.</summary>
    private static void Hill(Transform parent, float centre, float halfWidth, float peak, Color color, int order)
    {
        const float baseY = -6f;
        float h = peak - baseY;
        Polygon(parent, "Colline", new Vector2[]
        {
            new(centre - halfWidth, baseY), new(centre + halfWidth, baseY),
            new(centre + halfWidth * 0.55f, baseY + h * 0.7f), new(centre + halfWidth * 0.2f, peak),
            new(centre - halfWidth * 0.15f, peak), new(centre - halfWidth * 0.5f, baseY + h * 0.75f),
        }, color, Sorting.Far, order);
    }

    private static void BuildPlatform(Transform map)
    {
        const float thickness = 1.6f;
        float width = PlatformHalfWidth * 2f;
        var platform = Child(map, "Plateforme", new Vector2(0, PlatformTop - thickness / 2f));
        platform.Tag = "sol";
        platform.Layer = ProjectLayers.Ground;
        platform.AddComponent<BoxCollider2D>().Size = new Vector2(width, thickness);
        var slab = Sprite(platform, ShapeKind.RoundedRectangle, new Vector2(width, thickness), Stone, Sorting.Arena, 2);
        slab.CornerRadius = 0.25f;
        slab.OutlineWidth = 0.08f;
        slab.OutlineColor = StoneDark;
        var p = platform.Transform;
        Decor(p, "Dalle", ShapeKind.RoundedRectangle, new Vector2(0, thickness / 2f - 0.16f), new Vector2(width - 0.1f, 0.32f), StoneTop, Sorting.Arena, 3)
            .CornerRadius = 0.12f;
        // Joints between the blocks, staggered over two courses.
        for (int i = 1; i < 6; i++)
            Decor(p, "Joint", ShapeKind.Rectangle, new Vector2(-PlatformHalfWidth + i * width / 6f, 0.05f), new Vector2(0.08f, 0.55f), Mortar, Sorting.Arena, 3);
        for (int i = 0; i < 6; i++)
            Decor(p, "Joint", ShapeKind.Rectangle, new Vector2(-PlatformHalfWidth + (i + 0.5f) * width / 6f, -0.5f), new Vector2(0.08f, 0.5f), Mortar, Sorting.Arena, 3);
        Decor(p, "Assise", ShapeKind.Rectangle, new Vector2(0, -0.22f), new Vector2(width - 0.3f, 0.07f), Mortar, Sorting.Arena, 3);

        // The rock the platform stands on narrows downwards, so nothing falling past the edge can catch on it.
        Polygon(map, "Socle", new Vector2[]
        {
            new(-PlatformHalfWidth + 0.6f, PlatformTop - thickness), new(-4.2f, LavaTop - 1f),
            new(4.2f, LavaTop - 1f), new(PlatformHalfWidth - 0.6f, PlatformTop - thickness),
        }, StoneDark, Sorting.Arena, 0);
        Polygon(map, "Socle ombre", new Vector2[]
        {
            new(1.5f, PlatformTop - thickness), new(2.2f, LavaTop - 1f), new(4.2f, LavaTop - 1f), new(PlatformHalfWidth - 0.6f, PlatformTop - thickness),
        }, new Color(0.2f, 0.16f, 0.16f, 1f), Sorting.Arena, 1);

        Brazier(map, -PlatformHalfWidth + 0.7f);
        Brazier(map, PlatformHalfWidth - 0.7f);
    }

    private static void Brazier(Transform map, float x)
    {
        var brazier = Child(map, "Brasero", new Vector2(x, PlatformTop));
        var b = brazier.Transform;
        Decor(b, "Pied", ShapeKind.Rectangle, new Vector2(0, 0.45f), new Vector2(0.22f, 0.9f), StoneDark, Sorting.Arena, 1);
        Decor(b, "Coupe", ShapeKind.RoundedRectangle, new Vector2(0, 0.95f), new Vector2(0.8f, 0.3f), StoneDark, Sorting.Arena, 2);
        Decor(b, "Halo", ShapeKind.Circle, new Vector2(0, 1.35f), new Vector2(1.6f, 1.6f), new Color(1f, 0.6f, 0.2f, 0.18f), Sorting.Arena, 0);
        Decor(b, "Flamme", ShapeKind.Circle, new Vector2(0, 1.25f), new Vector2(0.55f, 0.55f), Ember, Sorting.Arena, 3);
        Decor(b, "Coeur", ShapeKind.Circle, new Vector2(0, 1.2f), new Vector2(0.28f, 0.28f), LavaHot, Sorting.Arena, 4);
    }

    private static void BuildLava(Transform map)
    {
        const float width = 80f;
        // Solid, so a falling fighter is judged by a contact and comes to rest on the surface.
        var lava = Child(map, "Lave", new Vector2(0, LavaTop - 1f));
        lava.Layer = ProjectLayers.Ground;
        lava.AddComponent<BoxCollider2D>().Size = new Vector2(width, 2f);
        lava.AddComponent<endgame>();
        // The surface is drawn a little above the collider and in front of the fighters, so a part that touches it
        // looks sunk in.
        // Deep enough to fill the bottom of the view when the camera zooms out.
        var body = Sprite(lava, ShapeKind.Rectangle, new Vector2(width, 16f), Lava, Sorting.Hazard, 0);
        body.Offset = new Vector2(0, -6.8f);
        var l = lava.Transform;
        Decor(l, "Surface", ShapeKind.Rectangle, new Vector2(0, 1.15f), new Vector2(width, 0.3f), LavaHot, Sorting.Hazard, 1);
        float[] bubbles = { -15.5f, -11f, -6.2f, 5.8f, 10.7f, 14.9f };
        for (int i = 0; i < bubbles.Length; i++)
        {
            float d = 0.35f + 0.15f * (i % 3);
            Decor(l, "Bulle", ShapeKind.Circle, new Vector2(bubbles[i], 1.2f + d * 0.2f), new Vector2(d, d), LavaHot, Sorting.Hazard, 2);
        }
        Decor(l, "Remous", ShapeKind.RoundedRectangle, new Vector2(-9f, 0.2f), new Vector2(3.5f, 0.18f), Ember, Sorting.Hazard, 1);
        Decor(l, "Remous", ShapeKind.RoundedRectangle, new Vector2(12f, -0.4f), new Vector2(2.6f, 0.18f), Ember, Sorting.Hazard, 1);
        Decor(l, "Remous", ShapeKind.RoundedRectangle, new Vector2(2f, -0.9f), new Vector2(4f, 0.18f), Ember, Sorting.Hazard, 1);
    }
}
