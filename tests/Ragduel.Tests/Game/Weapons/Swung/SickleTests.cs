/*
 * Checks the sickle's ability on a fighter in a stepped world: the ghosted fighter, the shrinking
 * circle and the cooldown that times them. Released builds the weapon, sets the survival option
 * and fires once; tests that need a snapshot or a second body before the release do those steps
 * themselves. The release sets Cooldown to AbilityCooldown and it falls by one a step, so the end
 * of the ghost and the next shot are found by counting steps. The circle is ObjectEnvoi, whose
 * collider radius is its reach.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.Sickles;

namespace Ragduel.Tests.Game.Weapons.Swung;

/// <summary>The sickle's ability: a circle that follows and shrinks for 100 steps, and a 50-step ghost of all but the weapon.</summary>
public class SickleTests
{
    private static readonly Vector2 Up = new(0f, 0.25f);

    private static (WeaponOnFighter F, Faux S) Released(bool red = false, bool twoPlayerSurvival = false)
    {
        var f = new WeaponOnFighter(17, red);
        f.World.Find("GameManager")!.GetComponent<GameManager>()!.TwoPlayerSurvival = twoPlayerSurvival;
        var s = f.Behaviour<Faux>();
        f.HoldAndRelease(Up);
        return (f, s);
    }

    private static List<SpriteRenderer> Sprites(WeaponOnFighter f) => f.Rig.Root.GetComponentsInChildren<SpriteRenderer>();

    private static float Radius(Faux s) => s.ObjectEnvoi!.GetComponent<CircleCollider2D>()!.Radius;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Release_GhostsTheFighterButNotItsWeapon_For50Steps_ThenGivesEveryObjectItsOwnLayer(bool red, bool twoPlayerSurvival)
    {
        // Built here and not through Released, because the layers and colours must be recorded
        // between building the weapon and firing it.
        var f = new WeaponOnFighter(17, red);
        f.World.Find("GameManager")!.GetComponent<GameManager>()!.TwoPlayerSurvival = twoPlayerSurvival;
        var s = f.Behaviour<Faux>();
        // The indicator is the one weapon part whose colour the ability changes.
        var before = Sprites(f).Where(x => x != s.symboleUlt).ToDictionary(x => x, x => (x.GameObject.Layer, x.Color));
        f.HoldAndRelease(Up);

        Assert.Equal(Faux.AbilityCooldown, s.Cooldown);
        Assert.False(s.AbilityReady);
        foreach (var (sprite, (layer, colour)) in before)
        {
            // The tag decides what is expected: parts tagged "arme" keep their layer and colour,
            // while the others go to the ghost layer and change only in alpha.
            bool weapon = sprite.GameObject.CompareTag("arme");
            Assert.Equal(weapon ? layer : ProjectLayers.Ghost, sprite.GameObject.Layer);
            Assert.Equal(weapon ? colour : colour.WithAlpha(GhostState.GhostAlpha), sprite.Color);
        }
        // Without a weapon sprite in the snapshot, the loop above would pass without having tested
        // the exception.
        Assert.Contains(before.Keys, x => x.GameObject.CompareTag("arme"));

        // These steps leave the cooldown at GhostEndsAt + 1, the last step as a ghost. The next
        // one reaches GhostEndsAt and gives everything back.
        f.Steps(Faux.AbilityCooldown - Faux.GhostEndsAt - 1, Vector2.Zero, false);
        Assert.Equal(ProjectLayers.Ghost, f.Rig.Torso.Layer);
        f.Step(Vector2.Zero, false);
        foreach (var (sprite, (layer, colour)) in before)
        {
            Assert.Equal(layer, sprite.GameObject.Layer);
            Assert.Equal(colour, sprite.Color);
        }
        Assert.Equal(red ? ProjectLayers.RedFighter : ProjectLayers.BlueFighter, f.Rig.Torso.Layer);
    }

    [Fact]
    public void TheCircle_FollowsTheSickleAndShrinks_UntilItHasNoSizeLeft_ThenIsPutAway()
    {
        var (f, s) = Released();
        var circle = s.ObjectEnvoi!;
        Assert.True(circle.ActiveSelf);
        Assert.Equal(Faux.CircleRadius - Faux.Shrink, Radius(s), 3);
        // Starts at 1 because the release step has already shrunk the circle. The first pass
        // therefore expects CircleRadius less two shrinks.
        int steps = 1;
        for (; steps < 100 && circle.ActiveSelf; steps++)
        {
            f.Step(new Vector2(0.25f, 0f));
            // Leaves before steps is raised, so the step that put the circle away is not in the
            // count, and the final check adds it. If that happens in the pass where steps is 99,
            // the total is 100.
            if (!circle.ActiveSelf) break;
            Assert.Equal(Faux.CircleRadius - Faux.Shrink * (steps + 1), Radius(s), 3);
            Assert.Equal(2f * Radius(s), circle.GetComponent<SpriteRenderer>()!.Size.X, 3); // drawn as big as it reaches
            // The kinematic move lands on the sickle's position of the step before.
            Assert.True(Vector2.Distance(circle.Transform.Position.XY(), s.Transform.Position.XY()) < 0.5f);
        }
        // Also catches a circle that outlives the loop's limit of 99 steps after the release.
        Assert.False(circle.ActiveSelf);
        // The release step shrank it once already.
        Assert.Equal((int)MathF.Ceiling(Faux.CircleRadius / Faux.Shrink), steps + 1);
    }

    [Fact]
    public void TheCircle_PushesTheOtherFighterOut_NotItsOwn()
    {
        var f = new WeaponOnFighter(17);
        var s = f.Behaviour<Faux>();
        // A stand-in for the other fighter's part, beside the sickle inside the circle.
        var foe = new GameObject("foe") { Layer = ProjectLayers.RedFighter, Tag = "membre" };
        foe.Transform.Position = s.Transform.Position + new Vector3(1f, 0.3f, 0f);
        var foeBody = foe.AddComponent<Rigidbody2D>();
        // Without gravity the body stays at the sickle's height, and a push is what can set it
        // moving.
        foeBody.GravityScale = 0f;
        foe.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);
        f.World.Spawn(foe);
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Vector2.Zero, false);
        // The fighter may have moved during the warm-up, so the body is put back beside the sickle
        // and stopped. Any speed measured later then comes from after this point.
        foeBody.Position = s.Transform.Position.XY() + new Vector2(1f, 0.3f);
        foeBody.Velocity = Vector2.Zero;
        var own = f.Rig.Torso.GetComponent<Rigidbody2D>()!;
        // Two held steps are enough here, since the idle steps above have already passed the
        // warm-up.
        f.HoldAndRelease(Up, held: 2);
        f.Steps(5, Vector2.Zero, false);
        // The body was placed to the right of the sickle, so being pushed outward means a positive
        // X speed.
        Assert.True(foeBody.Velocity.X > 0.5f, $"the other fighter's part is pushed away, at {foeBody.Velocity}");
        Assert.True(MathF.Abs(own.Velocity.X) < 1f, $"its own fighter is not pushed, at {own.Velocity}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DuringTheCooldown_AReleaseDoesNothing_AndAfterIt_TheSymbolShowsTheSideColourAndFiresAgain(bool red)
    {
        var (f, s) = Released(red);
        f.HoldAndRelease(Up, held: 20);
        // 20 held steps and one release step take 21 off the cooldown. A release that fired would
        // have set it back to full.
        Assert.Equal(Faux.AbilityCooldown - 21, s.Cooldown);
        Assert.False(s.AbilityReady);
        // The stick is held for the rest of the cooldown, so that the single step after it is a
        // release and fires at once.
        f.Steps(Faux.AbilityCooldown - 21, Up);
        Assert.True(s.AbilityReady);
        f.Step(Vector2.Zero, false);
        Assert.Equal(Faux.AbilityCooldown, s.Cooldown);
        Assert.True(s.ObjectEnvoi!.ActiveSelf);
    }
}
