using System.Numerics;

namespace Ragduel.Engine;

/// <summary>An orthographic camera at its object's position; its view width follows the window's aspect.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;
    public Color BackgroundColor { get; set; } = new(0.2f, 0.3f, 0.45f, 1);

    /// <summary>
    /// A shift of the drawn view in world units (a screen shake). Drawing only: pointer mapping, the camera's position
    /// and everything the simulation sees ignore it, so a replay runs the same with or without it.
    /// </summary>
    public System.Numerics.Vector2 ViewOffset { get; set; }

    /// <summary>Half the visible width in world units for the current window.</summary>
    public float HalfWidth => OrthographicSize * World.Screen.Width / World.Screen.Height;

    /// <summary>Screen pixels (origin bottom-left) to a world point at the camera's depth 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var s = World.Screen;
        var c = Transform.Position;
        float x = c.X + (screen.X / s.Width * 2f - 1f) * HalfWidth;
        float y = c.Y + (screen.Y / s.Height * 2f - 1f) * OrthographicSize;
        return new Vector3(x, y, 0);
    }

    /// <summary>A world point to screen pixels (origin bottom-left).</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var s = World.Screen;
        var c = Transform.Position;
        float x = ((world.X - c.X) / HalfWidth + 1f) * 0.5f * s.Width;
        float y = ((world.Y - c.Y) / OrthographicSize + 1f) * 0.5f * s.Height;
        return new Vector2(x, y);
    }
}
