namespace Ragduel.Engine;

/// <summary>Text drawn at its object: on a world object the size is in world units, under a canvas (with a <see cref="RectTransform"/>) in canvas pixels.</summary>
public sealed class TextLabel : Behaviour
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Alignment { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Outline colour drawn behind the text when its alpha is above zero.</summary>
    public Color Shadow { get; set; } = Color.Clear;
}
