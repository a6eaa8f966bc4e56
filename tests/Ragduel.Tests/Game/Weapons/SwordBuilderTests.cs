/*
 * Builds a fighter with the standard catalogue's sword for either side and inspects the resulting
 * objects without running a world. The checks cover what fighting relies on: the joints to hand
 * and forearm, the link to that side's steering, the tag, layer and damage on each collider, and
 * the jet and gauge in their starting state.
 */
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Swords;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Input;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Weapons;

public class SwordBuilderTests
{
    /// <summary>
    /// The fighter and the sword must be built from the same joystick rig, since the steering check
    /// compares references with the one returned here.
    /// </summary>
    private static (FighterRig Fighter, GameObject Sword, JoystickRig Sticks) Build(bool red)
    {
        var canvas = new GameObject("Canvas");
        var sticks = JoystickBuilder.Build(canvas.Transform);
        var fighter = FighterBuilder.Build(red, sticks);
        return (fighter, WeaponCatalog.Standard.Get(WeaponTable.Sword).BuildFor(fighter, sticks)!.Main, sticks);
    }

    [Theory]
    [InlineData(false, "Sword1", 9)]
    [InlineData(true, "Sword2", 12)]
    public void Build_HingesTheSwordToTheHand_AsADirectChildOfTheRoot(bool red, string name, int layer)
    {
        var (fighter, sword, sticks) = Build(red);
        Assert.Equal((name, layer), (sword.Name, sword.Layer));
        Assert.Same(fighter.Root.Transform, sword.Transform.Parent);
        var hinges = sword.GetComponents<HingeJoint2D>();
        Assert.Equal(2, hinges.Count);
        Assert.Same(fighter.Hand.GetComponent<Rigidbody2D>(), hinges[0].ConnectedBody);
        // The comparison above would also pass if both sides were null, so this rules out a hinge
        // attached to nothing.
        Assert.NotNull(hinges[0].ConnectedBody);
        // the second, at the same point, keeps the blade in line with the forearm
        Assert.Same(fighter.Arm.GetComponent<Rigidbody2D>(), hinges[1].ConnectedBody);
        Assert.Equal(hinges[0].Anchor, hinges[1].Anchor);
        // The limits are what hold the blade in line; a hinge without them would let it swing
        // freely around the hand.
        Assert.True(hinges[1].UseLimits);
        Assert.Equal(sword.Transform.Position, fighter.Hand.Transform.Position);
        Assert.NotNull(sword.GetComponent<Rigidbody2D>());

        var s = sword.GetComponent<Sword>()!;
        Assert.Equal(red, s.PlayerOneOrTwo);
        Assert.Same(sword.GetComponent<Rigidbody2D>(), s.rbSword);
        // The same object, not an equal one: input written to this side later has to reach the
        // sword.
        Assert.Same(sticks.Steering.Side(red), s.Steering);
        Assert.True(s.speed2 > 0);

        // the hurting parts, ready for hit resolution
        var hurting = sword.GetComponentsInChildren<Collider2D>(includeInactive: true);
        // Needed because the check over the whole list passes when the list is empty.
        Assert.NotEmpty(hurting);
        Assert.All(hurting, c =>
        {
            Assert.Equal("arme", c.GameObject.Tag);
            Assert.Equal(layer, c.GameObject.Layer);
            Assert.Equal(HitStrengths.Blade.Damage, c.GetComponent<CollisionWeapon>()!.DAMAGE);
        });
    }

    [Fact]
    public void Build_GivesTheSwordAnUnlitJetAndAnEmptyGaugeOfItsOwn()
    {
        var (_, sword, _) = Build(red: false);
        var s = sword.GetComponent<Sword>()!;
        Assert.NotNull(s.Gaz);
        Assert.False(s.Gaz!.ActiveSelf);
        // Being below the sword in the hierarchy, the jet follows the blade's pose.
        Assert.True(s.Gaz.Transform.IsChildOf(sword.Transform));
        Assert.NotNull(s.SwordCharge);
        Assert.True(s.SwordCharge!.Transform.IsChildOf(sword.Transform));
        // The height of the line's second point shows the charge, and 0 is the empty gauge.
        Assert.Equal(0f, s.SwordCharge.GetPosition(1).Y);
        Assert.Equal(WeaponColors.SideBlue, s.SwordCharge.StartColor);
    }
}
