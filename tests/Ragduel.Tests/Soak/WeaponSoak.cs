using Ragduel.Desktop.CommandLine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.PortalGuns;

namespace Ragduel.Tests.Soak;

/// <summary>
/// Every built weapon besides the sword soaked in long fights against a random weapon, with and without health bars,
/// on the blue side and then on the red side, six rounds each: 24 rounds a weapon. The short fight of every weapon on
/// each side against the sword is <c>BatchWeaponDuelTests</c>.
/// </summary>
/// <remarks>The cases (a weapon with or without health bars) are split over several classes (shards) so that the
/// runner soaks them in parallel; the portal gun, much the slowest, has a shard to itself for each of its two
/// cases.</remarks>
public static class WeaponSoak
{
    public const int Rounds = 6;

    /// <summary>Classes the cases are spread over; the first two hold the portal gun's cases alone.</summary>
    public const int Shards = 12;

    private static readonly int PortalGun = WeaponCatalog.Standard.Definitions.OfType<PortalGunDefinition>().Single().Number;

    /// <summary>The built weapons besides the sword, read from the catalog.</summary>
    public static readonly int[] Weapons = WeaponCatalog.Standard.Definitions
        .Where(d => d.Builder is not null && d.Number != WeaponTable.Sword).Select(d => d.Number).ToArray();

    /// <summary>Every case: each weapon without and with health bars.</summary>
    public static IEnumerable<(int Weapon, bool HealthBar)> Cases() =>
        Weapons.SelectMany(w => new[] { (w, false), (w, true) });

    /// <summary>The cases of shard <paramref name="shard"/>: the portal gun's for 0 and 1, the others dealt round the rest.</summary>
    public static TheoryData<int, bool> Shard(int shard)
    {
        var others = Cases().Where(c => c.Weapon != PortalGun).ToArray();
        var mine = shard < 2
            ? Cases().Where(c => c.Weapon == PortalGun && c.HealthBar == (shard == 1))
            : others.Where((_, i) => i % (Shards - 2) == shard - 2);
        var data = new TheoryData<int, bool>();
        foreach (var (weapon, healthBar) in mine)
            data.Add(weapon, healthBar);
        return data;
    }

    /// <summary>Soaks <paramref name="weapon"/> on each side in turn.</summary>
    public static void Fight(int weapon, bool healthBar)
    {
        foreach (bool red in new[] { false, true })
        {
            var options = new LaunchOptions
            {
                BlueLevel = 5, RedLevel = 5, HealthBar = healthBar,
                Seed = (ulong)(weapon * 4 + (healthBar ? 2 : 0) + (red ? 1 : 0)),
                BlueWeapon = red ? 0 : weapon, RedWeapon = red ? weapon : 0,
            };

            var report = SoakFight.Play(options, Rounds);

            Assert.All(report.Rounds, r => Assert.Equal(weapon, red ? r.RedWeapon : r.BlueWeapon));
        }
    }
}
