using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Desktop.Rendering;

/// <summary>
/// The main camera's view of the world in window pixels (origin top-left, y down, as raylib draws): the camera keeps its
/// orthographic half height and the visible width follows the window's aspect.
/// </summary>
internal readonly struct WorldView
{
    public WorldView(Vector2 cameraCentre, float orthographicSize, int screenWidth, int screenHeight)
    {
        Centre = cameraCentre;
        PixelsPerUnit = screenHeight / (2f * orthographicSize);
        HalfScreen = new Vector2(screenWidth * 0.5f, screenHeight * 0.5f);
    }

    public Vector2 Centre { get; }
    public float PixelsPerUnit { get; }
    public Vector2 HalfScreen { get; }

    public Vector2 ToScreen(Vector2 world) =>
        new(HalfScreen.X + (world.X - Centre.X) * PixelsPerUnit, HalfScreen.Y - (world.Y - Centre.Y) * PixelsPerUnit);

    /// <summary>The map from <paramref name="t"/>'s local units to window pixels, exact for any parent chain (flips and shear included).</summary>
    public Affine2 LocalToScreen(Transform t)
    {
        var o = t.TransformPoint(Vector3.Zero);
        var x = t.TransformPoint(Vector3.UnitX);
        var y = t.TransformPoint(Vector3.UnitY);
        float k = PixelsPerUnit;
        return new Affine2(ToScreen(new Vector2(o.X, o.Y)),
            new Vector2((x.X - o.X) * k, -(x.Y - o.Y) * k),
            new Vector2((y.X - o.X) * k, -(y.Y - o.Y) * k));
    }
}
