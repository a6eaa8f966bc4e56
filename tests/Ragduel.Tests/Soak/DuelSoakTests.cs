using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Soak;

/// <summary>
/// Long computer-against-computer fights through the same runner as the command line: every level on both sides,
/// with and without health bars, 108 rounds in all. Any caught exception, any body at no finite place or far from
/// the arena fails the case that met it.
/// </summary>
/// <remarks>Slow: leave it out of a quick run with <c>dotnet test --filter "Category!=Soak"</c>; CI runs everything.</remarks>
[Trait("Category", "Soak")]
public sealed class DuelSoakTests
{
    /// <summary>Rounds per case; 18 cases.</summary>
    public const int Rounds = 6;

    /// <summary>Round cap, in steps: long enough for most rounds to be decided.</summary>
    public const int StepCap = 2500;

    public static TheoryData<int, bool> Cases()
    {
        var cases = new TheoryData<int, bool>();
        foreach (bool healthBar in new[] { false, true })
            for (int level = 1; level <= 9; level++)
                cases.Add(level, healthBar);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AiVsAi_RunsCleanly(int blueLevel, bool healthBar)
    {
        // Blue at every level against red at the mirrored one, so each level also fights on the red side.
        int redLevel = 10 - blueLevel;
        var options = new LaunchOptions { BlueLevel = blueLevel, RedLevel = redLevel, HealthBar = healthBar, Seed = (ulong)(blueLevel * 2 + (healthBar ? 1 : 0)) };
        var world = DuelRunnerTests.DuelWorld(options, out _);

        var report = new DuelRunner(world, Rounds, StepCap).Run();

        Assert.True(report.ExceptionCount == 0, $"{report.ExceptionCount} exceptions caught, first: {string.Join(" | ", report.FirstExceptions)}");
        Assert.True(report.FaultCount == 0, $"{report.FaultCount} body faults, first: {string.Join(" | ", report.FirstFaults)}");
        Assert.Equal(Rounds, report.Rounds.Count);
        Assert.All(report.Rounds, r => Assert.InRange(r.Steps, 1, StepCap));
    }

    /// <summary>The weapons with a soak of their own against the sword, one side then the other.</summary>
    public static readonly int[] Weapons = { 4, 26, 21, 7 };

    public static TheoryData<int, bool> WeaponCases()
    {
        var cases = new TheoryData<int, bool>();
        foreach (int weapon in Weapons)
            foreach (bool healthBar in new[] { false, true })
                cases.Add(weapon, healthBar);
        return cases;
    }

    [Theory]
    [MemberData(nameof(WeaponCases))]
    public void AiVsAi_WithEachWeapon_RunsCleanly(int weapon, bool healthBar)
    {
        // Without bars the weapon is blue, with bars red, so each weapon fights from both sides.
        var options = new LaunchOptions
        {
            BlueLevel = 5, RedLevel = 5, HealthBar = healthBar, Seed = (ulong)(100 + weapon * 2 + (healthBar ? 1 : 0)),
            BlueWeapon = healthBar ? 1 : weapon, RedWeapon = healthBar ? weapon : 1,
        };
        var world = DuelRunnerTests.DuelWorld(options, out _);

        var report = new DuelRunner(world, Rounds, StepCap).Run();

        Assert.True(report.ExceptionCount == 0, $"{report.ExceptionCount} exceptions caught, first: {string.Join(" | ", report.FirstExceptions)}");
        Assert.True(report.FaultCount == 0, $"{report.FaultCount} body faults, first: {string.Join(" | ", report.FirstFaults)}");
        Assert.Equal(Rounds, report.Rounds.Count);
        Assert.All(report.Rounds, r => Assert.Equal(weapon, healthBar ? r.RedWeapon : r.BlueWeapon));
    }
}
