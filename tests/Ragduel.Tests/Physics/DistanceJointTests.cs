/*
 * Checks the distance joint on a weight hung from a static hook, both as a rigid rod and as a rope
 * that limits only the greatest distance. The helper builds the scene and spawns the weight once
 * its joint is set up; the tests then step the world, change the joint while it runs, and measure
 * how far the weight is from the hook at (0, 5).
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class DistanceJointTests
{
    /// <summary>
    /// The weight starts level with the hook and 2 m to its right, so 2 is the measured distance; a
    /// distance of zero or less leaves that measuring on.
    /// </summary>
    private static (PhysicsFixture f, Rigidbody2D weight, DistanceJoint2D joint) Hanging(bool rope, float distance = -1f)
    {
        var f = new PhysicsFixture();
        var hook = f.Box(new Vector2(0, 5), new Vector2(0.2f, 0.2f), RigidbodyType2D.Static, name: "Hook");
        var weight = f.Ball(new Vector2(2, 5), radius: 0.1f, spawn: false, name: "Weight");
        var joint = weight.AddComponent(new DistanceJoint2D { ConnectedBody = PhysicsFixture.Body(hook), MaxDistanceOnly = rope });
        // Set before the spawn, so the joint starts with the given length and not the measured
        // one.
        if (distance > 0) { joint.AutoConfigureDistance = false; joint.Distance = distance; }
        f.World.Spawn(weight);
        return (f, PhysicsFixture.Body(weight), joint);
    }

    [Fact]
    public void DistanceJoint_HoldsTheMeasuredDistance_WhileTheWeightSwings()
    {
        var (f, weight, joint) = Hanging(rope: false);
        f.Step(40);
        Assert.Equal(2f, joint.Distance, 4);
        Assert.Equal(2f, Vector2.Distance(weight.Position, new Vector2(0, 5)), 1);
        Assert.True(weight.Position.Y < 4f, "swung down");
    }

    [Fact]
    public void Rope_LetsTheWeightCloser_ButNotFarther()
    {
        var (f, weight, _) = Hanging(rope: true, distance: 3f);
        f.Step(10);
        // Ten steps drop the weight only about 0.2 m, to roughly 2.01 m from the hook, so a 3 m
        // rope is still slack.
        Assert.True(Vector2.Distance(weight.Position, new Vector2(0, 5)) < 2.9f, "falls freely inside the rope's reach");
        f.Step(80);
        Assert.InRange(Vector2.Distance(weight.Position, new Vector2(0, 5)), 2.8f, 3.05f);
    }

    [Fact]
    public void Distance_EditedWhileRunning_PullsTheWeightIn()
    {
        var (f, weight, joint) = Hanging(rope: false);
        f.Step(5);
        joint.Distance = 1f;
        f.Step(60);
        Assert.Equal(1f, Vector2.Distance(weight.Position, new Vector2(0, 5)), 1);
    }

    [Fact]
    public void ZeroDistance_HoldsTheAnchorsTogether_WithoutBreakingTheSimulation()
    {
        var (f, weight, joint) = Hanging(rope: false);
        // Set before the first step, while the joint can still take its distance from the new
        // anchors.
        joint.AutoConfigureConnectedAnchor = true; // both anchors on the weight's centre: distance 0
        f.Step(40);
        Assert.Equal(0f, joint.Distance);
        Assert.Equal(new Vector2(2, 5), weight.Position, new Vector2Comparer(0.05f));
    }

    [Fact]
    public void DisabledJoint_LetsGo()
    {
        var (f, weight, joint) = Hanging(rope: false);
        f.Step(2);
        joint.Enabled = false;
        f.Step(80);
        // A weight still held could not get below y = 3, which is 2 m under the hook.
        Assert.True(weight.Position.Y < -3f);
    }
}
