/*
 * Drives OnlineScreen directly, with a clock passed in as a function and key presses filled in by
 * hand, so no window, session or real waiting is needed. The tests read back the status line, the
 * notice to show and whether it is time to leave. Leaving has two causes, tested apart: an end
 * line that has been shown long enough, and the Escape key.
 */
using Ragduel.Desktop.Online;
using Ragduel.Engine;

namespace Ragduel.Tests.Online;

/// <summary>What the window shows over an online match, and when it leaves the match for the menu.</summary>
public sealed class OnlineScreenTests
{
    [Theory]
    [InlineData(true, 2, "online: blue, hosting · input delay 2 steps · Esc leaves")]
    [InlineData(false, 7, "online: red, joined · input delay 7 steps · Esc leaves")]
    public void Status_NamesTheSideAndTheDelay(bool host, int delay, string status) =>
        Assert.Equal(status, new OnlineScreen(host, delay, () => 0).Status);

    [Fact]
    public void TheWait_Shows_OnlyWhileItLasts_AndTheEndLine_WinsOverIt()
    {
        var screen = new OnlineScreen(true, 2, () => 0);
        Assert.Null(screen.Notice(waitingVisibly: false));
        Assert.Equal("waiting for the other player", screen.Notice(waitingVisibly: true));
        screen.End("the other player left the match: the match ended at step 40");
        Assert.Equal("the other player left the match: the match ended at step 40", screen.Notice(waitingVisibly: true));
        Assert.Equal("the other player left the match: the match ended at step 40", screen.Notice(waitingVisibly: false));
    }

    [Fact]
    public void TheEndLine_StaysItsTime_ThenTheMatchIsLeft_AndALaterLineDoesNotReplaceIt()
    {
        // The screen reads this variable through the lambda, so assigning to it moves the screen's
        // time.
        double now = 10;
        var screen = new OnlineScreen(false, 2, () => now);
        Assert.False(screen.TimeToLeave);
        screen.End("the match is over: blue 3, red 2");
        // Only 3.9 s after the first End, which is still within the time the line is shown. The
        // second End must change neither the text nor the start of that time, so the moment to
        // leave still counts from 10.
        now = 13.9;
        screen.End("the other player left the match: the match ended at step 900");
        Assert.False(screen.TimeToLeave);
        Assert.Equal("the match is over: blue 3, red 2", screen.EndLine);
        now = 10 + OnlineScreen.EndShownSeconds;
        Assert.True(screen.TimeToLeave);
    }

    [Fact]
    public void Escape_LeavesAtOnce_OtherKeysDoNot()
    {
        var screen = new OnlineScreen(true, 2, () => 0);
        var devices = new InputSnapshot();
        devices.Keys.Add(Key.W);
        devices.Keys.Add(Key.Space);
        screen.Devices(devices);
        Assert.False(screen.TimeToLeave);
        devices.Keys.Add(Key.Escape);
        screen.Devices(devices);
        Assert.True(screen.LeaveAsked);
        Assert.True(screen.TimeToLeave);
        // The key is released before the next reading, so the request has to be remembered by the
        // screen.
        devices.Keys.Clear();
        screen.Devices(devices);
        Assert.True(screen.TimeToLeave); // once asked, it stays asked
    }
}
