/*
 * Checks the line above a fighter's head that shows whether its weapon's ability can be used.
 * SignLines collects the sign's lines by object name under the weapon's main and second objects,
 * and both tests take exactly one from it. One test covers the whole catalogue on both sides for
 * colour and place; the other follows three weapons through warm-up, hold and release, reading how
 * full the line is.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

public class ReadySignTests
{
    /// <summary>
    /// Read from the standard catalogue, so a weapon added there is tested without a change here.
    /// </summary>
    public static TheoryData<int> EveryWeapon()
    {
        var data = new TheoryData<int>();
        foreach (var weapon in WeaponCatalog.Standard.Definitions) data.Add(weapon.Number);
        return data;
    }

    // A weapon's second object may hang under its first: each line is counted once.
    private static HashSet<LineRenderer> SignLines(WeaponOnFighter f)
    {
        var lines = new HashSet<LineRenderer>();
        foreach (var root in new[] { f.Parts.Main, f.Parts.Second })
        {
            if (root is null) continue;
            // Inactive children are searched too, so a sign that is switched off still counts
            // towards the single one expected.
            foreach (var line in root.GetComponentsInChildren<LineRenderer>(includeInactive: true))
                if (line.GameObject.Name is "Pret" or "SwordCharge") lines.Add(line);
        }
        return lines;
    }

    [Theory]
    [MemberData(nameof(EveryWeapon))]
    public void EveryWeapon_CarriesOneSign_InTheSideColour_AboveTheHead(int weapon)
    {
        foreach (bool red in new[] { false, true })
        {
            var f = new WeaponOnFighter(weapon, red);
            f.Step(Vector2.Zero, touching: false);
            var line = Assert.Single(SignLines(f));
            Assert.Equal(WeaponColors.Side(red), line.StartColor);
            Assert.True(line.Transform.Position.Y > f.Rig.Head.Transform.Position.Y + 0.3f,
                $"weapon {weapon}: the sign at {line.Transform.Position.Y} is not above the head at {f.Rig.Head.Transform.Position.Y}");
        }
    }

    [Theory]
    [InlineData(14)] // katana: a cooldown weapon
    [InlineData(4)] // gun: a shooter whose cooldown frees its volley
    [InlineData(25)] // lightsaber
    public void Sign_IsWholeWhenTheAbilityIsFree_AndEmptyOnceItIsUsed(int weapon)
    {
        var f = new WeaponOnFighter(weapon);
        var line = Assert.Single(SignLines(f));
        f.Steps(50, Vector2.Zero, touching: false);
        // The Y of the line's second point is the fill: 0 is empty, RechargeGauge.Full is whole.
        Assert.Equal(0f, line.GetPosition(1).Y); // the warm-up: nothing can fire yet

        // With the 50 idle steps this makes 160, past the warm-up, and the stick stays held so
        // that the ability is armed for the release.
        f.Steps(110, new Vector2(0.25f, 0f));
        Assert.Equal(RechargeGauge.Full, line.GetPosition(1).Y);
        f.Step(Vector2.Zero, touching: false); // the release fires the ability
        f.Step(Vector2.Zero, touching: false);
        Assert.Equal(0f, line.GetPosition(1).Y);
    }
}
