using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using Vector2 = System.Numerics.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>The solver fixtures built from one collider, the body they sit on, and what they were built from.</summary>
internal sealed class ColliderLink
{
    public readonly Collider2D Collider;
    /// <summary>Order in which the collider joined the physics (0 until it has); contact pairs are keyed by these.</summary>
    public int Id { get; private set; }

    /// <summary>The body the fixtures are on (null while the collider is out of the simulation).</summary>
    public BodyLink? Target { get; private set; }
    /// <summary>The static body of a collider without a rigidbody above it.</summary>
    public BodyLink? OwnBody { get; private set; }

    private readonly List<Fixture> _fixtures = new(3);
    private Matrix3x2 _builtMatrix;
    private int _builtVersion = int.MinValue;
    private bool _materialApplied;
    private int _category, _mask;
    private bool _sensor;
    private float _friction, _restitution;
    private bool _warnedInvalid;

    /// <summary>A link made as the collider joins the world, numbered when it joins the physics (its first activation).</summary>
    public ColliderLink(Collider2D collider) => Collider = collider;

    /// <summary>Gives the link its place in the physics' order (once, as the collider joins it).</summary>
    public void Number(int id) => Id = id;

    public bool HasFixtures => _fixtures.Count > 0 && !Parked;

    /// <summary>The fixtures are off their body but kept, ready to go back on it unchanged (see <see cref="Park"/>).</summary>
    public bool Parked { get; private set; }

    /// <summary>The object whose behaviours hear about this collider's contacts besides its own (the body's, when it is another).</summary>
    public GameObject? BodyObject => Target?.Rigidbody?.GameObject;

    public BodyLink EnsureOwnBody(AWorld world)
    {
        OwnBody ??= BodyLink.ForStaticCollider(world, Collider.Transform);
        return OwnBody;
    }

    public void ReleaseOwnBody(AWorld world)
    {
        if (OwnBody is null) return;
        if (Target == OwnBody) Forget();
        long mark = AetherCalls.Mark();
        world.Remove(OwnBody.Body);
        AetherCalls.Since(mark);
        OwnBody.Destroyed = true;
        OwnBody = null;
    }

    /// <summary>
    /// Takes the fixtures off their body but keeps them, with what they were built from: a collider switched off and on
    /// again (a glove's, a blast's zone, a fighter carried with its colliders off) then goes back with the very fixtures
    /// it had, instead of new ones built from its shape each time. The solver sees what a rebuild would give it.
    /// </summary>
    public void Park()
    {
        if (Parked || Target is not { Destroyed: false } target || _fixtures.Count == 0) return;
        long mark = AetherCalls.Mark();
        for (int i = 0; i < _fixtures.Count; i++) target.Body.Remove(_fixtures[i]);
        AetherCalls.Since(mark);
        target.MassDirty = true;
        Parked = true;
    }

    /// <summary>Puts parked fixtures back on their body, their material applied afresh.</summary>
    public void Unpark()
    {
        if (!Parked) return;
        Parked = false;
        var target = Target!;
        long mark = AetherCalls.Mark();
        for (int i = 0; i < _fixtures.Count; i++) target.Body.Add(_fixtures[i]);
        AetherCalls.Since(mark);
        _materialApplied = false;
        target.MassDirty = true;
    }

    /// <summary>Takes the fixtures out of the simulation.</summary>
    public void RemoveFixtures()
    {
        var target = Target;
        if (target is not null && !target.Destroyed && !Parked)
        {
            long mark = AetherCalls.Mark();
            for (int i = 0; i < _fixtures.Count; i++) target.Body.Remove(_fixtures[i]);
            AetherCalls.Since(mark);
            target.MassDirty = true;
        }
        Forget();
    }

    /// <summary>Drops the fixtures whose body the solver has already removed.</summary>
    public void Forget()
    {
        Parked = false;
        _fixtures.Clear();
        Target = null;
        _builtVersion = int.MinValue;
    }

    public bool NeedsRebuild(BodyLink target, in Matrix3x2 toBody) =>
        target != Target || _builtVersion != Collider.GeometryVersion || !_builtMatrix.Equals(toBody);

    /// <summary>Builds the fixtures on <paramref name="target"/> from the collider's current shape mapped by <paramref name="toBody"/>.</summary>
    public void Rebuild(BodyLink target, in Matrix3x2 toBody, ShapeBuffer buffer, Logger log)
    {
        buffer.Clear();
        bool valid = Collider.AppendShapes(buffer, toBody);
        if (valid && target == Target && ResizeCirclesInPlace(buffer))
        {
            _builtMatrix = toBody;
            _builtVersion = Collider.GeometryVersion;
            _materialApplied = false;
            target.MassDirty = true;
            return;
        }
        RemoveFixtures();
        if (!valid && !_warnedInvalid)
        {
            _warnedInvalid = true;
            log.Warning($"{Collider.GetType().Name} on \"{Collider.GameObject.Name}\" has more than {ShapeBuffer.MaxPolygonVertices} points and is left out of the physics.");
        }
        // The solver's shapes and fixtures are its own objects: what building them allocates is counted with its calls.
        long mark = AetherCalls.Mark();
        for (int i = 0; i < buffer.Count; i++)
        {
            ref readonly var piece = ref buffer[i];
            Shape shape;
            if (piece.IsCircle)
                shape = new CircleShape(piece.Radius, 1f) { Position = piece.Center.ToAether() };
            else
            {
                var src = buffer.VerticesOf(piece);
                var vertices = new Vertices(src.Length);
                for (int k = 0; k < src.Length; k++) vertices.Add(src[k].ToAether());
                shape = new PolygonShape(vertices, 1f);
            }
            var fixture = target.Body.CreateFixture(shape);
            fixture.Tag = this;
            _fixtures.Add(fixture);
        }
        AetherCalls.Since(mark);
        Target = target;
        _builtMatrix = toBody;
        _builtVersion = Collider.GeometryVersion;
        _materialApplied = false;
        target.MassDirty = true;
    }

    /// <summary>
    /// Gives the circles already on the body their new size and place, when the collider is still made of the same
    /// number of circles: a growing bubble then allocates nothing. The fixtures leave the body and join it again, so the
    /// solver sees what a rebuild gives it: new bounds, and contacts that end and begin again.
    /// </summary>
    private bool ResizeCirclesInPlace(ShapeBuffer buffer)
    {
        if (Target is not { } target || buffer.Count != _fixtures.Count || _fixtures.Count == 0) return false;
        for (int i = 0; i < buffer.Count; i++)
            if (!buffer[i].IsCircle || _fixtures[i].Shape is not CircleShape) return false;
        long mark = AetherCalls.Mark();
        for (int i = 0; i < _fixtures.Count; i++) target.Body.Remove(_fixtures[i]);
        for (int i = 0; i < buffer.Count; i++)
        {
            ref readonly var piece = ref buffer[i];
            var circle = (CircleShape)_fixtures[i].Shape;
            circle.Radius = piece.Radius;
            circle.Position = piece.Center.ToAether();
            target.Body.Add(_fixtures[i]);
        }
        AetherCalls.Since(mark);
        return true;
    }

    /// <summary>Trigger flag, friction, bounciness and layer filter; only what changed touches the solver.</summary>
    public void SyncMaterial(LayerMatrix layers)
    {
        if (_fixtures.Count == 0) return;
        var c = Collider;
        int layer = c.GameObject.Layer;
        int category = 1 << layer;
        int mask = unchecked((int)layers.MaskOf(layer));
        bool force = !_materialApplied;
        _materialApplied = true;
        if (force || category != _category || mask != _mask)
        {
            _category = category;
            _mask = mask;
            for (int i = 0; i < _fixtures.Count; i++)
            {
                _fixtures[i].CollisionCategories = (Category)category;
                _fixtures[i].CollidesWith = (Category)mask;
            }
        }
        if (force || c.IsTrigger != _sensor)
        {
            _sensor = c.IsTrigger;
            for (int i = 0; i < _fixtures.Count; i++) _fixtures[i].IsSensor = _sensor;
            Target!.MassDirty = true;
        }
        if (force || c.Friction != _friction)
        {
            _friction = c.Friction;
            for (int i = 0; i < _fixtures.Count; i++) _fixtures[i].Friction = _friction;
        }
        if (force || c.Bounciness != _restitution)
        {
            _restitution = c.Bounciness;
            for (int i = 0; i < _fixtures.Count; i++) _fixtures[i].Restitution = _restitution;
        }
    }
}
