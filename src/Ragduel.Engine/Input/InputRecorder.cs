namespace Ragduel.Engine;

/// <summary>Writes an input recording: give it every frame's device state, it keeps the frames where the state changed.</summary>
/// <remarks>
/// Lines are buffered and flushed when the recorder is disposed. A write that fails (a full disk, a closed pipe) does
/// not stop the run being recorded: the recorder notes why in <see cref="Failure"/>, drops the rest of the recording,
/// and the host says so when the run ends.
/// </remarks>
public sealed class InputRecorder : IDisposable
{
    private readonly TextWriter _writer;
    private readonly InputSnapshot _last = new();
    private long _lastFrame = -1;
    private bool _disposed;

    /// <summary>Starts a recording at <paramref name="path"/>, replacing any file there; <paramref name="screen"/> is the
    /// size in pixels of the screen the pointers are read in, written so that a replay at another size can map them.</summary>
    public InputRecorder(string path, (int Width, int Height)? screen = null) : this(new StreamWriter(path, append: false), screen) { }

    /// <summary>Starts a recording on <paramref name="writer"/>, which the recorder disposes.</summary>
    public InputRecorder(TextWriter writer, (int Width, int Height)? screen = null)
    {
        _writer = writer;
        _writer.NewLine = "\n";
        Write(InputRecording.FormatHeader(screen));
    }

    /// <summary>Change lines written so far (the header not counted).</summary>
    public int ChangeCount { get; private set; }

    /// <summary>Why the recording could not be written in full, or null while it is intact.</summary>
    public string? Failure { get; private set; }

    /// <summary>Takes in the device state of <paramref name="frame"/>; frames must increase.</summary>
    /// <exception cref="ArgumentException">The frame is not after the previous one.</exception>
    public void Append(InputSnapshot snapshot, long frame)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (frame <= _lastFrame) throw new ArgumentException($"Frame {frame} comes after frame {_lastFrame} was recorded; frames must increase.", nameof(frame));
        _lastFrame = frame;
        // Before the first frame every device counts as idle, so an idle start writes nothing.
        if (snapshot.SameAs(_last)) return;
        _last.CopyFrom(snapshot);
        if (Write(InputRecording.FormatLine(frame, snapshot))) ChangeCount++;
    }

    /// <summary>Flushes and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try
        {
            if (Failure is null) _writer.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { Failure = ex.Message; }
        // Closing flushes again: after a failed write it fails the same way, and that is already noted.
        try { _writer.Dispose(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Writes one line unless an earlier write failed; false when the line is lost.</summary>
    private bool Write(string line)
    {
        if (Failure is not null) return false;
        try
        {
            _writer.WriteLine(line);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Failure = ex.Message;
            return false;
        }
    }
}
