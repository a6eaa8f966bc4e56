/*
 * Steps the arena's loose props through a small physics world: a banana peel that spins a
 * fighter's weak points, a ball that bursts soon after a contact, and a dropper that releases its
 * ball repeatedly. The helpers spawn a prop and return it with its world, so a test only has to
 * touch it and count steps. Touches are made by calling SteppedOnBy or Touched directly, without
 * gravity, except in one peel test and the dropper test, where real falls and collisions make
 * them.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Props;
using Ragduel.Game.Fighters;
using Ragduel.Tests.Physics;

namespace Ragduel.Tests.Game.Arena;

public class LoosePropsTests
{
    // ---- banana peel ----

    /// <summary>A fighter-like holder with <paramref name="weakPoints"/> balanced bodies tagged "pointfaible" and a limb.</summary>
    private static (GameObject Fighter, Rigidbody2D[] Weak, Rigidbody2D Limb) Fighter(PhysicsFixture f, int weakPoints, float startDrag = 0.5f, int layer = ProjectLayers.BlueFighter)
    {
        // The parts stand at x = 20, well away from a peel built at zero, so they meet it only
        // when a test moves one there or calls SteppedOnBy itself.
        var fighter = new GameObject("Perso");
        GameObject Part(string name, string tag, float y)
        {
            var part = new GameObject(name) { Tag = tag, Layer = layer };
            part.Transform.SetParent(fighter.Transform);
            part.Transform.Position = new Vector3(20, y, 0);
            part.AddComponent<Rigidbody2D>().Drag = startDrag;
            part.AddComponent<BoxCollider2D>().Size = new Vector2(0.4f, 0.4f);
            return part;
        }
        var weak = new Rigidbody2D[weakPoints];
        for (int i = 0; i < weakPoints; i++)
        {
            var part = Part("Corps " + i, "pointfaible", 2f + i);
            part.AddComponent<Equilibre>();
            weak[i] = part.GetComponent<Rigidbody2D>()!;
        }
        var limb = Part("Bras", "membre", 6f).GetComponent<Rigidbody2D>()!;
        f.World.Spawn(fighter);
        return (fighter, weak, limb);
    }

    private static (PhysicsFixture F, banana Peel) Peel()
    {
        var f = new PhysicsFixture(gravity: false);
        var map = new GameObject("map");
        var peel = ArenaLooseProps.BananaPeel(map.Transform, Vector2.Zero).GetComponent<banana>()!;
        f.World.Spawn(map);
        f.Step();  // started, as it is by the time anything can touch it
        return (f, peel);
    }

    /// <summary>
    /// A slip lasts 39 steps. The loop checks that steps 1 to 38 keep drag, balance and peel as the
    /// slip set them, and the single step after it must release everything at once.
    /// </summary>
    [Fact]
    public void SteppedOn_SpinsTheWeakPointsWithHeavyDragFor39Steps_ThenLetsGoAndVanishes()
    {
        var (f, peel) = Peel();
        var (_, weak, limb) = Fighter(f, 2);
        peel.SteppedOnBy(limb.GameObject);
        Assert.Equal((weak[0], weak[1]), (peel.Corps1, peel.Corps2));
        for (int step = 1; step <= 38; step++)
        {
            f.Step();
            Assert.True(peel.GameObject.ActiveSelf, $"gone after {step} steps");
            Assert.All(weak, w => Assert.Equal(banana.SlipDrag, w.Drag));
            Assert.All(weak, w => Assert.False(w.GetComponent<Equilibre>()!.Enabled));
        }
        Assert.All(weak, w => Assert.NotEqual(0f, w.AngularVelocity));
        Assert.Equal(0.5f, limb.Drag);  // only the weak points slip
        f.Step();
        Assert.False(peel.GameObject.ActiveSelf);
        Assert.All(weak, w => Assert.Equal(0f, w.Drag));  // whatever it was before
        Assert.All(weak, w => Assert.True(w.GetComponent<Equilibre>()!.Enabled));
        Assert.Null(peel.Corps1);
    }

    [Fact]
    public void SecondFighter_TouchingAWorkingPeel_IsIgnored()
    {
        var (f, peel) = Peel();
        var (_, blue, blueLimb) = Fighter(f, 2);
        var (_, red, redLimb) = Fighter(f, 2, layer: ProjectLayers.RedFighter);
        peel.SteppedOnBy(blueLimb.GameObject);
        f.Step(5);
        peel.SteppedOnBy(redLimb.GameObject);
        Assert.Equal((blue[0], blue[1]), (peel.Corps1, peel.Corps2));
        // 35 after five steps means the count stood at 40 on the first touch and falls by one a
        // step; a restart by the second fighter would show 40.
        Assert.Equal(35, peel.timeDisapear);
        Assert.All(red, w => Assert.Equal(0.5f, w.Drag));
    }

    /// <summary>
    /// The parts keep their "pointfaible" tags, so the layer alone decides. Fifty steps outlast a
    /// slip's 39: one wrongly begun would have removed the peel by then.
    /// </summary>
    [Theory]
    [InlineData(ProjectLayers.Ground)]
    [InlineData(ProjectLayers.BlueWeapon)]
    [InlineData(ProjectLayers.Default)]
    public void Peel_IgnoresWhatIsNoFighterPart(int layer)
    {
        var (f, peel) = Peel();
        var (_, weak, limb) = Fighter(f, 2, layer: layer);
        peel.SteppedOnBy(limb.GameObject);
        f.Step(50);
        Assert.False(peel.Etat);
        Assert.True(peel.GameObject.ActiveSelf);
        Assert.All(weak, w => Assert.Equal(0.5f, w.Drag));
    }

    [Fact]
    public void FighterWithOneWeakPoint_HasOnlyThatOneSpun()
    {
        var (f, peel) = Peel();
        var (_, weak, limb) = Fighter(f, 1);
        peel.SteppedOnBy(limb.GameObject);
        f.Step(3);
        // The second slot stays null, and the steps of the slip must cope with that. The limb that
        // did the touching is not taken as a substitute, as its zero spin shows.
        Assert.Same(weak[0], peel.Corps1);
        Assert.Null(peel.Corps2);
        Assert.NotEqual(0f, weak[0].AngularVelocity);
        Assert.Equal(0f, limb.AngularVelocity);
    }

    /// <summary>
    /// Ten steps are well short of 39, so the release comes from switching the peel off, with no
    /// physics step in between. Without it the fighter would keep the heavy drag and stay without
    /// balance.
    /// </summary>
    [Fact]
    public void Peel_SwitchedOffMidSlip_LetsGo_AndSwitchedOnAgainIsIdle()
    {
        var (f, peel) = Peel();
        var (_, weak, limb) = Fighter(f, 2);
        peel.SteppedOnBy(limb.GameObject);
        f.Step(10);
        peel.GameObject.SetActive(false);
        Assert.All(weak, w => Assert.Equal(0f, w.Drag));
        Assert.All(weak, w => Assert.True(w.GetComponent<Equilibre>()!.Enabled));
        peel.GameObject.SetActive(true);
        Assert.Equal((false, 0), (peel.Etat, peel.timeDisapear));
    }

    [Fact]
    public void FighterPart_LandingOnThePeel_StartsTheSlip()
    {
        var f = new PhysicsFixture();
        f.Ground(0f).Layer = ProjectLayers.Ground;
        var map = new GameObject("map");
        var peel = ArenaLooseProps.BananaPeel(map.Transform, Vector2.Zero).GetComponent<banana>()!;
        f.World.Spawn(map);
        var (_, weak, limb) = Fighter(f, 1);
        // Only the limb is put above the peel. That the weak point at x = 20 is still the one spun
        // shows it is looked up through the limb's fighter, not through the contact.
        limb.Position = new Vector2(0, 1.5f);
        int steps = 0;
        while (!peel.Etat && steps < 40) { f.Step(); steps++; }
        Assert.True(peel.Etat, "the falling part never set the peel off");
        Assert.Same(weak[0], peel.Corps1);
        Assert.Equal(banana.SlipDrag, weak[0].Drag);
    }

    // ---- bursting ball ----

    private static (PhysicsFixture F, ball Ball, GameObject Blast) Ball(bool violet = false, bool instant = false)
    {
        // The blast starts switched off at the origin and the ball stands at (3, 4), so a blast
        // found at the ball's place must have been moved there.
        var f = new PhysicsFixture(gravity: false);
        var blast = new GameObject("Explosion");
        blast.SetActive(false);
        f.World.Spawn(blast);
        var go = new GameObject("Balle");
        go.Transform.Position = new Vector3(3, 4, 0);
        var b = go.AddComponent<ball>();
        b.shootExplosion = blast;
        b.IsViolet = violet;
        b.InstantDestroy = instant;
        f.World.Spawn(go);
        return (f, b, blast);
    }

    /// <summary>
    /// The other object's tag sets the delay: 4 steps for "sol", 3 for "arme", 1 for either when
    /// instant. The test stops one step early to see the ball still there, which for a delay of 1
    /// means running zero steps.
    /// </summary>
    [Theory]
    [InlineData("sol", false, 4)]
    [InlineData("arme", false, 3)]
    [InlineData("arme", true, 1)]
    [InlineData("sol", true, 1)]
    public void Ball_VanishesAFewStepsAfterItsFirstContact_AndLeavesItsBlast(string tag, bool instant, int steps)
    {
        var (f, b, blast) = Ball(instant: instant);
        f.Step(3);
        b.Touched(new GameObject("Autre") { Tag = tag });
        f.Step(steps - 1);
        Assert.True(b.GameObject.ActiveSelf);
        f.Step(1);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.True(blast.ActiveSelf);
        Assert.Equal(new Vector3(3, 4, 0), blast.Transform.Position);
    }

    /// <summary>
    /// Two steps before the extra touches and two after make the usual 4. A restart would need 3 or
    /// 4 more steps and leave the ball standing.
    /// </summary>
    [Fact]
    public void SecondContact_WhileTheCountdownRuns_DoesNotRestartIt()
    {
        var (f, b, _) = Ball();
        b.Touched(new GameObject("Sol"));
        f.Step(2);
        b.Touched(new GameObject("Sol"));
        b.Touched(new GameObject("Epee") { Tag = "arme" });
        f.Step(2);
        Assert.False(b.GameObject.ActiveSelf);
    }

    [Fact]
    public void VioletBall_LeavesNoBlast()
    {
        var (f, b, blast) = Ball(violet: true);
        b.Touched(new GameObject("Sol"));
        f.Step(10);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.False(blast.ActiveSelf);
    }

    [Fact]
    public void Ball_WhoseBlastIsStillShowing_VanishesWithoutPlacingItAgain()
    {
        var (f, b, blast) = Ball();
        blast.Transform.Position = new Vector3(-7, 1, 0);
        blast.SetActive(true);
        b.Touched(new GameObject("Sol"));
        f.Step(4);
        Assert.False(b.GameObject.ActiveSelf);
        Assert.Equal(new Vector3(-7, 1, 0), blast.Transform.Position);
    }

    /// <summary>
    /// A count left over from the first burst would make the ball vanish again untouched, hence the
    /// check for zero and the 50 idle steps.
    /// </summary>
    [Fact]
    public void Ball_WithoutContact_NeverVanishes_AndReEnabledStartsClean()
    {
        var (f, b, _) = Ball();
        f.Step(200);
        Assert.True(b.GameObject.ActiveSelf);
        b.Touched(new GameObject("Sol"));
        f.Step(4);
        b.GameObject.SetActive(true);
        Assert.Equal(0, b.TimeDestroy);
        f.Step(50);
        Assert.True(b.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Drops fall on steps 100 and 200, each checked one step before and on the step itself. The
    /// same ball object is used again, so it must have burst in between.
    /// </summary>
    [Fact]
    public void Dropper_DropsItsBallAgainOnlyOnceTheLastHasBurst()
    {
        var f = new PhysicsFixture();
        f.Ground(0f).Layer = ProjectLayers.Ground;
        var map = new GameObject("map");
        var dropper = ArenaLooseProps.BallDrop(map.Transform, "Lancer", new Vector2(0, 6f), 0f, 100, 0.4f, Color.White, violet: false)
            .GetComponent<BallDropper>()!;
        f.World.Spawn(map);
        var theBall = dropper.Ball!;
        f.Step(99);
        Assert.False(theBall.ActiveSelf);
        f.Step(1);
        Assert.True(theBall.ActiveSelf);
        Assert.InRange(theBall.Transform.Position.Y, 5.98f, 6f);  // let go from the dropper during that step
        f.Step(99);  // it falls 5.6 in about 54 steps, touches the ground and bursts
        Assert.False(theBall.ActiveSelf);
        f.Step(1);
        Assert.True(theBall.ActiveSelf);
        var body = theBall.GetComponent<Rigidbody2D>()!;
        Assert.Equal(0f, body.Position.X);
        Assert.InRange(body.Position.Y, 5.98f, 6f);  // back at the dropper, still: one step of fall
        // A ball that kept its landing speed, about 10 units a second after 54 steps of fall,
        // would fail here; one step of gravity adds only about 0.2.
        Assert.InRange(body.Velocity.Y, -0.25f, 0f);
        Assert.Empty(f.World.CaughtExceptions);
    }
}
