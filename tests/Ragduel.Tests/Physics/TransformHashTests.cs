using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class TransformHashTests
{
    /// <summary>A pile of boxes and a ball over the ground, the first boxes moved right by <paramref name="nudge"/>.</summary>
    internal static PhysicsFixture Pile(float nudge = 0f)
    {
        var f = new PhysicsFixture();
        f.Ground();
        for (int i = 0; i < 5; i++) f.Box(new Vector2(0.3f * i + nudge, 1 + 1.1f * i));
        f.Ball(new Vector2(0.2f, 8));
        return f;
    }

    [Fact]
    public void EqualRuns_GiveEqualHashes()
    {
        var a = Pile();
        var b = Pile();
        a.Step(120);
        b.Step(120);
        Assert.Equal(a.World.Physics.TransformHash(), b.World.Physics.TransformHash());
    }

    [Fact]
    public void Hash_ChangesWithTheSmallestDifference()
    {
        var a = Pile();
        var b = Pile(nudge: 1e-6f);
        a.Step(1);
        b.Step(1);
        Assert.NotEqual(a.World.Physics.TransformHash(), b.World.Physics.TransformHash());
    }

    [Fact]
    public void Hash_IsFnv1aOverPositionAndRotationBits()
    {
        var f = new PhysicsFixture();
        f.Box(new Vector2(1.5f, -2f));
        ulong h = 14695981039346656037UL;
        foreach (float v in new[] { 1.5f, -2f, 0f })
            foreach (byte b in BitConverter.GetBytes(v))
            {
                h ^= b;
                h *= 1099511628211UL;
            }
        Assert.Equal(h, f.World.Physics.TransformHash());
    }
}
