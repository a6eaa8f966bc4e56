using System.Numerics;

namespace Ragduel.Desktop.Rendering;

/// <summary>Outlines of the drawable shapes as point loops in their own units, with curve detail chosen for their size on screen.</summary>
internal static class ShapeContours
{
    /// <summary>Segments for a full circle whose radius spans <paramref name="pixelRadius"/> pixels.</summary>
    public static int CircleSegments(float pixelRadius) => Math.Clamp((int)(MathF.Sqrt(MathF.Max(pixelRadius, 0f)) * 6f), 12, 128);

    public static void Rectangle(PointBuffer into, Vector2 centre, Vector2 size)
    {
        var h = size * 0.5f;
        into.Add(centre + new Vector2(-h.X, -h.Y));
        into.Add(centre + new Vector2(h.X, -h.Y));
        into.Add(centre + new Vector2(h.X, h.Y));
        into.Add(centre + new Vector2(-h.X, h.Y));
    }

    /// <summary>A rectangle with quarter-circle corners; <paramref name="pixelsPerUnit"/> sets the curve detail.</summary>
    public static void RoundedRectangle(PointBuffer into, Vector2 centre, Vector2 size, float radius, float pixelsPerUnit)
    {
        var h = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y)) * 0.5f;
        float r = MathF.Min(MathF.Max(radius, 0f), MathF.Min(h.X, h.Y));
        if (r <= 1e-6f) { Rectangle(into, centre, size); return; }
        int quarter = Math.Max(2, CircleSegments(r * pixelsPerUnit) / 4);
        Arc(into, centre + new Vector2(h.X - r, -h.Y + r), r, -90f, 0f, quarter);
        Arc(into, centre + new Vector2(h.X - r, h.Y - r), r, 0f, 90f, quarter);
        Arc(into, centre + new Vector2(-h.X + r, h.Y - r), r, 90f, 180f, quarter);
        Arc(into, centre + new Vector2(-h.X + r, -h.Y + r), r, 180f, 270f, quarter);
    }

    public static void Circle(PointBuffer into, Vector2 centre, float radius, float pixelsPerUnit)
    {
        int n = CircleSegments(radius * pixelsPerUnit);
        for (int i = 0; i < n; i++)
        {
            float a = i * (MathF.Tau / n);
            into.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }

    /// <summary>A stadium filling <paramref name="size"/>, rounded along its longer side.</summary>
    public static void Capsule(PointBuffer into, Vector2 centre, Vector2 size, float pixelsPerUnit)
    {
        var s = new Vector2(MathF.Abs(size.X), MathF.Abs(size.Y));
        float r = MathF.Min(s.X, s.Y) * 0.5f;
        int half = Math.Max(3, CircleSegments(r * pixelsPerUnit) / 2);
        if (s.Y >= s.X)
        {
            float d = s.Y * 0.5f - r;
            Arc(into, centre + new Vector2(0, -d), r, 180f, 360f, half);
            Arc(into, centre + new Vector2(0, d), r, 0f, 180f, half);
        }
        else
        {
            float d = s.X * 0.5f - r;
            Arc(into, centre + new Vector2(d, 0), r, -90f, 90f, half);
            Arc(into, centre + new Vector2(-d, 0), r, 90f, 270f, half);
        }
    }

    public static void Polygon(PointBuffer into, Vector2 centre, ReadOnlySpan<Vector2> points)
    {
        foreach (var p in points) into.Add(centre + p);
    }

    /// <summary>Points of an arc from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/>, both ends included.</summary>
    public static void Arc(PointBuffer into, Vector2 centre, float radius, float fromDegrees, float toDegrees, int segments)
    {
        float a0 = fromDegrees * (MathF.PI / 180f), a1 = toDegrees * (MathF.PI / 180f);
        for (int i = 0; i <= segments; i++)
        {
            float a = a0 + (a1 - a0) * i / segments;
            into.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius);
        }
    }
}
