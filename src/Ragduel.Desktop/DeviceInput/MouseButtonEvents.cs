using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ragduel.Desktop.DeviceInput;

/// <summary>
/// Hears the window system's mouse button events themselves, not just the state raylib keeps of them, so that a
/// click whose press and release arrive within one poll still reaches the game as a tap.
/// </summary>
/// <remarks>
/// The listener takes the place of raylib's own and hands every event on to it, so raylib's button state, touch
/// state and gestures keep working as before. Events arrive on the main thread while raylib polls (at the end of a
/// drawn frame); the position is raylib's cursor position as of that event. Only one window exists, so one
/// listener at a time is installed. Where raylib's window system cannot be reached, <see cref="Install"/> returns
/// null and says why, and input keeps to the polled state.
/// </remarks>
internal sealed unsafe class MouseButtonEvents : IDisposable
{
    private const int LeftButton = 0, Release = 0, Press = 1;

    private static MouseButtonEvents? _installed;

    private readonly delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, IntPtr> _setCallback;
    private readonly IntPtr _window;
    private readonly IntPtr _previous;

    /// <summary>The events heard since the last read.</summary>
    public ButtonEventLog Log { get; } = new();

    private MouseButtonEvents(IntPtr setCallback, IntPtr window)
    {
        _setCallback = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, IntPtr>)setCallback;
        _window = window;
        _installed = this;
        _previous = _setCallback(window, &OnButton);
    }

    /// <summary>Starts listening to the open window's mouse buttons; null (and <paramref name="why"/>) when that cannot be done.</summary>
    public static MouseButtonEvents? Install(out string? why)
    {
        if (_installed is not null) throw new InvalidOperationException("The mouse buttons are listened to already.");
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == 0)
        {
            why = "raylib has no window handle";
            return null;
        }
        var (setCallback, reason) = RaylibInternals.Find("glfwSetMouseButtonCallback");
        why = reason;
        return setCallback == 0 ? null : new MouseButtonEvents(setCallback, window);
    }

    /// <summary>Gives raylib its own listener back.</summary>
    public void Dispose()
    {
        if (_installed != this) return;
        _setCallback(_window, (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)_previous);
        _installed = null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        var self = _installed;
        if (self is null) return;
        try
        {
            if (button == LeftButton && action == Press) self.Log.Press(Raylib.GetMousePosition());
            else if (button == LeftButton && action == Release) self.Log.Release();
        }
        catch (Exception)
        {
            // Nothing may unwind into the window system; a lost event is what the polled state would have given anyway.
        }
        if (self._previous != 0) ((delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)self._previous)(window, button, action, mods);
    }
}
