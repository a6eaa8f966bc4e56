using Ragduel.Desktop.CommandLine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.PortalGuns;

namespace Ragduel.Tests.Soak;

/// <summary>
/// Every built weapon besides the sword soaked in long fights against a random weapon: on the blue side without health
/// bars, then on the red side with them, six rounds each. Each side and each kind of round end meets every weapon;
/// the short fight of every weapon on each side against the sword is <c>BatchWeaponDuelTests</c>.
/// </summary>
/// <remarks>The weapons are split over several classes (shards) so that the runner soaks them in parallel; the portal
/// gun, much the slowest, soaks alone in the first.</remarks>
public static class WeaponSoak
{
    public const int Rounds = 6;

    /// <summary>Classes the weapons are spread over; the first holds the portal gun alone.</summary>
    public const int Shards = 6;

    private static readonly int PortalGun = WeaponCatalog.Standard.Definitions.OfType<PortalGunDefinition>().Single().Number;

    /// <summary>The built weapons besides the sword, read from the catalog.</summary>
    public static readonly int[] Weapons = WeaponCatalog.Standard.Definitions
        .Where(d => d.Builder is not null && d.Number != WeaponTable.Sword).Select(d => d.Number).ToArray();

    /// <summary>The weapons of shard <paramref name="shard"/>: the portal gun for 0, the others dealt round the rest.</summary>
    public static TheoryData<int> Shard(int shard)
    {
        var others = Weapons.Where(w => w != PortalGun).ToArray();
        var data = new TheoryData<int>();
        foreach (int weapon in shard == 0 ? Weapons.Where(w => w == PortalGun) : others.Where((_, i) => i % (Shards - 1) == shard - 1))
            data.Add(weapon);
        return data;
    }

    /// <summary>Soaks <paramref name="weapon"/> on each side in turn.</summary>
    public static void Fight(int weapon)
    {
        foreach (bool red in new[] { false, true })
        {
            var options = new LaunchOptions
            {
                BlueLevel = 5, RedLevel = 5, HealthBar = red, Seed = (ulong)(weapon * 4 + (red ? 3 : 0)),
                BlueWeapon = red ? 0 : weapon, RedWeapon = red ? weapon : 0,
            };

            var report = SoakFight.Play(options, Rounds);

            Assert.All(report.Rounds, r => Assert.Equal(weapon, red ? r.RedWeapon : r.BlueWeapon));
        }
    }
}
