using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>A hinge's anchor gap is the distance between its two world anchors, read from the bodies' poses.</summary>
public class HingeAnchorGapTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.3f, 0.4f, 0f)]
    [InlineData(0f, 0f, 30f)]    // turned about its centre: the end swings off the pin
    [InlineData(-0.5f, 0.2f, 135f)]
    [InlineData(2f, -1f, -80f)]
    public void AnchorGap_IsTheDistanceFromTheBarsEndToThePin(float dx, float dy, float turn)
    {
        // A 2 m bar hinged at its left end to a 1 kg ball 0.5 m to the left of it, both weightless, with nothing moving.
        var f = new PhysicsFixture(gravity: false);
        var ball = f.Ball(new Vector2(-0.5f, 0f), 0.2f, name: "Ball");
        var bar = f.Box(new Vector2(1f, 0f), new Vector2(2f, 0.2f), spawn: false, name: "Bar");
        bar.AddComponent(new HingeJoint2D { Anchor = new Vector2(-1f, 0f), ConnectedBody = PhysicsFixture.Body(ball) });
        var hinge = bar.GetComponent<HingeJoint2D>()!;
        f.World.Spawn(bar);
        f.Step();
        Assert.Equal(0f, hinge.AnchorGap!.Value, 4);

        // Pulled apart by hand, then read before the solver closes it again.
        var body = PhysicsFixture.Body(bar);
        body.Position += new Vector2(dx, dy);
        body.Rotation = turn;
        var end = body.Position + Mathf.Rotate(new Vector2(-1f, 0f), turn);
        var pin = PhysicsFixture.Body(ball).Position + new Vector2(0.5f, 0f);
        Assert.Equal(Vector2.Distance(end, pin), hinge.AnchorGap!.Value, 4);
    }

    [Theory]
    [InlineData("ball moved")]
    [InlineData("ball turned")]
    public void AnchorGap_AskedAgain_FollowsEveryChangeOfEitherSide(string change)
    {
        // The same bar and ball; the gap is asked once, then the other side's pose changes and it is asked again.
        var f = new PhysicsFixture(gravity: false);
        var ball = f.Ball(new Vector2(-0.5f, 0f), 0.2f, name: "Ball");
        var bar = f.Box(new Vector2(1f, 0f), new Vector2(2f, 0.2f), spawn: false, name: "Bar");
        bar.AddComponent(new HingeJoint2D { Anchor = new Vector2(-1f, 0f), ConnectedBody = PhysicsFixture.Body(ball) });
        var hinge = bar.GetComponent<HingeJoint2D>()!;
        f.World.Spawn(bar);
        f.Step();
        Assert.Equal(0f, hinge.AnchorGap!.Value, 4);

        var other = PhysicsFixture.Body(ball);
        float expected;
        switch (change)
        {
            case "ball moved":
                other.Position += new Vector2(0f, 0.3f);
                expected = 0.3f;
                break;
            default:
                other.Rotation = 90f; // its anchor, 0.5 m to its right, swings up to 0.5 m above it
                expected = Vector2.Distance(new Vector2(-0.5f, 0.5f), Vector2.Zero);
                break;
        }
        Assert.Equal(expected, hinge.AnchorGap!.Value, 4);
    }
}
