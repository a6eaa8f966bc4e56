using System.Numerics;

namespace Ragduel.Engine;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world units and seconds.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector2 Position;
    /// <summary>Velocity in units per second.</summary>
    public Vector2 Velocity;
    /// <summary>Seconds since it was emitted.</summary>
    public float Age;
    /// <summary>Seconds it lives in all.</summary>
    public float Lifetime;
    /// <summary>Diameter at emission, in world units.</summary>
    public float StartSize;

    /// <summary>Age as a fraction of the lifetime, 0..1.</summary>
    public readonly float NormalizedAge => Lifetime > 0f ? Math.Clamp(Age / Lifetime, 0f, 1f) : 1f;
}
