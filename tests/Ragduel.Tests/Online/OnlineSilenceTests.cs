using Ragduel.Desktop.Online;
using Ragduel.Tests.Services;

namespace Ragduel.Tests.Online;

/// <summary>A match whose other side vanishes: the side left ends by itself, with its line.</summary>
/// <remarks>A class of its own, so that it runs beside the other online tests.</remarks>
public sealed class OnlineSilenceTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void OneSideKilled_TheOtherEndsWithItsLine()
    {
        using var hostRun = new GameProcess(_dir.Path, "--headless", "--host", "0", "--steps", "1000000");
        using var relay = new LossyRelay(hostRun.HostPort(), 5, 0, 0);
        using var guestRun = new GameProcess(_dir.Path, "--headless", "--join", $"127.0.0.1:{relay.Port}");
        guestRun.WaitFor("playing red");
        Thread.Sleep(500);
        guestRun.Kill();

        Assert.Equal(1, hostRun.Exit(OnlineSession.SilenceLimitMs + 15_000));
        Assert.Matches(@"^ragduel: the other player sent nothing for 10 s: the match ended at step \d+\r?\n$", hostRun.Stderr);
        Assert.Matches(@"online: \d+ steps", hostRun.Stdout);
    }
}
