/*
 * Pins down the sword's step-by-step logic on SwordFixture: the gauge's schedule, when a release
 * starts a dash, how aim reaches the legs and the blade, and how a dash spends its gas. Tests
 * write the steering through Step, Steps or Idle, which advance the world, and set fields such as
 * Propulsion directly to reach a state without waiting for it. Timing is counted in fixed steps of
 * 0.02 s, so many expected values hold for one exact step. Dashing prepares an already fired dash
 * for the tests that follow one through.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

/// <summary>
/// Propulsion runs downward: 0 is an empty gauge and -3.4 a full one, so refilling subtracts and
/// dashing adds. RecupHit counts a dash down from 100 to 0.
/// </summary>
public class SwordTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);
    private static readonly Vector2 UpLeft = new(-0.1f, 0.15f);

    [Fact]
    public void Gauge_TicksOnItsScheduleInSteps_FirstAt35ThenEvery20()
    {
        var f = SwordFixture.Create();
        var changes = new List<(int Step, float Gauge)>();
        float last = f.Sword.Propulsion;
        for (int step = 1; step <= 240; step++)
        {
            f.Idle(1);
            // The assignment inside the tuple records the new reading and makes it the next one to
            // compare against, so each tick is listed once.
            if (f.Sword.Propulsion != last) changes.Add((step, last = f.Sword.Propulsion));
        }
        Assert.Equal(new[] { 35, 55, 75, 95, 115, 135, 155, 175, 195, 215, 235 }, changes.Select(c => c.Step));
        // Nine ticks of 0.35 give -3.15. The tenth overshoots to -3.5, and the eleventh brings the
        // gauge back to exactly -3.4, hence no tolerance there.
        Assert.Equal(-3.15f, changes[8].Gauge, 4);
        Assert.Equal(-3.5f, changes[9].Gauge, 4); // the tenth tick, 4.3 s after start: first full reading
        Assert.Equal(-3.4f, changes[10].Gauge);
        Assert.Equal(-3.4f, f.DrawnGauge);
    }

    [Theory]
    [InlineData(101, false)] // the arming test of the 101st step still sees the warm-up
    [InlineData(102, true)]
    public void Release_AfterTheWarmUp_StartsTheDash(int heldThrough, bool dashes)
    {
        var f = SwordFixture.Create();
        // Filled by hand because the ticks alone need 215 steps; this way the warm-up is what
        // decides between the two cases.
        f.Sword.Propulsion = -3.4f;
        f.Steps(heldThrough, Right, true);
        f.Step(Vector2.Zero, false);
        Assert.Equal(dashes ? 100 : 0, f.Sword.RecupHit);
        Assert.Equal(dashes, f.Gaz.ActiveSelf);
        Assert.Equal(dashes ? Color.Black : SwordFixture.LineColour, f.Line.StartColor);
        // The release is consumed in both cases, whether or not it started a dash.
        Assert.False(f.Sword.directionChosen);
    }

    [Fact]
    public void Release_WithAGaugeNotFull_OnlyRedrawsTheGauge_AndIsUsedUp()
    {
        var f = SwordFixture.Create();
        f.Steps(120, Right, true);
        // The release falls on step 121, between the ticks at 115 and 135, so it reads exactly
        // this value.
        f.Sword.Propulsion = -2f;
        f.Step(Vector2.Zero, false);
        Assert.Equal(0, f.Sword.RecupHit);
        Assert.False(f.Gaz.ActiveSelf);
        Assert.Equal(-2f, f.DrawnGauge);
        Assert.False(f.Sword.PowerhitReady);

        f.Sword.Propulsion = -3.4f; // now full, but the release is gone: a new push is needed
        f.Idle(3);
        Assert.Equal(0, f.Sword.RecupHit);
    }

    [Fact]
    public void CentreWithTheFingerDown_DoesNotFire_LiftingDoes()
    {
        var f = SwordFixture.Create();
        f.Sword.Propulsion = -3.4f;
        f.Steps(150, Right, true);
        // With a person playing, a centred stick under a finger is still an aim in progress: the
        // shot stays ready until the touch ends.
        f.Steps(5, Vector2.Zero, true);
        Assert.Equal(0, f.Sword.RecupHit);
        Assert.True(f.Sword.PowerhitReady);
        f.Step(Vector2.Zero, false);
        Assert.Equal(100, f.Sword.RecupHit);
    }

    [Fact]
    public void ComputerRedSword_FiresWhenItsSteeringGoesToZero_AlongTheLastAim()
    {
        var f = SwordFixture.Create(red: true, onePlayer: true, computer: true);
        f.Steering.Blue.Hold(new Vector2(0.25f, 0f)); // a person on the other side changes nothing
        f.Sword.Propulsion = -3.4f;
        f.Steps(150, new Vector2(0.6f, 0.8f), true);
        // The touch flag stays true here, so it is the steering falling to zero that fires for the
        // computer.
        f.Step(Vector2.Zero, true);
        Assert.Equal(100, f.Sword.RecupHit);
        Assert.False(f.Sword.JoystickOnZero);
        // steering / 4, doubled
        Assert.Equal(0.3f, f.Sword.Powerhit.X, 5);
        Assert.Equal(0.4f, f.Sword.Powerhit.Y, 5);
    }

    [Fact]
    public void Release_KeepsTwiceTheLastNonZeroAim()
    {
        var f = SwordFixture.Create();
        f.Steps(110, Right, true);
        // One step of a new aim is enough to replace 110 steps of the old one: the release keeps
        // (-0.2, 0.3), not (0.5, 0).
        f.Step(UpLeft, true);
        f.Step(Vector2.Zero, false);
        Assert.Equal(UpLeft * 2f, f.Sword.Powerhit);
        Assert.Equal(Vector2.Zero, f.Sword.direction);
    }

    /// <summary>
    /// The legs are handed the doubled aim before the current step's stick is taken in, so they run
    /// one step behind, and the release step still passes on the last push.
    /// </summary>
    [Fact]
    public void Legs_AreDrivenByThePreviousStepsAim()
    {
        var f = SwordFixture.Create();
        f.Step(Right, true);
        Assert.Equal(Vector2.Zero, f.Leg1.WeaponMoove);
        f.Step(UpLeft, true);
        Assert.Equal(Right * 2f, f.Leg1.WeaponMoove);
        Assert.Equal(Right * 2f, f.Leg2.WeaponMoove);
        f.Step(Vector2.Zero, false);
        Assert.Equal(UpLeft * 2f, f.Leg2.WeaponMoove);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void Aim_FollowsItsSidesSteering_InEveryLayout(bool red, bool onePlayer, bool leftUser)
    {
        var f = SwordFixture.Create(red, onePlayer, leftUser);
        f.Steering.Side(red).Hold(new Vector2(0, -0.2f));
        // The other side pushes along X while the tested side pushes along Y, so reading the wrong
        // stick would show up in both asserts.
        f.Steering.Side(!red).Hold(new Vector2(0.2f, 0));
        f.World.StepFrame();
        Assert.Equal(new Vector2(0, -1), f.Sword.direction);
        Assert.Equal(new Vector2(0, -0.4f), f.Sword.Powerhit);
    }

    [Theory]
    [InlineData(-2.0f, true, 0f, 0f, true)] // refilling below -3.1: no leg drive
    [InlineData(-3.2f, true, 0.5f, 0f, true)] // between -3.1 and -3.4: the drive follows the stick again
    [InlineData(-3.4f, true, 0.5f, 0f, false)] // full: the gauge colour comes back
    [InlineData(-2.0f, false, 0.5f, 0f, false)] // not after an empty gauge: untouched
    public void Refill_AfterAnEmptyGauge_HoldsTheLegDriveUntilMinus3Point1(
        float gauge, bool ranEmpty, float powerX, float powerY, bool stillEmpty)
    {
        var f = SwordFixture.Create();
        // Start has to run before the line is blackened below, or black would be kept as the base
        // colour and the last assert could not tell the cases apart.
        f.Idle(1); // start: the line's template colour is kept as the base
        f.Sword.zeroAtteintGaz = ranEmpty;
        f.Sword.Propulsion = gauge;
        f.Line.StartColor = Color.Black;
        f.Step(Right, true);
        Assert.Equal(new Vector2(powerX, powerY), f.Sword.Powerhit);
        Assert.Equal(stillEmpty, f.Sword.zeroAtteintGaz);
        bool colourBack = ranEmpty && !stillEmpty;
        Assert.Equal(colourBack ? SwordFixture.LineColour : Color.Black, f.Line.StartColor);
    }

    [Fact]
    public void MissingGasJet_IsReportedOnce_AndTheSwordStaysIdle()
    {
        var f = SwordFixture.Create(withGaz: false);
        // Sixty steps cover the ticks due at 35 and 55, so a gauge still at 0 proves they were
        // cancelled, and a single error proves the report is not repeated.
        f.Steps(60, Right, true);
        var errors = f.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains("Gaz", errors[0].Message);
        Assert.False(f.Sword.Enabled);
        Assert.Equal(0, f.Sword.timeFirsAtt);
        Assert.Equal(0f, f.Sword.Propulsion); // the gauge tick was cancelled too
        Assert.Empty(f.World.CaughtExceptions);
    }

    /// <summary>A fired dash with the gauge ticks stopped, so each dash step's drain is plain to count.</summary>
    private static SwordFixture Dashing(Vector2 aim, float gauge = -3.4f)
    {
        var f = SwordFixture.Create();
        // 110 held steps are past the warm-up, so the release below is able to fire.
        f.Steps(110, aim, true);
        f.Sword.CancelInvoke();
        f.Sword.Propulsion = gauge;
        f.Step(Vector2.Zero, false);
        Assert.Equal(100, f.Sword.RecupHit);
        return f;
    }

    [Fact]
    public void Dash_DrivesTheBladeAlongTheLastAim_AndDrainsTheGauge()
    {
        var f = Dashing(Right);
        var before = f.Blade.Position;
        f.Step(Vector2.Zero, false);
        // Powerhit (0.5, 0) × speed2 50 × 0.02 s
        Assert.Equal(before.X + 0.5f, f.Blade.Position.X, 3);
        Assert.Equal(before.Y, f.Blade.Position.Y, 3);
        // Each dash step gives back 0.07: -3.4 + 0.07 = -3.33. The release step itself drained
        // nothing and left RecupHit at 100.
        Assert.Equal(-3.33f, f.Sword.Propulsion, 4);
        Assert.Equal(-3.33f, f.DrawnGauge, 4);
        Assert.Equal(99, f.Sword.RecupHit);
    }

    [Fact]
    public void Dash_IgnoresTheStickFor71Steps_ThenFollowsIt()
    {
        var f = Dashing(Right, gauge: -10f); // gas to spare: a real gauge runs out before the stick steers again
        // At 0.07 a step, 10 units last about 142 steps, longer than the whole dash. After 71
        // steps RecupHit is down to 29, and the next step reads the stick again.
        f.Steps(71, UpLeft, true);
        Assert.Equal(Right * 2f, f.Sword.Powerhit);
        Assert.Equal(new Vector2(1, 0), f.Sword.direction);
        f.Step(UpLeft, true); // the 72nd step
        Assert.Equal(UpLeft * 2f, f.Sword.Powerhit);
    }

    [Fact]
    public void Dash_RunsOutOfGasOnItsFiftiethStep_ThenHoldsTheBladeUntilItsEnd()
    {
        var f = Dashing(Right);
        f.Steps(49, Vector2.Zero, false);
        Assert.True(f.Gaz.ActiveSelf);
        // 49 × 0.07 = 3.43, which carries the gauge just past zero to 0.03. The following step
        // notices, sets it to 0, shuts the jet and clears the drive.
        Assert.Equal(0.03f, f.Sword.Propulsion, 3);
        f.Step(Vector2.Zero, false);
        Assert.False(f.Gaz.ActiveSelf);
        Assert.True(f.Sword.zeroAtteintGaz);
        Assert.Equal(0f, f.Sword.Propulsion);
        Assert.Equal(Vector2.Zero, f.Sword.Powerhit);

        var held = f.Blade.Position;
        // These bring the dash to its 99th step, leaving RecupHit at 1; the gauge stays at 0
        // because Dashing stopped the ticks.
        f.Steps(49, Right, true); // the stick steers again after 71 steps, but an empty gauge gives no drive
        Assert.Equal(held.X, f.Blade.Position.X, 3);
        Assert.Equal(Vector2.Zero, f.Leg1.WeaponMoove);
        Assert.Equal(1, f.Sword.RecupHit);
        Assert.Equal(Color.Black, f.Line.StartColor);
        f.Step(Right, true);
        Assert.Equal(0, f.Sword.RecupHit);
    }
}
