using System.Diagnostics;
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Bench;

/// <summary>
/// What the computer's arena sense costs: the footwork offset of both computers, asked at the fighters' own places,
/// against the duel's whole step, on an arena with lava, one over the void, one walled in, and the survival course.
/// </summary>
internal static class FootworkBench
{
    /// <summary>Most the two computers' footwork may take of a step.</summary>
    public const double TargetShare = 0.05;

    private const int Steps = 400, Calls = 4000;

    public static void Run(TextWriter output)
    {
        output.WriteLine("footwork: both computers' arena footwork against the duel's step (µs; median of 5 runs)");
        foreach (int map in new[] { 0, 28, 22, 23 })
        {
            var world = PhysicsBench.DuelWorld(map);
            var blue = world.Find("Corps")!.GetComponent<Rigidbody2D>()!;
            var red = world.Find("Corps d")!.GetComponent<Rigidbody2D>()!;
            var steps = new List<double>();
            var calls = new List<double>();
            for (int run = 0; run < 6; run++)
            {
                // The first run brings the code to its optimised form and is not kept.
                if (run == 1) { steps.Clear(); calls.Clear(); }
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < Steps; i++) world.StepFrame();
                steps.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds / Steps);
                start = Stopwatch.GetTimestamp();
                var sum = Vector2.Zero;
                for (int i = 0; i < Calls; i++)
                {
                    var sense = ArenaSense.Of(world);
                    sum += ArenaFootwork.Offset(sense, blue.Position, blue.Velocity, red.Position, 1f);
                    sum += ArenaFootwork.Offset(sense, red.Position, red.Velocity, blue.Position, 1f);
                }
                calls.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds / Calls);
                if (float.IsNaN(sum.X)) output.WriteLine("  (an offset was not a number)");
            }
            int scansInPlay = ArenaSense.Of(world).Scans;
            var scans = new List<double>();
            for (int run = 0; run < 6; run++)
            {
                long start = Stopwatch.GetTimestamp();
                ArenaSense.Of(world).ScanNow();
                scans.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            }
            scans.RemoveAt(0);
            double step = Median(steps), both = Median(calls);
            output.WriteLine($"  map {map,2}: step {step,7:0.0}, footwork of both {both,5:0.00} = {both / step:P1} of a step " +
                             $"(target ≤ {TargetShare:P0}: {(both / step <= TargetShare ? "met" : "NOT met")}); a scan of the arena {Median(scans),6:0}, {scansInPlay} in {6 * Steps} steps of play");
        }
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
