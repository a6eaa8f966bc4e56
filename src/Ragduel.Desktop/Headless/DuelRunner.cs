using System.Diagnostics;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Timing;
using Ragduel.Engine;
using Ragduel.Game;

namespace Ragduel.Desktop.Headless;

/// <summary>
/// Plays duel rounds headless, one physics step per frame and as fast as possible, until enough rounds have ended;
/// times every step (into a histogram, so the memory stays the same however long the run), counts the managed bytes
/// the frames allocate and checks every body after every step.
/// The command line's headless duel and the soak test both run through it.
/// </summary>
/// <remarks>
/// Rounds are told apart by a <see cref="RoundWatch"/>. The run also stops when the game asks to quit, after
/// <see cref="MaxSteps"/> steps, when the game has left the fight scene and the input has nothing more to bring it
/// back, or after a number of frames that the rounds could not need even paused, so that it always ends. Short of
/// <see cref="MaxSteps"/>, a run that stops with rounds left says why in <see cref="DuelReport.Unfinished"/>. Step timing and allocation are measured around <see cref="World.StepFrame"/> only, and the runner's checks of each step are timed apart from it; the runner's other
/// bookkeeping and the reloads it makes for drawn rounds are not counted.
/// </remarks>
public sealed class DuelRunner
{
    /// <summary>Frames between two progress calls within a round.</summary>
    public const int ProgressEveryFrames = 250;

    private readonly World _world;

    /// <summary>A runner for <paramref name="world"/>, whose fight scene has just been loaded.</summary>
    public DuelRunner(World world, int rounds, int maxStepsPerRound)
    {
        if (rounds < 1) throw new ArgumentOutOfRangeException(nameof(rounds), rounds, "At least one round.");
        _world = world;
        RoundsAsked = rounds;
        MaxStepsPerRound = maxStepsPerRound;
    }

    public int RoundsAsked { get; }
    public int MaxStepsPerRound { get; }
    /// <summary>Stops after this many physics steps even with rounds left (null: no limit).</summary>
    public long? MaxSteps { get; init; }
    /// <summary>Each frame's input (default: nobody touches anything).</summary>
    public IFrameInput Input { get; init; } = IdleFrameInput.Instance;
    /// <summary>Records each frame's input, if set.</summary>
    public InputRecorder? Recorder { get; init; }
    /// <summary>Called with each round as it ends.</summary>
    public Action<RoundResult>? OnRound { get; init; }
    /// <summary>Called now and then and after each round with the rounds ended so far.</summary>
    public Action<IReadOnlyList<RoundResult>>? OnProgress { get; init; }
    /// <summary>The settings the report repeats.</summary>
    public DuelSettings? Settings { get; init; }

    /// <summary>Runs the rounds and returns the report.</summary>
    public DuelReport Run()
    {
        var world = _world;
        var watch = new RoundWatch(world, MaxStepsPerRound);
        var check = new BodyCheck();
        var soundness = new SoundnessCheck();
        // Every round lasts at most its cap plus the wait for the reload; beyond that the game is stuck or paused.
        long frameLimit = (long)RoundsAsked * ((long)MaxStepsPerRound + RoundWatch.ReloadGraceSteps + 2);
        var meter = new MeteredFrame(Input, Recorder);
        var checkTimes = new DurationHistogram();
        long checkTicks = 0;
        long allocatedWithoutLoads = 0, stepsWithoutLoads = 0;
        long stepsBefore = world.Time.StepCount, framesBefore = world.Time.FrameCount;
        long stranded = 0;
        string? unfinished = null;
        var clock = Stopwatch.StartNew();

        for (long frame = 0; watch.Rounds.Count < RoundsAsked && frame < frameLimit && !world.System.QuitRequested; frame++)
        {
            if (MaxSteps is { } max && world.Time.StepCount - stepsBefore >= max) break;
            var (stepped, used, loaded) = meter.Run(world, frame);
            if (!loaded)
            {
                allocatedWithoutLoads += used;
                if (stepped) stepsWithoutLoads++;
            }
            long checkStart = Stopwatch.GetTimestamp();
            check.Check(world);
            if (stepped)
            {
                soundness.Check(world);
                long ticks = Stopwatch.GetTimestamp() - checkStart;
                checkTimes.Add(ticks);
                checkTicks += ticks;
            }

            if (watch.AfterFrame() is { } round)
            {
                OnRound?.Invoke(round);
                OnProgress?.Invoke(watch.Rounds);
            }
            else if (frame % ProgressEveryFrames == 0) OnProgress?.Invoke(watch.Rounds);

            // Out of the fight with no input left to come, only a transition already under way could bring it back.
            stranded = world.Scenes.ActiveSceneName != SceneNames.Fight && frame > Input.LastChangeFrame ? stranded + 1 : 0;
            if (stranded > RoundWatch.ReloadGraceSteps)
            {
                unfinished = $"the game left the fight for the \"{world.Scenes.ActiveSceneName}\" scene, and the input has nothing more to bring it back";
                break;
            }
        }

        long stepsRun = world.Time.StepCount - stepsBefore;
        bool stepLimit = MaxSteps is { } most && stepsRun >= most;
        if (unfinished is null && watch.Rounds.Count < RoundsAsked && !stepLimit)
            unfinished = world.System.QuitRequested ? "the game asked to quit" : $"the rounds did not end within {frameLimit} frames (the game is stuck or paused)";
        return new DuelReport
        {
            Seed = world.Random.Seed,
            Settings = Settings,
            RoundsAsked = RoundsAsked,
            MaxStepsPerRound = MaxStepsPerRound,
            Rounds = watch.Rounds.ToArray(),
            Unfinished = unfinished,
            Steps = stepsRun,
            Frames = world.Time.FrameCount - framesBefore,
            ExceptionCount = world.CaughtExceptions.Count,
            FirstExceptions = world.CaughtExceptions.Take(RunReport.QuotedExceptions).ToArray(),
            FaultCount = check.Count,
            FirstFaults = check.First.ToArray(),
            StuckCount = soundness.StuckCount,
            FirstStuck = soundness.FirstStuck.ToArray(),
            JointGapSamples = soundness.GapSamples,
            JointGapsOverHolding = soundness.GapsOverHolding,
            JointGapP99 = soundness.P99Gap,
            JointGapMax = soundness.MaxGap,
            JointOpenStays = soundness.Hinges.OpenStays,
            JointGapsByHinge = soundness.Hinges.Kinds.Select(k => k.Summary()).ToArray(),
            Recovered = RecoveredIn(world),
            TransformHash = RunReport.FormatHash(world.Physics.TransformHash()),
            ResultsHash = DuelReport.HashResults(watch.Rounds),
            WallSeconds = clock.Elapsed.TotalSeconds,
            MedianMicrosecondsPerStep = meter.StepTimes.MedianMicroseconds,
            P99MicrosecondsPerStep = meter.StepTimes.P99Microseconds,
            CheckMedianMicrosecondsPerStep = checkTimes.MedianMicroseconds,
            CheckP99MicrosecondsPerStep = checkTimes.P99Microseconds,
            CheckSeconds = (double)checkTicks / Stopwatch.Frequency,
            AllocatedBytesPerStep = stepsRun > 0 ? (double)meter.Allocated / stepsRun : 0,
            AllocatedBytesPerStepWithoutLoads = stepsWithoutLoads > 0 ? (double)allocatedWithoutLoads / stepsWithoutLoads : 0,
        };
    }

    /// <summary>The recoveries the game counted so far (0 without its state holder).</summary>
    internal static long RecoveredIn(World world) => world.FindComponent<GameManager>("GameManager")?.recovered ?? 0;
}
