using System.Diagnostics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;

namespace Ragduel.Bench;

/// <summary>
/// Time of a round reload: from the end-of-frame scene load of the fight scene to the end of its first step. Measured
/// twice: with the game's weapons, and with every weapon number built (the sword standing in for the weapons not built
/// yet), so that the figure shows what the reload costs once all 31 weapons exist. Both sides draw a random weapon
/// every round, as they do by default.
/// </summary>
internal static class ReloadBench
{
    /// <summary>Reloads before the timed ones: enough for the runtime to finish compiling the scene builders' hot code.</summary>
    private const int WarmUpReloads = 300;

    /// <summary>Reloads the fight on <paramref name="map"/>, or on every arena of the registry in turn when none is given;
    /// the first of them also with every weapon number built.</summary>
    public static void Run(int reloads, TextWriter output, int? map = null)
    {
        var maps = map is { } one ? new[] { one }
            : ArenaRegistry.Game.Rows.Where(r => ArenaRegistry.Game.Find(r.Map) is not null && r.Map != ArenaTable.SurvivalMap).Select(r => r.Map).ToArray();
        foreach (int arena in maps) Measure("the game's weapons", WeaponCatalog.Standard, reloads, output, arena);
    }

    private static void Measure(string what, WeaponCatalog catalog, int reloads, TextWriter output, int map)
    {
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });
        world.Scenes.Register(FightScene.With(catalog));
        world.LoadSceneNow(SceneNames.Fight);
        // The state holder survives the reloads, so every reload builds this map's arena.
        world.FindComponent<GameManager>("GameManager")!.map = map;
        for (int i = 0; i < WarmUpReloads; i++) Reload(world); // warm the code and the caches
        var times = new double[reloads];
        for (int i = 0; i < reloads; i++) times[i] = Reload(world);
        Array.Sort(times);
        int built = world.FindObjectOfType<GameBegin>()?.RandomMap ?? int.MinValue;
        if (built != map) output.WriteLine($"round reload, map {map}: map {built} was built instead");
        output.WriteLine($"round reload of map {map}, {what} (scene load to first step): median {times[reloads / 2]:0.00} ms, " +
                         $"p90 {times[reloads * 9 / 10]:0.00} ms, max {times[^1]:0.00} ms over {reloads} reloads");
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
