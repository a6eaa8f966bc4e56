/*
 * Checks the blasts that bombs leave: how they score in a lethal zone, whom they hurt and throw,
 * and how they look as they fade. BombDuel wires a launcher's fighter to an opponent with a health
 * bar and exposes the blast of the first bomb. Tests place that blast with BlastKit.SetOff, which
 * also makes it ready to hurt again. Damage tests then call Touch by hand to control which parts
 * are hit and in what order, while the scoring and knock-back tests let simulation steps find the
 * contacts.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Scenes;
using Ragduel.Game.Weapons.Bombs;
using Ragduel.Game.Weapons.Explosions;

namespace Ragduel.Tests.Game.Weapons.Explosions;

/// <summary>
/// The weapons' blasts, with the bombs' own: a blast in a lethal zone counts for its owner's side only, and it hurts
/// and throws only the other side, once.
/// </summary>
public class BlastTests
{
    /// <summary>A bomb launcher on <paramref name="red"/>'s fighter, wired against an opponent with a bar, and one of its blasts.</summary>
    private sealed class BombDuel
    {
        public readonly WeaponOnFighter F;
        public readonly FighterRig Opponent;
        public readonly barre Bar;
        public readonly GameObject Blast;

        public BombDuel(bool red)
        {
            F = new WeaponOnFighter(15, red);
            // The opponent takes the other colour and is not spawned here; a test that needs it in
            // the physics world spawns its root itself.
            Opponent = FighterBuilder.Build(!red, F.Sticks);
            var barObject = new GameObject("barre");
            Bar = barObject.AddComponent<barre>();
            F.World.Spawn(barObject);
            // Wiring comes last because it needs both fighters and the bar to exist already.
            CombatWiring.Wire(F.Parts, F.Rig, Opponent, Bar, null);
            Blast = F.Behaviour<bomb>().SuperBullet[0]!.GetComponent<BombExplosion>()!.Explosion!;
        }

        /// <summary>
        /// Inactive children are included because the blast stays switched off until it is set off,
        /// and a plain search could miss the component.
        /// </summary>
        public BlastHurt Hurt => Blast.GetComponentInChildren<BlastHurt>(includeInactive: true)!;
    }

    /// <summary>An open lethal zone of a bomb arena (or not), far from both fighters.</summary>
    private static endgame LethalZone(World world, bool bombArena, Vector2 at)
    {
        // The box is centred on the given point, so at (14, 8) it covers x from 11 to 17 and y
        // from 7 to 9. As a trigger it reports overlaps without pushing anything.
        var zone = new GameObject("Vide") { Layer = ProjectLayers.Ground };
        zone.Transform.Position = new Vector3(at, 0f);
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(6f, 2f);
        box.IsTrigger = true;
        var lethal = zone.AddComponent<endgame>();
        lethal.Bomb = bombArena;
        world.Spawn(zone);
        return lethal;
    }

    [Theory]
    [InlineData(false, 0, 1)]  // a blue bomb's blast in the void: the red side wins, once
    [InlineData(true, 1, 0)]   // a red bomb's blast: the blue side wins, once
    public void BlastInALethalZoneOfABombArena_CountsForItsOwnersSideOnly(bool red, int blueWins, int redWins)
    {
        var d = new BombDuel(red);
        var at = new Vector2(14f, 8f);
        LethalZone(d.F.World, bombArena: true, at);
        // A step runs with the zone in the world before the blast appears in it.
        d.F.Step(Vector2.Zero, touching: false);

        BlastKit.SetOff(d.Blast, at);
        // Several steps run so that a blast that scored again on a later step would push the count
        // above 1.
        d.F.Steps(3, Vector2.Zero, touching: false);

        var gm = d.F.World.FindComponent<GameManager>("GameManager")!;
        Assert.Equal(blueWins, gm.GaucheVictory);
        Assert.Equal(redWins, gm.DroiteVictory);
        // The total has to agree with the wins: one game counted, whichever side got it.
        Assert.Equal(1, gm.nombreParty);
    }

    [Fact]
    public void BlastInALethalZoneOfAnotherArena_CountsForNobody()
    {
        var d = new BombDuel(red: false);
        var at = new Vector2(14f, 8f);
        LethalZone(d.F.World, bombArena: false, at);
        d.F.Step(Vector2.Zero, touching: false);
        BlastKit.SetOff(d.Blast, at);
        d.F.Steps(3, Vector2.Zero, touching: false);
        // The game count covers both sides at once, so 0 means that neither was credited.
        Assert.Equal(0, d.F.World.FindComponent<GameManager>("GameManager")!.nombreParty);
    }

    [Fact]
    public void Blast_TakesHealthFromTheOtherSideOnce_HoweverManyPartsItCovers()
    {
        var d = new BombDuel(red: false);
        d.F.Step(Vector2.Zero, touching: false);
        BlastKit.SetOff(d.Blast, new Vector2(10f, 8f));
        var hurt = d.Hurt;
        // The head is found by its tag because the damage depends on the tag of the part touched.
        var head = d.Opponent.Root.GetComponentsInChildren<Collider2D>().First(c => c.GameObject.Tag == "tete").GameObject;
        var chest = d.Opponent.Torso;

        // The head goes first, so the expected loss is the head's damage alone; the chest touched
        // next has to add nothing.
        hurt.Touch(head);
        hurt.Touch(chest);

        float taken = CollisionWeapon.Damage("tete", BombBuilder.Blast.Hits.Damage);
        Assert.Equal(1f - taken, d.Bar.Hp, 4);
        // The next blast hurts again.
        BlastKit.SetOff(d.Blast, new Vector2(10f, 8f));
        hurt.Touch(chest);
        Assert.Equal(1f - taken - CollisionWeapon.Damage(chest.Tag, BombBuilder.Blast.Hits.Damage), d.Bar.Hp, 4);
    }

    [Fact]
    public void TouchingSomethingOfTheOtherSideThatIsNoBodyPart_LeavesTheBlastUnspent()
    {
        var d = new BombDuel(red: false);
        d.F.Step(Vector2.Zero, touching: false);
        BlastKit.SetOff(d.Blast, new Vector2(10f, 8f));
        // The object is on the opponent's layer but has no body part's tag. If it used up the
        // blast, the torso touched next would take no damage.
        d.Hurt.Touch(new GameObject("bout") { Layer = ProjectLayers.RedFighter, Tag = "Untagged" });
        Assert.False(d.Hurt.Spent);
        d.Hurt.Touch(d.Opponent.Torso);
        Assert.True(d.Bar.Hp < 1f);
    }

    [Fact]
    public void Blast_SparesItsOwnSide()
    {
        var d = new BombDuel(red: false);
        d.F.Step(Vector2.Zero, touching: false);
        BlastKit.SetOff(d.Blast, new Vector2(10f, 8f));
        d.Hurt.Touch(d.F.Rig.Torso);
        Assert.Equal(1f, d.Bar.Hp);
        // Staying unspent matters as much as doing no damage: touching its owner first must not
        // stop the blast from hurting the opponent.
        Assert.False(d.Hurt.Spent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KnockBack_ThrowsTheOtherFighterAway_AndNeverTheOwner(bool onTheOwner)
    {
        var d = new BombDuel(red: false);
        d.F.World.Spawn(d.Opponent.Root);
        // The fighters get 30 steps to settle, so that the velocity read before the blast is not
        // mostly that of the start.
        d.F.Steps(30, Vector2.Zero, touching: false);
        var target = (onTheOwner ? d.F.Rig.Torso : d.Opponent.Torso).GetComponent<Rigidbody2D>()!;
        // Beside the torso, on the side away from the middle of the arena.
        var at = target.Position + new Vector2(MathF.Sign(target.Position.X) * 0.8f, 0f);
        var before = target.Velocity;

        BlastKit.SetOff(d.Blast, at);
        d.F.Steps(4, Vector2.Zero, touching: false);

        // Positive means away from the blast. With the torso at x = -3 the blast sits at -3.8, the
        // sign of the offset is -1, and a gain of 2 in X velocity gives 2 * 1 = 2.
        float thrown = (target.Velocity.X - before.X) * -MathF.Sign(at.X - target.Position.X);
        // The owner is checked on the absolute value, so being pulled toward the blast would fail
        // as well.
        if (onTheOwner) Assert.True(MathF.Abs(thrown) < 0.5f, $"the owner stays put at {target.Velocity}");
        else Assert.True(thrown > 1f, $"the other fighter is thrown at {target.Velocity}");
    }

    [Fact]
    public void ABlastsLook_HasACoreARingAndDebris_ThatSpreadOutAndFadeOverItsLife()
    {
        var f = new WeaponOnFighter(15);
        var blast = f.Behaviour<bomb>().SuperBullet[0]!.GetComponent<BombExplosion>()!.Explosion!;
        var glow = blast.GetComponent<BlastGlow>()!;
        // Inactive children are searched because the blast has not been set off yet.
        Assert.NotNull(blast.GetComponentsInChildren<SpriteRenderer>(includeInactive: true).FirstOrDefault(s => s.GameObject.Name == "Coeur"));
        BlastKit.SetOff(blast, new Vector2(0f, 5f));
        float Ring() => glow.Ring!.Transform.LocalScale.X;
        // Local positions measure the debris from the blast's own centre, wherever the blast was
        // placed.
        float Farthest() => glow.Debris.Max(d => d.Transform.LocalPosition.XY().Length());
        // The first readings are taken one step into the blast, so the later ones are compared
        // with a look already in motion.
        f.Step(Vector2.Zero, touching: false);
        float ring = Ring(), debris = Farthest(), ringAlpha = glow.Ring!.Color.A, debrisAlpha = glow.Debris[0].Color.A;
        f.Steps(8, Vector2.Zero, touching: false);
        Assert.True(Ring() > ring, "the ring spreads");
        Assert.True(Farthest() > debris, "the debris flies out");
        Assert.True(glow.Ring.Color.A < ringAlpha && glow.Debris[0].Color.A < debrisAlpha, "both fade");
        // Spreading alone is not enough: after nine steps the farthest piece has to be beyond the
        // glow's Reach.
        Assert.True(Farthest() > glow.Reach, "the debris leaves the fireball");
    }
}
