using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.PaintBrushes;

/// <summary>
/// Shapes an ink crate: a block laid along a long line shortens and thickens until it is square (the difference of its
/// sides halves each step), then shrinks by <see cref="DimChanger"/> a step until its side is at most
/// <see cref="SquareLimit"/>.
/// </summary>
public sealed class solidEncre : Behaviour
{
    /// <summary>Sides this close count as square.</summary>
    public const float SquareTolerance = 0.1f;
    /// <summary>A square crate shrinks while its side is above this.</summary>
    public const float SquareLimit = 5f;

    /// <summary>The target local scale of the block.</summary>
    public float xDim, yDim;
    /// <summary>Shrink per step once square.</summary>
    public float DimChanger;
    /// <summary>The crate's look and the steel bar's look.</summary>
    public GameObject? Box, barAcier;

    protected override void Start() => DimChanger = 0.5f;

    // A reused block starts from the size it is laid at, not from the last crate's.
    protected override void OnEnable() => (xDim, yDim) = (Transform.LocalScale.X, Transform.LocalScale.Y);

    protected override void FixedUpdate()
    {
        var scale = Transform.LocalScale;
        (xDim, yDim) = Reshape(scale.X, scale.Y, xDim, DimChanger);
        Transform.LocalScale = new Vector3(xDim, yDim, 1f);
    }

    /// <summary>One step of shaping a block of local scale (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static (float X, float Y) Reshape(float x, float y, float xDim, float dimChanger)
    {
        if (MathF.Abs(MathF.Abs(x) - MathF.Abs(y)) <= SquareTolerance)
        {
            if (xDim > SquareLimit)
            {
                xDim -= dimChanger;
                return (xDim, xDim);
            }
            return (x, y);
        }
        float gap = MathF.Abs(x - y) * 0.25f;
        return (x > y ? x - gap : x + gap, y > x ? y - gap : y + gap);
    }
}
