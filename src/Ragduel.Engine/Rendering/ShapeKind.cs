namespace Ragduel.Engine;

/// <summary>The shapes a sprite or an interface image is drawn as; no image files are needed.</summary>
public enum ShapeKind { Rectangle, RoundedRectangle, Circle, Capsule, Polygon, Ring }

/// <summary>Horizontal alignment of text.</summary>
public enum TextAlign { Left, Center, Right }
