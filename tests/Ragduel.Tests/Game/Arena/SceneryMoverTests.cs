/*
 * Checks the movers that carry arena platforms along a course: to and fro, along a path, spinning
 * and swinging. Each course is a function of the steps counted so far, with a period and sometimes
 * a phase, so a test runs a chosen number of steps and compares the pose with one worked out by
 * hand. Platform builds a slab and lets the caller attach the mover, and PositionAfter wraps that
 * for tests that need only the final place. Further tests cover riders, repeatable runs, movers
 * sharing one body, and movers that are disabled or lack a kinematic body.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Movers;
using Ragduel.Tests.Physics;

namespace Ragduel.Tests.Game.Arena;

public class SceneryMoverTests
{
    private static readonly Vector2 Origin = new(1, 1);

    /// <summary>A kinematic slab 6 wide and 0.5 deep at <paramref name="at"/>, moved by what <paramref name="attach"/> adds.</summary>
    private static GameObject Platform(PhysicsFixture f, Vector2 at, Action<GameObject> attach)
    {
        // The mover is attached after the position is set and before the spawn, so its course is
        // measured from where the slab was put.
        var platform = new GameObject("Plateforme");
        platform.Transform.Position = new Vector3(at, 0);
        platform.AddComponent<BoxCollider2D>().Size = new Vector2(6f, 0.5f);
        attach(platform);
        return f.World.Spawn(platform);
    }

    /// <summary>A fighter-sized dynamic body standing on the platform's top.</summary>
    private static Rigidbody2D Rider(PhysicsFixture f, Vector2 platformAt, float x = 0f)
    {
        // Half the slab's depth, 0.25, plus half the rider's height, 0.8, puts the rider's foot
        // exactly on the top.
        var rider = f.Box(platformAt + new Vector2(x, 0.25f + 0.8f), new Vector2(0.6f, 1.6f), name: "Rider");
        var body = PhysicsFixture.Body(rider);
        body.Mass = 5f;
        return body;
    }

    private static Vector2 PositionAfter(int steps, Action<GameObject> attach)
    {
        var f = new PhysicsFixture(gravity: false);
        var body = PhysicsFixture.Body(Platform(f, Origin, attach));
        f.Step(steps);
        Assert.Empty(f.World.CaughtExceptions);
        return body.Position;
    }

    /// <summary>
    /// Steps and phase add up: 25 steps with a phase of 25 are 50 of 100, the far end, while a
    /// phase of −25 cancels them and leaves the slab at its start. The comparison has no tolerance,
    /// so the ends must be hit exactly.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0)]
    [InlineData(50, 4f, -2f, 0)]    // the far end, half a period in
    [InlineData(100, 0f, 0f, 0)]    // back, a period in
    [InlineData(150, 4f, -2f, 0)]
    [InlineData(25, 4f, -2f, 25)]   // a phase of a quarter period starts it a quarter of the way round
    [InlineData(25, 0f, 0f, -25)]   // a negative phase runs it late
    public void Shuttle_IsExactlyAtItsEnds_EveryHalfPeriod(int steps, float x, float y, int phase)
    {
        var at = PositionAfter(steps, p => ShuttleMover.Attach(p, new Vector2(4, -2), 100, phase));
        Assert.Equal(Origin + new Vector2(x, y), at);
    }

    [Fact]
    public void Shuttle_GlidesSlowlyNearItsEnds_AndFastestMidway()
    {
        // A quarter of the period is the middle of the way out, 2 of 4. At an even speed 5 steps
        // would give 0.4; the eased course gives about 0.1.
        var quarter = PositionAfter(25, p => ShuttleMover.Attach(p, new Vector2(4, 0), 100));
        var near = PositionAfter(5, p => ShuttleMover.Attach(p, new Vector2(4, 0), 100));
        Assert.Equal(Origin.X + 2f, quarter.X, 4);
        Assert.InRange(near.X - Origin.X, 0.05f, 0.15f);  // 4 · (1 − cos 18°) / 2 ≈ 0.098
    }

    // Right 3 in 30 steps, a 10-step pause, up 2 in 20, and back to the start in 40.
    private static readonly PathLeg[] Loop =
    {
        new(new Vector2(3, 0), 30), new(new Vector2(3, 0), 10), new(new Vector2(3, 2), 20), new(Vector2.Zero, 40),
    };

    /// <summary>
    /// A leg is a target measured from the start and the steps taken to reach it, so a pause is a
    /// leg that repeats the target before it. Step 80 is 20 steps into the 40-step way back from
    /// (3, 2), which is halfway: (1.5, 1).
    /// </summary>
    [Theory]
    [InlineData(15, 1.5f, 0f)]
    [InlineData(30, 3f, 0f)]
    [InlineData(38, 3f, 0f)]    // pausing
    [InlineData(50, 3f, 1f)]
    [InlineData(80, 1.5f, 1f)]
    [InlineData(100, 0f, 0f)]   // the course starts again
    [InlineData(115, 1.5f, 0f)]
    public void Path_FollowsItsLegsAtEvenSpeeds_AndStartsAgain(int steps, float x, float y)
    {
        var at = PositionAfter(steps, p => PathMover.Attach(p, Loop));
        Assert.Equal(Origin + new Vector2(x, y), at);
    }

    /// <summary>
    /// The course lasts 60 steps. Step 59 is nine tenths down the last leg, at −2.7; step 60 jumps
    /// straight back to the start without gliding, and 25 steps later the train is halfway along
    /// the first leg.
    /// </summary>
    [Fact]
    public void Path_ThatEndsAwayFromItsStart_StartsAgainThere()
    {
        var f = new PhysicsFixture(gravity: false);
        var legs = new[] { new PathLeg(new Vector2(10, 0), 50), new PathLeg(new Vector2(10, -3), 10) };
        var train = PhysicsFixture.Body(Platform(f, Vector2.Zero, p => PathMover.Attach(p, legs)));
        f.Step(59);
        Assert.Equal(new Vector2(10f, -2.7f), train.Position, new Vector2Comparer(1e-5f));
        f.Step();
        Assert.Equal(Vector2.Zero, train.Position);
        f.Step(25);
        Assert.Equal(new Vector2(5f, 0f), train.Position);
    }

    /// <summary>
    /// A period of 200 turns 1.8° a step, and a negative period turns the other way. The angle is
    /// wrapped before comparing, so 250 steps, 450° in all, count as 90°.
    /// </summary>
    [Theory]
    [InlineData(200, 50, 90f)]
    [InlineData(200, 100, 180f)]
    [InlineData(200, 200, 0f)]      // a full turn
    [InlineData(200, 250, 90f)]
    [InlineData(-200, 50, -90f)]    // clockwise
    public void Spin_TurnsAQuarterEveryQuarterPeriod(int period, int steps, float degrees)
    {
        var f = new PhysicsFixture(gravity: false);
        var body = PhysicsFixture.Body(Platform(f, Origin, p => SpinMover.Attach(p, period)));
        f.Step(steps);
        Assert.Equal(degrees, Mathf.WrapAngle(body.Rotation), 3);
        Assert.Equal(Origin, body.Position);
    }

    /// <summary>
    /// The swing starts level, is at +30° after a quarter of its 200 steps, level again at half and
    /// at −30° after three quarters.
    /// </summary>
    [Theory]
    [InlineData(50, 30f)]
    [InlineData(100, 0f)]
    [InlineData(150, -30f)]
    public void Swing_ReachesItsAmplitudeEitherSide(int steps, float degrees)
    {
        var f = new PhysicsFixture(gravity: false);
        var body = PhysicsFixture.Body(Platform(f, Origin, p => SwingMover.Attach(p, 30f, 200)));
        f.Step(steps);
        Assert.Equal(degrees, body.Rotation, 3);
    }

    /// <summary>
    /// 150 steps are half the period of 300, so the platform is exactly at its far end, then back
    /// home after 150 more. The rider is moved only by contact and friction, so it is allowed to be
    /// 0.1 off.
    /// </summary>
    [Theory]
    [InlineData(4f, 0f)]   // sideways: friction carries the rider
    [InlineData(0f, 3f)]   // a lift: the rider is pushed up
    public void FighterOnAMovingPlatform_RidesIt(float x, float y)
    {
        var f = new PhysicsFixture();
        var platform = PhysicsFixture.Body(Platform(f, Vector2.Zero, p => ShuttleMover.Attach(p, new Vector2(x, y), 300)));
        var rider = Rider(f, Vector2.Zero);
        f.Step(150);
        Assert.Equal(new Vector2(x, y), platform.Position);
        Assert.Equal(x, rider.Position.X, 0.1f);
        Assert.Equal(y + 1.05f, rider.Position.Y, 0.1f);
        f.Step(150);
        Assert.Equal(0f, rider.Position.X, 0.1f);
        Assert.Equal(1.05f, rider.Position.Y, 0.1f);
    }

    [Fact]
    public void TwoRunsWithTheSameSeed_RepeatEveryPose()
    {
        (ulong Hash, Vector2 Rider, Vector2 Platform) Run()
        {
            var f = new PhysicsFixture();
            var platform = PhysicsFixture.Body(Platform(f, Vector2.Zero, p => ShuttleMover.Attach(p, new Vector2(5, 2), 170, phaseSteps: 40)));
            SpinMover.Attach(f.World.Spawn(new GameObject("Roue") { Transform = { Position = new Vector3(0, 4, 0) } }), 90);
            // The rider's place comes from the world's own random source, so the runs can only
            // match if both worlds start from the same seed. The results are compared exactly,
            // hash included.
            var rider = Rider(f, Vector2.Zero, f.World.Random.Range(-2f, 2f));
            f.Step(400);
            return (f.World.Physics.TransformHash(), rider.Position, platform.Position);
        }
        var first = Run();
        var second = Run();
        Assert.Equal(first, second);
    }

    /// <summary>
    /// A phase has to show from the start, or the platform would jump on its first step. 50 of 100
    /// steps is the shuttle's far end, and 50 of 200 is the swing's full 30°.
    /// </summary>
    [Fact]
    public void Phase_PlacesTheObjectOnItsCourse_BeforeTheFirstStep()
    {
        var f = new PhysicsFixture(gravity: false);
        var platform = Platform(f, Origin, p =>
        {
            ShuttleMover.Attach(p, new Vector2(4, 0), 100, phaseSteps: 50);
            SwingMover.Attach(p, 30f, 200, phaseSteps: 50);
        });
        f.World.Frame(0);  // starts the behaviours, runs no step
        Assert.Equal(0, f.World.Time.StepCount);
        Assert.Equal(new Vector3(Origin + new Vector2(4, 0), 0), platform.Transform.Position);
        Assert.Equal(30f, platform.Transform.Rotation, 3);
    }

    /// <summary>
    /// The second mover must take over the body the first one added. One sets only the position and
    /// the other only the angle, so after 50 steps both courses show in full: half of 100 and a
    /// quarter of 200.
    /// </summary>
    [Fact]
    public void MovingAndTurningMovers_OnOneObject_Combine_OnOneBody()
    {
        var f = new PhysicsFixture(gravity: false);
        var platform = Platform(f, Origin, p =>
        {
            ShuttleMover.Attach(p, new Vector2(4, 0), 100);
            SpinMover.Attach(p, 200);
        });
        f.Step(50);
        Assert.Single(platform.GetComponents<Rigidbody2D>());
        var body = PhysicsFixture.Body(platform);
        Assert.Equal(Origin + new Vector2(4, 0), body.Position);
        Assert.Equal(90f, body.Rotation, 3);
    }

    /// <summary>Moves its body a unit per step along its own x axis and turns it a degree per step, as a shuttle of a set speed does.</summary>
    private sealed class OwnAxesShuttle : Behaviour
    {
        public KinematicMotion? Motion;

        protected internal override void FixedUpdate()
        {
            // Created on the first step and then kept, because it adds up the moves from one step
            // to the next. The move comes before the turn, so the first one is made at the
            // starting angle.
            Motion ??= new KinematicMotion(GetComponent<Rigidbody2D>()!);
            Motion.MoveByLocal(new Vector2(1, 0));
            Motion.TurnBy(1f);
        }
    }

    [Fact]
    public void KinematicMotion_AddsUpMovesInTheBodysOwnAxes_AsItTurns()
    {
        var f = new PhysicsFixture(gravity: false);
        var go = new GameObject("Navette");
        go.Transform.Rotation = 90f;
        SceneryMover.KinematicBody(go);
        go.AddComponent<OwnAxesShuttle>();
        f.World.Spawn(go);
        f.Step(3);
        var body = PhysicsFixture.Body(go);
        // Along its own x: up at 90°, then at 91° and 92°.
        var expected = Vector2.Zero;
        for (int i = 0; i < 3; i++) expected += Mathf.Rotate(new Vector2(1, 0), 90f + i);
        Assert.Equal(expected, body.Position, new Vector2Comparer(1e-5f));
        Assert.Equal(93f, body.Rotation, 3);
        // A body made by Box is dynamic, and KinematicMotion refuses it on construction.
        Assert.Throws<ArgumentException>(() => new KinematicMotion(PhysicsFixture.Body(f.Box(Vector2.Zero))));
    }

    /// <summary>
    /// The mover counts its own enabled steps: 25 before the stop and 25 after make 50, the far
    /// end. Had the 30 steps in between counted, it would be at step 80, about 1.4 from the start.
    /// </summary>
    [Fact]
    public void DisabledMover_StandsStill_AndResumesItsCourseWhereItStopped()
    {
        var f = new PhysicsFixture(gravity: false);
        var platform = Platform(f, Origin, p => ShuttleMover.Attach(p, new Vector2(4, 0), 100));
        var body = PhysicsFixture.Body(platform);
        var mover = platform.GetComponent<ShuttleMover>()!;
        f.Step(25);
        var paused = body.Position;
        mover.Enabled = false;
        f.Step(30);
        Assert.Equal(paused, body.Position);
        mover.Enabled = true;
        f.Step(25);
        Assert.Equal(Origin + new Vector2(4, 0), body.Position);
    }

    /// <summary>
    /// The mover is added directly and not through Attach, so nobody provides a kinematic body. It
    /// must report this once, naming its object, and not again on each of the 50 steps. Gravity is
    /// off so that the dynamic body would stay at zero by itself.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(RigidbodyType2D.Dynamic)]
    public void Mover_WithoutAKinematicBody_ReportsItAndMovesNothing(RigidbodyType2D? bodyType)
    {
        var f = new PhysicsFixture(gravity: false);
        var go = new GameObject("Bloc");
        if (bodyType is { } type) go.AddComponent<Rigidbody2D>().BodyType = type;
        go.AddComponent<BoxCollider2D>();
        go.AddComponent<ShuttleMover>().travel = new Vector2(3, 0);
        f.World.Spawn(go);
        f.Step(50);
        Assert.Single(f.World.CaughtExceptions, e => e.Contains("Bloc"));
        Assert.Equal(Vector3.Zero, go.Transform.Position);
    }
}
