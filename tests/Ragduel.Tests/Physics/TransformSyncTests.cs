/*
 * Checks the two-way link between a body's pose and its GameObject's transform. After a step the
 * simulated pose is written to the transform, and a transform changed by code between steps moves
 * the body at the next one. Parenting complicates both directions, since moving a parent also
 * moves what hangs below it. The last test covers collecting bodies and colliders from such a
 * tree.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class TransformSyncTests
{
    [Fact]
    public void BodyPose_IsWrittenToTheTransform_KeepingItsDepth()
    {
        var f = new PhysicsFixture(gravity: false);
        var go = f.Box(Vector2.Zero, spawn: false);
        // Physics works in x and y only, so a depth of 7 has to survive the write-back.
        go.Transform.Position = new Vector3(0, 0, 7);
        PhysicsFixture.Body(go).Velocity = new Vector2(1, 0);
        PhysicsFixture.Body(go).AngularVelocity = 90;
        f.World.Spawn(go);
        f.Step(10);
        var rb = PhysicsFixture.Body(go);
        Assert.Equal(new Vector3(rb.Position, 7), go.Transform.Position);
        Assert.Equal(rb.Rotation, go.Transform.Rotation);
    }

    [Fact]
    public void TransformWrittenInCode_TeleportsTheBody_KeepingItsVelocity()
    {
        var f = new PhysicsFixture(gravity: false);
        var go = f.Box(Vector2.Zero);
        var rb = PhysicsFixture.Body(go);
        rb.Velocity = new Vector2(1, 0);
        f.Step(3);
        go.Transform.Position = new Vector3(10, 10, 0);
        go.Transform.Rotation = 30;
        f.Step();
        // The step first adopts the written pose and then integrates: x is 10 plus one step at
        // speed 1, and y stays 10.
        Assert.Equal(new Vector2(10 + PhysicsFixture.Dt, 10), rb.Position, new Vector2Comparer(1e-5f));
        Assert.Equal(30f, rb.Rotation, 3);
        Assert.Equal(new Vector2(1, 0), rb.Velocity);
    }

    [Fact]
    public void MovingAParentWithoutABody_TeleportsTheBodiesBelowIt()
    {
        var f = new PhysicsFixture(gravity: false);
        var root = new GameObject("Fighter");
        var arm = f.Box(new Vector2(1, 0), spawn: false, name: "Arm");
        arm.Transform.SetParent(root.Transform);
        f.World.Spawn(root);
        f.Step(2);
        // The root has no body of its own. The arm's local offset stays (1, 0), so its world
        // position becomes (1, 5) and its body must follow.
        root.Transform.Position = new Vector3(0, 5, 0);
        f.Step();
        Assert.Equal(new Vector2(1, 5), PhysicsFixture.Body(arm).Position, new Vector2Comparer(1e-5f));
    }

    [Fact]
    public void BodyPropertiesSetBeforeTheBodyExists_AreItsStartingState()
    {
        var f = new PhysicsFixture(gravity: false);
        var go = f.Box(Vector2.Zero, spawn: false);
        var rb = PhysicsFixture.Body(go);
        rb.Position = new Vector2(4, 2);
        rb.Rotation = 45;
        rb.Velocity = new Vector2(0, 1);
        // Reads back before the spawn, so the property has to work from stored values while there
        // is no body.
        Assert.Equal(new Vector2(4, 2), rb.Position);
        f.World.Spawn(go);
        f.Step();
        // The first step already integrates: y is 2 plus one step at speed 1.
        Assert.Equal(new Vector2(4, 2 + PhysicsFixture.Dt), rb.Position, new Vector2Comparer(1e-5f));
        Assert.Equal(45f, go.Transform.Rotation, 3);
        Assert.Equal(4f, go.Transform.Position.X, 5);
    }

    [Fact]
    public void BodiesBelowABodyParent_FollowTheirOwnSimulation_WithoutFalseTeleports()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var torso = f.Box(new Vector2(0, 3), spawn: false, name: "Torso");
        var head = f.Ball(new Vector2(3, 3), radius: 0.3f, spawn: false, name: "Head");
        // Writing the torso's new pose also shifts the head's transform. If that were taken for a
        // change made by code, the head's body would be teleported on each step.
        head.Transform.SetParent(torso.Transform);
        f.World.Spawn(torso);
        f.Step(80);
        // Both fell to the ground on their own: neither dragged the other along.
        Assert.Equal(0.3f, PhysicsFixture.Body(head).Position.Y, 1);
        Assert.Equal(0.5f, PhysicsFixture.Body(torso).Position.Y, 1);
        Assert.Equal(3f, PhysicsFixture.Body(head).Position.X, 2);
        Assert.Equal(new Vector3(PhysicsFixture.Body(head).Position, 0), head.Transform.Position, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void GetBodiesAndCollidersUnder_IncludeInactiveChildren()
    {
        var f = new PhysicsFixture();
        var root = new GameObject("Root");
        var a = f.Box(Vector2.Zero, spawn: false);
        var b = f.Ball(Vector2.One, spawn: false);
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(a.Transform);
        // Deactivated before the spawn, so it is in the tree but takes no part in the simulation.
        b.SetActive(false);
        f.World.Spawn(root);
        var bodies = new List<Rigidbody2D>();
        var colliders = new List<Collider2D>();
        f.World.Physics.GetBodiesUnder(root, bodies);
        f.World.Physics.GetCollidersUnder(root, colliders);
        // Sequence equality also fixes the order, parent before child.
        Assert.Equal(new[] { PhysicsFixture.Body(a), PhysicsFixture.Body(b) }, bodies);
        Assert.Equal(2, colliders.Count);
    }
}
