/*
 * Checks the behaviour that the yoyo and the whip share through StringWeapon, then the whip on its
 * own. Built puts either weapon on a fighter and hands back a matching step action, so one test
 * body can serve both, while the whip's tests build their arena through WhipOnFighter. Fields are
 * changed between steps and read after them, so where a line stands relative to a step is part of
 * what is tested. TipAfter starts a new arena for each run, which lets two runs differ only in the
 * handling push.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Flails;

namespace Ragduel.Tests.Game.Weapons.Flails;

/// <summary>What the yoyo and the whip share, and the whip's own pull, string and readiness.</summary>
public class StringWeaponTests
{
    /// <summary>
    /// Returns the weapon as its base type. The step action leaves the stick at rest and untouched,
    /// so no aim is mixed into the shared tests.
    /// </summary>
    private static StringWeapon Built(bool whip, out Action step)
    {
        if (whip)
        {
            var (world, sticks, _, _, w) = WhipOnFighter.Build();
            step = () => WeaponOnFighter.Step(world, sticks, Vector2.Zero, false);
            return w;
        }
        var f = new WeaponOnFighter(6);
        step = () => f.Step(Vector2.Zero, touching: false);
        return f.Behaviour<Yoyo>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StrikingAWeapon_SlowsTheEndTo1Over13_ThenBy14InEachOfTheNextThreeSteps(bool whip)
    {
        var weapon = Built(whip, out var step);
        // Start runs in the first step, so it is over before the hit and cannot fall among the
        // measured steps.
        step();
        // Gravity and the handling push are switched off so that they do not blur the change of
        // speed along x.
        weapon.rb!.GravityScale = 0f;
        weapon.speed = 0f;
        var v = new Vector2(8f, 0f);
        weapon.rb.Velocity = v;
        weapon.Struck(new GameObject("blade") { Tag = "arme" });
        Assert.Equal(v.X / StringWeapon.StrikeBrake, weapon.rb.Velocity.X, 3);
        // The hit itself brakes once and only loads the counter; the remaining braking is left to
        // the steps that follow.
        Assert.Equal(StringWeapon.BrakeSteps, weapon.stopCounter);
        // Braking runs in the step itself; compare each step's result with the one before.
        for (int i = 0; i < 3; i++)
        {
            float before = weapon.rb.Velocity.X;
            step();
            // The bound is looser than the factor 1.4 to leave room for other forces: from a speed
            // of 1, braking gives about 0.71, and anything under 0.83 passes.
            Assert.True(weapon.rb.Velocity.X < before / 1.2f, $"step {i + 1}: {weapon.rb.Velocity.X} after {before}");
        }
        float settled = weapon.rb.Velocity.X;
        step();
        // The same bound turned round: a step that keeps more than about 83% of the speed was not
        // braked, so a fourth braking would fail here.
        Assert.True(weapon.rb.Velocity.X > settled / 1.2f, "no braking after the third step");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KnockBackField_TakesItsForceAndRadius_AtStart(bool whip)
    {
        var weapon = Built(whip, out var step);
        // Both values are spoiled before any step, so finding the constants afterwards shows that
        // Start writes them, whatever the builder had set.
        weapon.KnockBack!.ForceMagnitude = 1f;
        weapon.KnockBackTaille!.Radius = 0.1f;
        // Start runs in the first step, after the fields were spoiled.
        step();
        Assert.Equal(StringWeapon.KnockBackForce, weapon.KnockBack.ForceMagnitude);
        Assert.Equal(StringWeapon.KnockBackRadius, weapon.KnockBackTaille.Radius);
    }

    [Theory]
    [InlineData("membre")]
    [InlineData("sol")]
    public void TouchingAnythingButAWeapon_DoesNotBrake(string tag)
    {
        var weapon = Built(whip: false, out var step);
        step();
        weapon.rb!.Velocity = new Vector2(8f, 0f);
        weapon.Struck(new GameObject("thing") { Tag = tag });
        // No step runs between setting the velocity and reading it, so the comparison can be
        // exact.
        Assert.Equal(8f, weapon.rb.Velocity.X);
        Assert.Equal(0, weapon.stopCounter);
    }

    /// <summary>
    /// The fourth row is worked from an offset tip: the gap is (3, 4), its squared length 25, so
    /// the pull is (75, 100). The last row has no gap and must give zero.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2> Pulls => new()
    {
        // target, tip, pull: the gap times its squared length
        { new Vector2(1f, 0f), Vector2.Zero, new Vector2(1f, 0f) },
        { new Vector2(2f, 0f), Vector2.Zero, new Vector2(8f, 0f) },
        { new Vector2(0f, -3f), Vector2.Zero, new Vector2(0f, -27f) },
        { new Vector2(4f, 5f), new Vector2(1f, 1f), new Vector2(75f, 100f) },
        { new Vector2(1f, 1f), new Vector2(1f, 1f), Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Pulls))]
    public void WhipPull_GrowsWithTheCubeOfTheDistance(Vector2 target, Vector2 tip, Vector2 pull)
    {
        var p = fouet.Pull(target, tip);
        Assert.Equal(pull.X, p.X, 3);
        Assert.Equal(pull.Y, p.Y, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]       // a stick at rest puts the target on the arm itself
    [InlineData(0.25f, 0f)]
    [InlineData(-0.1f, 0.2f)]
    public void WhipTarget_Lies40TimesTheRawAimBeyondTheArm(float x, float y)
    {
        var (world, sticks, _, _, whip) = WhipOnFighter.Build();
        WeaponOnFighter.Step(world, sticks, Vector2.Zero, false);
        // The target is placed before the step moves the arm.
        var arm = whip.Bras!.Transform.Position.XY();
        WeaponOnFighter.Step(world, sticks, new Vector2(x, y), true);
        var target = whip.PositionCible!.Position.XY();
        // With a reach of 40, a stick at 0.25 puts the target 10 units to the right of the arm.
        // The stick's length counts, as it is not brought to one first.
        Assert.Equal(arm.X + x * fouet.TargetReach, target.X, 2);
        Assert.Equal(arm.Y + y * fouet.TargetReach, target.Y, 2);
        Assert.Equal(new Vector2(x, y), whip.YoyoMoove);
    }

    [Fact]
    public void WhipString_BendsThroughTheMidpoint_AfterEachFrame()
    {
        var (world, sticks, _, _, whip) = WhipOnFighter.Build();
        WeaponOnFighter.Step(world, sticks, new Vector2(0.2f, 0.1f), true);
        var line = whip.filDuYoyo!;
        Assert.Equal(4, whip.nbFilCoin);
        var tip = whip.Transform.Position;
        var arm = whip.Bras!.Transform.Position;
        // The whip's string is drawn after the bodies have moved, so its points can be compared
        // exactly with the positions read after the same step.
        Assert.Equal(tip, line.GetPosition(0));
        Assert.Equal((tip + arm) / 2f, line.GetPosition(1));
        Assert.Equal(line.GetPosition(1), line.GetPosition(2));
        Assert.Equal(arm, line.GetPosition(3));
    }

    [Fact]
    public void WhipReadiness_ShowsOnce_WhenItsFirstCooldownRunsOut()
    {
        var (world, sticks, _, _, whip) = WhipOnFighter.Build();
        // Stops one step short of the end, so that the two checks around the next step pin the
        // change to that very step.
        for (int i = 0; i < WhipBuilder.FirstCooldown - 1; i++) WeaponOnFighter.Step(world, sticks, Vector2.Zero, false);
        Assert.False(whip.AbilityReady);
        WeaponOnFighter.Step(world, sticks, Vector2.Zero, false);
        Assert.True(whip.AbilityReady);
        // A release, or anything after, changes nothing more.
        for (int i = 0; i < 150; i++) WeaponOnFighter.Step(world, sticks, new Vector2(0.25f, 0f), true);
        WeaponOnFighter.Step(world, sticks, Vector2.Zero, false);
        WeaponOnFighter.Step(world, sticks, Vector2.Zero, false);
        Assert.True(whip.AbilityReady);
        // A release that restarted the cooldown would leave it above zero here, so a negative
        // value shows that the release did not set it again.
        Assert.True(whip.Cooldown < 0);
    }

    /// <summary>The whip's tip after <paramref name="steps"/> steps of a stick held to the right, with its handling push or without.</summary>
    private static float TipAfter(int steps, bool push)
    {
        var (world, sticks, _, _, whip) = WhipOnFighter.Build();
        if (!push) whip.speed = 0f;
        for (int i = 0; i < steps; i++) WeaponOnFighter.Step(world, sticks, new Vector2(0.25f, 0f), true);
        // Measured from the arm and not from the arena's origin, so that a drift of the whole
        // fighter is not taken for reach.
        return whip.Transform.Position.X - whip.Bras!.Transform.Position.X;
    }

    [Fact]
    public void WhipTip_IsPulledOutTowardTheAim_EvenWithoutItsHandlingPush()
    {
        Assert.True(TipAfter(60, push: false) > 1f, "the lash stands out toward the aim");
    }

    [Fact]
    public void WhipHandlingPush_AddsToThePull()
    {
        // Both runs use the same stick and number of steps; the small margin keeps a mere rounding
        // difference from passing as a push.
        Assert.True(TipAfter(8, push: true) > TipAfter(8, push: false) + 0.01f);
    }
}
