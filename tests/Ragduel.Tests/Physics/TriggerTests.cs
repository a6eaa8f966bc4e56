/*
 * Checks that triggers report overlaps without pushing anything. Each test attaches a
 * ContactRecorder or watches a body's position, steps the world, and reads the resulting events or
 * motion. Covered are a trigger zone, a trigger on the moving body, a collider switched to trigger
 * while running, and a trigger moved away from a resting body.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void BallFallingThroughATrigger_HearsEnterStayExit_AndFallsFreely()
    {
        var f = new PhysicsFixture();
        var zone = f.TriggerZone(new Vector2(0, 0), new Vector2(4, 1));
        var ball = f.Ball(new Vector2(0, 2), radius: 0.25f);
        var ballLog = PhysicsFixture.Record(ball);
        var zoneLog = PhysicsFixture.Record(zone);

        // The zone spans -0.5 to 0.5, so the ball touches it after falling 1.25 and leaves after
        // 2.75, at about 0.5 and 0.75 seconds; the run has to outlast both.
        f.Step(50);

        var kinds = ballLog.Kinds.ToList();
        Assert.Equal("TriggerEnter", kinds[0]);
        Assert.Equal("TriggerExit", kinds[^1]);
        Assert.All(kinds.Skip(1).SkipLast(1), k => Assert.Equal("TriggerStay", k));
        // The check above would also pass with nothing between enter and exit, so this demands at
        // least one stay.
        Assert.True(kinds.Count >= 3);
        Assert.Equal(ballLog.Kinds, zoneLog.Kinds);
        Assert.Equal("Zone", ballLog.Events[0].Other);
        Assert.Equal("Ball", zoneLog.Events[0].Other);
        // Nothing pushed the ball: it is exactly where free fall puts it.
        Assert.Equal(-50 * PhysicsFixture.Dt * 9.81f, PhysicsFixture.Body(ball).Velocity.Y, 3);
    }

    [Fact]
    public void TriggerOnTheMovingBody_ReportsOverlapsWithSolidColliders()
    {
        var f = new PhysicsFixture(gravity: false);
        f.Box(new Vector2(0, 0), type: RigidbodyType2D.Static, name: "Wall");
        var probe = f.Ball(new Vector2(-3, 0), spawn: false);
        // Set before the spawn so that the probe is a trigger from its first step.
        probe.GetComponent<CircleCollider2D>()!.IsTrigger = true;
        PhysicsFixture.Body(probe).Velocity = new Vector2(10, 0);
        var log = PhysicsFixture.Record(probe);
        f.World.Spawn(probe);

        f.Step(40);

        Assert.Contains(log.Events, e => e.Kind == "TriggerEnter" && e.Other == "Wall");
        Assert.Contains(log.Events, e => e.Kind == "TriggerExit" && e.Other == "Wall");
        Assert.DoesNotContain(log.Events, e => e.Kind.StartsWith("Collision"));
        // Exact, because even a slight push from the wall would alter the speed.
        Assert.Equal(10f, PhysicsFixture.Body(probe).Velocity.X);
    }

    [Fact]
    public void Collider_BecomesATrigger_WhenIsTriggerIsSetWhileRunning()
    {
        var f = new PhysicsFixture();
        var ground = f.Ground();
        // Radius and height are both 0.5, so the ball starts out touching the ground's top face at
        // 0.
        var ball = PhysicsFixture.Body(f.Ball(new Vector2(0, 0.5f)));
        f.Step(20);
        Assert.Equal(0.5f, ball.Position.Y, 1);
        ground.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        f.Step(40);
        Assert.True(ball.Position.Y < -0.5f, "the ball fell through the ground turned trigger");
    }

    [Fact]
    public void WeightlessBodyLongAtRestInATrigger_StillHearsTheExit_WhenTheTriggerMovesAway()
    {
        var f = new PhysicsFixture();
        var zone = f.TriggerZone(Vector2.Zero, new Vector2(2, 2));
        var go = f.Ball(Vector2.Zero, radius: 0.25f, spawn: false);
        // Without weight the ball stays where it is, inside the zone, with nothing to keep it
        // moving.
        PhysicsFixture.Body(go).GravityScale = 0f;
        var log = PhysicsFixture.Record(go);
        f.World.Spawn(go);
        f.Step(100); // far beyond the time a resting body would be put to sleep

        // Only the zone moves, and it has no body, so the exit has to be noticed although the ball
        // itself is at rest.
        zone.Transform.Position = new Vector3(10, 0, 0);
        f.Step();

        Assert.Equal("TriggerExit", log.Events[^1].Kind);
        // The exit must come in the very next step after the 100, not some steps later.
        Assert.Equal(101, log.Events[^1].Step);
    }
}
