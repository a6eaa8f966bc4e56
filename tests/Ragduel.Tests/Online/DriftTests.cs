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

    /// <summary>One side's match, recorded into its own file in <paramref name="logs"/> as the program does.</summary>
    private static (MatchEnded? Ended, string? Kept, string Path) Play(OnlineSession session, bool host, int map, string logs)
    {
        var world = Duel(map);
        var input = new LockstepFrameInput(session, world.Physics.LiveBodyHash, 2, host, _ => StickWord.Right);
        var recording = MatchRecording.Start(null, logs, host, null, out _)!;
        try { new DuelRunner(world, 1, 3000) { Input = input, MaxSteps = 300, Recorder = recording.Recorder }.Run(); }
        catch (MatchEnded ended) { return (ended, recording.Finish(ended.Drifted), recording.Path); }
        return (null, recording.Finish(drifted: false), recording.Path);
    }

    [Theory]
    [InlineData(5, 5, null)]
    [InlineData(5, 6, 100)] // the fighters stand still on their spawn points at first: the worlds first differ at the hash of step 100
    public void DifferentWorlds_StopBothSides_AtTheFirstComparedStep(int hostMap, int guestMap, int? driftStep)
    {
        using var host = OnlineSession.Host(0, Handshake.Local);
        using var guest = OnlineSession.Join(new IPEndPoint(IPAddress.Loopback, host.Port), Handshake.Local);
        Assert.True(host.PumpUntil(() => { guest.Pump(); return host.Connected && guest.Connected; }, 10_000));

        string logs = Path.Combine(Directory.CreateTempSubdirectory("ragduel-drift-").FullName, "logs");
        try
        {
            var hostSide = Task.Run(() => Play(host, host: true, hostMap, logs));
            var guestSide = Task.Run(() => Play(guest, host: false, guestMap, logs));
            Assert.True(Task.WaitAll(new Task[] { hostSide, guestSide }, 60_000));

            foreach (var (ended, kept, path) in new[] { hostSide.Result, guestSide.Result })
            {
                if (driftStep is null)
                {
                    Assert.Null(ended);
                    Assert.Null(kept);
                    Assert.False(File.Exists(path));
                    continue;
                }
                var drift = Assert.IsType<MatchEnded>(ended);
                Assert.True(drift.Drifted);
                Assert.Equal($"the two games drifted apart at step {driftStep}", drift.Message);
                Assert.Equal($"this side's input recording is kept in {path}", kept);
            }
            if (driftStep is null) return;
            // Both recordings are kept beside the logs, each side's own file, with the same sticks of the same steps.
            Assert.NotEqual(hostSide.Result.Path, guestSide.Result.Path);
            string hostRecording = File.ReadAllText(hostSide.Result.Path);
            Assert.Equal(hostRecording, File.ReadAllText(guestSide.Result.Path));
            Assert.Contains("\"keys\":[\"D\",\"Right\"]", hostRecording);
        }
        finally { Directory.Delete(Path.GetDirectoryName(logs)!, recursive: true); }
    }
}
