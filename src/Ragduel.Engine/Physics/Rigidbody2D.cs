using System.Numerics;

namespace Ragduel.Engine;

/// <summary>A rigid body; colliders on this object (and on children without a body of their own) move with it.</summary>
/// <remarks>Units: world units, seconds, degrees. The body's pose is written to the object's transform after each step;
/// writing the transform in code teleports the body at the next step.</remarks>
public sealed class Rigidbody2D : Component
{
    public RigidbodyType2D BodyType { get; set; } = RigidbodyType2D.Dynamic;
    /// <summary>Shortcut: BodyType is Kinematic.</summary>
    public bool IsKinematic { get => BodyType == RigidbodyType2D.Kinematic; set => BodyType = value ? RigidbodyType2D.Kinematic : RigidbodyType2D.Dynamic; }
    /// <summary>World position of the body (its object's origin).</summary>
    public Vector2 Position { get; set; }
    /// <summary>World rotation in degrees.</summary>
    public float Rotation { get; set; }
    /// <summary>Linear velocity in units per second.</summary>
    public Vector2 Velocity { get; set; }
    /// <summary>Angular velocity in degrees per second.</summary>
    public float AngularVelocity { get; set; }
    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }
    /// <summary>Angular damping per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;
    /// <summary>Multiplier of world gravity for this body.</summary>
    public float GravityScale { get; set; } = 1f;
    /// <summary>Mass in kilograms.</summary>
    public float Mass { get; set; } = 1f;
    public RigidbodyConstraints2D Constraints { get; set; }
    /// <summary>World position of the centre of mass.</summary>
    public Vector2 WorldCenterOfMass => Position;

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) => throw new NotImplementedException();
    /// <summary>A force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force) => throw new NotImplementedException();
    public void AddForceAtPosition(Vector2 force, Vector2 worldPoint, ForceMode2D mode = ForceMode2D.Force) => throw new NotImplementedException();
    /// <summary>Torque (or angular impulse) about z.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force) => throw new NotImplementedException();
    /// <summary>Moves the body to <paramref name="position"/> over the next step (a kinematic move, not a force).</summary>
    public void MovePosition(Vector2 position) => throw new NotImplementedException();
    /// <summary>Turns the body to <paramref name="degrees"/> over the next step.</summary>
    public void MoveRotation(float degrees) => throw new NotImplementedException();
    /// <summary>A direction in the body's axes turned into world axes.</summary>
    public Vector2 GetRelativeVector(Vector2 local) => Mathf.Rotate(local, Rotation);
    /// <summary>Velocity of the body's material at a world point.</summary>
    public Vector2 GetPointVelocity(Vector2 worldPoint) => throw new NotImplementedException();
}
