using System.Numerics;

namespace Ragduel.Engine;

/// <summary>A shape drawn at its object's transform, in world units.</summary>
/// <remarks>Draw order: <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then larger z first, then creation order.</remarks>
public sealed class SpriteRenderer : Behaviour
{
    public ShapeKind Shape { get; set; } = ShapeKind.Rectangle;
    /// <summary>Width and height in local units (a circle uses the width as its diameter).</summary>
    public Vector2 Size { get; set; } = Vector2.One;
    /// <summary>Centre of the shape in local units.</summary>
    public Vector2 Offset { get; set; }
    /// <summary>Corner radius of a rounded rectangle, in local units.</summary>
    public float CornerRadius { get; set; } = 0.1f;
    /// <summary>Local points of a polygon (counter-clockwise), or of a ring's thickness in X.</summary>
    public Vector2[]? Points { get; set; }
    /// <summary>Thickness of a ring in local units, used when <see cref="Points"/> gives none.</summary>
    public float RingThickness { get; set; } = 0.15f;
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Outline drawn around the shape when its width is above zero (world units).</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
}
