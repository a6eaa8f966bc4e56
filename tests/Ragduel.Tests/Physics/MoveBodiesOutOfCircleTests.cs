/*
 * Checks MoveBodiesOutOf, which shifts bodies overlapping a circle to its rim by the shortest way,
 * stops their motion into it and returns how many it moved. The tests share one order: create the
 * stone switched off, place the bodies, step once, switch the stone on, then call the method. No
 * step follows the switch, so the positions measured come from the method and not from the solver.
 */
using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Tests.Physics;

public class MoveBodiesOutOfCircleTests
{
    /// <summary>
    /// A world without gravity holding a static circle of radius 1 round the origin, on layer 3, switched off until
    /// <see cref="Rise"/>: the bodies first join the simulation without the solver pushing them out.
    /// </summary>
    private static (PhysicsFixture F, CircleCollider2D Stone) Stone()
    {
        var f = new PhysicsFixture(gravity: false);
        var go = new GameObject("Stone") { Layer = 3 };
        var stone = go.AddComponent(new CircleCollider2D { Radius = 1f });
        stone.Enabled = false;
        f.World.Spawn(go);
        return (f, stone);
    }

    /// <summary>Steps once so the bodies are simulated, then switches the stone on (it rose where they are).</summary>
    private static void Rise(PhysicsFixture f, CircleCollider2D stone)
    {
        // The step has to come first: with the stone already on, the solver would push the bodies
        // out before the method is called.
        f.Step();
        stone.Enabled = true;
    }

    /// <summary>
    /// The expected centre is the stone's radius plus the piece's reach towards it: 1 + 0.3 for the
    /// ball, 1 + 0.2 for a box on its face, 1 + 0.283 for one on its corner. At the very centre no
    /// direction is shortest, and the ball is expected to go up.
    /// </summary>
    public static TheoryData<string, Vector2, float, Vector2> Pieces() => new()
    {
        // piece, where it is, its turn (degrees), where the shortest way out puts it
        { "ball to the side", new Vector2(0.6f, 0.8f), 0f, new Vector2(0.6f, 0.8f) * (1.3f / 1f) },
        { "ball on the centre", Vector2.Zero, 0f, new Vector2(0f, 1.3f) },
        { "box face down", new Vector2(0f, 0.9f), 0f, new Vector2(0f, 1.2f) },
        { "box corner down", new Vector2(0f, 1.1f), 45f, new Vector2(0f, 1f + 0.2f * MathF.Sqrt(2f)) },
        { "box deep, across the centre", new Vector2(0f, 0.1f), 0f, new Vector2(0f, 1.2f) },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void AnOverlappingBody_GoesTheShortestWayToTheRim(string piece, Vector2 at, float turn, Vector2 expected)
    {
        var (f, stone) = Stone();
        // The first word of the row's name picks the shape, so a new row must start with "ball" to
        // get one.
        var go = piece.StartsWith("ball") ? f.Ball(at, radius: 0.3f, layer: 3) : f.Box(at, new Vector2(0.4f, 0.4f), layer: 3);
        // Turned before the step in Rise, which takes the rotation into the simulation.
        go.Transform.Rotation = turn;
        Rise(f, stone);

        Assert.Equal(1, f.World.Physics.MoveBodiesOutOf(stone));
        var p = PhysicsFixture.Body(go).Position;
        Assert.True(Vector2.Distance(expected, p) < 2e-3f, $"{piece}: at {p}, expected {expected}");
        // A second call finds nothing to move, so the first one left the body fully clear.
        Assert.Equal(0, f.World.Physics.MoveBodiesOutOf(stone));
    }

    [Fact]
    public void MotionIntoTheStone_IsStopped_MotionAlongItKept()
    {
        var (f, stone) = Stone();
        var ball = PhysicsFixture.Body(f.Ball(new Vector2(0f, 1.2f), radius: 0.3f, layer: 3));
        Rise(f, stone);
        ball.Velocity = new Vector2(2f, -5f);
        f.World.Physics.MoveBodiesOutOf(stone);
        // The way out at this spot is straight up: the -5 towards the stone is removed and the 2
        // along the rim stays.
        Assert.Equal(new Vector2(2f, 0f), ball.Velocity);

        // Puts the ball back into overlap (1.2 is less than 1 + 0.3), so the second call has a
        // body to move.
        ball.Position = new Vector2(0f, 1.2f);
        ball.Velocity = new Vector2(0f, 3f); // already leaving: untouched
        f.World.Physics.MoveBodiesOutOf(stone);
        Assert.Equal(new Vector2(0f, 3f), ball.Velocity);
    }

    [Fact]
    public void ABodyOfTwoColliders_IsMovedUntilBothAreClear()
    {
        var (f, stone) = Stone();
        var go = f.Box(new Vector2(0f, 0.9f), new Vector2(0.4f, 0.4f), layer: 3, spawn: false);
        var foot = new GameObject("foot") { Layer = 3 };
        foot.Transform.SetParent(go.Transform);
        // The foot's centre is at 0.4 and its bottom at 0.3, while the box's bottom is at 0.7;
        // clearing the box alone would leave the foot inside.
        foot.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f); // deeper in than the box
        foot.AddComponent(new BoxCollider2D { Size = new Vector2(0.2f, 0.2f) });
        f.World.Spawn(go);
        Rise(f, stone);

        f.World.Physics.MoveBodiesOutOf(stone);
        Assert.Equal(1.1f + 0.5f, PhysicsFixture.Body(go).Position.Y, 3); // the foot's bottom on the rim
    }

    /// <summary>
    /// The test below compares these texts word for word; one without a matching branch would run
    /// as a plain overlapping box, which is moved.
    /// </summary>
    public static TheoryData<string> Untouched() => new() { "clear of it", "kinematic", "static body", "trigger", "layer that passes", "disabled collider" };

    [Theory]
    [MemberData(nameof(Untouched))]
    public void OnlyMovingSolidBodiesThatCollideWithTheStone_AreMoved(string which)
    {
        var (f, stone) = Stone();
        // Switched off in every case, but it matters only to the box put on layer 4.
        f.World.Physics.Layers.Set(3, 4, false);
        // At 1.31 the box's bottom is at 1.11, outside the radius of 1; at 0.9 it is at 0.7, so
        // the other cases do overlap and are spared for their own reason.
        var at = which == "clear of it" ? new Vector2(0f, 1.31f) : new Vector2(0f, 0.9f);
        var go = f.Box(at, new Vector2(0.4f, 0.4f), layer: which == "layer that passes" ? 4 : 3);
        var body = PhysicsFixture.Body(go);
        var box = go.GetComponent<BoxCollider2D>()!;
        if (which == "kinematic") body.BodyType = RigidbodyType2D.Kinematic;
        if (which == "static body") body.BodyType = RigidbodyType2D.Static;
        if (which == "trigger") box.IsTrigger = true;
        if (which == "disabled collider") box.Enabled = false;
        Rise(f, stone);
        // Read after the step, so that only movement by the method itself would count.
        var before = body.Position;

        Assert.Equal(0, f.World.Physics.MoveBodiesOutOf(stone));
        Assert.Equal(before, body.Position);
    }

    [Fact]
    public void ADisabledStone_MovesNothing()
    {
        var (f, stone) = Stone();
        var body = PhysicsFixture.Body(f.Ball(new Vector2(0f, 0.9f), radius: 0.3f, layer: 3));
        // Steps without Rise, which leaves the stone switched off although the ball overlaps it.
        f.Step();
        var before = body.Position;
        Assert.Equal(0, f.World.Physics.MoveBodiesOutOf(stone));
        Assert.Equal(before, body.Position);
    }
}
