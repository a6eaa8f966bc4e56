using System.Net;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Desktop.Hosting;
using Ragduel.Desktop.Online;
using Ragduel.Engine;

namespace Ragduel.Tests.Online;

/// <summary>Two machines whose worlds differ (here: another arena on the guest) stop together at the first hash they compare.</summary>
public sealed class DriftTests
{
    private static World Duel(int map)
    {
        var log = new Logger(new WriterLogSink(TextWriter.Null, TextWriter.Null));
        var options = new LaunchOptions { Headless = true, Rounds = 1, Map = map, Seed = 3 };
        return WorldFactory.Create(options, new HostServices(new NullAudioOutput(), new HeadlessSystemServices(log),
            HeadlessRunner.ScreenWidth, HeadlessRunner.ScreenHeight, Array.Empty<ILogSink>()), PreferenceStore.InMemory(log));
    }

    private static Exception? Play(OnlineSession session, bool host, int map)
    {
        var world = Duel(map);
        var input = new LockstepFrameInput(session, world.Physics.TransformHash, 2, host, _ => StickWord.Right);
        try { new DuelRunner(world, 1, 3000) { Input = input, MaxSteps = 300 }.Run(); }
        catch (MatchEnded ended) { return ended; }
        return null;
    }

    [Theory]
    [InlineData(5, 5, null)]
    [InlineData(5, 6, 100)] // the fighters stand still on their spawn points at first: the worlds first differ at the hash of step 100
    public void DifferentWorlds_StopBothSides_AtTheFirstComparedStep(int hostMap, int guestMap, int? driftStep)
    {
        using var host = OnlineSession.Host(0, Handshake.Local);
        using var guest = OnlineSession.Join(new IPEndPoint(IPAddress.Loopback, host.Port), Handshake.Local);
        Assert.True(host.PumpUntil(() => { guest.Pump(); return host.Connected && guest.Connected; }, 10_000));

        var hostSide = Task.Run(() => Play(host, host: true, hostMap));
        var guestSide = Task.Run(() => Play(guest, host: false, guestMap));
        Assert.True(Task.WaitAll(new Task[] { hostSide, guestSide }, 60_000));

        foreach (var ended in new[] { hostSide.Result, guestSide.Result })
        {
            if (driftStep is null) Assert.Null(ended);
            else
            {
                var drift = Assert.IsType<MatchEnded>(ended);
                Assert.True(drift.Drifted);
                Assert.Equal($"the two games drifted apart at step {driftStep}", drift.Message);
            }
        }
    }
}
