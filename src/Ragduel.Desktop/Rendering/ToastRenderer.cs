using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Desktop.Rendering;

/// <summary>Draws the system toast: white text on a dark pill near the bottom centre, fading out in its last moments.</summary>
internal sealed class ToastRenderer
{
    /// <summary>Seconds over which a toast fades out before it ends.</summary>
    public const double FadeSeconds = 0.35;

    private readonly Painter _painter;
    private readonly TextDrawer _text;
    private readonly PointBuffer _pill = new();

    public ToastRenderer(Painter painter, TextDrawer text)
    {
        _painter = painter;
        _text = text;
    }

    public void Draw(ISystemServices system, int width, int height)
    {
        if (system.CurrentToast is not { } toast || string.IsNullOrEmpty(toast.Message)) return;
        float alpha = (float)Math.Clamp(toast.SecondsLeft / FadeSeconds, 0.0, 1.0);
        float size = MathF.Max(14f, height * 0.032f);
        Pill(toast.Message, width, height - height * 0.1f, size, alpha, fromBottom: true);
    }

    /// <summary>
    /// Draws <paramref name="message"/> on a dark pill centred across the screen, at <paramref name="y"/> (its
    /// bottom edge when <paramref name="fromBottom"/>, else its middle).
    /// </summary>
    public void Pill(string message, int width, float y, float size, float alpha, bool fromBottom)
    {
        var textSize = _text.Measure(message, size, bold: false);
        var pill = new Vector2(MathF.Min(textSize.X + size * 1.6f, width - 16f), textSize.Y + size * 0.9f);
        var centre = new Vector2(width * 0.5f, fromBottom ? y - pill.Y * 0.5f : y);
        _pill.Clear();
        ShapeContours.RoundedRectangle(_pill, centre, pill, pill.Y * 0.5f, 1f);
        _painter.FillConvex(_pill.Span, new Color(0.07f, 0.07f, 0.09f, 0.88f * alpha));
        _text.Draw(message, centre, size, TextAlign.Center, Color.White.WithAlpha(alpha), bold: false);
    }
}
