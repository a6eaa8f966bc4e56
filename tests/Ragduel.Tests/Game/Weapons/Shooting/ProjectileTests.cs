/*
 * Follows a single projectile through a small physics world until it is switched off, which is how
 * it returns to its pool. The shared helper sets up a floor, an impact flash and a moving shot,
 * and each test then steps the world to one way of ending the flight: contact, leaving the arena
 * or the time limit. Step counts are checked on both sides of the limit, so a change of one step
 * fails. The arrow adds its own rule for turning in flight.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Bows;
using Ragduel.Game.Weapons.Shooting;
using Ragduel.Tests.Physics;

namespace Ragduel.Tests.Game.Weapons.Shooting;

/// <summary>A pooled projectile goes back to its pool: 7 steps after its first contact, out of the arena, or after its longest flight.</summary>
public class ProjectileTests
{
    /// <summary>
    /// T selects the projectile behaviour to attach. Gravity is off, so an ordinary shot keeps the
    /// velocity given here until it hits something.
    /// </summary>
    private static (PhysicsFixture F, GameObject Shot, GameObject Flash) Shot<T>(Vector2 at, Vector2 velocity) where T : Projectile, new()
    {
        var f = new PhysicsFixture(gravity: false);
        f.Box(new Vector2(0f, -1f), new Vector2(40f, 1f), RigidbodyType2D.Static, name: "Sol");
        var flash = new GameObject("Impact");
        flash.AddComponent<ImpactFlash>();
        // Starts switched off, so finding it active later proves that the impact was shown.
        flash.SetActive(false);
        f.World.Spawn(flash);
        var shot = f.Box(at, new Vector2(0.1f, 0.3f), name: "Balle");
        shot.AddComponent<T>().shootExplosion = flash;
        PhysicsFixture.Body(shot).Velocity = velocity;
        return (f, shot, flash);
    }

    [Fact]
    public void FirstContact_RemovesTheProjectile7StepsLater_ShowingItsImpact_WhateverItTouchesNext()
    {
        var (f, shot, flash) = Shot<Projectile>(new Vector2(0f, 2f), new Vector2(0f, -10f));
        // The count only bounds the wait: a shot that misses the floor ends in a failed assertion
        // instead of an endless loop.
        int steps = 0;
        var p = shot.GetComponent<Projectile>()!;
        while (!p.HasTouch && steps++ < 100) f.Step();
        Assert.True(p.HasTouch);
        // Six steps after the contact the shot is still there; the seventh removes it.
        f.Step(6);
        Assert.True(shot.ActiveSelf);
        f.Step();
        Assert.False(shot.ActiveSelf);
        Assert.True(flash.ActiveSelf);
        Assert.Equal(shot.Transform.Position.XY(), flash.Transform.Position.XY());
    }

    /// <summary>
    /// In the last case neither coordinate reaches 61, but the distance from the centre is about
    /// 63.6. Position doubles as velocity, so each shot keeps moving outwards.
    /// </summary>
    [Theory]
    [InlineData(61f, 0f)]
    [InlineData(0f, -61f)]
    [InlineData(-45f, 45f)]
    public void LeavingTheArena_GivesTheProjectileBackToItsPool_WithoutAnImpact(float x, float y)
    {
        var (f, shot, flash) = Shot<Projectile>(new Vector2(x, y), new Vector2(x, y));
        f.Step(2);
        Assert.False(shot.ActiveSelf);
        Assert.False(flash.ActiveSelf);
        // Back in the pool: the next launch takes it again.
        var from = new GameObject("Canon").Transform;
        Assert.Same(shot, ProjectilePool.Launch(new[] { shot }, from, Vector2.Zero));
        Assert.False(shot.GetComponent<Projectile>()!.HasTouch);
    }

    [Fact]
    public void AProjectileThatNeverTouchesAnything_GoesBackAfterItsLongestFlight()
    {
        // Motionless and without gravity, it hangs above the floor, which leaves the flight limit
        // as the only way to end.
        var (f, shot, _) = Shot<Projectile>(new Vector2(0f, 5f), Vector2.Zero);
        f.Step(Projectile.MaxFlightSteps);
        Assert.True(shot.ActiveSelf);
        f.Step();
        Assert.False(shot.ActiveSelf);
    }

    [Fact]
    public void Arrow_FliesNoseFirst_ThenStopsTurningOnContact()
    {
        var (f, shot, _) = Shot<Arrow>(new Vector2(-3f, 3f), new Vector2(8f, -6f));
        var body = PhysicsFixture.Body(shot);
        f.Step(2);
        // An arrow's nose is its own +y, hence the quarter turn: a velocity of (8, -6) heads at
        // about -36.9 degrees and needs a rotation of about -126.9.
        float expected = MathF.Atan2(body.Velocity.Y, body.Velocity.X) * Mathf.Rad2Deg - 90f;
        Assert.Equal(0f, Mathf.WrapAngle(body.Rotation - expected), 0);
        var arrow = shot.GetComponent<Arrow>()!;
        int steps = 0;
        while (!arrow.HasTouch && steps++ < 100) f.Step();
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, body.Constraints);
    }
}
