using Ragduel.Desktop.Window;

namespace Ragduel.Tests.Desktop;

/// <summary>A fact that opens a real window: reported as skipped, with the program's own reason, where no window can open.</summary>
/// <remarks>The program's display check is asked rather than DISPLAY alone, so that a display that is named but gone
/// (a stopped Xvfb) skips the test instead of failing it.</remarks>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (DisplayCheck.WhyNoWindow(Environment.GetEnvironmentVariable, out var held) is { } why) Skip = "no window can open: " + why;
        held?.Dispose();
    }
}
