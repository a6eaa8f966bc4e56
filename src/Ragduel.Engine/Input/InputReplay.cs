namespace Ragduel.Engine;

/// <summary>A loaded input recording: the device state in force at any frame.</summary>
public sealed class InputReplay
{
    private readonly List<long> _frames = new();
    private readonly List<InputSnapshot> _states = new();

    private InputReplay() { }

    /// <summary>The screen size in pixels the pointers were recorded in, when the recording says.</summary>
    public (int Width, int Height)? Screen { get; private set; }

    /// <summary>Frames at which the recorded state changed.</summary>
    public int ChangeCount => _frames.Count;

    /// <summary>The frame of the last change, or −1 for a recording without changes.</summary>
    public long LastChangeFrame => _frames.Count > 0 ? _frames[^1] : -1;

    /// <summary>The largest recording read: hours of play at one line a frame.</summary>
    public const long MaxFileBytes = 256L << 20;

    /// <summary>The longest line read: every finger, key and pad of one frame fits many times over.</summary>
    public const int MaxLineLength = 64 * 1024;

    /// <summary>Reads the recording at <paramref name="path"/>, which must be a regular file of at most <see cref="MaxFileBytes"/>.</summary>
    /// <exception cref="InputFormatException">A line is malformed or too long; the message names the file and the line.</exception>
    /// <exception cref="IOException">The file cannot be read, is too large or is not a regular file (a device, a pipe).</exception>
    public static InputReplay Load(string path)
    {
        FileStream stream;
        try { stream = RegularFile.OpenRead(path, MaxFileBytes); }
        catch (IOException ex) when (ex is not FileNotFoundException and not DirectoryNotFoundException)
        {
            throw new IOException($"cannot replay \"{TextClip.Shorten(path)}\": {ex.Message}", ex);
        }
        // Bytes that are not UTF-8 become replacement characters, which no field or key name holds: the line is refused.
        using var reader = new StreamReader(stream);
        return Parse(reader, path);
    }

    /// <summary>Reads a recording from <paramref name="reader"/>; <paramref name="source"/> names it in error messages.</summary>
    /// <exception cref="InputFormatException">A line is malformed.</exception>
    public static InputReplay Parse(TextReader reader, string source = "input")
    {
        var replay = new InputReplay();
        int lineNumber = 0;
        bool headerSeen = false;
        while (ReadBoundedLine(reader, lineNumber + 1, source) is { } line)
        {
            lineNumber++;
            if (string.IsNullOrWhiteSpace(line)) continue;
            if (!headerSeen)
            {
                if (InputRecording.CheckHeader(line, out var screen) is { } headerFault) throw new InputFormatException(source, lineNumber, headerFault);
                replay.Screen = screen;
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

    /// <summary>The next line, or null at the end; a line longer than <see cref="MaxLineLength"/> is refused before it fills memory.</summary>
    private static string? ReadBoundedLine(TextReader reader, int lineNumber, string source)
    {
        var line = new System.Text.StringBuilder();
        int c;
        while ((c = reader.Read()) >= 0)
        {
            if (c == '\n') return TrimReturn(line);
            if (line.Length == MaxLineLength)
                throw new InputFormatException(source, lineNumber, $"the line is longer than {MaxLineLength} characters");
            line.Append((char)c);
        }
        return line.Length > 0 ? TrimReturn(line) : null;
    }

    private static string TrimReturn(System.Text.StringBuilder line)
    {
        if (line.Length > 0 && line[^1] == '\r') line.Length--;
        return line.ToString();
    }

    /// <summary>Fills <paramref name="snapshot"/> with the recorded state in force at <paramref name="frame"/> (idle before the first change).</summary>
    public void Fill(InputSnapshot snapshot, long frame)
    {
        int i = _frames.BinarySearch(frame);
        if (i < 0) i = ~i - 1; // the last change at or before the frame
        if (i < 0) snapshot.Clear();
        else snapshot.CopyFrom(_states[i]);
    }

    /// <summary>As <see cref="Fill(InputSnapshot, long)"/>, with pointer pixels mapped from the recorded screen to one of
    /// <paramref name="width"/> × <paramref name="height"/> (unchanged when the recording gives no size, or the same one).</summary>
    public void Fill(InputSnapshot snapshot, long frame, int width, int height)
    {
        Fill(snapshot, frame);
        if (Screen is not { } recorded || (recorded.Width == width && recorded.Height == height)) return;
        var scale = new System.Numerics.Vector2((float)width / recorded.Width, (float)height / recorded.Height);
        for (int p = 0; p < snapshot.Pointers.Count; p++) snapshot.Pointers[p] = (snapshot.Pointers[p].Id, snapshot.Pointers[p].Position * scale);
        for (int p = 0; p < snapshot.Taps.Count; p++) snapshot.Taps[p] = (snapshot.Taps[p].Id, snapshot.Taps[p].Position * scale);
    }
}
