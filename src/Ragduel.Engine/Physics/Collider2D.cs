using System.Numerics;

namespace Ragduel.Engine;

/// <summary>A collision shape; it belongs to the body on its object or the nearest parent with one, else to a static body of its own.</summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get; set; }
    /// <summary>Offset of the shape's centre in the object's local units.</summary>
    public Vector2 Offset { get; set; }
    public float Friction { get; set; } = 0.4f;
    /// <summary>Restitution 0..1.</summary>
    public float Bounciness { get; set; }
    /// <summary>The body the shape moves with (null for a static collider of its own).</summary>
    public Rigidbody2D? AttachedRigidbody => throw new NotImplementedException();
    /// <summary>True if the world point lies inside the shape.</summary>
    public bool OverlapPoint(Vector2 worldPoint) => throw new NotImplementedException();
}

/// <summary>A box of <see cref="Size"/> local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;
}

/// <summary>A circle of <see cref="Radius"/> local units.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;
}

/// <summary>A capsule filling <see cref="Size"/>, rounded along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = new(0.5f, 1f);
    public CapsuleDirection2D Direction { get; set; } = CapsuleDirection2D.Vertical;
}

/// <summary>A convex polygon of local points (counter-clockwise, at most 8).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] Points { get; set; } = Array.Empty<Vector2>();
}
