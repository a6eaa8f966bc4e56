using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Scenes;

/// <summary>
/// One flat shape of an accessory drawing, in head units: the head is a circle of radius 1 around the origin and the
/// fighter faces +x. <see cref="Layer"/> places it against the head's own sorting order.
/// </summary>
internal readonly record struct AccessoryPiece(
    ShapeKind Shape, Vector2 Offset, Vector2 Size, Color Color, Vector2[]? Points = null,
    int Layer = AccessoryPiece.Front, float RingThickness = 0f)
{
    /// <summary>Behind the back pieces (the pale rims that set off white shapes).</summary>
    public const int Behind = -2;
    /// <summary>Behind the head (tails, horns, ears: whatever the head overlaps at its base).</summary>
    public const int Back = -1;
    /// <summary>Over the head.</summary>
    public const int Front = 1;
    /// <summary>Over the front pieces (bands, jewels, pupils).</summary>
    public const int Detail = 2;
    /// <summary>Over the details (highlights).</summary>
    public const int Top = 3;
}
