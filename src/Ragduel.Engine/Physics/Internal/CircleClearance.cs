using System.Numerics;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// The shortest move that takes convex shape pieces clear of a circle: for scenery that grows in place, which the
/// solver sees only as an overlap it has no speed for, and so resolves too slowly to keep up with.
/// </summary>
/// <remarks>
/// A polygon and a circle are apart exactly when one of these directions separates them: a side's normal, or the
/// direction from the circle's centre to a corner. Each direction, either way round, gives a move that parts them;
/// the shortest of those is the way out (none when one of them already parts them).
/// </remarks>
internal static class CircleClearance
{
    /// <summary>Overlap (m) taken as touching: far under the solver's own slop, well over rounding at arena distances.</summary>
    public const float Tolerance = 1e-4f;

    /// <summary>Rounds of moving a set of pieces: moving clear of one piece's overlap may leave a smaller one elsewhere.</summary>
    private const int Rounds = 4;

    /// <summary>The move that takes every piece in <paramref name="shapes"/> clear of the circle; zero when none overlaps it.</summary>
    public static Vector2 WayOut(ShapeBuffer shapes, Vector2 centre, float radius) => WayOut(shapes, centre, radius, Vector2.Zero);

    /// <summary>Like <see cref="WayOut(ShapeBuffer, Vector2, float)"/> for the pieces already moved by <paramref name="moved"/>: the further move.</summary>
    public static Vector2 WayOut(ShapeBuffer shapes, Vector2 centre, float radius, Vector2 moved)
    {
        var total = Vector2.Zero;
        for (int round = 0; round < Rounds; round++)
        {
            var worst = Vector2.Zero;
            // Moving the pieces by a vector is moving the circle by its opposite.
            var seen = centre - moved - total;
            for (int i = 0; i < shapes.Count; i++)
            {
                var move = PieceWayOut(shapes, shapes[i], seen, radius);
                if (move.LengthSquared() > worst.LengthSquared()) worst = move;
            }
            if (worst == Vector2.Zero) break;
            total += worst;
        }
        return total;
    }

    private static Vector2 PieceWayOut(ShapeBuffer shapes, in ShapePrimitive piece, Vector2 centre, float radius)
    {
        if (piece.IsCircle)
        {
            var apart = piece.Center - centre;
            float distance = apart.Length();
            float overlap = radius + piece.Radius - distance;
            if (overlap <= Tolerance) return Vector2.Zero;
            // A piece centred on the circle's own centre has no nearest way out: it goes up.
            return (distance > 0f ? apart / distance : Vector2.UnitY) * overlap;
        }

        var corners = shapes.VerticesOf(piece);
        float best = float.MaxValue;
        var bestWay = Vector2.Zero;
        for (int k = 0; k < corners.Length; k++)
        {
            var side = corners[(k + 1) % corners.Length] - corners[k];
            var toCorner = corners[k] - centre;
            if (!Try(corners, new Vector2(side.Y, -side.X), centre, radius, ref best, ref bestWay)) return Vector2.Zero;
            if (!Try(corners, toCorner, centre, radius, ref best, ref bestWay)) return Vector2.Zero;
        }
        return bestWay * best;
    }

    /// <summary>
    /// Weighs the line of <paramref name="axis"/>, both ways: false when the pieces are already apart along it, else
    /// keeps the shorter move of the two if it beats <paramref name="best"/>.
    /// </summary>
    private static bool Try(ReadOnlySpan<Vector2> corners, Vector2 axis, Vector2 centre, float radius, ref float best, ref Vector2 bestWay)
    {
        float length = axis.Length();
        if (!(length > 0f)) return true; // no direction: weighs nothing
        var unit = axis / length;
        float low = float.MaxValue, high = float.MinValue;
        foreach (var corner in corners)
        {
            float along = Vector2.Dot(corner, unit);
            low = MathF.Min(low, along);
            high = MathF.Max(high, along);
        }
        float middle = Vector2.Dot(centre, unit);
        float forward = middle + radius - low;   // move along +unit until the piece's low end passes the circle's high end
        float backward = high - (middle - radius);
        if (forward <= Tolerance || backward <= Tolerance) return false;
        if (forward < best) { best = forward; bestWay = unit; }
        if (backward < best) { best = backward; bestWay = -unit; }
        return true;
    }
}
