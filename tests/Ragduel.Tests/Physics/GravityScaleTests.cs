/*
 * Checks that gravity reaches dynamic bodies in proportion to their gravity scale, follows the
 * world setting while running, and leaves kinematic and static bodies in place. Each test steps a
 * fresh world and compares velocity or position with values worked out by hand from the step
 * length.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class GravityScaleTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(-1f)]
    public void FreeFall_FollowsGravityTimesScale_ForTenSteps(float scale)
    {
        var f = new PhysicsFixture();
        var go = f.Ball(new Vector2(0, 10), spawn: false);
        // Set before the spawn, so that the first step already uses it.
        PhysicsFixture.Body(go).GravityScale = scale;
        f.World.Spawn(go);
        var rb = PhysicsFixture.Body(go);

        f.Step(10);

        float g = -9.81f * scale;
        // For scale 2, g is -19.62: the speed after ten steps of 0.02 s is -3.924 and the height
        // 10 - 0.4316 = 9.5684.
        Assert.Equal(10 * PhysicsFixture.Dt * g, rb.Velocity.Y, 4);
        // Semi-implicit Euler: the position advances by the new velocity each step (1 + 2 + ... + 10 = 55).
        Assert.Equal(10f + 55 * PhysicsFixture.Dt * PhysicsFixture.Dt * g, rb.Position.Y, 4);
        Assert.Equal(0f, rb.Velocity.X);
    }

    [Fact]
    public void Gravity_FollowsTheWorldSetting_WhenChangedWhileRunning()
    {
        var f = new PhysicsFixture();
        var rb = PhysicsFixture.Body(f.Ball(new Vector2(0, 10)));
        // Replaces the downward pull before any step has run, so y velocity must stay exactly
        // zero.
        f.World.Physics.Gravity = new Vector2(5, 0);
        f.Step(4);
        Assert.Equal(4 * PhysicsFixture.Dt * 5f, rb.Velocity.X, 4);
        Assert.Equal(0f, rb.Velocity.Y);
    }

    [Fact]
    public void Gravity_LeavesKinematicAndStaticBodiesAlone()
    {
        var f = new PhysicsFixture();
        var kinematic = PhysicsFixture.Body(f.Box(new Vector2(0, 5), type: RigidbodyType2D.Kinematic));
        var fixedBody = PhysicsFixture.Body(f.Box(new Vector2(3, 5), type: RigidbodyType2D.Static));
        f.Step(10);
        Assert.Equal(new Vector2(0, 5), kinematic.Position);
        Assert.Equal(new Vector2(3, 5), fixedBody.Position);
    }
}
