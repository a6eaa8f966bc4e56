using Ragduel.Engine;

namespace Ragduel.Game.Weapons.Swords;

/// <summary>
/// The sword: the arm carries the blade (no handling push of its own), the aim makes the legs walk, and a release
/// with a full gauge fires a gas-propelled dash that drives the blade along the last aim for 100 steps.
/// </summary>
/// <remarks>Hits are left to the blade's hit resolution; the sword handles no contacts itself.</remarks>
public sealed class Sword : SwordTypeWeapon
{
    /// <summary>After running empty, the legs get no weapon drive until the gauge has refilled this far.</summary>
    public const float LegDriveBackAt = -3.1f;

    protected override void FixedUpdate()
    {
        DriveLegs();
        ReadAimWithLock();
        WatchTrigger(free: true);
        timeFirsAtt++;
        Refill();
        Dash();
        FireOnRelease();
    }

    private void Refill()
    {
        if (!zeroAtteintGaz) return;
        if (RechargeGauge.IsFull(Propulsion))
        {
            zeroAtteintGaz = false;
            SwordCharge!.StartColor = Base;
        }
        else if (Propulsion > LegDriveBackAt)
        {
            Powerhit = default;
        }
    }

    private void Dash()
    {
        if (RecupHit <= 0) return;
        RecupHit--;
        if (Propulsion <= 0f)
        {
            Propulsion += GasPerStep;
            DrawGauge();
            var body = rbSword!;
            // A move toward a position, not a force: the blade is given the speed that reaches the target in one step.
            // The solver is left free to hold it back, so the grip stays in the hand and the blade drags the fighter.
            body.SteerToPosition(body.Position + Powerhit * speed2 * GameTime.FixedDeltaTime);
        }
        else
        {
            GasRanOut();
        }
    }
}
