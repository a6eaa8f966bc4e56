/*
 * Plays the guitar's three attacks on a simulated fighter and checks what starts, how long it
 * follows the guitar and how it ends. Held runs one step so that the first attack is drawn; a test
 * that needs a certain attack then overwrites StatePower before the release. The release plays
 * that attack and draws the next one into the same field, while Cooldown governs how long the
 * symbol stays white and the effect is carried along. The notes come from a fixed pool that the
 * burst object launches whenever it is switched on.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Guitars;

namespace Ragduel.Tests.Game.Weapons.Batch;

public class GuitarTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);

    private static (WeaponOnFighter F, Guitarre G) Held(bool red = false)
    {
        var f = new WeaponOnFighter(13, red);
        var g = f.Behaviour<Guitarre>();
        f.Step(Vector2.Zero, touching: false); // starts: the first attack is drawn
        return (f, g);
    }

    /// <summary>
    /// Maps an attack to the object that shows it. The last arm takes RandomNotes and would take
    /// any other value too.
    /// </summary>
    private static GameObject Effect(Guitarre g, int attack) => attack switch
    {
        Guitarre.Laser0 => g.Laser!,
        Guitarre.UpBlast => g.UpSouffle!,
        _ => g.RandomAttackNote!,
    };

    [Theory]
    [InlineData(Guitarre.Laser0)]
    [InlineData(Guitarre.UpBlast)]
    [InlineData(Guitarre.RandomNotes)]
    public void Release_PlaysTheAttackDrawn_ShowsWhite_ThenTheNextAttacksColourWhenFree(int attack)
    {
        var (f, g) = Held();
        Assert.Equal(WeaponColors.Variant(g.StatePower), g.symboleUlt!.Color);
        // Overrides the random draw after it was made, so the attack under test is certain to be
        // the one played.
        g.StatePower = attack;
        var notes = f.Parts.Leftovers.Where(o => o.Name.StartsWith("Note")).ToList();
        f.HoldAndRelease(Right);
        Assert.Equal(Guitarre.AbilityCooldown, g.Cooldown);
        Assert.Equal(attack == Guitarre.Laser0, g.Laser!.ActiveSelf);
        Assert.Equal(attack == Guitarre.UpBlast, g.UpSouffle!.ActiveSelf);
        // For the other two attacks this asks that the notes are not all active, so it would not
        // notice a single stray one.
        Assert.Equal(attack == Guitarre.RandomNotes, notes.All(n => n.ActiveSelf));
        Assert.Equal(WeaponColors.UsedWhite, g.symboleUlt.Color);
        Assert.True(Vector2.Distance(Effect(g, attack).Transform.Position.XY(), g.Transform.Position.XY()) < 0.5f,
            "the attack did not start at the guitar");
        // The release has already replaced the played attack by the next draw, which may be the
        // same one again.
        Assert.InRange(g.StatePower, 0, 2);
        // One step short of the full cooldown the symbol must still be white; the following step
        // frees the guitar and shows the new colour.
        f.Steps(Guitarre.AbilityCooldown - 1, Vector2.Zero, touching: false);
        Assert.Equal(WeaponColors.UsedWhite, g.symboleUlt.Color);
        f.Step(Vector2.Zero, touching: false);
        Assert.Equal(WeaponColors.Variant(g.StatePower), g.symboleUlt.Color);
    }

    [Fact]
    public void EachUse_DrawsTheNextAttackAfresh()
    {
        var (f, g) = Held();
        var played = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            // Noted before the release, because the release puts the next draw in its place.
            played.Add(g.StatePower);
            f.HoldAndRelease(Right, held: 5);
            f.Steps(Guitarre.AbilityCooldown, Vector2.Zero, touching: false);
        }
        Assert.True(played.Count > 1, "the same attack every time");
    }

    [Theory]
    [InlineData(false, -90f)]
    [InlineData(true, 90f)]
    public void TheLaser_LocksTheGuitarsTurning_For79Steps_AndPointsAtARightAngleToIt(bool red, float turn)
    {
        var (f, g) = Held(red);
        g.StatePower = Guitarre.Laser0;
        f.HoldAndRelease(new Vector2(red ? -0.25f : 0.25f, 0f));
        int locked = 0;
        // Taken after the release step, when the lock is already on, so it is the angle the guitar
        // must keep.
        float lockedAt = g.Transform.Rotation;
        for (int i = 0; i < 100; i++)
        {
            // Tests the rotation bit by itself, so a frozen position axis would not be mistaken
            // for the lock.
            bool isLocked = (g.rb!.Constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
            if (isLocked)
            {
                locked++;
                Assert.Equal(lockedAt, g.Transform.Rotation, 3);
            }
            // Asked before the step, which itself lowers the cooldown by one, hence the + 1. From
            // 62 the step reaches 61 and still moves the beam; from 61 it reaches 60 and leaves
            // it.
            bool follows = g.Cooldown > Guitarre.FollowUntil + 1;
            // The beam is moved in the step, to where the guitar stood before the step's physics moved it on.
            var at = g.Transform.Position.XY();
            float rotation = g.Transform.Rotation;
            // Swung about while locked: it can still be pushed around, but it does not turn.
            f.Step(new Vector2(0f, i % 20 < 10 ? 0.25f : -0.25f));
            if (!follows) continue;
            // Both angles are wrapped because the sum can leave the usual range: -120 with a turn
            // of -90 gives -210, the same direction as 150.
            Assert.Equal(Mathf.WrapAngle(rotation + turn), Mathf.WrapAngle(g.Laser!.Transform.Rotation), 2);
            Assert.Equal(at, g.Laser.Transform.Position.XY());
        }
        // 79 locked physics steps: the release step's own, and 78 more.
        Assert.Equal(Guitarre.LaserBlock - 1, 1 + locked);
        Assert.Equal(RigidbodyConstraints2D.None, g.rb!.Constraints);
    }

    [Fact]
    public void AnEffectThatHidEarly_StillFollowsTheGuitar_UntilTheCooldownIs60()
    {
        var (f, g) = Held();
        g.StatePower = Guitarre.UpBlast;
        f.HoldAndRelease(Right);
        // Hides the blast by hand, so its position can change only if the guitar goes on moving
        // hidden effects.
        g.UpSouffle!.SetActive(false);
        while (g.Cooldown > Guitarre.FollowUntil + 1)
        {
            var at = g.Transform.Position.XY();
            f.Step(new Vector2(0f, 0.25f));
            // Compared with the guitar's place before the step, since the effect is set there
            // before the physics moves the guitar on.
            Assert.Equal(at, g.UpSouffle.Transform.Position.XY());
        }
        var left = g.UpSouffle.Transform.Position.XY();
        f.Step(new Vector2(0f, 0.25f)); // the cooldown reaches 60: this step no longer moves it
        Assert.Equal(left, g.UpSouffle.Transform.Position.XY());
        f.Steps(20, new Vector2(-0.25f, -0.25f));
        Assert.Equal(left, g.UpSouffle.Transform.Position.XY());
        // Shows that the guitar did move during these steps. Without that, an effect that stayed
        // put would prove nothing.
        Assert.NotEqual(left, g.Transform.Position.XY());
    }

    [Fact]
    public void TheUpBlast_ThrowsAnOpponentAboveTheGuitarUp()
    {
        var (f, g) = Held();
        g.StatePower = Guitarre.UpBlast;
        f.HoldAndRelease(Right);
        // The fighter here is on the blue side, so the target gets the red fighters' layer, which
        // the blast has to reach.
        var opponent = new GameObject("Adversaire") { Tag = "membre", Layer = ProjectLayers.RedFighter };
        opponent.Transform.Position = new Vector3(g.Transform.Position.XY() + new Vector2(0f, 2f), 0f);
        var body = opponent.AddComponent<Rigidbody2D>();
        // Without gravity, the upward speed measured at the end comes from the blast and is not
        // reduced by a fall.
        body.GravityScale = 0f;
        body.Mass = 2f;
        opponent.AddComponent<CircleCollider2D>().Radius = 0.2f;
        f.World.Spawn(opponent);
        f.Steps(10, Vector2.Zero, touching: false);
        Assert.True(body.Velocity.Y > 2f, $"it rose at only {body.Velocity.Y}");
    }

    [Fact]
    public void TheNotes_FlyUpwardFromTheGuitar_AndAPoolStillInFlightLaunchesNoMore()
    {
        var (f, g) = Held();
        var notes = f.Parts.Leftovers.Where(o => o.Name.StartsWith("Note")).ToList();
        Assert.Equal(GuitarBuilder.NoteCount, notes.Count);
        g.StatePower = Guitarre.RandomNotes;
        f.HoldAndRelease(Right);
        Assert.All(notes, n => Assert.True(n.ActiveSelf));
        Assert.All(notes, n => Assert.True(n.GetComponent<Rigidbody2D>()!.Velocity.Y > 1f, "a note flew downward"));
        // Counts different sideways speeds; more than one is enough, as random headings may partly
        // agree.
        var headings = notes.Select(n => n.GetComponent<Rigidbody2D>()!.Velocity.X).Distinct().Count();
        Assert.True(headings > 1, "every note took the same heading");

        // Every note still flying: a second burst finds none free and throws nothing.
        f.Step(Vector2.Zero, touching: false);
        Assert.False(g.RandomAttackNote!.ActiveSelf, "the burst must hide once it has thrown its notes");
        var speeds = notes.Select(n => n.GetComponent<Rigidbody2D>()!.Velocity).ToList();
        // Switching the burst on launches free notes at once, without a step. Unchanged velocities
        // right after it therefore show that none was taken.
        g.RandomAttackNote.SetActive(true);
        Assert.Equal(speeds, notes.Select(n => n.GetComponent<Rigidbody2D>()!.Velocity).ToList());
    }

    [Fact]
    public void ANoteThatLeavesTheArena_GoesBackToThePool_AndIsThrownAgainByTheNextBurst()
    {
        var (f, g) = Held();
        var notes = f.Parts.Leftovers.Where(o => o.Name.StartsWith("Note")).ToList();
        g.StatePower = Guitarre.RandomNotes;
        f.HoldAndRelease(Right);
        var lost = notes[0];
        // Puts the note far outside the arena instead of waiting for it to fly there.
        lost.GetComponent<Rigidbody2D>()!.Position = new Vector2(500f, 500f);
        f.Steps(2, Vector2.Zero, touching: false);
        Assert.False(lost.ActiveSelf);
        // Activates the burst directly, which avoids waiting out the guitar's cooldown for a
        // second release.
        g.RandomAttackNote!.SetActive(true);
        Assert.True(lost.ActiveSelf);
        Assert.True(Vector2.Distance(lost.Transform.Position.XY(), g.Transform.Position.XY()) < 0.5f);
    }
}
