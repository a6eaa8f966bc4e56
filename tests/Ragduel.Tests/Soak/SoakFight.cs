using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Soak;

/// <summary>
/// One long computer-against-computer fight through the same runner as the command line, and the soundness every
/// soak asks of it: no caught exception, no body at no finite place or far from the arena, every round played.
/// </summary>
public static class SoakFight
{
    /// <summary>Round cap, in steps: long enough for most rounds to be decided.</summary>
    public const int StepCap = 2500;

    /// <summary>Plays <paramref name="rounds"/> rounds with <paramref name="options"/> and checks them; returns the report.</summary>
    public static DuelReport Play(LaunchOptions options, int rounds)
    {
        var world = DuelRunnerTests.DuelWorld(options, out _);

        var report = new DuelRunner(world, rounds, StepCap).Run();

        AssertSound(report.ExceptionCount, report.FirstExceptions, report.FaultCount, report.FirstFaults);
        Assert.Equal(rounds, report.Rounds.Count);
        Assert.All(report.Rounds, r => Assert.InRange(r.Steps, 1, StepCap));
        return report;
    }

    /// <summary>A run met no exception and no lost body; the first few of each are quoted when it did.</summary>
    public static void AssertSound(int exceptions, IEnumerable<string> firstExceptions, long faults, IEnumerable<string> firstFaults)
    {
        Assert.True(exceptions == 0, $"{exceptions} exceptions caught, first: {string.Join(" | ", firstExceptions)}");
        Assert.True(faults == 0, $"{faults} body faults, first: {string.Join(" | ", firstFaults)}");
    }
}
