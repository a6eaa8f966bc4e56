using System.Numerics;

namespace Ragduel.Engine;

/// <summary>How a body moves.</summary>
public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>Force (integrated over the step: N) or impulse (an immediate change of momentum: N·s).</summary>
public enum ForceMode2D { Force, Impulse }

/// <summary>Movement constraints as a bit set: 1 x frozen, 2 y frozen, 4 rotation frozen, 7 all.</summary>
[Flags]
public enum RigidbodyConstraints2D { None = 0, FreezePositionX = 1, FreezePositionY = 2, FreezeRotation = 4, FreezeAll = 7 }

/// <summary>Axis of a capsule collider.</summary>
public enum CapsuleDirection2D { Vertical, Horizontal }

/// <summary>How a point effector's force falls off with distance.</summary>
public enum EffectorForceMode2D { Constant, InverseLinear, InverseSquared }

/// <summary>Angle limits of a hinge, in degrees.</summary>
public record struct JointAngleLimits2D(float Min, float Max);

/// <summary>A hinge motor: target speed in degrees per second, and the most torque it may use.</summary>
public record struct JointMotor2D(float MotorSpeed, float MaxMotorTorque);

/// <summary>One point of a contact, in world space.</summary>
public struct ContactPoint2D
{
    /// <summary>World position of the point.</summary>
    public Vector2 Point;
    /// <summary>Unit normal pointing from the other collider toward this one.</summary>
    public Vector2 Normal;
    /// <summary>Relative velocity of the other body with respect to this one at the point, before the solver ran.</summary>
    public Vector2 RelativeVelocity;
    public float Separation;
}
