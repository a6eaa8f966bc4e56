/*
 * Checks which contact callbacks objects get, in which step, and with what points, normals and
 * relative velocity. Most tests drop a body on the ground, run a fixed number of steps and read
 * the events that ContactRecorder copied during delivery. Step numbers are part of those events,
 * so the tests can tie an enter, its stays and its exit to exact steps. The later tests cover
 * child colliders, callbacks that throw, disabled behaviours and repeated dispatch.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class ContactCallbackTests
{
    /// <summary>
    /// Builds a ball with its centre at y 3 over the ground, each with a recorder. The flag sets
    /// which of the two is created first, and so which comes first in the pair. Neither order may
    /// change what the two sides hear.
    /// </summary>
    private static (PhysicsFixture f, GameObject ball, ContactRecorder ballLog, ContactRecorder groundLog) BallOverGround(bool groundFirst = true)
    {
        var f = new PhysicsFixture();
        var ground = groundFirst ? f.Ground() : null;
        var ball = f.Ball(new Vector2(0, 3));
        ground ??= f.Ground();
        return (f, ball, PhysicsFixture.Record(ball), PhysicsFixture.Record(ground));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DroppedBall_ReportsOnePointAndTheImpactVelocity_WhenItLands(bool groundFirst)
    {
        var (f, _, ballLog, groundLog) = BallOverGround(groundFirst);
        ContactEvent? enter = null;
        Vector2 velocityBefore = default;
        ballLog.OnEvent = e =>
        {
            if (e.Kind != "CollisionEnter") return;
            enter = e;
            // Copied inside the callback because the recorder overwrites this value in each
            // FixedUpdate. After sixty steps it would hold the speed of a ball at rest.
            velocityBefore = ballLog.VelocityBeforeStep;
        };

        f.Step(60);

        Assert.NotNull(enter);
        Assert.Equal("Ground", enter.Other);
        Assert.Equal(1, enter.ContactCount);
        Assert.Equal(0f, enter.Points[0].X, 3);
        Assert.Equal(0f, enter.Points[0].Y, 1);
        // The normal points from the other collider (the ground) toward this one.
        Assert.Equal(new Vector2(0, 1), enter.Normals[0], new Vector2Comparer(1e-4f));
        // Ground's velocity minus the ball's, as it entered the solver: the impact speed, upward.
        Assert.Equal(-velocityBefore.Y, enter.RelativeVelocity.Y, 5);
        // The centre falls from 3 to 0.5, so the impact speed is the root of 2 * 9.81 * 2.5, about
        // 7 m/s. The wide tolerance is there because the fall is simulated in whole steps.
        Assert.Equal(MathF.Sqrt(2 * 9.81f * 2.5f), enter.RelativeVelocity.Y, 0.5f);

        var groundEnter = Assert.Single(groundLog.Events, e => e.Kind == "CollisionEnter");
        Assert.Equal("Ball", groundEnter.Other);
        Assert.Equal(new Vector2(0, -1), groundEnter.Normals[0], new Vector2Comparer(1e-4f));
        // Both sides hear of the same contact in the same step, with the normal and the relative
        // velocity turned round for the ground.
        Assert.Equal(-enter.RelativeVelocity, groundEnter.RelativeVelocity);
        Assert.Equal(enter.Step, groundEnter.Step);
    }

    [Fact]
    public void Contact_GoesEnterThenStayEachStepThenExit_WhenTheBallIsLiftedAway()
    {
        var (f, ball, ballLog, _) = BallOverGround();
        f.Step(60);
        int staysBefore = ballLog.Events.Count(e => e.Kind == "CollisionStay");
        ball.Transform.Position = new Vector3(0, 10, 0);
        // The exit belongs to the first of these steps. The second shows that nothing more is
        // reported once the contact has ended.
        f.Step(2);

        var kinds = ballLog.Kinds.ToList();
        Assert.Equal("CollisionEnter", kinds[0]);
        Assert.Equal("CollisionExit", kinds[^1]);
        Assert.Equal(1, kinds.Count(k => k == "CollisionEnter"));
        Assert.Equal(1, kinds.Count(k => k == "CollisionExit"));
        // Everything between the first and the last event must be a stay, which rules out a
        // contact that flickers while the ball settles.
        Assert.All(kinds.Skip(1).SkipLast(1), k => Assert.Equal("CollisionStay", k));
        long enterStep = ballLog.Events[0].Step;
        Assert.Equal(60 - enterStep, staysBefore); // one stay per step after the entering one
        var exit = ballLog.Events[^1];
        Assert.Equal(61, exit.Step); // the lift is seen at the very next step
        Assert.Equal(0, exit.ContactCount);
    }

    [Fact]
    public void RestingBox_ReportsTwoPoints_AtItsBottomCorners()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box(new Vector2(0, 0.6f));
        var log = PhysicsFixture.Record(box);
        f.Step(30);
        // The last stay is used because the box has settled by then, while at first touch it may
        // report other points.
        var stay = log.Events.Last(e => e.Kind == "CollisionStay");
        Assert.Equal(2, stay.ContactCount);
        var xs = stay.Points.Select(p => p.X).OrderBy(x => x).ToArray();
        Assert.Equal(-0.5f, xs[0], 1);
        Assert.Equal(0.5f, xs[1], 1);
        Assert.All(stay.Points, p => Assert.Equal(0f, p.Y, 1));
    }

    [Fact]
    public void RestingBody_KeepsReportingStay_LongAfterItWouldHaveFallenAsleep()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var log = PhysicsFixture.Record(f.Box(new Vector2(0, 0.52f)));
        f.Step(300);
        long enter = log.Events.Single(e => e.Kind == "CollisionEnter").Step;
        // If the enter came in step 3, there would have to be 297 stays, one for each later step.
        // A body that fell asleep and went quiet would leave this count short.
        Assert.Equal(300 - enter, log.Events.Count(e => e.Kind == "CollisionStay"));
    }

    [Fact]
    public void ChildCollider_ReportsToItsOwnObjectAndToTheBodyObject()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var body = new GameObject("Body");
        body.Transform.Position = new Vector3(0, 3, 0);
        body.AddComponent(new Rigidbody2D());
        var foot = new GameObject("Foot");
        foot.Transform.SetParent(body.Transform);
        foot.Transform.LocalPosition = new Vector3(2, 0, 0);
        foot.AddComponent(new BoxCollider2D());
        var bodyLog = PhysicsFixture.Record(body);
        var footLog = PhysicsFixture.Record(foot);
        // Spawned last, when the child, its collider and both recorders are in place, so the
        // collider is built as part of the parent's body from the start.
        f.World.Spawn(body);

        f.Step(60);

        var footEnter = Assert.Single(footLog.Events, e => e.Kind == "CollisionEnter");
        var bodyEnter = Assert.Single(bodyLog.Events, e => e.Kind == "CollisionEnter");
        // The recorder takes this name from the contact's own collider, so the body's object is
        // told about the foot and not about itself.
        Assert.Equal("Foot", bodyEnter.Own);
        Assert.Equal(footEnter.Step, bodyEnter.Step);
        // The collider sits at the child's pose relative to the body: the body lands with its origin 2 m to the left.
        Assert.Equal(0.5f, PhysicsFixture.Body(body).Position.Y, 1);
        Assert.Equal(0f, PhysicsFixture.Body(body).Position.X, 2);
        // The foot is 1 wide and centred on x 2, so its corners are at 1.5 and 2.5. The range adds
        // 10 cm on both ends.
        Assert.All(footEnter.Points, p => Assert.InRange(p.X, 1.4f, 2.6f));
    }

    [Fact]
    public void ThrowingCallback_IsReported_AndTheOtherBehavioursStillHearTheContact()
    {
        var (f, ball, ballLog, groundLog) = BallOverGround();
        // Sits between two other recorders on the ball, so the one behind it shows whether
        // delivery goes on after a throw. The recorder stores an event before it calls OnEvent, so
        // its event count equals the number of throws.
        var thrower = ball.AddComponent(new ContactRecorder { OnEvent = _ => throw new InvalidOperationException("boom") });
        var after = PhysicsFixture.Record(ball);

        f.Step(60);

        Assert.Contains(thrower.Events, e => e.Kind == "CollisionEnter");
        Assert.Contains(after.Events, e => e.Kind == "CollisionEnter");
        Assert.Contains(groundLog.Events, e => e.Kind == "CollisionEnter");
        Assert.Equal(thrower.Events.Count, f.World.CaughtExceptions.Count);
        Assert.Contains("boom", f.World.CaughtExceptions[0]);
    }

    [Fact]
    public void DisabledBehaviour_HearsNothing()
    {
        var (f, _, ballLog, _) = BallOverGround();
        ballLog.Enabled = false;
        f.Step(60);
        Assert.Empty(ballLog.Events);
    }

    [Fact]
    public void Callbacks_OfAStep_AreDeliveredOnce_EvenIfDispatchIsAskedAgain()
    {
        var (f, _, ballLog, groundLog) = BallOverGround();
        f.Step(60);
        int ball = ballLog.Events.Count, ground = groundLog.Events.Count;

        // Called with no step in between, so there is nothing new to deliver and both logs must
        // keep their length.
        f.World.Physics.DispatchCallbacks();

        Assert.Equal((ball, ground), (ballLog.Events.Count, groundLog.Events.Count));
    }
}
