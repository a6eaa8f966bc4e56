/*
 * Checks the hinge joint: holding its anchor, angle limits, motor, reconnecting, scaling and
 * contact between the joined bodies. A hinge without a connected body is pinned to the world, and
 * its connected anchor is then a world point; otherwise that anchor lies in the connected body's
 * frame. The joint angle is the connected body's rotation minus that of the hinge's own body,
 * which decides the signs expected below. The hinge is added before its object is spawned, and
 * most properties are then changed between steps to see that they take hold.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class HingeJointTests
{
    /// <summary>A 2 m bar lying along x, pinned to the world at its left end, free to swing down under gravity.</summary>
    private static (PhysicsFixture f, GameObject bar, HingeJoint2D hinge) PinnedBar()
    {
        var f = new PhysicsFixture();
        var bar = f.Box(new Vector2(1, 0), new Vector2(2, 0.2f), spawn: false, name: "Bar");
        // The bar's centre is at (1, 0), so the local anchor (-1, 0) falls on the world origin.
        var hinge = bar.AddComponent(new HingeJoint2D { Anchor = new Vector2(-1, 0) });
        f.World.Spawn(bar);
        return (f, bar, hinge);
    }

    /// <summary>
    /// Follows the simulated pose: the offset is turned with the body and added to its centre.
    /// </summary>
    private static Vector2 LeftEnd(GameObject bar) => PhysicsFixture.Body(bar).Position + PhysicsFixture.Body(bar).GetRelativeVector(new Vector2(-1, 0));

    [Fact]
    public void Hinge_PinnedToTheWorld_HoldsTheAnchorWhileTheBarSwings()
    {
        var (f, bar, hinge) = PinnedBar();
        f.Step(40);
        Assert.Equal(Vector2.Zero, hinge.ConnectedAnchor); // configured at creation from the anchor's world point
        Assert.Equal(Vector2.Zero, LeftEnd(bar), new Vector2Comparer(0.02f));
        Assert.True(PhysicsFixture.Body(bar).Rotation < -30f, "swung down");
        // The world does not turn: the angle is minus the bar's rotation.
        Assert.Equal(-PhysicsFixture.Body(bar).Rotation, hinge.JointAngle, 2);
    }

    [Fact]
    public void Limits_WrittenWhileRunning_HoldTheAngleFromThen()
    {
        var (f, bar, hinge) = PinnedBar();
        f.Step(3);
        // Three steps have hardly turned the bar, so the limits are in force before it reaches
        // them. As it swings clockwise the joint angle grows towards +20.
        hinge.Limits = new JointAngleLimits2D(-20f, 20f);
        hinge.UseLimits = true;
        Assert.Equal(new JointAngleLimits2D(-20f, 20f), hinge.Limits);
        float maxAngle = 0f;
        for (int i = 0; i < 60; i++)
        {
            f.Step();
            maxAngle = MathF.Max(maxAngle, MathF.Abs(hinge.JointAngle));
        }
        // The lower bound shows that the bar did reach the limit, the upper one leaves a degree of
        // give.
        Assert.InRange(maxAngle, 15f, 21f);

        hinge.Limits = new JointAngleLimits2D(-60f, 60f);
        f.Step(60);
        // More than 40 degrees is possible only if the wider limits replaced the old ones.
        Assert.InRange(hinge.JointAngle, 40f, 61f);
    }

    [Fact]
    public void Hinge_EnabledAgain_PullsTheBodyBackToItsStoredAnchor()
    {
        var (f, bar, hinge) = PinnedBar();
        f.Step(5);
        hinge.Enabled = false;
        // Fifteen steps of free fall drop the bar by roughly 0.4 m, enough to be told from joint
        // slack.
        f.Step(15);
        Assert.True(LeftEnd(bar).Length() > 0.3f, "fell away while the hinge was off");

        hinge.Enabled = true;
        f.Step(60);

        // Switching the hinge on again does not measure the anchor anew, or the bar would stay
        // pinned where it had fallen to.
        Assert.Equal(Vector2.Zero, hinge.ConnectedAnchor);
        Assert.Equal(Vector2.Zero, LeftEnd(bar), new Vector2Comparer(0.03f));
    }

    [Fact]
    public void Hinge_BetweenTwoBodies_StartsSatisfied_AndLimitsAreRelativeToTheStartAngle()
    {
        var f = new PhysicsFixture(gravity: false);
        var upper = f.Box(new Vector2(0, 0), new Vector2(1, 0.2f), spawn: false, name: "Upper");
        // Spawned first, as the hinge on the other bar refers to its body.
        var lower = f.Box(new Vector2(1, 0), new Vector2(1, 0.2f), name: "Lower");
        upper.Transform.Rotation = 0;
        var hinge = upper.AddComponent(new HingeJoint2D
        {
            Anchor = new Vector2(0.5f, 0),
            ConnectedBody = PhysicsFixture.Body(lower),
            UseLimits = true,
            Limits = new JointAngleLimits2D(-10, 10),
        });
        f.World.Spawn(upper);
        f.Step();
        // The shared point is x = 0.5 in the world, and the lower bar's centre is at x = 1: 0.5 -
        // 1 = -0.5.
        Assert.Equal(new Vector2(-0.5f, 0), hinge.ConnectedAnchor, new Vector2Comparer(1e-5f));
        Assert.Equal(0f, hinge.JointAngle, 3);

        // Unhindered, 500 degrees per second would turn the bar by 200 degrees in 20 steps, so the
        // limit is certain to be met.
        PhysicsFixture.Body(lower).AngularVelocity = 500;
        f.Step(20);
        Assert.InRange(hinge.JointAngle, 5f, 11f);
        Assert.Equal(PhysicsFixture.Body(lower).Rotation - PhysicsFixture.Body(upper).Rotation, hinge.JointAngle, 2);
    }

    [Fact]
    public void Motor_DrivesTheJointSpeed()
    {
        var f = new PhysicsFixture(gravity: false);
        var wheel = f.Box(Vector2.Zero, spawn: false);
        var hinge = wheel.AddComponent(new HingeJoint2D { UseMotor = true, Motor = new JointMotor2D(90f, 1000f) });
        f.World.Spawn(wheel);
        f.Step(10);
        Assert.Equal(90f, hinge.JointSpeed, 1);
        // The world side cannot turn, so a joint speed of +90 means that the wheel itself turns at
        // -90.
        Assert.Equal(-90f, PhysicsFixture.Body(wheel).AngularVelocity, 1);

        hinge.Motor = new JointMotor2D(-45f, 1000f);
        f.Step(10);
        Assert.Equal(-45f, hinge.JointSpeed, 1);
    }

    [Fact]
    public void ConnectedBodyChangedWhileRunning_ReconfiguresAtTheCurrentPose()
    {
        var f = new PhysicsFixture(gravity: false);
        var hand = f.Box(new Vector2(0, 0), type: RigidbodyType2D.Kinematic, name: "Hand");
        var other = f.Box(new Vector2(0, 5), type: RigidbodyType2D.Kinematic, name: "Other");
        var sword = f.Box(new Vector2(2, 0), spawn: false, name: "Sword");
        // With no anchor given, the sword is held at its own centre, which is (2, 0) seen from the
        // hand.
        var hinge = sword.AddComponent(new HingeJoint2D { ConnectedBody = PhysicsFixture.Body(hand) });
        f.World.Spawn(sword);
        f.Step();
        Assert.Equal(new Vector2(2, 0), hinge.ConnectedAnchor, new Vector2Comparer(1e-5f));

        hinge.ConnectedBody = PhysicsFixture.Body(other);
        f.Step();
        // The sword has not moved, so seen from the new body at (0, 5) its centre is at (2, 0) -
        // (0, 5) = (2, -5).
        Assert.Equal(new Vector2(2, -5), hinge.ConnectedAnchor, new Vector2Comparer(1e-4f));
        PhysicsFixture.Body(other).MovePosition(new Vector2(1, 5));
        f.Step(20);
        // The new body moved 1 m to the right and takes the sword from x = 2 to x = 3.
        Assert.Equal(3f, PhysicsFixture.Body(sword).Position.X, 1);
    }

    [Fact]
    public void ConnectedAnchorMovedWhileRunning_DrawsTheBodyToTheNewPoint()
    {
        var (f, bar, hinge) = PinnedBar();
        // Without weight, only the pull of the hinge can move the bar.
        PhysicsFixture.Body(bar).GravityScale = 0;
        f.Step(2);
        hinge.ConnectedAnchor = new Vector2(0, 1);
        f.Step(60);
        Assert.Equal(new Vector2(0, 1), LeftEnd(bar), new Vector2Comparer(0.03f));
    }

    [Fact]
    public void Anchor_ScalesWithTheObject()
    {
        var f = new PhysicsFixture(gravity: false);
        var bar = f.Box(new Vector2(0, 0), spawn: false);
        bar.Transform.LocalScale = new Vector3(2, 2, 1);
        var hinge = bar.AddComponent(new HingeJoint2D { Anchor = new Vector2(1, 0) });
        f.World.Spawn(bar);
        f.Step();
        // The local anchor of 1 is doubled by the scale, so the pin lies 2 m from the centre.
        Assert.Equal(new Vector2(2, 0), hinge.ConnectedAnchor, new Vector2Comparer(1e-5f));
        PhysicsFixture.Body(bar).AngularVelocity = 180;
        f.Step(50);
        // Turning about the pin 2 m to the right carries the centre around it.
        var rb = PhysicsFixture.Body(bar);
        // The vector is given at its scaled length of 2, as here it only needs turning with the
        // body.
        Assert.Equal(new Vector2(2, 0), rb.Position + rb.GetRelativeVector(new Vector2(2, 0)), new Vector2Comparer(0.02f));
        Assert.True(rb.Position.Length() > 0.5f, "the centre swung around the pin");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnableCollision_DecidesWhetherTheJoinedBodiesTouch(bool collide)
    {
        var f = new PhysicsFixture(gravity: false);
        var a = f.Box(new Vector2(0, 0), name: "A");
        // Placed near enough to touch from the start, since without gravity nothing would bring
        // the two together.
        var b = f.Box(new Vector2(0.8f, 0), spawn: false, name: "B");
        b.AddComponent(new HingeJoint2D { ConnectedBody = PhysicsFixture.Body(a), EnableCollision = collide });
        // Attached before the spawn, so that an Enter in the very first step is recorded.
        var log = PhysicsFixture.Record(b);
        f.World.Spawn(b);
        f.Step(5);
        Assert.Equal(collide, log.Events.Any(e => e.Kind == "CollisionEnter" && e.Other == "A"));
    }
}
