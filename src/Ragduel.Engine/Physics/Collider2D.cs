using System.Numerics;
using Ragduel.Engine.PhysicsBackend;

namespace Ragduel.Engine;

/// <summary>A collision shape; it belongs to the body on its object or the nearest parent with one, else to a static body of its own.</summary>
/// <remarks>
/// Sizes are in the object's local units and scale with its lossy scale. Shape, size, offset and scale changes reach
/// the simulation at the next physics step (the shape is rebuilt then); a piece thinner than a millimetre is left out
/// instead of being simulated. Assign <see cref="PolygonCollider2D.Points"/> again after editing the array in place.
/// </remarks>
public abstract class Collider2D : Behaviour
{
    private Vector2 _offset;
    internal ColliderLink? Link;
    /// <summary>Raised by every change of shape parameters, so the physics knows to rebuild.</summary>
    internal int GeometryVersion;

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger { get; set; }
    /// <summary>Offset of the shape's centre in the object's local units.</summary>
    public Vector2 Offset { get => _offset; set { _offset = value; GeometryVersion++; } }
    /// <summary>Friction coefficient (combined with the other collider's as the square root of the product).</summary>
    public float Friction { get; set; } = 0.4f;
    /// <summary>Restitution 0..1.</summary>
    public float Bounciness { get; set; }
    /// <summary>The body the shape moves with (null for a static collider of its own).</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.FindRigidbodyInParent();

    /// <summary>True if the world point lies inside the shape (false while the collider is disabled or inactive).</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        if (!IsActiveAndEnabled || GameObject.IsDestroyed) return false;
        return ShapeContains(worldPoint);
    }

    /// <summary>The world box around the shape as it stands now, in world units (a little larger than it; empty without pieces).</summary>
    /// <remarks>Cheap for scenery that stands still: the world shape is built again only after a move or a shape change.</remarks>
    public void GetBounds(out Vector2 min, out Vector2 max)
    {
        var shape = WorldShape;
        min = shape.Min;
        max = shape.Max;
    }

    /// <summary>True if the world box around the shape as it stands now (a little larger than it) meets the box <paramref name="min"/>..<paramref name="max"/>.</summary>
    internal bool BoundsMeet(Vector2 min, Vector2 max)
    {
        var shape = WorldShape;
        return shape.Min.X <= max.X && shape.Max.X >= min.X && shape.Min.Y <= max.Y && shape.Max.Y >= min.Y;
    }

    /// <summary>True if the world point lies inside the shape as it stands now, whether or not the collider is enabled.</summary>
    internal bool ShapeContains(Vector2 worldPoint)
    {
        var shape = WorldShape;
        return worldPoint.X >= shape.Min.X && worldPoint.X <= shape.Max.X && worldPoint.Y >= shape.Min.Y &&
               worldPoint.Y <= shape.Max.Y && shape.Contains(worldPoint);
    }

    // The shape in world units, built again only when the transform chain or a shape parameter changed: scenery that
    // stands still is built once, and the many point questions of one step share one build of each moving shape.
    private ShapeBuffer? _worldShape;
    private int _worldShapePose = -1, _worldShapeGeometry = -1;

    private ShapeBuffer WorldShape
    {
        get
        {
            var t = Transform;
            var shape = _worldShape ??= new ShapeBuffer();
            if (_worldShapePose == t.PoseVersion && _worldShapeGeometry == GeometryVersion && shape.HasBounds) return shape;
            shape.Clear();
            AppendShapes(shape, t.LocalToWorld);
            shape.MeasureBounds();
            // Read after the build: reading the world map is what makes later writes raise the version.
            _worldShapePose = t.PoseVersion;
            _worldShapeGeometry = GeometryVersion;
            return shape;
        }
    }

    /// <summary>Writes the shape's convex pieces, mapped by <paramref name="toFrame"/> from local units, into <paramref name="into"/>.</summary>
    /// <returns>False when the shape cannot be simulated as given (it is then left out and a warning logged).</returns>
    internal abstract bool AppendShapes(ShapeBuffer into, in Matrix3x2 toFrame);

    protected internal override void Awake() => World.Physics.Scene.Register(this);

    protected internal override void OnCloned()
    {
        Link = null;
        _worldShape = null;
        _worldShapePose = _worldShapeGeometry = -1;
    }
}

/// <summary>A box of <see cref="Size"/> local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size { get => _size; set { _size = value; GeometryVersion++; } }

    internal override bool AppendShapes(ShapeBuffer into, in Matrix3x2 toFrame)
    {
        var f = new ShapeFrame(toFrame, Offset);
        f.AddRectangle(into, f.Center, MathF.Abs(_size.X) * f.ScaleX * 0.5f, MathF.Abs(_size.Y) * f.ScaleY * 0.5f);
        return true;
    }
}

/// <summary>A circle of <see cref="Radius"/> local units (scaled by the larger of the object's two scales).</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set { _radius = value; GeometryVersion++; } }

    internal override bool AppendShapes(ShapeBuffer into, in Matrix3x2 toFrame)
    {
        var f = new ShapeFrame(toFrame, Offset);
        into.AddCircle(f.Center, MathF.Abs(_radius) * MathF.Max(f.ScaleX, f.ScaleY));
        return true;
    }
}

/// <summary>A capsule filling <see cref="Size"/>, rounded along <see cref="Direction"/>.</summary>
/// <remarks>Simulated as a box between two circles; when the rounded side is not the longer one it is a circle.</remarks>
public sealed class CapsuleCollider2D : Collider2D
{
    private Vector2 _size = new(0.5f, 1f);
    private CapsuleDirection2D _direction = CapsuleDirection2D.Vertical;

    public Vector2 Size { get => _size; set { _size = value; GeometryVersion++; } }
    public CapsuleDirection2D Direction { get => _direction; set { _direction = value; GeometryVersion++; } }

    internal override bool AppendShapes(ShapeBuffer into, in Matrix3x2 toFrame)
    {
        var f = new ShapeFrame(toFrame, Offset);
        float w = MathF.Abs(_size.X) * f.ScaleX, h = MathF.Abs(_size.Y) * f.ScaleY;
        bool vertical = _direction == CapsuleDirection2D.Vertical;
        float across = vertical ? w : h, along = vertical ? h : w;
        var axis = vertical ? f.AxisY : f.AxisX;
        float radius = across * 0.5f;
        float halfSegment = along * 0.5f - radius;
        if (halfSegment * 2f < ShapeBuffer.MinExtent)
        {
            into.AddCircle(f.Center, radius);
            return true;
        }
        if (vertical) f.AddRectangle(into, f.Center, radius, halfSegment);
        else f.AddRectangle(into, f.Center, halfSegment, radius);
        into.AddCircle(f.Center + axis * halfSegment, radius);
        into.AddCircle(f.Center - axis * halfSegment, radius);
        return true;
    }
}

/// <summary>A convex polygon of local points (counter-clockwise, at most 8).</summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] _points = Array.Empty<Vector2>();

    /// <summary>The corners in local units, around <see cref="Collider2D.Offset"/>; assign again after editing in place.</summary>
    public Vector2[] Points { get => _points; set { _points = value ?? Array.Empty<Vector2>(); GeometryVersion++; } }

    internal override bool AppendShapes(ShapeBuffer into, in Matrix3x2 toFrame)
    {
        if (_points.Length > ShapeBuffer.MaxPolygonVertices) return false;
        Span<Vector2> mapped = stackalloc Vector2[ShapeBuffer.MaxPolygonVertices];
        var offset = Offset;
        for (int i = 0; i < _points.Length; i++) mapped[i] = Mathf.Transform(_points[i] + offset, toFrame);
        return into.AddPolygon(mapped[.._points.Length]);
    }
}
