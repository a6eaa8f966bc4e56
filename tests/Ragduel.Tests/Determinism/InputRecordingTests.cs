/*
 * Covers the text format for recorded input from both ends: what the recorder writes, what the
 * replay gives back, and how malformed text is refused. Record drives a recorder from a script
 * that maps a frame number to a snapshot, and the replay tests parse text and fill a snapshot
 * frame by frame. A recording is a header line followed by one JSON line per change, each holding
 * the full state from that frame on. Several tests reuse one snapshot on purpose, to show that old
 * state is cleared.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Determinism;

public sealed class InputRecordingTests
{
    /// <summary>A scripted device session: a finger that lands, drags and lifts, a second finger, keys, and a pad.</summary>
    internal static InputSnapshot ScriptedFrame(long frame)
    {
        // The state depends on the frame number alone, so a test can call this again later to get
        // the expected value for a recorded frame.
        var s = new InputSnapshot();
        // Most of these fractions have no exact binary form, so a writer that dropped digits would
        // be caught by the bitwise comparison.
        if (frame is >= 10 and < 60) s.Pointers.Add((0, new Vector2(100.1f + frame * 3.3f, 720f - frame * 0.7f)));
        if (frame is >= 30 and < 40) s.Pointers.Add((5, new Vector2(1e-7f, 1279.999f)));
        if (frame is >= 20 and < 25) s.Keys.Add(Key.Space);
        if (frame is >= 22 and < 70) { s.Keys.Add(Key.A); s.Keys.Add(Key.LeftShift); }
        // The pad stays connected to the end: its button is released at frame 55 and its stick
        // returns to zero at 80, the last change in the script.
        if (frame >= 50) s.Pads[2] = new PadSnapshot(true, frame < 80 ? -0.333333f : 0f, 1f, frame < 55 ? 1 << (int)PadButton.South : 0);
        return s;
    }

    private static string Record(long frames, Func<long, InputSnapshot> script, out int changes)
    {
        var text = new StringWriter();
        using (var recorder = new InputRecorder(text))
        {
            for (long f = 0; f < frames; f++) recorder.Append(script(f), f);
            changes = recorder.ChangeCount;
        }
        // Read only after the recorder is disposed, so that anything written on disposal is
        // included.
        return text.ToString();
    }

    private static bool BitEqual(InputSnapshot a, InputSnapshot b)
    {
        // SameAs goes first because the loop indexes both lists by the count of one. Comparing
        // bits then tells 0 from -0, which == treats as equal.
        if (!a.SameAs(b)) return false;
        for (int i = 0; i < a.Pointers.Count; i++)
            if (BitConverter.SingleToInt32Bits(a.Pointers[i].Position.X) != BitConverter.SingleToInt32Bits(b.Pointers[i].Position.X)
                || BitConverter.SingleToInt32Bits(a.Pointers[i].Position.Y) != BitConverter.SingleToInt32Bits(b.Pointers[i].Position.Y)) return false;
        return true;
    }

    [Fact]
    public void Replay_GivesBackEveryFramesState_BitForBit()
    {
        string text = Record(100, ScriptedFrame, out _);
        var replay = InputReplay.Parse(new StringReader(text));
        var got = new InputSnapshot();

        // Runs 20 frames past the recording: the last state must hold, so frame 110 is compared
        // with scripted frame 99.
        for (long f = 0; f < 120; f++)
        {
            replay.Fill(got, f);
            Assert.True(BitEqual(ScriptedFrame(Math.Min(f, 99)), got), $"frame {f} differs");
        }
    }

    [Fact]
    public void Recorder_WritesOnlyFramesWhereTheStateChanged()
    {
        static InputSnapshot Script(long f)
        {
            var s = new InputSnapshot();
            if (f is >= 10 and < 20) s.Keys.Add(Key.Enter);
            if (f is >= 15 and < 20) s.Keys.Add(Key.Up);
            return s;
        }

        string text = Record(50, Script, out int changes);
        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

        // The changes fall at frames 10, 15 and 20; the idle frames before 10 write nothing, and
        // the header line is not counted. A line with only a frame number means that everything
        // was released.
        Assert.Equal(3, changes);
        Assert.Equal(new[]
        {
            "{\"ragduel-input\":1}",
            "{\"frame\":10,\"keys\":[\"Enter\"]}",
            "{\"frame\":15,\"keys\":[\"Up\",\"Enter\"]}",
            "{\"frame\":20}",
        }, lines);
    }

    [Fact]
    public void Line_ListsPointersKeysAndPads()
    {
        var s = new InputSnapshot();
        s.Pointers.Add((0, new Vector2(640, 360.5f)));
        // Added in the opposite order to the expected line, which shows that key order in the text
        // does not follow insertion order.
        s.Keys.Add(Key.Space);
        s.Keys.Add(Key.A);
        s.Pads[0] = new PadSnapshot(true, 0.5f, -1f, 3);

        Assert.Equal("{\"frame\":12,\"pointers\":[[0,640,360.5]],\"keys\":[\"A\",\"Space\"],\"pads\":[[0,true,0.5,-1,3]]}",
            InputRecording.FormatLine(12, s));
    }

    [Fact]
    public void Line_WithTaps_ReadsBackTheSame_AndOlderLinesHaveNone()
    {
        var s = new InputSnapshot();
        // Two taps with the same id in one frame must both survive, in order.
        s.Taps.Add((0, new Vector2(10, 20.5f)));
        s.Taps.Add((0, new Vector2(11, 21)));
        var line = InputRecording.FormatLine(3, s);
        Assert.Equal("{\"frame\":3,\"taps\":[[0,10,20.5],[0,11,21]]}", line);

        var back = new InputSnapshot();
        // A null result means the line was read without a fault.
        Assert.Null(InputRecording.ParseLine(line, back, out long frame));
        Assert.Equal(3, frame);
        Assert.True(back.SameAs(s));

        // The snapshot still holds the two taps from the first line, so an empty list proves that
        // parsing replaces the old state.
        Assert.Null(InputRecording.ParseLine("{\"frame\":4,\"pointers\":[[0,10,20]]}", back, out _));
        Assert.Empty(back.Taps);
        Assert.False(back.SameAs(s));
    }

    [Fact]
    public void Recorder_RejectsFramesThatDoNotIncrease()
    {
        using var recorder = new InputRecorder(new StringWriter());
        // An idle first frame changes nothing, yet its number still counts: both a repeat of 5 and
        // a step back to 3 are refused.
        recorder.Append(new InputSnapshot(), 5);

        Assert.Throws<ArgumentException>(() => recorder.Append(new InputSnapshot(), 5));
        Assert.Throws<ArgumentException>(() => recorder.Append(new InputSnapshot(), 3));
    }

    [Fact]
    public void Fill_IsIdle_BeforeTheFirstChange()
    {
        var replay = InputReplay.Parse(new StringReader("{\"ragduel-input\":1}\n{\"frame\":10,\"keys\":[\"B\"]}\n"));
        var got = new InputSnapshot();
        // A leftover key that Fill has to clear, even on a frame before the first recorded change.
        got.Keys.Add(Key.Z);

        replay.Fill(got, 9);
        Assert.Empty(got.Keys);

        replay.Fill(got, 10);
        Assert.Equal(new[] { Key.B }, got.Keys);
        Assert.Equal(10, replay.LastChangeFrame);
    }

    [Theory]
    [InlineData("", 1, "empty file")]
    [InlineData("{\"frame\":0}\n", 1, "not an input recording")]
    [InlineData("hello\n", 1, "not an input recording")]
    [InlineData("{\"ragduel-input\":2}\n", 1, "format version 2")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":1,\n", 2, "not valid JSON")]
    [InlineData("{\"ragduel-input\":1}\n{\"keys\":[\"A\"]}\n", 2, "missing \"frame\"")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":-1}\n", 2, "\"frame\" must be a whole number")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":1.5}\n", 2, "\"frame\" must be a whole number")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":5}\n\n{\"frame\":5}\n", 4, "frame 5 does not come after frame 5")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":1,\"keys\":[\"Foo\"]}\n", 2, "unknown key \"Foo\"")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":1,\"keys\":[\"3\"]}\n", 2, "unknown key \"3\"")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":1,\"pointers\":[[0,1]]}\n", 2, "a pointer must be [id, x, y]")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":1,\"pads\":[[7,true,0,0,0]]}\n", 2, "pad slot 7")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":1,\"pads\":[[1,true,0,0,0],[1,true,0,0,0]]}\n", 2, "pad slot 1 appears twice")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":1,\"pads\":[[1,\"yes\",0,0,0]]}\n", 2, "a pad must be")]
    [InlineData("{\"ragduel-input\":1}\n{\"frame\":1,\"mouse\":[1,2]}\n", 2, "unknown field \"mouse\"")]
    public void Parse_NamesTheLineAndTheFault_WhenInputIsMalformed(string text, int line, string fault)
    {
        var ex = Assert.Throws<InputFormatException>(() => InputReplay.Parse(new StringReader(text), "run.jsonl"));

        Assert.Equal(line, ex.Line);
        Assert.StartsWith($"run.jsonl line {line}: ", ex.Message);
        Assert.Contains(fault, ex.Message);
    }

    [Fact]
    public void Parse_ReadsNonFiniteStickValues()
    {
        // JSON has no literals for NaN or infinity, so these stick values are written as strings.
        var replay = InputReplay.Parse(new StringReader("{\"ragduel-input\":1}\n{\"frame\":0,\"pads\":[[0,true,\"NaN\",\"-Infinity\",0]]}\n"));
        var got = new InputSnapshot();

        replay.Fill(got, 0);

        Assert.True(float.IsNaN(got.Pads[0].LeftX));
        Assert.Equal(float.NegativeInfinity, got.Pads[0].LeftY);
    }
}
