using System.Numerics;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// A collider's shape as up to three convex pieces in some frame (a body's, or the world), reused without allocation.
/// Pieces too small to simulate are dropped here, so that a collider scaled to zero simply has no pieces.
/// </summary>
internal sealed class ShapeBuffer
{
    /// <summary>Smallest extent (m) of a piece that is simulated; smaller ones are skipped instead of degenerating in the solver.</summary>
    public const float MinExtent = 1e-3f;
    /// <summary>Most vertices of one polygon piece (the solver's limit).</summary>
    public const int MaxPolygonVertices = 8;

    private readonly ShapePrimitive[] _pieces = new ShapePrimitive[3];
    private readonly Vector2[] _vertices = new Vector2[3 * MaxPolygonVertices];
    private readonly Vector2[] _scratch = new Vector2[MaxPolygonVertices];
    private int _vertexCount;

    public int Count { get; private set; }

    public ref readonly ShapePrimitive this[int index] => ref _pieces[index];

    public ReadOnlySpan<Vector2> VerticesOf(in ShapePrimitive piece) => _vertices.AsSpan(piece.VertexStart, piece.VertexCount);

    public void Clear()
    {
        Count = 0;
        _vertexCount = 0;
        HasBounds = false;
    }

    /// <summary>Corners of the box that <see cref="MeasureBounds"/> found around the pieces, widened by <see cref="BoundsMargin"/>.</summary>
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }
    public bool HasBounds { get; private set; }

    /// <summary>
    /// How much the measured box is wider than the pieces: far more than the rounding of <see cref="Contains"/>, so a
    /// point that the box turns away is never one that the exact test would have let in.
    /// </summary>
    public const float BoundsMargin = 1e-3f;

    /// <summary>Measures the box around the pieces (an empty box, holding no point, when there are none).</summary>
    public void MeasureBounds()
    {
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        for (int i = 0; i < Count; i++)
        {
            ref readonly var piece = ref _pieces[i];
            if (piece.IsCircle)
            {
                min = Vector2.Min(min, piece.Center - new Vector2(piece.Radius));
                max = Vector2.Max(max, piece.Center + new Vector2(piece.Radius));
                continue;
            }
            foreach (var v in VerticesOf(piece))
            {
                min = Vector2.Min(min, v);
                max = Vector2.Max(max, v);
            }
        }
        if (Count > 0)
        {
            var margin = new Vector2(BoundsMargin) + (Vector2.Abs(min) + Vector2.Abs(max)) * 1e-6f;
            min -= margin;
            max += margin;
        }
        Min = min;
        Max = max;
        HasBounds = true;
    }

    public void AddCircle(Vector2 center, float radius)
    {
        if (!(radius * 2f >= MinExtent) || !float.IsFinite(center.X) || !float.IsFinite(center.Y)) return;
        _pieces[Count++] = new ShapePrimitive { IsCircle = true, Center = center, Radius = radius };
    }

    /// <summary>Adds a convex polygon (either winding); near-duplicate points are welded and slivers dropped.</summary>
    /// <returns>False when the polygon has more vertices than the solver takes.</returns>
    public bool AddPolygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length > MaxPolygonVertices) return false;
        int n = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var p = points[i];
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) return true;
            if (n > 0 && Vector2.DistanceSquared(_scratch[n - 1], p) < MinExtent * MinExtent) continue;
            _scratch[n++] = p;
        }
        while (n > 1 && Vector2.DistanceSquared(_scratch[n - 1], _scratch[0]) < MinExtent * MinExtent) n--;
        if (n < 3) return true;

        float twiceArea = 0f;
        for (int i = 0; i < n; i++) twiceArea += Cross(_scratch[i], _scratch[(i + 1) % n]);
        if (MathF.Abs(twiceArea) * 0.5f < MinExtent * MinExtent) return true;
        if (MinWidth(n, twiceArea) < MinExtent) return true;

        // Counter-clockwise, as the solver expects; mirrored scales arrive clockwise.
        int start = _vertexCount;
        if (twiceArea > 0) for (int i = 0; i < n; i++) _vertices[_vertexCount++] = _scratch[i];
        else for (int i = n - 1; i >= 0; i--) _vertices[_vertexCount++] = _scratch[i];
        _pieces[Count++] = new ShapePrimitive { VertexStart = start, VertexCount = n };
        return true;
    }

    /// <summary>The polygon's thickness: the smallest distance of a vertex from the opposite side, over all edges.</summary>
    private float MinWidth(int n, float twiceArea)
    {
        float sign = twiceArea > 0 ? 1f : -1f;
        float min = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            var a = _scratch[i];
            var e = _scratch[(i + 1) % n] - a;
            float len = e.Length();
            if (len <= 0) continue;
            float widest = 0f;
            for (int j = 0; j < n; j++) widest = MathF.Max(widest, sign * Cross(e, _scratch[j] - a) / len);
            min = MathF.Min(min, widest);
        }
        return min;
    }

    /// <summary>True if <paramref name="point"/> (in the buffer's frame) lies in any piece, boundary included.</summary>
    public bool Contains(Vector2 point)
    {
        for (int i = 0; i < Count; i++)
        {
            ref readonly var piece = ref _pieces[i];
            if (piece.IsCircle)
            {
                if (Vector2.DistanceSquared(point, piece.Center) <= piece.Radius * piece.Radius) return true;
                continue;
            }
            var v = VerticesOf(piece);
            bool inside = true;
            for (int k = 0; k < v.Length && inside; k++)
                inside = Cross(v[(k + 1) % v.Length] - v[k], point - v[k]) >= 0f;
            if (inside) return true;
        }
        return false;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
