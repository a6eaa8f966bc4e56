using System.Diagnostics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena;
using Ragduel.Game.Arena.Survival;

namespace Ragduel.Bench;

/// <summary>
/// The survival run as the physics bench measures it (<c>--map -1</c>): the course generated, every enemy of the
/// pools active, the computer at the player's stick; and how long generating one course takes.
/// </summary>
internal static class SurvivalBench
{
    /// <summary>Turns the loaded fight scene of <paramref name="world"/> into a survival run with everything active.</summary>
    public static void Start(World world, GameManager settings)
    {
        settings.Survival = true;
        settings.OnePlayer = true;
        settings.TwoPlayerSurvival = false;
        world.LoadSceneNow(SceneNames.Fight);
        var pilot = world.Spawn(new GameObject("Pilote")).AddComponent<SurvivalPilot>();
        pilot.Level = 9;
        pilot.Torso = world.Find("Corps");
        // The course and its waves exist after the first frame; then every enemy is brought in at once.
        world.StepFrame();
        world.StepFrame();
        foreach (var waves in world.FindObjectsOfType<EnemyWaves>())
        {
            waves.StartCount = waves.Enemies.Length;
            for (int i = 0; i < waves.Enemies.Length; i++) waves.Wave();
        }
    }

    /// <summary>Milliseconds one course takes to generate, the median of <paramref name="runs"/> fresh generations.</summary>
    public static double GenerationMilliseconds(World world, int runs)
    {
        var generator = world.FindObjectOfType<SurvivorMapGeneration>() ?? throw new InvalidOperationException("no survival course");
        var times = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            foreach (var placed in generator.Placed) world.Destroy(placed);
            generator.Placed.Clear();
            world.StepFrame();
            var clock = Stopwatch.StartNew();
            generator.Generate();
            times[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(times);
        return times[runs / 2];
    }
}
