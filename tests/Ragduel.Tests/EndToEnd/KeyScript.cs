using Ragduel.Engine;

namespace Ragduel.Tests.EndToEnd;

/// <summary>
/// A keyboard performance written as code: which keys are held over which frames. It turns into the same recording a
/// person's play would leave with <c>--record</c>, so a scripted round can be committed and replayed like a real one.
/// </summary>
internal sealed class KeyScript
{
    private readonly List<(long From, long To, Key[] Keys)> _holds = new();

    /// <summary>The first frame after every hold has ended.</summary>
    public long Length { get; private set; }

    /// <summary>Holds <paramref name="keys"/> from <paramref name="from"/> for <paramref name="frames"/> frames.</summary>
    public KeyScript Hold(long from, long frames, params Key[] keys)
    {
        if (from < 0 || frames < 1) throw new ArgumentOutOfRangeException(nameof(frames), "a hold starts at frame 0 or later and lasts at least one frame");
        _holds.Add((from, from + frames, keys));
        Length = Math.Max(Length, from + frames);
        return this;
    }

    /// <summary>Presses <paramref name="key"/> for the one frame <paramref name="frame"/>.</summary>
    public KeyScript Tap(long frame, Key key) => Hold(frame, 1, key);

    /// <summary>Fills <paramref name="snapshot"/> with the keys held at <paramref name="frame"/>.</summary>
    public void Fill(InputSnapshot snapshot, long frame)
    {
        snapshot.Clear();
        foreach (var (from, to, keys) in _holds)
            if (frame >= from && frame < to)
                foreach (var k in keys) snapshot.Keys.Add(k);
    }

    /// <summary>Writes the script as an input recording (the format <c>--input</c> reads), up to and including the frame everything is let go.</summary>
    public void WriteTo(TextWriter writer)
    {
        using var recorder = new InputRecorder(writer);
        var snapshot = new InputSnapshot();
        for (long frame = 0; frame <= Length; frame++)
        {
            Fill(snapshot, frame);
            recorder.Append(snapshot, frame);
        }
    }

    /// <summary>The recording as text.</summary>
    public string ToRecording()
    {
        var text = new StringWriter(); // still readable after the recorder disposes it
        WriteTo(text);
        return text.ToString();
    }
}
