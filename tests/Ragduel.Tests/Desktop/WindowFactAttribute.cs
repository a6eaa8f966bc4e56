namespace Ragduel.Tests.Desktop;

/// <summary>A fact that opens a real window: reported as skipped, with the reason, where no display is available.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no display: DISPLAY is not set, so no window can open (start Xvfb and set DISPLAY to run it)";
    }
}
