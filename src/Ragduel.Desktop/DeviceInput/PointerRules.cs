using System.Numerics;

namespace Ragduel.Desktop.DeviceInput;

/// <summary>How the host turns raylib's pointer state into the game's fingers.</summary>
public static class PointerRules
{
    /// <summary>Finger identifier the mouse's left button plays.</summary>
    public const int MouseFingerId = 0;

    /// <summary>
    /// True when the reported touch points are real fingers. On the desktop raylib reports the mouse's left button as
    /// touch point 0 as well; counting both would make one press two fingers, so a single point while that button is
    /// down is the mouse.
    /// </summary>
    public static bool TouchesAreReal(int touchPointCount, bool leftButtonDown) =>
        touchPointCount > 1 || (touchPointCount == 1 && !leftButtonDown);

    /// <summary>A raylib window position (origin top-left, y down) to the engine's screen position (origin bottom-left, y up).</summary>
    public static Vector2 ToEngine(Vector2 window, int screenHeight) => new(window.X, screenHeight - window.Y);
}
