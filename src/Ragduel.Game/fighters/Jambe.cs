using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Fighters;

/// <summary>
/// Swings one leg in a scissor cycle with the other leg, following the horizontal steering, and opens the ankle's
/// range toward the walking direction so the foot pushes that way.
/// </summary>
/// <remarks>
/// The hip angle read here is the leg's own hinge angle (the torso relative to the thigh): turning the thigh
/// clockwise (state 1) raises it, counter-clockwise (state 2) lowers it. With no horizontal drive a leg never
/// reverses and rests against its hip limit, which is what gives the idle stance.
/// </remarks>
public sealed class Jambe : Behaviour
{
    public GameObject? jambe2;
    public Jambe? autrejambe;
    public Rigidbody2D? rb;
    public GameObject? pied;
    public GameObject? DirectionBras;
    public PlayerDirection? BrasMove;
    /// <summary>This leg's hip angle in degrees, sampled at the start of each step.</summary>
    public float anglejambe;
    /// <summary>Swing sense: −1 in state 1, +1 in state 2.</summary>
    public float direction;
    /// <summary>Swing speed in degrees per second.</summary>
    public float revSpeed;
    public int state;
    /// <summary>Steps since the last reversal.</summary>
    public int time;
    /// <summary>Horizontal walking drive written by some weapon moves; its x counts like the steering x.</summary>
    public Vector2 WeaponMoove;

    private HingeJoint2D? _hip;
    private HingeJoint2D? _ankle;

    protected override void Start()
    {
        BrasMove = DirectionBras?.GetComponent<PlayerDirection>();
        autrejambe = jambe2?.GetComponent<Jambe>();
        _hip = GetComponent<HingeJoint2D>();
        _ankle = pied?.GetComponent<HingeJoint2D>();
    }

    protected override void FixedUpdate()
    {
        float x = BrasMove?.direction.X ?? 0f;
        float w = WeaponMoove.X;

        anglejambe = HipAngle();
        if (rb is not null) rb.SteerToRotation(rb.Rotation + revSpeed * direction * GameTime.FixedDeltaTime);

        SetAnkleRange(x, w);
        Walk(x, w);
    }

    private float HipAngle() => _hip?.JointAngle ?? 0f;

    private void SetAnkleRange(float x, float w)
    {
        if (_ankle is null) return;
        if (x > 0.1f || w > 0.1f) _ankle.Limits = new JointAngleLimits2D(0f, 90f);
        else if (x < -0.1f || w < -0.1f) _ankle.Limits = new JointAngleLimits2D(-90f, 0f);
        if (x == 0f && w == 0f)
        {
            // Standing still: the foot may only tip toward the side the leg is swinging to.
            if (state == 1) _ankle.Limits = new JointAngleLimits2D(-40f, 0f);
            else if (state == 2) _ankle.Limits = new JointAngleLimits2D(0f, 40f);
        }
    }

    private void Walk(float x, float w)
    {
        bool driven = MathF.Abs(x) > 0.4f || MathF.Abs(w) > 0.4f;
        var other = autrejambe;
        if (state == 1)
        {
            direction = -1f;
            time++;
            float hip = HipAngle();
            if (time >= 3 && other is not null && other.state == 1)
            {
                // Both legs swinging the same way: split them so they scissor.
                if (hip <= anglejambe) other.state = 2;
                else { state = 2; other.state = 1; }
            }
            if (driven && other is not null && hip > 45f && other.anglejambe < -45f) { state = 2; time = 0; }
        }
        else if (state == 2)
        {
            direction = 1f;
            time++;
            float hip = HipAngle();
            if (time >= 3 && other is not null && other.state == 2)
            {
                if (hip >= anglejambe) other.state = 1;
                else { state = 1; other.state = 2; }
            }
            if (driven && other is not null && hip < -45f && other.anglejambe > 45f) { state = 1; time = 0; }
        }
    }
}
