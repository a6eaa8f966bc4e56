using System.Numerics;
using Ragduel.Engine.PhysicsBackend;

namespace Ragduel.Engine;

/// <summary>A joint between this object's body and <see cref="ConnectedBody"/> (or a fixed point in the world when null).</summary>
/// <remarks>
/// The joint needs a <see cref="Rigidbody2D"/> on its own object. It joins the simulation at the next step once it is
/// enabled and both bodies are simulated. Anchors are in local units and scale with each object's lossy scale.
/// The connected anchor (and a distance joint's distance) is configured once, when the joint is first created or its
/// connected body changes; a joint disabled and enabled again keeps its anchors and pulls its bodies back together.
/// </remarks>
public abstract class Joint2D : Behaviour
{
    internal JointLink? Link;

    public Rigidbody2D? ConnectedBody { get; set; }
    /// <summary>Whether the two joined bodies collide with each other.</summary>
    public bool EnableCollision { get; set; }
    /// <summary>Anchor in this body's local units.</summary>
    public Vector2 Anchor { get; set; }
    /// <summary>Anchor in the connected body's local units (world units when there is none).</summary>
    public Vector2 ConnectedAnchor { get; set; }
    /// <summary>When true the connected anchor is computed at creation so the joint starts satisfied.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;

    internal abstract JointLink CreateLink();

    protected internal override void Awake() => World.Physics.Scene.Register(this);

    protected internal override void OnCloned() => Link = null;
}

/// <summary>A hinge: the two anchors are held together, rotation is free within optional limits, with an optional motor.</summary>
public sealed class HingeJoint2D : Joint2D
{
    private bool _useLimits;
    private JointAngleLimits2D _limits;
    private bool _useMotor;
    private JointMotor2D _motor;

    public bool UseLimits { get => _useLimits; set { _useLimits = value; Link?.ApplyLive(); } }
    /// <summary>Angle limits in degrees, relative to the angle between the bodies when the joint was created; writable while running.</summary>
    public JointAngleLimits2D Limits { get => _limits; set { _limits = value; Link?.ApplyLive(); } }
    public bool UseMotor { get => _useMotor; set { _useMotor = value; Link?.ApplyLive(); } }
    /// <summary>Target speed in degrees per second and the most torque (N·m) the motor may use.</summary>
    public JointMotor2D Motor { get => _motor; set { _motor = value; Link?.ApplyLive(); } }
    /// <summary>How far apart the two anchors the hinge pins together are now (metres), or null while it is not simulated.</summary>
    /// <remarks>The solver lets a hinge stretch under load; a large gap is a joint that does not hold.</remarks>
    public float? AnchorGap => Link?.AnchorGap;
    /// <summary>Angle of the connected body relative to this one, minus the angle at creation, in degrees.</summary>
    public float JointAngle => Link is HingeLink l ? l.AngleDegrees : 0f;
    /// <summary>Rate of change of <see cref="JointAngle"/> in degrees per second.</summary>
    public float JointSpeed => Link is HingeLink l ? l.SpeedDegrees : 0f;

    internal override JointLink CreateLink() => new HingeLink(this);
}

/// <summary>Keeps the two anchors at <see cref="Distance"/> (or at most that far apart).</summary>
/// <remarks>Its connected anchor is not auto-configured by default: that would put both anchors on one point.</remarks>
public sealed class DistanceJoint2D : Joint2D
{
    public DistanceJoint2D() => AutoConfigureConnectedAnchor = false;

    /// <summary>The distance held between the anchors, in metres (at least 5 mm is held).</summary>
    public float Distance { get; set; } = 1f;
    /// <summary>When true the distance is measured at creation.</summary>
    public bool AutoConfigureDistance { get; set; } = true;
    /// <summary>A rope: only the maximum distance is held.</summary>
    public bool MaxDistanceOnly { get; set; }

    internal override JointLink CreateLink() => new DistanceLink(this);
}
