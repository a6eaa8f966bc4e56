using System.Numerics;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// Two colliders touching (or overlapping, for a trigger), with the data of the current step. A is the collider with
/// the lower id; normals and relative velocities are stored as seen from A (pointing to B, B minus A).
/// </summary>
internal sealed class ContactPair
{
    public const int MaxPoints = 2;

    public ulong Key;
    public ColliderLink A = null!, B = null!;
    /// <summary>The colliders' own objects (a component never changes object), kept at hand for the per-step passes.</summary>
    public GameObject ObjectA = null!, ObjectB = null!;
    public bool IsTrigger;
    /// <summary>Each collider's body object when it differs from the collider's own object (kept for the ending callbacks).</summary>
    public GameObject? BodyObjectA, BodyObjectB;
    /// <summary>Scan in which the pair began; Enter when it equals the current scan.</summary>
    public int BeganStamp;
    /// <summary>Last scan that saw the pair touching.</summary>
    public int Stamp;
    /// <summary>B's velocity minus A's as they entered the solver in the step the contact began.</summary>
    public Vector2 RelativeVelocity;
    public Vector2 Normal;
    public int PointCount;
    public readonly Vector2[] Points = new Vector2[MaxPoints];
    public readonly Vector2[] PointRelativeVelocities = new Vector2[MaxPoints];
    public readonly float[] Separations = new float[MaxPoints];

    public void Start(ulong key, ColliderLink a, ColliderLink b, int stamp)
    {
        Key = key;
        A = a;
        B = b;
        ObjectA = a.Collider.GameObject;
        ObjectB = b.Collider.GameObject;
        IsTrigger = a.Collider.IsTrigger || b.Collider.IsTrigger;
        BeganStamp = stamp;
        Stamp = stamp;
        PointCount = 0;
        Normal = Vector2.Zero;
        var ta = a.Target;
        var tb = b.Target;
        RelativeVelocity = (tb?.PreVelocity ?? Vector2.Zero) - (ta?.PreVelocity ?? Vector2.Zero);
        RefreshBodyObjects();
    }

    public void RefreshBodyObjects()
    {
        var a = BodyObjectOf(A, ObjectA);
        var b = BodyObjectOf(B, ObjectB);
        // Stored only when changed: an unchanged reference costs nothing to keep, a store costs a GC barrier.
        if (a != BodyObjectA) BodyObjectA = a;
        if (b != BodyObjectB) BodyObjectB = b;
    }

    private static GameObject? BodyObjectOf(ColliderLink link, GameObject own)
    {
        var go = link.BodyObject;
        return go == own ? null : go;
    }

    public void AddPoint(Vector2 point, float separation)
    {
        if (PointCount >= MaxPoints) return;
        var va = A.Target?.PrePointVelocity(point) ?? Vector2.Zero;
        var vb = B.Target?.PrePointVelocity(point) ?? Vector2.Zero;
        Points[PointCount] = point;
        Separations[PointCount] = separation;
        PointRelativeVelocities[PointCount] = vb - va;
        PointCount++;
    }

    /// <summary>True if this pair involves a collider on <paramref name="go"/> and another one elsewhere; gives the other.</summary>
    public bool TryGetOther(GameObject go, out ColliderLink other)
    {
        var ga = ObjectA;
        var gb = ObjectB;
        if (ga == go && gb != go) { other = B; return true; }
        if (gb == go && ga != go) { other = A; return true; }
        other = null!;
        return false;
    }
}
