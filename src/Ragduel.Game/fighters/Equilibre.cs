using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>
/// Keeps a body upright: each step it is turned back at −5000·sin(tilt/2) degrees per second, unless a hit has
/// stunned it (<see cref="stun"/> at least 1), in which case the stun decays and the body is left to the physics.
/// </summary>
public sealed class Equilibre : Behaviour
{
    public Rigidbody2D? rb2D;
    /// <summary>Turn rate for this step, degrees per second; recomputed from the tilt every step.</summary>
    public float revSpeed = 50f;
    /// <summary>Balance stun: while at least 1 the body is not turned; it decays as (stun − 1) / 1.1 per step.</summary>
    public float stun;
    /// <summary>The z component of the body's rotation quaternion, sin(tilt / 2).</summary>
    public float rot;

    /// <summary>Turn rate per unit of quaternion z, degrees per second.</summary>
    public const float Stiffness = 5000f;

    protected override void Start() => rb2D = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (stun >= 1f) stun = (stun - 1f) / 1.1f;
        else if (rb2D is not null) rb2D.SteerToRotation(rb2D.Rotation + revSpeed * GameTime.FixedDeltaTime);
        rot = Transform.QuaternionZ;
        revSpeed = -Stiffness * rot;
    }
}
