/*
 * Checks that game code may destroy, deactivate, clone or move objects from inside a contact
 * callback. A ball dropped on the ground sets off a ContactRecorder, whose OnEvent makes the
 * change in the middle of delivery. The tests then look at which later callbacks were skipped and
 * where the bodies ended up.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class CallbackMutationTests
{
    [Fact]
    public void DestroyInACallback_SkipsTheDestroyedObjectsPendingCallbacks_AndRemovesItsBody()
    {
        var f = new PhysicsFixture();
        var ground = f.Ground(); // created first: its side of a pair is delivered first
        var ball = f.Ball(new Vector2(0, 2));
        var ballLog = PhysicsFixture.Record(ball);
        var groundLog = PhysicsFixture.Record(ground);
        groundLog.OnEvent = e => { if (e.Kind == "CollisionEnter") f.World.Destroy(ball); };

        f.Step(60);

        Assert.Single(groundLog.Events, e => e.Kind == "CollisionEnter");
        Assert.Empty(ballLog.Events);
        Assert.Equal(1, f.World.Physics.Scene.SolverBodyCount); // the ground's own static body is left
        Assert.Empty(f.World.CaughtExceptions);
    }

    [Fact]
    public void SelfDestroyInACallback_StopsTheRestOfThatObjectsBehaviours()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var ball = f.Ball(new Vector2(0, 2));
        var first = PhysicsFixture.Record(ball);
        var second = PhysicsFixture.Record(ball);
        // Both recorders sit on the ball and hear events in the order they were added, so the
        // destroy happens before the second one's turn. A single event in the first also shows
        // that no exit follows for the destroyed object.
        first.OnEvent = _ => f.World.Destroy(ball);

        f.Step(60);

        Assert.Single(first.Events);
        Assert.Empty(second.Events);
    }

    [Fact]
    public void DeactivateInACallback_SkipsTheObjectAndItsBodyWaits()
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        var ball = f.Ball(new Vector2(0, 2));
        var ballLog = PhysicsFixture.Record(ball);
        PhysicsFixture.Record(ground).OnEvent = e => { if (e.Kind == "CollisionEnter") ball.SetActive(false); };

        f.Step(60);

        Assert.Empty(ballLog.Events);
        Assert.False(ball.ActiveSelf);
        // The position is read after the deactivation and compared exactly after ten more steps,
        // so even a slight fall under gravity would fail.
        var y = PhysicsFixture.Body(ball).Position.Y;
        f.Step(10);
        Assert.Equal(y, PhysicsFixture.Body(ball).Position.Y);
    }

    [Fact]
    public void CloneAndMoveInACallback_TakeEffectAtTheNextStep()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var ball = f.Ball(new Vector2(0, 2));
        GameObject? clone = null;
        PhysicsFixture.Record(ball).OnEvent = e =>
        {
            // The moved ball lands a second time at x -5 and enters a new contact. Without the
            // check on clone it would be cloned and thrown back up again.
            if (e.Kind != "CollisionEnter" || clone is not null) return;
            clone = f.World.Instantiate(ball, new Vector3(5, 3, 0), 0);
            ball.Transform.Position = new Vector3(-5, 3, 0);
        };

        f.Step(120);

        Assert.NotNull(clone);
        Assert.NotSame(PhysicsFixture.Body(ball), PhysicsFixture.Body(clone));
        Assert.Equal(5f, PhysicsFixture.Body(clone).Position.X, 3);
        Assert.Equal(-5f, PhysicsFixture.Body(ball).Position.X, 3);
        Assert.Equal(0.5f, PhysicsFixture.Body(clone).Position.Y, 1);
        Assert.Equal(0.5f, PhysicsFixture.Body(ball).Position.Y, 1);
    }
}
