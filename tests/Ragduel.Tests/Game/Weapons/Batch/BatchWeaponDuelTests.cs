using Ragduel.Desktop.CommandLine;
using Ragduel.Desktop.Headless;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Tests.Headless;

namespace Ragduel.Tests.Game.Weapons.Batch;

/// <summary>
/// Each built weapon besides the sword on each side of a computer duel against the sword: 600 steps without a caught
/// exception, a body at no finite place or one far out of the arena.
/// </summary>
public sealed class BatchWeaponDuelTests
{
    /// <summary>Every built weapon's number but the sword's, read from the catalog.</summary>
    public static readonly int[] Weapons = WeaponCatalog.Standard.Definitions
        .Where(d => d.Builder is not null && d.Number != WeaponTable.Sword).Select(d => d.Number).ToArray();

    public const int Steps = 600;

    public static TheoryData<int, bool> Cases()
    {
        var cases = new TheoryData<int, bool>();
        foreach (int weapon in Weapons)
            foreach (bool red in new[] { false, true })
                cases.Add(weapon, red);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void AiVsAi_WithTheWeapon_RunsCleanly(int weapon, bool red)
    {
        var options = new LaunchOptions
        {
            Map = 0, Seed = (ulong)(weapon * 2 + (red ? 1 : 0)),
            BlueWeapon = red ? WeaponTable.Sword : weapon, RedWeapon = red ? weapon : WeaponTable.Sword,
        };
        var world = DuelRunnerTests.DuelWorld(options, out _);

        var report = new DuelRunner(world, rounds: 100, maxStepsPerRound: 3000) { MaxSteps = Steps }.Run();

        Assert.Equal(Steps, report.Steps);
        Assert.True(report.ExceptionCount == 0, $"{report.ExceptionCount} exceptions caught, first: {string.Join(" | ", report.FirstExceptions)}");
        Assert.True(report.FaultCount == 0, $"{report.FaultCount} body faults, first: {string.Join(" | ", report.FirstFaults)}");
        Assert.All(report.Rounds, r => Assert.Equal(weapon, red ? r.RedWeapon : r.BlueWeapon));
        var hand = world.FindObjectsOfType<weaponChoose>().Single();
        Assert.Equal(weapon, hand.HandedOut(red));
    }
}
