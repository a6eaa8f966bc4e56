using System.Numerics;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// Moves the moving bodies a static circle overlaps clear of it, each the shortest way, and stops their motion into
/// it: what the solver would do for a circle that moved into them, done for one that grew into them.
/// </summary>
/// <remarks>
/// The solver knows no speed for a shape that grows, so it pushes what the growth swallowed only by its slow position
/// correction: a thin piece sinks in faster than it is pushed out, and the mountain closes over it. The circle is read
/// from its transform, the bodies' shapes from their own current poses.
/// </remarks>
internal sealed class BodiesOutOfCircle
{
    /// <summary>Rounds of moving one body: moving one collider clear may leave another of the body in.</summary>
    private const int Rounds = 4;

    private readonly PhysicsScene _scene;
    private readonly List<Rigidbody2D> _overlapping = new();
    private readonly List<Collider2D> _own = new();

    public BodiesOutOfCircle(PhysicsScene scene) => _scene = scene;

    /// <returns>How many bodies were moved.</returns>
    public int Clear(CircleCollider2D stone, LayerMatrix layers)
    {
        if (!Readable(stone) || stone.AttachedRigidbody is { BodyType: RigidbodyType2D.Dynamic }) return 0;
        var buffer = _scene.Scratch;
        buffer.Clear();
        stone.AppendShapes(buffer, PoseMath.ToWorld(stone.Transform));
        if (buffer.Count == 0) return 0;
        var centre = buffer[0].Center;
        float radius = buffer[0].Radius;
        int layer = stone.GameObject.Layer;

        _overlapping.Clear();
        foreach (var c in _scene.Colliders)
        {
            if (c == stone || !Pushed(c, layer, layers) || c.AttachedRigidbody is not { } body) continue;
            if (!Moving(body) || _overlapping.Contains(body)) continue;
            if (WayOut(c, body, centre, radius, Vector2.Zero) != Vector2.Zero) _overlapping.Add(body);
        }
        foreach (var body in _overlapping) MoveOut(body, centre, radius, layer, layers);
        return _overlapping.Count;
    }

    private void MoveOut(Rigidbody2D body, Vector2 centre, float radius, int layer, LayerMatrix layers)
    {
        _own.Clear();
        body.GameObject.GetComponentsInChildren(_own);
        var total = Vector2.Zero;
        for (int round = 0; round < Rounds; round++)
        {
            var worst = Vector2.Zero;
            foreach (var c in _own)
            {
                if (!Pushed(c, layer, layers) || c.AttachedRigidbody != body) continue;
                var move = WayOut(c, body, centre, radius, total);
                if (move.LengthSquared() > worst.LengthSquared()) worst = move;
            }
            if (worst == Vector2.Zero) break;
            total += worst;
        }
        if (total == Vector2.Zero) return;
        body.Position += total;
        var outward = Vector2.Normalize(total);
        float into = Vector2.Dot(body.Velocity, outward);
        if (into < 0f) body.Velocity -= outward * into;
    }

    /// <summary>The further move that takes <paramref name="c"/>, on <paramref name="body"/> as it is now, clear of the circle.</summary>
    /// <remarks>Read at the body's own pose rather than its transform, which lags behind a body moved in code until the next step.</remarks>
    private Vector2 WayOut(Collider2D c, Rigidbody2D body, Vector2 centre, float radius, Vector2 moved)
    {
        var buffer = _scene.Scratch;
        buffer.Clear();
        var pose = Matrix3x2.CreateRotation(body.Rotation * Mathf.Deg2Rad) * Matrix3x2.CreateTranslation(body.Position);
        c.AppendShapes(buffer, PoseMath.ToBodyFrame(c.Transform, body.Transform) * pose);
        return CircleClearance.WayOut(buffer, centre, radius, moved);
    }

    private static bool Readable(Collider2D c) => c.IsActiveAndEnabled && !c.GameObject.IsDestroyed;

    /// <summary>A solid collider the stone's layer pushes.</summary>
    private static bool Pushed(Collider2D c, int layer, LayerMatrix layers) =>
        Readable(c) && !c.IsTrigger && layers.Collides(layer, c.GameObject.Layer);

    private static bool Moving(Rigidbody2D body) =>
        body.BodyType == RigidbodyType2D.Dynamic && body.IsActiveAndEnabled && body.Link is not null;
}
