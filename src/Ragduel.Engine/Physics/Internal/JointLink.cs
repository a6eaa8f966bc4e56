using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// The solver joint behind a <see cref="Joint2D"/>: created when the joint and both bodies are simulated, removed
/// otherwise, and recreated from the stored configuration (anchors, reference angle) when it comes back.
/// </summary>
internal abstract class JointLink
{
    protected readonly Joint2D Owner;
    protected Joint? Solver;
    private BodyLink? _a, _b;
    private bool _configured;
    private Rigidbody2D? _configuredFor;
    private bool _collide;
    private Vector2 _appliedAnchorA, _appliedAnchorB;

    /// <summary>Angle of the connected body minus this body's at configuration time (radians).</summary>
    protected float ReferenceAngle;

    protected JointLink(Joint2D owner) => Owner = owner;

    /// <summary>Brings the solver joint in line with the component before a step.</summary>
    public void Sync(AWorld world, Body ground)
    {
        var rbA = Owner.GameObject.FindRigidbody();
        var a = rbA?.Link;
        var connected = Owner.ConnectedBody;
        BodyLink? b = null;
        bool live = Owner.IsActiveAndEnabled && !Owner.GameObject.IsDestroyed && a is { Enabled: true, Destroyed: false };
        if (connected is not null)
        {
            if (connected.Destroyed || connected.GameObject.IsDestroyed) live = false;
            else
            {
                b = connected.Link;
                live &= b is { Enabled: true, Destroyed: false } && b != a;
            }
        }
        if (!live)
        {
            Remove(world);
            return;
        }
        bool connectedChanged = !_configured || !ReferenceEquals(_configuredFor, connected);
        if (Solver is not null && (connectedChanged || a != _a || b != _b || Owner.EnableCollision != _collide || KindChanged()))
            Remove(world);
        var anchorA = ScaledAnchorA(rbA!);
        if (connectedChanged) Configure(a!, b, connected, anchorA);
        var anchorB = ScaledAnchorB(connected);
        if (Solver is null)
        {
            long mark = AetherCalls.Mark();
            Solver = CreateSolverJoint(a!.Body, b?.Body ?? ground, anchorA.ToAether(), anchorB.ToAether());
            Solver.CollideConnected = Owner.EnableCollision;
            world.Add(Solver);
            AetherCalls.Since(mark);
            _a = a;
            _b = b;
            _collide = Owner.EnableCollision;
            _appliedAnchorA = anchorA;
            _appliedAnchorB = anchorB;
        }
        else if (anchorA != _appliedAnchorA || anchorB != _appliedAnchorB)
        {
            SetSolverAnchors(anchorA.ToAether(), anchorB.ToAether());
            _appliedAnchorA = anchorA;
            _appliedAnchorB = anchorB;
        }
        ApplyLive();
    }

    /// <summary>Distance between the two world anchors as the solver last left them (metres), or null while not simulated.</summary>
    public virtual float? AnchorGap => Solver is null ? null : (Solver.WorldAnchorA - Solver.WorldAnchorB).Length();

    /// <summary>Takes the solver joint out (the configuration stays for when it comes back).</summary>
    public void Remove(AWorld world)
    {
        if (Solver is null) return;
        long mark = AetherCalls.Mark();
        if (Solver.World is not null) world.Remove(Solver);
        AetherCalls.Since(mark);
        Solver = null;
        _a = _b = null;
    }

    /// <summary>Pushes the settings that may change while running (limits, motor, distance) to the solver joint.</summary>
    public abstract void ApplyLive();

    protected abstract Joint CreateSolverJoint(Body a, Body b, AVector2 anchorA, AVector2 anchorB);

    protected abstract void SetSolverAnchors(AVector2 anchorA, AVector2 anchorB);

    /// <summary>True when the component now wants another kind of solver joint.</summary>
    protected virtual bool KindChanged() => false;

    /// <summary>Extra configuration done with the anchors (a distance joint measures its distance).</summary>
    protected virtual void ConfigureMore(Vector2 worldAnchorA, Vector2 worldAnchorB) { }

    private void Configure(BodyLink a, BodyLink? b, Rigidbody2D? connected, Vector2 anchorA)
    {
        var worldA = a.WorldPoint(anchorA);
        if (Owner.AutoConfigureConnectedAnchor)
            Owner.ConnectedAnchor = b is null ? worldA : Unscale(b.LocalPoint(worldA), connected!.Transform.LossyScale);
        var anchorB = ScaledAnchorB(connected);
        var worldB = b is null ? anchorB : b.WorldPoint(anchorB);
        ReferenceAngle = (b?.Body.Rotation ?? 0f) - a.Body.Rotation;
        ConfigureMore(worldA, worldB);
        _configured = true;
        _configuredFor = connected;
    }

    private Vector2 ScaledAnchorA(Rigidbody2D rbA) => Scale(Owner.Anchor, rbA.Transform.LossyScale);

    private Vector2 ScaledAnchorB(Rigidbody2D? connected) =>
        connected is null ? Owner.ConnectedAnchor : Scale(Owner.ConnectedAnchor, connected.Transform.LossyScale);

    private static Vector2 Scale(Vector2 v, Vector3 s) => new(v.X * s.X, v.Y * s.Y);

    private static Vector2 Unscale(Vector2 v, Vector3 s) => new(s.X == 0 ? 0 : v.X / s.X, s.Y == 0 ? 0 : v.Y / s.Y);

    /// <summary>Rotation of the connected body (0 for the world) minus this body's, in radians, from the components.</summary>
    protected float RelativeAngleFromComponents()
    {
        var rbA = Owner.GameObject.FindRigidbody();
        if (rbA is null || !_configured) return 0f;
        float b = Owner.ConnectedBody?.Rotation ?? 0f;
        return (b - rbA.Rotation) * Mathf.Deg2Rad;
    }
}
