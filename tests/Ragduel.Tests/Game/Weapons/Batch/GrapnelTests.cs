/*
 * Checks the grapnel from its pull formula up to whole throws by a simulated fighter. The first
 * tests call RopePull directly with chosen distances; the others hold an aim past the warm-up, let
 * go, and watch the hook fly, grip or return. isGrab is true while the hook is held and false
 * while it is out, and the rope and the colliders of the held and the shot hook switch along with
 * it. timeGrab counts a throw down, while GrabCount tells whether something was gripped.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons.Grapnels;
using Ragduel.Tests.Physics;

namespace Ragduel.Tests.Game.Weapons.Batch;

public class GrapnelTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>
    /// The factor is the natural logarithm of the distance, raised to zero where it is negative and
    /// replaced by zero where it is not finite. At 0.5 the logarithm is about -0.69, so the factor
    /// is 0; at 10 it is 2.302585.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)] // the bare logarithm is negative here: a pull that pushes away
    [InlineData(1f, 0f)]
    [InlineData(2.718282f, 1f)]
    [InlineData(10f, 2.302585f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void PullFactor_IsTheLogarithm_NeverBelowZeroNorInfinite(float distance, float factor) =>
        Assert.Equal(factor, RopePull.Factor(distance), 4);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    [InlineData(0.999f)]
    [InlineData(1.5f)]
    [InlineData(30f)]
    public void ArmVelocity_IsFinite_AndNeverPushesTheArmAwayFromTheHook(float distance)
    {
        var hook = new Vector2(3f, 1f);
        // The offset (0.6, -0.8) has length 1, so the arm lies exactly the given distance from the
        // hook. Zero puts both on one point, where no direction exists.
        var arm = hook + new Vector2(0.6f, -0.8f) * distance;
        // A negative speed is the one that pulls toward the hook.
        var v = RopePull.ArmVelocity(hook, arm, speed: -10f);
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y));
        // toward the hook, or still
        Assert.True(Vector2.Dot(v, hook - arm) >= 0f);
        // Up to a distance of 1 the pull may be zero, so the length is compared beyond that. At 30
        // it is 10 × ln 30, about 34.
        if (distance > 1f) Assert.Equal(10f * MathF.Log(distance), v.Length(), 3);
    }

    [Theory]
    [InlineData(100, false)] // the arming test of the 101st step still sees the warm-up
    [InlineData(101, true)]
    public void Release_AfterTheWarmUp_ShootsTheHook(int heldThrough, bool shoots)
    {
        var f = new WeaponOnFighter(3);
        var g = f.Behaviour<grappin>();
        f.HoldAndRelease(Right, heldThrough);
        // A shot flips the whole set together: held flag, rope, and the two colliders, of which
        // one is on at a time. A release that comes too early must leave all of them as they were.
        Assert.Equal(!shoots, g.isGrab);
        Assert.Equal(shoots, g.filDuGrappin!.GameObject.ActiveSelf);
        Assert.Equal(shoots, g.GrabShoot!.GetComponent<Collider2D>()!.Enabled);
        Assert.Equal(!shoots, g.GrabStatic!.GetComponent<Collider2D>()!.Enabled);
        if (shoots) Assert.Equal(grappin.FlightSteps - 1, g.timeGrab); // set to 60 and counted once
    }

    [Fact]
    public void AHookRestingInsideTheFloor_StartsFromTheNearestFreePointTowardTheArm()
    {
        var f = new WeaponOnFighter(3);
        var g = f.Behaviour<grappin>();
        f.Steps(110, Right, true);
        // The held hook's head pushed into a slab that does not reach back to the arm: shot from there, it would fly on inside.
        var hook = PhysicsFixture.Body(g.GrabShoot!);
        // The slab is 4 wide and centred 2.4 to the right of the hook's centre, so its near face
        // stands 0.4 beyond that centre and the way back to the arm stays open.
        var slab = f.Solid("Dalle", "sol", hook.WorldCenterOfMass + new Vector2(2.4f, 0f), new Vector2(4f, 4f)).GetComponent<Collider2D>()!;
        Assert.False(slab.OverlapPoint(hook.WorldCenterOfMass)); // the head's tip is in, its centre not yet
        f.Step(Vector2.Zero, false);

        Assert.False(g.isGrab);
        Assert.False(slab.OverlapPoint(hook.WorldCenterOfMass), $"started inside the slab at {hook.WorldCenterOfMass}");
        for (int step = 0; step < 30; step++)
        {
            f.Step(Vector2.Zero, false);
            // Checked only while the hook is out, because after a recall it rests at the arm again
            // and its place no longer says anything about the flight.
            Assert.False(!g.isGrab && slab.OverlapPoint(hook.WorldCenterOfMass), $"step {step}: flying inside the slab at {hook.WorldCenterOfMass}");
        }
    }

    [Fact]
    public void AHookWithNoFreePointBackToTheArm_IsHeldBack()
    {
        var f = new WeaponOnFighter(3);
        var g = f.Behaviour<grappin>();
        f.Steps(110, Right, true);
        var rest = g.GrabStatic!.Transform.Position.XY();
        var arm = g.bras!.Position;
        // Centred halfway between the resting hook and the arm, and large enough to cover both, so
        // a search from the hook back to the arm meets no free point.
        f.Solid("Bloc", "sol", (rest + arm) / 2f, new Vector2(4f, 4f));
        f.Step(Vector2.Zero, false);

        // The 110 held steps are past the warm-up, so it is the blocked way that stops the shot.
        // The state must match a hook that was never released.
        Assert.True(g.isGrab);
        Assert.False(g.filDuGrappin!.GameObject.ActiveSelf);
        Assert.False(g.GrabShoot!.GetComponent<Collider2D>()!.Enabled);
        Assert.True(g.GrabStatic.GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void AThrowThatGripsNothing_IsCalledBackByTheTimer()
    {
        var f = new WeaponOnFighter(3);
        var g = f.Behaviour<grappin>();
        f.HoldAndRelease(new Vector2(0f, 0.25f)); // straight up, into the open sky
        // The release step leaves the timer at FlightSteps - 1, that is 59. These 57 steps take it
        // to 2 with the hook still out, and the next one takes it to 1 and calls the hook back.
        f.Steps(grappin.FlightSteps - 3, Vector2.Zero, false);
        Assert.False(g.isGrab);
        f.Step(Vector2.Zero, false);
        Assert.True(g.isGrab);
        Assert.False(g.filDuGrappin!.GameObject.ActiveSelf);
        Assert.Equal(1, g.timeGrab); // left at 1, where the timer ended
    }

    [Fact]
    public void AHookGrippingAWall_ReelsTheFighterIn_ThenComesBack()
    {
        var f = new WeaponOnFighter(3);
        var g = f.Behaviour<grappin>();
        // The wall's near face is at x = 8.5 and it reaches from y = -3 to 9, so a slightly raised
        // throw cannot pass over it.
        f.Solid("Mur", "mur", new Vector2(9f, 3f), new Vector2(1f, 12f));
        float startX = f.Rig.Torso.Transform.Position.X;
        f.HoldAndRelease(new Vector2(0.25f, 0.08f));
        int gripped = -1, back = -1;
        for (int step = 0; step < 300 && back < 0; step++)
        {
            f.Step(Vector2.Zero, false);
            Assert.True(f.AllFinite(), $"a body left every finite place at step {step}");
            if (gripped < 0 && g.GrabCount > 0) gripped = step;
            // A return counts only once a grip was seen, so a hook that comes back empty leaves
            // back at -1 and fails the checks below.
            if (gripped >= 0 && g.isGrab) back = step;
        }
        Assert.True(gripped >= 0, "the hook never gripped the wall");
        Assert.True(back > gripped, "the hook never came back");
        Assert.True(f.Rig.Torso.Transform.Position.X > startX + 3f, "the fighter was not reeled toward the wall");
    }

    [Fact]
    public void AHookMeetingSomethingUntagged_IsCalledBackAtOnce()
    {
        var f = new WeaponOnFighter(3);
        var g = f.Behaviour<grappin>();
        f.Solid("Caisse", "Untagged", new Vector2(5f, 2f), new Vector2(1f, 8f));
        f.HoldAndRelease(new Vector2(0.25f, 0.05f));
        // Stops at the step of the recall, so timeGrab is read as the contact left it. The 40
        // steps are fewer than the timer's run, which therefore cannot be what ended the throw.
        for (int step = 0; step < 40 && !g.isGrab; step++) f.Step(Vector2.Zero, false);
        Assert.True(g.isGrab);
        Assert.True(g.GrabCount <= 0, "an untagged object must not be gripped");
        Assert.True(g.timeGrab > 1, "called back by the contact, not by the timer");
    }
}
