/*
 * Checks how area and point effectors push bodies that overlap their trigger zone. Gravity is off
 * and the balls start at rest, so a ball's velocity is the sum of the pushes it received. A zone
 * finds its overlaps at the end of a step and pushes from the next one, so the expected values
 * count one step fewer than were run from the start. The tests vary masks, angle, falloff, random
 * variation and the enabled switch.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class EffectorTests
{
    /// <summary>
    /// A layer index, not a mask: the tests shift it into bit 3 to build one.
    /// </summary>
    private const int Masked = 3;

    private static (PhysicsFixture f, AreaEffector2D wind, Rigidbody2D ball) WindZone(int ballLayer = 0, float rotation = 0f)
    {
        var f = new PhysicsFixture(gravity: false);
        // Held back from the world until its rotation and effector are in place.
        var zone = f.TriggerZone(Vector2.Zero, new Vector2(10, 10), spawn: false);
        zone.Transform.Rotation = rotation;
        var wind = zone.AddComponent(new AreaEffector2D { ForceMagnitude = 10f });
        f.World.Spawn(zone);
        var ball = PhysicsFixture.Body(f.Ball(Vector2.Zero, radius: 0.25f, layer: ballLayer));
        return (f, wind, ball);
    }

    [Fact]
    public void AreaEffector_PushesABodyInside_WithItsForce()
    {
        var (f, _, ball) = WindZone();
        f.Step(); // the overlap is found at the end of the first step and pushes from the second
        Assert.Equal(Vector2.Zero, ball.Velocity);
        f.Step(5);
        // 10 N on 1 kg for five steps.
        Assert.Equal(5 * 10f * PhysicsFixture.Dt, ball.Velocity.X, 4);
        Assert.Equal(0f, ball.Velocity.Y, 5);
    }

    [Fact]
    public void AreaEffector_LeavesAMaskedLayerAlone_UntilTheMaskIsEditedWhileRunning()
    {
        var (f, wind, ball) = WindZone(ballLayer: Masked);
        // Every bit but bit 3 is set, so only the ball's own layer is left out.
        wind.ColliderMask = ~(1 << Masked);
        f.Step(10);
        Assert.Equal(Vector2.Zero, ball.Velocity);

        wind.ColliderMask |= 1 << Masked;
        f.Step(3);
        // The overlap was already known while the layer was masked, so all three steps push: 3 *
        // 10 * 0.02 = 0.6 m/s.
        Assert.Equal(3 * 10f * PhysicsFixture.Dt, ball.Velocity.X, 4);

        wind.UseColliderMask = true;
        wind.ColliderMask = 0;
        f.Step(3);
        // Mask 0 admits no layer; the ball coasts on at the 0.6 m/s it had.
        Assert.Equal(3 * 10f * PhysicsFixture.Dt, ball.Velocity.X, 4);
    }

    [Fact]
    public void AreaEffector_IgnoresTheMask_WhenUseColliderMaskIsOff()
    {
        var (f, wind, ball) = WindZone(ballLayer: Masked);
        // With the mask in use, 0 would shut out the ball, so any motion shows that it is ignored.
        wind.ColliderMask = 0;
        wind.UseColliderMask = false;
        f.Step(3);
        Assert.True(ball.Velocity.X > 0);
    }

    [Theory]
    [InlineData(false, 0f, 1f)]
    [InlineData(true, 1f, 0f)]
    public void AreaEffectorAngle_TurnsWithTheObject_UnlessGlobal(bool global, float expectX, float expectY)
    {
        // Turned by 90 degrees, the zone's own x axis points along world y, so the local angle
        // pushes towards (0, 1) and the global one towards (1, 0).
        var (f, wind, ball) = WindZone(rotation: 90f);
        wind.UseGlobalAngle = global;
        // The second step is needed for a push; normalizing a zero velocity would give NaN.
        f.Step(2);
        var dir = Vector2.Normalize(ball.Velocity);
        Assert.Equal(expectX, dir.X, 4);
        Assert.Equal(expectY, dir.Y, 4);
    }

    [Fact]
    public void ForceVariation_DrawsFromTheWorldRandom_OnlyWhenNotZero()
    {
        var (f, wind, ball) = WindZone();
        f.Step(5);
        // The world's next number equals the first one of a fresh generator with seed 1, so the
        // five steps drew nothing. This relies on the fixture seeding its world with 1.
        Assert.Equal(new SeededRandom(1).NextUInt(), f.World.Random.NextUInt());

        var (g, varied, _) = WindZone();
        varied.ForceVariation = 5f;
        g.Step(5);
        Assert.NotEqual(new SeededRandom(1).NextUInt(), g.World.Random.NextUInt());
    }

    [Theory]
    [InlineData(EffectorForceMode2D.Constant, 4f)]
    [InlineData(EffectorForceMode2D.InverseLinear, 2f)]
    [InlineData(EffectorForceMode2D.InverseSquared, 1f)]
    [InlineData(EffectorForceMode2D.InverseLinear, -2f)]
    public void PointEffector_PushesAlongTheLineFromItsCentre_WithTheFalloff(EffectorForceMode2D mode, float expectedForce)
    {
        var f = new PhysicsFixture(gravity: false);
        var zone = f.TriggerZone(Vector2.Zero, new Vector2(10, 10), spawn: false);
        // The sign of the expected force picks push or pull, the size stays 4: for -2 the
        // magnitude is -4, halved by the distance of 2.
        zone.AddComponent(new PointEffector2D { ForceMagnitude = MathF.Sign(expectedForce) * 4f, ForceMode = mode });
        f.World.Spawn(zone);
        var ball = PhysicsFixture.Body(f.Ball(new Vector2(0, 2), radius: 0.25f));
        f.Step(2);
        // One push at distance 2: 4 N, 4/2 N or 4/4 N on 1 kg for one step.
        Assert.Equal(0f, ball.Velocity.X, 5);
        Assert.Equal(expectedForce * PhysicsFixture.Dt, ball.Velocity.Y, 4);
    }

    [Fact]
    public void PointEffector_LeavesAMaskedLayerAlone()
    {
        var f = new PhysicsFixture(gravity: false);
        var zone = f.TriggerZone(Vector2.Zero, new Vector2(10, 10), spawn: false);
        zone.AddComponent(new PointEffector2D { ForceMagnitude = 4f, ColliderMask = ~(1 << Masked) });
        f.World.Spawn(zone);
        var masked = PhysicsFixture.Body(f.Ball(new Vector2(2, 0), radius: 0.25f, layer: Masked));
        // The unmasked ball on the other side proves that the effector works, so the zero velocity
        // of the masked one means something.
        var pushed = PhysicsFixture.Body(f.Ball(new Vector2(-2, 0), radius: 0.25f));
        f.Step(5);
        Assert.Equal(Vector2.Zero, masked.Velocity);
        Assert.True(pushed.Velocity.X < 0);
    }

    [Fact]
    public void DisabledEffector_PushesNothing()
    {
        var (f, wind, ball) = WindZone();
        wind.Enabled = false;
        f.Step(5);
        Assert.Equal(Vector2.Zero, ball.Velocity);
    }
}
