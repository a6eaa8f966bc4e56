using Ragduel.Desktop.CommandLine;
using Ragduel.Game;
using Ragduel.Tests.Game.Arena;

namespace Ragduel.Tests.Soak;

/// <summary>
/// Whole computer-against-computer rounds on every built arena, with its props at work through round ends and
/// reloads. The arenas are dealt round four classes so that the runner plays them in parallel.
/// </summary>
public static class ArenaSoak
{
    public const int Rounds = 4;

    public const int Shards = 4;

    /// <summary>The built maps of shard <paramref name="shard"/>, dealt in turn.</summary>
    public static TheoryData<int> Shard(int shard)
    {
        var data = new TheoryData<int>();
        foreach (int map in EveryArenaTests.BuiltMaps().Cast<object[]>().Select(row => (int)row[0]).Where((_, i) => i % Shards == shard))
            data.Add(map);
        return data;
    }

    public static void Fight(int map)
    {
        var options = new LaunchOptions { Map = map, Seed = (ulong)(map * 7 + 3), HealthBar = ArenaTable.PlayedOnlyWithHealthBars(map) };

        var report = SoakFight.Play(options, Rounds);

        Assert.All(report.Rounds, r => Assert.Equal(map, r.Map));
    }
}
