using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Hammers;

/// <summary>
/// The hammer: a sword-type weapon whose release with a full gauge lights a gas jet on the head that spins it round
/// the hand for up to 100 steps, one way or the other according to the side last aimed at, while the gauge drains.
/// Unlike the sword it pulls its head toward the aim in every step without a spin.
/// </summary>
/// <remarks>Hits are left to the head's hit resolution; the hammer handles no contacts itself.</remarks>
public sealed class Hammer : SwordTypeWeapon
{
    /// <summary>The knock-back zone's push and its circle's radius, set at start; the scene switches the zone on.</summary>
    public const float KnockBackForce = 1035f;
    public const float KnockBackRadius = 1.1f;

    /// <summary>The knock-back zone around the head and its circle.</summary>
    public PointEffector2D? KnockBack;
    public CircleCollider2D? KnockBackTaille;

    protected override void SetUp()
    {
        base.SetUp();
        if (KnockBack is not null) KnockBack.ForceMagnitude = KnockBackForce;
        if (KnockBackTaille is not null) KnockBackTaille.Radius = KnockBackRadius;
    }

    protected override void FixedUpdate()
    {
        DriveLegs();
        ReadAimWithLock();
        WatchTrigger(free: true);
        timeFirsAtt++;
        Refill();
        if (RecupHit <= 0) HandlingPush(rbSword);
        else Spin();
        if (directionChosen && RechargeGauge.IsFull(Propulsion)) PointJet();
        FireOnRelease();
    }

    private void Refill()
    {
        if (RechargeGauge.IsFull(Propulsion) && zeroAtteintGaz)
        {
            zeroAtteintGaz = false;
            SwordCharge!.StartColor = Base;
        }
        else if (zeroAtteintGaz)
        {
            Powerhit = default;
        }
    }

    /// <summary>The force of the spin, in the head's own axes: up its axis for a fighter that aimed left, down it for
    /// one that aimed right, none for an aim straight up or down.</summary>
    public static Vector2 SpinForce(Vector2 powerhit, float speed2) =>
        powerhit.X < 0f ? new Vector2(0f, speed2) : powerhit.X > 0f ? new Vector2(0f, -speed2) : Vector2.Zero;

    private void Spin()
    {
        RecupHit--;
        if (Propulsion <= 0f)
        {
            Propulsion += GasPerStep;
            DrawGauge();
            rbSword!.AddRelativeForce(SpinForce(Powerhit, speed2) * GameTime.FixedDeltaTime);
        }
        else
        {
            GasRanOut();
        }
    }

    // The jet burns against the spin's push, from the face of the head it pushes away from.
    private void PointJet()
    {
        var push = SpinForce(Powerhit, speed2);
        Gaz!.Transform.LocalRotation = push.Y < 0f ? 0f : 180f;
    }
}
