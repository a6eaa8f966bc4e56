/*
 * Checks the arena hazards one at a time, without a fight scene. A test lays pieces with
 * ArenaTraps under a detached root, brings them to life through Live, then either hands a contact
 * to the hazard with Touch or lets the physics steps bring bodies into it. It then steps the world
 * and compares flags, colours, scales, constraints or sounds with what the hazard should show.
 * Many expectations are exact step counts, so moving a Step or a Touch changes what is proved. The
 * tests share no mutable state: each builds its own world.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena.Hazards;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Fighters;
using Ragduel.Tests.Game.Combat;
using Ragduel.Tests.Physics;

namespace Ragduel.Tests.Game.Arena;

public class HazardTests
{
    /// <summary>
    /// Serves the platforms, vanishing blocks and mountain seeds, whose colours no assertion reads.
    /// </summary>
    private static readonly SlabLook Look = new(Color.White, Color.White, Color.Black);

    /// <summary>
    /// Drops Z, so that two positions compare in the plane only.
    /// </summary>
    private static Vector2 Xy(Vector3 v) => new(v.X, v.Y);

    /// <summary>Lays pieces under an arena root, brings it to life in a world with the game's layers, and returns the world.</summary>
    private static PhysicsFixture Live(Action<Transform> lay)
    {
        var f = new PhysicsFixture(ProjectLayers.Build());
        var root = new GameObject("arena");
        // The pieces are laid while the root is still detached, and the spawn then brings them up
        // together. The callback has run by the time Live returns, so tests can capture a piece in
        // a local that starts as null! and use it straight after.
        lay(root.Transform);
        f.World.Spawn(root);
        return f;
    }

    /// <summary>A collider of a detached object on <paramref name="layer"/> tagged <paramref name="tag"/>, spawned.</summary>
    private static Collider2D Toucher(PhysicsFixture f, int layer, string tag = "Untagged")
    {
        var go = new GameObject("toucher") { Layer = layer, Tag = tag };
        // It gets a collider and no body: its contacts are delivered by hand, so it need not move
        // or reach the hazard.
        go.AddComponent<BoxCollider2D>();
        return f.World.Spawn(go).GetComponent<Collider2D>()!;
    }

    /// <summary>
    /// Calls the hazard's contact handling directly instead of waiting for the solver, so a test
    /// chooses the step of the touch and can repeat it with the same collider. The hazard must have
    /// a collider on its own object.
    /// </summary>
    private static void Touch(Behaviour hazard, Collider2D other) =>
        Contacts.Deliver(hazard, Contacts.Between(hazard.GetComponent<Collider2D>()!, other, Vector2.Zero, Xy(hazard.Transform.Position)));

    /// <summary>
    /// The rows pair a layer and a tag with whether they arm the trap. An unarmed trap goes through
    /// the same three steps and must end unchanged.
    /// </summary>
    [Theory]
    [InlineData(ProjectLayers.Ground, "sol", false)]      // the ground it lies on
    [InlineData(ProjectLayers.Ground, "Untagged", false)]
    [InlineData(ProjectLayers.BlueFighter, "membre", true)]
    [InlineData(ProjectLayers.RedFighter, "tete", true)]
    [InlineData(ProjectLayers.RedWeapon, "arme", true)]
    [InlineData(ProjectLayers.Default, "arme", true)]     // a weapon part counts by its tag, whatever its layer
    [InlineData(ProjectLayers.Extra, "Untagged", false)]  // a loose prop
    public void Trap_IsArmedByFighterPartsAndWeapons_AndBurstsOnTheThirdStep(int layer, string tag, bool arms)
    {
        Trap trap = null!;
        // The mine lies off the origin so that the last check would catch a blast left at (0, 0).
        var f = Live(root => trap = ArenaTraps.Mine(root, new Vector2(2, 0)));
        f.Step();
        var cap = trap.piege!.GetComponent<SpriteRenderer>()!;
        Assert.Equal(Color.White, cap.Color);

        Touch(trap, Toucher(f, layer, tag));
        Assert.Equal(arms, trap.Etat);
        Assert.Equal(arms ? trap.ColorGrenade : Color.White, cap.Color);

        f.Step(2);
        Assert.True(trap.GameObject.ActiveSelf, "still there two steps after");
        // The second and third steps bracket the delay: an armed trap is still active after two
        // and is replaced by its blast on the third.
        f.Step();
        Assert.Equal(!arms, trap.GameObject.ActiveSelf);
        Assert.Equal(arms, trap.Explose!.ActiveSelf);
        if (arms) Assert.Equal(Xy(trap.Transform.Position), Xy(trap.Explose.Transform.Position));
    }

    [Fact]
    public void Trap_Reactivated_IsDisarmedAndWhite_AndItsBlastThrowsAFighterAwayThenEnds()
    {
        Trap trap = null!;
        var f = Live(root =>
        {
            ArenaGround.Platform(root, "sol", Vector2.Zero, new Vector2(30, 1), Look);
            trap = ArenaTraps.Mine(root, Vector2.Zero);
        });
        // The part stands to the right of the trap, so being thrown away from it means a positive
        // X velocity.
        var fighter = f.Box(new Vector2(1.2f, 0.5f), layer: ProjectLayers.BlueFighter, name: "part");
        f.Step();
        Touch(trap, fighter.GetComponent<Collider2D>()!);
        // The burst comes on the third of these five steps, which leaves two for the blast to push
        // the part.
        f.Step(5);
        Assert.False(trap.GameObject.ActiveSelf);
        Assert.True(PhysicsFixture.Body(fighter).Velocity.X > 1f, "pushed away from the trap");
        // With the two steps already spent, the blast has had BlastSteps + 2 steps by now and must
        // be over.
        f.Step(ArenaTraps.BlastSteps);
        Assert.False(trap.Explose!.ActiveSelf);

        // No step runs between the reactivation and the checks, so the reset has to come from
        // switching the object off or on, not from a later update.
        trap.GameObject.SetActive(true);
        Assert.False(trap.Etat);
        Assert.Equal(0, trap.timeDisapear);
        Assert.Equal(Color.White, trap.piege!.GetComponent<SpriteRenderer>()!.Color);
    }

    [Fact]
    public void BreakableBlock_DarkensWithEachWeaponHit_BreaksOnThe17th_AndIsWholeWhenReused()
    {
        BlockDes block = null!;
        var f = Live(root => block = ArenaTraps.Crate(root, Vector2.Zero, 1f));
        f.Step();
        var weapon = Toucher(f, ProjectLayers.BlueWeapon, "arme");
        Touch(block, Toucher(f, ProjectLayers.BlueFighter, "membre"));  // a fighter is no weapon
        Assert.Equal(1f, block.Hp);

        // Each delivery counts as a hit, even from the same collider. Sixteen hits leave 0.04 of
        // 1, which is 0.06 a hit (1 - 16 × 0.06 = 0.04), so the 17th takes the block below zero.
        for (int i = 0; i < 16; i++) Touch(block, weapon);
        Assert.Equal(0.04f, block.Hp, 4);
        // The remaining Hp is also the brightness of the block: red equals Hp, and blue equals
        // red.
        Assert.Equal(0.04f, block.AppBlock!.Color.R, 4);
        Assert.Equal(block.AppBlock.Color.R, block.AppBlock.Color.B);
        Assert.True(block.GameObject.ActiveSelf);

        Touch(block, weapon);
        Assert.False(block.GameObject.ActiveSelf);

        block.GameObject.SetActive(true);
        Assert.Equal(1f, block.Hp);
        Assert.Equal(Color.White, block.AppBlock.Color);
    }

    [Fact]
    public void FlashBlock_TurnsBrightGreenAtATouch_AndFadesOver18StepsToItsRest()
    {
        blockrepul flash = null!;
        var f = Live(root => flash = ArenaTraps.FlashPad(root, Vector2.Zero, new Vector2(2, 0.5f)));
        f.Step();
        // The toucher is on the Ground layer: the pad does not need a fighter or a weapon to light
        // up.
        Touch(flash, Toucher(f, ProjectLayers.Ground));
        Assert.Equal(new Color(0, 1, 0, 1), flash.Bloc!.Color);
        // The length of the fade is held from both sides: after 17 steps the green is still more
        // than 0.01 above Rest, and after the 18th it has reached it.
        f.Step(17);
        Assert.True(flash.colorIntensity > blockrepul.Rest + 0.01f);
        f.Step();
        Assert.Equal(blockrepul.Rest, flash.colorIntensity, 3);
        // Five more steps show that Rest is where the fade stops, not a value it passes through.
        f.Step(5);
        Assert.Equal(blockrepul.Rest, flash.Bloc.Color.G, 3);
        Assert.Equal(0f, flash.Bloc.Color.R);
    }

    [Fact]
    public void VanishingBlock_ShrinksAwayOnce_IsNotRestartedByASecondTouch_AndVanishesAgainWhenReused()
    {
        chutebloc block = null!;
        var f = Live(root => block = ArenaTraps.FallingBlock(root, Vector2.Zero, new Vector2(1.5f, 0.7f), Look));
        f.Step();
        // Taken before the first touch, as the scale the block must return to when reused.
        var placed = block.Transform.LocalScale;
        var foot = Toucher(f, ProjectLayers.BlueFighter);

        // The second round repeats the first on the reused block, so a counter or scale left over
        // from the first would shift its step counts.
        for (int round = 0; round < 2; round++)
        {
            Touch(block, foot);
            Assert.Equal(chutebloc.StartScale, block.time);
            // A second touch at step 100 must leave the counter alone. The block then goes at 100
            // + 171 + 1 = 272 steps from the first touch; a restart would have kept it beyond
            // that.
            f.Step(100);
            float shrinking = block.time;
            Touch(block, foot);
            Assert.Equal(shrinking, block.time);
            Assert.True(block.Transform.LocalScale.X < placed.X);
            f.Step(171);
            Assert.True(block.GameObject.ActiveSelf, $"round {round}: still there after 271 steps");
            f.Step();
            Assert.False(block.GameObject.ActiveSelf, $"round {round}: gone on the 272nd step");

            // Reuse puts the counter back to 0, which is the idle state, while a touch sets it to
            // StartScale. The scale must be the placed one again before any step runs.
            block.GameObject.SetActive(true);
            Assert.Equal(0f, block.time);
            Assert.Equal(placed, block.Transform.LocalScale);
        }
    }

    /// <summary>
    /// The settled size in the rows is damping × max, with a damping of 0 read as 1: 25 × 0.04 = 1
    /// and 1 × 0.5 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 25f, 0.04f, 1f)]
    [InlineData(2f, 25f, 0.04f, 1f)]
    [InlineData(0f, 25f, 0.04f, 1f)]    // no width ratio: drawn as wide as tall
    [InlineData(1f, 0f, 0.5f, 0.5f)]    // no damping: read as 1, it settles at once at its greatest size
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    public void Mountain_GrowsToItsSize_WithFiniteScales_WhateverItsRatios(float widthRatio, float damping, float max, float settles)
    {
        var go = new GameObject("Montagne");
        // The component is added by hand, and its ratios are set before the spawn, so that the
        // zero values are in place from its first step.
        var mountain = go.AddComponent<Montagne>();
        mountain.rationTaille = widthRatio;
        mountain.rationGrossi = damping;
        mountain.Maxtaille = max;
        var f = new PhysicsFixture();
        f.World.Spawn(go);
        for (int i = 0; i < 300; i++)
        {
            // Dividing a float by zero throws nothing and gives infinity or NaN, so the scale is
            // examined after each step and not only at the end.
            f.Step();
            var s = go.Transform.LocalScale;
            Assert.True(float.IsFinite(s.X) && float.IsFinite(s.Y), $"step {i}: scale {s}");
        }
        Assert.Equal(settles, mountain.taille, 3);
        // The width is the size divided by the width ratio: a ratio of 2 gives 1 / 2 = 0.5, and a
        // ratio of 0 counts as 1.
        Assert.Equal(settles / (widthRatio == 0f ? 1f : widthRatio), go.Transform.LocalScale.X, 3);

        // Switching the mountain off brings its size and scale to zero at once, without a step.
        go.SetActive(false);
        Assert.Equal(0f, mountain.taille);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
    }

    [Fact]
    public void MountainSeed_RaisesItsMountainFromNothingWhereItLies_AndIsUsedUp()
    {
        MontagneApp seed = null!;
        var f = Live(root => seed = ArenaTraps.MountainSeed(root, new Vector2(3, 1), 2f, Look));
        f.Step();
        var mountain = seed.Montagne!;
        // The mountain and its collision object both wait inactive until the seed is touched.
        Assert.False(mountain.ActiveSelf || seed.MontagneCollision!.ActiveSelf);
        // A mountain already standing (raised by another seed) is raised again from nothing here.
        mountain.SetActive(true);
        // Fifty steps let the mountain grow first, so that a size of 0 after the touch proves a
        // restart and not merely a mountain that never grew.
        f.Step(50);
        Touch(seed, Toucher(f, ProjectLayers.RedFighter));
        Assert.False(seed.GameObject.ActiveSelf);
        Assert.True(mountain.ActiveSelf && seed.MontagneCollision!.ActiveSelf);
        Assert.Equal(0f, mountain.GetComponent<Montagne>()!.taille);
        Assert.Equal(Xy(seed.Transform.Position), Xy(mountain.Transform.Position));
        Assert.Equal(Xy(seed.Transform.Position), Xy(seed.MontagneCollision.Transform.Position));
        f.Step(2);
        float early = mountain.Transform.LocalScale.Y;
        f.Step(2);
        float later = mountain.Transform.LocalScale.Y;
        f.Step(400);
        // The two heights were read 2 and 4 steps after the touch. Staying under 0.5, half the
        // final scale of 1, shows that the mountain rises gradually instead of appearing at full
        // size.
        Assert.True(0f < early && early < later && later < 0.5f, $"grows: {early}, then {later}");
        Assert.Equal(1f, mountain.Transform.LocalScale.Y, 5);
    }

    /// <summary>
    /// The centres are chosen so that the pieces start on or just above the ground at y = 0. The
    /// flat sword's lower edge is at 0.05 - 0.04 = 0.01, and the gun's at 0.1 - 0.1 = 0.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, float> Swallowed() => new()
    {
        // what lies on the mountain's spot: its name, centre, size (a box) and turn (degrees)
        { "a sword lying flat over the foot", new Vector2(0.2f, 0.05f), new Vector2(1.2f, 0.08f), 0f },
        { "a gun lying off the middle", new Vector2(1.1f, 0.1f), new Vector2(0.6f, 0.2f), 0f },
        { "a shin standing upright", new Vector2(-0.9f, 0.4f), new Vector2(0.22f, 0.8f), 0f },
        { "a blade leaning on the ground", new Vector2(-0.3f, 0.3f), new Vector2(1f, 0.06f), 30f },
        { "a blade standing on its tip", new Vector2(0.5f, 0.6f), new Vector2(1.2f, 0.06f), 80f },
    };

    [Theory]
    [MemberData(nameof(Swallowed))]
    public void Mountain_GrowingUnderAPiece_LiftsItOntoItsSurface_InsteadOfClosingOverIt(string what, Vector2 at, Vector2 size, float turn)
    {
        GameObject mountain = null!;
        var f = Live(root =>
        {
            ArenaGround.Platform(root, "sol", Vector2.Zero, new Vector2(30, 1), Look);
            mountain = ArenaTraps.Mountain(root, Vector2.Zero, 2.6f, Color.White);
        });
        var piece = f.Box(at, size, layer: ProjectLayers.BlueWeapon, name: what);
        piece.Transform.Rotation = turn;
        var body = PhysicsFixture.Body(piece);
        body.Mass = 0.3f;
        // The piece gets 20 steps to come to rest before the mountain starts to grow under it.
        f.Step(20);

        mountain.SetActive(true);
        var dome = mountain.GetComponent<Collider2D>()!;
        for (int step = 0; step < 300; step++)
        {
            f.Step();
            // Checked at each step, because a piece swallowed for a while and pushed out later
            // would pass a check made only at the end. The centre of mass is what counts; an edge
            // may dip into the dome.
            Assert.False(dome.OverlapPoint(body.WorldCenterOfMass), $"{what}: inside the mountain at step {step}, at {body.WorldCenterOfMass}");
        }
        // A piece driven down through the ground is also outside the dome, so the loop alone would
        // accept it.
        Assert.True(body.WorldCenterOfMass.Y > 0f, $"{what}: under the ground at {body.WorldCenterOfMass}");
    }

    /// <summary>A two-part fighter (a torso and a foot, children of its root) standing on the ground at x = <paramref name="x"/>.</summary>
    private static GameObject Fighter(PhysicsFixture f, float x, out Rigidbody2D torso, out Pied foot)
    {
        var root = new GameObject("Perso");
        // Both parts are made unspawned and come to life with the root, so they have their parent
        // from the start. The torso spans y = 1.0 to 2.2 and the foot 0.05 to 0.95. No joint links
        // them, so they move as separate bodies.
        var chest = f.Box(new Vector2(x, 1.6f), new Vector2(0.5f, 1.2f), layer: ProjectLayers.BlueFighter, name: "Corps", spawn: false);
        chest.Transform.SetParent(root.Transform);
        var leg = f.Box(new Vector2(x, 0.5f), new Vector2(0.3f, 0.9f), layer: ProjectLayers.BlueFighter, name: "pied", spawn: false);
        leg.Transform.SetParent(root.Transform);
        foot = leg.AddComponent<Pied>();
        f.World.Spawn(root);
        torso = PhysicsFixture.Body(chest);
        return root;
    }

    [Fact]
    public void ElectricField_StripsTheFighter_WhoFallsThroughTheGround_IntoTheLethalZoneBelow()
    {
        ContactRecorder below = null!;
        var f = Live(root =>
        {
            ArenaGround.Platform(root, "sol", Vector2.Zero, new Vector2(30, 1), Look);
            ArenaTraps.ElectricField(root, new Vector2(0, 1.5f), new Vector2(1, 3));
            // Solid like a lethal strip; a recorder stands in for the round's end, which needs the whole fight scene.
            below = PhysicsFixture.Record(ArenaGround.Solid(root, "Acide", new Vector2(0, -6), new Vector2(30, 2)));
        });
        var fighter = Fighter(f, 0.2f, out var torso, out var foot);
        var carried = f.Box(new Vector2(0.2f, 2.6f), new Vector2(0.3f, 0.3f), layer: ProjectLayers.BlueFighter, name: "porte", spawn: false);
        carried.AddComponent<Ragduel.Game.Fighters.Combat.teleportable>();
        carried.Transform.SetParent(fighter.Transform, worldPositionStays: true);
        // Without gravity the carried box is not pulled down, although it keeps its solid collider
        // while the fighter drops.
        PhysicsFixture.Body(carried).GravityScale = 0f;
        f.World.Spawn(carried);
        // Raised beforehand, so that finding it false afterwards proves the field cleared it.
        foot.haut = true;
        f.Step(3);
        Assert.False(carried.GetComponent<Collider2D>()!.IsTrigger);  // what a portal carries is spared
        Assert.Equal(RigidbodyConstraints2D.None, PhysicsFixture.Body(carried).Constraints);
        // Turning the colliders into triggers is what lets the fighter through the platform: a
        // trigger overlaps other shapes but is not held up by them.
        Assert.All(fighter.GetComponentsInChildren<Collider2D>().Where(c => c.GameObject != carried), c => Assert.True(c.IsTrigger));
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, torso.Constraints);
        Assert.False(foot.haut);
        // One line for each of the two stripped parts: three steps in the field must not repeat
        // it, and the spared box adds none.
        Assert.Equal(2, f.Log.Lines.Count(l => l.Message == "transparent"));

        f.Step(80);
        // The "or" belongs to the pattern, so the condition reads: a TriggerEnter, by either the
        // torso or the foot. One of the two is enough.
        Assert.Contains(below.Events, e => e.Kind == "TriggerEnter" && e.Other is "Corps" or "pied");
        Assert.True(f.World.CaughtExceptions.Count == 0, string.Join("\n", f.World.CaughtExceptions));
    }

    [Fact]
    public void ElectricField_LeavesWeaponPartsAlone()
    {
        electricity field = null!;
        var f = Live(root => field = ArenaTraps.ElectricField(root, Vector2.Zero, Vector2.One));
        var hand = new GameObject("main 2");
        var blade = f.Box(Vector2.Zero, layer: ProjectLayers.BlueWeapon, name: "lame", spawn: false);
        blade.Tag = "arme";
        blade.Transform.SetParent(hand.Transform);
        f.World.Spawn(hand);
        // The blade sits on the field itself, so the physics steps make the contact. ParentStick
        // staying null shows that the field took no fighter from it.
        f.Step(2);
        Assert.False(blade.GetComponent<Collider2D>()!.IsTrigger);
        Assert.Null(field.ParentStick);
    }

    /// <summary>A shock carrier on <paramref name="layer"/> and a red fighter whose two parts start with the given constraints.</summary>
    private static (disemblr Shock, Rigidbody2D A, Rigidbody2D B, Collider2D Part, PhysicsFixture F) Shock(int layer,
        RigidbodyConstraints2D a, RigidbodyConstraints2D b)
    {
        var f = new PhysicsFixture(gravity: false);
        var carrier = new GameObject("lame") { Layer = layer };
        carrier.AddComponent<BoxCollider2D>().IsTrigger = true;
        var shock = carrier.AddComponent<disemblr>();
        f.World.Spawn(carrier);
        var root = new GameObject("Perso 2");
        // The parts stand at x = 5 and 7, away from the carrier at the origin, and gravity is off,
        // so the shock starts only when a test calls OnTriggerEnter2D itself.
        var one = f.Box(new Vector2(5, 0), layer: ProjectLayers.RedFighter, name: "Corps d", spawn: false);
        var two = f.Box(new Vector2(7, 0), layer: ProjectLayers.RedFighter, name: "Tete (3)", spawn: false);
        one.Transform.SetParent(root.Transform);
        two.Transform.SetParent(root.Transform);
        f.World.Spawn(root);
        var bodyA = PhysicsFixture.Body(one);
        var bodyB = PhysicsFixture.Body(two);
        bodyA.Constraints = a;
        bodyB.Constraints = b;
        f.Step();
        return (shock, bodyA, bodyB, one.GetComponent<Collider2D>()!, f);
    }

    [Fact]
    public void Shock_StiffensTheOpponentFor1Point5Seconds_IgnoresASecondTouch_AndRestoresWhatWasFrozenBefore()
    {
        // The two parts start differently, to show that the shock adds a rotation freeze to what
        // is there: the part with both positions frozen becomes FreezeAll, and the free one
        // FreezeRotation.
        var (shock, a, b, part, f) = Shock(ProjectLayers.BlueWeapon, RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY, 0);
        var carried = f.Box(new Vector2(9, 0), layer: ProjectLayers.RedFighter, name: "porte", spawn: false);
        carried.AddComponent<Ragduel.Game.Fighters.Combat.teleportable>();
        carried.Transform.SetParent(a.Transform.Parent, worldPositionStays: true);
        f.World.Spawn(carried);
        var stiff = f.Box(new Vector2(11, 0), layer: ProjectLayers.RedFighter, name: "raide", spawn: false);
        stiff.Transform.SetParent(a.Transform.Parent, worldPositionStays: true);
        f.World.Spawn(stiff);
        PhysicsFixture.Body(stiff).Constraints = RigidbodyConstraints2D.FreezeAll;
        shock.OnTriggerEnter2D(part);
        Assert.Equal(RigidbodyConstraints2D.None, PhysicsFixture.Body(carried).Constraints);  // what a portal carries is spared
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, PhysicsFixture.Body(stiff).Constraints);  // already stiff: stays so
        Assert.True(shock.Eletric);
        Assert.Equal(RigidbodyConstraints2D.FreezeAll, a.Constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, b.Constraints);

        f.Step(40);
        b.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY;  // pinned by something else
        shock.OnTriggerEnter2D(part);  // ignored: a shock is running, so nothing is scheduled again
        // This makes 76 steps since the first touch but only 36 since the second, so a second
        // touch that restarted the shock would still leave it running.
        f.Step(36);
        Assert.False(shock.Eletric);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY, a.Constraints);
        // The end of the shock removes the rotation freeze and does not write back saved
        // constraints: the pins set halfway through survive, and the part that began as FreezeAll
        // keeps only its position freezes.
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY, b.Constraints);
        Assert.Equal(RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezePositionY, PhysicsFixture.Body(stiff).Constraints);
    }

    /// <summary>
    /// The side is read from the carrier's layer; the part touched is a red fighter's in all three
    /// rows.
    /// </summary>
    [Theory]
    [InlineData(ProjectLayers.BlueWeapon, true)]
    [InlineData(ProjectLayers.RedWeapon, false)]   // its own side
    [InlineData(ProjectLayers.Ground, false)]
    public void Shock_OnlyTouchesTheOtherSidesFighter(int carrierLayer, bool shocks)
    {
        var (shock, a, _, part, _) = Shock(carrierLayer, 0, 0);
        shock.OnTriggerEnter2D(part);
        Assert.Equal(shocks, shock.Eletric);
        Assert.Equal(shocks ? RigidbodyConstraints2D.FreezeRotation : 0, a.Constraints);
    }

    [Theory]
    [InlineData(true, ProjectLayers.BlueFighter, true)]
    [InlineData(true, ProjectLayers.RedFighter, false)]
    [InlineData(false, ProjectLayers.RedFighter, true)]
    public void ShockCoil_StiffensTheOtherSidesFighterWhoComesNear_AndShowsItsDischargeWhileTheShockLasts(bool redCoil, int fighterLayer, bool shocks)
    {
        disemblr coil = null!;
        var f = Live(root => coil = ArenaTraps.ShockCoil(root, Vector2.Zero, redCoil));
        // Gravity is turned off so that the part stays beside the coil at y = 1.3 instead of
        // falling.
        f.World.Physics.Gravity = Vector2.Zero;
        var fighter = new GameObject("Perso");
        var part = f.Box(new Vector2(0, 1.3f), new Vector2(0.4f, 0.4f), layer: fighterLayer, name: "Corps", spawn: false);
        part.Transform.SetParent(fighter.Transform);
        f.World.Spawn(fighter);
        var body = PhysicsFixture.Body(part);
        f.Step(2);
        Assert.Equal(shocks ? RigidbodyConstraints2D.FreezeRotation : RigidbodyConstraints2D.None, body.Constraints);
        Assert.Equal(shocks, coil.EffetLier!.ActiveSelf);
        // Nothing in the test takes the part away from the coil, yet 82 steps in it is free: the
        // shock has run out and staying near has not started another.
        f.Step(80);
        Assert.Equal(RigidbodyConstraints2D.None, body.Constraints);
        Assert.False(coil.EffetLier.ActiveSelf);
    }

    /// <summary>
    /// The first three hang down from the point by their height, as in 2 - 0.7 = 1.3 for the
    /// vanishing block. The mine and the seed stand on it and are 0.4 high.
    /// </summary>
    public static TheoryData<string, float, float, string> Props() => new()
    {
        // prop laid with its top (or foot) at (1, 2); its top and bottom at x = 1; its tag
        { "crate", 2f, 1f, "sol" },
        { "flash pad", 2f, 1.5f, "rebond" },
        { "vanishing block", 2f, 1.3f, "sol" },
        { "mine", 2.4f, 2f, "Untagged" },
        { "seed", 2.4f, 2f, "Untagged" },
    };

    /// <summary>
    /// The names must match those in Props. The last arm takes the seed and also any unknown name,
    /// so a new prop needs an arm of its own.
    /// </summary>
    private static GameObject LayProp(string prop, Transform root) => prop switch
    {
        "crate" => ArenaTraps.Crate(root, new Vector2(1, 2), 1f).GameObject,
        "flash pad" => ArenaTraps.FlashPad(root, new Vector2(1, 2), new Vector2(2, 0.5f)).GameObject,
        "vanishing block" => ArenaTraps.FallingBlock(root, new Vector2(1, 2), new Vector2(2, 0.7f), Look).GameObject,
        "mine" => ArenaTraps.Mine(root, new Vector2(1, 2)).GameObject,
        _ => ArenaTraps.MountainSeed(root, new Vector2(1, 2), 2f, Look).GameObject,
    };

    [Theory]
    [MemberData(nameof(Props))]
    public void Prop_IsSolidFromItsBottomToItsTop_OnTheGroundLayer_WithItsTag(string name, float top, float bottom, string tag)
    {
        GameObject prop = null!;
        var f = Live(root => prop = LayProp(name, root));
        f.Step();
        var shape = prop.GetComponent<Collider2D>()!;
        // Probing 0.05 inside and 0.05 outside each edge pins the top and the bottom to within
        // that margin.
        Assert.True(shape.OverlapPoint(new Vector2(1, top - 0.05f)));
        Assert.False(shape.OverlapPoint(new Vector2(1, top + 0.05f)));
        Assert.True(shape.OverlapPoint(new Vector2(1, bottom + 0.05f)));
        Assert.False(shape.OverlapPoint(new Vector2(1, bottom - 0.05f)));
        Assert.False(shape.IsTrigger);
        Assert.Equal(tag, prop.Tag);
        Assert.Equal(ProjectLayers.Ground, prop.Layer);
    }

    /// <summary>
    /// The crate's volume is the Hp left after its first hit, 1 - HitDamage. The meteor sounds on
    /// the ground and on a loose prop but stays silent on a fighter.
    /// </summary>
    public static TheoryData<string, int, string?, float> Sounds() => new()
    {
        // hazard, layer of what touches it, the clip heard (null: none), its volume
        { "mine", ProjectLayers.RedFighter, "spark", 0.2f },
        { "crate", ProjectLayers.BlueWeapon, "hit_", 1f - BlockDes.HitDamage },
        { "meteor", ProjectLayers.Ground, "clash_1", 1f },
        { "meteor", ProjectLayers.Extra, "clash_1", 1f },
        { "meteor", ProjectLayers.BlueFighter, null, 0f },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Hazard_SoundsOnTheSharedPlayer_WhenTouched(string hazard, int layer, string? clip, float volume)
    {
        var audio = new Ragduel.Tests.Game.Menu.RecordingAudio();
        // The world is built directly and not through Live, because the recording output has to be
        // given in its options.
        var world = new World(new WorldOptions { AudioOutput = audio, Layers = ProjectLayers.Build() });
        var player = new GameObject("SoundEffect");
        player.AddComponent<AudioSource>();
        // The shared player is spawned before the arena, so it already exists when the hazards
        // come to life.
        world.Spawn(player);
        var root = new GameObject("arena");
        Behaviour touched = hazard switch
        {
            "mine" => ArenaTraps.Mine(root.Transform, Vector2.Zero),
            "crate" => ArenaTraps.Crate(root.Transform, Vector2.Zero, 1f),
            _ => ArenaTraps.Meteor(root.Transform, Vector2.Zero, 1f, Color.White, Color.White).GetComponent<rebondLaser>()!,
        };
        world.Spawn(root);
        world.StepFrame();
        var other = new GameObject("autre") { Layer = layer, Tag = layer == ProjectLayers.BlueWeapon ? "arme" : "Untagged" };
        other.AddComponent<BoxCollider2D>();
        world.Spawn(other);
        // Forgets whatever was played during start-up, so that only the touch is judged.
        audio.Plays.Clear();

        Touch(touched, other.GetComponent<Collider2D>()!);

        if (clip is null)
        {
            Assert.Empty(audio.Plays);
            return;
        }
        // Exactly one sound must be heard. Its name is compared by prefix, since "hit_" is only
        // the beginning of a clip's name.
        var (heard, at) = Assert.Single(audio.Plays);
        Assert.StartsWith(clip, heard);
        Assert.Equal(volume, at, 4);
    }
}
