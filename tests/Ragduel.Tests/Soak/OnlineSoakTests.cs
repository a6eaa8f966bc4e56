using System.Text.RegularExpressions;
using Ragduel.Tests.Online;
using Ragduel.Tests.Services;

namespace Ragduel.Tests.Soak;

/// <summary>
/// 200 online rounds over random weapons and arenas, four matches of 50 side by side, each through a relay on
/// 127.0.0.1 that loses a tenth of the datagrams and reorders some: no match may drift, stall or end early.
/// </summary>
/// <remarks>Slow: leave it out of a quick run with <c>dotnet test --filter "Category!=Soak"</c>; CI runs everything.</remarks>
[Trait("Category", "Soak")]
public sealed class OnlineSoakTests : IDisposable
{
    private const int Matches = 4, RoundsEach = 50;

    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>The rounds, the steps and the hashes of a side's summary (not its timings, which are its own).</summary>
    private static string Outcome(string stdout)
    {
        var m = Regex.Match(stdout, @"ragduel: (\d+ rounds \(.*?\) in \d+ steps).* (hash \w+, results \w+)");
        Assert.True(m.Success, stdout);
        return m.Groups[1].Value + " " + m.Groups[2].Value;
    }

    [Fact]
    public void TwoHundredRounds_OverALossyLink_NeverDrift()
    {
        var pairs = Enumerable.Range(1, Matches).Select(seed =>
        {
            var hostRun = new GameProcess(_dir.Path, "--headless", "--host", "0", "--seed", seed.ToString(), "--map", "21", "--blue-weapon", "0",
                "--red-weapon", "0", "--rounds", RoundsEach.ToString(), "--max-steps-per-round", "150");
            var relay = new LossyRelay(hostRun.HostPort(), 8, 6, 0.1, seed);
            var guestRun = new GameProcess(_dir.Path, "--headless", "--join", $"127.0.0.1:{relay.Port}");
            return (hostRun, relay, guestRun);
        }).ToArray();
        try
        {
            foreach (var (hostRun, _, guestRun) in pairs)
            {
                Assert.Equal(0, hostRun.Exit(600_000));
                Assert.Equal(0, guestRun.Exit(10_000));
                Assert.Equal(RoundsEach.ToString(), Regex.Match(hostRun.Stdout, @"ragduel: (\d+) rounds").Groups[1].Value);
                Assert.Equal(Outcome(hostRun.Stdout), Outcome(guestRun.Stdout));
            }
        }
        finally
        {
            foreach (var (hostRun, relay, guestRun) in pairs)
            {
                guestRun.Dispose();
                hostRun.Dispose();
                relay.Dispose();
            }
        }
    }
}
