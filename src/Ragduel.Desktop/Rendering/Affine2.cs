using System.Numerics;

namespace Ragduel.Desktop.Rendering;

/// <summary>A 2D affine map: a point (u, v) goes to <see cref="Origin"/> + u·<see cref="AxisX"/> + v·<see cref="AxisY"/>.</summary>
internal readonly record struct Affine2(Vector2 Origin, Vector2 AxisX, Vector2 AxisY)
{
    public Vector2 Apply(Vector2 p) => Origin + p.X * AxisX + p.Y * AxisY;

    /// <summary>How many output units one input unit spans at most (for choosing curve detail).</summary>
    public float MaxScale => MathF.Max(AxisX.Length(), AxisY.Length());

    /// <summary>The same map with its x axis mirrored (and/or its y axis), i.e. flipping about the local origin.</summary>
    public Affine2 Mirrored(bool x, bool y) => new(Origin, x ? -AxisX : AxisX, y ? -AxisY : AxisY);
}
