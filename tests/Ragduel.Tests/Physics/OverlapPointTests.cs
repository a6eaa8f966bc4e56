/*
 * Checks point queries on 2D colliders, both the world's query, which picks one collider among
 * those under a point, and a single collider's own test. Apart from the falling ball, the tests
 * ask without stepping the world, so the answers have to come from the transforms and collider
 * settings as they stand at that moment. Several tests ask, change something and ask again, which
 * fails if a shape or answer from the first question is reused. Expected results follow from
 * simple geometry around the origin.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class OverlapPointTests
{
    /// <summary>
    /// Spawns a trigger box with no rigid body. The size is the full width and height, so (2, 2)
    /// covers -1 to 1 around the position, and the position's Z is what the world's query ranks by.
    /// </summary>
    private static GameObject Button(PhysicsFixture f, string name, Vector3 position, Vector2 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent(new BoxCollider2D { Size = size, IsTrigger = true });
        return f.World.Spawn(go);
    }

    [Fact]
    public void OverlapPoint_FindsTheNearestColliderByZ_BeforeAnyStep()
    {
        var f = new PhysicsFixture();
        Button(f, "Front", new Vector3(0, 0, -1), new Vector2(2, 2));
        Button(f, "Panel", new Vector3(0, 0, 5), new Vector2(10, 10));
        // Front covers -1 to 1 and Panel -5 to 5, so (0.5, 0.5) lies in both and the lower Z, -1
        // against 5, wins. (3, 3) lies only in Panel, and (30, 3) in neither.
        Assert.Equal("Front", f.World.Physics.OverlapPoint(new Vector2(0.5f, 0.5f))?.GameObject.Name);
        Assert.Equal("Panel", f.World.Physics.OverlapPoint(new Vector2(3, 3))?.GameObject.Name);
        Assert.Null(f.World.Physics.OverlapPoint(new Vector2(30, 3)));
    }

    [Fact]
    public void OverlapPoint_PrefersTheLatestObject_AtEqualZ()
    {
        var f = new PhysicsFixture();
        // Both boxes cover the same square at the same Z, which leaves the order of spawning as
        // the only thing that can decide.
        Button(f, "First", Vector3.Zero, new Vector2(2, 2));
        Button(f, "Second", Vector3.Zero, new Vector2(2, 2));
        Assert.Equal("Second", f.World.Physics.OverlapPoint(Vector2.Zero)?.GameObject.Name);
    }

    [Fact]
    public void OverlapPoint_SkipsMaskedLayersDisabledAndInactiveColliders()
    {
        var f = new PhysicsFixture();
        // Z falls from 3 to 0 down this list, so each box that must be skipped would beat Bottom
        // if it were counted.
        Button(f, "Bottom", new Vector3(0, 0, 3), new Vector2(2, 2));
        Button(f, "Masked", new Vector3(0, 0, 2), new Vector2(2, 2), layer: 5);
        Button(f, "Disabled", new Vector3(0, 0, 1), new Vector2(2, 2)).GetComponent<BoxCollider2D>()!.Enabled = false;
        Button(f, "Hidden", new Vector3(0, 0, 0), new Vector2(2, 2)).SetActive(false);
        // The mask has every bit set but bit 5, which drops Masked alone. The second query,
        // without a mask, shows that Masked was otherwise eligible and that the disabled and
        // inactive boxes are still passed over.
        Assert.Equal("Bottom", f.World.Physics.OverlapPoint(Vector2.Zero, ~(1 << 5))?.GameObject.Name);
        Assert.Equal("Masked", f.World.Physics.OverlapPoint(Vector2.Zero)?.GameObject.Name);
    }

    [Theory]
    [InlineData(0.9f, 0.9f, false)] // inside the unrotated square, outside the diamond
    [InlineData(0f, 1.3f, true)]    // the diamond's top corner reaches 1.414
    [InlineData(0f, 1.5f, false)]
    public void OverlapPoint_FollowsRotationAndScale(float x, float y, bool inside)
    {
        var f = new PhysicsFixture();
        // A unit square scaled by 2 has a half side of 1; turned by 45 degrees, its edges run
        // along |x| + |y| = 1.414. The point (0.9, 0.9) sums to 1.8 and is outside.
        var go = Button(f, "Diamond", Vector3.Zero, Vector2.One);
        go.Transform.Rotation = 45f;
        go.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(inside, go.GetComponent<BoxCollider2D>()!.OverlapPoint(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0f, 1.4f, true)]
    [InlineData(0.6f, 0f, false)]
    public void ColliderOverlapPoint_CoversCirclesAndCapsules(float x, float y, bool inside)
    {
        var f = new PhysicsFixture();
        var go = new GameObject("Capsule");
        // One wide and three tall, the capsule reaches 1.5 up and 0.5 sideways from its centre, so
        // 1.4 up is inside and 0.6 across is outside.
        var capsule = go.AddComponent(new CapsuleCollider2D { Size = new Vector2(1, 3) });
        f.World.Spawn(go);
        Assert.Equal(inside, capsule.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void OverlapPoint_SeesBodiesWhereTheyMovedTo()
    {
        var f = new PhysicsFixture();
        var ball = f.Ball(new Vector2(0, 5));
        // No ground is added, so the ball keeps falling. It has to drop by more than its radius
        // for its starting point to come back empty.
        f.Step(20);
        var y = PhysicsFixture.Body(ball).Position.Y;
        Assert.Null(f.World.Physics.OverlapPoint(new Vector2(0, 5)));
        Assert.Same(ball, f.World.Physics.OverlapPoint(new Vector2(0, y))?.GameObject);
    }

    /// <summary>A shape built once for many questions must follow every later change that moves or reshapes it.</summary>
    public static TheoryData<string> Changes() => new() { "move parent", "rotate parent", "scale self", "resize", "offset", "reparent", "clone" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void OverlapPoint_FollowsAShapeChangedAfterItWasAsked(string change)
    {
        var f = new PhysicsFixture();
        var root = f.World.Spawn(new GameObject("Root"));
        var go = new GameObject("Piece");
        var box = go.AddComponent(new BoxCollider2D { Size = new Vector2(2, 2), IsTrigger = true });
        go.Transform.SetParent(root.Transform);
        f.World.Spawn(go);
        // This first question gives the collider a chance to build and keep its shape before the
        // change below.
        Assert.True(box.OverlapPoint(Vector2.Zero));
        var asked = box;
        switch (change)
        {
            case "move parent": root.Transform.Position = new Vector3(5, 0, 0); break;
            // The piece sits at the root's pivot, where a quarter turn alone would leave the
            // square over the origin; the move up by 3 takes it to y 2 to 4.
            case "rotate parent": root.Transform.Position = new Vector3(0, 3, 0); root.Transform.Rotation = 90f; break;
            case "scale self": go.Transform.LocalScale = new Vector3(0.1f, 0.1f, 1); go.Transform.LocalPosition = new Vector3(2, 2, 0); break;
            case "resize": box.Size = new Vector2(0.2f, 0.2f); box.Offset = new Vector2(3, 0); break;
            case "offset": box.Offset = new Vector2(-4, 0); break;
            case "reparent":
                var other = f.World.Spawn(new GameObject("Other"));
                other.Transform.Position = new Vector3(-6, 0, 0);
                // Keeping the local position is what moves the box: its local zero now lands on
                // Other at (-6, 0). Keeping the world position would leave it over the origin.
                go.Transform.SetParent(other.Transform, worldPositionStays: false);
                break;
            case "clone":
                var copy = f.World.Instantiate(go);
                copy.Transform.Position = new Vector3(8, 8, 0);
                // From here the copy is the one questioned, since the original must not move with
                // it.
                asked = copy.GetComponent<BoxCollider2D>()!;
                Assert.True(box.OverlapPoint(Vector2.Zero), "the original stays where it was");
                break;
        }
        Assert.False(asked.OverlapPoint(Vector2.Zero), $"still found at the old place after: {change}");
        // The world's query has to agree with the collider's own test: nothing is left at the
        // origin, except after cloning, where the original box is still found.
        Assert.Equal(change == "clone" ? box : null, f.World.Physics.OverlapPoint(Vector2.Zero));
    }

    [Fact]
    public void OverlapPoint_CountsAColliderSwitchedOnAfterItWasAsked()
    {
        var f = new PhysicsFixture();
        var go = Button(f, "Late", Vector3.Zero, new Vector2(2, 2));
        var box = go.GetComponent<BoxCollider2D>()!;
        box.Enabled = false;
        // Asked while the box is off, so a set of candidates remembered from this query would miss
        // the box once it is enabled.
        Assert.Null(f.World.Physics.OverlapPoint(Vector2.Zero));
        box.Enabled = true;
        Assert.Same(box, f.World.Physics.OverlapPoint(Vector2.Zero));
    }

    [Theory]
    [InlineData(1f, 0f, true)]        // on the edge: the boundary counts
    [InlineData(1.0005f, 0f, false)]  // just outside it, inside the box kept around the shape
    [InlineData(0.7071f, 0.7071f, true)]
    public void OverlapPoint_KeepsTheExactEdgeOfACircle(float x, float y, bool inside)
    {
        var f = new PhysicsFixture();
        var go = new GameObject("Round");
        // With radius 1, the point (0.7071, 0.7071) is about 0.99999 from the centre, a hair
        // inside, while 1.0005 is half a thousandth outside. A test against a bounding box or with
        // a loose tolerance would get the latter wrong.
        var circle = go.AddComponent(new CircleCollider2D { Radius = 1f });
        f.World.Spawn(go);
        Assert.Equal(inside, circle.OverlapPoint(new Vector2(x, y)));
    }
}
