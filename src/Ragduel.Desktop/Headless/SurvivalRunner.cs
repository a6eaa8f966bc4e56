using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Timing;
using Ragduel.Engine;
using Ragduel.Game.Arena.Survival;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Desktop.Headless;

/// <summary>How a headless survival run ended.</summary>
public enum SurvivalEnd { Defeat, MaxSteps, Stuck }

/// <summary>
/// Runs one survival run headless, with the computer at the player's stick, until the player's health runs out or the
/// step limit is reached, and reports it.
/// </summary>
public sealed class SurvivalRunner
{
    /// <summary>Steps a run lasts at most without --max-steps (ten minutes of game time).</summary>
    public const long DefaultMaxSteps = 30_000;

    private readonly World _world;

    public SurvivalRunner(World world) => _world = world;

    public long MaxSteps { get; init; } = DefaultMaxSteps;
    public IFrameInput Input { get; init; } = IdleFrameInput.Instance;
    public InputRecorder? Recorder { get; init; }
    public required SurvivalSettings Settings { get; init; }

    public SurvivalReport Run()
    {
        var world = _world;
        // The course runs from x = -40 to 340: bodies are checked against its middle.
        var check = new BodyCheck { Centre = new Vector2((SurvivalCourse.FloorStart + SurvivalCourse.FloorEnd) / 2f, 20f), Limit = 260f };
        var meter = new MeteredFrame(Input, Recorder);
        long steady = 0, steadySteps = 0;
        long stepsBefore = world.Time.StepCount, framesBefore = world.Time.FrameCount;
        var clock = Stopwatch.StartNew();
        var end = SurvivalEnd.MaxSteps;
        // A paused game makes frames without steps; beyond this many frames it is stuck.
        long frameLimit = MaxSteps * 2 + 100;
        for (long frame = 0; frame < frameLimit; frame++)
        {
            if (world.Time.StepCount - stepsBefore >= MaxSteps) break;
            if (Defeated(world)) { end = SurvivalEnd.Defeat; break; }
            if (world.System.QuitRequested) { end = SurvivalEnd.Stuck; break; }
            var (stepped, used, loaded) = meter.Run(world, frame);
            // The first second builds the course and fills the pools; after it the run is in steady state.
            if (!loaded && world.Time.StepCount - stepsBefore > 60)
            {
                steady += used;
                if (stepped) steadySteps++;
            }
            check.Check(world);
            if (frame == frameLimit - 1) end = SurvivalEnd.Stuck;
        }

        var bars = world.FindObjectsOfType<barre>();
        float score = 0f;
        int knockOuts = 0;
        foreach (var bar in bars)
        {
            if (bar.SurvivalModeOff) continue;
            score = MathF.Max(score, bar.TimeRecord);
            knockOuts += bar.KnockOuts;
        }
        long stepsRun = world.Time.StepCount - stepsBefore;
        return new SurvivalReport
        {
            Seed = world.Random.Seed,
            Settings = Settings,
            Score = score,
            BestScore = world.Prefs.GetFloat("HighScore", 0f),
            Steps = stepsRun,
            Frames = world.Time.FrameCount - framesBefore,
            KnockOuts = knockOuts,
            End = end,
            ExceptionCount = world.CaughtExceptions.Count,
            FirstExceptions = world.CaughtExceptions.Take(RunReport.QuotedExceptions).ToArray(),
            FaultCount = check.Count,
            FirstFaults = check.First.ToArray(),
            Recovered = DuelRunner.RecoveredIn(world),
            TransformHash = RunReport.FormatHash(world.Physics.TransformHash()),
            WallSeconds = clock.Elapsed.TotalSeconds,
            MedianMicrosecondsPerStep = meter.StepTimes.MedianMicroseconds,
            P99MicrosecondsPerStep = meter.StepTimes.P99Microseconds,
            AllocatedBytesPerStep = stepsRun > 0 ? (double)meter.Allocated / stepsRun : 0,
            AllocatedBytesPerStepSteady = steadySteps > 0 ? (double)steady / steadySteps : 0,
        };
    }

    /// <summary>A survival bar has handled its defeat: the run is over.</summary>
    private static bool Defeated(World world)
    {
        foreach (var bar in world.FindObjectsOfType<barre>())
            if (!bar.SurvivalModeOff && bar.STOP) return true;
        return false;
    }
}

/// <summary>What a headless survival run did; two runs with the same arguments write the same report but for "measured".</summary>
public sealed record SurvivalReport
{
    public required ulong Seed { get; init; }
    public required SurvivalSettings Settings { get; init; }
    public required float Score { get; init; }
    public required float BestScore { get; init; }
    public required long Steps { get; init; }
    public required long Frames { get; init; }
    public required int KnockOuts { get; init; }
    public required SurvivalEnd End { get; init; }
    public required int ExceptionCount { get; init; }
    public required IReadOnlyList<string> FirstExceptions { get; init; }
    public required long FaultCount { get; init; }
    public required IReadOnlyList<string> FirstFaults { get; init; }
    /// <summary>Pieces the fighters' recovery put back (a weapon into its hand, a part out of scenery, a limb to its joint).</summary>
    public long Recovered { get; init; }
    public required string TransformHash { get; init; }
    public required double WallSeconds { get; init; }
    public required double MedianMicrosecondsPerStep { get; init; }
    public required double P99MicrosecondsPerStep { get; init; }
    public required double AllocatedBytesPerStep { get; init; }
    /// <summary>Per step after the first second (course built, pools filled).</summary>
    public required double AllocatedBytesPerStepSteady { get; init; }

    public string Summary() => FormattableString.Invariant(
        $"survival {(Settings.TwoPlayers ? "two players" : "one player")} level {Settings.Level}: score {Score}, best {BestScore}, {KnockOuts} knocked out, {Steps} steps, ended by {End}, {ExceptionCount} exceptions, {FaultCount} body faults, {Recovered} recovered, median {MedianMicrosecondsPerStep:0.0} µs/step, {AllocatedBytesPerStepSteady:0.0} B/step steady");

    public bool TryWrite(string path, TextWriter stderr) => ReportFile.TryWrite(path, stderr, p => ReportFile.Write(p, Write));

    private void Write(Utf8JsonWriter w)
    {
        w.WriteString("mode", "survival");
        w.WriteNumber("seed", Seed);
        w.WriteBoolean("twoPlayer", Settings.TwoPlayers);
        w.WriteNumber("level", Settings.Level);
        w.WriteNumber("score", Score);
        w.WriteNumber("bestScore", BestScore);
        w.WriteNumber("steps", Steps);
        w.WriteNumber("frames", Frames);
        w.WriteNumber("knockedOut", KnockOuts);
        w.WriteString("ended", End switch { SurvivalEnd.Defeat => "defeat", SurvivalEnd.MaxSteps => "max-steps", _ => "stuck" });
        ReportFile.WriteLines(w, "exceptions", ExceptionCount, FirstExceptions);
        ReportFile.WriteLines(w, "bodyFaults", FaultCount, FirstFaults);
        w.WriteNumber("recovered", Recovered);
        w.WriteString("transformHash", TransformHash);
        w.WriteStartObject("measured");
        w.WriteNumber("wallSeconds", WallSeconds);
        w.WriteNumber("medianMicrosecondsPerStep", MedianMicrosecondsPerStep);
        w.WriteNumber("p99MicrosecondsPerStep", P99MicrosecondsPerStep);
        w.WriteNumber("allocatedBytesPerStep", AllocatedBytesPerStep);
        w.WriteNumber("allocatedBytesPerStepSteady", AllocatedBytesPerStepSteady);
        w.WriteEndObject();
    }
}
