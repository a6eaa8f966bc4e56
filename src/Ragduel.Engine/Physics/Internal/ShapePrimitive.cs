using System.Numerics;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>One convex piece of a collider: a circle, or a polygon whose vertices live in the owning <see cref="ShapeBuffer"/>.</summary>
internal struct ShapePrimitive
{
    public bool IsCircle;
    public Vector2 Center;
    public float Radius;
    public int VertexStart;
    public int VertexCount;
}
