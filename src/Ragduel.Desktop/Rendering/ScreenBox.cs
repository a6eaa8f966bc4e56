using System.Numerics;

namespace Ragduel.Desktop.Rendering;

/// <summary>An axis-aligned box in window pixels that holds everything a renderer draws.</summary>
internal readonly record struct ScreenBox(float MinX, float MinY, float MaxX, float MaxY)
{
    /// <summary>A box that overlaps every other: for what cannot be bounded.</summary>
    public static readonly ScreenBox Everywhere = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public bool Overlaps(in ScreenBox other) => MinX <= other.MaxX && other.MinX <= MaxX && MinY <= other.MaxY && other.MinY <= MaxY;

    /// <summary>The box around <paramref name="points"/>, grown by <paramref name="margin"/> pixels on every side.</summary>
    public static ScreenBox Around(ReadOnlySpan<Vector2> points, float margin)
    {
        if (points.IsEmpty) return Everywhere;
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y)) return Everywhere;
        return new ScreenBox(min.X - margin, min.Y - margin, max.X + margin, max.Y + margin);
    }
}
