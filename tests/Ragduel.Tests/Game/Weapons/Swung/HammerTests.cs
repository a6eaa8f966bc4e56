using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Hammers;

namespace Ragduel.Tests.Game.Weapons.Swung;

/// <summary>The hammer's gas spin: fired with a full gauge, its side set by the last aim, the stick locked out while it runs.</summary>
public class HammerTests
{
    private static (WeaponOnFighter F, Hammer H) Armed(Vector2 aim, bool full = true)
    {
        var f = new WeaponOnFighter(2);
        var h = f.Behaviour<Hammer>();
        f.Steps(WeaponTrigger.WarmUpSteps + 5, aim);
        h.Propulsion = full ? RechargeGauge.Full : -2f;
        h.CancelInvoke(); // the gauge stays where the test puts it
        f.Step(Vector2.Zero, false);
        return (f, h);
    }

    [Theory]
    [InlineData(-0.5f, 0.2f, 1f)]
    [InlineData(0.5f, 0.2f, -1f)]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(0f, -0.5f, 0f)]
    public void TheSpinForce_PushesUpTheHeadsAxisForALeftAim_DownItForARightOne_AndNotAtAllStraightUpOrDown(float x, float y, float sign)
    {
        Assert.Equal(new Vector2(0f, sign * 100f), Hammer.SpinForce(new Vector2(x, y), 100f));
    }

    [Theory]
    [InlineData(-0.25f, -1)]
    [InlineData(0.25f, 1)]
    [InlineData(0f, 0)]
    public void AReleaseWithAFullGauge_SpinsTheHeadRoundTheHand_TheWayTheLastAimSays(float x, int turn)
    {
        var aim = new Vector2(x, x == 0f ? 0.25f : 0f);
        var (f, h) = Armed(aim);
        Assert.Equal(SwordTypeWeapon.MoveSteps, h.RecupHit);
        Assert.True(h.Gaz!.ActiveSelf);
        Assert.Equal(Color.Black, h.SwordCharge!.StartColor);
        var head = h.rbSword!;
        var handle = h.rb!;
        float start = handle.Rotation;
        f.Steps(12, Vector2.Zero, false);
        float turned = Mathf.WrapAngle(handle.Rotation - start);
        // The head's own up is the handle's right: pushing up it turns the hammer clockwise round the hand.
        if (turn == 0) Assert.True(MathF.Abs(turned) < 45f, $"no spin force, yet it turned {turned}°");
        else Assert.True(turned * turn > 60f, $"turned {turned}° round the hand");
        Assert.True(float.IsFinite(head.Position.X));
    }

    [Fact]
    public void AReleaseWithAGaugeNotFull_OnlyRedrawsTheGauge_AndIsUsedUp()
    {
        var (_, h) = Armed(new Vector2(0.25f, 0f), full: false);
        Assert.Equal(0, h.RecupHit);
        Assert.False(h.directionChosen);
        Assert.False(h.Gaz!.ActiveSelf);
        Assert.Equal(new Vector3(0f, -2f, 0f), h.SwordCharge!.GetPosition(1));
    }

    [Fact]
    public void WhileTheSpinRuns_TheStickCannotSteerIt()
    {
        var (f, h) = Armed(new Vector2(-0.25f, 0f));
        var heading = h.Powerhit;
        // Until the gas runs out (about 49 steps from full), the spin keeps the heading of the release.
        for (int i = 0; i < 45; i++)
        {
            f.Step(new Vector2(0.25f, 0.1f));
            Assert.Equal(heading, h.Powerhit);
            Assert.Equal(Vector2.Normalize(heading), h.direction);
        }
        Assert.True(h.RecupHit > SwordTypeWeapon.AimLockedFrom);
    }

    [Fact]
    public void AfterASpinThatEmptiedTheGauge_TheLegsGetNoWalkingInput_UntilItIsFullAgain()
    {
        var (f, h) = Armed(new Vector2(-0.25f, 0f));
        // The gauge gives 0.07 a step back to the gas, with no ticks: it passes empty on the 50th step and the 51st sees it.
        f.Steps(51, Vector2.Zero, false);
        Assert.True(h.zeroAtteintGaz);
        Assert.False(h.Gaz!.ActiveSelf);
        f.Steps(SwordTypeWeapon.MoveSteps, new Vector2(0.25f, 0f));
        Assert.Equal(Vector2.Zero, h.Jambecode1!.WeaponMoove);
        Assert.Equal(Color.Black, h.SwordCharge!.StartColor);

        h.Propulsion = RechargeGauge.Full;
        f.Step(new Vector2(0.25f, 0f));
        Assert.False(h.zeroAtteintGaz);
        Assert.Equal(h.Base, h.SwordCharge.StartColor);
        f.Step(new Vector2(0.25f, 0f));
        Assert.Equal(new Vector2(0.5f, 0f), h.Jambecode1.WeaponMoove);
    }

    [Theory]
    [InlineData(-0.25f, 180f)]
    [InlineData(0.25f, 0f)]
    public void TheJet_BurnsAgainstTheSpinsPush(float x, float jetTurn)
    {
        var (f, h) = Armed(new Vector2(x, 0f));
        Assert.Equal(jetTurn, h.Gaz!.Transform.LocalRotation);
        // Each step of the spin gives the gauge back to the gas, and the line shows it.
        f.Step(Vector2.Zero, false);
        Assert.Equal(h.Propulsion, h.SwordCharge!.GetPosition(1).Y);
        Assert.True(h.Propulsion > RechargeGauge.Full);
    }

    [Fact]
    public void WithoutASpin_TheHeadIsPulledTowardTheAim_AndTheKnockBackZoneIsSetAtStart()
    {
        float Turn(float handling)
        {
            var f = new WeaponOnFighter(2);
            var h = f.Behaviour<Hammer>();
            h.maniment = handling;
            f.Steps(60, new Vector2(-0.25f, 0f));
            Assert.Equal(Hammer.KnockBackForce, h.KnockBack!.ForceMagnitude);
            Assert.Equal(Hammer.KnockBackRadius, h.KnockBackTaille!.Radius);
            return h.rbSword!.Position.X - f.Rig.Torso.Transform.Position.X;
        }
        Assert.True(Turn(HammerBuilder.Handling) < Turn(0f) - 0.3f, "the pull brings the head round toward a left aim");
    }
}
