using System.Reflection;
using System.Text.Json;
using Ragduel.Desktop.Timing;
using Ragduel.Engine;

namespace Ragduel.Desktop.Headless;

/// <summary>What a run did, written as JSON at exit for scripts and CI: steps, scene, seed, caught exceptions, the determinism hash and the speed.</summary>
public sealed record RunReport
{
    /// <summary>How many caught exception lines the report quotes.</summary>
    public const int QuotedExceptions = 10;

    public required long Steps { get; init; }
    public required long Frames { get; init; }
    public required string Scene { get; init; }
    public required ulong Seed { get; init; }
    public required int ExceptionCount { get; init; }
    /// <summary>The first <see cref="QuotedExceptions"/> caught exception lines.</summary>
    public required IReadOnlyList<string> FirstExceptions { get; init; }
    /// <summary>The hash of every body's pose, as 16 hex digits: equal runs give equal hashes.</summary>
    public required string TransformHash { get; init; }
    public required double WallSeconds { get; init; }
    /// <summary>A window's frame times (null headless).</summary>
    public FrameTimes? FrameTimes { get; init; }
    /// <summary>A window's OpenGL renderer, as it names itself (null headless or when it cannot be read).</summary>
    public string? Renderer { get; init; }
    /// <summary>Whether a window asked for multisampled anti-aliasing (null headless).</summary>
    public bool? Multisampling { get; init; }
    /// <summary>Windowed: the window's drawing area in pixels at the end of the run.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Wall time per physics step in microseconds (0 when no step ran).</summary>
    public double MicrosecondsPerStep => Steps > 0 ? WallSeconds * 1e6 / Steps : 0;

    /// <summary>The report of <paramref name="world"/> as it is now, after a run of <paramref name="wallSeconds"/>.</summary>
    public static RunReport Of(World world, ulong seed, double wallSeconds) => new()
    {
        Steps = world.Time.StepCount,
        Frames = world.Time.FrameCount,
        Scene = world.Scenes.ActiveSceneName,
        Seed = seed,
        ExceptionCount = world.CaughtExceptions.Count,
        FirstExceptions = world.CaughtExceptions.Take(QuotedExceptions).ToArray(),
        TransformHash = FormatHash(world.Physics.TransformHash()),
        WallSeconds = wallSeconds,
    };

    /// <summary>The determinism hash as reports write it: 16 lower-case hex digits.</summary>
    public static string FormatHash(ulong hash) => hash.ToString("x16");

    /// <summary>Writes the report to <paramref name="path"/>, or says on <paramref name="stderr"/> why it could not; false then.</summary>
    public bool TryWrite(string path, TextWriter stderr) => ReportFile.TryWrite(path, stderr, Write);

    /// <summary>Writes the report to <paramref name="path"/> as indented JSON.</summary>
    public void Write(string path) => ReportFile.Write(path, w =>
    {
        w.WriteString("version", ProgramVersion);
        w.WriteString("scene", Scene);
        w.WriteNumber("seed", Seed);
        w.WriteNumber("steps", Steps);
        w.WriteNumber("frames", Frames);
        w.WriteString("transformHash", TransformHash);
        ReportFile.WriteLines(w, "exceptions", ExceptionCount, FirstExceptions);
        w.WriteNumber("wallSeconds", Math.Round(WallSeconds, 6));
        w.WriteNumber("microsecondsPerStep", Math.Round(MicrosecondsPerStep, 3));
        if (FrameTimes is null) return;
        w.WriteStartObject("window");
        if (Renderer is null) w.WriteNull("renderer");
        else w.WriteString("renderer", Renderer);
        w.WriteBoolean("multisampling", Multisampling ?? false);
        if (WindowSize is { } size)
        {
            w.WriteNumber("width", size.Width);
            w.WriteNumber("height", size.Height);
        }
        w.WriteEndObject();
        FrameTimes.Write(w);
    });

    /// <summary>The one-line summary printed at the end of a headless run.</summary>
    public string Summary() => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"ragduel: {Steps} steps of \"{Scene}\" (seed {Seed}) in {WallSeconds:0.000} s, {MicrosecondsPerStep:0.0} µs/step, {ExceptionCount} exception{(ExceptionCount == 1 ? "" : "s")} caught, hash {TransformHash}");

    /// <summary>The program's version as --version prints it.</summary>
    public static string ProgramVersion { get; } =
        typeof(RunReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}
