using System.Diagnostics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Online;
using Ragduel.Engine;

namespace Ragduel.Desktop.Headless;

/// <summary>Runs the game without window, GPU or audio: one physics step and one frame per loop, as fast as possible.</summary>
/// <remarks>Behaviour exceptions are caught by the world and counted in the report; this runner catches nothing of its own.</remarks>
public static class HeadlessRunner
{
    /// <summary>Screen size the headless world believes in (the default window size, so that layouts match).</summary>
    public const int ScreenWidth = 1280, ScreenHeight = 720;

    /// <summary>
    /// Runs <see cref="LaunchOptions.HeadlessSteps"/> frames, or with duel options the rounds, writes the report if
    /// asked, prints a summary; returns the exit code.
    /// </summary>
    public static int Run(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        if (options.IsOnline) return OnlineRunner.Run(options, stdout, stderr);
        // The bar redraws itself with carriage returns: only on the program's own terminal.
        var progress = options.IsDuel && ProgressLine.CanDrawOn(stdout) ? new ProgressLine(stdout) : null;
        ILogSink sink = new WriterLogSink(stdout, stderr);
        if (progress is not null) sink = progress.Around(sink);
        if (!TryOpenInput(options, stderr, out var input)) return LaunchCommandLine.UsageError;

        // A replay runs on the screen it was recorded on, so that its pointer pixels land where they landed then.
        var (width, height) = (input as ReplayFrameInput)?.Replay.Screen ?? (ScreenWidth, ScreenHeight);
        var world = WorldFactory.Create(options, new HostServices(new NullAudioOutput(), new HeadlessSystemServices(new Logger(sink)),
            width, height, new ILogSink[] { sink }));
        if (options.IsDuel) return RunDuel(world, input, options, progress, stdout, stderr);
        if (options.SurvivalRun is { } survival) return RunSurvival(world, input, options, survival, stdout, stderr);
        using var recorder = options.RecordPath is null ? null : new InputRecorder(options.RecordPath, (world.Screen.Width, world.Screen.Height));
        var clock = Stopwatch.StartNew();
        RunFrames(world, input, recorder, options.HeadlessSteps);
        double seconds = clock.Elapsed.TotalSeconds;
        if (!Finish(recorder, options, stderr)) return 1;

        var report = RunReport.Of(world, options.Seed, seconds);
        if (options.ReportPath is not null && !report.TryWrite(options.ReportPath, stderr)) return 1;
        stdout.WriteLine(report.Summary());
        return 0;
    }

    private static int RunDuel(World world, IFrameInput input, LaunchOptions options, ProgressLine? progress, TextWriter stdout, TextWriter stderr)
    {
        using var recorder = options.RecordPath is null ? null : new InputRecorder(options.RecordPath, (world.Screen.Width, world.Screen.Height));
        int rounds = options.RoundsToPlay ?? LaunchOptions.DefaultRounds;
        var runner = new DuelRunner(world, rounds, options.RoundStepCap)
        {
            MaxSteps = options.Steps,
            Input = input,
            Recorder = recorder,
            Settings = options.Duel,
            OnRound = round => world.Log.Info(round.ToString()),
            OnProgress = done => progress?.Show(done.Count, rounds, Count(done, RoundWinner.Blue), Count(done, RoundWinner.Red), Count(done, RoundWinner.Draw)),
        };
        var report = runner.Run();
        progress?.Finish();
        if (!Finish(recorder, options, stderr)) return 1;
        if (options.ReportPath is not null && !report.TryWrite(options.ReportPath, stderr)) return 1;
        stdout.WriteLine(report.Summary());
        if (report.Unfinished is not { } why) return 0;
        stderr.WriteLine($"ragduel: played {report.Rounds.Count} of {rounds} rounds: {why}");
        return 1;
    }

    /// <summary>Closes the recording, if any; false (after one line on <paramref name="stderr"/>) when it could not be written in full.</summary>
    private static bool Finish(InputRecorder? recorder, LaunchOptions options, TextWriter stderr)
    {
        if (recorder is null) return true;
        recorder.Dispose();
        if (recorder.Failure is not { } why) return true;
        stderr.WriteLine($"ragduel: could not write the recording to \"{options.RecordPath}\": {why}");
        return false;
    }

    private static int RunSurvival(World world, IFrameInput input, LaunchOptions options, SurvivalSettings survival, TextWriter stdout, TextWriter stderr)
    {
        using var recorder = options.RecordPath is null ? null : new InputRecorder(options.RecordPath, (world.Screen.Width, world.Screen.Height));
        var runner = new SurvivalRunner(world)
        {
            MaxSteps = options.MaxSteps ?? SurvivalRunner.DefaultMaxSteps,
            Input = input,
            Recorder = recorder,
            Settings = survival,
        };
        var report = runner.Run();
        if (options.ReportPath is not null && !report.TryWrite(options.ReportPath, stderr)) return 1;
        stdout.WriteLine(report.Summary());
        return 0;
    }

    private static int Count(IReadOnlyList<RoundResult> rounds, RoundWinner winner)
    {
        int n = 0;
        foreach (var r in rounds) if (r.Winner == winner) n++;
        return n;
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
