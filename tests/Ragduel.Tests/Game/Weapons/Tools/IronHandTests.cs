/*
 * Exercises the three abilities of the iron hand: flamethrower, flight and laser. Used warms the
 * glove up with an aim held, forces the variant and lets go, so a test starts on the step after
 * the use with the cooldown full. The tests then step the world and read the cooldown as their
 * clock, since the effects begin and end at set values of it. The last tests cover the ways out: a
 * glove put away in the middle of a use and a laser beyond the arena.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.IronHands;

namespace Ragduel.Tests.Game.Weapons.Tools;

public class IronHandTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);
    private static readonly Vector2 Down = new(0f, -0.25f);

    private static (WeaponOnFighter F, IronHand H) Used(int variant, Vector2? aim = null)
    {
        var f = new WeaponOnFighter(29);
        var h = f.Behaviour<IronHand>();
        f.Steps(WeaponTrigger.WarmUpSteps + 5, aim ?? Right);
        // Written after the warm-up and right before the release, because the glove picks a
        // variant by itself and the release uses whatever StatePower holds then.
        h.StatePower = variant;
        f.Step(Vector2.Zero, touching: false);
        return (f, h);
    }

    [Fact]
    public void Flamethrower_PuffsSevenTimes_FreesTheRotationAt125_AndStopsAt30()
    {
        var (f, h) = Used(IronHand.Flamethrower);
        Assert.Equal(IronHand.UseCooldown, h.Cooldown);
        Assert.True(h.flametrow);
        Assert.True(h.Flamme!.ActiveSelf);
        // The flame and the puffs burn along the fingers: the glove turned a quarter turn clockwise.
        Assert.Equal(0f, Mathf.WrapAngle(h.Flamme.Transform.Rotation - (h.Transform.Rotation + IronHand.EffectTurn)), 1);
        // Masks out the one flag under test, so other constraints on the body do not matter.
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, h.rb!.Constraints & RigidbodyConstraints2D.FreezeRotation);
        var puff = h.FlammeEffect!;
        var puffBody = puff.GetComponent<Rigidbody2D>()!;
        // Counts launches after the release step; one made in that step itself would not be in the
        // total.
        int puffs = 0;
        while (h.Cooldown > 0)
        {
            puffBody.Velocity = Vector2.Zero; // a fresh launch is seen by its new speed
            f.Step(Vector2.Zero, touching: false);
            // The speed was zeroed before the step, so more than 5 means a launch in this very
            // step. The puff fired at LastPuffAt is inactive again by now and does not count
            // towards the seven.
            if (puff.ActiveSelf && puffBody.Velocity.Length() > 5f) puffs++;
            if (h.Cooldown == IronHand.RotationFreeAt)
                Assert.Equal(RigidbodyConstraints2D.None, h.rb.Constraints & RigidbodyConstraints2D.FreezeRotation);
            if (h.Cooldown == IronHand.LastPuffAt)
            {
                Assert.False(h.flametrow);
                Assert.False(puff.ActiveSelf, "the puff fired at 30 goes in the same step");
            }
        }
        Assert.Equal(7, puffs);
    }

    [Theory]
    [InlineData(-0.25f, true)]  // aiming down lifts the fighter
    [InlineData(0.25f, false)]  // aiming up drives it down
    public void Flight_PushesTheTorsoAgainstTheAim_UntilCooldown20(float aimY, bool rises)
    {
        var (f, h) = Used(IronHand.FlightVariant, new Vector2(0f, aimY));
        Assert.Equal(IronHand.FlightCooldown, h.Cooldown);
        Assert.True(h.Flight && h.Propulsion!.ActiveSelf);
        var torso = h.Corps!;
        float start = torso.Position.Y;
        f.Steps(30, Vector2.Zero, touching: false);
        // Rising is measured by height gained. Driving down is judged by speed alone, so the test
        // does not demand that the torso has room to sink.
        if (rises) Assert.True(torso.Position.Y > start + 0.5f, $"torso {start} -> {torso.Position.Y}");
        else Assert.True(torso.Velocity.Y < 0.5f, $"torso velocity {torso.Velocity.Y}");
        // Cooldown is read after the 30 steps, so this covers just what is left: with 50 remaining
        // and an end at 20, it would take 30 steps.
        f.Steps(h.Cooldown - IronHand.FlightEndsAt, Vector2.Zero, touching: false);
        Assert.Equal(IronHand.FlightEndsAt, h.Cooldown);
        Assert.False(h.Flight);
        Assert.False(h.Propulsion.ActiveSelf);
    }

    [Fact]
    public void Laser_LeavesAlongTheLastAim_AndNoFlamePuffs()
    {
        var (f, h) = Used(IronHand.LaserVariant, Down);
        Assert.True(h.Laser!.ActiveSelf);
        var v = h.Laser.GetComponent<Rigidbody2D>()!.Velocity;
        // The bounds are loose on purpose of direction: fast downwards along the aim held before
        // the release, with little sideways speed.
        Assert.True(v.Y < -20f && MathF.Abs(v.X) < 5f, $"laser at {v}");
        // The puff belongs to the flamethrower; it must stay away while the laser's cooldown runs.
        for (int i = 0; i < 30; i++)
        {
            f.Step(Vector2.Zero, touching: false);
            Assert.False(h.FlammeEffect!.ActiveSelf, $"a puff at cooldown {h.Cooldown}");
        }
    }

    [Fact]
    public void Indicator_ShowsTheVariantAtNinetyPercent_WhiteWhileCooling_AndTheNextVariantOnceFree()
    {
        var f = new WeaponOnFighter(29);
        var h = f.Behaviour<IronHand>();
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Right);
        Assert.Equal(WeaponColors.Variant(h.StatePower).WithAlpha(0.9f), h.Indic!.Color);
        h.StatePower = IronHand.LaserVariant;
        f.Step(Vector2.Zero, touching: false);
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), h.Indic.Color);
        // Brings the cooldown to 0, where a new variant is picked. The expected colour is read
        // from StatePower afterwards, so the outcome of the draw does not matter.
        f.Steps(IronHand.UseCooldown, Vector2.Zero, touching: false);
        Assert.Equal(WeaponColors.Variant(h.StatePower).WithAlpha(0.9f), h.Indic.Color);
    }

    [Theory]
    [InlineData(IronHand.Flamethrower)]
    [InlineData(IronHand.FlightVariant)]
    [InlineData(IronHand.LaserVariant)]
    public void PuttingTheGloveAway_StopsItsAbility_AndNothingOfItComesBackWithTheGlove(int variant)
    {
        var (f, h) = Used(variant, Down);
        // Goes a few steps into the use, so that effects are out and there is something to stop.
        f.Steps(5, Vector2.Zero, touching: false);
        // Checked without a step in between: deactivation itself has to end the ability, hide the
        // effects and free the rotation, as an inactive glove gets no later chance.
        h.GameObject.SetActive(false);
        Assert.False(h.flametrow || h.Flight);
        foreach (var effect in new[] { h.Flamme!, h.FlammeEffect!, h.Propulsion!, h.Laser! })
            Assert.False(effect.ActiveSelf, $"{effect.Name} still out");
        Assert.Equal(RigidbodyConstraints2D.None, h.rb!.Constraints & RigidbodyConstraints2D.FreezeRotation);
        h.GameObject.SetActive(true);
        // Steps after the return, since an ability left half running would show its effects again
        // only when the glove updates.
        f.Steps(3, Vector2.Zero, touching: false);
        foreach (var effect in new[] { h.Flamme!, h.FlammeEffect!, h.Propulsion!, h.Laser! })
            Assert.False(effect.ActiveSelf, $"{effect.Name} came back with the glove");
    }

    [Fact]
    public void ALaserThatLeavesTheArena_GoesBackToBeFiredAgain()
    {
        var (f, h) = Used(IronHand.LaserVariant);
        var laser = h.Laser!;
        var body = laser.GetComponent<Rigidbody2D>()!;
        // Body and transform are moved together so that physics and scene agree on the place
        // outside the arena.
        body.Position = new Vector2(70f, 5f);
        laser.Transform.Position = new Vector3(70f, 5f, 0f);
        f.Step(Vector2.Zero, touching: false);
        f.Step(Vector2.Zero, touching: false);
        Assert.False(laser.ActiveSelf);
    }
}
