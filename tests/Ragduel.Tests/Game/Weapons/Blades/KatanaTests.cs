/*
 * Checks the katana's rush, which a release starts and which multiplies the weapon's pull,
 * maniment, while it lasts. Released builds a fighter with weapon 14, sets the pull if one is
 * given, then aims and lets go; the tests advance the simulation by steps and read the weapon in
 * between. Two clocks run from that release: the rush ends at step 148, the cooldown at step 375.
 * Switching the weapon off has to end the rush early and restore the pull.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Katanas;

namespace Ragduel.Tests.Game.Weapons.Blades;

public class KatanaTests
{
    private static readonly Vector2 Right = new(0.25f, 0.05f);

    /// <summary>A handling strength whose tenfold does not divide back to itself in single precision.</summary>
    private const float Uneven = 0.46f;

    /// <summary>
    /// The pull is set before the release because the rush multiplies whatever value it finds at
    /// that moment. A null maniment leaves the weapon's own pull in place.
    /// </summary>
    private static (WeaponOnFighter F, katana K) Released(bool red = false, float? maniment = null)
    {
        var f = new WeaponOnFighter(14, red);
        var k = f.Behaviour<katana>();
        if (maniment is { } m) k.maniment = m;
        f.HoldAndRelease(Right);
        return (f, k);
    }

    [Fact]
    public void TheRush_BurnsWithATenfoldPull_For148Steps_ThenPutsBackTheVeryPullItStartedFrom()
    {
        Assert.NotEqual(Uneven, Uneven * 10f / 10f); // the fixture: dividing back would leave a rounding behind
        var (f, k) = Released(maniment: Uneven);
        Assert.True(k.fire!.ActiveSelf);
        Assert.Equal(Uneven * katana.RushBoost, k.maniment);
        Assert.False(k.AbilityReady);

        // Steps are counted after the release step: 147 leave the rush running and the 148th ends
        // it.
        f.Steps(147, Vector2.Zero, false);
        Assert.True(k.Rushing);
        Assert.True(k.fire.ActiveSelf);

        f.Step(Vector2.Zero, false);
        Assert.False(k.Rushing);
        Assert.False(k.fire.ActiveSelf);
        Assert.Equal(Uneven, k.maniment);
        Assert.False(k.AbilityReady);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKatana_IsFreeAgain375StepsAfterTheRelease_AndAReleaseMeanwhileDoesNothing(bool red)
    {
        var (f, k) = Released(red, maniment: 400f);
        // The second hold takes 200 steps plus its release step, 201 in all, so it outlasts the
        // rush but not the cooldown. The 173 steps that follow bring the count to 374, one short
        // of free.
        f.HoldAndRelease(Right, held: 200);
        Assert.Equal(400f, k.maniment); // the second release found the weapon cooling: no second boost
        f.Steps(375 - 202, Vector2.Zero, false);
        Assert.False(k.AbilityReady);
        f.Step(Vector2.Zero, false);
        Assert.True(k.AbilityReady);
    }

    [Fact]
    public void AKatanaPutAwayMidRush_EndsTheRush_AndComesBackWithItsOwnPull()
    {
        var (f, k) = Released(maniment: Uneven);
        f.Steps(20, Vector2.Zero, false);
        // No step runs between this call and the checks, so the switching off itself has to undo
        // the rush.
        k.GameObject.SetActive(false);
        Assert.Equal(Uneven, k.maniment);
        Assert.False(k.fire!.ActiveSelf);
        Assert.False(k.Rushing);

        k.GameObject.SetActive(true);
        // Only 128 steps of the rush were left (148 - 20), so 200 steps pass the point where a
        // surviving timer would change the pull again.
        f.Steps(200, Vector2.Zero, false);
        Assert.Equal(Uneven, k.maniment); // nothing left to end: the pull stays as it is
    }

    [Fact]
    public void TheRush_WhipsTheBladeRoundFasterThanAnOrdinaryPull()
    {
        static float TurnRate(bool rush)
        {
            var f = new WeaponOnFighter(14);
            var k = f.Behaviour<katana>();
            if (rush) f.HoldAndRelease(Right);
            else f.Steps(111, Vector2.Zero);
            float fastest = 0f;
            for (int i = 0; i < 60; i++)
            {
                // The aim flips every 15 steps: up for i = 0 to 14, down for 15 to 29, and so on,
                // which keeps the blade reversing.
                f.Step(i / 15 % 2 == 0 ? new Vector2(0f, 0.25f) : new Vector2(0f, -0.25f));
                fastest = MathF.Max(fastest, MathF.Abs(k.rb!.AngularVelocity));
            }
            return fastest;
        }
        Assert.True(TurnRate(rush: true) > 1.5f * TurnRate(rush: false));
    }

    [Fact]
    public void AKatanaPutAwayWithNoRushRunning_KeepsItsPull()
    {
        // No release has happened, so there is no saved pull to restore; putting one back
        // regardless would overwrite the current value.
        var f = new WeaponOnFighter(14);
        var k = f.Behaviour<katana>();
        f.Steps(5, Vector2.Zero);
        float pull = k.maniment;
        k.GameObject.SetActive(false);
        Assert.Equal(pull, k.maniment);
    }
}
