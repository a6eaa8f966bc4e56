using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Kit;

/// <summary>
/// Solid scenery on the ground layer: ground that fighters stand on (tagged "sol"), walls ("mur"), slopes, and bouncy
/// surfaces ("rebond"). The fighters' feet and the weapons read these tags.
/// </summary>
internal static class ArenaGround
{
    public const string GroundTag = "sol";
    public const string WallTag = "mur";
    public const string BouncyTag = "rebond";

    /// <summary>A solid box on the ground layer; draws nothing.</summary>
    public static GameObject Solid(Transform parent, string name, Vector2 centre, Vector2 size, string tag = "Untagged")
    {
        var solid = Child(parent, name, centre);
        solid.Tag = tag;
        solid.Layer = ProjectLayers.Ground;
        solid.AddComponent<BoxCollider2D>().Size = size;
        return solid;
    }

    /// <summary>A platform of <paramref name="size"/> whose walking surface is centred on <paramref name="topCentre"/>.</summary>
    public static GameObject Platform(Transform parent, string name, Vector2 topCentre, Vector2 size, SlabLook look, int order = 2)
    {
        var platform = Solid(parent, name, new Vector2(topCentre.X, topCentre.Y - size.Y / 2f), size, GroundTag);
        Slab(platform, size, look, order);
        return platform;
    }

    /// <summary>A wall of <paramref name="size"/> standing on <paramref name="foot"/>.</summary>
    public static GameObject Wall(Transform parent, string name, Vector2 foot, Vector2 size, SlabLook look, int order = 2)
    {
        var wall = Solid(parent, name, new Vector2(foot.X, foot.Y + size.Y / 2f), size, WallTag);
        Slab(wall, size, look, order);
        return wall;
    }

    /// <summary>
    /// A slope whose walking surface runs from <paramref name="from"/> to <paramref name="to"/>, <paramref name="depth"/>
    /// deep below that line.
    /// </summary>
    public static GameObject Slope(Transform parent, string name, Vector2 from, Vector2 to, float depth, SlabLook look, int order = 2)
    {
        var along = to - from;
        float length = along.Length();
        var down = new Vector2(along.Y, -along.X) / length * (depth / 2f);
        if (down.Y > 0) down = -down;
        var size = new Vector2(length, depth);
        var slope = Solid(parent, name, (from + to) / 2f + down, size, GroundTag);
        slope.Transform.LocalRotation = MathF.Atan2(along.Y, along.X) * Mathf.Rad2Deg;
        Slab(slope, size, look, order);
        return slope;
    }

    /// <summary>
    /// Sinks the collider of a solid that rests on other ground <paramref name="depth"/> further into it, along the
    /// solid's own down, and leaves its drawing as it is.
    /// </summary>
    /// <remarks>
    /// Where a box only touches the ground it stands on, a limb pushed into the join is inside both boxes near the
    /// face they share: each pushes it out through that face into the other, and it stays in the ground. Reaching
    /// deeper than its own height, the upper box pushes such a limb up through its top instead. The part below the
    /// join lies inside the lower box, so nothing of it can be touched or seen.
    /// </remarks>
    public static GameObject Footing(GameObject solid, float depth)
    {
        var box = solid.GetComponent<BoxCollider2D>()!;
        box.Size = new Vector2(box.Size.X, box.Size.Y + depth);
        box.Offset = new Vector2(box.Offset.X, box.Offset.Y - depth / 2f);
        return solid;
    }

    /// <summary>A bouncy pad of <paramref name="size"/> whose surface is centred on <paramref name="topCentre"/>.</summary>
    public static GameObject Bouncy(Transform parent, string name, Vector2 topCentre, Vector2 size, SlabLook look, float bounciness = 0.9f, int order = 2)
    {
        var pad = Solid(parent, name, new Vector2(topCentre.X, topCentre.Y - size.Y / 2f), size, BouncyTag);
        pad.GetComponent<BoxCollider2D>()!.Bounciness = bounciness;
        Slab(pad, size, look, order);
        return pad;
    }

    /// <summary>Draws a slab on <paramref name="solid"/>: a rounded body with its outline and a lighter course along its top.</summary>
    public static SpriteRenderer Slab(GameObject solid, Vector2 size, SlabLook look, int order)
    {
        var slab = Sprite(solid, ShapeKind.RoundedRectangle, size, look.Body, Sorting.Arena, order);
        slab.CornerRadius = look.Corner;
        slab.OutlineWidth = look.EdgeWidth;
        slab.OutlineColor = look.Edge;
        if (look.TopDepth > 0f)
            Decor(solid.Transform, "Dalle", ShapeKind.RoundedRectangle, new Vector2(0, size.Y / 2f - look.TopDepth / 2f),
                new Vector2(size.X - 0.1f, look.TopDepth), look.Top, Sorting.Arena, order + 1).CornerRadius = look.TopCorner;
        return slab;
    }
}
