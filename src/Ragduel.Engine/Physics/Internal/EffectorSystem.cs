using System.Numerics;

namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// Applies area and point effector forces before each step to the bodies overlapping the effector object's colliders
/// (as found by the previous step's contacts). Each body is pushed once per effector per step, at its centre of mass.
/// </summary>
/// <remarks>
/// Every collider on the effector's object counts as its area. The collider mask is tested against the layer of the
/// overlapping collider's object. A non-zero force variation adds a term drawn uniformly from [-variation, variation]
/// from the world's random source (nothing is drawn when it is zero, so the sequence stays untouched).
/// </remarks>
internal sealed class EffectorSystem
{
    /// <summary>A point effector's falloff treats distances below this (m, after scaling) as this, so forces stay finite.</summary>
    public const float MinFalloffDistance = 0.1f;

    private readonly List<AreaEffector2D> _areas = new();
    private readonly List<PointEffector2D> _points = new();
    private int _token;

    public void Register(AreaEffector2D effector) => _areas.Add(effector);

    public void Register(PointEffector2D effector) => _points.Add(effector);

    public void Apply(ContactTracker contacts, SeededRandom random, float dt)
    {
        DropDestroyed(_areas);
        DropDestroyed(_points);
        var pairs = contacts.Active;
        for (int i = 0; i < _areas.Count; i++)
        {
            var e = _areas[i];
            if (!e.IsActiveAndEnabled || e.GameObject.IsDestroyed) continue;
            int token = ++_token;
            float angle = e.UseGlobalAngle ? e.ForceAngle : e.ForceAngle + e.Transform.Rotation;
            var direction = Mathf.Rotate(Vector2.UnitX, angle);
            for (int p = 0; p < pairs.Count; p++)
            {
                var body = Target(pairs[p], e.GameObject, e.UseColliderMask, e.ColliderMask, token);
                if (body is null) continue;
                float magnitude = e.ForceMagnitude + Variation(random, e.ForceVariation);
                body.ApplyForce(direction * magnitude);
                Damp(body, e.Drag, e.AngularDrag, dt);
            }
        }
        for (int i = 0; i < _points.Count; i++)
        {
            var e = _points[i];
            if (!e.IsActiveAndEnabled || e.GameObject.IsDestroyed) continue;
            int token = ++_token;
            var source = e.Transform.Position.XY();
            for (int p = 0; p < pairs.Count; p++)
            {
                var body = Target(pairs[p], e.GameObject, e.UseColliderMask, e.ColliderMask, token);
                if (body is null) continue;
                var d = body.WorldCenter - source;
                float distance = d.Length();
                if (distance > 1e-6f)
                {
                    float scaled = MathF.Max(distance * e.DistanceScale, MinFalloffDistance);
                    float falloff = e.ForceMode switch
                    {
                        EffectorForceMode2D.Constant => 1f,
                        EffectorForceMode2D.InverseLinear => 1f / scaled,
                        _ => 1f / (scaled * scaled),
                    };
                    float magnitude = (e.ForceMagnitude + Variation(random, e.ForceVariation)) * falloff;
                    body.ApplyForce(d / distance * magnitude);
                }
                Damp(body, e.Drag, e.AngularDrag, dt);
            }
        }
    }

    private static void DropDestroyed<T>(List<T> effectors) where T : Behaviour
    {
        for (int i = 0; i < effectors.Count; i++)
        {
            if (!effectors[i].Destroyed) continue;
            effectors.RemoveAll(static e => e.Destroyed);
            return;
        }
    }

    /// <summary>The dynamic body on the far side of <paramref name="pair"/> from <paramref name="effectorObject"/>, if it should be pushed now.</summary>
    private static BodyLink? Target(ContactPair pair, GameObject effectorObject, bool useMask, int mask, int token)
    {
        if (!pair.TryGetOther(effectorObject, out var other)) return null;
        var mine = other == pair.A ? pair.B : pair.A;
        if (!mine.HasFixtures || !other.HasFixtures) return null;
        var body = other.Target;
        if (body is null || body.Rigidbody is null || !body.Enabled || body.Destroyed || !body.IsDynamic) return null;
        if (useMask && (mask & (1 << other.Collider.GameObject.Layer)) == 0) return null;
        if (body.EffectorToken == token) return null;
        body.EffectorToken = token;
        return body;
    }

    private static float Variation(SeededRandom random, float variation) =>
        variation == 0f ? 0f : random.Range(-variation, variation);

    /// <summary>Extra damping inside the area, the same way the solver damps: scale by 1 − drag·dt, not below 0.</summary>
    private static void Damp(BodyLink body, float drag, float angularDrag, float dt)
    {
        if (drag > 0f) body.SetVelocity(body.Velocity * MathF.Max(0f, 1f - dt * drag));
        if (angularDrag > 0f) body.SetAngularVelocity(body.AngularVelocityDegrees * MathF.Max(0f, 1f - dt * angularDrag));
    }
}
