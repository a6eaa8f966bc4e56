using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Game;
using Ragduel.Tests.Game.Arena;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Soak;

/// <summary>
/// Whole computer-against-computer rounds on every built arena, with its props at work through round ends and
/// reloads: any caught exception, any body at no finite place or far from the arena fails the map that met it.
/// </summary>
/// <remarks>Slow: leave it out of a quick run with <c>dotnet test --filter "Category!=Soak"</c>; CI runs everything.</remarks>
[Trait("Category", "Soak")]
public sealed class ArenaSoakTests
{
    public const int Rounds = 4;
    public const int StepCap = 2500;

    [Theory]
    [MemberData(nameof(EveryArenaTests.BuiltMaps), MemberType = typeof(EveryArenaTests))]
    public void AiVsAi_OnEveryArena_RunsCleanlyThroughItsRounds(int map)
    {
        var options = new LaunchOptions { Map = map, Seed = (ulong)(map * 7 + 3), HealthBar = ArenaTable.PlayedOnlyWithHealthBars(map) };
        var world = DuelRunnerTests.DuelWorld(options, out _);

        var report = new DuelRunner(world, Rounds, StepCap).Run();

        Assert.True(report.ExceptionCount == 0, $"{report.ExceptionCount} exceptions caught, first: {string.Join(" | ", report.FirstExceptions)}");
        Assert.True(report.FaultCount == 0, $"{report.FaultCount} body faults, first: {string.Join(" | ", report.FirstFaults)}");
        Assert.Equal(Rounds, report.Rounds.Count);
        Assert.All(report.Rounds, r => Assert.Equal(map, r.Map));
    }
}
