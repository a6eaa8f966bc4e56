using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters.Input;

/// <summary>What both touch controllers do to a joystick when a finger begins or ends on its half of the screen.</summary>
internal static class TouchControls
{
    /// <summary>
    /// A controller's start for one side: finds the joystick behaviour on the background and the handle image (the
    /// background's first child), shows each only when it is always visible, and logs the given line for what is missing.
    /// </summary>
    public static (T? Stick, UiImage? Handle) SetUpSide<T>(World world, UiImage? background, bool alwaysVisible, string noStick, string noHandle)
        where T : Component
    {
        var stick = background?.GetComponent<T>();
        if (stick is null) world.Log.Error(noStick);
        else background!.Enabled = alwaysVisible;
        var handle = background is null ? null : JoystickSurface.ChildImage(background.GameObject, 0);
        if (handle is null) world.Log.Error(noHandle);
        else handle.Enabled = alwaysVisible;
        return (stick, handle);
    }

    /// <summary>
    /// A finger began on the joystick's half: a floating joystick is centred on it (kept on its half and on the screen)
    /// and shown; a fixed one is shown only if the finger lies inside its background.
    /// </summary>
    public static void ShowUnder(UiImage background, UiImage? handle, bool fixedPosition, Vector2 finger, bool leftHalf, ScreenInfo screen)
    {
        var rt = background.GetComponent<RectTransform>();
        if (rt is null) return;
        if (fixedPosition)
        {
            if (!JoystickSurface.Covers(rt, finger)) return;
        }
        else
        {
            float width = JoystickSurface.PixelSize(rt).X, half = screen.Width / 2f;
            if (leftHalf) JoystickSurface.CentreOn(rt, finger, width, half, screen);
            else JoystickSurface.CentreOn(rt, finger, width + half, screen.Width, screen);
        }
        SetVisible(background, handle, true);
    }

    /// <summary>Shows or hides the background and the handle image (either may be missing).</summary>
    public static void SetVisible(UiImage? background, UiImage? handle, bool visible)
    {
        if (background is not null) background.Enabled = visible;
        if (handle is not null) handle.Enabled = visible;
    }
}
