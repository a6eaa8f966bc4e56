using System.Runtime.InteropServices;

namespace Ragduel.Desktop.Window;

/// <summary>Tells, before a window is asked for, that there is nowhere to open one.</summary>
/// <remarks>
/// The window library on Linux speaks X11 only, and when it cannot reach a display it fails inside its start-up in a
/// way that crashes the process. So the program first opens a connection to the display itself, and says what to do
/// instead when there is none. The connection is held until the window is closed: an X server with no client left
/// resets itself, and a window asked for in that moment would fail to connect.
/// </remarks>
public static class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>The one-line reason no window can open, or null when one may; then <paramref name="held"/> keeps the connection it made (dispose it once the window is closed).</summary>
    /// <param name="env">Reads the environment.</param>
    /// <param name="held">The connection to the display, when one was made.</param>
    /// <param name="connect">Connects to a display: null when there is no X11 library, else the connection (which may have failed); the X11 library's own when null.</param>
    public static string? WhyNoWindow(Func<string, string?> env, out IDisposable? held, Func<string, IDisplayConnection?>? connect = null)
    {
        held = null;
        if (!OperatingSystem.IsLinux()) return null;
        const string instead = "run with --headless to play without a window";
        string? display = env("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return $"there is no display to open a window on (DISPLAY is not set); {instead}";
        var connection = (connect ?? X11Connection.Open)(display);
        if (connection is null) return $"cannot open a window: the X11 library ({X11Library}) is not installed; {instead}";
        if (!connection.Connected)
        {
            connection.Dispose();
            return $"cannot reach the display \"{display}\" to open a window on; {instead}";
        }
        held = connection;
        return null;
    }

    /// <summary>The one-line reason when the window library still could not open a window.</summary>
    public static string CouldNotOpen => "could not open a window; run with --headless to play without a window";

    /// <summary>A connection to a display, made or failed.</summary>
    public interface IDisplayConnection : IDisposable
    {
        bool Connected { get; }
    }

    private sealed unsafe class X11Connection : IDisplayConnection
    {
        private nint _library, _display;

        public bool Connected => _display != 0;

        /// <summary>Connects to <paramref name="display"/>; null when there is no X11 library.</summary>
        public static IDisplayConnection? Open(string display)
        {
            if (!NativeLibrary.TryLoad(X11Library, out var library)) return null;
            var connection = new X11Connection { _library = library };
            if (NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open))
            {
                nint name = Marshal.StringToCoTaskMemUTF8(display);
                try { connection._display = ((delegate* unmanaged<nint, nint>)open)(name); }
                finally { Marshal.FreeCoTaskMem(name); }
            }
            return connection;
        }

        public void Dispose()
        {
            if (_display != 0 && NativeLibrary.TryGetExport(_library, "XCloseDisplay", out var close))
                ((delegate* unmanaged<nint, int>)close)(_display);
            _display = 0;
            if (_library != 0) NativeLibrary.Free(_library);
            _library = 0;
        }
    }
}
