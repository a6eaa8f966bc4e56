/*
 * Checks that drawing bodies between two steps looks right and leaves the simulation untouched.
 * ShowBetweenSteps writes a blended pose into the transforms, and ShowStepPoses must follow it to
 * put the stepped pose back before the next step. The first class compares shown and restored
 * poses for moving, placed, kinematic and inactive bodies. The second paces steps with a
 * StepAccumulator at several display rates and looks at the gaps between drawn positions.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>Bodies shown between their last two poses for drawing, and put back exactly.</summary>
public sealed class PoseInterpolationTests
{
    /// <summary>
    /// Five steps leave the ball in mid-air with two differing poses to blend, in height through
    /// gravity and in angle through the spin.
    /// </summary>
    private static (PhysicsFixture, GameObject) Falling()
    {
        var f = new PhysicsFixture();
        var ball = f.Ball(new Vector2(1, 10));
        PhysicsFixture.Body(ball).AngularVelocity = 90f;
        f.Step(5);
        return (f, ball);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    public void Shown_IsTheFractionOfTheWayThroughTheLastStep(float alpha)
    {
        var (f, ball) = Falling();
        // Read before and after a single step, these are the two ends of the blend.
        var before = ball.Transform.Position;
        float turnBefore = ball.Transform.Rotation;
        f.Step();
        var after = ball.Transform.Position;
        float turnAfter = ball.Transform.Rotation;

        f.World.Physics.ShowBetweenSteps(alpha);
        // With alpha 0.25, a step from height 9.0 to 8.8 would be drawn at 8.95.
        Assert.Equal(before.Y + (after.Y - before.Y) * alpha, ball.Transform.Position.Y, 4);
        Assert.Equal(turnBefore + (turnAfter - turnBefore) * alpha, ball.Transform.Rotation, 3);
        f.World.Physics.ShowStepPoses();
        // Restoring is compared without tolerance: a rounded pose would feed an error into the
        // next step.
        Assert.Equal(after, ball.Transform.Position);
        Assert.Equal(turnAfter, ball.Transform.Rotation);
    }

    [Fact]
    public void Showing_DoesNotChangeTheSimulation()
    {
        var (plain, _) = Falling();
        var (shown, _) = Falling();
        for (int i = 0; i < 30; i++)
        {
            // Both worlds take the same steps, and only one is shown and restored after each, so
            // anything the showing left behind would build up over 30 rounds and split the hashes.
            plain.Step();
            shown.Step();
            shown.World.Physics.ShowBetweenSteps(0.37f);
            shown.World.Physics.ShowStepPoses();
        }
        Assert.Equal(plain.World.Physics.TransformHash(), shown.World.Physics.TransformHash());
    }

    [Fact]
    public void BodyPlacedByCodeAfterTheStep_IsShownWhereItWasPlaced()
    {
        var (f, ball) = Falling();
        f.Step();
        // The new position no longer matches the step's result, so blending it with the earlier
        // pose would draw the ball somewhere it never was.
        ball.Transform.Position = new Vector3(-4, 2, 0);
        f.World.Physics.ShowBetweenSteps(0.5f);
        Assert.Equal(new Vector3(-4, 2, 0), ball.Transform.Position);
        f.World.Physics.ShowStepPoses();
    }

    [Fact]
    public void ShownTwice_IsStillPutBackExactly()
    {
        var (f, ball) = Falling();
        var now = ball.Transform.Position;
        f.World.Physics.ShowBetweenSteps(0.2f);
        // The transform already holds the 0.2 blend here; restoring must return to the step's pose
        // and not to that blend.
        f.World.Physics.ShowBetweenSteps(0.7f);
        f.World.Physics.ShowStepPoses();
        Assert.Equal(now, ball.Transform.Position);
    }

    [Fact]
    public void KinematicMover_IsShownBetweenItsSteps_ABodyAtRestWhereItIs()
    {
        var f = new PhysicsFixture(gravity: false);
        var mover = f.Box(Vector2.Zero, type: RigidbodyType2D.Kinematic, name: "Shuttle");
        var still = f.Box(new Vector2(5, 5), name: "Crate");
        // Gives the mover a pose at x = 0, so that the next step, which carries out MovePosition,
        // runs from 0 to 1 and half of it is 0.5.
        f.Step();
        PhysicsFixture.Body(mover).MovePosition(new Vector2(1, 0));
        f.Step();
        f.World.Physics.ShowBetweenSteps(0.5f);
        Assert.Equal(0.5f, mover.Transform.Position.X, 4);
        Assert.Equal(new Vector3(5, 5, 0), still.Transform.Position);
        f.World.Physics.ShowStepPoses();
        Assert.Equal(1f, mover.Transform.Position.X);
    }

    [Fact]
    public void BodyLeftOutOfTheLastStep_IsShownWhereItIs()
    {
        var (f, ball) = Falling();
        // Inactive during the step, the ball gets no new pose from it, so there is no movement to
        // blend although it is active again when shown.
        ball.SetActive(false);
        f.Step();
        ball.SetActive(true);
        var now = ball.Transform.Position;
        f.World.Physics.ShowBetweenSteps(0.5f);
        Assert.Equal(now, ball.Transform.Position);
        f.World.Physics.ShowStepPoses();
    }

    [Fact]
    public void FullFraction_ShowsTheStepsOwnPose()
    {
        var (f, ball) = Falling();
        var now = ball.Transform.Position;
        f.World.Physics.ShowBetweenSteps(1f);
        Assert.Equal(now, ball.Transform.Position);
        f.World.Physics.ShowStepPoses();
    }
}

/// <summary>Drawn frames at display rates that are not the step rate: a body in steady motion advances evenly.</summary>
public sealed class DrawnMotionTests
{
    /// <summary>The body's drawn x in each of <paramref name="frames"/> frames drawn at <paramref name="hertz"/>.</summary>
    private static List<float> DrawnX(int hertz, int frames, bool between)
    {
        var f = new PhysicsFixture(gravity: false);
        var ball = f.Ball(Vector2.Zero);
        PhysicsFixture.Body(ball).Velocity = new Vector2(10, 0);
        // Provides a stepped pose before the first drawn frame.
        f.Step();
        var pacer = new StepAccumulator();
        var xs = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            // Take turns the frame's time into the number of steps now due, which may be zero, and
            // Fraction then tells how far the time left over reaches into the next step.
            f.Step(pacer.Take(1.0 / hertz));
            if (between) f.World.Physics.ShowBetweenSteps(pacer.Fraction);
            xs.Add(ball.Transform.Position.X);
            // The next frame's steps have to start from the simulated pose, not the drawn one.
            f.World.Physics.ShowStepPoses();
        }
        return xs;
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    [InlineData(50)]
    [InlineData(75)]
    public void ShownBetweenSteps_EveryFrameAdvancesTheSame(int hertz)
    {
        var xs = DrawnX(hertz, 40, between: true);
        // At 10 units a second, 60 Hz should advance about 0.167 a frame and 144 Hz about 0.069,
        // whether or not a step fell in that frame.
        float expected = 10f / hertz;
        for (int i = 1; i < xs.Count; i++) Assert.Equal(expected, xs[i] - xs[i - 1], 3);
    }

    [Fact]
    public void ShownAtStepPoses_At60Hz_RepeatsAPose()
    {
        // What drawing the step poses alone looks like: one frame in six shows the same pose again (judder).
        var xs = DrawnX(60, 12, between: false);
        // Pairs each frame with the one after it; a frame in which no step was due repeats the
        // position bit for bit, so exact equality is meant.
        Assert.Contains(xs.Zip(xs.Skip(1)), p => p.First == p.Second);
    }
}
