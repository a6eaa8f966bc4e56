/*
 * Checks the shuriken's cycle on a fighter in a stepped world: three throws of one reused star,
 * then a fourth release that starts the dash. NextRelease waits out the cooldown and lets go, and
 * AfterThrows repeats it to bring a new weapon to a chosen point of the cycle. Cooldown times the
 * releases, FireCooldown counts the dash down, and NumberShuriken tells which of the two a release
 * gives. The dash tests record layers, alpha and handling before the release, since the dash
 * changes them and must restore them.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Shurikens;

namespace Ragduel.Tests.Game.Weapons.Swung;

/// <summary>The shuriken: three spinning stars, then a vanishing dash that gives every object back its own layer.</summary>
public class ShurikenTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    private static List<SpriteRenderer> Sprites(WeaponOnFighter f) => f.Rig.Root.GetComponentsInChildren<SpriteRenderer>();

    /// <summary>Waits out the cooldown with the stick held, then lets go.</summary>
    private static void NextRelease(WeaponOnFighter f, Shuriken s, Vector2 aim)
    {
        // The cooldown can run below zero, so it is clamped before the margin is added: at -3 the
        // wait is 2 steps, where an unclamped sum of -1 would hold the stick for none and leave
        // nothing to release.
        int wait = Math.Max(s.Cooldown, 0) + 2;
        f.Steps(wait, aim);
        f.Step(Vector2.Zero, false);
    }

    /// <summary>
    /// Returns right after the last release step, with the cooldown just restarted. With
    /// ThrowsBeforeDash throws, the next release is the dash.
    /// </summary>
    private static (WeaponOnFighter F, Shuriken S) AfterThrows(int throws, bool red = false)
    {
        var f = new WeaponOnFighter(28, red);
        var s = f.Behaviour<Shuriken>();
        for (int i = 0; i < throws; i++) NextRelease(f, s, Right);
        return (f, s);
    }

    [Fact]
    public void EachOfThreeReleases_ThrowsTheOneStar_SpinningAlongTheAim()
    {
        var f = new WeaponOnFighter(28);
        var s = f.Behaviour<Shuriken>();
        var star = s.Montagne!;
        for (int i = 1; i <= Shuriken.ThrowsBeforeDash; i++)
        {
            NextRelease(f, s, Right);
            Assert.Equal(i, s.NumberShuriken);
            Assert.Equal(Shuriken.ThrowCooldown, s.Cooldown);
            Assert.True(star.ActiveSelf);
            f.Step(Vector2.Zero, false);
            var body = star.GetComponent<Rigidbody2D>()!;
            // The sideways part must stay under half the forward part, which keeps the flight
            // within about 27 degrees of the aim.
            Assert.True(body.Velocity.X > 15f && MathF.Abs(body.Velocity.Y) < body.Velocity.X / 2f, $"thrown along the aim, at {body.Velocity}");
            Assert.NotEqual(0f, body.AngularVelocity);
            // The dash countdown stays at zero, so none of these three releases started a dash.
            Assert.Equal(0, s.FireCooldown);
        }
        // Inactive objects are counted too, so a second star that had been put away would also
        // fail this.
        Assert.Single(f.World.FindAll(star.Name, includeInactive: true));
    }

    [Fact]
    public void TheThrowIndicator_ShowsOnlyAtTheStepTheCooldownReachesZero_AndTheDashIndicatorAfterThreeThrows()
    {
        var f = new WeaponOnFighter(28);
        var s = f.Behaviour<Shuriken>();
        Assert.False(s.symboleUlt!.Enabled);
        f.Steps(WeaponTrigger.WarmUpSteps + 1, Vector2.Zero, false);
        Assert.True(s.symboleUlt.Enabled);
        NextRelease(f, s, Right);
        Assert.False(s.symboleUlt.Enabled);

        // A template whose cooldown already ran below zero shows nothing until a throw's cooldown has run out.
        var g = new WeaponOnFighter(28);
        var late = g.Behaviour<Shuriken>();
        // Starting at -5 and counting down, the cooldown never meets zero, the one value that
        // switches the indicator on.
        late.Cooldown = -5;
        g.Steps(WeaponTrigger.WarmUpSteps + 5, Vector2.Zero, false);
        Assert.False(late.symboleUlt!.Enabled);

        var (h, t) = AfterThrows(Shuriken.ThrowsBeforeDash);
        Assert.False(t.FireCooldownIndic!.ActiveSelf);
        // The cooldown reaches zero on the last of these steps, when the throw indicator would
        // normally show. With three throws made, the dash indicator shows in its place.
        h.Steps(Shuriken.ThrowCooldown, Vector2.Zero, false);
        Assert.True(t.FireCooldownIndic.ActiveSelf);
        Assert.False(t.symboleUlt!.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFourthRelease_Vanishes_For118Steps_ThenGivesEveryObjectItsOwnLayerAndLookBack(bool red)
    {
        var (f, s) = AfterThrows(Shuriken.ThrowsBeforeDash, red);
        // The last star landed and was put away meanwhile; it must come back as it was too.
        var before = Sprites(f).ToDictionary(x => x, x => (x.GameObject.Layer, x.Color.A));
        // Read before the release, because the dash multiplies maniment and the end of the dash is
        // compared with this value.
        float handling = s.maniment;
        var collider = s.GetComponent<Collider2D>()!;
        var body = s.rb!;
        NextRelease(f, s, Right);

        Assert.Equal(Shuriken.DashSteps, s.FireCooldown);
        Assert.Equal(Shuriken.DashCooldown, s.Cooldown);
        Assert.Equal(0, s.NumberShuriken);
        Assert.Equal(handling * Shuriken.DashHandling, s.maniment);
        Assert.True(s.fire!.ActiveSelf);
        Assert.False(s.FireCooldownIndic!.ActiveSelf);
        Assert.False(collider.Enabled);
        Assert.True(body.Velocity.X > 5f, $"flung along the aim, at {body.Velocity}");
        // Held weapon and body parts alike must vanish here: the loop makes no exception for
        // sprites of the weapon.
        foreach (var sprite in before.Keys)
        {
            Assert.Equal(ProjectLayers.Ghost, sprite.GameObject.Layer);
            Assert.Equal(GhostState.VanishedAlpha, sprite.Color.A);
        }
        s.Montagne!.SetActive(false); // a star on the ghost layer put away during the dash

        // FireCooldown starts at DashSteps and the dash ends when it has fallen to DashEndsAt.
        // Stopping one step short proves that it is still running; the single step after that ends
        // it.
        f.Steps(Shuriken.DashSteps - Shuriken.DashEndsAt - 1, Vector2.Zero, false);
        Assert.True(s.Dashing);
        Assert.Equal(ProjectLayers.Ghost, f.Rig.Torso.Layer);
        f.Step(Vector2.Zero, false);
        Assert.False(s.Dashing);
        // Compared to three decimals, which leaves room for float rounding.
        Assert.Equal(handling, s.maniment, 3);
        Assert.False(s.fire.ActiveSelf);
        Assert.True(collider.Enabled);
        foreach (var (sprite, (layer, alpha)) in before)
        {
            Assert.Equal(layer, sprite.GameObject.Layer);
            Assert.Equal(alpha, sprite.Color.A);
        }
        // The held star went back to its weapon layer, not onto the fighter's.
        Assert.Equal(red ? ProjectLayers.RedWeapon : ProjectLayers.BlueWeapon, s.GameObject.Layer);
        Assert.Equal(red ? ProjectLayers.RedWeapon : ProjectLayers.BlueWeapon, s.Montagne.Layer);
        Assert.Equal(red ? ProjectLayers.RedFighter : ProjectLayers.BlueFighter, f.Rig.Torso.Layer);
    }

    [Fact]
    public void TheDashEnd_SwitchesTheCollidersBackOn_EvenForARootWithoutSprites()
    {
        var (f, s) = AfterThrows(Shuriken.ThrowsBeforeDash);
        var bare = new GameObject("racine vide");
        f.World.Spawn(bare);
        // Swapped in after the throws and before the dash, so the dash finds no sprites under its
        // root. Restoring the collider must therefore not depend on there being a sprite to
        // restore.
        s.PlayerParent = bare;
        NextRelease(f, s, Right);
        Assert.False(s.GetComponent<Collider2D>()!.Enabled);
        f.Steps(Shuriken.DashSteps - Shuriken.DashEndsAt, Vector2.Zero, false);
        Assert.True(s.GetComponent<Collider2D>()!.Enabled);
    }

    [Fact]
    public void TheStepThatStartsTheDash_PushesWithTheOldHandling_AndTheNextTwentyTimesHarder()
    {
        var (f, s) = AfterThrows(Shuriken.ThrowsBeforeDash);
        // The same wait as in NextRelease, written out so that the handling can be read between
        // the last held step and the release.
        f.Steps(Shuriken.ThrowCooldown + 2, Right);
        float handling = s.maniment;
        f.Step(Vector2.Zero, false); // the push of this step uses the old handling and the aim of the step before
        Assert.Equal(handling * Shuriken.DashHandling, s.maniment);
        // The countdown still has its full value, so the step that starts the dash is not counted
        // as one of its steps.
        Assert.Equal(Shuriken.DashSteps, s.FireCooldown);
    }

    [Fact]
    public void AStarThatLeavesTheArena_GoesBack_AndTheNextThrowTakesItAgain()
    {
        var (f, s) = AfterThrows(1);
        var star = s.Montagne!;
        // Far outside the arena on the left. Two steps later the star must have been put away.
        star.GetComponent<Rigidbody2D>()!.Position = new Vector2(-500f, 0f);
        f.Step(Vector2.Zero, false);
        f.Step(Vector2.Zero, false);
        Assert.False(star.ActiveSelf);
        NextRelease(f, s, Right);
        Assert.True(star.ActiveSelf);
        // Losing the star does not reset the count: the throw before it still counts, so this one
        // is the second.
        Assert.Equal(2, s.NumberShuriken);
    }

    [Fact]
    public void TheDash_LeavesAStreakAlongItsPath_WhichStartsAfreshAtTheNextDash()
    {
        var (f, s) = AfterThrows(Shuriken.ThrowsBeforeDash);
        var streak = s.fire!.GetComponentInChildren<LineRenderer>(includeInactive: true)!;
        NextRelease(f, s, Right);
        // The stick is held again while the dash runs, so the weapon travels and the streak gains
        // points.
        f.Steps(10, Right);
        Assert.True(streak.PositionCount > 5, $"only {streak.PositionCount} points");
        var head = streak.GetPosition(0).XY();
        var tail = streak.GetPosition(streak.PositionCount - 1).XY();
        // Point 0 sits exactly on the fire object, so the newest point comes first and the last
        // index is the oldest end of the path.
        Assert.Equal(s.fire.Transform.Position.XY(), head);
        Assert.True(Vector2.Distance(head, tail) > 0.5f, $"the streak spans only {Vector2.Distance(head, tail)}");

        // Switching the fire object off and on stands for the start of another dash. No step runs
        // in between, so activation alone must cut the streak to one point.
        s.fire.SetActive(false);
        s.fire.SetActive(true);
        Assert.Equal(1, streak.PositionCount);
    }
}
