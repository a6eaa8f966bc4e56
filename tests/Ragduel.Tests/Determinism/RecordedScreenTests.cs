/*
 * Checks the text format of input recordings through round trips and hand-written lines. The round
 * trips write a snapshot with InputRecorder, parse the text with InputReplay and fill a new
 * snapshot for a given screen size; the other tests feed the parser raw JSON lines and check which
 * line a refusal names.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Determinism;

/// <summary>A recording says which screen its pointer pixels are in, and a replay on another screen maps them.</summary>
public sealed class RecordedScreenTests
{
    /// <summary>
    /// Disposes the recorder before reading the text, so that anything it writes on closing is
    /// parsed too.
    /// </summary>
    private static InputReplay Recorded((int, int)? screen, Action<InputRecorder> record)
    {
        var text = new StringWriter();
        using (var recorder = new InputRecorder(text, screen)) record(recorder);
        return InputReplay.Parse(new StringReader(text.ToString()));
    }

    /// <summary>
    /// The tap sits at half the pointer's coordinates, so a test can tell whether both lists are
    /// mapped and not mixed up.
    /// </summary>
    private static InputSnapshot Touch(float x, float y)
    {
        var s = new InputSnapshot();
        s.Pointers.Add((0, new Vector2(x, y)));
        s.Taps.Add((1, new Vector2(x / 2, y / 2)));
        return s;
    }

    /// <summary>
    /// Each axis scales by its own ratio: in the first row 800 × 1280 / 1600 = 640 and 450 × 720 /
    /// 900 = 360; in the last, x doubles while y halves.
    /// </summary>
    [Theory]
    // recorded screen, replay screen, the pointer recorded at (800, 450), where it lands
    [InlineData(1600, 900, 1280, 720, 640f, 360f)]
    [InlineData(1600, 900, 1600, 900, 800f, 450f)]
    [InlineData(800, 900, 1600, 450, 1600f, 225f)]
    public void Replay_MapsPointerPixels_FromTheRecordedScreen(int recW, int recH, int w, int h, float x, float y)
    {
        var replay = Recorded((recW, recH), r => r.Append(Touch(800f, 450f), 3));
        var into = new InputSnapshot();

        replay.Fill(into, 3, w, h);

        Assert.Equal((recW, recH), replay.Screen);
        Assert.Equal(new Vector2(x, y), into.Pointers.Single().Position);
        Assert.Equal(new Vector2(x / 2, y / 2), into.Taps.Single().Position);
    }

    [Fact]
    public void RecordingWithoutAScreen_ReplaysItsPixelsAsTheyAre()
    {
        var replay = Recorded(null, r => r.Append(Touch(800f, 450f), 3));
        var into = new InputSnapshot();

        replay.Fill(into, 3, 1280, 720);

        Assert.Null(replay.Screen);
        Assert.Equal(new Vector2(800f, 450f), into.Pointers.Single().Position);
    }

    /// <summary>
    /// In turn: a zero width, a missing height, a string instead of an array, and a fractional
    /// width.
    /// </summary>
    [Theory]
    [InlineData("{\"ragduel-input\":1,\"screen\":[0,900]}")]
    [InlineData("{\"ragduel-input\":1,\"screen\":[1600]}")]
    [InlineData("{\"ragduel-input\":1,\"screen\":\"1600x900\"}")]
    [InlineData("{\"ragduel-input\":1,\"screen\":[1600.5,900]}")]
    public void BadScreenInTheHeader_IsRefusedOnLineOne(string header)
    {
        var ex = Assert.Throws<InputFormatException>(() => InputReplay.Parse(new StringReader(header + "\n")));

        Assert.Equal(1, ex.Line);
        Assert.Contains("\"screen\"", ex.Message);
    }

    [Fact]
    public void OneFrameWithTooManyTaps_IsRefused_AndTheLimitItselfIsTaken()
    {
        string Line(int n) => "{\"ragduel-input\":1}\n{\"frame\":1,\"taps\":[" + string.Join(",", Enumerable.Repeat("[0,1,1]", n)) + "]}\n";

        Assert.Equal(1, InputReplay.Parse(new StringReader(Line(InputRecording.MaxPointersPerFrame))).ChangeCount);
        var ex = Assert.Throws<InputFormatException>(() => InputReplay.Parse(new StringReader(Line(InputRecording.MaxPointersPerFrame + 1))));
        Assert.Equal(2, ex.Line);
    }
}
