using System.Numerics;
using Ragduel.Engine.PhysicsBackend;

namespace Ragduel.Engine;

/// <summary>A rigid body; colliders on this object (and on children without a body of their own) move with it.</summary>
/// <remarks>
/// Units: metres, seconds, degrees, kilograms. The body joins the simulation at the first physics step after its
/// object is active; until then every property is a buffered definition value taken at creation. The body's pose is
/// written to the object's transform after each step; writing the transform in code teleports the body at the next step.
/// Forces accumulate until the next step (and are dropped while the object is inactive); impulses change the
/// velocity at once. A deactivated body keeps its pose and velocity and resumes with them. A clone of a live body
/// starts at its own transform with the velocity the original had after the last step.
/// </remarks>
public sealed class Rigidbody2D : Component
{
    /// <summary>Smallest mass a body can have (kg); smaller values are raised to it.</summary>
    public const float MinMass = 1e-4f;

    private RigidbodyType2D _bodyType = RigidbodyType2D.Dynamic;
    private Vector2 _position;
    private bool _hasPosition;
    private float _rotation;
    private bool _hasRotation;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _mass = 1f;
    private RigidbodyConstraints2D _constraints;

    internal BodyLink? Link;
    /// <summary>Velocity given before the body exists, and the body's velocity mirrored after each step (clones start with it).</summary>
    internal Vector2 BufferedVelocity;
    internal float BufferedAngularVelocity;
    internal Vector2 PendingForce;
    internal float PendingTorque;
    internal Vector2 PendingImpulse;
    internal float PendingAngularImpulse;
    internal bool HasMovePosition, HasMoveRotation;
    internal Vector2 MovePositionTarget;
    internal float MoveRotationTarget;

    public RigidbodyType2D BodyType
    {
        get => _bodyType;
        set { _bodyType = value; Link?.ApplySettings(this); }
    }

    /// <summary>Shortcut: BodyType is Kinematic.</summary>
    public bool IsKinematic { get => BodyType == RigidbodyType2D.Kinematic; set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic; }

    /// <summary>World position of the body (its object's origin), in metres.</summary>
    public Vector2 Position
    {
        get => Link is { } l ? l.Position : _hasPosition ? _position : Transform.Position.XY();
        set
        {
            _position = value;
            _hasPosition = true;
            Link?.SetPosition(value);
        }
    }

    /// <summary>World rotation in degrees (counter-clockwise, not wrapped).</summary>
    public float Rotation
    {
        get => Link is { } l ? l.RotationDegrees : _hasRotation ? _rotation : Transform.Rotation;
        set
        {
            _rotation = value;
            _hasRotation = true;
            Link?.SetRotation(value);
        }
    }

    /// <summary>Linear velocity in metres per second.</summary>
    public Vector2 Velocity
    {
        get => Link is { } l ? l.Velocity : BufferedVelocity;
        set
        {
            BufferedVelocity = value;
            Link?.SetVelocity(value);
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise).</summary>
    public float AngularVelocity
    {
        get => Link is { } l ? l.AngularVelocityDegrees : BufferedAngularVelocity;
        set
        {
            BufferedAngularVelocity = value;
            Link?.SetAngularVelocity(value);
        }
    }

    /// <summary>Linear damping per second (0 or more): each step scales the velocity by 1 − drag·dt (not below 0).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0f, value); Link?.ApplySettings(this); }
    }

    /// <summary>Angular damping per second (0 or more), applied like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0f, value); Link?.ApplySettings(this); }
    }

    /// <summary>Multiplier of world gravity for this body (0 floats, negative falls upward).</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>Mass in kilograms (at least <see cref="MinMass"/>); the colliders' densities follow it, so inertia follows the shapes.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            _mass = float.IsNaN(value) ? MinMass : MathF.Max(MinMass, value);
            if (Link is { } l) l.MassDirty = true;
        }
    }

    /// <summary>Frozen axes: a frozen coordinate does not change during a step, whatever pushes or pulls the body.</summary>
    public RigidbodyConstraints2D Constraints
    {
        get => _constraints;
        set { _constraints = value & RigidbodyConstraints2D.FreezeAll; Link?.ApplySettings(this); }
    }

    /// <summary>World position of the centre of mass.</summary>
    public Vector2 WorldCenterOfMass => Link is { } l ? l.WorldCenter : Position;

    /// <summary>Adds a force (N, applied over the next step) or an impulse (N·s, at once) at the centre of mass.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Force) PendingForce += force;
        else if (Link is { } l) l.ApplyImpulse(force);
        else PendingImpulse += force;
    }

    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) => AddForce(GetRelativeVector(force), mode);

    /// <summary>A force (or impulse) applied at a world point: it also turns the body.</summary>
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse && Link is { } l)
        {
            l.ApplyImpulseAt(force, worldPoint);
            return;
        }
        var r = worldPoint - WorldCenterOfMass;
        float torque = r.X * force.Y - r.Y * force.X;
        AddForce(force, mode);
        AddTorque(torque, mode);
    }

    /// <summary>Torque in N·m about z over the next step, or an angular impulse in N·m·s at once.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Force) PendingTorque += torque;
        else if (Link is { } l) l.ApplyAngularImpulse(torque);
        else PendingAngularImpulse += torque;
    }

    /// <summary>Moves the body to <paramref name="position"/> over the next step (a kinematic move, not a force).</summary>
    /// <remarks>The body travels at the velocity that reaches the target in one step, pushing what it meets, and sits
    /// exactly on the target after the step. A kinematic body then stops; a dynamic one keeps the move's velocity.</remarks>
    public void MovePosition(Vector2 position)
    {
        HasMovePosition = true;
        MovePositionTarget = position;
    }

    /// <summary>Turns the body to <paramref name="degrees"/> over the next step (the shorter way round, then exactly to the value).</summary>
    public void MoveRotation(float degrees)
    {
        HasMoveRotation = true;
        MoveRotationTarget = degrees;
    }

    /// <summary>Gives a dynamic body the velocity that reaches <paramref name="position"/> in one step, at once.</summary>
    /// <remarks>Unlike <see cref="MovePosition"/>, nothing places the body on the target: its joints and contacts may hold
    /// it back (a hand dragged by its fighter carries the body hanging from it; a leg stops at its hip's range).</remarks>
    public void SteerToPosition(Vector2 position) => Velocity = (position - Position) / GameTime.FixedDeltaTime;

    /// <summary>Gives the body the angular velocity that turns it to <paramref name="degrees"/> in one step, the shorter way
    /// round; as with <see cref="SteerToPosition"/>, joints and contacts may hold it back.</summary>
    public void SteerToRotation(float degrees) => AngularVelocity = Mathf.WrapAngle(degrees - Rotation) / GameTime.FixedDeltaTime;

    /// <summary>A direction in the body's axes turned into world axes.</summary>
    public Vector2 GetRelativeVector(Vector2 local) => Mathf.Rotate(local, Rotation);

    /// <summary>Velocity of the body's material at a world point (m/s).</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint)
    {
        if (Link is { } l) return l.PointVelocity(worldPoint);
        var r = worldPoint - Position;
        float w = BufferedAngularVelocity * Mathf.Deg2Rad;
        return BufferedVelocity + new Vector2(-w * r.Y, w * r.X);
    }

    /// <summary>The pose the body is created with: the buffered values, else the transform's.</summary>
    internal Vector2 InitialPosition => _hasPosition ? _position : Transform.Position.XY();
    internal float InitialRotation => _hasRotation ? _rotation : Transform.Rotation;

    internal void ClearPendingForces()
    {
        PendingForce = Vector2.Zero;
        PendingTorque = 0f;
    }

    protected internal override void Awake() => World.Physics.Scene.Register(this);

    /// <summary>The link waiting for this component's first step in the simulation (see <see cref="BodyLink.MadeAhead"/>).</summary>
    internal BodyLink? LinkMadeAhead;

    internal override void OnJoinedWorld()
    {
        if (Link is null) LinkMadeAhead ??= BodyLink.MadeAhead(this);
    }

    protected internal override void OnCloned()
    {
        // A copy gets a body of its own at its own transform; only the definition values carry over.
        Link = LinkMadeAhead = null;
        _hasPosition = _hasRotation = false;
        PendingForce = PendingImpulse = Vector2.Zero;
        PendingTorque = PendingAngularImpulse = 0f;
        HasMovePosition = HasMoveRotation = false;
    }
}
