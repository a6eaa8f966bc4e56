/*
 * Plays one seeded two-round duel between weapons 26 and 31, writes its report to a temporary
 * folder and checks the jointGaps section of the JSON read back. The world comes from
 * DuelRunnerTests.DuelWorld and is kept after the run, so the written figures can be held against
 * the game's own state.
 */
using System.Text.Json.Nodes;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Game;

namespace Ragduel.Tests.Headless;

/// <summary>The report's hinges add up: each kind's figures sum to the totals, the worst comes first and is named,
/// and the recoveries are the game's own tally.</summary>
public sealed class DuelReportHingesTests : IDisposable
{
    private readonly TempFolder _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void JointGaps_ByHinge_SumToTheTotals_WorstFirst_AndRecoveriesAreTheGamesTally()
    {
        var world = DuelRunnerTests.DuelWorld(new LaunchOptions { Map = 0, Seed = 5, BlueWeapon = 26, RedWeapon = 31 }, out _);
        var report = new DuelRunner(world, rounds: 2, maxStepsPerRound: 600).Run();
        report.Write(_dir.File("r.json"));
        var gaps = JsonNode.Parse(File.ReadAllText(_dir.File("r.json")))!["jointGaps"]!;
        var kinds = gaps["byHinge"]!.AsArray();

        // With an empty list the sums below would agree at zero and prove nothing, so a wide
        // spread of kinds is required first.
        Assert.True(kinds.Count > 20, $"{kinds.Count} kinds");
        Assert.Equal(gaps["samples"]!.GetValue<long>(), kinds.Sum(k => k!["samples"]!.GetValue<long>()));
        Assert.Equal(gaps["overHolding"]!.GetValue<long>(), kinds.Sum(k => k!["overHolding"]!.GetValue<long>()));
        var maxima = kinds.Select(k => k!["max"]!.GetValue<double>()).ToArray();
        // Only the values are compared, so kinds with equal maxima may stand in either order.
        Assert.Equal(maxima.OrderByDescending(m => m), maxima);
        Assert.Equal(gaps["max"]!.GetValue<double>(), maxima[0]);
        Assert.Equal(kinds[0]!["hinge"]!.GetValue<string>(), gaps["worst"]!.GetValue<string>());
        Assert.Contains(kinds, k => k!["hinge"]!.GetValue<string>() == "Bazouka1 in main 2");
        Assert.Equal(world.FindComponent<GameManager>("GameManager")!.recovered, report.Recovered);
    }
}
