/*
 * Checks moves requested through MovePosition and MoveRotation, which take effect in the next step
 * and not at once. A kinematic body arrives in one step and then stands still, while a dynamic one
 * arrives and keeps the velocity that the move needed. One test drives a kinematic pusher into a
 * crate to see that such moves also push and report contacts.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class KinematicMoveTests
{
    [Fact]
    public void MovePosition_ReachesTheTargetAfterOneStepAndStops_ForAKinematicBody()
    {
        var f = new PhysicsFixture();
        var go = f.Box(new Vector2(0, 0), type: RigidbodyType2D.Kinematic);
        var rb = PhysicsFixture.Body(go);
        f.Step();

        rb.MovePosition(new Vector2(3, 1.5f));
        Assert.Equal(Vector2.Zero, rb.Position); // not a teleport: nothing happens before the step
        f.Step();

        Assert.Equal(new Vector2(3, 1.5f), rb.Position);
        Assert.Equal(new Vector3(3, 1.5f, 0), go.Transform.Position);
        Assert.Equal(Vector2.Zero, rb.Velocity);
        // One more step shows that the move was used up and does not carry the body further.
        f.Step();
        Assert.Equal(new Vector2(3, 1.5f), rb.Position);
    }

    [Fact]
    public void MovePosition_KeepsTheMoveVelocity_ForADynamicBody()
    {
        var f = new PhysicsFixture(gravity: false);
        var rb = PhysicsFixture.Body(f.Box(new Vector2(0, 0)));
        f.Step();
        rb.MovePosition(new Vector2(0.5f, -0.2f));
        f.Step();
        Assert.Equal(new Vector2(0.5f, -0.2f), rb.Position);
        // Covering 0.5 m in a step of 0.02 s takes 25 m/s, and -0.2 m takes -10 m/s.
        Assert.Equal(0.5f / PhysicsFixture.Dt, rb.Velocity.X, 3);
        Assert.Equal(-0.2f / PhysicsFixture.Dt, rb.Velocity.Y, 3);
    }

    [Fact]
    public void MovePosition_PushesADynamicBoxAndReportsTheContact_OnBothSides()
    {
        var f = new PhysicsFixture(gravity: false);
        var pusher = f.Box(new Vector2(0, 0), type: RigidbodyType2D.Kinematic, name: "Pusher");
        var crate = f.Box(new Vector2(1.3f, 0), name: "Crate");
        var pusherLog = PhysicsFixture.Record(pusher);
        var crateLog = PhysicsFixture.Record(crate);
        var rb = PhysicsFixture.Body(pusher);
        f.Step();

        for (int i = 1; i <= 15; i++)
        {
            // A move lasts for one step, so a new target 0.05 m further on is set before every
            // step; fifteen of them make 0.75 m.
            rb.MovePosition(new Vector2(0.05f * i, 0));
            f.Step();
        }

        Assert.Equal(new Vector2(0.75f, 0), rb.Position, new Vector2Comparer(1e-6f));
        // The pusher first has to close the gap, so the crate travels less than the 0.75 m.
        Assert.True(PhysicsFixture.Body(crate).Position.X > 1.3f + 0.3f, "the crate was pushed");
        // Exactly one Enter: if the crate lost touch and was hit again while being pushed, there
        // would be a second.
        var enter = Assert.Single(crateLog.Events, e => e.Kind == "CollisionEnter");
        Assert.Equal("Pusher", enter.Other);
        // The pusher's velocity minus the resting crate's: 0.05 m per step.
        Assert.Equal(2.5f, enter.RelativeVelocity.X, 3);
        Assert.Contains(pusherLog.Events, e => e.Kind == "CollisionEnter" && e.Other == "Crate");
    }

    [Fact]
    public void MoveRotation_TurnsToTheTargetInOneStep_TheShortWayRound()
    {
        var f = new PhysicsFixture(gravity: false);
        var go = f.Box(new Vector2(0, 0), type: RigidbodyType2D.Kinematic);
        var rb = PhysicsFixture.Body(go);
        rb.Rotation = 170;
        f.Step();
        rb.MoveRotation(-170); // 20 degrees counter-clockwise, not 340 clockwise
        f.Step();
        // 170 + 20 = 190 is reported as -170, so the angle wraps at 180 in the body and the
        // transform alike.
        Assert.Equal(-170f, rb.Rotation, 3);
        Assert.Equal(-170f, go.Transform.Rotation, 3);
        Assert.Equal(0f, rb.AngularVelocity);
    }

    [Fact]
    public void MoveRotation_SpinsADynamicBodyAtTheMoveRate()
    {
        var f = new PhysicsFixture(gravity: false);
        var rb = PhysicsFixture.Body(f.Box(new Vector2(0, 0)));
        f.Step();
        rb.MoveRotation(10);
        f.Step();
        Assert.Equal(10f, rb.Rotation, 3);
        // Ten degrees in 0.02 s is 500 degrees per second, and the body goes on spinning at that
        // rate.
        Assert.Equal(10f / PhysicsFixture.Dt, rb.AngularVelocity, 1);
    }
}
