using System.Runtime.InteropServices;

namespace Ragduel.Desktop.Window;

/// <summary>Tells, before a window is asked for, that there is nowhere to open one.</summary>
/// <remarks>
/// The window library on Linux speaks X11 only, and when it cannot reach a display it fails inside its start-up in a
/// way that crashes the process. So the program first opens (and closes) a connection to the display itself, and says
/// what to do instead when there is none.
/// </remarks>
public static class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>The one-line reason no window can open, or null when one may.</summary>
    /// <param name="env">Reads the environment.</param>
    /// <param name="canConnect">Tries a connection to the display; the X11 library's own when null.</param>
    public static string? WhyNoWindow(Func<string, string?> env, Func<string, bool?>? canConnect = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        const string instead = "run with --headless to play without a window";
        string? display = env("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return $"there is no display to open a window on (DISPLAY is not set); {instead}";
        return (canConnect ?? CanConnect)(display) switch
        {
            false => $"cannot reach the display \"{display}\" to open a window on; {instead}",
            null => $"cannot open a window: the X11 library ({X11Library}) is not installed; {instead}",
            _ => null,
        };
    }

    /// <summary>The one-line reason when the window library still could not open a window.</summary>
    public static string CouldNotOpen => "could not open a window; run with --headless to play without a window";

    /// <summary>True when the X server of <paramref name="display"/> accepts a connection; null when there is no X11 library.</summary>
    private static unsafe bool? CanConnect(string display)
    {
        if (!NativeLibrary.TryLoad(X11Library, out var x11)) return null;
        try
        {
            var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            nint name = Marshal.StringToCoTaskMemUTF8(display);
            try
            {
                nint connection = open(name);
                if (connection == 0) return false;
                close(connection);
                return true;
            }
            finally { Marshal.FreeCoTaskMem(name); }
        }
        finally { NativeLibrary.Free(x11); }
    }
}
