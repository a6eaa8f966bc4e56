using System.Numerics;
using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Arena;

/// <summary>
/// Every arena of the registry, fought over by the computer on both sides in the real fight scene: it must be the
/// map's own arena with its row's extras, run cleanly, and keep every body at a finite place near the arena.
/// </summary>
public class EveryArenaTests
{
    public const int Steps = 600;

    public static TheoryData<int> BuiltMaps()
    {
        var maps = new TheoryData<int>();
        foreach (var row in ArenaRegistry.Game.Rows)
            if (row.Map >= 0 && ArenaRegistry.Game.Find(row.Map) is not null) maps.Add(row.Map);
        return maps;
    }

    private static World Fight(int map, out MemoryLogSink log) =>
        DuelRunnerTests.DuelWorld(new LaunchOptions { Map = map, Seed = (ulong)(map + 100), HealthBar = ArenaTable.PlayedOnlyWithHealthBars(map) }, out log);

    [Theory]
    [MemberData(nameof(BuiltMaps))]
    public void Arena_RunsSixHundredStepsOfComputerDuel_Cleanly(int map)
    {
        var world = Fight(map, out var log);

        var report = new DuelRunner(world, rounds: 50, maxStepsPerRound: 3000) { MaxSteps = Steps }.Run();

        Assert.True(report.ExceptionCount == 0, $"{report.ExceptionCount} exceptions caught, first: {string.Join(" | ", report.FirstExceptions)}");
        Assert.True(report.FaultCount == 0, $"{report.FaultCount} body faults, first: {string.Join(" | ", report.FirstFaults)}");
        Assert.Equal(Steps, report.Steps);
        Assert.All(report.Rounds, r => Assert.Equal(map, r.Map));
        Assert.False(log.Contains($"map {map} is not built yet"));
    }

    [Theory]
    [MemberData(nameof(BuiltMaps))]
    public void Arena_IsTheMapsOwn_WithItsRowsExtras(int map)
    {
        var world = Fight(map, out _);
        world.StepFrame();
        world.StepFrame();
        var setup = world.FindComponent<GameBegin>("GameBegin")!;
        var row = ArenaTable.Row(map);

        Assert.Equal(row.TemplateName, setup.Arena!.Name);
        Assert.Equal(row.Extras.HasFlag(ArenaExtras.Clouds), setup.NuageSystem!.ActiveSelf);
        Assert.Equal(row.Extras.HasFlag(ArenaExtras.Sun), setup.Soleil!.ActiveSelf);
        Assert.All(setup.LimiteDeLaMap, piece => Assert.Equal(!row.Extras.HasFlag(ArenaExtras.BoundariesOff), piece.ActiveSelf));
        // The ceiling is raised 5 on the map that asks for it, and only there.
        Assert.Equal(row.Extras.HasFlag(ArenaExtras.RaiseThirdBoundary) ? 22f : 17f, setup.LimiteDeLaMap[2].Transform.Position.Y, 4);
        // A lethal zone in every arena but the one that health alone decides.
        Assert.Equal(!row.OnlyWithHealthBars, setup.Arena.GetComponentsInChildren<endgame>().Count > 0);
    }

    [Theory]
    [MemberData(nameof(BuiltMaps))]
    public void Arena_HasGroundUnderBothStartingPoints(int map)
    {
        var world = Fight(map, out _);
        world.StepFrame();
        world.StepFrame();
        foreach (var start in new[] { new Vector2(-4.5f, 0f), new Vector2(4.5f, 0f) })
        {
            var below = world.Physics.OverlapPoint(start - new Vector2(0, 0.1f));
            Assert.True(below is not null && below.GameObject.CompareTag("sol"), $"no ground under {start} on map {map}");
        }
    }
}
