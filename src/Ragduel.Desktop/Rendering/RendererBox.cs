using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Desktop.Rendering;

/// <summary>
/// A box in window pixels sure to hold everything the world renderer draws for one renderer: its shape's extent
/// through its transform, grown by the feather, the outline and a pixel to spare.
/// </summary>
internal static class RendererBox
{
    private const float Spare = 2f;

    public static ScreenBox Of(Component renderer, in WorldView view, TextDrawer text)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        switch (renderer)
        {
            case SpriteRenderer s:
            {
                // The same map the sprite is drawn with, mirroring included.
                var map = view.LocalToScreen(s.Transform).Mirrored(s.FlipX, s.FlipY);
                var (low, high) = LocalExtent(s);
                corners[0] = map.Apply(low);
                corners[1] = map.Apply(new Vector2(high.X, low.Y));
                corners[2] = map.Apply(high);
                corners[3] = map.Apply(new Vector2(low.X, high.Y));
                return ScreenBox.Around(corners, Painter.FeatherPixels + MathF.Max(0f, s.OutlineWidth) * view.PixelsPerUnit + Spare);
            }
            case LineRenderer l when l.PositionCount > 0:
            {
                var min = new Vector2(float.PositiveInfinity);
                var max = new Vector2(float.NegativeInfinity);
                for (int i = 0; i < l.PositionCount; i++)
                {
                    var w = l.GetWorldPosition(i);
                    var p = view.ToScreen(new Vector2(w.X, w.Y));
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                corners[0] = min;
                corners[1] = max;
                float half = MathF.Max(0.5f, MathF.Max(MathF.Abs(l.StartWidth), MathF.Abs(l.EndWidth)) * view.PixelsPerUnit * 0.5f);
                return ScreenBox.Around(corners[..2], half * 2f + Painter.FeatherPixels + Spare);
            }
            case TextLabel t:
            {
                var pos = t.Transform.Position;
                float size = t.FontSize * MathF.Abs(t.Transform.LossyScale.Y) * view.PixelsPerUnit;
                var extent = text.Measure(t.Text, size, t.Bold);
                // The text block about its anchor, as the text drawer lays it out, turned as it is drawn (either way, to be safe).
                float left = t.Alignment switch { TextAlign.Left => 0f, TextAlign.Right => -extent.X, _ => -extent.X * 0.5f };
                var anchor = view.ToScreen(new Vector2(pos.X, pos.Y));
                float turn = -t.Transform.Rotation * (MathF.PI / 180f);
                Span<Vector2> both = stackalloc Vector2[8];
                for (int k = 0; k < 2; k++)
                {
                    float c = MathF.Cos(turn), sn = MathF.Sin(k == 0 ? turn : -turn);
                    for (int i = 0; i < 4; i++)
                    {
                        var local = new Vector2(i is 1 or 2 ? left + extent.X : left, i >= 2 ? extent.Y * 0.5f : -extent.Y * 0.5f);
                        both[k * 4 + i] = anchor + new Vector2(local.X * c - local.Y * sn, local.X * sn + local.Y * c);
                    }
                }
                return ScreenBox.Around(both, MathF.Max(1f, size * 0.06f) + Spare);
            }
            default:
                return ScreenBox.Everywhere;
        }
    }

    /// <summary>The corners of the box the shape spans in its own units.</summary>
    private static (Vector2 Low, Vector2 High) LocalExtent(SpriteRenderer s)
    {
        if (s.Shape == ShapeKind.Polygon && s.Points is { Length: >= 3 } points)
        {
            var low = points[0];
            var high = points[0];
            foreach (var p in points)
            {
                low = Vector2.Min(low, p);
                high = Vector2.Max(high, p);
            }
            return (low + s.Offset, high + s.Offset);
        }
        var half = new Vector2(MathF.Abs(s.Size.X), MathF.Abs(s.Size.Y)) * 0.5f;
        // Circles and rings take their radius from the width alone.
        if (s.Shape is ShapeKind.Circle or ShapeKind.Ring) half = new Vector2(MathF.Max(half.X, half.Y));
        return (s.Offset - half, s.Offset + half);
    }
}
