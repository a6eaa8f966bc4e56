using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>A hinge's anchor gap is the distance between its two world anchors, read from the bodies' poses.</summary>
public class HingeAnchorGapTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.3f, 0.4f, 0f)]
    [InlineData(0.3f, 0f, 0f)]   // along one axis only: the other coordinate alone must not keep the last answer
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
        // The bar and ball again, away from the origin and pinned a little above the bar's axis, so that a sign lost in
        // the arithmetic shows; the gap is asked once, then the other side's pose changes and it is asked again.
        var origin = new Vector2(3f, 2f);
        var f = new PhysicsFixture(gravity: false);
        var ball = f.Ball(origin + new Vector2(-0.5f, 0f), 0.2f, name: "Ball");
        var bar = f.Box(origin + new Vector2(1f, 0f), new Vector2(2f, 0.2f), spawn: false, name: "Bar");
        bar.AddComponent(new HingeJoint2D { Anchor = new Vector2(-1f, 0.05f), ConnectedBody = PhysicsFixture.Body(ball) });
        var hinge = bar.GetComponent<HingeJoint2D>()!;
        f.World.Spawn(bar);
        f.Step();
        Assert.Equal(0f, hinge.AnchorGap!.Value, 4);

        var other = PhysicsFixture.Body(ball);
        var pin = PhysicsFixture.Body(bar).Position + Mathf.Rotate(new Vector2(-1f, 0.05f), PhysicsFixture.Body(bar).Rotation);
        float expected;
        switch (change)
        {
            case "ball moved":
                other.Position += new Vector2(0f, 0.3f);
                expected = 0.3f;
                break;
            default:
                // The ball's anchor sits where the pin was when the hinge was made; turned a quarter, it swings round.
                var local = pin - other.Position;
                other.Rotation += 90f;
                expected = Vector2.Distance(other.Position + new Vector2(-local.Y, local.X), pin);
                break;
        }
        Assert.Equal(expected, hinge.AnchorGap!.Value, 4);
    }
}
