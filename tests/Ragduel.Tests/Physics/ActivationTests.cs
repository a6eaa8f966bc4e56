/*
 * Checks what the physics world does when an object is switched off and on, destroyed, or given a
 * body while the world runs. A test builds a world with PhysicsFixture, changes the object between
 * calls to Step, and then reads body positions, the solver's body count or the events a
 * ContactRecorder kept. Changes are followed by at least one step before their effect on the
 * simulation is judged. The tests share no world, so what one of them destroys or moves can't
 * reach another.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class ActivationTests
{
    [Fact]
    public void DeactivatedBody_StandsStill_AndComesBackWithItsPoseAndVelocity()
    {
        var f = new PhysicsFixture(gravity: false);
        // The box is held back from spawning so that both velocities are in place before the world
        // first sees the body.
        var go = f.Box(Vector2.Zero, spawn: false);
        PhysicsFixture.Body(go).Velocity = new Vector2(2, 1);
        PhysicsFixture.Body(go).AngularVelocity = 45;
        f.World.Spawn(go);
        var rb = PhysicsFixture.Body(go);
        f.Step(5);
        // Pose and velocities are copied while the body is moving and turning, so a reset on
        // either switch would show up as a difference.
        var pose = (rb.Position, rb.Rotation);
        var velocities = (rb.Velocity, rb.AngularVelocity);

        go.SetActive(false);
        f.Step(10);
        Assert.Equal(pose, (rb.Position, rb.Rotation));

        go.SetActive(true);
        Assert.Equal(velocities, (rb.Velocity, rb.AngularVelocity));
        f.Step();
        // One step of travel from the stored pose is expected. If the ten steps spent away were
        // caught up on return, the body would be eleven steps further along instead.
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
        // The shelf's top is at 0.5, so a ball it still held would stay near y 1. Being below -1
        // means it went through the place where the shelf was, and the empty log shows that no
        // contact was reported on the way.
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
        // The box can't move away by itself here, so the exit has to come from the deactivation.
        // It must be the last thing the ground hears, with the inactive box still named as the
        // other side.
        Assert.Equal("CollisionExit", groundLog.Events[^1].Kind);
        Assert.Equal("Box", groundLog.Events[^1].Other);
    }

    /// <summary>
    /// What happens to the shelf's collider between SetActive(false) and SetActive(true).
    /// </summary>
    public enum WhileAway { Nothing, Resized, ColliderDisabled }

    /// <summary>
    /// A body put away with its object keeps its shapes out of the simulation; when it comes back it holds a ball again,
    /// with the size it was given while away, and not at all when its collider was switched off meanwhile.
    /// </summary>
    [Theory]
    [InlineData(WhileAway.Nothing, 1.5f)]
    [InlineData(WhileAway.Resized, 2.5f)]
    [InlineData(WhileAway.ColliderDisabled, null)]
    public void BodyBroughtBack_HoldsABallWithTheShapeItHasThen(WhileAway change, float? ballRestsAt)
    {
        var f = new PhysicsFixture();
        var shelf = f.Box(new Vector2(0, 0), new Vector2(4, 2), RigidbodyType2D.Kinematic, name: "Shelf");
        var box = shelf.GetComponent<BoxCollider2D>()!;
        f.Step();
        shelf.SetActive(false);
        f.Step(5);
        // The shelf is 2 high and centred on 0, so its top is at 1 and a ball of radius 0.5 rests
        // at 1.5. Resized to 4 high, its top is at 2 and the ball rests at 2.5.
        if (change == WhileAway.Resized) box.Size = new Vector2(4, 4);
        if (change == WhileAway.ColliderDisabled) box.Enabled = false;
        // These steps run after the change but before the return, so the change is first met by a
        // simulation that doesn't hold the shelf.
        f.Step(5);

        shelf.SetActive(true);
        var ball = PhysicsFixture.Body(f.Ball(new Vector2(0, 4)));
        f.Step(80);
        // A null expectation stands for a shelf that must not hold the ball, so the ball has to be
        // well below it instead of at a given height.
        if (ballRestsAt is { } y) Assert.Equal(y, ball.Position.Y, 1);
        else Assert.True(ball.Position.Y < -1f, $"the ball is at y {ball.Position.Y}, held by a collider that is off");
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
        // The ball has sunk into the ground by now. It is lifted clear and its fall speed cleared,
        // so that the last check measures the returned collider and not a recovery from overlap.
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
        // The ground adds to this count too, so the test compares the count before and after and
        // doesn't expect a fixed number.
        int before = f.World.Physics.Scene.SolverBodyCount;
        f.World.Destroy(box);
        f.Step();
        Assert.Equal(before - 1, f.World.Physics.Scene.SolverBodyCount);
    }

    /// <summary>
    /// Layer index used for both sides of the pair that is set not to collide.
    /// </summary>
    private const int Ghosts = 6;

    /// <summary>Bodies on a layer that does not collide with itself, so the solver does not move them apart.</summary>
    private static PhysicsFixture GhostWorld()
    {
        var layers = LayerMatrix.CreateAllColliding();
        layers.Set(Ghosts, Ghosts, false);
        return new PhysicsFixture(layers, gravity: false);
    }

    [Fact]
    public void PooledBody_ActivatedExactlyOnTopOfALikeBody_IsNudgedAlongX()
    {
        var f = GhostWorld();
        var first = PhysicsFixture.Body(f.Box(Vector2.Zero, layer: Ghosts, name: "First"));
        var pooled = f.Box(Vector2.Zero, layer: Ghosts, name: "Pooled", spawn: false);
        // Switched off before it is spawned, so the first step runs with only the first box taking
        // part and the pooled one joins later at exactly the same point.
        pooled.SetActive(false);
        f.World.Spawn(pooled);
        f.Step();

        pooled.SetActive(true);
        f.Step();

        Assert.Equal(Vector2.Zero, first.Position);
        // Exact equality is possible because gravity is off and the layer ignores itself, so the
        // nudge is the only thing that moves either box. The body that was there first keeps its
        // place and the newcomer gets the offset.
        Assert.Equal(new Vector2(1e-3f, 0), PhysicsFixture.Body(pooled).Position);
    }

    [Fact]
    public void PooledBody_IsNotNudged_WhenTheBodyUnderItDiffersOrIsInactive()
    {
        var f = GhostWorld();
        var ball = f.Ball(Vector2.Zero, layer: Ghosts, name: "Ball");
        // Two near misses are set up: at x 0 a box lies on a ball, which has another shape, and at
        // x 5 a box lies on a box that is inactive. Neither may trigger the nudge.
        f.Box(new Vector2(5, 0), layer: Ghosts, name: "Asleep").SetActive(false);
        var onBall = f.Box(Vector2.Zero, layer: Ghosts, name: "OnBall");
        var onInactive = f.Box(new Vector2(5, 0), layer: Ghosts, name: "OnInactive");
        f.Step();
        Assert.Equal(Vector2.Zero, PhysicsFixture.Body(ball).Position);
        Assert.Equal(Vector2.Zero, PhysicsFixture.Body(onBall).Position);
        Assert.Equal(new Vector2(5, 0), PhysicsFixture.Body(onInactive).Position);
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
        // Counted while the crate has only a collider, which hangs at y 3 because nothing moves
        // it. The new Rigidbody2D adds one solver body and the collider's own goes away, so the
        // count must come out the same.
        int bodies = f.World.Physics.Scene.SolverBodyCount;

        var rb = go.AddComponent<Rigidbody2D>();
        f.Step(5);

        Assert.True(rb.Position.Y < 3f);
        Assert.Equal(bodies, f.World.Physics.Scene.SolverBodyCount); // the collider's own static body is gone
    }
}
