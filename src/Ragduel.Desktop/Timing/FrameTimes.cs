using System.Diagnostics;
using System.Text.Json;

namespace Ragduel.Desktop.Timing;

/// <summary>
/// How long the window's frames took, whole and by part: update (devices, the world's frame), draw submission (our
/// renderer handing shapes and text to the graphics library), present (the library sending them to the driver and
/// swapping buffers: there the driver rasterises). Update plus draw submission is our own main-thread work.
/// </summary>
/// <remarks>
/// The first frame carries the start-up (window, fonts, first scene) and is kept apart as <see cref="FirstFrameSeconds"/>.
/// The frames of the <see cref="WarmUpSeconds"/> after it are counted apart too: there the runtime still compiles the
/// code each new path takes, and a scene fades in, so they tell how the program starts, not how it runs.
/// </remarks>
public sealed class FrameTimes
{
    /// <summary>Seconds after the first frame whose frames are the warm-up.</summary>
    public const double WarmUpSeconds = 2.0;

    private readonly double _warmUpSeconds;
    private long _warmUpEnds;

    /// <param name="warmUpSeconds">How long the warm-up lasts after the first frame.</param>
    public FrameTimes(double warmUpSeconds = WarmUpSeconds) => _warmUpSeconds = warmUpSeconds;

    /// <summary>From one frame's start to the next one's, the wait for the frame rate included.</summary>
    public DurationHistogram Whole { get; } = new();
    public DurationHistogram Update { get; } = new();
    public DurationHistogram DrawSubmission { get; } = new();
    public DurationHistogram Present { get; } = new();
    /// <summary>Update plus draw submission, frame by frame.</summary>
    public DurationHistogram OwnWork { get; } = new();
    /// <summary>The processor time the main thread spent on update plus draw submission (where the system tells it): our work without the waits of a busy machine.</summary>
    public DurationHistogram OwnWorkProcessor { get; } = new();

    /// <summary>Seconds from the process's start to the end of its first presented frame; null before it.</summary>
    public double? FirstFrameSeconds { get; private set; }

    /// <summary>How many times the still renderers were drawn again into their cached texture.</summary>
    public int LayerBuilds { get; set; }

    /// <summary>Notes the end of the first frame, <paramref name="sinceProcessStart"/> seconds after the process started: the warm-up begins.</summary>
    public void FirstFrameDone(double sinceProcessStart)
    {
        FirstFrameSeconds = sinceProcessStart;
        _warmUpEnds = Stopwatch.GetTimestamp() + (long)(_warmUpSeconds * Stopwatch.Frequency);
    }

    private bool InWarmUp => _warmUpEnds == 0 || Stopwatch.GetTimestamp() < _warmUpEnds;

    /// <summary>Counts one frame's whole length, from its start to the next frame's, unless it belongs to the warm-up.</summary>
    public void AddWhole(long ticks)
    {
        if (!InWarmUp) Whole.Add(ticks);
    }

    /// <summary>Own work (update plus draw submission) of the warm-up frames, which the other figures leave out.</summary>
    public DurationHistogram WarmUpOwnWork { get; } = new();

    /// <summary>Counts the parts of one frame, in <see cref="System.Diagnostics.Stopwatch"/> ticks.</summary>
    /// <param name="update">Devices and the world's frame.</param>
    /// <param name="drawSubmission">Our renderer handing the frame to the graphics library.</param>
    /// <param name="present">The library sending it to the driver and swapping buffers.</param>
    /// <param name="processor">The thread's processor time over update and draw submission, or a negative number when unknown.</param>
    public void AddParts(long update, long drawSubmission, long present, long processor)
    {
        if (InWarmUp)
        {
            WarmUpOwnWork.Add(update + drawSubmission);
            return;
        }
        if (processor >= 0) OwnWorkProcessor.Add(processor);
        Update.Add(update);
        DrawSubmission.Add(drawSubmission);
        Present.Add(present);
        OwnWork.Add(update + drawSubmission);
    }

    /// <summary>Writes the figures in milliseconds as the report's "frameTimes" object.</summary>
    public void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject("frameTimes");
        if (FirstFrameSeconds is { } first) w.WriteNumber("firstFrameSeconds", Math.Round(first, 4));
        else w.WriteNull("firstFrameSeconds");
        w.WriteStartObject("warmUp");
        w.WriteNumber("seconds", _warmUpSeconds);
        w.WriteNumber("frames", WarmUpOwnWork.Count);
        w.WriteNumber("ownWorkMaxMs", Math.Round(WarmUpOwnWork.MaxMicroseconds / 1000, 4));
        w.WriteEndObject();
        w.WriteNumber("frames", Update.Count);
        w.WriteNumber("layerBuilds", LayerBuilds);
        Part(w, "wholeFrame", Whole);
        Part(w, "update", Update);
        Part(w, "drawSubmission", DrawSubmission);
        Part(w, "present", Present);
        Part(w, "ownWork", OwnWork);
        if (OwnWorkProcessor.Count > 0) Part(w, "ownWorkProcessorTime", OwnWorkProcessor);
        w.WriteEndObject();
    }

    private static void Part(Utf8JsonWriter w, string name, DurationHistogram times)
    {
        w.WriteStartObject(name);
        w.WriteNumber("medianMs", Math.Round(times.MedianMicroseconds / 1000, 4));
        w.WriteNumber("p99Ms", Math.Round(times.P99Microseconds / 1000, 4));
        w.WriteNumber("maxMs", Math.Round(times.MaxMicroseconds / 1000, 4));
        w.WriteEndObject();
    }
}
