using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Kit;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Draws an arena in miniature from its own shapes: every visible sprite of the built arena that falls in the
/// fighting area, in the arena's draw order, scaled into a picture. Boxes and polygons are cut at the picture's
/// edge; round shapes that do not fit whole are left out.
/// </summary>
internal static class ArenaMiniature
{
    /// <summary>The part of the arena a miniature shows, in world units: where the fight happens.</summary>
    public static readonly Vector2 ViewCentre = new(0f, 3f);
    /// <summary>Width of the part shown, in world units (the boundaries stand at about ±19.5).</summary>
    public const float ViewWidth = 40f;

    /// <summary>Draws <paramref name="arena"/> (built, detached) into <paramref name="k"/> over a picture of <paramref name="size"/> centred on the origin.</summary>
    public static void Draw(Sketch k, GameObject arena, Vector2 size)
    {
        float scale = size.X / ViewWidth;
        var half = size / 2f;
        var sprites = new List<SpriteRenderer>();
        arena.GetComponentsInChildren(sprites);
        // A stable sort keeps the build order among equals, as the renderer does.
        foreach (var sprite in sprites.OrderBy(s => s.SortingLayer).ThenBy(s => s.SortingOrder))
        {
            if (!sprite.Enabled || sprite.Color.A <= 0f) continue;
            DrawOne(k, sprite, scale, half);
        }
    }

    /// <summary>Turns a world point into the picture's units.</summary>
    public static Vector2 ToPicture(Vector2 world, float scale) => (world - ViewCentre) * scale;

    private static void DrawOne(Sketch k, SpriteRenderer sprite, float scale, Vector2 half)
    {
        var t = sprite.Transform;
        var lossy = t.LossyScale;
        var axes = new Vector2(lossy.X, lossy.Y);
        float angle = t.Rotation;
        var pos = t.Position;
        Vector2 World(Vector2 local) => new Vector2(pos.X, pos.Y) + Mathf.Rotate(local * axes, angle);

        switch (sprite.Shape)
        {
            case ShapeKind.Polygon when sprite.Points is { Length: >= 3 } points:
                Polygon(k, sprite.Color, Array.ConvertAll(points, p => ToPicture(World(p + sprite.Offset), scale)), half);
                break;
            case ShapeKind.Rectangle or ShapeKind.RoundedRectangle:
            {
                var h = sprite.Size / 2f;
                var o = sprite.Offset;
                var corners = new[] { new Vector2(-h.X, -h.Y), new Vector2(h.X, -h.Y), new Vector2(h.X, h.Y), new Vector2(-h.X, h.Y) };
                Polygon(k, sprite.Color, Array.ConvertAll(corners, c => ToPicture(World(c + o), scale)), half);
                break;
            }
            case ShapeKind.Circle or ShapeKind.Capsule:
            {
                var centre = ToPicture(World(sprite.Offset), scale);
                var extent = sprite.Size * axes * scale;
                float reach = MathF.Max(MathF.Abs(extent.X), MathF.Abs(extent.Y)) / 2f;
                if (MathF.Abs(centre.X) + reach > half.X || MathF.Abs(centre.Y) + reach > half.Y) return;
                if (sprite.Shape == ShapeKind.Circle) k.Circle(centre, MathF.Abs(extent.X), sprite.Color);
                else k.Round(centre, new Vector2(MathF.Abs(extent.X), MathF.Abs(extent.Y)), sprite.Color, angle);
                break;
            }
        }
    }

    private static void Polygon(Sketch k, Color colour, Vector2[] points, Vector2 half)
    {
        var clipped = ClipToBox(points, half);
        if (clipped.Count >= 3) k.Poly(colour, clipped.ToArray());
    }

    /// <summary>The part of a convex polygon inside the box of half-size <paramref name="half"/> about the origin.</summary>
    internal static List<Vector2> ClipToBox(IReadOnlyList<Vector2> polygon, Vector2 half)
    {
        var result = new List<Vector2>(polygon);
        // Each edge of the box in turn: an axis (0 = x, 1 = y), a side (+1 or -1) and the limit on that side.
        foreach (var (axis, side) in new[] { (0, 1f), (0, -1f), (1, 1f), (1, -1f) })
        {
            float limit = axis == 0 ? half.X : half.Y;
            float Along(Vector2 p) => side * (axis == 0 ? p.X : p.Y);
            var input = result;
            result = new List<Vector2>(input.Count + 2);
            for (int i = 0; i < input.Count; i++)
            {
                var a = input[i];
                var b = input[(i + 1) % input.Count];
                bool aIn = Along(a) <= limit, bIn = Along(b) <= limit;
                if (aIn) result.Add(a);
                if (aIn != bIn) result.Add(Mathf.Lerp(a, b, (limit - Along(a)) / (Along(b) - Along(a))));
            }
            if (result.Count == 0) break;
        }
        return result;
    }
}
