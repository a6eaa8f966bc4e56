using System.Numerics;
using Ragduel.Desktop.DeviceInput;

namespace Ragduel.Tests.Desktop;

public sealed class ButtonEventLogTests
{
    /// <summary>
    /// Events between two reads, written as P (press at x = its index) and R (release); the taps expected at the read,
    /// as the x of the press each came from.
    /// </summary>
    [Theory]
    [InlineData("PR", new[] { 0f })]           // pressed and let go within one poll: the click no polled state shows
    [InlineData("PRPR", new[] { 0f, 2f })]     // two clicks within one poll, each where it went down
    [InlineData("R", new float[0])]            // the release of a press an earlier read saw held
    [InlineData("P", new float[0])]            // still held at the read: the held state shows it
    [InlineData("PRP", new[] { 0f })]          // a click, then a press still held
    [InlineData("RPR", new[] { 1f })]          // the end of an earlier press, then a whole click
    [InlineData("PPR", new[] { 1f })]          // a press the window system repeated: one click, at the later press
    [InlineData("", new float[0])]
    public void TakeTaps_TurnsEachWholeClickIntoOneTap(string events, float[] expected)
    {
        var log = new ButtonEventLog();
        for (int i = 0; i < events.Length; i++)
        {
            if (events[i] == 'P') log.Press(new Vector2(i, 7f));
            else log.Release();
        }
        var taps = new List<Vector2>();

        log.TakeTaps(taps);

        Assert.Equal(expected.Select(x => new Vector2(x, 7f)), taps);
        Assert.Equal(0, log.Pending);
    }

    [Fact]
    public void TakeTaps_ForgetsWhatItTook_AndAPressHeldOverTheReadIsNoTapWhenLetGoLater()
    {
        var log = new ButtonEventLog();
        var taps = new List<Vector2>();
        log.Press(new Vector2(1f, 1f));
        log.TakeTaps(taps);

        log.Release();
        log.TakeTaps(taps);
        log.TakeTaps(taps);

        Assert.Empty(taps);
    }
}
