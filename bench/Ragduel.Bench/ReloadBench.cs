using System.Diagnostics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Scenes;

namespace Ragduel.Bench;

/// <summary>Time of a round reload: from the end-of-frame scene load of the fight scene to the end of its first step.</summary>
internal static class ReloadBench
{
    /// <summary>Reloads the fight on <paramref name="map"/>, or on every arena of the registry in turn when none is given.</summary>
    public static void Run(int reloads, TextWriter output, int? map = null)
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        GameScenes.Register(world);
        world.LoadSceneNow(SceneNames.Fight);
        var settings = world.FindObjectOfType<GameManager>(includeInactive: true)!;
        for (int i = 0; i < 20; i++) Reload(world); // warm the code and the caches
        var maps = map is { } one ? new[] { one }
            : ArenaRegistry.Game.Rows.Where(r => ArenaRegistry.Game.Find(r.Map) is not null && r.Map != ArenaTable.SurvivalMap).Select(r => r.Map).ToArray();
        foreach (int arena in maps)
        {
            settings.map = arena;
            var times = new double[reloads];
            for (int i = 0; i < reloads; i++) times[i] = Reload(world);
            Array.Sort(times);
            int built = world.FindObjectOfType<GameBegin>()?.RandomMap ?? int.MinValue;
            if (built != arena) output.WriteLine($"round reload, map {arena}: map {built} was built instead");
            output.WriteLine($"round reload, map {arena} (scene load to first step): median {times[reloads / 2]:0.00} ms, " +
                             $"p90 {times[reloads * 9 / 10]:0.00} ms, max {times[^1]:0.00} ms over {reloads} reloads (target ≤ 30 ms: {(times[reloads / 2] <= 30 ? "met" : "NOT met")})");
        }
    }

    private static double Reload(World world)
    {
        world.StepFrame();
        world.Scenes.LoadScene(SceneNames.Fight);
        var clock = Stopwatch.StartNew();
        world.StepFrame(); // the load runs at the end of this frame
        world.StepFrame(); // the new scene's first step
        return clock.Elapsed.TotalMilliseconds;
    }
}
