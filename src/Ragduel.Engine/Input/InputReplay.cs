namespace Ragduel.Engine;

/// <summary>A loaded input recording: the device state in force at any frame.</summary>
public sealed class InputReplay
{
    private readonly List<long> _frames = new();
    private readonly List<InputSnapshot> _states = new();

    private InputReplay() { }

    /// <summary>Frames at which the recorded state changed.</summary>
    public int ChangeCount => _frames.Count;

    /// <summary>The frame of the last change, or −1 for a recording without changes.</summary>
    public long LastChangeFrame => _frames.Count > 0 ? _frames[^1] : -1;

    /// <summary>Reads the recording at <paramref name="path"/>.</summary>
    /// <exception cref="InputFormatException">A line is malformed; the message names the file and the line.</exception>
    /// <exception cref="IOException">The file cannot be read.</exception>
    public static InputReplay Load(string path)
    {
        using var reader = new StreamReader(path);
        return Parse(reader, path);
    }

    /// <summary>Reads a recording from <paramref name="reader"/>; <paramref name="source"/> names it in error messages.</summary>
    /// <exception cref="InputFormatException">A line is malformed.</exception>
    public static InputReplay Parse(TextReader reader, string source = "input")
    {
        var replay = new InputReplay();
        int lineNumber = 0;
        bool headerSeen = false;
        while (reader.ReadLine() is { } line)
        {
            lineNumber++;
            if (string.IsNullOrWhiteSpace(line)) continue;
            if (!headerSeen)
            {
                if (InputRecording.CheckHeader(line) is { } headerFault) throw new InputFormatException(source, lineNumber, headerFault);
                headerSeen = true;
                continue;
            }
            var state = new InputSnapshot();
            if (InputRecording.ParseLine(line, state, out long frame) is { } fault) throw new InputFormatException(source, lineNumber, fault);
            if (frame <= replay.LastChangeFrame)
                throw new InputFormatException(source, lineNumber, $"frame {frame} does not come after frame {replay.LastChangeFrame}");
            replay._frames.Add(frame);
            replay._states.Add(state);
        }
        if (!headerSeen) throw new InputFormatException(source, Math.Max(1, lineNumber), $"empty file: expected the header {InputRecording.HeaderLine}");
        return replay;
    }

    /// <summary>Fills <paramref name="snapshot"/> with the recorded state in force at <paramref name="frame"/> (idle before the first change).</summary>
    public void Fill(InputSnapshot snapshot, long frame)
    {
        int i = _frames.BinarySearch(frame);
        if (i < 0) i = ~i - 1; // the last change at or before the frame
        if (i < 0) snapshot.Clear();
        else snapshot.CopyFrom(_states[i]);
    }
}
