namespace Ragduel.Engine;

/// <summary>Writes an input recording: give it every frame's device state, it keeps the frames where the state changed.</summary>
/// <remarks>Lines are buffered and flushed when the recorder is disposed.</remarks>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter _writer;
    private readonly InputSnapshot _last = new();
    private long _lastFrame = -1;
    private bool _disposed;

    /// <summary>Starts a recording at <paramref name="path"/>, replacing any file there.</summary>
    public InputRecorder(string path) : this(new StreamWriter(path, append: false)) { }

    /// <summary>Starts a recording on <paramref name="writer"/>, which the recorder disposes.</summary>
    public InputRecorder(TextWriter writer)
    {
        _writer = writer;
        _writer.NewLine = "\n";
        _writer.WriteLine(InputRecording.HeaderLine);
    }

    /// <summary>Change lines written so far (the header not counted).</summary>
    public int ChangeCount { get; private set; }

    /// <summary>Takes in the device state of <paramref name="frame"/>; frames must increase.</summary>
    /// <exception cref="ArgumentException">The frame is not after the previous one.</exception>
    public void Append(InputSnapshot snapshot, long frame)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (frame <= _lastFrame) throw new ArgumentException($"Frame {frame} comes after frame {_lastFrame} was recorded; frames must increase.", nameof(frame));
        _lastFrame = frame;
        // Before the first frame every device counts as idle, so an idle start writes nothing.
        if (snapshot.SameAs(_last)) return;
        _writer.WriteLine(InputRecording.FormatLine(frame, snapshot));
        _last.CopyFrom(snapshot);
        ChangeCount++;
    }

    /// <summary>Flushes and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _writer.Flush();
        _writer.Dispose();
    }
}
