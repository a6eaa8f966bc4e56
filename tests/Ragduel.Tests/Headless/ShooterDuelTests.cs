using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Engine;

namespace Ragduel.Tests.Headless;

/// <summary>
/// The pooled shooters in computer duels: each on each side against the sword for 600 steps, through the same runner
/// as the command line. Any caught exception, any body at no finite place or far from the arena fails; each side
/// fights with the weapon it was given, and only a side with the bow has the bow's arrows.
/// </summary>
public class ShooterDuelTests
{
    public const int Steps = 600;

    public static TheoryData<int, bool> Cases()
    {
        var cases = new TheoryData<int, bool>();
        foreach (int weapon in new[] { 4, 26, 21, 7 })
            foreach (bool red in new[] { false, true })
                cases.Add(weapon, red);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AiVsAi_EachShooterOnEachSide_RunsCleanly(int weapon, bool red)
    {
        var options = new LaunchOptions
        {
            Map = 0, Seed = (ulong)(weapon * 2 + (red ? 1 : 0)), BlueLevel = 5, RedLevel = 5,
            BlueWeapon = red ? 1 : weapon, RedWeapon = red ? weapon : 1,
        };
        var world = DuelRunnerTests.DuelWorld(options, out var log);

        var report = new DuelRunner(world, rounds: 50, maxStepsPerRound: 2 * Steps) { MaxSteps = Steps }.Run();

        Assert.True(report.ExceptionCount == 0, $"{report.ExceptionCount} exceptions caught, first: {string.Join(" | ", report.FirstExceptions)}");
        Assert.True(report.FaultCount == 0, $"{report.FaultCount} body faults, first: {string.Join(" | ", report.FirstFaults)}");
        Assert.False(log.Contains("is missing the objects"), "a weapon could not be built");
        Assert.All(report.Rounds, r => Assert.Equal(weapon, red ? r.RedWeapon : r.BlueWeapon));
        // The hand-out builds the bow's arrows for the side that holds it only (the last round is still being fought).
        Assert.Equal(weapon == 7 && !red, world.FindAll("FlecheBLeu 1", includeInactive: true).Count > 0);
        Assert.Equal(weapon == 7 && red, world.FindAll("FlecheRouge 1", includeInactive: true).Count > 0);
    }
}
