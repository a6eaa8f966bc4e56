/*
 * Steps a fighter that wears two boots through the simulation and checks the jump, the explosion a
 * landing sets off, the trail's colour and which side a lethal touch counts for. Worn builds the
 * fighter and hands out both boots and their shared blast. Tests then drive the fighter with aimed
 * steps, or build a contact with TouchOf and deliver it by hand. GoOn on a boot carries the state
 * between these: a release sets it, and a contact or the end of the cooldown clears it. Tests that
 * skip the release set GoOn themselves before they deliver a contact.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Boots;
using Ragduel.Game.Weapons.Explosions;
using Ragduel.Tests.Game.Combat;

namespace Ragduel.Tests.Game.Weapons.Batch;

public class BootTests
{
    /// <summary>
    /// The blast is picked by its place, first among the leftovers, so a builder that lists its
    /// leftovers in another order breaks the tests that use it.
    /// </summary>
    private static (WeaponOnFighter F, Boot Front, Boot Back, GameObject Blast) Worn(bool red = false)
    {
        var f = new WeaponOnFighter(11, red);
        return (f, f.Parts.Main.GetComponent<Boot>()!, f.Parts.Second!.GetComponent<Boot>()!, f.Parts.Leftovers[0]);
    }

    /// <summary>
    /// Takes the boot's own position as the contact point, so a test can report a landing without
    /// the boot having reached the other collider.
    /// </summary>
    private static Collision2D TouchOf(Boot boot, GameObject other) =>
        Contacts.Between(boot.GetComponent<Collider2D>()!, other.GetComponent<Collider2D>()!, Vector2.Zero, boot.Transform.Position.XY());

    /// <summary>
    /// Adds mass times velocity over the whole body tree, so pushes between the fighter's own parts
    /// cancel out and a change shows what the fighter gained as a whole. Two bodies of mass 2 and 1
    /// moving up at 3 and 0 give 6.
    /// </summary>
    private static Vector2 Momentum(WeaponOnFighter f)
    {
        var sum = Vector2.Zero;
        foreach (var b in f.Rig.Root.GetComponentsInChildren<Rigidbody2D>()) sum += b.Velocity * b.Mass;
        return sum;
    }

    [Fact]
    public void WearingBoots_SwingsBothLegsFaster_AndKeepsTheFighterOnItsFeet()
    {
        var (f, _, _, _) = Worn();
        // A long walk to the right: a leg speed that upset the balance would show as a low torso
        // or as too little ground covered.
        f.Steps(300, new Vector2(0.25f, 0f));
        foreach (var leg in f.Rig.Legs) Assert.Equal(Boot.LegSpeed, leg.GetComponent<Jambe>()!.revSpeed);
        var torso = f.Rig.Torso.Transform.Position;
        Assert.True(torso.Y > 1.8f, $"the torso sank to {torso.Y}");
        Assert.True(torso.X > 2f, $"the fighter walked only to x = {torso.X}");
    }

    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(-0.25f, 0f)]
    [InlineData(0f, -0.25f)]
    [InlineData(0.18f, 0.18f)]
    public void Release_JumpsStraightUp_WhateverTheAim(float x, float y)
    {
        var (f, front, back, _) = Worn();
        // The warm-up runs out with the stick untouched, so the five aimed steps that follow are
        // enough to make the release count.
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Vector2.Zero, touching: false);
        f.Steps(5, new Vector2(x, y));
        // Measured right before the release step, so the difference taken below holds that single
        // step's change and nothing from the walk before it.
        var before = Momentum(f);
        f.Step(Vector2.Zero, touching: false);
        Assert.All(new[] { front, back }, b => Assert.True(b.GoOn));
        // Still the full value after the release step, so counting down begins with the step
        // after.
        Assert.Equal(Boot.AbilityCooldown, front.Cooldown);
        // The whole fighter takes both boots' kicks: straight up, whatever the aim was.
        var kick = Momentum(f) - before;
        // More than one boot's impulse has to arrive, which a kick from a single boot would not
        // give.
        Assert.True(kick.Y > Boot.JumpImpulse.Y, $"the fighter rose with only {kick.Y}");
        // Allows a sideways part of up to a tenth of the rise, since the fighter was moving and
        // its parts still swing in that step.
        Assert.True(MathF.Abs(kick.X) < kick.Y * 0.1f, $"the jump leaned by {kick.X}");
    }

    [Fact]
    public void AJump_ThrowsTheFighterUp_AndTheLandingSetsOffOneExplosionAtTheBoot()
    {
        var (f, front, back, blast) = Worn();
        var torso = f.Rig.Torso.GetComponent<Rigidbody2D>()!;
        f.HoldAndRelease(new Vector2(0.25f, 0f));
        float startY = torso.Position.Y, highest = startY;
        int wentOff = 0;
        Vector2 where = default;
        for (int i = 0; i < Boot.AbilityCooldown; i++)
        {
            // Read before the step, so that only the change from hidden to shown is counted. A
            // blast that stays visible over many steps still counts as one.
            bool was = blast.ActiveSelf;
            f.Step(Vector2.Zero, touching: false);
            highest = MathF.Max(highest, torso.Position.Y);
            if (!was && blast.ActiveSelf)
            {
                wentOff++;
                where = blast.Transform.Position.XY();
            }
        }
        Assert.True(highest > startY + 1.5f, $"the jump rose only {highest - startY}");
        // Two boots jumped but one explosion is expected: a boot that lands while the blast is
        // alive uses up its jump without starting it again.
        Assert.Equal(1, wentOff);
        // Either boot may land first, so the distance is taken to whichever is nearer. The boots
        // have moved on since the blast, hence the generous limit.
        float nearest = MathF.Min(Vector2.Distance(where, front.rb!.Position), Vector2.Distance(where, back.rb!.Position));
        Assert.True(nearest < 1.5f, $"the explosion went off {nearest} from the nearest boot");
        Assert.False(front.GoOn || back.GoOn);
    }

    [Fact]
    public void ContactsWithoutAJump_NeverExplode()
    {
        var (f, front, _, blast) = Worn();
        for (int i = 0; i < 400; i++)
        {
            // Turns round every 60 steps: steps 0 to 59 aim right, 60 to 119 left, and so on,
            // which gives the boots many footfalls without a release.
            f.Step(new Vector2(i / 60 % 2 == 0 ? 0.25f : -0.25f, 0f));
            Assert.False(blast.ActiveSelf, $"exploded at step {i}");
        }
        // Also hands over a certain ground contact, so the test does not rest on the walk having
        // produced one.
        Contacts.Deliver(front, TouchOf(front, f.Ground));
        Assert.False(blast.ActiveSelf);
    }

    [Fact]
    public void OnlyTheFirstContactAfterAJumpExplodes_AndAContactWhileTheBlastIsAliveIsUsedUp()
    {
        var (f, front, back, blast) = Worn();
        // Puts both boots in mid-jump without a release, which leaves the contacts below as the
        // events under test.
        front.GoOn = back.GoOn = true;
        Contacts.Deliver(front, TouchOf(front, f.Ground));
        Assert.True(blast.ActiveSelf);
        Assert.False(front.GoOn);
        int age = blast.GetComponent<DestroyInTime>()!.time;
        f.Step(Vector2.Zero, touching: false);

        // The other boot lands while the blast lives: its contact is spent, the blast is not restarted.
        Contacts.Deliver(back, TouchOf(back, f.Ground));
        Assert.False(back.GoOn);
        // One step has passed since the age was read, so a count one higher means the blast kept
        // running. A restart would have put the count back.
        Assert.Equal(age + 1, blast.GetComponent<DestroyInTime>()!.time);

        // A second contact of the first boot finds no jump.
        blast.SetActive(false);
        // The first contact already cleared this boot's GoOn, so hiding the blast beforehand shows
        // whether the contact alone could light it again.
        Contacts.Deliver(front, TouchOf(front, f.Ground));
        Assert.False(blast.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJumpWithNoContactWithinTheCooldown_EndsWithoutAnExplosion_AndTheTrailTurnsBackToTheSideColour(bool red)
    {
        var (f, front, _, blast) = Worn(red);
        var trail = front.YOYO!.GetComponent<ParticleSystem>()!;
        Assert.Equal(red ? WeaponColors.SideRed : WeaponColors.SideBlue, trail.StartColor);
        // The aim is mirrored with the side, left for red and right for blue.
        f.HoldAndRelease(new Vector2(red ? -0.25f : 0.25f, 0f));
        Assert.Equal(WeaponColors.UsedWhite, trail.StartColor);
        front.GoOn = true; // as if it never landed
        // Stops one step short of the cooldown's end, where the trail must still be white; the
        // single step below then crosses it.
        f.Steps(Boot.AbilityCooldown - 1, Vector2.Zero, touching: false);
        // A real landing may have lit the blast during these steps. Hiding it makes the last check
        // speak for the delivered contact alone.
        blast.SetActive(false);
        Assert.Equal(WeaponColors.UsedWhite, trail.StartColor);
        f.Step(Vector2.Zero, touching: false);
        Assert.False(front.GoOn);
        Assert.Equal(red ? WeaponColors.SideRed : WeaponColors.SideBlue, trail.StartColor);
        Contacts.Deliver(front, TouchOf(front, f.Ground));
        Assert.False(blast.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALethalTouch_OfABootCountsForItsWearersSideOnly_AndOfItsExplosionForNoSide(bool red)
    {
        var (f, front, back, blast) = Worn(red);
        foreach (var boot in new[] { front.GameObject, back.GameObject })
        {
            // The two rules must give opposite answers for a boot: with red true, the red rule
            // accepts it and the blue one refuses it.
            Assert.Equal(red, endgame.IsRedTouch(boot));
            Assert.Equal(!red, endgame.IsBlueTouch(boot));
        }
        Assert.False(endgame.IsRedTouch(blast) || endgame.IsBlueTouch(blast));
        // Inactive children are included because the push zone stays switched off until the blast
        // goes off, and it would otherwise escape the check.
        Assert.All(blast.GetComponentsInChildren<Collider2D>(includeInactive: true),
            c => Assert.False(endgame.IsRedTouch(c.GameObject) || endgame.IsBlueTouch(c.GameObject)));
        _ = f;
    }

    [Fact]
    public void ABootOffItsPassingLayer_WouldCountForBothSides()
    {
        // Why the boots sit on the passing layers: anywhere else the rule takes a boot for both fighters at once.
        var (_, front, _, _) = Worn();
        front.GameObject.Layer = ProjectLayers.BlueWeapon;
        Assert.True(endgame.IsRedTouch(front.GameObject) && endgame.IsBlueTouch(front.GameObject));
    }

    [Fact]
    public void TheBlast_PushesOnlyTheOpponent_AndHidesAfterItsLife()
    {
        var (f, front, _, blast) = Worn();
        var zone = blast.GetComponent<BombEffector>()!.Effet!;
        Assert.Equal(BootBuilder.KnockBackForce, zone.GetComponent<PointEffector2D>()!.ForceMagnitude);
        Assert.Equal(BootBuilder.KnockBackRadius, zone.GetComponent<CircleCollider2D>()!.Radius);
        // On the wearer's weapon layer the push reaches the other fighter and never the wearer.
        Assert.Equal(ProjectLayers.BlueWeapon, zone.Layer);
        Assert.False(zone.ActiveSelf);
        front.GoOn = true;
        // No step runs between this contact and the checks below, so the zone must be switched on,
        // and the blast's body moved to the boot, within the contact itself.
        Contacts.Deliver(front, TouchOf(front, f.Ground));
        Assert.True(zone.ActiveSelf);
        Assert.Equal(front.Transform.Position.XY(), blast.GetComponent<Rigidbody2D>()!.Position);
        // The fireball swells from its core to full size over the first quarter of the blast's life.
        var fire = blast.GetComponent<BlastGlow>()!.Fireball!;
        float first = fire.LocalScale.X;
        Assert.True(first < 0.5f, $"the blast starts at {first} of its size");
        // The division drops the remainder, and the extra step carries the fireball past the end
        // of its growth. With a life of 40 steps this runs 11.
        f.Steps(BootBuilder.Blast.LifeSteps / 4 + 1, Vector2.Zero, touching: false);
        Assert.Equal(1f, fire.LocalScale.X, 3);
        // Brings the total to one step less than the life. For 40 steps that is 11 + 28 = 39, so
        // the blast is still shown and the next step hides it.
        f.Steps(BootBuilder.Blast.LifeSteps - BootBuilder.Blast.LifeSteps / 4 - 2, Vector2.Zero, touching: false);
        Assert.True(blast.ActiveSelf);
        f.Step(Vector2.Zero, touching: false);
        Assert.False(blast.ActiveSelf);
        Assert.False(zone.ActiveSelf);
    }
}
