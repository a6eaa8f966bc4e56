using System.Diagnostics;
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Weapons.Teleport;

namespace Ragduel.Bench;

/// <summary>
/// The teleport and portal landing search on every arena, fighters in play: wanted places over the whole arena and
/// past its edges, so that found places, places moved inside the walls and cancelled searches are all timed.
/// </summary>
internal static class LandingBench
{
    /// <summary>Most one search may cost, found or not.</summary>
    public const double TargetMicroseconds = 500;

    public static void Run(TextWriter output)
    {
        var worlds = new List<World>();
        foreach (var row in ArenaRegistry.Game.Rows)
            if (row.Map != ArenaTable.SurvivalMap && ArenaRegistry.Game.Find(row.Map) is not null) worlds.Add(PhysicsBench.DuelWorld(row.Map));
        Search(worlds, null); // the code reaches its optimised form before it is timed
        var times = new List<double>();
        int found = Search(worlds, times);
        times.Sort();
        double P(double q) => times[(int)Math.Min(times.Count - 1, Math.Floor(q * times.Count))];
        output.WriteLine($"landing: {times.Count} searches on {worlds.Count} arenas ({found} found a place, {times.Count - found} cancelled)");
        output.WriteLine($"  µs per search: median {P(0.5):0.0}, p99 {P(0.99):0.0}, max {times[^1]:0.0} (target ≤ {TargetMicroseconds:0}: {(times[^1] <= TargetMicroseconds ? "met" : "NOT met")})");
    }

    private static int Search(List<World> worlds, List<double>? times)
    {
        int found = 0;
        foreach (var world in worlds)
        {
            int solid = TeleportLanding.SolidFor(world, ProjectLayers.BlueFighter);
            for (float x = -26f; x <= 26f; x += 1.3f)
                for (float y = -12f; y <= 26f; y += 1.55f)
                {
                    long start = Stopwatch.GetTimestamp();
                    if (TeleportLanding.TryFind(world, new Vector2(x, y), solid, out _)) found++;
                    times?.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
                }
        }
        return found;
    }
}
