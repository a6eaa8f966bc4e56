using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Scenes;

/// <summary>
/// Shape helpers for the accessory drawings, in head units. Every shape is placed through its points or offset, never
/// through a transform, so that mirroring a piece about its object's origin mirrors the whole drawing about the head.
/// </summary>
internal static class AccessoryShapes
{
    /// <summary>Shading laid over a piece of any colour.</summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.22f);
    /// <summary>A highlight laid over a piece of any colour.</summary>
    public static readonly Color Shine = new(1f, 1f, 1f, 0.45f);

    public static AccessoryPiece Poly(Color colour, int layer, params Vector2[] points) =>
        new(ShapeKind.Polygon, Vector2.Zero, Vector2.One, colour, CounterClockwise(points), layer);

    public static AccessoryPiece Circle(Vector2 centre, float diameter, Color colour, int layer = AccessoryPiece.Front) =>
        new(ShapeKind.Circle, centre, new Vector2(diameter, diameter), colour, null, layer);

    public static AccessoryPiece Box(Vector2 centre, Vector2 size, Color colour, int layer = AccessoryPiece.Front) =>
        new(ShapeKind.Rectangle, centre, size, colour, null, layer);

    public static AccessoryPiece Rounded(Vector2 centre, Vector2 size, Color colour, int layer = AccessoryPiece.Front) =>
        new(ShapeKind.RoundedRectangle, centre, size, colour, null, layer);

    public static AccessoryPiece Pill(Vector2 centre, Vector2 size, Color colour, int layer = AccessoryPiece.Front) =>
        new(ShapeKind.Capsule, centre, size, colour, null, layer);

    public static AccessoryPiece Ring(Vector2 centre, float diameter, float thickness, Color colour, int layer = AccessoryPiece.Front) =>
        new(ShapeKind.Ring, centre, new Vector2(diameter, diameter), colour, null, layer, thickness);

    public static AccessoryPiece Ellipse(Vector2 centre, float rx, float ry, Color colour, int layer = AccessoryPiece.Front, float turn = 0f) =>
        Poly(colour, layer, EllipsePoints(centre, rx, ry, turn));

    /// <summary>Points of an ellipse turned by <paramref name="turn"/> degrees.</summary>
    public static Vector2[] EllipsePoints(Vector2 centre, float rx, float ry, float turn = 0f, int segments = 28)
    {
        var pts = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = MathF.Tau * i / segments;
            pts[i] = centre + Mathf.Rotate(new Vector2(rx * MathF.Cos(a), ry * MathF.Sin(a)), turn);
        }
        return pts;
    }

    /// <summary>A thick arc of an ellipse from angle <paramref name="from"/> to <paramref name="to"/> (degrees, counter-clockwise).</summary>
    public static Vector2[] ArcBand(Vector2 centre, float rx, float ry, float thickness, float from, float to, int segments = 20)
    {
        var pts = new Vector2[2 * (segments + 1)];
        for (int i = 0; i <= segments; i++)
        {
            float a = (from + (to - from) * i / segments) * Mathf.Deg2Rad;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            pts[i] = centre + new Vector2(rx * dir.X, ry * dir.Y);
            pts[pts.Length - 1 - i] = centre + new Vector2((rx - thickness) * dir.X, (ry - thickness) * dir.Y);
        }
        return pts;
    }

    /// <summary>The part of the circle of radius <paramref name="r"/> around the origin between heights <paramref name="y0"/> and <paramref name="y1"/>.</summary>
    public static Vector2[] Slice(float r, float y0, float y1, int segments = 12)
    {
        var pts = new List<Vector2>();
        float a0 = MathF.Asin(Mathf.Clamp(y0 / r, -1f, 1f)), a1 = MathF.Asin(Mathf.Clamp(y1 / r, -1f, 1f));
        for (int i = 0; i <= segments; i++)
        {
            float a = a0 + (a1 - a0) * i / segments;
            pts.Add(new Vector2(r * MathF.Cos(a), r * MathF.Sin(a)));
        }
        for (int i = 0; i <= segments; i++)
        {
            float a = a1 + (a0 - a1) * i / segments;
            pts.Add(new Vector2(-r * MathF.Cos(a), r * MathF.Sin(a)));
        }
        return pts.ToArray();
    }

    /// <summary>The cap of the circle of radius <paramref name="r"/> above height <paramref name="y"/>.</summary>
    public static Vector2[] Dome(float r, float y, Vector2 centre = default, float squash = 1f, int segments = 24)
    {
        float a0 = MathF.Asin(Mathf.Clamp(y / r, -1f, 1f));
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = a0 + (MathF.PI - 2f * a0) * i / segments;
            pts[i] = centre + new Vector2(r * MathF.Cos(a), y + (r * MathF.Sin(a) - y) * squash);
        }
        return pts;
    }

    /// <summary>The part of the circle of radius <paramref name="r"/> in front of <paramref name="x"/> (x larger).</summary>
    public static Vector2[] ForePart(float r, float x, int segments = 24)
    {
        float a0 = MathF.Acos(Mathf.Clamp(x / r, -1f, 1f));
        var pts = new Vector2[segments + 1];
        for (int i = 0; i <= segments; i++)
        {
            float a = -a0 + 2f * a0 * i / segments;
            pts[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A bar of width <paramref name="width"/> from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static Vector2[] Bar(Vector2 a, Vector2 b, float width)
    {
        var d = Mathf.Normalized(b - a);
        var n = new Vector2(-d.Y, d.X) * (width / 2f);
        return new[] { a - n, b - n, b + n, a + n };
    }

    /// <summary>A star of <paramref name="tips"/> points.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int tips = 5, float turn = 90f)
    {
        var pts = new Vector2[2 * tips];
        for (int i = 0; i < pts.Length; i++)
        {
            float a = (turn + 180f * i / tips) * Mathf.Deg2Rad;
            float r = i % 2 == 0 ? outer : inner;
            pts[i] = centre + new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A closed smooth outline through <paramref name="controls"/> (each corner rounded off by a quadratic curve).</summary>
    public static Vector2[] Smooth(int perCorner, params Vector2[] controls)
    {
        var pts = new List<Vector2>();
        int n = controls.Length;
        for (int i = 0; i < n; i++)
        {
            var prev = (controls[(i + n - 1) % n] + controls[i]) / 2f;
            var next = (controls[i] + controls[(i + 1) % n]) / 2f;
            for (int k = 0; k < perCorner; k++)
            {
                float t = k / (float)perCorner;
                pts.Add((1 - t) * (1 - t) * prev + 2 * (1 - t) * t * controls[i] + t * t * next);
            }
        }
        return pts.ToArray();
    }

    /// <summary>The points in counter-clockwise order, as the renderer expects polygons.</summary>
    public static Vector2[] CounterClockwise(Vector2[] pts)
    {
        float area = 0f;
        for (int i = 0; i < pts.Length; i++)
        {
            var a = pts[i]; var b = pts[(i + 1) % pts.Length];
            area += a.X * b.Y - b.X * a.Y;
        }
        if (area >= 0f) return pts;
        var copy = (Vector2[])pts.Clone();
        Array.Reverse(copy);
        return copy;
    }
}
