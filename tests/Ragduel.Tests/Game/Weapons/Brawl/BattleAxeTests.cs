/*
 * Exercises the double axe in the hand and through its three release abilities: wind, throw and
 * rage. Used fires a chosen variant, and the tests then step the fighter and read the axe's flags,
 * its bodies and its Cooldown, which marks the phases of the wind and the rage as it counts down.
 * A thrown axe holds that count until it is caught. The shock wave tests call OnCollisionEnter2D
 * themselves with a collision made by Hit, and tests of the held axe build a fighter without Used.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.BattleAxes;

namespace Ragduel.Tests.Game.Weapons.Brawl;

public class BattleAxeTests
{
    private static readonly Vector2 Right = new(0.25f, 0.05f);

    /// <summary>
    /// Returns a fighter whose axe has just been used with the given variant. The seed fixes the
    /// random draws, so a run can be repeated.
    /// </summary>
    private static (WeaponOnFighter F, DoubleAxe A) Used(int variant, ulong seed = 1)
    {
        var f = new WeaponOnFighter(31, seed: seed);
        var a = f.Behaviour<DoubleAxe>();
        f.Step(Vector2.Zero, false); // start: the first variant is drawn
        // Must come after the first step, which draws a variant of its own and would overwrite
        // this one.
        a.PowerChoice = variant;
        f.HoldAndRelease(Right);
        return (f, a);
    }

    /// <summary>
    /// Makes the collision by hand, so no real impact has to be staged. An object without a
    /// collider is given a box, since the collision needs one.
    /// </summary>
    private static Collision2D Hit(DoubleAxe a, GameObject other) =>
        new() { Collider = other.GetComponent<Collider2D>() ?? other.AddComponent<BoxCollider2D>(), OtherCollider = a.GetComponent<Collider2D>()! };

    [Theory]
    [InlineData(1ul)]
    [InlineData(2ul)]
    [InlineData(3ul)]
    [InlineData(4ul)]
    [InlineData(5ul)]
    [InlineData(6ul)]
    public void AfterTheWind_TheNextVariantIsNeverTheWind(ulong seed)
    {
        var (_, a) = Used(DoubleAxe.WindVariant, seed);
        Assert.True(a.Wind);
        // PowerChoice already holds the next variant here, because the release that used the wind
        // has drawn it. Several seeds are tried because a single draw could miss the wind by luck.
        Assert.InRange(a.PowerChoice, DoubleAxe.ThrowVariant, DoubleAxe.RageVariant);
        Assert.Equal(WeaponColors.UsedWhite, a.IndicColor!.Color);
    }

    [Fact]
    public void TheThrow_FliesAlongTheAim_WithItsFlightDamage_AndTheCooldownStaysFrozenUntilTheCatch()
    {
        var (f, a) = Used(DoubleAxe.ThrowVariant);
        Assert.True(a.Throw);
        Assert.False(a.jointArme!.Enabled);
        Assert.True(a.rbSword!.Velocity.X > 5f, $"thrown at {a.rbSword.Velocity}");
        Assert.Equal(DoubleAxe.FlyingBladeDamage, a.lameChar!.DAMAGE);
        Assert.Equal(DoubleAxe.FlyingHandleDamage, a.mancheChar!.DAMAGE);
        Assert.True(a.GetComponent<teleportable>()!.Enabled && a.Manche!.GetComponent<teleportable>()!.Enabled);

        f.Steps(20, Vector2.Zero, false);
        // Twenty steps on, the count has not dropped by even one, as it waits for the axe to come
        // back.
        Assert.Equal(DoubleAxe.ThrowCooldown, a.Cooldown);
        Assert.Equal(WeaponColors.UsedWhite, a.IndicColor!.Color);
        Assert.False(a.Return, "pulled home only after half a second");
        // Together with the 20 steps above this makes 30 since the release, by which time the pull
        // home must have begun.
        f.Steps(10, Vector2.Zero, false);
        Assert.True(a.Return);
    }

    [Fact]
    public void TheThrownAxe_IsPulledBack_AndIsHeldAgain_InItsHeldPose_WithItsHeldDamage()
    {
        var (f, a) = Used(DoubleAxe.ThrowVariant);
        // The stored strike is the aim doubled: (0.25, 0.05) becomes (0.5, 0.1).
        Assert.Equal(Right * 2f, a.Powerhit);
        bool pulled = false;
        int steps = 0;
        // The limit of 200 steps turns an axe that never comes home into a failed assertion
        // instead of an endless loop.
        for (; steps < 200 && a.Throw; steps++)
        {
            f.Step(Vector2.Zero, false);
            // Return is cleared again at the catch, so it has to be remembered while the axe is in
            // flight.
            pulled |= a.Return;
        }
        Assert.True(pulled && !a.Throw, $"not pulled home within {steps} steps");
        Assert.False(a.Return);
        Assert.True(a.jointArme!.Enabled && a.jointArme.UseLimits);
        Assert.Equal(DoubleAxe.HeldBladeDamage, a.lameChar!.DAMAGE);
        Assert.Equal(DoubleAxe.HeldHandleDamage, a.mancheChar!.DAMAGE);
        Assert.False(a.GetComponent<teleportable>()!.Enabled || a.Manche!.GetComponent<teleportable>()!.Enabled);
        f.Steps(5, Vector2.Zero, false);
        // Checked five steps after the catch, so the hinge must hold the axe in its pose under
        // simulation and not merely at the moment it is taken back.
        Assert.InRange(a.jointArme.JointAngle, -BattleAxeBuilder.HandSlack, BattleAxeBuilder.HandSlack);
        foreach (var hinge in new[] { a.jointArme, a.jointLame! })
            Assert.True(hinge.AnchorGap is null or < 0.1f, $"a hinge holds its part {hinge.AnchorGap} away");
        Assert.Equal(DoubleAxe.ThrowCooldown - 5, a.Cooldown); // the cooldown runs again once the axe is back

        while (a.Cooldown > 0) f.Step(Vector2.Zero, false);
        Assert.NotEqual(WeaponColors.UsedWhite, a.IndicColor!.Color); // free again: the next variant's colour
    }

    [Fact]
    public void AnAxeThatLeavesTheArena_IsBackInTheHand_AndCanBeUsedAgain()
    {
        var (f, a) = Used(DoubleAxe.ThrowVariant);
        // Puts the blade far below the arena, and one step must be enough to bring the axe back to
        // within half a unit of the hand.
        a.rbSword!.Position = new Vector2(0f, -500f);
        f.Step(Vector2.Zero, false);
        Assert.False(a.Throw);
        Assert.True(Vector2.Distance(a.manche!.Position, f.Rig.Hand.Transform.Position.XY()) < 0.5f);
        Assert.True(f.AllFinite());
    }

    [Fact]
    public void AfterAThrow_AnyOfTheThreeMayComeNext()
    {
        // Each seed gives one draw after a throw. Twelve seeds gathered into a set must show all
        // three variants, while a single run could show only one.
        var next = Enumerable.Range(1, 12).Select(seed => Used(DoubleAxe.ThrowVariant, (ulong)seed).A.PowerChoice).ToHashSet();
        Assert.Equal(new[] { 0, 1, 2 }, next.Order());
    }

    [Theory]
    // before the pull home, wave off, effect off → a wave; any of them otherwise → none
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, false)]
    public void AnImpactInFlight_LoosesOneShockWave_AtATime(bool returning, bool waveOn, bool effectOn, bool looses)
    {
        var (f, a) = Used(DoubleAxe.ThrowVariant);
        a.Return = returning;
        a.electricChocWave!.Enabled = waveOn;
        a.ElectricWaveEffect!.SetActive(effectOn);
        var ground = f.Solid("Mur", "sol", new Vector2(30f, 3f), Vector2.One);
        a.OnCollisionEnter2D(Hit(a, ground));
        // A wave that was already on stays on, hence the "or". In the row with waveOn set, Enabled
        // is true although this impact loosed nothing.
        Assert.Equal(looses || waveOn, a.electricChocWave.Enabled);
        Assert.Equal(looses || effectOn, a.ElectricWaveEffect.ActiveSelf);
        // The pending colide call tells a newly loosed wave from one that was on before, as the
        // test sets the flags without scheduling anything.
        Assert.Equal(looses, a.IsInvoking(nameof(DoubleAxe.colide)));
    }

    [Fact]
    public void TheShockWave_GoesOutAfterItsTime()
    {
        var (f, a) = Used(DoubleAxe.ThrowVariant);
        a.OnCollisionEnter2D(Hit(a, f.Solid("Mur", "sol", new Vector2(30f, 3f), Vector2.One)));
        // Checks both sides of the end: two steps before it the wave is still on, and three steps
        // later, one past it, the wave and its effect are off.
        f.Steps(GameTime.SecondsToSteps(DoubleAxe.WaveSeconds) - 2, Vector2.Zero, false);
        Assert.True(a.electricChocWave!.Enabled);
        f.Steps(3, Vector2.Zero, false);
        Assert.False(a.electricChocWave.Enabled);
        Assert.False(a.ElectricWaveEffect!.ActiveSelf);
    }

    [Fact]
    public void TheShockWave_GoesOutWithTheCatch()
    {
        var (f, a) = Used(DoubleAxe.ThrowVariant);
        a.OnCollisionEnter2D(Hit(a, f.Solid("Mur", "sol", new Vector2(30f, 3f), Vector2.One)));
        a.rbSword!.Position = new Vector2(0f, -500f); // lost: caught at once
        f.Step(Vector2.Zero, false);
        Assert.False(a.Throw);
        // No wave time has passed, so it is the catch that put the wave out.
        Assert.False(a.electricChocWave!.Enabled);
    }

    [Fact]
    public void AHeldAxeHittingSomething_LoosesNoWave()
    {
        var f = new WeaponOnFighter(31);
        var a = f.Behaviour<DoubleAxe>();
        f.Step(Vector2.Zero, false);
        Assert.False(a.GetComponent<teleportable>()!.Enabled || a.Manche!.GetComponent<teleportable>()!.Enabled,
            "portals leave a held axe alone");
        a.OnCollisionEnter2D(Hit(a, f.Ground));
        Assert.False(a.electricChocWave!.Enabled);
        Assert.Equal(DoubleAxe.HeldBladeDamage, a.lameChar!.DAMAGE);
    }

    [Fact]
    public void TheRage_WindsUpSwingsAndPunches()
    {
        var (f, a) = Used(DoubleAxe.RageVariant);
        Assert.True(a.rage);
        Assert.Equal(DoubleAxe.RageCooldown, a.Cooldown);
        Assert.False(a.axePunch!.ActiveSelf);
        var along = Vector2.Normalize(a.Powerhit);
        // How far the blade is from the torso along the strike, so movement of the whole fighter
        // does not count as a swing. The value falls as the axe winds up and rises as it swings.
        float Ahead() => Vector2.Dot(a.rbSword!.Position - f.Rig.Torso.Transform.Position.XY(), along);
        float start = Ahead();
        while (a.Cooldown > DoubleAxe.WindUpAbove + 1) f.Step(Vector2.Zero, false);
        float wound = Ahead();
        Assert.True(wound < start - 0.3f, $"winding up, the blade went from {start} to {wound} ahead of the body");
        // Stops one step before the punch, so the single step after the loop lands exactly on
        // PunchAt. The rage must last through each step until then.
        while (a.Cooldown > DoubleAxe.PunchAt + 1)
        {
            f.Step(Vector2.Zero, false);
            Assert.True(a.rage);
        }
        Assert.True(Ahead() > wound + 0.3f, $"swinging, the blade went from {wound} to {Ahead()} ahead of the body");
        f.Step(Vector2.Zero, false);
        Assert.Equal(DoubleAxe.PunchAt, a.Cooldown);
        Assert.False(a.rage);
        Assert.True(a.axePunch.ActiveSelf);
        // Single also requires that the punch has exactly one effector, and inactive objects are
        // searched so that one left off fails the check instead of being missed.
        Assert.True(a.axePunch.GetComponentsInChildren<PointEffector2D>(includeInactive: true).Single().GameObject.ActiveSelf,
            "the punch switches its knock-back on");
    }

    [Fact]
    public void TheHeldAxe_IsPulledTowardTheAim_ButTheRageSwingIsNot()
    {
        // Gives the blade's climb over 20 steps of upward aim. Comparing it with a run at zero
        // handling removes the climb that the arm alone produces.
        float Rise(float handling)
        {
            var f = new WeaponOnFighter(31);
            var a = f.Behaviour<DoubleAxe>();
            a.maniment = handling;
            float start = a.rbSword!.Position.Y;
            f.Steps(20, new Vector2(0f, 0.25f));
            return a.rbSword.Position.Y - start;
        }
        Assert.True(Rise(BattleAxeBuilder.Handling) > Rise(0f) + 0.2f);
    }

    [Fact]
    public void TheRageSwing_IsNotSteered()
    {
        // The handling push is off during the rage: a huge handling push makes no difference to the swing.
        Vector2 SwingEnd(float handling)
        {
            var (f, a) = Used(DoubleAxe.RageVariant);
            a.maniment = handling;
            while (a.rage) f.Step(new Vector2(0f, -0.25f));
            return a.rbSword!.Position;
        }
        // Both runs share the default seed and the same downward stick, so the end positions can
        // be compared exactly. Any steering at a strength of 1e6 would part them.
        Assert.Equal(SwingEnd(0f), SwingEnd(1e6f));
    }

    /// <summary>
    /// Between the two zero rows the force is (cooldown - 235) / 7: at 194 that is -41 / 7, about
    /// -5.9, and at 11 it is -224 / 7 = -32. The rows at 195 and 10 are the steps just outside the
    /// blowing range.
    /// </summary>
    [Theory]
    // cooldown after the step → the wind's force
    [InlineData(195, 0f)]
    [InlineData(194, -41f / 7f)]
    [InlineData(100, -135f / 7f)]
    [InlineData(11, -224f / 7f)]
    [InlineData(10, 0f)]
    public void TheWind_BlowsAlongTheAim_EverHarder_ThenStops(int cooldown, float force)
    {
        var (f, a) = Used(DoubleAxe.WindVariant);
        var vent = a.Vent!;
        Assert.True(vent.ActiveSelf);
        // The zone reaches along its own −y, which points along the aim.
        var along = Mathf.Rotate(-Vector2.UnitY, vent.Transform.Rotation);
        Assert.True(Vector2.Dot(along, Vector2.Normalize(Right)) > 0.99f, $"the wind points {along}");
        while (a.Cooldown > cooldown) f.Step(Vector2.Zero, false);
        Assert.Equal(force, a.WindParam!.ForceMagnitude, 4);
        Assert.Equal(cooldown > DoubleAxe.WindStopsAt, a.Wind);
        // The zone object stays on even in the row where the force has gone back to 0, so its
        // active state does not tell whether the wind blows.
        Assert.True(vent.ActiveSelf);
    }

    [Fact]
    public void TheWind_PushesTheOtherSide_AndNotItsOwn()
    {
        var (f, a) = Used(DoubleAxe.WindVariant);
        while (a.Cooldown > 100) f.Step(Vector2.Zero, false);
        // Puts a weightless body three units down the wind zone, so that only the wind can move
        // it. The offsets of 0.3 and -0.3 keep the two crates 0.6 apart, more than their combined
        // radii of 0.4, so they do not push each other.
        GameObject Crate(int layer, float y)
        {
            var go = new GameObject("Caisse") { Layer = layer };
            go.Transform.Position = a.Vent!.Transform.Position + new Vector3(Mathf.Rotate(new Vector2(0f, -3f), a.Vent.Transform.Rotation), 0f) + new Vector3(0f, y, 0f);
            var body = go.AddComponent<Rigidbody2D>();
            body.GravityScale = 0f;
            go.AddComponent<CircleCollider2D>().Radius = 0.2f;
            f.World.Spawn(go);
            return go;
        }
        var foe = Crate(ProjectLayers.RedFighter, 0.3f).GetComponent<Rigidbody2D>()!;
        var own = Crate(ProjectLayers.Ground, -0.3f).GetComponent<Rigidbody2D>()!;
        f.Steps(5, Vector2.Zero, false);
        Assert.True(foe.Velocity.X > 1f, $"the red part is blown at {foe.Velocity}");
        Assert.Equal(0f, own.Velocity.X, 3);
    }
}
