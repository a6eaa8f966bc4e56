using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>Bodies shown between their last two poses for drawing, and put back exactly.</summary>
public sealed class PoseInterpolationTests
{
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
        var before = ball.Transform.Position;
        float turnBefore = ball.Transform.Rotation;
        f.Step();
        var after = ball.Transform.Position;
        float turnAfter = ball.Transform.Rotation;

        f.World.Physics.ShowBetweenSteps(alpha);
        Assert.Equal(before.Y + (after.Y - before.Y) * alpha, ball.Transform.Position.Y, 4);
        Assert.Equal(turnBefore + (turnAfter - turnBefore) * alpha, ball.Transform.Rotation, 3);
        f.World.Physics.ShowStepPoses();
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
        ball.Transform.Position = new Vector3(-4, 2, 0);
        f.World.Physics.ShowBetweenSteps(0.5f);
        Assert.Equal(new Vector3(-4, 2, 0), ball.Transform.Position);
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
