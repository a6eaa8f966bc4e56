using System.Numerics;
using Raylib_cs;
using EngineColor = Ragduel.Engine.Color;

namespace Ragduel.Desktop.Rendering;

/// <summary>
/// Fills and strokes shapes given in window pixels as plain triangles with a colour per vertex (raylib's own shape
/// calls choose their curve detail from pixel radii and draw uniform colours; ours blend widths and colours).
/// </summary>
internal sealed class Painter
{
    /// <summary>
    /// Width in pixels of the fade drawn outside every edge: coverage-like smoothing that works whether or not the
    /// display gives multisampling (virtual displays often do not).
    /// </summary>
    public const float FeatherPixels = 1f;

    private readonly VertexSink _out = new();
    private readonly List<int> _remaining = new();
    private readonly PointBuffer _strip = new();
    private readonly PointBuffer _fringe = new();

    /// <summary>Fills a convex loop (a fan from its first point).</summary>
    public void FillConvex(ReadOnlySpan<Vector2> loop, EngineColor color)
    {
        if (loop.Length < 3 || color.A <= 0f) return;
        var c = ColorConvert.ToRaylib(color);
        _out.Begin();
        for (int i = 1; i < loop.Length - 1; i++)
        {
            _out.Vertex(loop[0], c);
            _out.Vertex(loop[i], c);
            _out.Vertex(loop[i + 1], c);
        }
        _out.End();
        FeatherLoop(loop, color, inward: false);
    }

    /// <summary>Fills any simple loop, convex or not, either winding (ear clipping).</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> loop, EngineColor color)
    {
        int n = loop.Length;
        if (n < 3 || color.A <= 0f) return;
        float orientation = MathF.Sign(SignedArea(loop));
        if (orientation == 0f) return;
        var c = ColorConvert.ToRaylib(color);
        _remaining.Clear();
        for (int i = 0; i < n; i++) _remaining.Add(i);
        _out.Begin();
        int guard = n * n;
        while (_remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < _remaining.Count; i++)
            {
                int ia = _remaining[(i + _remaining.Count - 1) % _remaining.Count], ib = _remaining[i], ic = _remaining[(i + 1) % _remaining.Count];
                if (!IsEar(loop, ia, ib, ic, orientation)) continue;
                _out.Vertex(loop[ia], c); _out.Vertex(loop[ib], c); _out.Vertex(loop[ic], c);
                _remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            if (!clipped) break; // degenerate input: fan what is left rather than loop for ever
        }
        for (int i = 1; i < _remaining.Count - 1; i++)
        {
            _out.Vertex(loop[_remaining[0]], c); _out.Vertex(loop[_remaining[i]], c); _out.Vertex(loop[_remaining[i + 1]], c);
        }
        _out.End();
        FeatherLoop(loop, color, inward: false);
    }

    private bool IsEar(ReadOnlySpan<Vector2> loop, int ia, int ib, int ic, float orientation)
    {
        var a = loop[ia]; var b = loop[ib]; var cc = loop[ic];
        if (Cross(b - a, cc - b) * orientation <= 0f) return false; // reflex corner
        foreach (int j in _remaining)
        {
            if (j == ia || j == ib || j == ic) continue;
            if (InTriangle(loop[j], a, b, cc)) return false;
        }
        return true;
    }

    /// <summary>Draws a band of <paramref name="width"/> pixels just outside a closed loop (inside when <paramref name="inward"/>).</summary>
    public void StrokeLoop(ReadOnlySpan<Vector2> loop, float width, EngineColor color, bool inward = false)
    {
        int n = loop.Length;
        if (n < 2 || width <= 0f || color.A <= 0f) return;
        OffsetLoop(loop, width, inward, _strip);
        var c = ColorConvert.ToRaylib(color);
        _out.Begin();
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Quad(loop[i], _strip[i], _strip[j], loop[j], c, c);
        }
        _out.End();
        FeatherLoop(_strip.Span, color, inward);
    }

    /// <summary>Fades <paramref name="color"/> to clear over <see cref="FeatherPixels"/> just outside (or inside) a closed loop.</summary>
    private void FeatherLoop(ReadOnlySpan<Vector2> loop, EngineColor color, bool inward)
    {
        int n = loop.Length;
        if (n < 3) return;
        OffsetLoop(loop, FeatherPixels, inward, _fringe);
        var c = ColorConvert.ToRaylib(color);
        var clear = new Raylib_cs.Color(c.R, c.G, c.B, (byte)0);
        _out.Begin();
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            // Each colour's vertices side by side, so that the colour changes twice per edge rather than at every vertex.
            _out.Vertex(_fringe[i], clear); _out.Vertex(_fringe[j], clear); _out.Vertex(loop[i], c);
            _out.Vertex(loop[i], c); _out.Vertex(loop[j], c); _out.Vertex(_fringe[j], clear);
        }
        _out.End();
    }

    /// <summary>The loop moved <paramref name="width"/> pixels outward (or inward), corners mitred.</summary>
    private static void OffsetLoop(ReadOnlySpan<Vector2> loop, float width, bool inward, PointBuffer into)
    {
        int n = loop.Length;
        // With a positive area the inside lies left of each edge, so the outside is to the right.
        float side = (SignedArea(loop) >= 0f ? 1f : -1f) * (inward ? -1f : 1f);
        into.Clear();
        for (int i = 0; i < n; i++)
        {
            var prev = loop[(i + n - 1) % n]; var cur = loop[i]; var next = loop[(i + 1) % n];
            var n0 = RightNormal(cur - prev) * side;
            var n1 = RightNormal(next - cur) * side;
            into.Add(cur + Miter(n0, n1) * width);
        }
    }

    /// <summary>
    /// A polyline whose half-widths and colours are given per point (blended along each segment), with mitred joins
    /// (limited, so sharp turns do not spike) and optional round caps.
    /// </summary>
    public void Polyline(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> halfWidths, ReadOnlySpan<EngineColor> colors, bool roundCaps)
    {
        int n = points.Length;
        if (n == 0) return;
        if (n == 1)
        {
            if (roundCaps) Disc(points[0], halfWidths[0], colors[0]);
            return;
        }
        _strip.Clear();
        for (int i = 0; i < n; i++)
        {
            var dIn = i > 0 ? Direction(points[i - 1], points[i]) : Direction(points[0], points[1]);
            var dOut = i < n - 1 ? Direction(points[i], points[i + 1]) : dIn;
            var offset = Miter(LeftNormal(dIn), LeftNormal(dOut)) * halfWidths[i];
            _strip.Add(points[i] + offset);
            _strip.Add(points[i] - offset);
        }
        _out.Begin();
        for (int i = 0; i < n - 1; i++)
        {
            var c0 = ColorConvert.ToRaylib(colors[i]);
            var c1 = ColorConvert.ToRaylib(colors[i + 1]);
            Quad(_strip[2 * i], _strip[2 * i + 2], _strip[2 * i + 3], _strip[2 * i + 1], c0, c1);
            // Fringes along both sides: from each edge outward by the feather width.
            for (int s = 0; s < 2; s++)
            {
                var e0 = _strip[2 * i + s]; var e1 = _strip[2 * i + 2 + s];
                var f0 = e0 + FringeOffset(points[i], e0); var f1 = e1 + FringeOffset(points[i + 1], e1);
                var k0 = new Raylib_cs.Color(c0.R, c0.G, c0.B, (byte)0); var k1 = new Raylib_cs.Color(c1.R, c1.G, c1.B, (byte)0);
                _out.Vertex(e0, c0); _out.Vertex(e1, c1); _out.Vertex(f1, k1);
                _out.Vertex(e0, c0); _out.Vertex(f1, k1); _out.Vertex(f0, k0);
            }
        }
        _out.End();
        if (!roundCaps) return;
        Cap(points[0], -Direction(points[0], points[1]), halfWidths[0], colors[0]);
        Cap(points[n - 1], Direction(points[n - 2], points[n - 1]), halfWidths[n - 1], colors[n - 1]);
    }

    private static Vector2 FringeOffset(Vector2 centre, Vector2 edge)
    {
        var d = edge - centre;
        float len = d.Length();
        return len > 1e-6f ? d / len * FeatherPixels : Vector2.Zero;
    }

    /// <summary>A filled circle.</summary>
    public void Disc(Vector2 centre, float radius, EngineColor color) => Fan(centre, radius, 0f, MathF.Tau, color);

    /// <summary>A filled circular sector from angle <paramref name="start"/> spanning <paramref name="sweep"/> radians, with a fringe on its arc.</summary>
    private void Fan(Vector2 centre, float radius, float start, float sweep, EngineColor color)
    {
        if (radius <= 0f || color.A <= 0f) return;
        int segments = Math.Max(4, (int)(ShapeContours.CircleSegments(radius) * sweep / MathF.Tau));
        var c = ColorConvert.ToRaylib(color);
        var clear = new Raylib_cs.Color(c.R, c.G, c.B, (byte)0);
        float outer = radius + FeatherPixels;
        _out.Begin();
        var dirPrev = new Vector2(MathF.Cos(start), MathF.Sin(start));
        for (int i = 1; i <= segments; i++)
        {
            float a = start + i * (sweep / segments);
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            _out.Vertex(centre, c); _out.Vertex(centre + dirPrev * radius, c); _out.Vertex(centre + dir * radius, c);
            _out.Vertex(centre + dirPrev * radius, c); _out.Vertex(centre + dir * radius, c); _out.Vertex(centre + dir * outer, clear);
            _out.Vertex(centre + dir * outer, clear); _out.Vertex(centre + dirPrev * outer, clear); _out.Vertex(centre + dirPrev * radius, c);
            dirPrev = dir;
        }
        _out.End();
    }

    /// <summary>A band between two loops of equal length (a ring): outer[i], inner[i] pairs.</summary>
    public void FillBand(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, EngineColor color)
    {
        int n = Math.Min(outer.Length, inner.Length);
        if (n < 3 || color.A <= 0f) return;
        var c = ColorConvert.ToRaylib(color);
        _out.Begin();
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            Quad(outer[i], outer[j], inner[j], inner[i], c, c);
        }
        _out.End();
        FeatherLoop(outer[..n], color, inward: false);
        FeatherLoop(inner[..n], color, inward: true);
    }

    /// <summary>A quad from <paramref name="a"/>→<paramref name="b"/> on one side to <paramref name="d"/>→<paramref name="c"/> on the other;
    /// <paramref name="ca"/> colours a and d, <paramref name="cb"/> colours b and c.</summary>
    public void Gradient(Vector2 a, Vector2 b, Vector2 c, Vector2 d, EngineColor ca, EngineColor cb)
    {
        _out.Begin();
        Quad(a, b, c, d, ColorConvert.ToRaylib(ca), ColorConvert.ToRaylib(cb));
        _out.End();
    }

    private void Cap(Vector2 centre, Vector2 outward, float radius, EngineColor color) =>
        Fan(centre, radius, MathF.Atan2(outward.Y, outward.X) - MathF.PI / 2f, MathF.PI, color);

    // a-b along the first edge, d-c along the second; colours ca at a and d, cb at b and c.
    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Raylib_cs.Color ca, Raylib_cs.Color cb)
    {
        _out.Vertex(a, ca); _out.Vertex(b, cb); _out.Vertex(c, cb);
        _out.Vertex(a, ca); _out.Vertex(c, cb); _out.Vertex(d, ca);
    }

    /// <summary>The offset direction of a joint between edges with unit normals n0 and n1, scaled so the band keeps its width; at most twice as long.</summary>
    internal static Vector2 Miter(Vector2 n0, Vector2 n1)
    {
        // Next to a zero-length edge (two arcs meeting at one point) only the other edge has a direction.
        if (n0 == Vector2.Zero) return n1;
        if (n1 == Vector2.Zero) return n0;
        var sum = n0 + n1;
        float len = sum.Length();
        if (len < 1e-4f) return n1;
        var m = sum / len;
        float cos = Vector2.Dot(m, n1);
        return m / MathF.Max(cos, 0.5f);
    }

    private static Vector2 Direction(Vector2 from, Vector2 to)
    {
        var d = to - from;
        float len = d.Length();
        return len > 1e-6f ? d / len : Vector2.UnitX;
    }

    private static Vector2 RightNormal(Vector2 edge)
    {
        float len = edge.Length();
        return len > 1e-6f ? new Vector2(edge.Y, -edge.X) / len : Vector2.Zero;
    }

    private static Vector2 LeftNormal(Vector2 unit) => new(-unit.Y, unit.X);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    internal static float SignedArea(ReadOnlySpan<Vector2> loop)
    {
        float sum = 0f;
        for (int i = 0; i < loop.Length; i++)
        {
            var a = loop[i]; var b = loop[(i + 1) % loop.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
