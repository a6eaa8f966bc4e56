using System.Diagnostics;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Timing;
using Ragduel.Engine;

namespace Ragduel.Desktop.Headless;

/// <summary>
/// Runs the frames of a headless run one at a time with their input (recorded when asked), timing each physics step
/// into a fixed-size histogram and counting the bytes each frame allocated, as the runners' reports give them.
/// </summary>
internal sealed class MeteredFrame
{
    private readonly InputSnapshot _snapshot = new();
    private readonly IFrameInput _input;
    private readonly InputRecorder? _recorder;

    public MeteredFrame(IFrameInput input, InputRecorder? recorder)
    {
        _input = input;
        _recorder = recorder;
    }

    /// <summary>Times of the frames that ran a physics step.</summary>
    public DurationHistogram StepTimes { get; } = new();

    /// <summary>Bytes allocated by every frame run so far.</summary>
    public long Allocated { get; private set; }

    /// <summary>What one frame did: whether it ran a step, what it allocated and whether it loaded a scene.</summary>
    public readonly record struct Result(bool Stepped, long Bytes, bool Loaded);

    /// <summary>Feeds frame <paramref name="frame"/>'s input to <paramref name="world"/> and runs the frame.</summary>
    public Result Run(World world, long frame)
    {
        _input.Fill(_snapshot, frame);
        _recorder?.Append(_snapshot, frame);
        world.Input.Feed(_snapshot);
        int loads = world.Scenes.LoadCount;
        long steps = world.Time.StepCount;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        world.StepFrame();
        long ticks = Stopwatch.GetTimestamp() - start;
        long used = GC.GetAllocatedBytesForCurrentThread() - bytes;
        bool stepped = world.Time.StepCount != steps;
        if (stepped) StepTimes.Add(ticks);
        Allocated += used;
        return new Result(stepped, used, world.Scenes.LoadCount != loads);
    }
}
