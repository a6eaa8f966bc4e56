/*
 * Guards the stored world position, rotation and scale of transforms against going stale. The
 * method is comparison: one chain is read first, so that its world values are stored, and is then
 * changed, while a second chain from the same Chain helper gets the same change without having
 * been read. Both must then agree exactly. The tests apply this to writes at each level, to moving
 * a subtree under a new parent and to cloning.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Core;

/// <summary>World values are kept between reads; every write on the chain must make them follow, bit for bit.</summary>
public sealed class TransformWorldCacheTests
{
    /// <summary>A root → mid → leaf → tip chain with rotations, a mirrored scale and depth, so every term of the maths counts.</summary>
    private static Transform[] Chain()
    {
        // These numbers must stay the same from call to call, since two results of this method are
        // compared with each other. The array runs from root to tip, and the level numbers in the
        // tests index into it.
        var root = new GameObject("root").Transform;
        root.LocalPosition = new Vector3(1.25f, -0.5f, 2f);
        root.LocalRotation = 33f;
        root.LocalScale = new Vector3(1.5f, 0.75f, 1f);
        var mid = Child(root, new Vector3(0.3f, 1.1f, 0.5f), -71f, new Vector3(-1f, 1.2f, 2f));
        var leaf = Child(mid, new Vector3(-0.7f, 0.2f, 0f), 12.5f, new Vector3(0.9f, 0.9f, 1f));
        var tip = Child(leaf, new Vector3(0.1f, -0.4f, 1f), 200f, Vector3.One);
        return new[] { root, mid, leaf, tip };
    }

    private static Transform Child(Transform parent, Vector3 position, float rotation, Vector3 scale)
    {
        var t = new GameObject("c").Transform;
        // The parent is set first and the local values after it, so the child ends up with exactly
        // the local numbers passed in.
        t.SetParent(parent, worldPositionStays: false);
        t.LocalPosition = position;
        t.LocalRotation = rotation;
        t.LocalScale = scale;
        return t;
    }

    /// <summary>
    /// The Local cases change the present value, while Position and Rotation set fixed world
    /// values. A name without a case here writes nothing, so names in the test rows must match
    /// these exactly.
    /// </summary>
    private static void Write(Transform t, string what)
    {
        switch (what)
        {
            case "LocalPosition": t.LocalPosition += new Vector3(0.37f, -1.3f, 0.25f); break;
            case "LocalRotation": t.LocalRotation += 47.5f; break;
            case "LocalScale": t.LocalScale *= new Vector3(1.3f, -0.6f, 2f); break;
            case "Position": t.Position = new Vector3(-3.1f, 4.7f, 1f); break;
            case "Rotation": t.Rotation = -123f; break;
        }
    }

    private static void AssertSameWorld(Transform expected, Transform actual)
    {
        // Compared without a tolerance, so a value kept from a slightly different calculation also
        // fails.
        Assert.Equal(expected.Position, actual.Position);
        Assert.Equal(expected.Rotation, actual.Rotation);
        Assert.Equal(expected.LossyScale, actual.LossyScale);
    }

    /// <summary>Reads either every world value of the chain, or only the tip's position and rotation (which leave the
    /// transforms above it without values of their own).</summary>
    private static void Read(Transform[] chain, bool everything)
    {
        // Comparing a transform with itself is used here just to read all three of its world
        // values.
        if (everything) foreach (var t in chain) AssertSameWorld(t, t);
        else _ = (chain[^1].Position, chain[^1].Rotation);
    }

    [Theory]
    [InlineData(0, "LocalPosition", true)]
    [InlineData(0, "LocalPosition", false)]
    [InlineData(0, "LocalRotation", false)]
    [InlineData(0, "LocalScale", true)]
    [InlineData(0, "Position", false)]
    [InlineData(1, "LocalRotation", true)]
    [InlineData(1, "LocalScale", false)]
    [InlineData(1, "Rotation", true)]
    [InlineData(2, "Position", false)]
    [InlineData(3, "LocalPosition", true)]
    public void WorldValuesBelowAWrite_MatchAFreshChain_AfterTheyWereRead(int level, string what, bool readEverything)
    {
        var read = Chain();
        Read(read, readEverything);
        var fresh = Chain();

        Write(read[level], what);
        Write(fresh[level], what);

        // Covers the whole chain, so transforms above the write are checked for staying unchanged
        // as well as those below it for following.
        for (int i = 0; i < read.Length; i++) AssertSameWorld(fresh[i], read[i]);
    }

    [Fact]
    public void WorldValues_FollowTheNewParent_WhenASubtreeThatWasReadIsMoved()
    {
        var read = Chain();
        var other = Chain();
        // Both chains are read before the move, so old values exist under the former parent as
        // well as along the new one.
        Read(read, everything: false);
        Read(other, everything: false);

        read[2].SetParent(other[1], worldPositionStays: false);
        other[0].LocalRotation = 5f; // a write above the new place reaches the moved subtree too

        var fresh = Chain();
        var freshOther = Chain();
        // The same move and the same write in the same order, on chains that were not read
        // beforehand.
        fresh[2].SetParent(freshOther[1], worldPositionStays: false);
        freshOther[0].LocalRotation = 5f;
        AssertSameWorld(fresh[2], read[2]);
        AssertSameWorld(fresh[3], read[3]);
    }

    [Fact]
    public void Clone_ShowsItsOwnWorldValues_WhenTheTemplateWasReadAndTheCloneIsPlacedElsewhere()
    {
        var template = Chain();
        // Fills in the template's world values before the copy, which would show up in the clone
        // if they were carried over.
        foreach (var t in template) AssertSameWorld(t, t);
        var world = new World(new WorldOptions { LogSinks = Array.Empty<ILogSink>() });

        var clone = world.Instantiate(template[0].GameObject, new Vector3(7f, 8f, 0f), 90f);

        var fresh = Chain();
        fresh[0].Position = new Vector3(7f, 8f, 0f);
        fresh[0].Rotation = 90f;
        // Three first children down from the clone's root: mid, leaf, tip. The tip depends on
        // every transform above it, so checking it alone covers the chain.
        var cloneTip = clone.Transform.GetChild(0).GetChild(0).GetChild(0);
        AssertSameWorld(fresh[3], cloneTip);
    }
}
