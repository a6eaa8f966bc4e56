using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>The hash two machines compare during a match counts only the bodies the steps simulate (with the other hash, in <see cref="TransformHashTests"/>).</summary>
public class LiveBodyHashTests
{
    [Fact]
    public void ABodyTheStepsDoNotSimulate_DoesNotCount()
    {
        var a = TransformHashTests.Pile();
        var b = TransformHashTests.Pile();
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
