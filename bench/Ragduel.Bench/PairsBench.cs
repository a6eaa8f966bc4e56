using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;

namespace Ragduel.Bench;

/// <summary>
/// The duel with the same weapon on both sides, for every weapon, and the survival course: per row the engine's step
/// + frame against Aether's own <c>World.Step</c> inside the same world, and the bytes our own code allocates per
/// step (the step's bytes less those allocated inside Aether: in its step, and in the calls we make to it between
/// steps, such as a body set somewhere by hand, whose new contacts Aether makes at once), so that one weapon's extra
/// work stands out.
/// </summary>
internal static class PairsBench
{
    /// <summary>Most our step + frame may cost against Aether's own step in the same world.</summary>
    public const double TargetRatio = 1.10;

    public static void Run(int steps, int warmup, TextWriter output)
    {
        var weapons = PhysicsBench.WeaponNumbers();
        output.WriteLine($"pairs: the duel on map {PhysicsBench.Map} with the same weapon on both sides, then the survival course; {steps} steps after {warmup} warm-up steps each");
        output.WriteLine($"  {"weapons",-28} {"µs/step",9} {"Aether µs",10} {"ratio",7} {"own B/step",11} {"Aether B/step",14} {"calls B/step",13} {"loads",6}");
        var rows = new List<(string Name, PhysicsBench.DuelFigures Figures)>();
        int map = PhysicsBench.Map;
        PhysicsBench.WarmUpDuel(weapons[0]);
        foreach (var (number, caption) in weapons)
        {
            PhysicsBench.Weapons = (number, number);
            rows.Add(($"{number} {caption}", PhysicsBench.MeasureDuel(steps, warmup)));
            Print(output, rows[^1]);
        }
        PhysicsBench.Weapons = null;
        PhysicsBench.Map = ArenaTable.SurvivalMap;
        rows.Add(("survival", PhysicsBench.MeasureDuel(steps, warmup)));
        Print(output, rows[^1]);
        PhysicsBench.Map = map;

        var over = rows.Where(r => r.Figures.Ratio > TargetRatio).Select(r => r.Name).ToArray();
        output.WriteLine($"  step + frame / Aether's own World.Step ≤ {TargetRatio:0.00}×: {(over.Length == 0 ? "met by every row" : $"NOT met by {over.Length}: {string.Join(", ", over)}")}");
        var worst = rows.OrderByDescending(r => r.Figures.OwnBytes).Take(3).Select(r => $"{r.Name} {r.Figures.OwnBytes:0.0}");
        int allocating = rows.Count(r => r.Figures.OwnBytes > 0.5);
        output.WriteLine($"  our own bytes/step: {(allocating == 0 ? "0 in every row" : $"over 0.5 in {allocating} rows")}; the most: {string.Join(", ", worst)}");
    }

    private static void Print(TextWriter output, (string Name, PhysicsBench.DuelFigures F) row) =>
        output.WriteLine($"  {row.Name,-28} {row.F.Microseconds,9:0.0} {row.F.SolverMicroseconds,10:0.0} {row.F.Ratio,7:0.00} {row.F.OwnBytes,11:0.0} {row.F.SolverBytes,14:0.0} {row.F.CallBytes,13:0.0} {row.F.Loads,6}");
}
