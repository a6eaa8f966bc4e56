using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>
/// Puts a fighter back together when the physics has left it apart: a weapon whose hinge on the hand stays open more
/// than <see cref="WeaponOpen"/> for <see cref="Patience"/> steps goes back into the hand; a part pulled more than
/// <see cref="LimbOpen"/> from its joint is put back on it; a part whose centre stays inside static scenery for
/// <see cref="Patience"/> steps is moved out along the way back to its body. Each counts in the state holder's
/// <see cref="GameManager.recovered"/>, so that a rising count shows the bodies going wrong more often.
/// </summary>
/// <remarks>
/// It sits on the fighter's root, under which every part and the weapon are. A piece is moved with everything hanging
/// from it beyond it (a shin with its foot, a handle with its blade), by one offset, and given the velocity of what it
/// is put back on, so that no hinge between them is stretched by the move and nothing is flung by a hinge snapping
/// shut. Runs before the physics step, on the poses the last step left.
/// </remarks>
public sealed class FighterRecovery : Behaviour
{
    /// <summary>A weapon hinge open more than this (metres) for <see cref="Patience"/> steps is closed by hand.</summary>
    public const float WeaponOpen = 0.3f;
    /// <summary>A part this far (metres) from its joint has let go: it is put back at once.</summary>
    public const float LimbOpen = 1f;
    /// <summary>Steps a weapon may stay open, or a part inside scenery, before it is put back.</summary>
    public const int Patience = 10;
    /// <summary>Steps between two looks at the scenery around the parts (the costly question): a part seen inside at
    /// two looks in a row has stayed in for about the <see cref="Patience"/>.</summary>
    public const int SceneryEvery = 5;
    /// <summary>Steps between two gatherings of the fighter's pieces (a weapon's pieces come and go with its hand-out).</summary>
    private const int Regather = 25;
    /// <summary>Tries along each leg of the way out of scenery (to the joint, then to the fighter's middle).</summary>
    private const int Tries = 10;
    /// <summary>Spacing (metres) of the rings searched for a clear place when the way back to the body is inside too,
    /// the number of places on each, and the farthest ring.</summary>
    private const float RingStep = 0.25f, FarthestRing = 4f;
    private const int PlacesPerRing = 16;

    /// <summary>The fighter's layer: its own parts; anything else under its root is its weapon.</summary>
    public int FighterLayer;

    private GameManager? _tally;
    private readonly List<HingeJoint2D> _hinges = new(FighterPieces.Bodies);
    /// <summary>The body of each hinge in <see cref="_hinges"/>, at the same index.</summary>
    private readonly List<Rigidbody2D?> _owners = new(FighterPieces.Bodies);
    private readonly List<Rigidbody2D> _bodies = new(FighterPieces.Bodies);
    private readonly List<Collider2D> _colliders = new(FighterPieces.Bodies);
    private readonly HashSet<Rigidbody2D> _solid = new(FighterPieces.Bodies);
    private readonly Dictionary<HingeJoint2D, int> _open = new(FighterPieces.Bodies);
    private readonly Dictionary<Rigidbody2D, int> _inside = new(FighterPieces.Bodies);
    private readonly List<Rigidbody2D> _moving = new(FighterPieces.Bodies);
    private readonly HashSet<Rigidbody2D> _putBack = new(FighterPieces.Bodies);
    private int _sinceGathered;

    protected override void Start() => _tally = World.FindComponent<GameManager>("GameManager");

    protected override void FixedUpdate()
    {
        if (_sinceGathered++ % Regather == 0) Gather();
        _putBack.Clear();
        for (int i = 0; i < _hinges.Count; i++)
            if (_hinges[i].IsActiveAndEnabled && _owners[i] is { } own) CheckHinge(_hinges[i], own);
        if (_sinceGathered % SceneryEvery == 0) CheckScenery();
    }

    /// <summary>Finds the fighter's hinges, bodies and solid bodies again: the weapon's pieces come and go with its hand-out.</summary>
    private void Gather()
    {
        _hinges.Clear();
        GameObject.GetComponentsInChildren(_hinges);
        _owners.Clear();
        foreach (var hinge in _hinges) _owners.Add(Own(hinge));
        _bodies.Clear();
        GameObject.GetComponentsInChildren(_bodies);
        _colliders.Clear();
        GameObject.GetComponentsInChildren(_colliders);
        _solid.Clear();
        foreach (var c in _colliders)
            if (c.IsActiveAndEnabled && !c.IsTrigger && c.AttachedRigidbody is { } owner) _solid.Add(owner);
    }

    private void CheckHinge(HingeJoint2D hinge, Rigidbody2D own)
    {
        if (hinge.ConnectedBody is not { } parent || hinge.AnchorGap is not { } gap) return;
        // A piece held by two hinges (a sword on the hand and the forearm) is put back once, by the first.
        if (_putBack.Contains(own))
        {
            _open.Remove(hinge);
            return;
        }
        bool weapon = own.GameObject.Layer != FighterLayer;
        if (gap > LimbOpen && !weapon)
        {
            PutBack(hinge, own, parent);
            return;
        }
        int steps = weapon && gap > WeaponOpen ? _open.GetValueOrDefault(hinge) + 1 : 0;
        if (steps >= Patience)
        {
            PutBack(hinge, own, parent);
            steps = 0;
        }
        if (steps == 0) _open.Remove(hinge);
        else _open[hinge] = steps;
    }

    /// <summary>Moves <paramref name="own"/>, with what hangs from it, so that its hinge's two anchors meet.</summary>
    private void PutBack(HingeJoint2D hinge, Rigidbody2D own, Rigidbody2D parent)
    {
        var offset = ParentAnchor(hinge, parent) - OwnAnchor(hinge);
        Move(own, offset, parent.Velocity);
        _putBack.Add(own);
        Count();
    }

    private void CheckScenery()
    {
        foreach (var body in _bodies)
        {
            if (!body.IsActiveAndEnabled || body.BodyType != RigidbodyType2D.Dynamic || !_solid.Contains(body) || !Inside(body))
            {
                _inside.Remove(body);
                continue;
            }
            int steps = _inside.GetValueOrDefault(body) + SceneryEvery;
            if (steps >= Patience)
            {
                MoveOut(body);
                steps = 0;
            }
            if (steps == 0) _inside.Remove(body);
            else _inside[body] = steps;
        }
    }

    /// <summary>
    /// Moves a part inside scenery back toward its joint, and on toward the middle of the fighter if the joint is
    /// inside too, until its centre is clear (a part with no joint of its own goes toward the middle at once). When
    /// the whole way is inside, the shortest way out is taken: for the whole fighter, by the way that brings its chest
    /// clear, when the chest is inside too (the fighter is buried), or else for the part alone.
    /// </summary>
    private void MoveOut(Rigidbody2D body)
    {
        var hinge = body.GameObject.GetComponent<HingeJoint2D>();
        var start = body.WorldCenterOfMass;
        var joint = hinge is { ConnectedBody: { } parent } ? ParentAnchor(hinge, parent) : start;
        var middle = Middle(body);
        var moved = Vector2.Zero;
        bool clear = false;
        for (int i = 1; i <= 2 * Tries && !clear; i++)
        {
            moved = i <= Tries ? (joint - start) * (i / (float)Tries) : joint - start + (middle - joint) * ((i - Tries) / (float)Tries);
            clear = World.Physics.SceneryAt(start + moved, body.GameObject.Layer) is null;
        }
        var velocity = hinge?.ConnectedBody?.Velocity ?? Vector2.Zero;
        if (clear) Move(body, moved, velocity);
        else if (Trunk() is { } trunk && Inside(trunk))
        {
            if (NearestClear(trunk.WorldCenterOfMass, trunk.GameObject.Layer) is { } way) Move(trunk, way, Vector2.Zero);
        }
        else Move(body, NearestClear(start, body.GameObject.Layer) ?? moved, velocity);
        Count();
    }

    /// <summary>The shortest move out of the scenery on rings around <paramref name="from"/>, upward or level first
    /// and straight up first on each ring, so that what is buried in the ground comes out on top of it and not under a
    /// floor, where it would fall out of the arena; downward only when nothing above is clear; null if none is in reach.</summary>
    private Vector2? NearestClear(Vector2 from, int layer)
    {
        for (int half = 0; half < 2; half++)
            for (float r = RingStep; r <= FarthestRing + 1e-4f; r += RingStep)
                for (int i = 0; i < PlacesPerRing; i++)
                {
                    float a = MathF.PI / 2f + i * (2f * MathF.PI / PlacesPerRing);
                    var way = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                    if ((way.Y > -1e-4f) != (half == 0)) continue;
                    if (World.Physics.SceneryAt(from + way, layer) is null) return way;
                }
        return null;
    }

    /// <summary>The fighter's part that hangs from no other (the chest): moved, it takes the whole fighter along.</summary>
    private Rigidbody2D? Trunk()
    {
        foreach (var body in _bodies)
            if (body.GameObject.Layer == FighterLayer && body.GameObject.GetComponent<HingeJoint2D>() is not { ConnectedBody: not null })
                return body;
        return null;
    }

    /// <summary>The mean place of the fighter's other parts.</summary>
    private Vector2 Middle(Rigidbody2D body)
    {
        Vector2 sum = Vector2.Zero;
        int n = 0;
        foreach (var other in _bodies)
        {
            if (other == body || other.GameObject.Layer != FighterLayer) continue;
            sum += other.WorldCenterOfMass;
            n++;
        }
        return n == 0 ? body.WorldCenterOfMass : sum / n;
    }

    /// <summary>Moves <paramref name="piece"/> and every body hanging from it beyond it by <paramref name="offset"/>, at <paramref name="velocity"/>.</summary>
    private void Move(Rigidbody2D piece, Vector2 offset, Vector2 velocity)
    {
        _moving.Clear();
        _moving.Add(piece);
        for (int i = 0; i < _moving.Count; i++)
            foreach (var hinge in _hinges)
                if (hinge.IsActiveAndEnabled && hinge.ConnectedBody == _moving[i] && Own(hinge) is { } child && !_moving.Contains(child))
                    _moving.Add(child);
        foreach (var body in _moving)
        {
            body.Position += offset;
            body.Transform.Position += new Vector3(offset, 0f);
            body.Velocity = velocity;
            body.AngularVelocity = 0f;
            _inside.Remove(body);
        }
    }

    private void Count()
    {
        if (_tally is not null) _tally.recovered++;
    }

    private bool Inside(Rigidbody2D body)
    {
        var centre = body.WorldCenterOfMass;
        return float.IsFinite(centre.X) && float.IsFinite(centre.Y) && World.Physics.SceneryAt(centre, body.GameObject.Layer) is not null;
    }

    private static Rigidbody2D? Own(HingeJoint2D hinge) => hinge.GameObject.GetComponent<Rigidbody2D>();

    private static Vector2 OwnAnchor(HingeJoint2D hinge) => hinge.Transform.TransformPoint(new Vector3(hinge.Anchor, 0f)).XY();

    private static Vector2 ParentAnchor(HingeJoint2D hinge, Rigidbody2D parent) =>
        parent.Transform.TransformPoint(new Vector3(hinge.ConnectedAnchor, 0f)).XY();
}
