using Ragduel.Desktop.Window;

namespace Ragduel.Tests.Desktop;

/// <summary>A fact that opens a real window: reported as skipped, with the program's own reason, where no window can open.</summary>
/// <remarks>The program's display check is asked rather than DISPLAY alone, so that a display that is named but gone
/// (a stopped Xvfb) skips the test instead of failing it. It is asked once, and the connection it makes is held for the
/// whole run: an X server whose last client leaves resets itself, and a window test starting in that moment could not
/// connect.</remarks>
public sealed class WindowFactAttribute : FactAttribute
{
    private static readonly Lazy<string?> NoWindow = new(() =>
        DisplayCheck.WhyNoWindow(Environment.GetEnvironmentVariable, out HeldDisplay) is { } why ? "no window can open: " + why : null);

    /// <summary>The connection kept open for the run; never closed, the process's end closes it.</summary>
    private static IDisposable? HeldDisplay;

    public WindowFactAttribute()
    {
        if (NoWindow.Value is { } why) Skip = why;
    }
}
