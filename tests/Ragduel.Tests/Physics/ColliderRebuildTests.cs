/*
 * Checks that a collider's shape in the solver follows changes to its scale, size, radius, offset
 * and enabled state while the world runs. Most tests let a body settle on the ground, change the
 * collider, step on and compare the new resting height, since that height shows which shape the
 * solver really uses. RestingY gives the expected centre height for a box and AssertRestsAt allows
 * for the solver's small gaps. The rest cover shapes that can't be built, mass, and a circle that
 * grows into a ball.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class ColliderRebuildTests
{
    /// <summary>Where a resting box's centre settles above a ground at 0: half its height plus the solver's skins (2 cm less slop).</summary>
    private static float RestingY(float height) => height / 2f + 0.015f;

    /// <summary>
    /// Accepts 1.5 cm to either side. For a box of height 1 the expected centre is 0.515, so
    /// anything from 0.5 to 0.53 passes.
    /// </summary>
    private static void AssertRestsAt(float expected, float actual) => Assert.InRange(actual, expected - 0.015f, expected + 0.015f);

    [Theory]
    [InlineData(1.3f, 1.3f)]
    [InlineData(1f, 5f)]
    [InlineData(0.5f, 0.5f)]
    public void ScaleChange_RebuildsTheShape_AtTheNextStep(float sx, float sy)
    {
        var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box(new Vector2(0, 0.51f));
        f.Step(10);
        // The centre stays where it is when the scale changes. At height 5 the box reaches about 2
        // m into the ground and must be pushed up to 2.515, while at height 0.5 it hangs in the
        // air and must drop to 0.265.
        box.Transform.LocalScale = new Vector3(sx, sy, 1);
        f.Step(80);
        AssertRestsAt(RestingY(sy), PhysicsFixture.Body(box).Position.Y);
    }

    /// <summary>
    /// A box resting on the ground has its collider switched off (it sinks), then on again held just above the ground,
    /// its height changed meanwhile or not: it rests at its new height, and a mass it had for its old shape is gone.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(1f, 3f)]
    [InlineData(2f, 0.5f)]
    public void ACollider_SwitchedOffAndOn_TakesPartAgainWithTheShapeItHasThen(float before, float after)
    {
        var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box(new Vector2(0, before / 2f + 0.01f));
        // Set before the first step, so the box already has its starting height when it settles.
        // With a height of 2 its centre starts at 1.01, which leaves 1 cm of air below it.
        box.Transform.LocalScale = new Vector3(1, before, 1);
        var collider = box.GetComponent<BoxCollider2D>()!;
        var body = PhysicsFixture.Body(box);
        f.Step(20);
        AssertRestsAt(RestingY(before), body.Position.Y);

        collider.Enabled = false;
        f.Step(10);
        Assert.True(body.Position.Y < RestingY(before) - 0.05f, "with its collider off the box sinks into the ground");

        box.Transform.LocalScale = new Vector3(1, after, 1);
        // Placed for the new height, with its bottom 1 cm above the ground. Together with the
        // cleared velocity this keeps the sinking from affecting where the box comes to rest.
        body.Position = new Vector2(0, after / 2f + 0.01f);
        body.Velocity = Vector2.Zero;
        collider.Enabled = true;
        f.Step(80);
        AssertRestsAt(RestingY(after), body.Position.Y);
        Assert.Empty(f.World.CaughtExceptions);
    }

    [Fact]
    public void ACollider_SwitchedOff_TouchesNothing_TillItIsOnAgain()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box(new Vector2(0, 0.51f));
        var collider = box.GetComponent<BoxCollider2D>()!;
        var body = PhysicsFixture.Body(box);
        f.Step(10);
        collider.Enabled = false;
        f.Step(60);
        Assert.True(body.Position.Y < -2f, "the box fell through the ground");
        collider.Enabled = true;
        // Read at the moment the collider is back on, so the next check covers just the steps in
        // which it takes part again.
        var fell = body.Position.Y;
        f.Step(30);
        Assert.True(body.Position.Y < fell, "back on below the ground, it keeps falling: nothing holds it from there");
    }

    [Fact]
    public void ScaleOnTheParent_ScalesAChildsCollider()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var root = new GameObject("Root");
        // Not spawned by itself: it becomes a child first and enters the world with its root. The
        // scale is then set on the root alone, so the box can only reach its height of 2 through
        // its parent.
        var box = f.Box(new Vector2(0, 2), spawn: false);
        box.Transform.SetParent(root.Transform);
        f.World.Spawn(root);
        root.Transform.LocalScale = new Vector3(2, 2, 1);
        f.Step(100);
        AssertRestsAt(RestingY(2f), PhysicsFixture.Body(box).Position.Y);
    }

    [Fact]
    public void ShrinkingToZero_LeavesTheShapeOut_WithoutBreakingTheSimulation()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var block = f.Box(new Vector2(0, 0.51f), name: "Block");
        var other = PhysicsFixture.Body(f.Box(new Vector2(3, 0.51f)));
        f.Step(5);
        // The scale goes from 1.0 down to 0 in tenths with a step after each, so the shape is
        // rebuilt at ever smaller sizes before it has no area at all.
        for (int i = 10; i >= 0; i--)
        {
            block.Transform.LocalScale = new Vector3(i / 10f, i / 10f, 1);
            f.Step();
        }
        f.Step(30);
        var p = PhysicsFixture.Body(block).Position;
        // A shape without area could turn the position into NaN or infinity through its mass or
        // contacts, and that would then spread to other bodies. The neighbour's resting height is
        // checked for the same reason.
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
        Assert.True(p.Y < -1f, "with no shape left the block falls through the ground");
        AssertRestsAt(RestingY(1f), other.Position.Y);
        Assert.Empty(f.World.CaughtExceptions);
    }

    [Fact]
    public void SizeRadiusAndOffsetChanges_TakeEffectAtTheNextStep()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var box = f.Box(new Vector2(0, 0.51f));
        var ball = f.Ball(new Vector2(3, 0.51f));
        f.Step(10);
        box.GetComponent<BoxCollider2D>()!.Size = new Vector2(1, 3);
        ball.GetComponent<CircleCollider2D>()!.Radius = 1f;
        f.Step(60);
        AssertRestsAt(RestingY(3f), PhysicsFixture.Body(box).Position.Y);
        Assert.Equal(1f, PhysicsFixture.Body(ball).Position.Y, 1);

        // Raising the shape by 1 puts its bottom at 0.5 below the body's origin instead of 1.5, so
        // the body settles 1 m lower, at about 0.515.
        box.GetComponent<BoxCollider2D>()!.Offset = new Vector2(0, 1);
        f.Step(60);
        AssertRestsAt(RestingY(3f) - 1f, PhysicsFixture.Body(box).Position.Y);
    }

    [Fact]
    public void CapsuleAndPolygon_RestAtTheirHeight()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var capsule = new GameObject("Capsule");
        capsule.Transform.Position = new Vector3(0, 2, 0);
        capsule.AddComponent(new Rigidbody2D());
        capsule.AddComponent(new CapsuleCollider2D { Size = new Vector2(0.5f, 2f) });
        var wedge = new GameObject("Wedge");
        wedge.Transform.Position = new Vector3(3, 2, 0);
        wedge.AddComponent(new Rigidbody2D());
        // The base of the triangle lies on the body's origin, so the wedge comes to rest with its
        // position at 0. The capsule is 2 high around its centre and rests at 1.
        wedge.AddComponent(new PolygonCollider2D { Points = new[] { new Vector2(-1, 0), new Vector2(1, 0), new Vector2(0, 1) } });
        f.World.Spawn(capsule);
        f.World.Spawn(wedge);
        f.Step(100);
        Assert.Equal(1f, PhysicsFixture.Body(capsule).Position.Y, 1);
        Assert.Equal(0f, PhysicsFixture.Body(wedge).Position.Y, 1);
    }

    [Fact]
    public void PolygonWithTooManyPoints_IsLeftOutWithAWarning()
    {
        var f = new PhysicsFixture();
        var go = new GameObject("Gear");
        var points = new Vector2[9];
        // Nine points 40 degrees apart make a regular convex shape, so their number is the only
        // thing that can get it refused.
        for (int i = 0; i < 9; i++) points[i] = Mathf.Rotate(Vector2.UnitX, i * 40f);
        go.AddComponent(new PolygonCollider2D { Points = points });
        f.World.Spawn(go);
        f.Step(3);
        // Exactly one warning that names the object is expected after three steps, so it must not
        // be repeated at each step.
        Assert.Single(f.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("Gear"));
    }

    [Fact]
    public void Mass_IsExactlyTheSetMass_WhateverTheShapes()
    {
        var f = new PhysicsFixture(gravity: false);
        var go = f.Box(Vector2.Zero, new Vector2(2, 1), spawn: false);
        go.AddComponent(new CircleCollider2D { Radius = 0.7f, Offset = new Vector2(1, 0) });
        var rb = PhysicsFixture.Body(go);
        rb.Mass = 4f;
        f.World.Spawn(go);
        f.Step();
        rb.AddForce(new Vector2(8, 0), ForceMode2D.Impulse);
        // An impulse of 8 on a mass of 4 gives a speed of 2. With the mass at 8 the same impulse
        // adds 1, which makes 3 because nothing slows the body down. A mass worked out from the
        // two shapes would give other speeds.
        Assert.Equal(2f, rb.Velocity.X, 4);

        rb.Mass = 8f;
        f.Step();
        rb.AddForce(new Vector2(8, 0), ForceMode2D.Impulse);
        Assert.Equal(3f, rb.Velocity.X, 4);
    }
    /// <summary>
    /// The kind of body the growing circle has, and whether it grows by its radius or by the scale
    /// of its transform.
    /// </summary>
    public enum Bubble { Kinematic, KinematicByScale, StaticBody, NoBody }

    /// <summary>
    /// A bubble that grows step by step (as the fighters' shield does) reaches a ball that stood clear of it and pushes
    /// it away: the circle resized in place counts with its new size in the solver's search for contacts, on a moving
    /// body, on a static one and on a collider without a body.
    /// </summary>
    [Theory]
    [InlineData(Bubble.Kinematic)]
    [InlineData(Bubble.KinematicByScale)]
    [InlineData(Bubble.StaticBody)]
    [InlineData(Bubble.NoBody)]
    public void GrowingCircle_PushesAwayABallItComesToOverlap(Bubble kind)
    {
        var f = new PhysicsFixture(gravity: false);
        var bubble = new GameObject("Bubble");
        if (kind != Bubble.NoBody)
            bubble.AddComponent(new Rigidbody2D { BodyType = kind == Bubble.StaticBody ? RigidbodyType2D.Static : RigidbodyType2D.Kinematic });
        var circle = bubble.AddComponent(new CircleCollider2D { Radius = 0.5f });
        f.World.Spawn(bubble);
        var ball = PhysicsFixture.Body(f.Ball(new Vector2(1.5f, 0f)));
        f.Step(5);
        Assert.Equal(1.5f, ball.Position.X, 3); // half a metre of air between them

        for (int i = 1; i <= 20; i++)
        {
            // The radius runs from 0.55 to 1.5 and meets the ball's near edge, at x 1, on the
            // tenth round. The scale is the radius divided by the starting 0.5, so it ends at 3
            // and gives the same circle.
            float radius = 0.5f + i * 0.05f;
            if (kind == Bubble.KinematicByScale) bubble.Transform.LocalScale = new Vector3(radius / 0.5f, radius / 0.5f, 1f);
            else circle.Radius = radius;
            f.Step();
        }
        f.Step(20);
        // A bubble of radius 1.5 and a ball of radius 0.5 just touch with their centres 2 m apart.
        // Two centimetres of overlap are allowed.
        Assert.True(ball.Position.X >= 1.5f + 0.5f - 0.02f, $"the ball is at x {ball.Position.X}, inside the grown bubble");
    }
}
