using System.Diagnostics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Hosting;
using Ragduel.Engine;

namespace Ragduel.Desktop.Headless;

/// <summary>Runs the game without window, GPU or audio: one physics step and one frame per loop, as fast as possible.</summary>
/// <remarks>Behaviour exceptions are caught by the world and counted in the report; this runner catches nothing of its own.</remarks>
public static class HeadlessRunner
{
    /// <summary>Screen size the headless world believes in (the default window size, so that layouts match).</summary>
    public const int ScreenWidth = 1280, ScreenHeight = 720;

    /// <summary>Runs <see cref="LaunchOptions.HeadlessSteps"/> frames, writes the report if asked, prints a summary; returns the exit code.</summary>
    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var sink = new WriterLogSink(stdout, stderr);
        if (!TryOpenInput(options, stderr, out var input)) return LaunchCommandLine.UsageError;

        var world = WorldFactory.Create(options, new HostServices(new NullAudioOutput(), new HeadlessSystemServices(new Logger(sink)),
            ScreenWidth, ScreenHeight, new ILogSink[] { sink }));
        double seconds = Step(world, input, options);

        var report = RunReport.Of(world, options.Seed, seconds);
        if (options.ReportPath is not null && !report.TryWrite(options.ReportPath, stderr)) return 1;
        stdout.WriteLine(report.Summary());
        return 0;
    }

    private static bool TryOpenInput(LaunchOptions options, TextWriter stderr, out IFrameInput input)
    {
        input = IdleFrameInput.Instance;
        if (options.InputPath is null) return true;
        try
        {
            input = new ReplayFrameInput(InputReplay.Load(options.InputPath));
            return true;
        }
        catch (Exception ex) when (ex is InputFormatException or IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine("ragduel: " + ex.Message);
            return false;
        }
    }

    /// <summary>Runs the frames; returns the wall time they took in seconds.</summary>
    private static double Step(World world, IFrameInput input, LaunchOptions options)
    {
        using var recorder = options.RecordPath is null ? null : new InputRecorder(options.RecordPath);
        var clock = Stopwatch.StartNew();
        RunFrames(world, input, recorder, options.HeadlessSteps);
        return clock.Elapsed.TotalSeconds;
    }

    /// <summary>Runs up to <paramref name="frames"/> frames of one physics step each, feeding <paramref name="input"/> (and recording it);
    /// stops early when the game asks to quit. Returns the frames run.</summary>
    public static long RunFrames(World world, IFrameInput input, InputRecorder? recorder, long frames)
    {
        var snapshot = new InputSnapshot();
        long frame;
        // Frames, not steps, bound the loop: a paused game makes frames without steps and must still end.
        for (frame = 0; frame < frames && !world.System.QuitRequested; frame++)
        {
            input.Fill(snapshot, frame);
            recorder?.Append(snapshot, frame);
            world.Input.Feed(snapshot);
            world.StepFrame();
        }
        return frame;
    }
}
