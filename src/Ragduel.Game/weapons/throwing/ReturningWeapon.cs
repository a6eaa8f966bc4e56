using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena;

namespace Ragduel.Game.Weapons.Throwing;

/// <summary>
/// What every weapon that is thrown from the hand and comes back shares: the hinge that holds it in the hand and lets
/// it go, the flight count, the catch when it is back within reach, the speed limit of its flight, and taking it back
/// at once when it has left the arena, so that it keeps working round after round.
/// </summary>
/// <remarks>
/// Each thrown weapon composes these in its own physics step, in its own order; what pulls it home, what it does on a
/// hit and how hard it strikes in flight are its own.
/// </remarks>
public abstract class ReturningWeapon : Weapon
{
    /// <summary>The hinge that holds the weapon in the hand: enabled = held, disabled = in flight.</summary>
    public HingeJoint2D? Hold;
    /// <summary>Draws the catch's last metres; without it the weapon is seen to jump into the hand.</summary>
    public CatchGlide? Glide;
    /// <summary>The body part the weapon flies back to (the arm).</summary>
    public Transform? Home;
    /// <summary>Steps spent in flight, for the catch rule.</summary>
    public int FlightSteps;

    /// <summary>True while the hinge holds the weapon.</summary>
    public bool InHand => Hold is not { Enabled: false };

    /// <summary>Distance from the weapon to <see cref="Home"/> now.</summary>
    protected float DistanceHome => Home is null || rb is null ? 0f : Vector2.Distance(Home.Position.XY(), rb.Position);

    /// <summary>From the weapon to <see cref="Home"/> (not normalised).</summary>
    protected Vector2 TowardHome => Home is null || rb is null ? Vector2.Zero : Home.Position.XY() - rb.Position;

    /// <summary>Lets go of the weapon with <paramref name="impulse"/> and a spin of <paramref name="torque"/>.</summary>
    protected void LetGo(Vector2 impulse, float torque)
    {
        if (Hold is not null) Hold.Enabled = false;
        FlightSteps = 0;
        rb?.AddForce(impulse, ForceMode2D.Impulse);
        rb?.AddTorque(torque, ForceMode2D.Impulse);
    }

    /// <summary>
    /// Counts a step of flight and catches the weapon once it has flown more than <paramref name="minSteps"/> steps
    /// and is within <paramref name="reach"/> of home. Returns true on the catch.
    /// </summary>
    protected bool CatchWhenBack(int minSteps, float reach)
    {
        if (InHand) return false;
        FlightSteps++;
        if (FlightSteps <= minSteps || DistanceHome >= reach) return false;
        Catch();
        return true;
    }

    /// <summary>Takes the weapon back into the hand now.</summary>
    /// <remarks>The weapon is put back where the hinge holds it before the hinge takes it again: a hinge re-enabled
    /// with its anchors units apart would snap them together with a kick that flings the fighter.</remarks>
    protected virtual void Catch()
    {
        FlightSteps = 0;
        if (Hold is null || rb is null) return;
        if (Hold.ConnectedBody is { } hand)
        {
            var held = HeldPoint(hand);
            var caughtAt = rb.Position;
            rb.Position = held;
            Transform.Position = new Vector3(held, Transform.Position.Z);
            rb.Velocity = hand.Velocity;
            rb.AngularVelocity = 0f;
            Glide?.Begin(caughtAt - held);
        }
        Hold.Enabled = true;
    }

    /// <summary>Where the hinge holds the weapon, in the world, on <paramref name="hand"/> (the hinge's connected body).</summary>
    /// <remarks>The mount kit's hinges hold the weapon at its own origin.</remarks>
    protected Vector2 HeldPoint(Rigidbody2D hand) => hand.Transform.TransformPoint(new Vector3(Hold!.ConnectedAnchor, 0f)).XY();

    /// <summary>Slows a flight faster than <paramref name="maxSpeed"/> to exactly that speed.</summary>
    protected void LimitSpeed(float maxSpeed)
    {
        if (rb is null) return;
        var v = rb.Velocity;
        if (v.LengthSquared() > maxSpeed * maxSpeed) rb.Velocity = v / (v.Length() / maxSpeed);
    }

    /// <summary>Catches the weapon at once when its flight has left the arena. Returns true when it did.</summary>
    protected bool BringBackIfLost()
    {
        if (InHand || rb is null || !ArenaReach.IsLost(rb.Position)) return false;
        Catch();
        return true;
    }
}
