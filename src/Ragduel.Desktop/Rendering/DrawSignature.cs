using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Desktop.Rendering;

/// <summary>
/// A 64-bit fingerprint of everything the world renderer reads to draw one renderer in a view: equal fingerprints on
/// two frames mean the same pixels, so a layer can be kept in a texture.
/// </summary>
/// <remarks>
/// It must take in every input of <see cref="WorldRenderer"/>'s drawing of that kind, and nothing else decides what
/// is drawn: a new input read there belongs here too. Particle systems change every frame and never match.
/// </remarks>
internal static class DrawSignature
{
    private const ulong Offset = 14695981039346656037UL, Prime = 1099511628211UL;
    private static ulong _unique;

    public static ulong Of(Component renderer, in WorldView view)
    {
        var h = new Mix(Offset);
        h.Add(view.Centre); h.Add(view.PixelsPerUnit); h.Add(view.HalfScreen);
        switch (renderer)
        {
            case SpriteRenderer s:
                h.Add(1);
                var map = view.LocalToScreen(s.Transform);
                h.Add(map.Origin); h.Add(map.AxisX); h.Add(map.AxisY);
                h.Add(s.FlipX ? 1 : 0); h.Add(s.FlipY ? 1 : 0);
                h.Add((int)s.Shape); h.Add(s.Size); h.Add(s.Offset); h.Add(s.CornerRadius); h.Add(s.RingThickness);
                h.Add(s.Color); h.Add(s.OutlineWidth); h.Add(s.OutlineColor);
                if (s.Points is { } points)
                {
                    h.Add(points.Length);
                    foreach (var p in points) h.Add(p);
                }
                else h.Add(-1);
                break;
            case LineRenderer l:
                h.Add(2);
                h.Add(l.PositionCount);
                for (int i = 0; i < l.PositionCount; i++) h.Add(l.GetWorldPosition(i));
                h.Add(l.StartWidth); h.Add(l.EndWidth); h.Add(l.StartColor); h.Add(l.EndColor); h.Add(l.RoundCaps ? 1 : 0);
                break;
            case TextLabel t:
                h.Add(3);
                h.Add(t.Text.Length);
                foreach (char c in t.Text) h.Add(c);
                h.Add(t.FontSize); h.Add(t.Transform.Position); h.Add(t.Transform.LossyScale.Y); h.Add(t.Transform.Rotation);
                h.Add((int)t.Alignment); h.Add(t.Color); h.Add(t.Bold ? 1 : 0); h.Add(t.Shadow);
                break;
            default:
                return ++_unique ^ 0x5bd1e9955bd1e995UL; // never equal to an earlier frame's
        }
        return h.Value;
    }

    /// <summary>FNV-1a over 32-bit words.</summary>
    private struct Mix(ulong value)
    {
        public ulong Value = value;

        public void Add(int v) => Value = (Value ^ (uint)v) * Prime;
        public void Add(float v) => Add(BitConverter.SingleToInt32Bits(v));
        public void Add(Vector2 v) { Add(v.X); Add(v.Y); }
        public void Add(Vector3 v) { Add(v.X); Add(v.Y); Add(v.Z); }
        public void Add(Color c) { Add(c.R); Add(c.G); Add(c.B); Add(c.A); }
    }
}
