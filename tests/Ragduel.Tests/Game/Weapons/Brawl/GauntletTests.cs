/*
 * Follows the gauntlets' rocket punch from release to re-arming. Punched releases one with the aim
 * to the right, after which two counters run: UltTime marks the phases of the punch, and Cooldown
 * decides when the trigger may arm again. In flight the gloves themselves are carried along, then
 * they are hidden while PunchJet1 and PunchJet2 fly on, and later they reappear. The remaining
 * tests cover the cuff colours, the other hand's aim and a punch that is lost outside the arena.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Fighters;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Gauntlets;

namespace Ragduel.Tests.Game.Weapons.Brawl;

public class GauntletTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    private static (WeaponOnFighter F, Gauntlet G) Punched()
    {
        var f = new WeaponOnFighter(9);
        var g = f.Behaviour<Gauntlet>();
        f.HoldAndRelease(Right);
        return (f, g);
    }

    /// <summary>
    /// True only when the sprites and colliders of both gloves are on, so a pair that is half
    /// hidden counts as not shown.
    /// </summary>
    private static bool Shown(Gauntlet g) =>
        g.imageGant!.Enabled && g.AutreGloves!.GetComponentsInChildren<SpriteRenderer>().All(s => s.Enabled)
        && g.GetComponent<Collider2D>()!.Enabled && g.AutreGloves.GetComponent<Collider2D>()!.Enabled;

    [Fact]
    public void ARelease_StartsTheRocketPunch_AndBlackensBothCuffs()
    {
        var (_, g) = Punched();
        // The release step already takes one off the punch countdown, while the cooldown still has
        // its full value.
        Assert.Equal(Gauntlet.PunchSteps - 1, g.UltTime);
        Assert.Equal(Gauntlet.AbilityCooldown, g.Cooldown);
        Assert.Equal(WeaponColors.UsedBlack, g.imageGant!.Color);
        Assert.Equal(WeaponColors.UsedBlack, g.autreImageGant!.Color);
        Assert.True(g.Propulse1!.ActiveSelf && g.Propulse2!.ActiveSelf, "the jets burn in flight");
    }

    [Fact]
    public void TheFlight_KeepsTheDirectionHeldAtTheRelease_AndCarriesTheGlovesAlongIt()
    {
        var (f, g) = Punched();
        var other = g.AutreGloves!.GetComponent<Rigidbody2D>()!;
        float start = g.rb!.Position.X, otherStart = other.Position.X;
        f.Steps(10, new Vector2(0f, -0.25f)); // the stick turns down during the flight
        // The held aim (0.25, 0) is stored as the unit vector (1, 0), and ten steps with the stick
        // down must not change it.
        Assert.Equal(Vector2.UnitX, g.power);
        Assert.True(g.rb.Position.X > start + 0.5f, $"the glove flew from {start} to {g.rb.Position.X}");
        Assert.True(other.Position.X > otherStart + 0.5f, $"the other glove flew from {otherStart} to {other.Position.X}");
    }

    [Theory]
    // countdown after the step → gloves shown, jets burning, punches out
    [InlineData(121, true, true, false)] // the last step of the flight
    [InlineData(120, true, true, false)] // this step does nothing: the jets are as the flight left them
    [InlineData(119, false, false, true)] // the launch: gloves hidden, punches out
    [InlineData(81, false, false, true)]
    [InlineData(80, true, false, true)] // the gloves come back; the punches fly on
    public void ThePunch_HasItsPhases_KeyedToTheCountdown(int countdown, bool shown, bool jets, bool punches)
    {
        var (f, g) = Punched();
        while (g.UltTime > countdown) f.Step(Vector2.Zero, false);
        // The loop ends at or below the target, so this makes sure that the countdown met the
        // row's value exactly and did not jump over it.
        Assert.Equal(countdown, g.UltTime);
        Assert.Equal(shown, Shown(g));
        Assert.Equal(jets, g.Propulse1!.ActiveSelf);
        Assert.Equal(punches, g.PunchJet1!.ActiveSelf);
    }

    [Fact]
    public void ThePunches_LeaveFromEachGlove_AlongTheAim()
    {
        // Stops on the step that launches the punches, so the speeds read below are those they
        // leave with.
        var (f, g) = Punched();
        while (g.UltTime > Gauntlet.LaunchAt) f.Step(Vector2.Zero, false);
        foreach (var punch in new[] { g.PunchJet1!, g.PunchJet2! })
        {
            var v = punch.GetComponent<Rigidbody2D>()!.Velocity;
            Assert.True(v.X > 20f && MathF.Abs(v.Y) < 1f, $"{punch.Name} flies at {v}");
        }
    }

    [Fact]
    public void TheCuffsTurnWhite_WhenTheCooldownPassesTwoToOne_AndOnlyThenItArmsAgain()
    {
        // The aim is held without a break from here, which shows that the cooldown and not a
        // missing touch keeps the trigger from arming.
        var (f, g) = Punched();
        while (g.Cooldown > 2) f.Step(Right);
        Assert.Equal(WeaponColors.UsedBlack, g.imageGant!.Color);
        Assert.False(g.PowerhitReady, "held through the cooldown, it must not arm");
        // Takes the cooldown from 2 to 1. The cuffs turn white on this step, but arming still saw
        // a 2, so it comes one step later.
        f.Step(Right);
        Assert.Equal(1, g.Cooldown);
        Assert.False(g.PowerhitReady, "at a cooldown of 2 it does not arm yet");
        Assert.Equal(WeaponColors.UsedWhite, g.imageGant.Color);
        Assert.Equal(WeaponColors.UsedWhite, g.autreImageGant!.Color);
        f.Step(Right); // arming sees the cooldown below 2 this step
        Assert.True(g.PowerhitReady);
        f.Step(Vector2.Zero, false);
        // A full cooldown shows that letting go right after arming really started a new punch.
        Assert.Equal(Gauntlet.AbilityCooldown, g.Cooldown);
    }

    [Fact]
    public void BeforeTheFirstUse_TheGlovesKeepTheirOwnColour()
    {
        var f = new WeaponOnFighter(9);
        var g = f.Behaviour<Gauntlet>();
        var colour = g.imageGant!.Color;
        // The aim is held but never released, so no punch is used and nothing may recolour the
        // cuffs.
        f.Steps(50, Right);
        Assert.Equal(colour, g.imageGant.Color);
    }

    [Fact]
    public void TheOtherHand_FollowsTheAim_OnlyAfterARecentGroundContact()
    {
        // Gives the other hand's climb over ten steps of upward aim, with the ground contact count
        // forced to the given value before each step.
        float Rise(int colTime)
        {
            var f = new WeaponOnFighter(9);
            var g = f.Behaviour<Gauntlet>();
            var hand = g.AutreMain!.Transform;
            float start = hand.Position.Y;
            for (int i = 0; i < 10; i++)
            {
                // The feet's contacts refresh the count after every step; the test sets it before the next.
                g.Directionplayer!.ColTime = colTime;
                f.Step(new Vector2(0f, 0.25f));
            }
            return hand.Position.Y - start;
        }

        // Only the contact count differs between the two runs, so the gap of 0.3 comes from the
        // hand following the aim and not from the rest of the body.
        float grounded = Rise(10), jumping = Rise(0); // in a long jump the other hand no longer follows the aim
        Assert.True(grounded > jumping + 0.3f, $"the hand rose {grounded} grounded and {jumping} in a jump");
    }

    [Fact]
    public void APunchThatLeavesTheArena_GoesBackToItsPool()
    {
        var (f, g) = Punched();
        while (g.UltTime > Gauntlet.LaunchAt) f.Step(Vector2.Zero, false);
        // Both the body and the transform are moved, so the two agree on the position outside the
        // arena when the next step runs.
        g.PunchJet1!.GetComponent<Rigidbody2D>()!.Position = new Vector2(500f, 0f);
        g.PunchJet1.Transform.Position = new Vector3(500f, 0f, 0f);
        f.Step(Vector2.Zero, false);
        Assert.False(g.PunchJet1.ActiveSelf);
    }
}
