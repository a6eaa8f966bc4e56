/*
 * Checks what the arena sense reports under a point and how far the ground goes on to either side.
 * LedgeArena builds the scenery, and each test adds, moves, disarms or switches off a piece and
 * asks again. Order matters in the tests on change: a first look makes the sense take in the
 * scenery, and the second shows whether it follows. Moves, switching off and disarming must show
 * without a step, whereas a piece added later may wait for the next rescan.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Fighters.Combat;
using Ragduel.Game.Fighters.Computer;
using Ragduel.Tests.Physics;

namespace Ragduel.Tests.Game.Computer;

/// <summary>
/// The arena sense on a small hand-built arena: a stone platform from x = −6 to 6 (top at 0), a lava pool to its left
/// (x −20 to −6, surface at −3) and nothing at all to its right, the void.
/// </summary>
public class ArenaSenseTests
{
    /// <summary>
    /// Shared with the footwork tests. Lava, walls and width are chosen at construction; further
    /// pieces are added through Piece before or after the first look.
    /// </summary>
    internal sealed class LedgeArena
    {
        public readonly PhysicsFixture Fixture = new(ProjectLayers.Build());
        public World World => Fixture.World;

        /// <param name="half">Half the platform's width.</param>
        public LedgeArena(bool lava = true, bool walls = false, float half = 6f)
        {
            // A centre at −1 with a height of 2 puts the top at 0, the level the expected heights
            // are counted from.
            Piece("Plateforme", new Vector2(0f, -1f), new Vector2(2f * half, 2f));
            // The pool is 14 wide and its centre lies 7 beyond the edge, so it touches the
            // platform whatever the half width. The endgame component is what makes a piece lethal
            // to the sense.
            if (lava) Piece("Lave", new Vector2(-half - 7f, -4f), new Vector2(14f, 2f)).AddComponent<endgame>();
            if (walls)
            {
                // The walls stand just outside the platform, from its edge to 1 beyond, and rise
                // from 0 to 10, so they bar a probe at 1.5 without narrowing the ground.
                Piece("Mur Gauche", new Vector2(-half - 0.5f, 5f), new Vector2(1f, 10f));
                Piece("Mur Droit", new Vector2(half + 0.5f, 5f), new Vector2(1f, 10f));
            }
        }

        /// <summary>
        /// Without a body type the piece is a bare collider, fixed scenery; pieces meant to travel
        /// are given a kinematic body. The spawned object is returned so that a caller can still
        /// add components to it.
        /// </summary>
        public GameObject Piece(string name, Vector2 centre, Vector2 size, RigidbodyType2D? body = null)
        {
            var go = new GameObject(name) { Layer = ProjectLayers.Ground };
            go.Transform.Position = new Vector3(centre, 0f);
            if (body is { } type) go.AddComponent<Rigidbody2D>().BodyType = type;
            go.AddComponent<BoxCollider2D>().Size = size;
            return World.Spawn(go);
        }

        /// <summary>
        /// Asks for the world's sense on each use, so a test never holds on to one across a change.
        /// </summary>
        public ArenaSense Sense => ArenaSense.Of(World);
    }

    [Theory]
    [InlineData(0f, 1.5f, Footing.Ground)]
    [InlineData(5.8f, 1.5f, Footing.Ground)]
    [InlineData(-8f, 1.5f, Footing.Lethal)]   // over the pool
    [InlineData(-8f, -3.5f, Footing.Lethal)]  // in it
    [InlineData(8f, 1.5f, Footing.Void)]      // off the ledge
    [InlineData(0f, -1f, Footing.Wall)]       // inside the platform
    [InlineData(0f, -2.5f, Footing.Void)]     // under it, nothing more below
    public void Below_TellsGroundLavaVoidAndWall(float x, float y, Footing expected)
    {
        var arena = new LedgeArena();

        Assert.Equal(expected, arena.Sense.Below(new Vector2(x, y)));
    }

    [Fact]
    public void Below_GivesTheTopOfWhatItFinds()
    {
        var arena = new LedgeArena();

        // The top may come out up to 0.15 low or 0.05 high, because the sense does not read the
        // colliders' exact faces.
        arena.Sense.Below(new Vector2(1f, 3f), out float platform);
        arena.Sense.Below(new Vector2(-10f, 3f), out float lava);

        Assert.InRange(platform, -0.15f, 0.05f);
        Assert.InRange(lava, -3.15f, -2.95f);
    }

    [Fact]
    public void Below_FarAboveTheGround_IsTheVoid()
    {
        var arena = new LedgeArena();

        // The ground is at 0, so the height of the point is also its drop: one unit inside Depth
        // finds the platform, one unit beyond finds nothing.
        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(0f, ArenaSense.Depth - 1f)));
        Assert.Equal(Footing.Void, arena.Sense.Below(new Vector2(0f, ArenaSense.Depth + 1f)));
    }

    /// <summary>
    /// Lava on the left and void on the right both end the ground. From 4 going right 6 − 4 = 2 is
    /// left, and from −5 going left 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 6f)]
    [InlineData(0f, -1f, 6f)]
    [InlineData(4f, 1f, 2f)]
    [InlineData(-5f, -1f, 1f)]
    public void EdgeDistance_IsHowFarTheGroundGoesOn(float from, float way, float expected)
    {
        var arena = new LedgeArena();

        float distance = arena.Sense.EdgeDistance(new Vector2(from, 1.5f), way, 8f);

        // The answer is never short of the true edge and at most one column past it, besides
        // rounding.
        Assert.InRange(distance, expected, expected + ArenaSense.ColumnWidth + 0.01f);
    }

    [Fact]
    public void EdgeDistance_BeyondTheRangeOrBehindAWall_IsInfinite()
    {
        // The edge is 6 away, out of a range of 4. With walls a range of 12 would reach the void
        // behind them, but the search ends at the wall.
        Assert.Equal(float.PositiveInfinity, new LedgeArena().Sense.EdgeDistance(new Vector2(0f, 1.5f), 1f, 4f));
        Assert.Equal(float.PositiveInfinity, new LedgeArena(walls: true).Sense.EdgeDistance(new Vector2(0f, 1.5f), 1f, 12f));
    }

    [Fact]
    public void Sense_SeesAMovingPlatformWhereItIsNow()
    {
        var arena = new LedgeArena(lava: false);
        var ride = arena.Piece("Navette", new Vector2(10f, -1f), new Vector2(3f, 1f), RigidbodyType2D.Kinematic);
        // This look takes in the platform at 10. No frame is stepped between the move and the next
        // look, so its place has to be read when asked.
        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(10f, 1f)));

        ride.Transform.Position = new Vector3(20f, -1f, 0f);

        Assert.Equal(Footing.Void, arena.Sense.Below(new Vector2(10f, 1f)));
        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(20f, 1f)));
    }

    [Fact]
    public void ScenerySwitchedOff_IsNoFooting_AtOnce()
    {
        var arena = new LedgeArena(lava: false);
        var slab = arena.Piece("Dalle", new Vector2(10f, -1f), new Vector2(3f, 1f));
        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(10f, 1f)));

        // No step follows here either: a piece taken in earlier must drop out as soon as it is
        // inactive.
        slab.SetActive(false);

        Assert.Equal(Footing.Void, arena.Sense.Below(new Vector2(10f, 1f)));
    }

    [Fact]
    public void SceneryAddedDuringTheRound_IsFooting_AfterTheNextLook()
    {
        var arena = new LedgeArena(lava: false);
        // This look has to come before the slab exists; otherwise the slab would be part of the
        // first scan and the wait would prove nothing.
        Assert.Equal(Footing.Void, arena.Sense.Below(new Vector2(10f, 1f)));

        arena.Piece("Dalle", new Vector2(10f, -1f), new Vector2(3f, 1f));
        for (int i = 0; i < ArenaSense.RescanSteps; i++) arena.World.StepFrame();

        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(10f, 1f)));
    }

    [Theory]
    [InlineData(-4f, 6f, Footing.Ground, 3f)]   // above the ledge: the ledge
    [InlineData(-4f, 2f, Footing.Ground, 0f)]   // under it: the platform below
    [InlineData(-4f, 2.8f, Footing.Wall, 2.8f)] // inside it
    [InlineData(4f, 6f, Footing.Ground, 0f)]    // beside it
    public void Below_FindsTheHighestPieceUnderThePoint_NotOneAboveIt(float x, float y, Footing expected, float top)
    {
        var arena = new LedgeArena();
        // The ledge spans x −5.5 to −2.5 and y 2.2 to 3. For a point inside it the height reported
        // is the point's own, 2.8, not the ledge's top at 3.
        arena.Piece("Corniche", new Vector2(-4f, 2.6f), new Vector2(3f, 0.8f));

        Assert.Equal(expected, arena.Sense.Below(new Vector2(x, y), out float found));
        Assert.InRange(found, top - 0.15f, top + 0.05f);
    }

    [Theory]
    [InlineData(17f, -3f)] // a slope beyond the ledge rising left to right at 45°, its top face through (20, 0)
    [InlineData(20f, 0f)]
    [InlineData(22.5f, 2.5f)]
    public void Below_FollowsATiltedSlab(float x, float top)
    {
        var arena = new LedgeArena(lava: false);
        var slope = arena.Piece("Pente", Vector2.Zero, new Vector2(11.3f, 0.6f));
        // Half the thickness, 0.3, turned by 45° is (−0.21, 0.21), so this centre puts the middle
        // of the top face at (20, 0). From there the face follows y = x − 20, which gives −3 at 17
        // and 2.5 at 22.5.
        slope.Transform.Position = new Vector3(20.21f, -0.21f, 0f);
        slope.Transform.LocalRotation = 45f;

        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(x, 6f), out float found));
        // Within a column: at 45° the top climbs an eighth of a unit across half a column.
        Assert.InRange(found, top - 0.25f, top + 0.15f);
    }

    [Theory]
    [InlineData(0f, 2f)]     // a dome of radius 2 on the platform: its crown
    [InlineData(1.6f, 1.2f)] // its flank, lower
    public void Below_FollowsADome(float x, float top)
    {
        var arena = new LedgeArena(lava: false);
        var go = new GameObject("Dome") { Layer = ProjectLayers.Ground };
        // The circle is centred on the platform's top at the origin, so its upper half shows. At x
        // = 1.6 its height is √(4 − 2.56) = 1.2.
        go.AddComponent<CircleCollider2D>().Radius = 2f;
        arena.World.Spawn(go);

        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(x, 6f), out float found));
        Assert.InRange(found, top - 0.15f, top + 0.05f);
    }

    [Fact]
    public void Below_InsideGroundAndALethalPieceAtOnce_IsLethal()
    {
        var arena = new LedgeArena(lava: false);
        // The blade is sunk into the platform, from y = −1 to 0, so the point lies in both pieces
        // and the lethal one must win. The same depth at x = −2 is plain wall.
        var blade = arena.Piece("Lame", new Vector2(2f, -0.5f), new Vector2(1f, 1f), RigidbodyType2D.Kinematic);
        blade.AddComponent<endgame>();

        Assert.Equal(Footing.Lethal, arena.Sense.Below(new Vector2(2f, -0.5f)));
        Assert.Equal(Footing.Wall, arena.Sense.Below(new Vector2(-2f, -0.5f)));
    }

    [Fact]
    public void Below_InsideAnOpenKillZone_IsLethal_EvenWithGroundUnderIt()
    {
        var arena = new LedgeArena(lava: false);
        // The zone covers x 4 to 6 and y −1 to 9, so the probe is inside it with the platform
        // still below. Walking from 0, the ground thus ends at 4 rather than at the platform's
        // edge at 6.
        var zone = arena.Piece("Vide Droit", new Vector2(5f, 4f), new Vector2(2f, 10f));
        zone.GetComponent<BoxCollider2D>()!.IsTrigger = true;
        zone.AddComponent<endgame>();

        Assert.Equal(Footing.Lethal, arena.Sense.Below(new Vector2(5f, 1.5f)));
        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(3f, 1.5f)));
        Assert.InRange(arena.Sense.EdgeDistance(new Vector2(0f, 1.5f), 1f, 8f), 4f, 4.3f);
        Assert.Equal(1, arena.Sense.LethalPieces);
    }

    [Fact]
    public void Sense_SeesAMovingLethalPiece_AboveTheGroundItPasses()
    {
        var arena = new LedgeArena(lava: false);
        var saw = arena.Piece("Lame", new Vector2(-10f, 0.5f), new Vector2(1f, 1f), RigidbodyType2D.Kinematic);
        saw.AddComponent<endgame>();
        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(2f, 1.5f)));

        // The blade now spans y 0 to 1 over the platform, so it is the first thing below the
        // point. As no step is taken, the sense has to read its new place at once.
        saw.Transform.Position = new Vector3(2f, 0.5f, 0f);

        Assert.Equal(Footing.Lethal, arena.Sense.Below(new Vector2(2f, 1.5f)));
        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(-2f, 1.5f)));
    }

    [Fact]
    public void Sense_OfANewScene_IsScannedAgain()
    {
        var world = TestWorlds.Create();
        float platform = 6f;
        // The builder reads platform when the scene loads, not when it is registered, so changing
        // the variable and loading the same scene again lays a wider arena.
        world.Scenes.Register(new SceneDefinition("arena", s =>
        {
            var go = new GameObject("Plateforme") { Layer = ProjectLayers.Ground };
            go.Transform.Position = new Vector3(0f, -1f, 0f);
            go.AddComponent<BoxCollider2D>().Size = new Vector2(2f * platform, 2f);
            s.Add(go);
        }));
        world.LoadSceneNow(0);
        // This look makes the sense take in the narrow arena; if that scan outlived the reload, x
        // = 8 would still be void.
        Assert.Equal(Footing.Void, ArenaSense.Of(world).Below(new Vector2(8f, 1.5f)));

        platform = 10f;
        world.LoadSceneNow(0);

        Assert.Equal(Footing.Ground, ArenaSense.Of(world).Below(new Vector2(8f, 1.5f)));
        Assert.Equal(Footing.Void, ArenaSense.Of(world).Below(new Vector2(11f, 1.5f)));
    }

    /// <summary>
    /// A hazard that exposes a shape only while armed; a null shape means that there is nothing to
    /// avoid.
    /// </summary>
    private sealed class Mine : Behaviour, IArenaDanger
    {
        public bool Armed = true;
        public Collider2D? DangerShape => Armed ? GetComponent<Collider2D>() : null;
    }

    [Fact]
    public void ArmedHazard_IsADanger_UntilItIsSpent()
    {
        var arena = new LedgeArena(lava: false);
        var go = new GameObject("Mine");
        go.Transform.Position = new Vector3(3f, 0.2f, 0f);
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.6f, 0.4f);
        var mine = go.AddComponent<Mine>();
        arena.World.Spawn(go);

        Assert.Equal(Footing.Danger, arena.Sense.Below(new Vector2(3f, 1.5f)));
        // The box begins at 2.7, yet the distance must lie between 2 and 2.5, so a danger counts
        // from at least 0.2 before its side.
        Assert.InRange(arena.Sense.EdgeDistance(new Vector2(0f, 1.5f), 1f, 5f), 2f, 2.5f);
        // With the mine passed over, the next edge is the platform's at 6, beyond the range of 5.
        Assert.Equal(float.PositiveInfinity, arena.Sense.EdgeDistance(new Vector2(0f, 1.5f), 1f, 5f, lethalOnly: true));

        // Disarming only turns the shape to null; the object stays in place, and the next look has
        // to see the ground again without a step.
        mine.Armed = false;

        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(3f, 1.5f)));
    }
}
