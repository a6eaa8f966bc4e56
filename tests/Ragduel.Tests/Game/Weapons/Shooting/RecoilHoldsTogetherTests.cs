using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Shooting;

namespace Ragduel.Tests.Game.Weapons.Shooting;

/// <summary>A firearm's kicks (the lunge of every shot, the bazooka's recoil and lift) move the fighter without tearing the
/// weapon from its hand: the hand's hinge stays shut while the kick lasts and after it.</summary>
public class RecoilHoldsTogetherTests
{
    [Theory]
    [InlineData(26, -1f)]    // the bazooka aimed straight down: the lift
    [InlineData(26, -0.75f)] // still steep enough to lift
    [InlineData(26, 0f)]     // sideways: the recoil back along the tube
    [InlineData(4, 0f)]      // the gun's fan
    [InlineData(21, 0f)]     // the sniper's big shot
    public void BigShotKick_KeepsTheWeaponOnItsHand(int weapon, float powerY)
    {
        var f = new WeaponOnFighter(weapon);
        var shooter = f.Parts.Main.GetComponent<PooledShooter>()!;
        var hinge = f.Parts.Main.GetComponent<HingeJoint2D>()!;
        f.Steps(WeaponTrigger.WarmUpSteps + 5, new Vector2(0.25f, 0f));
        shooter.Power = new Vector2(MathF.Sqrt(1f - powerY * powerY), powerY);
        float worst = 0f;
        for (int step = 0; step < 60; step++)
        {
            f.Step(Vector2.Zero, touching: false);
            worst = MathF.Max(worst, hinge.AnchorGap ?? 0f);
        }
        Assert.True(worst < 0.1f, $"the hand's hinge opened {worst} m");
    }

    [Fact]
    public void BazookaLift_RaisesTheWholeFighter_NotTheTubeAlone()
    {
        var f = new WeaponOnFighter(26);
        var shooter = f.Parts.Main.GetComponent<PooledShooter>()!;
        var torso = f.Rig.Torso.GetComponent<Rigidbody2D>()!;
        var tube = f.Parts.Main.GetComponent<Rigidbody2D>()!;
        f.Steps(WeaponTrigger.WarmUpSteps + 5, new Vector2(0.25f, 0f));
        shooter.Power = new Vector2(0f, -1f);
        float startTorso = torso.Position.Y, highestTorso = startTorso, highestTube = tube.Position.Y;
        for (int step = 0; step < 40; step++)
        {
            f.Step(Vector2.Zero, touching: false);
            highestTorso = MathF.Max(highestTorso, torso.Position.Y);
            highestTube = MathF.Max(highestTube, tube.Position.Y);
        }
        Assert.True(highestTorso - startTorso > 0.5f, $"the torso rose only {highestTorso - startTorso} m");
        Assert.True(highestTube - highestTorso < 2f, $"the tube went {highestTube - highestTorso} m above the torso");
    }
}
