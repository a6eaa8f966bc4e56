namespace Ragduel.Desktop.CommandLine;

/// <summary>How the program was asked to run; the defaults are those of a plain start.</summary>
public sealed record LaunchOptions
{
    /// <summary>The seed used when none is given: a fixed one, so that two plain runs repeat each other.</summary>
    public const ulong DefaultSeed = 1;

    /// <summary>Physics steps a headless run makes when --steps is not given.</summary>
    public const long DefaultHeadlessSteps = 3000;

    /// <summary>No window, GPU or audio; steps the scene as fast as possible.</summary>
    public bool Headless { get; init; }
    /// <summary>Physics steps to run before exiting; null runs until closed (windowed) or <see cref="DefaultHeadlessSteps"/> (headless).</summary>
    public long? Steps { get; init; }
    public ulong Seed { get; init; } = DefaultSeed;
    /// <summary>Name of the scene to start in; null for build index 0.</summary>
    public string? Scene { get; init; }
    /// <summary>The preferences file; null for the default place.</summary>
    public string? PrefsPath { get; init; }
    /// <summary>An input recording to replay instead of reading the devices.</summary>
    public string? InputPath { get; init; }
    /// <summary>Where to record the input of this run.</summary>
    public string? RecordPath { get; init; }
    /// <summary>Where to save a PNG of frame <see cref="AfterFrames"/> before exiting (windowed only).</summary>
    public string? ScreenshotPath { get; init; }
    public int AfterFrames { get; init; } = 60;
    /// <summary>Where to write the JSON run report at exit.</summary>
    public string? ReportPath { get; init; }

    /// <summary>Steps a headless run makes.</summary>
    public long HeadlessSteps => Steps ?? DefaultHeadlessSteps;
}
