namespace Ragduel.Engine;

/// <summary>An interface image drawn as a shape filling its <see cref="RectTransform"/>.</summary>
public sealed class UiImage : Behaviour
{
    public ShapeKind Shape { get; set; } = ShapeKind.RoundedRectangle;
    public Color Color { get; set; } = Color.White;
    /// <summary>Corner radius in canvas units for rounded rectangles.</summary>
    public float CornerRadius { get; set; } = 12f;
    /// <summary>Whether pointer presses stop at this image.</summary>
    public bool RaycastTarget { get; set; } = true;
    /// <summary>Outline width in canvas units (0 for none).</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.6f);
    /// <summary>Lightens the image while the mouse is over it (buttons).</summary>
    public bool HoverHighlight { get; set; }
}
