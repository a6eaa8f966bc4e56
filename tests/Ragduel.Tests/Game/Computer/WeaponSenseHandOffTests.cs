/*
 * Checks each catalogue weapon in a test case of its own, by building it on a fighter and
 * comparing what that fighter's PlayerDirection then holds with the catalogue entry of the same
 * number.
 */
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Game.Weapons;
using Ragduel.Tests.Game.Weapons;

namespace Ragduel.Tests.Game.Computer;

/// <summary>Every weapon of the game, built on a real fighter, tells that fighter's computer how to use it.</summary>
public class WeaponSenseHandOffTests
{
    public static TheoryData<int> Weapons()
    {
        var data = new TheoryData<int>();
        foreach (var weapon in WeaponCatalog.Standard.Definitions) data.Add(weapon.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void BuildingTheWeapon_HandsItsSenseAndReadiness_ToTheFightersDriver(int number)
    {
        var armed = new WeaponOnFighter(number, red: true);
        var driver = armed.Rig.Driver.GetComponent<PlayerDirection>()!;
        var sense = WeaponCatalog.Standard.Get(number).Sense;

        // Compares by reference, so an equal copy of the catalogue's sense would fail.
        Assert.Same(sense, driver.Sense);
        Assert.NotNull(driver.WeaponState);
        Assert.True(sense.ReleaseRange > 0f && sense.FightRange > 0f);
        // The pattern groups before the &&: Shot or Throw, and a speed above zero. A Strike at
        // speed 20 must not lead, nor a Shot at speed 0.
        Assert.Equal(sense.Use is WeaponUse.Shot or WeaponUse.Throw && sense.ProjectileSpeed > 0f, sense.Leads);
    }
}
