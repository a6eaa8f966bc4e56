/*
 * Drives the paint brush on a test fighter step by step and follows the thrown blob to each of its
 * ends: a falling crate when it meets nothing, a fixed bar when it meets scenery, a link when it
 * meets the other fighter. Most tests build the set with Brush and fire it with Throw, then read
 * the states of the brush and the blob. Where the moment of a contact matters, a test sets the
 * blob's step count and calls Touch, so the outcome does not hang on the physics. The last test
 * leaves the fighter out and feeds the crate's reshaping its own results.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;
using Ragduel.Game.Weapons.PaintBrushes;

namespace Ragduel.Tests.Game.Weapons.Tools;

public class PaintBrushTests
{
    private static readonly Vector2 Right = new(0.25f, 0f);
    private static readonly Vector2 Up = new(0f, 0.25f);

    /// <summary>
    /// The blob hangs off the brush's own Encre object, so it is reached through the brush and not
    /// through the world. A missing object or component stops the test here.
    /// </summary>
    private static (WeaponOnFighter F, Pinceau P, Encre E) Brush()
    {
        var f = new WeaponOnFighter(30);
        var p = f.Behaviour<Pinceau>();
        return (f, p, p.Encre!.GetComponent<Encre>()!);
    }

    /// <summary>
    /// Holds the aim five steps past the warm-up so that the trigger arms, then lifts the stick for
    /// one step, which is the step that throws. It returns at the end of that step, so steps a
    /// caller counts afterwards start from the one after the throw.
    /// </summary>
    private static void Throw(WeaponOnFighter f, Vector2 aim, int held = WeaponTrigger.WarmUpSteps + 5)
    {
        f.Steps(held, aim);
        f.Step(Vector2.Zero, touching: false);
    }

    [Fact]
    public void AThrow_FlingsTheBlobAlongTheLastAimHeld_AndPutsTheReadySignOutForTheCooldown()
    {
        // The hold is written out here, not left to Throw, because the ready sign must be read
        // between the last held step and the release.
        var (f, p, e) = Brush();
        f.Steps(WeaponTrigger.WarmUpSteps + 5, Right);
        Assert.True(p.AbilityReady);
        f.Step(Vector2.Zero, touching: false);
        Assert.Equal(Pinceau.ThrowCooldown, p.Cooldown);
        Assert.True(e.GameObject.ActiveSelf);
        Assert.Equal(Encre.State_Flying, e.state);
        Assert.True(e.GetComponent<Rigidbody2D>()!.Velocity.X > 15f);
        Assert.False(p.AbilityReady);
        // The ink line runs from the brush tip to the blob.
        f.Step(Vector2.Zero, touching: false);
        // Point 0 of the line is the brush end and point 1 the blob end; both are compared after
        // the step, so the line has to follow the two as they move.
        Assert.Equal(e.encreOrigin!.Position.XY(), e.TraitEncre!.GetPosition(0).XY());
        Assert.Equal(e.Transform.Position.XY(), e.TraitEncre.GetPosition(1).XY());
        // One step has already passed since the throw, so this many more leave exactly 1: with a
        // cooldown of 225, 225 - 1 - 223 = 1. The sign must still be out there and come back on
        // the very next step.
        f.Steps(Pinceau.ThrowCooldown - 2, Vector2.Zero, touching: false);
        Assert.Equal(1, p.Cooldown);
        Assert.False(p.AbilityReady);
        f.Step(Vector2.Zero, touching: false);
        Assert.True(p.AbilityReady);
    }

    [Fact]
    public void TheRedBrush_MakesCratesInTheRedSideColour_OnTheRedWeaponLayer()
    {
        var f = new WeaponOnFighter(30, red: true);
        var p = f.Behaviour<Pinceau>();
        var e = p.Encre!.GetComponent<Encre>()!;
        Throw(f, Up);
        f.Steps(Encre.CrateAt, Vector2.Zero, touching: false);
        // Single fails on no active block as well as on two, so this also proves that one throw
        // takes only one block out of the pool.
        var crate = Assert.Single(e.Solid, b => b!.ActiveSelf)!;
        Assert.Equal(WeaponColors.SideRed, crate.GetComponent<solidEncre>()!.Box!.GetComponent<SpriteRenderer>()!.Color.WithAlpha(1f)); // faded while it waits to be clear
        // The crate stays on the Ghost layer until it is clear. The wait is capped at 20 steps, so
        // a crate that never gets clear fails the checks below and does not hang the test.
        for (int i = 0; i < 20 && crate.Layer == ProjectLayers.Ghost; i++) f.Step(Vector2.Zero, touching: false);
        Assert.Equal(WeaponColors.SideRed, crate.GetComponent<solidEncre>()!.Box!.GetComponent<SpriteRenderer>()!.Color); // clear: its full colour again
        Assert.Equal(ProjectLayers.RedWeapon, crate.Layer);
        Assert.False(p.AbilityReady);
    }

    /// <summary>
    /// Steering up after a throw to the right shows which aim is stored. While the cooldown runs
    /// from 225 down to 150 the old one stays, and one step later the new one replaces it.
    /// </summary>
    [Fact]
    public void WhileTheCooldownIsAbove150_TheAimIsNotKeptForTheNextThrow()
    {
        var (f, p, _) = Brush();
        Throw(f, Right);
        f.Steps(Pinceau.ThrowCooldown - Pinceau.AimKeptBelow, Up); // cooldown 225 .. 150
        // Right is only 0.25 long but is stored as (1, 0): the direction is kept at unit length,
        // not the deflection of the stick.
        Assert.Equal(new Vector2(1f, 0f), p.YoyoPower);
        f.Step(Up);
        Assert.Equal(new Vector2(0f, 1f), p.YoyoPower);
    }

    [Fact]
    public void ASecondThrow_TakesTheSameBlobBackToTheBrush_AndRestartsIt()
    {
        var (f, p, e) = Brush();
        Throw(f, Right);
        f.Steps(10, Vector2.Zero, touching: false);
        // Moved far off by hand, so that being near the brush later can only come from the new
        // throw.
        e.Transform.Position = new Vector3(15f, 8f, 0f);
        // Ten steps of the first cooldown are gone, so holding for a whole cooldown reaches zero
        // with ten steps over, enough for the trigger to arm again before the release.
        Throw(f, Right, Pinceau.ThrowCooldown);
        Assert.True(e.GameObject.ActiveSelf);
        // The count reads 1 at the end of the throwing step, so it started afresh and did not run
        // on from the first flight.
        Assert.Equal(1, e.count);
        Assert.True(Vector2.Distance(e.Transform.Position.XY(), p.Transform.Position.XY()) < 1.5f);
    }

    [Fact]
    public void ABlobThatMeetsNothing_SetsIntoAFallingCrateInTheSideColour_AtStep30()
    {
        var (f, p, e) = Brush();
        Throw(f, Up);
        // Checking one step short of CrateAt and then at CrateAt pins the change to a single step,
        // counted from the one after the release.
        f.Steps(Encre.CrateAt - 1, Vector2.Zero, touching: false);
        Assert.True(e.GameObject.ActiveSelf);
        f.Step(Vector2.Zero, touching: false);
        Assert.False(e.GameObject.ActiveSelf);
        Assert.Equal(Encre.State_Crate, e.state);
        var crate = Assert.Single(e.Solid, b => b!.ActiveSelf)!;
        Assert.Equal("arme", crate.Tag);
        Assert.True(crate.GetComponent<solidEncre>()!.Enabled);
        Assert.Equal(WeaponColors.SideBlue, crate.GetComponent<solidEncre>()!.Box!.GetComponent<SpriteRenderer>()!.Color.WithAlpha(1f));
        // With no constraint the crate is free to fall and turn, unlike the bar, which is frozen.
        Assert.Equal(RigidbodyConstraints2D.None, crate.GetComponent<Rigidbody2D>()!.Constraints);
    }

    [Fact]
    public void ContactsBeforeTheFourthStep_CountForNothing()
    {
        var (f, _, e) = Brush();
        var wall = f.Solid("Mur", "mur", new Vector2(0f, 3f), new Vector2(1f, 1f));
        Throw(f, Right);
        // Setting the count by hand puts the same contact on either side of the limit: one below
        // it is ignored, the limit itself already counts.
        e.count = Encre.IgnoreContactsBefore - 1;
        Touch(e, wall.GetComponent<Collider2D>()!);
        Assert.Equal(Encre.State_Flying, e.state);
        e.count = Encre.IgnoreContactsBefore;
        Touch(e, wall.GetComponent<Collider2D>()!);
        Assert.Equal(Encre.State_Bar, e.state);
    }

    /// <summary>
    /// On the Ground layer only the tags "mur" and "rebond" stop the blob. Off that layer even an
    /// untagged object does, as the last row shows, so both tag and layer decide.
    /// </summary>
    [Theory]
    [InlineData("Untagged", ProjectLayers.Ground, Encre.State_Flying)]
    [InlineData("sol", ProjectLayers.Ground, Encre.State_Flying)]
    [InlineData("mur", ProjectLayers.Ground, Encre.State_Bar)]
    [InlineData("rebond", ProjectLayers.Ground, Encre.State_Bar)]
    [InlineData("Untagged", ProjectLayers.Default, Encre.State_Bar)]
    public void ThePlainGround_CountsForNothing_AnyOtherSceneryMakesABar(string tag, int layer, int state)
    {
        var (f, _, e) = Brush();
        var scenery = f.Solid("Decor", tag, new Vector2(0f, 3f), new Vector2(1f, 1f));
        scenery.Layer = layer;
        Throw(f, Right);
        e.count = Encre.IgnoreContactsBefore;
        Touch(e, scenery.GetComponent<Collider2D>()!);
        Assert.Equal(state, e.state);
    }

    /// <summary>
    /// Calls the blob's non-public contact handler by reflection, so that a contact comes at a
    /// chosen count without the two shapes having to meet. The handler is looked up by its name as
    /// text, so renaming it breaks these tests at run time and not at build time.
    /// </summary>
    private static void Touch(Encre e, Collider2D other) =>
        e.GetType().GetMethod("OnTriggerEnter2D", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .Invoke(e, new object[] { other });

    [Fact]
    public void ABlobThrownAtScenery_SetsIntoAFixedBlackBar_FromTheTipToTheContact()
    {
        var (f, _, e) = Brush();
        Throw(f, Right);
        // The wall goes up only after the throw and is 30 tall, so the blob cannot pass over or
        // under it. This is the test where a real collision, not Touch, makes the bar.
        f.Solid("Mur", "mur", new Vector2(f.Rig.Hand.Transform.Position.X + 3.5f, 2.5f), new Vector2(1f, 30f));
        for (int i = 0; i < 20 && e.state == Encre.State_Flying; i++) f.Step(Vector2.Zero, touching: false);
        Assert.Equal(Encre.State_Bar, e.state);
        var bar = Assert.Single(e.Solid, b => b!.ActiveSelf)!;
        Assert.Equal("rebond", bar.Tag);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, bar.GetComponent<Rigidbody2D>()!.Constraints);
        Assert.True(bar.GetComponent<solidEncre>()!.barAcier!.ActiveSelf);
        Assert.False(bar.GetComponent<solidEncre>()!.Box!.ActiveSelf);
        // The block's scale times BlockUnit gives its length in world units.
        Assert.True(bar.Transform.LocalScale.X * PaintBrushBuilder.BlockUnit > 1f, "as long as the line");
        var line = e.Transform.Position.XY() - e.encreOrigin!.Position.XY();
        // The line's angle is turned from radians into degrees, and the difference is wrapped so
        // that angles a full turn apart count as equal: 359.8 against -0.2 gives 360, which wraps
        // to 0. The check rounds to whole degrees.
        Assert.Equal(0f, Mathf.WrapAngle(bar.Transform.Rotation - MathF.Atan2(line.Y, line.X) * Mathf.Rad2Deg), 0);
    }

    [Fact]
    public void ABlobThatMeetsTheOtherFighter_LinksIt_AndTheOwnersSteeringDragsIt()
    {
        var (f, p, e) = Brush();
        var other = new GameObject("membre test") { Layer = ProjectLayers.RedFighter };
        other.Transform.Position = new Vector3(3f, 3f, 0f);
        var body = other.AddComponent<Rigidbody2D>();
        // Without gravity, a later movement of the body can be put down to the link.
        body.GravityScale = 0f;
        other.AddComponent<BoxCollider2D>().Size = Vector2.One;
        f.World.Spawn(other);
        Throw(f, Right);
        e.count = Encre.IgnoreContactsBefore;
        Touch(e, other.GetComponent<Collider2D>()!);
        Assert.Equal(Encre.State_Linked, e.state);
        Assert.Same(body, e.CorpsGrab);
        var joint = p.GetComponent<DistanceJoint2D>()!;
        Assert.True(joint.Enabled);
        Assert.Same(body, joint.ConnectedBody);
        Assert.True(e.GameObject.ActiveSelf, "the blob stays to draw the line");
        var life = e.GetComponent<Ragduel.Game.Fighters.Combat.DestroyInTime>()!;
        // The cast drops the fraction before doubling: a Dist of 3.7 allows a clock of at most 1 -
        // 2 × 3 = -5.
        Assert.True(life.time <= 1 - 2 * (int)e.Dist, $"a link made {e.Dist} away lasts less: its clock is at {life.time}");
        // The owner steering right drags the linked body right, harder the farther it was linked.
        body.Velocity = Vector2.Zero;
        f.Steps(3, Right);
        Assert.True(e.Dir!.direction.X > 0f);
        Assert.True(body.Velocity.X > 0.2f, $"the linked body moves at {body.Velocity}");
        // Putting the linked body away must undo the whole link within one step: the blob goes,
        // and the joint is both switched off and emptied, so it holds on to no body that has left
        // play.
        other.SetActive(false);
        f.Step(Vector2.Zero, touching: false);
        Assert.False(e.GameObject.ActiveSelf, "a link to a body put away ends");
        Assert.False(joint.Enabled);
        Assert.Null(joint.ConnectedBody);
    }

    [Fact]
    public void WithEveryBlockInUse_TheBlobStillGoes_ButLeavesNoBlock()
    {
        var (f, _, e) = Brush();
        // Switching each block on by hand uses up the pool, so the blob has none to take when its
        // time comes. It must still reach the crate state and vanish.
        foreach (var block in e.Solid) block!.SetActive(true);
        Throw(f, Up);
        f.Steps(Encre.CrateAt, Vector2.Zero, touching: false);
        Assert.False(e.GameObject.ActiveSelf);
        Assert.Equal(Encre.State_Crate, e.state);
    }

    /// <summary>
    /// In the first row the sides trade length and still add up to 13 after 7 steps. One step later
    /// both are 6.54 - 0.5 = 6.04, and three more cuts of 0.5 give 4.54, where shrinking stops
    /// because the side is no longer above five. The fourth row is the first with the axes swapped.
    /// </summary>
    [Theory]
    [InlineData(12f, 1f, 7, 6.54f, 6.46f)]
    [InlineData(12f, 1f, 8, 6.04f, 6.04f)]
    [InlineData(12f, 1f, 40, 4.54f, 4.54f)]
    [InlineData(1f, 12f, 7, 6.46f, 6.54f)]
    [InlineData(4f, 4.05f, 10, 4f, 4.05f)] // already square and small: it keeps its size
    public void ACrate_ShapesItselfSquare_ThenShrinksWhileItsSideIsAboveFive(float x, float y, int steps, float endX, float endY)
    {
        float xDim = x;
        for (int i = 0; i < steps; i++)
        {
            // Each result becomes the next input, as over successive steps. The third argument
            // starts as x and then takes the new width, so it equals the first on each call.
            var shaped = solidEncre.Reshape(x, y, xDim, 0.5f);
            (x, y, xDim) = (shaped.X, shaped.Y, shaped.X);
        }
        Assert.Equal(endX, x, 2);
        Assert.Equal(endY, y, 2);
    }
}
