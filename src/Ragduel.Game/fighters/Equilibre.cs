using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>
/// Keeps a body upright: each step it is turned back at −5000·sin(tilt/2) degrees per second, unless a hit has
/// stunned it (<see cref="stun"/> at least 1), in which case the stun decays and the body is left to the physics.
/// </summary>
/// <remarks>The tilt is read the short way round (within ±180°): a body's rotation keeps counting past a full turn, and
/// read as it stands a tilt of 60° seen as 300° would turn the body through upside-down to right itself.</remarks>
public sealed class Equilibre : Behaviour
{
    public Rigidbody2D? rb2D;
    /// <summary>Turn rate for this step, degrees per second; recomputed from the tilt every step.</summary>
    public float revSpeed = 50f;
    /// <summary>Balance stun: while at least 1 the body is not turned; it decays as (stun − 1) / 1.1 per step.</summary>
    public float stun;
    /// <summary>The z component of the body's rotation quaternion, sin(tilt / 2), with the tilt taken within ±180°.</summary>
    public float rot;

    /// <summary>Turn rate per unit of quaternion z, degrees per second.</summary>
    public const float Stiffness = 5000f;

    protected override void Start() => rb2D = GetComponent<Rigidbody2D>();

    protected override void FixedUpdate()
    {
        if (stun >= 1f) stun = (stun - 1f) / 1.1f;
        else if (rb2D is not null) rb2D.SteerToRotation(rb2D.Rotation + revSpeed * GameTime.FixedDeltaTime);
        rot = MathF.Sin(Mathf.WrapAngle(Transform.Rotation) * Mathf.Deg2Rad * 0.5f);
        revSpeed = -Stiffness * rot;
    }
}
