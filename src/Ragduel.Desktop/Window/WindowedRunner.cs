namespace Ragduel.Desktop.Window;

// Stand-in so that the command line builds before the window host exists; the window host's own file replaces this one.

public sealed record WindowedOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public string Title { get; init; } = "Ragduel";
    public string? ScreenshotPath { get; init; }
    public int AfterFrames { get; init; } = 60;
    public long? MaxSteps { get; init; }
    public Ragduel.Desktop.Hosting.IFrameInput? InputOverride { get; init; }
    public Action<Ragduel.Engine.InputSnapshot, long>? OnFrameInput { get; init; }
}

public sealed record WindowServices(Ragduel.Engine.IAudioOutput Audio, Ragduel.Engine.ISystemServices System, int Width, int Height);

public static class WindowedRunner
{
    public static int Run(Func<WindowServices, Ragduel.Engine.World> createWorld, WindowedOptions options) =>
        throw new NotImplementedException("The window host is not built yet; run with --headless.");
}
