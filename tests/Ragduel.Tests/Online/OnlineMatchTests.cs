using System.Text.RegularExpressions;
using Ragduel.Desktop.Online;
using Ragduel.Tests.Services;

namespace Ragduel.Tests.Online;

/// <summary>Two headless processes of the built program play a match over 127.0.0.1, through a relay that delays, loses and reorders.</summary>
public sealed class OnlineMatchTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    private static readonly string[] MatchSetup = { "--seed", "7", "--map", "5", "--blue-weapon", "3", "--red-weapon", "12", "--max-steps-per-round", "240" };

    private static string Hashes(string stdout) => Regex.Match(stdout, @"hash \w+, results \w+").Value;

    [Theory]
    [InlineData(0, 0, 0.0, 2)] // a plain loopback
    [InlineData(30, 10, 0.1, 3)] // 60 ± 20 ms round trip, a tenth lost
    [InlineData(75, 10, 0.1, 5)] // 150 ms round trip
    public void BothSides_AgreeWithEachOtherAndWithAnOfflineReplay(int delayMs, int jitterMs, double loss, int leastInputDelay)
    {
        string host = _dir.File("host.jsonl"), guest = _dir.File("guest.jsonl");
        using var hostRun = new GameProcess(_dir.Path, new[] { "--headless", "--host", "0", "--steps", "700", "--record", host }.Concat(MatchSetup).ToArray());
        using var relay = new LossyRelay(hostRun.HostPort(), delayMs, jitterMs, loss);
        using var guestRun = new GameProcess(_dir.Path, "--headless", "--join", $"127.0.0.1:{relay.Port}", "--record", guest);

        Assert.Equal(0, guestRun.Exit());
        Assert.Equal(0, hostRun.Exit());

        string hashes = Hashes(hostRun.Stdout);
        Assert.NotEqual("", hashes);
        Assert.Equal(hashes, Hashes(guestRun.Stdout));
        Assert.Contains("in 700 steps", hostRun.Stdout);
        Assert.Matches(@"results (?!cbf29ce484222325)", hashes); // rounds did end: the results hash is not that of none
        Assert.Equal(File.ReadAllText(host), File.ReadAllText(guest));
        int inputDelay = int.Parse(Regex.Match(hostRun.Stdout, @"input delay (\d+) steps").Groups[1].Value);
        // Never below what the link's round trip needs; above it only by what a busy machine adds to the measured trip
        // (the suite runs its soaks beside this test), which is why the upper bound is loose.
        Assert.InRange(inputDelay, leastInputDelay, leastInputDelay + 6);
        Assert.Contains("dropped 0 foreign, 0 oversized, 0 malformed", hostRun.Stdout);

        using var offline = new GameProcess(_dir.Path, new[] { "--headless", "--input", host, "--steps", "700", "--rounds", "10", "--prefs", _dir.File("p.json") }
            .Concat(MatchSetup).ToArray());
        Assert.Equal(0, offline.Exit());
        Assert.Equal(hashes, Hashes(offline.Stdout));
    }
}
