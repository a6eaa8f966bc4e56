using System.Numerics;

namespace Ragduel.Engine;

/// <summary>A joint between this object's body and <see cref="ConnectedBody"/> (or a fixed point in the world when null).</summary>
public abstract class Joint2D : Behaviour
{
    public Rigidbody2D? ConnectedBody { get; set; }
    /// <summary>Whether the two joined bodies collide with each other.</summary>
    public bool EnableCollision { get; set; }
    /// <summary>Anchor in this body's local units.</summary>
    public Vector2 Anchor { get; set; }
    /// <summary>Anchor in the connected body's local units (world units when there is none).</summary>
    public Vector2 ConnectedAnchor { get; set; }
    /// <summary>When true the connected anchor is computed at creation so the joint starts satisfied.</summary>
    public bool AutoConfigureConnectedAnchor { get; set; } = true;
}

/// <summary>A hinge: the two anchors are held together, rotation is free within optional limits, with an optional motor.</summary>
public sealed class HingeJoint2D : Joint2D
{
    public bool UseLimits { get; set; }
    /// <summary>Angle limits in degrees, relative to the angle between the bodies when the joint was created; writable while running.</summary>
    public JointAngleLimits2D Limits { get; set; }
    public bool UseMotor { get; set; }
    public JointMotor2D Motor { get; set; }
    /// <summary>Angle of the connected body relative to this one, minus the angle at creation, in degrees.</summary>
    public float JointAngle => throw new NotImplementedException();
    /// <summary>Rate of change of <see cref="JointAngle"/> in degrees per second.</summary>
    public float JointSpeed => throw new NotImplementedException();
}

/// <summary>Keeps the two anchors at <see cref="Distance"/> (or at most that far apart).</summary>
public sealed class DistanceJoint2D : Joint2D
{
    public float Distance { get; set; } = 1f;
    public bool AutoConfigureDistance { get; set; } = true;
    /// <summary>A rope: only the maximum distance is held.</summary>
    public bool MaxDistanceOnly { get; set; }
}
