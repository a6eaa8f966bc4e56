/*
 * Follows the yoyo through its cycle: a held stick drives the ball, letting go sets off the burst
 * and starts the cooldown, and the cooldown then decides when the ball moves and when it can burst
 * again. Released brings a fighter to the moment just after the burst, and the tests count steps
 * from there, one off the cooldown per step. The string, the trail colour and the chain's hold are
 * checked on fighters that have not released.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Flails;

namespace Ragduel.Tests.Game.Weapons.Flails;

/// <summary>The flail's yoyo: the burst on release, the freeze that follows, the string, the colours.</summary>
public class YoyoTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    private static (WeaponOnFighter F, Yoyo Yoyo, Rigidbody2D Ball) Released(bool red = false)
    {
        var f = new WeaponOnFighter(6, red);
        var yoyo = f.Behaviour<Yoyo>();
        f.HoldAndRelease(Right);
        return (f, yoyo, yoyo.rb!);
    }

    [Fact]
    public void Release_BurstsAtTheBall_AndTheCooldownStartsAt200()
    {
        var (f, yoyo, ball) = Released();
        Assert.Equal(Yoyo.ReleaseCooldown, yoyo.Cooldown);
        Assert.Equal(Yoyo.ReleasePower, yoyo.yoyoPower);
        var blast = yoyo.ExplosionYoyoCollider!;
        Assert.True(blast.ActiveSelf);
        Assert.True(yoyo.ExplosionYoyo!.ActiveSelf);
        // Compared to one decimal only, so a small shift between ball and blast within the step is
        // allowed.
        Assert.Equal(ball.Position.X, blast.Transform.Position.X, 1);
        Assert.Equal(ball.Position.Y, blast.Transform.Position.Y, 1);
        Assert.False(yoyo.AbilityReady);
    }

    [Fact]
    public void AfterARelease_TheBallIgnoresTheStick_UntilTheCooldownIs150()
    {
        var (f, yoyo, ball) = Released();
        var held = ball.Position;
        // From 200 this takes 200 - 150 - 1 = 49 steps and leaves the cooldown at 151, the last
        // value at which the ball is still frozen.
        f.Steps(Yoyo.ReleaseCooldown - Yoyo.FrozenAbove - 1, Right);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, ball.Constraints);
        Assert.Equal(held.X, ball.Position.X, 3);
        Assert.Equal(held.Y, ball.Position.Y, 3);
        // The step that brings the cooldown to 150 pushes again.
        f.Step(Right);
        Assert.Equal(Yoyo.FrozenAbove, yoyo.Cooldown);
        Assert.Equal(RigidbodyConstraints2D.None, ball.Constraints);
        f.Steps(3, Right);
        Assert.True(ball.Velocity.X > 0.5f, $"the ball follows the stick again at {ball.Velocity}");
    }

    [Fact]
    public void HandlingPush_DrivesTheBallAlongTheStick()
    {
        // Each call builds its own fighter, so the two runs start alike and differ only in the
        // push. What the ball gains without it comes from the arm alone.
        float Reach(bool push)
        {
            var f = new WeaponOnFighter(6);
            var yoyo = f.Behaviour<Yoyo>();
            if (!push) yoyo.speed = 0f;
            f.Steps(20, Right);
            return yoyo.rb!.Position.X;
        }
        Assert.True(Reach(push: true) > Reach(push: false) + 0.1f);
    }

    [Fact]
    public void NoSecondBurst_UntilTheCooldownHasRunOut()
    {
        var (f, yoyo, _) = Released();
        // 198 steps bring the cooldown from 200 to 2, and the release below takes it to 1. That
        // release comes one step too early and must not burst.
        f.Steps(Yoyo.ReleaseCooldown - 2, Right);
        f.Step(Vector2.Zero, touching: false);
        Assert.Equal(1, yoyo.Cooldown);
        Assert.False(yoyo.AbilityReady);
        // Taking up the stick again spends the last step of the cooldown and also gives the next
        // release something to let go of.
        f.Step(Right);
        Assert.True(yoyo.AbilityReady);
        f.Step(Vector2.Zero, touching: false);
        Assert.Equal(Yoyo.ReleaseCooldown, yoyo.Cooldown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ready_ShowsTheSideColour_OnTheTrail(bool red)
    {
        var f = new WeaponOnFighter(6, red);
        var yoyo = f.Behaviour<Yoyo>();
        f.Step(Vector2.Zero, touching: false);
        Assert.Equal(WeaponColors.Side(red), yoyo.YOYO!.GetComponent<ParticleSystem>()!.StartColor);
    }

    [Fact]
    public void String_RunsFromTheBallToTheArmEnd()
    {
        var f = new WeaponOnFighter(6);
        var yoyo = f.Behaviour<Yoyo>();
        f.Steps(3, Right);
        f.Step(Right);
        // Drawn at the top of each step, before that step moves the bodies: compare with the next step's start.
        var line = yoyo.filDuYoyo!;
        Assert.Equal(2, line.PositionCount);
        // Taken before the next step on purpose: that step draws its string from these positions
        // and only then moves the bodies.
        var armEnd = yoyo.Bras!.Transform.Position;
        var ball = yoyo.Transform.Position;
        f.Step(Right);
        Assert.True(Vector3.Distance(line.GetPosition(0), ball) < 0.01f);
        Assert.True(Vector3.Distance(line.GetPosition(1), armEnd) < 0.01f);
    }

    [Fact]
    public void Ball_StaysTiedToTheHandle_WhenSwungHard()
    {
        var f = new WeaponOnFighter(6);
        var yoyo = f.Behaviour<Yoyo>();
        // The stick turns 0.2 radians a step at a length of 0.25, so 200 steps make 40 radians, a
        // little over six full circles.
        for (int i = 0; i < 200; i++) f.Step(new Vector2(MathF.Cos(i * 0.2f), MathF.Sin(i * 0.2f)) * 0.25f);
        float reach = Vector2.Distance(yoyo.rb!.Position, yoyo.Bras!.Transform.Position.XY());
        // The extra 0.3 allows for the chain giving a little under load; a ball that broke loose
        // would be well beyond it.
        Assert.True(reach < YoyoBuilder.ChainLength + 0.3f, $"the ball is {reach} from the handle");
    }
}
