using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

/// <summary>
/// The world's hashes: <see cref="PhysicsWorld.TransformHash"/>, of every object's bodies, and
/// <see cref="PhysicsWorld.LiveBodyHash"/>, of the bodies the steps simulate, which two machines compare during a match.
/// Equal runs agree; the smallest difference in a position or a rotation shows.
/// </summary>
public class TransformHashTests
{
    /// <summary>A pile of boxes and a ball over the ground, the first boxes moved right by <paramref name="nudge"/>.</summary>
    internal static PhysicsFixture Pile(float nudge = 0f, bool spinBall = false)
    {
        var f = new PhysicsFixture();
        f.Ground();
        for (int i = 0; i < 5; i++) f.Box(new Vector2(0.3f * i + nudge, 1 + 1.1f * i));
        var ball = f.Ball(new Vector2(0.2f, 8));
        if (spinBall) ball.GetComponent<Rigidbody2D>()!.Rotation = 1e-3f;
        return f;
    }

    internal static ulong Hash(PhysicsFixture f, bool live) => live ? f.World.Physics.LiveBodyHash() : f.World.Physics.TransformHash();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EqualRuns_GiveEqualHashes(bool live)
    {
        var a = Pile();
        var b = Pile();
        a.Step(120);
        b.Step(120);
        Assert.Equal(Hash(a, live), Hash(b, live));
    }

    [Theory]
    [InlineData(false, 1e-6f, false)] // a position
    [InlineData(false, 0f, true)]     // a rotation
    [InlineData(true, 1e-6f, false)]
    [InlineData(true, 0f, true)]
    public void Hash_ChangesWithTheSmallestDifference(bool live, float nudge, bool spin)
    {
        var a = Pile();
        var b = Pile(nudge, spin);
        a.Step(1);
        b.Step(1);
        Assert.NotEqual(Hash(a, live), Hash(b, live));
    }

    [Fact]
    public void Hash_IsFnv1aOverPositionAndRotationBits()
    {
        var f = new PhysicsFixture();
        f.Box(new Vector2(1.5f, -2f));
        ulong h = 14695981039346656037UL;
        // Order matters: x, y, then rotation, four bytes each, with the xor before the
        // multiplication, which has to wrap at 64 bits.
        foreach (float v in new[] { 1.5f, -2f, 0f })
            foreach (byte b in BitConverter.GetBytes(v))
            {
                h ^= b;
                h *= 1099511628211UL;
            }
        Assert.Equal(h, f.World.Physics.TransformHash());
    }
}
