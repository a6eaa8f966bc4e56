/*
 * Tests the wand, which holds one of three spells ready and, when a held stick is let go, launches
 * an object from that spell's pool along the aim. The spell is drawn at random after a cast, so
 * the tests write StatePower themselves, after the long hold and before the release, to fix which
 * one leaves. PoolOf maps a spell to its pool. The later tests follow what happens to a launched
 * object: the teleport carries its caster, and the crate returns to its pool.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Scepters;

namespace Ragduel.Tests.Game.Weapons.Magic;

public class ScepterTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    private static (WeaponOnFighter F, Baguette Wand) Armed(bool red = false)
    {
        var f = new WeaponOnFighter(5, red);
        return (f, f.Behaviour<Baguette>());
    }

    /// <summary>
    /// The last arm takes any value other than Attack and Shield, so a wrong spell number would be
    /// read as the teleport and not raise an error.
    /// </summary>
    private static GameObject?[] PoolOf(Baguette wand, int spell) => spell switch
    {
        Baguette.Attack => wand.arrow,
        Baguette.Shield => wand.caisse,
        _ => wand.Teleportation,
    };

    [Theory]
    [InlineData(Baguette.Attack)]
    [InlineData(Baguette.Shield)]
    [InlineData(Baguette.Teleport)]
    public void ACast_LaunchesTheReadySpellsFirstFreeObject_AlongTheAim(int spell)
    {
        var (f, wand) = Armed();
        f.Steps(150, Right);
        wand.StatePower = spell;
        f.Step(Vector2.Zero, false);
        var pool = PoolOf(wand, spell);
        Assert.True(pool[0]!.ActiveSelf);
        // Only the first object may be out: the pool is searched from its start, and one cast uses
        // one object.
        Assert.All(pool.Skip(1), o => Assert.False(o!.ActiveSelf));
        Assert.Equal(Baguette.CastCooldown, wand.Cooldown);
        Assert.True(pool[0]!.GetComponent<Rigidbody2D>()!.Velocity.X > 1f, "the spell did not leave along the aim");
        foreach (var other in new[] { Baguette.Attack, Baguette.Shield, Baguette.Teleport }.Where(s => s != spell))
            Assert.All(PoolOf(wand, other), o => Assert.False(o!.ActiveSelf));
    }

    [Fact]
    public void TheThreeSpells_LeaveWithStrengthsInTheRatio1To2To2Thirds()
    {
        var speeds = new float[3];
        for (int spell = 0; spell < 3; spell++)
        {
            var (f, wand) = Armed();
            f.Steps(150, Right);
            wand.StatePower = spell;
            f.Step(Vector2.Zero, false);
            var body = PoolOf(wand, spell)[0]!.GetComponent<Rigidbody2D>()!;
            // Speed times mass gives the strength of the launch, which can be compared between
            // spells even if their objects weigh differently.
            speeds[spell] = body.Velocity.Length() * body.Mass;
        }
        Assert.Equal(2f, speeds[1] / speeds[0], 1);
        // Both sides are rounded to one decimal, so this asks for about 0.7, that is, anything
        // from roughly 0.65 to 0.75.
        Assert.Equal(2f / 3f, speeds[2] / speeds[0], 1);
    }

    [Fact]
    public void ACastFromAnEmptyPool_StillCostsTheCooldown_AndDrawsANewSpell()
    {
        var (f, wand) = Armed();
        // With the whole attack pool already out, an attack finds no free object to launch.
        foreach (var shot in wand.arrow) shot!.SetActive(true);
        var positions = wand.arrow.Select(s => s!.Transform.Position).ToArray();
        f.Steps(150, Right);
        int draws = 0;
        // the spell drawn again is random: cast until the attack was ready at least once
        for (int i = 0; i < 12; i++)
        {
            // Read before the release, because the cast draws the next spell and would overwrite
            // it.
            bool attack = wand.StatePower == Baguette.Attack;
            if (attack) draws++;
            f.Step(Vector2.Zero, false);
            Assert.Equal(Baguette.CastCooldown, wand.Cooldown);
            // Clearing the cooldown lets the next round cast at once. The pool is filled again
            // because arrows may have gone back to it during the step, and the stick is held so
            // that there is a new release.
            wand.Cooldown = 0;
            foreach (var shot in wand.arrow) shot!.SetActive(true);
            f.Step(Right);
        }
        // Guards against an empty result: if no round had the attack ready, the loop would have
        // proved nothing about an empty pool.
        Assert.True(draws > 0);
    }

    [Fact]
    public void TheTrail_TakesTheNewSpellsColour_OnlyWhenTheCooldownIsOver()
    {
        var (f, wand) = Armed();
        f.Steps(150, Right);
        wand.StatePower = Baguette.Attack;
        f.Step(Right);
        Assert.Equal(WeaponColors.Variant(Baguette.Attack), wand.TrailBaguette!.StartColor);
        f.Step(Vector2.Zero, false);
        wand.StatePower = Baguette.Teleport; // whatever was drawn, the next spell is the teleport
        // The cast leaves the full cooldown, so one step fewer than that leaves 1, and the trail
        // must still show the old colour. The next step reaches zero and changes it.
        f.Steps(Baguette.CastCooldown - 1, Vector2.Zero, false);
        Assert.Equal(WeaponColors.Variant(Baguette.Attack), wand.TrailBaguette.StartColor);
        f.Step(Vector2.Zero, false);
        Assert.Equal(WeaponColors.Variant(Baguette.Teleport), wand.TrailBaguette.StartColor);
    }

    [Fact]
    public void ATeleportOrb_CarriesTheCasterToWhereItHasFlown()
    {
        var (f, wand) = Armed();
        f.Steps(150, Right);
        wand.StatePower = Baguette.Teleport;
        var before = f.Rig.Torso.Transform.Position.X;
        f.Step(Vector2.Zero, false);
        f.Steps(40, Vector2.Zero, false);
        Assert.False(wand.Teleportation[0]!.ActiveSelf);
        Assert.True(f.Rig.Torso.Transform.Position.X > before + 2f, "the caster was not carried");
        Assert.True(f.Rig.Torso.GetComponent<Collider2D>()!.Enabled);
        Assert.True(f.AllFinite());
    }

    [Fact]
    public void AThrownCrate_StandsAsABarrier_ThenGoesBackToItsPool_OrAtOnceWhenLost()
    {
        var (f, wand) = Armed();
        f.Steps(150, Right);
        wand.StatePower = Baguette.Shield;
        // Read before the cast, since the wand goes on turning in the launch step and the crate's
        // angle is set from the earlier one.
        float wandAtLaunch = wand.Transform.Rotation;
        f.Step(Vector2.Zero, false);
        var crate = wand.caisse[0]!;
        // turned 45° from the wand's own axes as they were at the launch (the crate has turned a little in the step since)
        Assert.InRange(crate.Transform.Rotation - wandAtLaunch, Baguette.CrateTurn - 5f, Baguette.CrateTurn + 5f);
        // Two steps short of the lifetime the crate must still stand, and two steps later it must
        // be gone, which leaves the exact step a little open.
        f.Steps(ScepterBuilder.CrateLifetime - 2, Vector2.Zero, false);
        Assert.True(crate.ActiveSelf);
        f.Steps(2, Vector2.Zero, false);
        Assert.False(crate.ActiveSelf);

        var second = wand.caisse[1]!;
        second.SetActive(true);
        // Body and transform are both moved, so they agree on the place when the step begins. At
        // 300 below the origin the crate is lost and must go back without waiting for its
        // lifetime.
        second.GetComponent<Rigidbody2D>()!.Position = new Vector2(0f, -300f);
        second.Transform.Position = new Vector3(0f, -300f, 0f);
        f.Step(Vector2.Zero, false);
        Assert.False(second.ActiveSelf);
    }
}
