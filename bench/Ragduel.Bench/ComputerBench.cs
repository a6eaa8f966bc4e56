using System.Diagnostics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Computer;

namespace Ragduel.Bench;

/// <summary>
/// What the computer's thinking costs in the duel (map 0, both sides at level 9): its steering of each step (the
/// weapon sense and the arena footwork) and its half-second decisions, for both fighters, against the whole step.
/// </summary>
/// <remarks>
/// The steering and decisions are timed as extra calls beside the step, on the same drivers and the same scene, so
/// they cost what they cost inside it; the step is timed apart. The extra calls feed the computers a second look per
/// step, which changes where they steer but not what a look costs.
/// </remarks>
internal static class ComputerBench
{
    /// <summary>Most the computer may cost, as a share of a step.</summary>
    public const double TargetShare = 0.05;

    private static readonly int DecisionSteps = (int)MathF.Round(ComputerOpponent.DecisionInterval / GameTime.FixedDeltaTime);

    public static void Run(int steps, int warmup, TextWriter output)
    {
        var world = PhysicsBench.DuelWorld(0);
        var random = new SeededRandom(1);
        Measure(world, random, warmup, null, null, null);
        var stepTimes = new List<double>(steps);
        var thinkTimes = new List<double>(steps);
        var scanTimes = new List<double>(steps);
        Measure(world, random, steps, stepTimes, thinkTimes, scanTimes);
        stepTimes.Sort();
        thinkTimes.Sort();
        double step = stepTimes[stepTimes.Count / 2], think = thinkTimes[thinkTimes.Count / 2];
        double mean = thinkTimes.Average(), p99 = thinkTimes[(int)(thinkTimes.Count * 0.99)];
        double stepMean = stepTimes.Average(), scan = scanTimes.Average();
        double share = mean / stepMean, withScan = (mean + scan) / stepMean;
        output.WriteLine($"computer: both fighters at level 9 on map 0, {steps} steps after {warmup}");
        output.WriteLine($"  µs per step: step median {step:0.0}; computer median {think:0.00}, p99 {p99:0.00}, mean {mean:0.00} (decisions included)");
        output.WriteLine($"  arena sense's scans (each scene load, then every {ArenaSense.RescanSteps} steps): mean {scan:0.00} µs per step");
        output.WriteLine($"  computer ÷ step, means: {share:P2} without the scans, {withScan:P2} with them (target ≤ {TargetShare:P0}: {(withScan <= TargetShare ? "met" : "NOT met")})");
    }

    private static void Measure(World world, SeededRandom random, int steps, List<double>? stepTimes, List<double>? thinkTimes,
        List<double>? scanTimes)
    {
        for (int i = 0; i < steps; i++)
        {
            long start = Stopwatch.GetTimestamp();
            world.StepFrame();
            stepTimes?.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);

            // Found again each step: a round's end loads the scene again, with new fighters.
            var blue = world.FindComponent<PlayerDirection>("bout");
            var red = world.FindComponent<PlayerDirection>("bout2");
            var blueTorso = world.Find("Corps");
            var redTorso = world.Find("Corps d");
            if (blue is not { Mind: not null } || red is not { Mind: not null }) continue;
            // The arena sense scans when it is out of date, on the first look of a step: timed apart.
            start = Stopwatch.GetTimestamp();
            ArenaSense.Of(world);
            scanTimes?.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            start = Stopwatch.GetTimestamp();
            // Each side chases the other's torso, as the duel's drivers do.
            ComputerOpponent.Steering(red, blueTorso, redTorso, twoPlayerSurvival: false);
            ComputerOpponent.Steering(blue, redTorso, blueTorso, twoPlayerSurvival: false);
            if (i % DecisionSteps == 0)
            {
                ComputerOpponent.DecideFull(red, random);
                ComputerOpponent.DecideFull(blue, random);
            }
            thinkTimes?.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
        }
    }
}
