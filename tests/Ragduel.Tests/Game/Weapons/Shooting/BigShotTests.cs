/*
 * Drives firearms through warm-up, hold and release, then reads what the release step did to
 * bullets, cooldown and fighter. Most tests need that order: the big shot leaves on the first step
 * without touch, after a hold that outlasts the warm-up. Release wraps the sequence; tests that
 * must look or change something between hold and release spell it out. The test of ordinary sniper
 * bullets never lets go, so it sees paced fire only.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Bazookas;
using Ragduel.Game.Weapons.Guns;
using Ragduel.Game.Weapons.Snipers;

namespace Ragduel.Tests.Game.Weapons.Shooting;

/// <summary>The firearms' big shots on release: the gun's fan, the bazooka's recoil, the sniper's reused shot, the indicators.</summary>
public class BigShotTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>
    /// Degrees from +x, anticlockwise, between −180 and 180. Differences of two headings therefore
    /// need wrapping: 175 and −175 subtract to −350 but lie 10 apart.
    /// </summary>
    private static float Heading(Rigidbody2D body) => MathF.Atan2(body.Velocity.Y, body.Velocity.X) * Mathf.Rad2Deg;

    /// <summary>Warms the weapon up, holds the stick at <paramref name="aim"/>, then lets go: the release step fires.</summary>
    private static void Release(WeaponOnFighter f, Vector2 aim)
    {
        f.Steps(WeaponTrigger.WarmUpSteps + 5, aim);
        f.Step(Vector2.Zero, touching: false);
    }

    [Fact]
    public void GunFan_SendsThreeBulletsAtMinusTenZeroAndPlusTenDegreesFromTheBarrel()
    {
        var f = new WeaponOnFighter(4);
        var gun = f.Behaviour<Gun>();
        Release(f, Right);
        // Read straight after the release step, so the cooldown still has its full starting value.
        Assert.Equal(Gun.BigShotCooldown, gun.Cooldown);
        var straight = gun.SuperBullet!.GetComponent<Rigidbody2D>()!;
        var left = gun.SuperBullet1!.GetComponent<Rigidbody2D>()!;
        var right = gun.SuperBullet2!.GetComponent<Rigidbody2D>()!;
        Assert.All(new[] { gun.SuperBullet, gun.SuperBullet1, gun.SuperBullet2 }, b => Assert.True(b!.ActiveSelf));
        // SuperBullet1 turns anticlockwise from the middle bullet and SuperBullet2 clockwise, each
        // compared to a tenth of a degree.
        Assert.Equal(Gun.FanAngle, Mathf.WrapAngle(Heading(left) - Heading(straight)), 1);
        Assert.Equal(-Gun.FanAngle, Mathf.WrapAngle(Heading(right) - Heading(straight)), 1);
        // The middle bullet leaves along the barrel (the gun's own +y).
        var barrel = Mathf.Rotate(Vector2.UnitY, gun.Transform.Rotation);
        // Precision 0 rounds to whole degrees, so a deviation under half a degree from the barrel
        // passes.
        Assert.Equal(0f, Mathf.WrapAngle(Heading(straight) - MathF.Atan2(barrel.Y, barrel.X) * Mathf.Rad2Deg), 0);
    }

    [Theory]
    [InlineData(4, Gun.BigShotCooldown)]
    [InlineData(26, Bazouka.BigShotCooldown)]
    [InlineData(21, Sniper.BigShotCooldown)]
    public void ReadySign_GoesOutForTheCooldown_ThenShowsTheBigShotFreeAgain(int weapon, int cooldown)
    {
        var f = new WeaponOnFighter(weapon);
        var shooter = f.Parts.Main.GetComponent<Ragduel.Game.Weapons.Shooting.PooledShooter>()!;
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Right);
        Assert.True(shooter.AbilityReady);
        f.Step(Vector2.Zero, touching: false);
        // One step short of the full cooldown the ability must still be out, and the next step
        // must free it, so a count that is one off either way fails.
        f.Steps(cooldown - 1, Vector2.Zero, touching: false);
        Assert.False(shooter.AbilityReady);
        f.Step(Vector2.Zero, touching: false);
        Assert.True(shooter.AbilityReady);
    }

    /// <summary>
    /// The lift needs an aim strictly below −0.7. The +0.7 row shows that the sign counts, not just
    /// the steepness.
    /// </summary>
    [Theory]
    [InlineData(-0.7f, Bazouka.SideRecoil)]   // exactly −0.7 is still sideways
    [InlineData(-0.71f, Bazouka.LiftRecoil)]
    [InlineData(0.7f, Bazouka.SideRecoil)]
    public void BazookaBigShot_AimedSteeplyDown_LiftsTheFighter(float powerY, int recoil)
    {
        var f = new WeaponOnFighter(26);
        var bazooka = f.Behaviour<Bazouka>();
        // X is worked out to keep the aim at length 1: for −0.7 it is √0.51, about 0.714. It is
        // set after the hold, because held steps record the stick's own aim.
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Right);
        // The release step reads a zero aim, so the big shot goes along the last aim held, which the test sets.
        bazooka.Power = new Vector2(MathF.Sqrt(1f - powerY * powerY), powerY);
        var torso = f.Rig.Torso.GetComponent<Rigidbody2D>()!;
        f.Step(Vector2.Zero, touching: false);
        Assert.Equal(recoil, bazooka.PowerRecul);
        Assert.True(bazooka.SuperBullet!.ActiveSelf);
        f.Steps(9, Vector2.Zero, touching: false);
        if (recoil == Bazouka.LiftRecoil) Assert.True(torso.Velocity.Y > 1f, $"torso rises at {torso.Velocity.Y}");
    }

    [Fact]
    public void Sniper_EveryOrdinaryBullet_LeavesWithItsOwnDamage_WhateverItsTemplateSays()
    {
        var f = new WeaponOnFighter(21);
        var sniper = f.Behaviour<Sniper>();
        // A wrong damage is planted on each pooled bullet, so the expected value can only appear
        // if the launch writes it.
        foreach (var bullet in sniper.arrow) bullet!.GetComponent<CollisionWeapon>()!.DAMAGE = 0.9f;
        int launches = 0;
        // Room for three shots: one as the warm-up ends, then two more a pace apart. A fourth
        // would need another whole pace.
        for (int i = 0; i < WeaponTrigger.WarmUpSteps + 2 * Sniper.Pace + 2; i++)
        {
            // ToArray takes the states now; a lazy query would read them after the step and miss
            // each launch.
            var before = sniper.arrow.Select(b => b!.ActiveSelf).ToArray();
            f.Step(Right);
            for (int j = 0; j < before.Length; j++)
            {
                if (before[j] || !sniper.arrow[j]!.ActiveSelf) continue;
                launches++;
                Assert.Equal(Sniper.BulletDamage, sniper.arrow[j]!.GetComponent<CollisionWeapon>()!.DAMAGE);
                sniper.arrow[j]!.GetComponent<CollisionWeapon>()!.DAMAGE = 0.9f; // as if its template said so again
            }
        }
        // Without this count the test would also pass if no bullet ever left.
        Assert.Equal(3, launches);
    }

    [Fact]
    public void Sniper_BigShotStillInFlight_IsTakenBackAndFiredAgain()
    {
        var f = new WeaponOnFighter(21);
        var sniper = f.Behaviour<Sniper>();
        Release(f, Right);
        var shot = sniper.SuperBullet!;
        Assert.True(shot.ActiveSelf, "the first big shot leaves");
        f.Steps(Sniper.BigShotCooldown, Vector2.Zero, touching: false);
        // Put back in flight by hand, whether or not the shot went inactive during the cooldown.
        shot.SetActive(true);
        // Still flying, far off: the next release takes it back to the rifle.
        shot.Transform.Position = new Vector3(40f, 20f, 0f);
        var body = shot.GetComponent<Rigidbody2D>()!;
        // Stopped dead, so the speed above 20 checked at the end must come from the second launch.
        body.Velocity = Vector2.Zero;
        // The warm-up is long over, so a short hold is enough to arm the next release.
        f.Steps(5, Right);
        f.Step(Vector2.Zero, touching: false);
        Assert.True(shot.ActiveSelf, "the second big shot leaves");
        Assert.True(Vector2.Distance(body.Position, f.Rig.Hand.Transform.Position.XY()) < 2f);
        Assert.True(body.Velocity.Length() > 20f);
    }
}
