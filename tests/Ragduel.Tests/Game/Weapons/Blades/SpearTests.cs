/*
 * Checks the spear: a release throws a second object, Montagne, from the held spear, and the held
 * spear levers the fighter's two arms while aiming. The thrown object is switched on at the throw,
 * and off again once it leaves the arena. It is reused, so a new throw has to clear the motion
 * left from the last one. The levering test runs two identical fighters side by side and compares
 * their arms.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Spears;

namespace Ragduel.Tests.Game.Weapons.Blades;

public class SpearTests
{
    private static readonly Vector2 Right = new(0.25f, 0.05f);

    [Fact]
    public void ARelease_ThrowsTheSpearFromTheHeldOne_AlongTheAim_AndCoolsDownFor200Steps()
    {
        var f = new WeaponOnFighter(24);
        var s = f.Behaviour<Lancier>();
        var thrown = s.Montagne!;
        Assert.False(thrown.ActiveSelf);
        f.HoldAndRelease(Right);

        Assert.True(thrown.ActiveSelf);
        Assert.False(s.AbilityReady);
        // The velocity is read first because it sets how far the spear may have flown in the
        // distance check below.
        var v = thrown.GetComponent<Rigidbody2D>()!.Velocity;
        // It left the held spear this step, and has flown one step since.
        float flown = Vector2.Distance(thrown.Transform.Position.XY(), s.Transform.Position.XY());
        Assert.InRange(flown, 0f, v.Length() * GameTime.FixedDeltaTime + 0.1f);
        var aim = Mathf.Normalized(Right);
        // The dot product with the unit aim is the speed along the aim, so a fast throw in another
        // direction would fail.
        Assert.True(Vector2.Dot(v, aim) > 20f, $"thrown at {v}");

        f.Steps(199, Vector2.Zero, false);
        Assert.False(s.AbilityReady);
        f.Step(Vector2.Zero, false);
        Assert.True(s.AbilityReady);
    }

    [Fact]
    public void ASpearStillFlying_IsTakenBack_AndThrownAgainFromRest()
    {
        var f = new WeaponOnFighter(24);
        var s = f.Behaviour<Lancier>();
        var thrown = s.Montagne!;
        var body = thrown.GetComponent<Rigidbody2D>()!;
        f.HoldAndRelease(Right);
        // Clearing the cooldown by hand lets the second release count at once, while the first
        // throw is still out, instead of 200 steps later.
        s.Cooldown = 0;
        body.Velocity = new Vector2(0f, -300f); // whatever it was doing
        body.AngularVelocity = 900f;
        f.HoldAndRelease(new Vector2(-0.25f, 0f), held: 3);

        Assert.True(thrown.ActiveSelf);
        float flown = Vector2.Distance(thrown.Transform.Position.XY(), s.Transform.Position.XY());
        Assert.InRange(flown, 0f, Lancier.ThrowImpulse / body.Mass * GameTime.FixedDeltaTime + 0.1f);
        // An impulse on a body at rest gives a speed of impulse / mass. Any part of the old motion
        // that survived, such as the fall at 300, would push the velocity outside the narrow
        // ranges below.
        var expected = new Vector2(-Lancier.ThrowImpulse / body.Mass, 0f);
        Assert.InRange(body.Velocity.X, expected.X - 0.01f, expected.X + 0.01f);
        Assert.InRange(body.Velocity.Y, -0.2f, 0f); // one step of its light gravity, nothing of the old fall
        Assert.Equal(0f, body.AngularVelocity);
    }

    /// <summary>
    /// The cases are past the left side, below the arena, and a position that is not a number. NaN
    /// needs its own case because every ordered comparison with it is false, so a plain test for
    /// being beyond a limit would miss it.
    /// </summary>
    [Theory]
    [InlineData(-80f, 0f)]
    [InlineData(0f, -70f)]
    [InlineData(float.NaN, 0f)]
    public void AThrownSpearThatLeavesTheArena_GoesBackToItsSpear(float x, float y)
    {
        var f = new WeaponOnFighter(24);
        var s = f.Behaviour<Lancier>();
        f.HoldAndRelease(Right);
        var thrown = s.Montagne!;
        // Both the transform and the body are moved, so that neither still holds the old position
        // when the next step runs.
        thrown.Transform.Position = new Vector3(x, y, 0f);
        thrown.GetComponent<Rigidbody2D>()!.Position = new Vector2(x, y);
        f.Step(Vector2.Zero, false);
        f.Step(Vector2.Zero, false);
        Assert.False(thrown.ActiveSelf);
    }

    [Fact]
    public void TheAim_LeversTheSpear_PushingTheTwoArmsOppositeWays_AndNoAimPushesNeither()
    {
        // Returns how much the two levering strengths alone changed the arms' velocities. Both
        // fighters take the same 30 steps and the same 3 steps of aim, but one has strengths of
        // 5000 and the other 0, so gravity, joints and other shared effects cancel in the
        // subtraction.
        static (Vector2 Lead, Vector2 Other) Pushes(Vector2 aim)
        {
            var f = new WeaponOnFighter(24);
            var s = f.Behaviour<Lancier>();
            f.Steps(30, Vector2.Zero);
            s.maniment = 5000f;
            s.ReculLance = 5000f;
            var reference = new WeaponOnFighter(24);
            var r = reference.Behaviour<Lancier>();
            reference.Steps(30, Vector2.Zero);
            r.maniment = 0f;
            r.ReculLance = 0f;
            f.Steps(3, aim);
            reference.Steps(3, aim);
            return (s.Bras!.Velocity - r.Bras!.Velocity, s.AutreBras!.Velocity - r.AutreBras!.Velocity);
        }

        var (lead, other) = Pushes(new Vector2(0f, 0.25f));
        Assert.True(lead.Y > 0.2f, $"the leading arm went {lead}");
        Assert.True(other.Y < -0.2f, $"the other arm went {other}");
        // The strengths are still 5000 here, so a zero result shows that the push depends on the
        // aim and vanishes with it.
        var (stillLead, stillOther) = Pushes(Vector2.Zero);
        Assert.Equal(0f, stillLead.Length(), 3);
        Assert.Equal(0f, stillOther.Length(), 3);
    }

    [Fact]
    public void TheOtherArm_TurnsWithoutLimits_SoTheSpearCanBeLeveredRound()
    {
        var f = new WeaponOnFighter(24);
        f.Step(Vector2.Zero);
        var s = f.Behaviour<Lancier>();
        Assert.False(s.AutreBras!.GetComponent<HingeJoint2D>()!.UseLimits);
        // The rig's Arm keeps its limits, which shows that they are lifted on the other arm alone.
        Assert.True(f.Rig.Arm.GetComponent<HingeJoint2D>()!.UseLimits);
    }
}
