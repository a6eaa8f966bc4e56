/*
 * Drives the shield on a simulated fighter, step by step, and checks its two abilities: a wave
 * that flies off and grows, and a charge that rushes, locks the body and then undoes its changes.
 * Which ability a release sets off depends on Power, which the shield draws at random, so tests
 * that need a given one overwrite it after the draw and before the release. Later moments are
 * found by stepping until Cooldown reaches a threshold, since the cooldown counts down one per
 * step.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Shields;

namespace Ragduel.Tests.Game.Weapons.Brawl;

public class ShieldTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>
    /// Power must be set after the first step: the draw made in that step would replace an earlier
    /// value.
    /// </summary>
    private static (WeaponOnFighter F, Bouclier B) Ready(int variant, bool red = false)
    {
        var f = new WeaponOnFighter(22, red);
        var b = f.Behaviour<Bouclier>();
        f.Step(Vector2.Zero, false); // start: the first variant is drawn
        b.Power = variant;
        return (f, b);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBoss_ShowsTheDrawnVariant_RedForTheWave_TheSideColourForTheCharge(bool red)
    {
        var f = new WeaponOnFighter(22, red);
        var b = f.Behaviour<Bouclier>();
        f.Step(Vector2.Zero, false);
        // The draw is not forced here, so the expected colour follows whichever variant came out.
        var expected = b.Power == Bouclier.ShockWave ? WeaponColors.Variant(0) : WeaponColors.Side(red);
        Assert.Equal(expected, b.ImageIsReady!.Color);
        Assert.Equal(!red, b.IsBlue);
    }

    [Fact]
    public void TheWave_LeavesAlongTheAim_AndGrowsUntilItsLifeEnds()
    {
        var (f, b) = Ready(Bouclier.ShockWave);
        f.HoldAndRelease(Right);
        var wave = b.Shockwave!;
        Assert.True(wave.ActiveSelf);
        var body = wave.GetComponent<Rigidbody2D>()!;
        Assert.True(body.Velocity.X > 5f && MathF.Abs(body.Velocity.Y) < 1f, $"the wave flies at {body.Velocity}");
        Assert.Equal(WeaponColors.UsedGrey, b.ImageIsReady!.Color);
        float first = wave.Transform.LocalScale.X;
        f.Steps(10, Vector2.Zero, false);
        Assert.True(wave.Transform.LocalScale.X > first, "the wave grows");
        // Ten steps of the life are already spent, so a further full life is sure to outlast it.
        f.Steps(ShieldBuilder.WaveLifeSteps, Vector2.Zero, false);
        Assert.False(wave.ActiveSelf, "its life over, the wave is back with the shield");
    }

    [Fact]
    public void AWaveThatLeavesTheArena_IsBackWithTheShield_AndIsLaunchedAfreshNextTime()
    {
        var (f, b) = Ready(Bouclier.ShockWave);
        f.HoldAndRelease(Right);
        var wave = b.Shockwave!;
        f.Steps(10, Vector2.Zero, false);
        // Body and transform are moved together, so the two agree whichever one the next step
        // reads.
        wave.GetComponent<Rigidbody2D>()!.Position = new Vector2(0f, 500f);
        wave.Transform.Position = new Vector3(0f, 500f, 0f);
        f.Step(Vector2.Zero, false);
        Assert.False(wave.ActiveSelf);

        while (b.Cooldown > 0) f.Step(Vector2.Zero, false);
        // A new variant may have been drawn during the cooldown, so the wave has to be chosen
        // again.
        b.Power = Bouclier.ShockWave;
        f.HoldAndRelease(Right, held: 3);
        Assert.True(wave.ActiveSelf);
        // afresh from its base size (1), not from the size it had when it was lost
        Assert.InRange(wave.Transform.LocalScale.X, 1f, 1f + ShieldBuilder.WaveGrowth + 1e-4f);
    }

    [Fact]
    public void TheCharge_KeepsTheDirectionHeldAtTheRelease_LocksTheArmAndBody_ThenGivesEverythingBack()
    {
        var (f, b) = Ready(Bouclier.Charge);
        // Mass and scale are read before the release because the charge changes both; the end of
        // the test compares against these values.
        float mass = b.rb!.Mass;
        var scale = b.Transform.LocalScale;
        var corps = b.Corps!.GetComponent<Rigidbody2D>()!;
        f.HoldAndRelease(Right);
        Assert.Equal(scale.X * Bouclier.ChargeGrowth, b.Transform.LocalScale.X, 4);
        Assert.True(b.rb.Mass > mass * 5f, "the charging shield is hard to move");
        float start = b.rb.Position.X;
        f.Steps(20, new Vector2(0f, 0.25f)); // the stick turns up: the charge keeps going right
        Assert.Equal(Vector2.UnitX, b.YoyoPower);
        Assert.True(b.rb.Position.X > start + 2f, $"the shield rushed from {start} to {b.rb.Position.X}");
        // Masks out the rotation bit, so further locks on the body would not fail this check.
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, corps.Constraints & RigidbodyConstraints2D.FreezeRotation);

        while (b.Cooldown > Bouclier.RushAbove + 1) f.Step(Vector2.Zero, false);
        // The loop stops at RushAbove + 1, the last cooldown value that still rushes; the next
        // step reaches RushAbove itself, and there the locks come off.
        Assert.NotEqual(RigidbodyConstraints2D.None, corps.Constraints); // the 50th step still rushes
        f.Step(Vector2.Zero, false);
        Assert.Equal(RigidbodyConstraints2D.None, corps.Constraints); // released from the 51st
        Assert.All(new[] { b.Bras, b.avantBras }, part => Assert.Equal(RigidbodyConstraints2D.None, part!.GetComponent<Rigidbody2D>()!.Constraints));

        while (b.Cooldown > Bouclier.ShrinkAt) f.Step(Vector2.Zero, false);
        Assert.Equal(scale.X, b.Transform.LocalScale.X, 4);
        Assert.Equal(mass, b.rb.Mass);
    }

    [Fact]
    public void TheCharge_GivesBackOnlyTheLockItAdded()
    {
        // The count-down before a round freezes the body entirely; the shield must not free it.
        var (f, b) = Ready(Bouclier.Charge);
        var corps = b.Corps!.GetComponent<Rigidbody2D>()!;
        // The stick is held through these steps and let go only after the body has been given its
        // own lock, so the charge starts on a body that is already constrained. Later the body
        // must carry exactly that lock: a leftover rotation freeze or a full reset to None would
        // both fail.
        f.Steps(110, Right);
        corps.Constraints = RigidbodyConstraints2D.FreezePositionX;
        f.Step(Vector2.Zero, false);
        while (b.Cooldown > 100) f.Step(Vector2.Zero, false);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX, corps.Constraints);
    }

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    [InlineData(4ul)]
    public void ASecondAbility_WaitsTheFullCooldown_AndTheColourComesBackExactlyAtZero(ulong seed)
    {
        // The seeds vary the draws, so either variant may be waiting when the cooldown ends; the
        // colour check at the end therefore reads Power instead of assuming one.
        var f = new WeaponOnFighter(22, seed: seed);
        var b = f.Behaviour<Bouclier>();
        f.Step(Vector2.Zero, false);
        b.Power = Bouclier.ShockWave;
        f.HoldAndRelease(Right);
        while (b.Cooldown > 1) f.Step(Right);
        // The stick has been held throughout the cooldown, yet at 1 it must not have armed
        // anything. The next step brings the cooldown to 0 and has to restore the colour and arm
        // the ability in that same step.
        Assert.False(b.PowerhitReady);
        Assert.Equal(WeaponColors.UsedGrey, b.ImageIsReady!.Color);
        f.Step(Right);
        Assert.Equal(0, b.Cooldown);
        Assert.Equal(b.Power == Bouclier.ShockWave ? WeaponColors.Variant(0) : WeaponColors.Side(false), b.ImageIsReady.Color);
        Assert.True(b.PowerhitReady, "free again at zero: the held stick arms");
    }
}
