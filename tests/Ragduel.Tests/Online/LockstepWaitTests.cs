using System.Diagnostics;
using System.Net;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Online;
using Ragduel.Engine;

namespace Ragduel.Tests.Online;

/// <summary>
/// A window asks for each step without blocking: a step whose other stick has not come is held back at once, the wait
/// shows after 200 ms, and the end of the match is kept for the window to show.
/// </summary>
public sealed class LockstepWaitTests : IDisposable
{
    private const int Delay = 2;
    private readonly OnlineSession _host = OnlineSession.Host(0, Handshake.Local);
    private readonly OnlineSession _guest;

    public LockstepWaitTests()
    {
        _guest = OnlineSession.Join(new IPEndPoint(IPAddress.Loopback, _host.Port), Handshake.Local);
        Assert.True(_host.PumpUntil(() => { _guest.Pump(); return _host.Connected && _guest.Connected; }, 10_000));
    }

    public void Dispose()
    {
        _guest.Dispose();
        _host.Dispose();
    }

    private static LockstepFrameInput Side(OnlineSession session, bool host) =>
        new(session, () => 7, Delay, host, devices => StickWord.Read(devices, Ragduel.Game.Fighters.Input.StickKeys.Blue));

    private static bool TryFor(LockstepFrameInput input, long step, int timeoutMs, InputSnapshot? into = null)
    {
        var clock = Stopwatch.StartNew();
        var snapshot = into ?? new InputSnapshot();
        while (clock.ElapsedMilliseconds < timeoutMs)
        {
            if (input.TryFill(snapshot, step)) return true;
            Thread.Sleep(1);
        }
        return false;
    }

    [Fact]
    public void AStepWithoutTheOtherStick_IsHeldBackAtOnce_AndTheWaitShowsAfter200Ms()
    {
        var guest = Side(_guest, host: false);
        for (int step = 0; step < Delay; step++) Assert.True(guest.TryFill(new InputSnapshot(), step)); // idle for both

        var clock = Stopwatch.StartNew();
        Assert.False(guest.TryFill(new InputSnapshot(), Delay));
        Assert.True(clock.ElapsedMilliseconds < 100, $"took {clock.ElapsedMilliseconds} ms");
        Assert.False(guest.WaitingVisibly);
        Assert.False(TryFor(guest, Delay, 150));
        Assert.False(guest.WaitingVisibly);
        Assert.False(TryFor(guest, Delay, 150));
        Assert.True(guest.WaitingVisibly);
        Assert.Equal(1, guest.VisibleWaits);

        // The host comes: the held step runs with its stick, and the wait is over.
        var host = Side(_host, host: true);
        var w = new InputSnapshot();
        w.Keys.Add(Key.D);
        for (int step = 0; step <= Delay; step++) Assert.True(TryFor(host, step, 2000, Snapshot(w)));
        var filled = new InputSnapshot();
        Assert.True(TryFor(guest, Delay, 2000, filled));
        Assert.False(guest.WaitingVisibly);
        Assert.Contains(Key.D, filled.Keys); // the host's stick of step 0 steers blue at step 0 + delay
        Assert.True(guest.WaitTime > TimeSpan.FromMilliseconds(250));
    }

    [Fact]
    public void AWaitTheMatchEndsIn_CountsAsWaited_AndShowsNoMore()
    {
        var guest = Side(_guest, host: false);
        for (int step = 0; step < Delay; step++) Assert.True(guest.TryFill(new InputSnapshot(), step));
        Assert.False(TryFor(guest, Delay, 300));
        Assert.True(guest.WaitingVisibly);
        _host.Dispose();
        var clock = Stopwatch.StartNew();
        while (guest.Ended is null && clock.ElapsedMilliseconds < 3000) { Assert.False(guest.TryFill(new InputSnapshot(), Delay)); Thread.Sleep(1); }
        Assert.Equal($"the other player left the match: the match ended at step {Delay}", guest.Ended?.Message);
        Assert.False(guest.WaitingVisibly);
        Assert.True(guest.WaitTime >= TimeSpan.FromMilliseconds(300), $"waited {guest.WaitTime}");
    }

    private static InputSnapshot Snapshot(InputSnapshot from)
    {
        var s = new InputSnapshot();
        s.CopyFrom(from);
        return s;
    }

    [Fact]
    public void APlayerWhoLeaves_AfterItsLastSticks_LetsTheOtherPlayThem_ThenEndsTheMatchWithItsLine()
    {
        var host = Side(_host, host: true);
        var guest = Side(_guest, host: false);
        for (int step = 0; step < 6; step++)
        {
            int s = step;
            Assert.True(_host.PumpUntil(() => host.TryFill(new InputSnapshot(), s) & guest.TryFill(new InputSnapshot(), s) || host.StepsFed > s && guest.StepsFed > s, 5000));
        }
        // The host runs two steps more, having sent its sticks through step 7 + delay, and leaves.
        Assert.True(TryFor(host, 6, 2000));
        Assert.True(TryFor(host, 7, 2000));
        Assert.True(TryFor(guest, 6, 2000));
        // As at the end of a match: the host leaves once the guest has confirmed all its sticks.
        Assert.True(_host.PumpUntil(() => guest.TryFill(new InputSnapshot(), 6) && host.Lockstep.AckedByRemote >= host.Lockstep.LocalThrough, 3000));
        _host.Dispose();
        Assert.False(_guest.PumpUntil(() => false, 3000)); // until the leave is heard
        Assert.Equal("the other player left the match", _guest.Ended);

        for (int step = 7; step <= 7 + Delay; step++) Assert.True(guest.TryFill(new InputSnapshot(), step), $"step {step}");
        Assert.False(guest.TryFill(new InputSnapshot(), 8 + Delay));
        Assert.False(guest.WaitingVisibly);
        Assert.Equal($"the other player left the match: the match ended at step {8 + Delay}", guest.Ended?.Message);
        Assert.False(guest.Ended!.Drifted);
        Assert.False(guest.TryFill(new InputSnapshot(), 8 + Delay)); // ended for good
        Assert.Throws<MatchEnded>(() => guest.Fill(new InputSnapshot(), 8 + Delay));
    }
}
