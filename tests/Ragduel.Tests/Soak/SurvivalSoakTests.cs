using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Tests.Headless;
using Ragduel.Tests.Infrastructure;

namespace Ragduel.Tests.Soak;

/// <summary>
/// Whole survival runs, one and two players, with the computer at the sticks, through the same runner as the command
/// line: any caught exception or lost body fails the case; every run ends by the players' health or its step limit.
/// </summary>
[Trait("Category", "Soak"), RunsFor(seconds: 7)]
public sealed class SurvivalSoakTests
{
    public const long StepLimit = 12_000;

    public static TheoryData<bool, int> Cases()
    {
        var cases = new TheoryData<bool, int>();
        foreach (bool two in new[] { false, true })
            foreach (int level in new[] { 1, 5, 9 })
                cases.Add(two, level);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void SurvivalRun_RunsCleanly(bool twoPlayers, int level)
    {
        var options = new LaunchOptions { Survival = true, Headless = true, TwoPlayer = twoPlayers, BlueLevel = level, Seed = (ulong)(level * 2 + (twoPlayers ? 1 : 0)) };
        var world = SurvivalRunnerTests.SurvivalWorld(options);
        var report = new SurvivalRunner(world) { MaxSteps = StepLimit, Settings = options.SurvivalRun! }.Run();
        SoakFight.AssertSound(report.ExceptionCount, report.FirstExceptions, report.FaultCount, report.FirstFaults);
        Assert.NotEqual(SurvivalEnd.Stuck, report.End);
        Assert.InRange(report.Steps, 1, StepLimit);
    }
}
