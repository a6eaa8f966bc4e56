/*
 * Runs the sword on a whole fighter in the physics world and checks what shows up there: where the
 * blade ends up, whether the grip holds, how the legs are driven and how far a dash carries the
 * body. Each test builds its own SwordOnFighter, writes stick and touch through Step or Steps,
 * which also advance the world, then reads the sword's fields or the bodies' positions. Where
 * poses are measured, the fighter first settles with an idle stick, then aims; a dash needs a
 * release after that.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

/// <summary>The sword template on the real fighter: where the blade points, the grip, the legs, the dash.</summary>
public class SwordOnFighterTests
{
    /// <summary>
    /// Subtracting two Atan2 results can give nearly 360°, so the difference is wrapped before Abs:
    /// 170° against -170° is 340° raw, -20° wrapped, 20° returned.
    /// </summary>
    private static float AngleBetween(Vector2 a, Vector2 b) =>
        MathF.Abs(Mathf.WrapAngle((MathF.Atan2(a.Y, a.X) - MathF.Atan2(b.Y, b.X)) * Mathf.Rad2Deg));

    [Fact]
    public void Start_FindsEverythingItNeeds_OnTheBuiltFighter()
    {
        var f = new SwordOnFighter();
        f.World.StepFrame();
        Assert.True(f.Sword.Enabled);
        Assert.NotNull(f.Sword.Jambecode1);
        Assert.NotSame(f.Sword.Jambecode1, f.Sword.Jambecode2);
        Assert.Empty(f.World.CaughtExceptions);
    }

    [Theory]
    [InlineData(false, 1f, 0f)]
    [InlineData(false, 0.7f, 0.7f)]
    [InlineData(false, 0f, 1f)]
    [InlineData(false, -1f, 0f)]
    [InlineData(false, 0f, -1f)]
    [InlineData(false, 0.7f, -0.7f)]
    [InlineData(true, -1f, 0f)]
    [InlineData(true, 1f, 0f)]
    [InlineData(true, 0f, 1f)]
    public void Blade_PointsWhereTheStickSendsTheArm_AndStaysInTheHand(bool red, float x, float y)
    {
        var f = new SwordOnFighter(red);
        var stick = new Vector2(x, y);
        f.Steps(60, Vector2.Zero, false);
        float widestGap = 0f;
        // The widest gap over all 40 steps is kept, so a grip that opens briefly and closes again
        // still fails.
        for (int i = 0; i < 40; i++)
        {
            f.Step(stick * 0.25f, true);
            widestGap = MathF.Max(widestGap, f.GripGap);
        }
        var blade = Mathf.Rotate(Vector2.UnitY, f.Blade.Rotation);
        Assert.InRange(AngleBetween(blade, stick), 0f, 45f);
        Assert.InRange(widestGap, 0f, 0.1f);
    }

    [Fact]
    public void Legs_WalkWithTheAim()
    {
        var f = new SwordOnFighter();
        // The legs get the aim of the step before, doubled (0.25 × 2 = 0.5); several equal steps
        // make that delay irrelevant here.
        f.Steps(5, new Vector2(0.25f, 0f), true);
        Assert.Equal(new Vector2(0.5f, 0f), f.Sword.Jambecode1!.WeaponMoove);
        Assert.Equal(new Vector2(0.5f, 0f), f.Sword.Jambecode2!.WeaponMoove);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    public void Dash_CarriesTheFighterAlongTheAim_WithTheSwordStillInHand(float x, float y)
    {
        var aim = new Vector2(x, y);
        var dashed = Run(aim, fullGauge: true, out float gap);
        // Same settling and aiming but no dash, so subtracting this run leaves what the dash
        // itself added along the aim.
        var released = Run(aim, fullGauge: false, out _);
        // 60 steps of dash carry the fighter about four units; a release without gas leaves it standing
        Assert.InRange(Vector2.Dot(dashed, aim) - Vector2.Dot(released, aim), 2.5f, 20f);
        Assert.InRange(gap, 0f, 0.1f);

        static Vector2 Run(Vector2 aim, bool fullGauge, out float widestGap)
        {
            var f = new SwordOnFighter();
            // These idle steps also outlast the warm-up, during which a release would not fire.
            f.Steps(150, Vector2.Zero, false);
            f.Steps(10, aim * 0.25f, true);
            f.Sword.CancelInvoke(); // the gauge stays where the test puts it
            f.Sword.Propulsion = fullGauge ? -3.4f : -2f;
            f.Step(Vector2.Zero, false);
            Assert.Equal(fullGauge ? 100 : 0, f.Sword.RecupHit);
            var start = f.Torso;
            widestGap = 0f;
            for (int i = 0; i < 60; i++)
            {
                f.Step(Vector2.Zero, false);
                widestGap = MathF.Max(widestGap, f.GripGap);
            }
            Assert.Empty(f.World.CaughtExceptions);
            return f.Torso - start;
        }
    }
}
