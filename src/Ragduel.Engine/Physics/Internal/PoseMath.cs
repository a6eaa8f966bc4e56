using System.Numerics;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>Affine maps between an object's local units and a body's frame, built from local transform values only.</summary>
/// <remarks>
/// Built from the local chain rather than from world poses so that a collider's placement on its body does not jitter
/// (and trigger rebuilds) as physics rewrites the body's own world pose every step. Row-vector convention of
/// <see cref="Matrix3x2"/>: a point maps as <c>Mathf.Transform(p, m)</c>, scale first, then rotation, then translation.
/// </remarks>
internal static class PoseMath
{
    /// <summary>Local units of <paramref name="t"/> to its parent's local units.</summary>
    public static Matrix3x2 LocalToParent(Transform t)
    {
        var s = t.LocalScale;
        var p = t.LocalPosition;
        return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(t.LocalRotation * Mathf.Deg2Rad) *
               Matrix3x2.CreateTranslation(p.X, p.Y);
    }

    /// <summary>
    /// Local units of <paramref name="obj"/> to the frame of a body placed at <paramref name="bodyObject"/>'s world
    /// position and rotation (no scale). <paramref name="bodyObject"/> must be <paramref name="obj"/> or one of its parents.
    /// </summary>
    public static Matrix3x2 ToBodyFrame(Transform obj, Transform bodyObject)
    {
        var m = Matrix3x2.Identity;
        for (var t = obj; t != bodyObject && t is not null; t = t.Parent) m *= LocalToParent(t);
        var s = bodyObject.LossyScale;
        return m * Matrix3x2.CreateScale(s.X, s.Y);
    }

    /// <summary>Local units of <paramref name="obj"/> to world units.</summary>
    public static Matrix3x2 ToWorld(Transform obj) => obj.LocalToWorld;
}
