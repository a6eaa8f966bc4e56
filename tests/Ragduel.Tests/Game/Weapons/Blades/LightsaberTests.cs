/*
 * Checks weapon 25, a pair of sabers whose main one turns double on one release and single on the
 * next, while the second saber is put away and brought back. The main saber can also charge a
 * power through PowerRandom; the next release spends it as a lightning bolt or a punch. Tests
 * either wait for such a charge or set power and powerAcitavtion by hand before releasing. Step
 * counts after HoldAndRelease start once the release step has run.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Lightsabers;

namespace Ragduel.Tests.Game.Weapons.Blades;

public class LightsaberTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    /// <summary>
    /// Both sabers carry the same component type, so they are taken from Main and Second directly;
    /// a search by type would return the main one.
    /// </summary>
    private static (WeaponOnFighter F, lightsab Main, lightsab Second) Sabers()
    {
        var f = new WeaponOnFighter(25);
        return (f, f.Parts.Main.GetComponent<lightsab>()!, f.Parts.Second!.GetComponent<lightsab>()!);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void EachReleaseOfTheMainSaber_FlipsTheForm(int releases, bool doubled)
    {
        var (f, main, second) = Sabers();
        // The first hold has to outlast the warm-up. Later ones need just 12 steps, which also
        // cover the wait left by the release before.
        for (int i = 0; i < releases; i++) f.HoldAndRelease(Right, held: i == 0 ? 110 : 12);

        Assert.Equal(doubled, main.DoubleActive);
        // An odd number of releases leaves the double form. Blade box, hit values and hinge limits
        // must all switch together, and the second saber is active exactly when the form is
        // single.
        var (form, hits, limits) = doubled
            ? (lightsab.DoubleBlade, lightsab.Double, lightsab.DoubleLimits)
            : (lightsab.SingleBlade, lightsab.Single, lightsab.SingleLimits);
        Assert.Equal(form.Offset, main.bladeCollider!.Offset);
        Assert.Equal(form.Size, main.bladeCollider.Size);
        Assert.Equal(hits.Damage, main.saberStat!.DAMAGE);
        Assert.Equal(hits.Limb, main.saberStat.chocpowerMember);
        Assert.Equal(hits.WeakPoint, main.saberStat.chocpowerSmallMember);
        Assert.Equal(hits.Weapon, main.saberStat.chocpowerWeapon);
        Assert.Equal(limits, main.mainHing!.Limits);
        Assert.Equal(doubled, main.doubleSabreApp!.ActiveSelf);
        Assert.Equal(!doubled, second.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheSecondSaber_IsBackInTheOtherHand_WhenTheFormSplits()
    {
        var (f, main, second) = Sabers();
        f.HoldAndRelease(Right);
        Assert.False(second.GameObject.ActiveSelf);
        f.HoldAndRelease(Right, held: 12);
        Assert.False(main.DoubleActive);
        Assert.True(second.GameObject.ActiveSelf);
        // One step runs before the distance is measured, so the returned saber is judged in a
        // simulated position.
        f.Step(Vector2.Zero, false);
        var hand = f.Rig.OtherHand!.Transform.Position.XY();
        Assert.True(Vector2.Distance(hand, second.Transform.Position.XY()) < 0.2f, $"second at {second.Transform.Position}, other hand at {hand}");
    }

    [Fact]
    public void TheSecondSabersRelease_PlaysItsSound_AndChangesNothingElse()
    {
        var (f, main, second) = Sabers();
        // Far more than the 111 steps of the hold and release, so the main saber stays blocked
        // throughout.
        main.Cooldown = 10_000; // only the second saber is free
        f.HoldAndRelease(Right);
        // The started cooldown proves that the second saber did take the release, so the unchanged
        // form below is not just a release that nobody saw.
        Assert.Equal(lightsab.ReleaseCooldown, second.Cooldown);
        Assert.False(main.DoubleActive);
        Assert.True(second.GameObject.ActiveSelf);
        Assert.Equal(lightsab.Single.Damage, main.saberStat!.DAMAGE);
    }

    [Fact]
    public void AChargedPower_WaitsThroughAnyNumberOfDraws_UntilTheNextRelease()
    {
        var (_, main, _) = Sabers();
        main.power = lightsab.Lightning;
        main.powerAcitavtion = true;
        // A waiting charge must block new draws; otherwise 200 of them would very likely replace
        // it with the other power.
        for (int i = 0; i < 200; i++) main.PowerRandom();
        Assert.Equal(lightsab.Lightning, main.power);
        Assert.True(main.powerAcitavtion);
    }

    [Fact]
    public void TheDraws_ChargeOnlyOnThreeAndFive_ShowingThatPowersLook()
    {
        var (_, main, _) = Sabers();
        var seen = new HashSet<int>();
        for (int round = 0; round < 40; round++)
        {
            // The charge and both looks are cleared by hand each round, because a pending charge
            // would stop the draws and an old look would spoil the comparison.
            main.powerAcitavtion = false;
            main.forceEclair!.SetActive(false);
            main.forcePunch!.SetActive(false);
            // Stops at the first charge. The limit of 500 draws turns a charge that does not come
            // into a failed assertion instead of an endless loop.
            for (int i = 0; i < 500 && !main.powerAcitavtion; i++) main.PowerRandom();
            Assert.True(main.powerAcitavtion);
            Assert.Contains(main.power, new[] { lightsab.Lightning, lightsab.Punch });
            Assert.Equal(main.power == lightsab.Lightning, main.forceEclair.ActiveSelf);
            Assert.Equal(main.power == lightsab.Punch, main.forcePunch.ActiveSelf);
            seen.Add(main.power);
        }
        // Over the 40 rounds both powers must have turned up at least once.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void TheLightning_StrikesAlongTheAimFromTheSaber_AndStopsHurtingNineStepsLater()
    {
        var (f, main, _) = Sabers();
        main.power = lightsab.Lightning;
        main.powerAcitavtion = true;
        // The charged look is switched on by hand, as a draw would leave it, so that finding it
        // off after the release means something.
        main.forceEclair!.SetActive(true);
        f.HoldAndRelease(new Vector2(0f, 0.25f));

        var bolt = main.forceEclairPower!;
        Assert.True(bolt.ActiveSelf);
        Assert.False(main.forceEclair.ActiveSelf);
        Assert.False(main.powerAcitavtion);
        Assert.Equal(0f, bolt.Transform.Rotation, 3); // aim straight up: 90° − 90°
        Assert.True(Vector2.Distance(main.rb!.Position, bolt.Transform.Position.XY()) < 0.3f);
        var box = bolt.GetComponent<BoxCollider2D>()!;
        // The bolt's box still hurts after eight steps and is off after the ninth.
        f.Steps(8, Vector2.Zero, false);
        Assert.True(box.Enabled);
        f.Step(Vector2.Zero, false);
        Assert.False(box.Enabled);
    }

    [Fact]
    public void ThePunch_RushesAlongTheAim_AndGoesBackToTheSaberWhenItLeavesTheArena()
    {
        var (f, main, _) = Sabers();
        main.power = lightsab.Punch;
        main.powerAcitavtion = true;
        f.HoldAndRelease(new Vector2(-0.25f, 0f));

        var punch = main.forcePunchPower!;
        Assert.True(punch.ActiveSelf);
        Assert.True(punch.GetComponent<BoxCollider2D>()!.Enabled);
        f.Step(Vector2.Zero, false);
        Assert.True(punch.GetComponent<Rigidbody2D>()!.Velocity.X < -10f);

        // Body and transform are moved together so that the two agree on the place when the next
        // step runs.
        punch.GetComponent<Rigidbody2D>()!.Position = new Vector2(-200f, 0f);
        punch.Transform.Position = new Vector3(-200f, 0f, 0f);
        f.Step(Vector2.Zero, false);
        f.Step(Vector2.Zero, false);
        Assert.False(punch.ActiveSelf);
    }

    [Fact]
    public void ThePunch_FadesAfterItsShortFlight_EvenWithoutAHit()
    {
        var (f, main, _) = Sabers();
        main.power = lightsab.Punch;
        main.powerAcitavtion = true;
        f.HoldAndRelease(new Vector2(0f, 0.25f)); // straight up, into the open
        var punch = main.forcePunchPower!;
        var wave = punch.GetComponent<ForcePunch>()!;
        // The wave must still be there after exactly LifeSteps steps and gone one step later. The
        // upward aim keeps a hit from ending it earlier.
        f.Steps(wave.LifeSteps, Vector2.Zero, false);
        Assert.True(punch.ActiveSelf);
        f.Step(Vector2.Zero, false);
        Assert.False(punch.ActiveSelf);
    }

    [Fact]
    public void APowerCharges_NowAndThen_AsTheSecondsGoBy()
    {
        var (f, main, _) = Sabers();
        int steps = 0;
        // The loop gives up after 3000 steps, a minute at 50 steps per second. The same rate makes
        // 50 steps the first second, before which no charge may come.
        while (!main.powerAcitavtion && steps < 3000) { f.Step(Vector2.Zero); steps++; }
        Assert.True(main.powerAcitavtion, "no power in a minute");
        Assert.True(steps >= 50, "a power charged before the first second");
    }

    [Fact]
    public void TheDoubleSaber_IsDrivenAlongTheAim_BesidesItsPull()
    {
        static float Rise(bool doubled)
        {
            var (f, main, _) = Sabers();
            // Without the ordinary pull, the rise under an upward stick shows what the double form
            // adds.
            main.maniment = 0f;
            // Both branches take 111 steps before the measurement, so the two sabers have had
            // equal time to settle.
            if (doubled) f.HoldAndRelease(new Vector2(0f, -0.25f));
            else f.Steps(111, Vector2.Zero);
            Assert.Equal(doubled, main.DoubleActive);
            float start = main.rb!.Position.Y;
            f.Steps(30, new Vector2(0f, 0.25f));
            return main.rb.Position.Y - start;
        }
        float single = Rise(false), doubled = Rise(true);
        Assert.True(doubled > single + 0.3f, $"the double saber rose {doubled}, the single one {single}");
    }

    [Fact]
    public void ASecondBolt_WhileTheFirstStillShows_StrikesAfreshAndHurtsAgain()
    {
        var (f, main, _) = Sabers();
        main.power = lightsab.Lightning;
        main.powerAcitavtion = true;
        f.HoldAndRelease(new Vector2(0f, 0.25f));
        var bolt = main.forceEclairPower!;
        var box = bolt.GetComponent<BoxCollider2D>()!;
        // Twelve steps is past the nine in which the bolt hurts but still within the time it
        // shows, the gap this test needs.
        f.Steps(12, Vector2.Zero, false);
        Assert.False(box.Enabled);
        Assert.True(bolt.ActiveSelf); // still showing

        main.power = lightsab.Lightning;
        main.powerAcitavtion = true;
        // A short hold brings the second release while the first bolt is still up; its box must be
        // switched on again.
        f.HoldAndRelease(new Vector2(0.25f, 0f), held: 3);
        Assert.True(box.Enabled);
        // By now 12 + 4 + 14 = 30 steps have passed since the first release but 14 since the
        // second, so the time shown must count from the second.
        f.Steps(14, Vector2.Zero, false);
        Assert.True(bolt.ActiveSelf, "the second bolt shows its own full blink");
    }
}
