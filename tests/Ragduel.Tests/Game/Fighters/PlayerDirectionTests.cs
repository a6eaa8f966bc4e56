/*
 * Exercises `PlayerDirection`, which turns a stick or the computer's aim into a steering
 * direction, drags the hand and charges a jump (stick up) or a shield (stick down). The tests
 * drive it step by step through `DriverFixture` and count steps exactly, since its rules hang on
 * counters that carry over from step to step. `ColTime` gates upward steering and the charge,
 * `AbilityControl` counts the charge, `ShieldIntensity` the shield's recharge, and `timeShield`
 * and `stunBras` suspend the torso and the arm.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;

namespace Ragduel.Tests.Game.Fighters;

public class PlayerDirectionTests
{
    /// <summary>
    /// The vertical rows point down because upward steering is cut until the fighter has touched
    /// ground. A deflection of 0.003 must still give length 1, so there is no dead zone at that
    /// size.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 0f)]
    [InlineData(0.25f, 0f)]
    [InlineData(-0.1f, -0.1f)]
    [InlineData(0f, -0.003f)]
    public void Steering_HasFullLength_ForAnyDeflection(float x, float y)
    {
        var f = new DriverFixture();
        f.Step(new Vector2(x, y));
        Assert.Equal(1f, f.Driver.direction.Length(), 4);
        Assert.Equal(MathF.Sign(x), MathF.Sign(f.Driver.direction.X));
    }

    [Fact]
    public void Steering_IsZero_WhenTheStickIsCentred()
    {
        var f = new DriverFixture();
        f.Step(Vector2.Zero);
        Assert.Equal(Vector2.Zero, f.Driver.direction);
    }

    /// <summary>
    /// The red side appears only with two players: in one-player play the red fighter is steered by
    /// the computer and would ignore the stick.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void Steering_ReadsItsSidesSteering_InEveryLayout(bool red, bool onePlayer, bool leftUser)
    {
        var f = new DriverFixture(red, onePlayer, leftUser);
        f.Steering.Hold(new Vector2(-0.2f, 0f));
        f.World.StepFrame();
        Assert.False(f.Driver.AI);
        Assert.Equal(-1f, f.Driver.direction.X, 4);
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(false, false, true, true)]
    public void ComputerControl_IsTheRedFighterInOnePlayerPlay_OrForced(bool red, bool onePlayer, bool aiMaster, bool expected)
    {
        var f = new DriverFixture(red, onePlayer, configure: d => d.AiMaster = aiMaster);
        // Set before the first frame, so the driver finds level 7 when it takes control; a fighter
        // under human control is not checked for it.
        f.Manager.AiLevel = 7;
        f.World.StepFrame();
        Assert.Equal(expected, f.Driver.AI);
        Assert.Equal(expected, f.Driver.IsInvoking(nameof(PlayerDirection.lul)));
        if (expected) Assert.Equal(7, f.Driver.Level);
    }

    [Fact]
    public void UpwardGate_ClosesAfterMoreThan100AirborneSteps_SidewaysAndDownStillWork()
    {
        var f = new DriverFixture();
        f.Step(DriverFixture.RightStick, onGround: true);
        f.Steps(99, DriverFixture.RightStick);
        f.Step(DriverFixture.Up);
        Assert.Equal(1f, f.Driver.direction.Y, 4); // the 101st step after the contact still uses the gate left by ColTime 1
        f.Step(DriverFixture.Up);
        Assert.Equal(0f, f.Driver.direction.Y);
        f.Step(new Vector2(0.2f, 0.1f));
        // (0.2, 0.1) is first scaled to length 1, giving (2/√5, 1/√5), and only then loses its
        // upward part. The result is not scaled again, so sideways steering is about 0.894 here,
        // not 1.
        Assert.Equal(new Vector2(2f / MathF.Sqrt(5f), 0f), f.Driver.direction);
        f.Step(DriverFixture.Down);
        Assert.Equal(-1f, f.Driver.direction.Y, 4);
    }

    [Fact]
    public void UpwardGate_IsClosed_BeforeTheFirstGroundContact()
    {
        var f = new DriverFixture();
        f.Step(DriverFixture.Up);
        Assert.Equal(Vector2.Zero, f.Driver.direction);
    }

    [Fact]
    public void JumpCharge_WidensTheBarEachStep_AndReleasesOnThe45thStep()
    {
        var f = new DriverFixture();
        f.Step(Vector2.Zero, onGround: true); // opens the upward gate
        for (int k = 1; k <= 44; k++)
        {
            f.Step(DriverFixture.Up, onGround: true);
            // The bar reaches its full width of 3 at step 41 and is not clamped: at step 44 the
            // fraction is 44 / 41, about 1.07, and the width about 3.22.
            float fraction = k / 41f;
            Assert.Equal(3f * fraction, f.Bar.Transform.LocalScale.X, 4);
            Assert.Equal(0.27f, f.Bar.Transform.LocalScale.Y, 4);
            Assert.Equal(new Color(fraction, fraction, fraction, fraction), f.Bar.Color);
            Assert.Equal(k, f.Driver.AbilityControl);
        }
        Assert.Equal(0, f.Audio.PlayCount);
        // The 45th charging step releases the jump: the counter returns to zero, the bar
        // disappears and the sound plays, all within this step.
        f.Step(DriverFixture.Up, onGround: true);
        Assert.Equal(0, f.Driver.AbilityControl);
        Assert.Equal(Vector3.Zero, f.Bar.Transform.LocalScale);
        Assert.Equal(Color.Clear, f.Bar.Color);
        Assert.Equal(1, f.Audio.PlayCount);
        Assert.Equal("jump", f.Audio.LastClip);
    }

    [Fact]
    public void ShieldCharge_UsesTheSlowerBar()
    {
        var f = new DriverFixture();
        f.Steps(41, DriverFixture.Down, onGround: true);
        // The shield divides by 61 where the jump divides by 41, so after 41 steps this bar is
        // about 2.02 wide while the jump's would be 3.
        Assert.Equal(3f * 41f / 61f, f.Bar.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void ShieldsInARow_EachLiveShorterAndGrowSmaller_SoundForTheFirstFourOnly()
    {
        var f = new DriverFixture();
        // Each lifetime is the one before divided by 1.4 with the fraction dropped, starting from
        // 140: 100, 71, then 71 / 1.4 = 50.7 → 50. Dropping it each time matters, as 140 / 1.4³
        // would give 51.
        int[] lifetimes = { 100, 71, 50, 35, 25, 17 };
        for (int i = 0; i < lifetimes.Length; i++)
        {
            // The next charge starts at once, and its 45 steps are too few for the recharge to
            // restore lifetime and size, so the shrinking accumulates.
            f.Steps(45, DriverFixture.Down, onGround: true);
            Assert.True(f.Shield.ActiveSelf);
            Assert.Equal(lifetimes[i], f.ShieldLife.timeToDesactive);
            Assert.Equal(6f / MathF.Pow(1.4f, i + 1), f.Bubble.sizeMax, 3);
            Assert.Equal(0, f.Driver.ShieldIntensity);
            Assert.Equal(Math.Min(i + 1, 4), f.Audio.PlayCount);
        }
        Assert.Equal("shield", f.Audio.LastClip);
    }

    [Fact]
    public void ShieldRelease_RestartsTheBubbleFromItsBaseSize_AndFreezesTheTorsoCounter()
    {
        var f = new DriverFixture();
        f.Steps(45, DriverFixture.Down, onGround: true);
        Assert.Equal(0, f.ShieldLife.time);
        Assert.Equal(1f, f.Bubble.size);
        Assert.Equal(9, f.Driver.timeShield); // the freeze starts on the release step itself
        // Size goes 1, 1.5 … 4.0, which is still below the limit of 6 / 1.4 ≈ 4.29, so it grows
        // once more to 4.5. That takes seven of these nine steps.
        f.Steps(9, Vector2.Zero, onGround: true);
        Assert.Equal(0, f.Driver.timeShield);
        Assert.Equal(4.5f, f.Bubble.size, 4); // grew by 0.5 per step and stopped at the first size past 6 / 1.4
    }

    [Fact]
    public void ShieldRecharge_RestoresFullLifetimeAndSize_OnTheStepItReaches100()
    {
        var f = new DriverFixture();
        f.Steps(45, DriverFixture.Down, onGround: true);
        f.Steps(100, Vector2.Zero, onGround: true); // the first bubble lives 100 steps
        Assert.False(f.Shield.ActiveSelf);
        while (f.Driver.ShieldIntensity < 99) f.Step(Vector2.Zero, onGround: true);
        // At 99 the lifetime is still the reduced 100, which proves that the recharge restores it
        // in one jump and not gradually.
        Assert.Equal(100, f.ShieldLife.timeToDesactive);
        f.Step(Vector2.Zero, onGround: true);
        Assert.Equal(100, f.Driver.ShieldIntensity);
        Assert.Equal(140, f.ShieldLife.timeToDesactive);
        Assert.Equal(6f, f.Bubble.sizeMax);
    }

    [Fact]
    public void Charge_IsReset_WhenColTimeDropsTo30()
    {
        var f = new DriverFixture();
        // `ColTime` falls by one a step without ground contact, so 60 is down to 30 after 30
        // steps. The charge survives those and is dropped on the next one, well short of the 45
        // that would release it.
        f.Driver.ColTime = 60;
        f.Steps(30, DriverFixture.Down);
        Assert.Equal(30, f.Driver.AbilityControl);
        f.Step(DriverFixture.Down);
        Assert.Equal(0, f.Driver.AbilityControl);
        Assert.Equal(Vector3.Zero, f.Bar.Transform.LocalScale);
    }

    [Fact]
    public void Charge_KeepsCounting_WhenTheStickSwingsFromUpToDownWithoutTheMiddle()
    {
        var f = new DriverFixture();
        f.Step(Vector2.Zero, onGround: true);
        f.Steps(20, DriverFixture.Up, onGround: true);
        f.Steps(24, DriverFixture.Down, onGround: true);
        // 20 steps up and 24 down add up to one charge of 44. The direction held on the 45th step
        // decides what is released, here the shield.
        Assert.Equal(44, f.Driver.AbilityControl);
        f.Step(DriverFixture.Down, onGround: true);
        Assert.True(f.Shield.ActiveSelf);
    }

    [Fact]
    public void NoCharge_WhenTheFighterIsNotHuman()
    {
        var f = new DriverFixture(configure: d => d.IsHuman = false);
        // 50 steps are more than the 45 a charge needs, so a human fighter would have raised the
        // shield by now.
        f.Steps(50, DriverFixture.Down, onGround: true);
        Assert.Equal(0, f.Driver.AbilityControl);
        Assert.False(f.Shield.ActiveSelf);
    }

    [Fact]
    public void ArmStunOf100_LeavesTheArmUndrivenFor13Steps()
    {
        var f = new DriverFixture();
        f.World.StepFrame();
        f.Driver.stunBras = 100f;
        // A marker value: the driver sets `ability` back to 1 when it drives the arm, so reading
        // 0.5 shows that the step was skipped.
        f.Driver.ability = 0.5f;
        for (int step = 1; step <= 13; step++)
        {
            f.Step(DriverFixture.RightStick);
            Assert.Equal(0.5f, f.Driver.ability); // ability is only restored when the arm is driven
        }
        f.Step(DriverFixture.RightStick);
        Assert.Equal(1f, f.Driver.ability);
    }

    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(0.01f, 0f)]
    [InlineData(-0.05f, -0.05f)]
    public void Drag_MovesTheHandAtFullSpeed_ForAnyDeflection(float x, float y)
    {
        var f = new DriverFixture();
        var start = f.Hand.Position;
        f.Steps(10, new Vector2(x, y));
        float travelled = Vector2.Distance(start, f.Hand.Position);
        // The hand moves in a straight line, so the distance between its ends is the whole path:
        // ten steps of `speed` times the step time, even for a deflection of 0.01.
        Assert.Equal(10 * f.Driver.speed * GameTime.FixedDeltaTime, travelled, 3);
    }

    [Fact]
    public void Drag_HoldsTheHand_WhenTheStickIsCentred()
    {
        var f = new DriverFixture();
        f.Steps(5, DriverFixture.RightStick);
        var stopped = f.Hand.Position;
        f.Steps(5, Vector2.Zero);
        // Exact equality: the hand must not coast on after the stick is let go.
        Assert.Equal(stopped, f.Hand.Position);
    }

    [Fact]
    public void ArmStun_LeavesTheHandToThePhysics_UntilItDecaysBelowOne()
    {
        var f = new DriverFixture();
        f.World.StepFrame();
        f.Driver.stunBras = 100f;
        var start = f.Hand.Position;
        f.Steps(13, DriverFixture.RightStick);
        Assert.Equal(start, f.Hand.Position);
        f.Step(DriverFixture.RightStick);
        // The 14th step is the first that moves the hand, and it covers one normal step; the time
        // lost to the stun is not made up.
        Assert.Equal(start.X + f.Driver.speed * GameTime.FixedDeltaTime, f.Hand.Position.X, 4);
    }

    [Fact]
    public void JumpRelease_GivesTheTorsoOneImpulseOf175AlongTheSteering()
    {
        var f = new DriverFixture();
        var stick = new Vector2(0.1f, 0.2f);
        var expected = Vector2.Normalize(stick); // the torso weighs 175 kg, so the impulse adds exactly this velocity
        // A ground contact must come first, or the upward part of the stick would be cut and no
        // jump would charge.
        f.Step(Vector2.Zero, onGround: true);
        for (int k = 1; k <= 44; k++)
        {
            f.Step(stick, onGround: true);
            Assert.Equal(Vector2.Zero, f.Torso.Velocity);
        }
        f.Step(stick, onGround: true);
        Assert.Equal(expected.X, f.Torso.Velocity.X, 4);
        Assert.Equal(expected.Y, f.Torso.Velocity.Y, 4);
        // 44 steps stay one short of the next release, so an unchanged velocity shows that the
        // first impulse was given only once.
        f.Steps(44, stick, onGround: true); // the next charge has started again from zero
        Assert.Equal(expected.Y, f.Torso.Velocity.Y, 4);
        Assert.Equal(44, f.Driver.AbilityControl);
    }

    [Fact]
    public void ShieldRelease_HoldsTheTorsoStillOnNineOfTheTenFollowingSteps()
    {
        var f = new DriverFixture();
        f.Steps(44, DriverFixture.Down, onGround: true);
        var frozen = new List<bool>();
        for (int i = 0; i < 11; i++)
        {
            // The torso is pushed again before each step, so finding it at zero afterwards means
            // this very step froze it.
            f.Torso.Velocity = new Vector2(1f, 0f);
            f.Step(i == 0 ? DriverFixture.Down : Vector2.Zero, onGround: true);
            frozen.Add(f.Torso.Velocity == Vector2.Zero);
        }
        // the release step itself counts 10 → 9; the step that leaves 1 lets the torso go; 1 → 0 freezes once more
        Assert.Equal(new[] { true, true, true, true, true, true, true, true, false, true, false }, frozen);
    }

    [Fact]
    public void ShieldRelease_PutsTheBubbleOnTheTorso()
    {
        var f = new DriverFixture();
        f.World.StepFrame();
        // The torso is moved before the charge, so a bubble left at its starting place would fail
        // the check.
        f.Torso.Position = new Vector2(3f, 5f);
        f.Steps(45, DriverFixture.Down, onGround: true);
        var p = f.Shield.Transform.Position;
        Assert.Equal(f.Torso.Position.X, p.X, 3);
        Assert.Equal(f.Torso.Position.Y, p.Y, 3);
    }

    [Fact]
    public void ComputerSteering_AimsFromTheDriverAtTheBlueTorso()
    {
        var f = new DriverFixture(red: true, onePlayer: true);
        var blueTorso = new GameObject("Corps");
        // The blue torso lies 5 units to the left at the driver's height, so the aim must be (-1,
        // 0), opposite to the stick held below.
        blueTorso.Transform.Position = f.Driver.Transform.Position + new Vector3(-5f, 0f, 0f);
        f.World.Spawn(blueTorso);
        f.Steering.Hold(new Vector2(0.25f, 0f)); // ignored: the computer steers
        f.World.StepFrame();
        Assert.True(f.Driver.AI);
        Assert.Equal(-1f, f.Driver.direction.X, 4);
        // ... and writes what it steers into the side's steering, at a joystick's scale and with no finger down
        Assert.Equal(new Vector2(-0.25f, 0f), f.Steering.Input);
        Assert.False(f.Steering.Touching);
    }
}
