using Ragduel.Desktop.Window;

namespace Ragduel.Tests.Desktop;

public sealed class DisplayCheckTests
{
    private sealed class Connection(bool connected) : DisplayCheck.IDisplayConnection
    {
        public bool Connected => connected;
        public bool Disposed { get; private set; }
        public void Dispose() => Disposed = true;
    }

    // DISPLAY (null: unset), what connecting gives ("none": no X11 library), the reason expected (null: a window may open).
    [Theory]
    [InlineData(null, "connected", "there is no display to open a window on (DISPLAY is not set); run with --headless to play without a window")]
    [InlineData("  ", "connected", "there is no display to open a window on (DISPLAY is not set); run with --headless to play without a window")]
    [InlineData(":1999", "refused", "cannot reach the display \":1999\" to open a window on; run with --headless to play without a window")]
    [InlineData(":0", "none", "cannot open a window: the X11 library (libX11.so.6) is not installed; run with --headless to play without a window")]
    [InlineData(":0", "connected", null)]
    public void WhyNoWindow_SaysWhatIsMissing_AndHoldsTheConnectionItMade(string? display, string outcome, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return; // elsewhere a window needs no display variable
        Connection? made = null;
        DisplayCheck.IDisplayConnection? Connect(string name)
        {
            Assert.Equal(display, name);
            return outcome == "none" ? null : made = new Connection(outcome == "connected");
        }

        string? why = DisplayCheck.WhyNoWindow(name => name == "DISPLAY" ? display : null, out var held, Connect);

        Assert.Equal(expected, why);
        Assert.Equal(expected is null ? made : null, held);
        // A failed connection is closed at once; a good one stays open until the window is closed.
        if (made is not null) Assert.Equal(!made.Connected, made.Disposed);
    }
}
