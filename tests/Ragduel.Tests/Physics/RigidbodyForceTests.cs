/*
 * Pins down how forces, impulses, torque and drag change a body's velocity, using numbers worked
 * out by hand. Most tests start from FloatingBox, a 1 m square without gravity or angular drag
 * that has already been stepped once, so its body exists and is at rest. Impulses are read back
 * immediately, while continuous forces need a Step before they show. Angular velocities are in
 * degrees, hence the Rad2Deg factors.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class RigidbodyForceTests
{
    private static (PhysicsFixture f, Rigidbody2D rb) FloatingBox(float mass = 2f, float rotation = 0f)
    {
        var f = new PhysicsFixture(gravity: false);
        var go = f.Box(Vector2.Zero, spawn: false);
        go.Transform.Rotation = rotation;
        var rb = PhysicsFixture.Body(go);
        rb.Mass = mass;
        rb.AngularDrag = 0f;
        f.World.Spawn(go);
        // Creates the body, so the tests exercise a live one and not the queue that waits for the
        // first step.
        f.Step();
        return (f, rb);
    }

    [Fact]
    public void Force_IsIntegratedOverTheNextStep_AndAccumulatesUntilThen()
    {
        var (f, rb) = FloatingBox();
        rb.AddForce(new Vector2(6, 0));
        rb.AddForce(new Vector2(4, 2));
        // Forces are only collected so far: (6, 0) and (4, 2) sum to (10, 2), and dividing by 2 kg
        // gives an acceleration of (5, 1).
        Assert.Equal(Vector2.Zero, rb.Velocity);
        f.Step();
        // 10 N and 2 N on 2 kg for one step.
        Assert.Equal(new Vector2(10, 2) / 2f * PhysicsFixture.Dt, rb.Velocity, new Vector2Comparer(1e-6f));
        // No force was added since, so an unchanged velocity shows that the step used up the
        // collected sum.
        f.Step();
        Assert.Equal(new Vector2(10, 2) / 2f * PhysicsFixture.Dt, rb.Velocity, new Vector2Comparer(1e-6f));
    }

    [Fact]
    public void Force_GivenWhileInactive_IsDropped_NotSavedForTheReactivation()
    {
        var (f, rb) = FloatingBox();
        rb.GameObject.SetActive(false);
        // Given between deactivation and reactivation; had it been kept, the step after
        // reactivation would move the box.
        rb.AddForce(new Vector2(100, 0));
        f.Step();
        rb.GameObject.SetActive(true);
        f.Step();
        Assert.Equal(Vector2.Zero, rb.Velocity);
    }

    [Fact]
    public void Impulse_ChangesTheVelocityAtOnce()
    {
        var (_, rb) = FloatingBox();
        rb.AddForce(new Vector2(4, -2), ForceMode2D.Impulse);
        // Impulse over mass: (4, -2) / 2 kg, with no step in between.
        Assert.Equal(new Vector2(2, -1), rb.Velocity, new Vector2Comparer(1e-6f));
    }

    [Fact]
    public void ForcesAndImpulses_GivenBeforeTheBodyExists_ApplyAtTheFirstStep()
    {
        var f = new PhysicsFixture(gravity: false);
        var go = f.Box(Vector2.Zero, spawn: false);
        var rb = PhysicsFixture.Body(go);
        rb.AddForce(new Vector2(1, 0), ForceMode2D.Impulse);
        rb.AddForce(new Vector2(0, 50));
        f.World.Spawn(go);
        f.Step();
        // The impulse of 1 gives a speed of 1, so the untouched mass counts as 1 kg; the force
        // adds 50 · Dt upwards during the first step.
        Assert.Equal(new Vector2(1, 50 * PhysicsFixture.Dt), rb.Velocity, new Vector2Comparer(1e-5f));
    }

    [Fact]
    public void RelativeForce_PushesAlongTheBodysOwnAxes()
    {
        var (f, rb) = FloatingBox(rotation: 90f);
        rb.AddRelativeForce(new Vector2(0, 0.5f), ForceMode2D.Impulse);
        // Turned by 90°, the body's own up points to world -x, and 0.5 / 2 kg is 0.25.
        Assert.Equal(new Vector2(-0.25f, 0), rb.Velocity, new Vector2Comparer(1e-5f));
        // Clears the impulse's effect so the force is measured alone; the body's own +x now points
        // to world +y.
        rb.Velocity = Vector2.Zero;
        rb.AddRelativeForce(new Vector2(100, 0));
        f.Step();
        Assert.Equal(new Vector2(0, 100 / 2f * PhysicsFixture.Dt), rb.Velocity, new Vector2Comparer(1e-4f));
    }

    [Fact]
    public void Torque_TurnsByTorqueOverInertia()
    {
        var (f, rb) = FloatingBox(mass: 6f);
        // A 1 m square of 6 kg: I = m (w² + h²) / 12 = 1 kg·m².
        rb.AddTorque(1f, ForceMode2D.Impulse);
        // An impulse of 1 over an inertia of 1 is 1 rad/s, about 57.3 degrees a second.
        Assert.Equal(1f * Mathf.Rad2Deg, rb.AngularVelocity, 2);
        rb.AngularVelocity = 0;
        rb.AddTorque(50f);
        f.Step();
        Assert.Equal(50f * PhysicsFixture.Dt * Mathf.Rad2Deg, rb.AngularVelocity, 2);
    }

    [Fact]
    public void ForceAtPosition_OffTheCentre_AlsoTurnsTheBody()
    {
        var (f, rb) = FloatingBox(mass: 6f);
        // Pushing up 0.5 m right of the centre gives a turning impulse of 0.5 · 1, over an inertia
        // of 1, and a linear speed of 1/6.
        rb.AddForceAtPosition(new Vector2(0, 1), new Vector2(0.5f, 0), ForceMode2D.Impulse);
        Assert.Equal(1f / 6f, rb.Velocity.Y, 5);
        Assert.Equal(0.5f * Mathf.Rad2Deg, rb.AngularVelocity, 2);
        rb.Velocity = Vector2.Zero;
        rb.AngularVelocity = 0;
        // No step has run since the impulse, so the box is still at the origin and the lever arm
        // is still 0.5: -60 / 6 is -10, and 0.5 · -60 is -30.
        rb.AddForceAtPosition(new Vector2(0, -60), new Vector2(0.5f, 0));
        f.Step();
        Assert.Equal(-10f * PhysicsFixture.Dt, rb.Velocity.Y, 4);
        Assert.Equal(-30f * PhysicsFixture.Dt * Mathf.Rad2Deg, rb.AngularVelocity, 2);
    }

    [Fact]
    public void Drag_SlowsTheBody()
    {
        var (f, rb) = FloatingBox();
        rb.Drag = 5f;
        rb.Velocity = new Vector2(10, 0);
        f.Step();
        // The factor is 1 - Dt · drag. The implicit form 1 / (1 + Dt · drag) would give a slightly
        // higher speed and fail at this precision.
        Assert.Equal(10f * (1f - PhysicsFixture.Dt * 5f), rb.Velocity.X, 4);
    }

    [Fact]
    public void PointVelocity_AddsTheSpin()
    {
        var (_, rb) = FloatingBox();
        rb.Velocity = new Vector2(1, 0);
        rb.AngularVelocity = 90f;
        var v = rb.GetPointVelocity(new Vector2(0, 1));
        // Spin adds (-ω · y, ω · x) at the offset (x, y); 90° a second is π/2 and the point lies 1
        // above the centre, so x becomes 1 - π/2.
        Assert.Equal(new Vector2(1 - MathF.PI / 2, 0), v, new Vector2Comparer(1e-4f));
    }
}
