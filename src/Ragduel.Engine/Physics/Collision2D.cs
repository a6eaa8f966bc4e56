using System.Numerics;

namespace Ragduel.Engine;

/// <summary>
/// A contact as seen from one of its two colliders: the other collider and object, contact points and relative velocity.
/// </summary>
/// <remarks>The engine reuses these objects: keep the values you need, not the instance, past the callback.</remarks>
public sealed class Collision2D
{
    internal readonly ContactPoint2D[] ContactBuffer = new ContactPoint2D[2];

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; internal set; } = null!;
    /// <summary>This object's collider in the contact.</summary>
    public Collider2D OtherCollider { get; internal set; } = null!;
    /// <summary>The other object.</summary>
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody2D? Rigidbody => Collider.AttachedRigidbody;
    /// <summary>This collider's body, if it has one.</summary>
    public Rigidbody2D? OtherRigidbody => OtherCollider.AttachedRigidbody;
    /// <summary>Velocity of the other body relative to this one when the contact began, before the solver ran.</summary>
    public Vector2 RelativeVelocity { get; internal set; }
    /// <summary>Number of contact points (0 to 2; 0 for an ending contact).</summary>
    public int ContactCount { get; internal set; }
    public ContactPoint2D GetContact(int index) =>
        (uint)index < (uint)ContactCount ? ContactBuffer[index] : throw new ArgumentOutOfRangeException(nameof(index));
    /// <summary>The contact points.</summary>
    public ReadOnlySpan<ContactPoint2D> Contacts => ContactBuffer.AsSpan(0, ContactCount);
}
