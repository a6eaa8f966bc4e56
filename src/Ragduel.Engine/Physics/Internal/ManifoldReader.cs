/*
 * Rebuilds world-space contact geometry from the bodies' current transforms and adds it to a
 * contact pair. AddTo picks a formula by manifold type, finds each shape's surface point along the
 * normal, and stores their midpoint with the signed gap between them, negative when the shapes
 * overlap. The normal is then oriented for the pair.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// Turns a solver contact's local manifold into world points, the normal and each point's separation (the solver's own
/// world-manifold query gives no separations). The normal points from the contact's fixture A to its fixture B.
/// </summary>
internal static class ManifoldReader
{
    /// <summary>Adds the contact's points to <paramref name="pair"/>; <paramref name="flipped"/> when the pair's A is the contact's B.</summary>
    public static void AddTo(ContactPair pair, Contact contact, bool flipped)
    {
        ref var m = ref contact.Manifold;
        int count = m.PointCount;
        if (count == 0) return;
        var fa = contact.FixtureA;
        var fb = contact.FixtureB;
        var bodyA = fa.Body;
        var bodyB = fb.Body;
        float rA = fa.Shape.Radius, rB = fb.Shape.Radius;

        Vector2 normal;
        Span<Vector2> points = stackalloc Vector2[2];
        Span<float> separations = stackalloc float[2];
        switch (m.Type)
        {
            case ManifoldType.Circles:
            {
                var pA = bodyA.GetWorldPoint(m.LocalPoint).ToNumerics();
                var pB = bodyB.GetWorldPoint(m.Points[0].LocalPoint).ToNumerics();
                // Centres within 1e-6 of each other give no usable direction, so the normal stays
                // +X instead of coming from a near-zero length.
                normal = Vector2.UnitX;
                var d = pB - pA;
                if (d.LengthSquared() > 1e-12f) normal = Vector2.Normalize(d);
                var cA = pA + rA * normal;
                var cB = pB - rB * normal;
                points[0] = 0.5f * (cA + cB);
                // Equals the centre distance minus both radii: radii of 0.5 with centres 0.9 apart
                // give -0.1.
                separations[0] = Vector2.Dot(cB - cA, normal);
                count = 1;
                break;
            }
            case ManifoldType.FaceA:
            {
                normal = bodyA.GetWorldVector(m.LocalNormal).ToNumerics();
                var plane = bodyA.GetWorldPoint(m.LocalPoint).ToNumerics();
                for (int i = 0; i < count; i++)
                {
                    var clip = bodyB.GetWorldPoint(m.Points[i].LocalPoint).ToNumerics();
                    // Drops the clip point along the normal onto A's face, then moves it out by
                    // rA. A clip point 0.01 above the plane with both radii 0.01 puts cA at 0.01
                    // and cB at 0, so the separation is -0.01.
                    var cA = clip + (rA - Vector2.Dot(clip - plane, normal)) * normal;
                    var cB = clip - rB * normal;
                    points[i] = 0.5f * (cA + cB);
                    separations[i] = Vector2.Dot(cB - cA, normal);
                }
                break;
            }
            default:
            {
                normal = bodyB.GetWorldVector(m.LocalNormal).ToNumerics();
                var plane = bodyB.GetWorldPoint(m.LocalPoint).ToNumerics();
                for (int i = 0; i < count; i++)
                {
                    var clip = bodyA.GetWorldPoint(m.Points[i].LocalPoint).ToNumerics();
                    var cB = clip + (rB - Vector2.Dot(clip - plane, normal)) * normal;
                    var cA = clip - rA * normal;
                    points[i] = 0.5f * (cA + cB);
                    separations[i] = Vector2.Dot(cA - cB, normal);
                }
                // The loop needs B's outward normal, so it is turned to point from A to B only
                // afterwards.
                normal = -normal;
                break;
            }
        }
        if (flipped) normal = -normal;
        // The first contact to give the pair points sets its normal; later ones only add points.
        if (pair.PointCount == 0) pair.Normal = normal;
        for (int i = 0; i < count; i++) pair.AddPoint(points[i], separations[i]);
    }
}
