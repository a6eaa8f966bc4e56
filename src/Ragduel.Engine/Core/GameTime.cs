namespace Ragduel.Engine;

/// <summary>The engine's clock: a fixed physics step driven by an accumulator, and frame time.</summary>
/// <remarks>All game time comes from here, so that a run with the same seed and input repeats exactly.</remarks>
public sealed class GameTime
{
    /// <summary>Length of one physics step in seconds (50 steps per second).</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Longest real frame the accumulator takes in (seconds); longer frames are treated as this long, against the spiral of death.</summary>
    public const float MaxFrameDelta = 0.1f;

    /// <summary>Most physics steps run in one frame; time beyond them is dropped.</summary>
    public const int MaxStepsPerFrame = 5;

    private readonly StepAccumulator _steps = new();

    /// <summary>Physics steps run since the world started.</summary>
    public long StepCount { get; internal set; }

    /// <summary>Frames run since the world started.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>Game time in seconds, advanced by the physics steps.</summary>
    public float FixedTime => StepCount * FixedDeltaTime;

    /// <summary>Length of the current frame in seconds (after the cap).</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds since start, advancing while paused too (for interface animations).</summary>
    public double RealTime { get; private set; }

    /// <summary>While true no physics steps and no scheduled operations run; frames still run.</summary>
    public bool Paused { get; set; }

    /// <summary>Converts a delay in seconds to a whole number of physics steps.</summary>
    public static int SecondsToSteps(float seconds) => (int)Math.Round(seconds / FixedDeltaTime, MidpointRounding.AwayFromZero);

    /// <summary>Takes in a real frame and returns how many physics steps it runs.</summary>
    internal int BeginFrame(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        RealTime += realSeconds;
        double capped = Math.Min(realSeconds, MaxFrameDelta);
        DeltaTime = (float)capped;
        if (Paused) { _steps.Reset(); return 0; }
        return _steps.Take(capped);
    }

    /// <summary>Starts a frame of exactly one step's length that runs one step unless paused (the headless unit of work).</summary>
    internal int BeginFixedFrame()
    {
        RealTime += FixedDeltaTime;
        DeltaTime = FixedDeltaTime;
        _steps.Reset();
        return Paused ? 0 : 1;
    }

    /// <summary>The fraction of a step left in the accumulator (0..1), for smooth drawing between steps.</summary>
    public float Interpolation => _steps.Fraction;
}
