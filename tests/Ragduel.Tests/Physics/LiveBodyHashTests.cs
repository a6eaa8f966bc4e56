using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>The hash two machines compare during a match: equal runs agree, any difference in a simulated body shows.</summary>
public class LiveBodyHashTests
{
    private static PhysicsFixture Pile(float nudge = 0f, bool spinBall = false)
    {
        var f = TransformHashTests.Pile(nudge);
        if (spinBall) f.World.FindComponent<Rigidbody2D>("Ball")!.Rotation = 1e-3f;
        return f;
    }

    [Fact]
    public void EqualRuns_GiveEqualHashes()
    {
        var a = Pile();
        var b = Pile();
        a.Step(120);
        b.Step(120);
        Assert.Equal(a.World.Physics.LiveBodyHash(), b.World.Physics.LiveBodyHash());
    }

    [Theory]
    [InlineData(1e-6f, false)] // a position
    [InlineData(0f, true)]     // a rotation
    public void Hash_ChangesWithTheSmallestDifference(float nudge, bool spin)
    {
        var a = Pile();
        var b = Pile(nudge, spin);
        a.Step(1);
        b.Step(1);
        Assert.NotEqual(a.World.Physics.LiveBodyHash(), b.World.Physics.LiveBodyHash());
    }

    [Fact]
    public void ABodyTheStepsDoNotSimulate_DoesNotCount()
    {
        var a = Pile();
        var b = Pile();
        var parked = b.Box(new Vector2(30, 30));
        parked.SetActive(false);
        a.Step(2);
        b.Step(2);
        Assert.Equal(a.World.Physics.LiveBodyHash(), b.World.Physics.LiveBodyHash());
        parked.SetActive(true);
        b.Step(1);
        a.Step(1);
        Assert.NotEqual(a.World.Physics.LiveBodyHash(), b.World.Physics.LiveBodyHash());
    }
}
