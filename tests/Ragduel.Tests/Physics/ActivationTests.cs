using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class ActivationTests
{
    [Fact]
    public void DeactivatedBody_StandsStill_AndComesBackWithItsPoseAndVelocity()
    {
        var f = new PhysicsFixture(gravity: false);
        var go = f.Box(Vector2.Zero, spawn: false);
        PhysicsFixture.Body(go).Velocity = new Vector2(2, 1);
        PhysicsFixture.Body(go).AngularVelocity = 45;
        f.World.Spawn(go);
        var rb = PhysicsFixture.Body(go);
        f.Step(5);
        var pose = (rb.Position, rb.Rotation);
        var velocities = (rb.Velocity, rb.AngularVelocity);

        go.SetActive(false);
        f.Step(10);
        Assert.Equal(pose, (rb.Position, rb.Rotation));

        go.SetActive(true);
        Assert.Equal(velocities, (rb.Velocity, rb.AngularVelocity));
        f.Step();
        Assert.Equal(pose.Position + new Vector2(2, 1) * PhysicsFixture.Dt, rb.Position, new Vector2Comparer(1e-5f));
    }

    [Fact]
    public void DeactivatedBody_LeavesTheSimulation_SoOthersPassThroughItsPlace()
    {
        var f = new PhysicsFixture();
        var shelf = f.Box(new Vector2(0, 0), new Vector2(4, 1), RigidbodyType2D.Static, name: "Shelf");
        var shelfLog = PhysicsFixture.Record(shelf);
        var ball = PhysicsFixture.Body(f.Ball(new Vector2(0, 2)));
        f.Step();
        shelf.SetActive(false);
        f.Step(40);
        Assert.True(ball.Position.Y < -1f);
        Assert.Empty(shelfLog.Events);
    }

    [Fact]
    public void DeactivatingOneSide_EndsTheContactForTheOther()
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        var box = f.Box(new Vector2(0, 0.52f));
        var groundLog = PhysicsFixture.Record(ground);
        f.Step(10);
        box.SetActive(false);
        f.Step();
        Assert.Equal("CollisionExit", groundLog.Events[^1].Kind);
        Assert.Equal("Box", groundLog.Events[^1].Other);
    }

    [Fact]
    public void DisabledCollider_LeavesTheSimulation_AndReturnsWhenEnabled()
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        var ball = PhysicsFixture.Body(f.Ball(new Vector2(0, 0.52f)));
        var groundCollider = ground.GetComponent<BoxCollider2D>()!;
        f.Step(5);
        groundCollider.Enabled = false;
        f.Step(10);
        Assert.True(ball.Position.Y < 0.4f);
        ball.Position = new Vector2(0, 0.52f);
        ball.Velocity = Vector2.Zero;
        groundCollider.Enabled = true;
        f.Step(20);
        Assert.Equal(0.5f, ball.Position.Y, 1);
    }

    [Fact]
    public void DestroyedObject_IsRemovedFromTheSolver()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box(new Vector2(0, 2));
        f.Step();
        int before = f.World.Physics.Scene.SolverBodyCount;
        f.World.Destroy(box);
        f.Step();
        Assert.Equal(before - 1, f.World.Physics.Scene.SolverBodyCount);
    }

    [Fact]
    public void PooledBody_ActivatedOnTopOfALikeBody_IsNudgedAlongX()
    {
        var f = new PhysicsFixture(gravity: false);
        var first = PhysicsFixture.Body(f.Box(Vector2.Zero, name: "First"));
        var pooled = f.Box(Vector2.Zero, name: "Pooled", spawn: false);
        pooled.SetActive(false);
        f.World.Spawn(pooled);
        f.Step();

        pooled.SetActive(true);
        f.Step(15);

        // Exactly coincident boxes would be separated along whichever face the solver tries first; the nudge makes it +x.
        var apart = PhysicsFixture.Body(pooled).Position - first.Position;
        Assert.True(apart.X > 0.5f, $"pushed apart along x: {apart}");
        Assert.True(MathF.Abs(apart.Y) < 0.1f, $"not along y: {apart}");
    }

    [Fact]
    public void RigidbodyAddedWhileRunning_TakesOverTheStaticCollider()
    {
        var f = new PhysicsFixture();
        var go = new GameObject("Crate");
        go.Transform.Position = new Vector3(0, 3, 0);
        go.AddComponent(new BoxCollider2D());
        f.World.Spawn(go);
        f.Step(5);
        Assert.Equal(3f, go.Transform.Position.Y);
        int bodies = f.World.Physics.Scene.SolverBodyCount;

        var rb = go.AddComponent<Rigidbody2D>();
        f.Step(5);

        Assert.True(rb.Position.Y < 3f);
        Assert.Equal(bodies, f.World.Physics.Scene.SolverBodyCount); // the collider's own static body is gone
    }
}
