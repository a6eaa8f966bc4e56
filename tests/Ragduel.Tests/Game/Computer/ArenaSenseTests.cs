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
    internal sealed class LedgeArena
    {
        public readonly PhysicsFixture Fixture = new(ProjectLayers.Build());
        public World World => Fixture.World;

        /// <param name="half">Half the platform's width.</param>
        public LedgeArena(bool lava = true, bool walls = false, float half = 6f)
        {
            Piece("Plateforme", new Vector2(0f, -1f), new Vector2(2f * half, 2f));
            if (lava) Piece("Lave", new Vector2(-half - 7f, -4f), new Vector2(14f, 2f)).AddComponent<endgame>();
            if (walls)
            {
                Piece("Mur Gauche", new Vector2(-half - 0.5f, 5f), new Vector2(1f, 10f));
                Piece("Mur Droit", new Vector2(half + 0.5f, 5f), new Vector2(1f, 10f));
            }
        }

        public GameObject Piece(string name, Vector2 centre, Vector2 size, RigidbodyType2D? body = null)
        {
            var go = new GameObject(name) { Layer = ProjectLayers.Ground };
            go.Transform.Position = new Vector3(centre, 0f);
            if (body is { } type) go.AddComponent<Rigidbody2D>().BodyType = type;
            go.AddComponent<BoxCollider2D>().Size = size;
            return World.Spawn(go);
        }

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

        arena.Sense.Below(new Vector2(1f, 3f), out float platform);
        arena.Sense.Below(new Vector2(-10f, 3f), out float lava);

        Assert.InRange(platform, -0.15f, 0.05f);
        Assert.InRange(lava, -3.15f, -2.95f);
    }

    [Fact]
    public void Below_FarAboveTheGround_IsTheVoid()
    {
        var arena = new LedgeArena();

        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(0f, ArenaSense.Depth - 1f)));
        Assert.Equal(Footing.Void, arena.Sense.Below(new Vector2(0f, ArenaSense.Depth + 1f)));
    }

    [Theory]
    [InlineData(0f, 1f, 6f)]
    [InlineData(0f, -1f, 6f)]
    [InlineData(4f, 1f, 2f)]
    [InlineData(-5f, -1f, 1f)]
    public void EdgeDistance_IsHowFarTheGroundGoesOn(float from, float way, float expected)
    {
        var arena = new LedgeArena();

        float distance = arena.Sense.EdgeDistance(new Vector2(from, 1.5f), way, 8f);

        Assert.InRange(distance, expected, expected + ArenaSense.ColumnWidth + 0.01f);
    }

    [Fact]
    public void EdgeDistance_BeyondTheRangeOrBehindAWall_IsInfinite()
    {
        Assert.Equal(float.PositiveInfinity, new LedgeArena().Sense.EdgeDistance(new Vector2(0f, 1.5f), 1f, 4f));
        Assert.Equal(float.PositiveInfinity, new LedgeArena(walls: true).Sense.EdgeDistance(new Vector2(0f, 1.5f), 1f, 12f));
    }

    [Fact]
    public void Sense_SeesAMovingPlatformWhereItIsNow()
    {
        var arena = new LedgeArena(lava: false);
        var ride = arena.Piece("Navette", new Vector2(10f, -1f), new Vector2(3f, 1f), RigidbodyType2D.Kinematic);
        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(10f, 1f)));

        ride.Transform.Position = new Vector3(20f, -1f, 0f);

        Assert.Equal(Footing.Void, arena.Sense.Below(new Vector2(10f, 1f)));
        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(20f, 1f)));
    }

    [Fact]
    public void Sense_ScansAgainAfterAWhile_SoScenerySwitchedOffIsNoFooting()
    {
        var arena = new LedgeArena(lava: false);
        var slab = arena.Piece("Dalle", new Vector2(10f, -1f), new Vector2(3f, 1f));
        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(10f, 1f)));

        slab.SetActive(false);
        for (int i = 0; i < ArenaSense.RescanSteps; i++) arena.World.StepFrame();

        Assert.Equal(Footing.Void, arena.Sense.Below(new Vector2(10f, 1f)));
    }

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
        Assert.InRange(arena.Sense.EdgeDistance(new Vector2(0f, 1.5f), 1f, 5f), 2f, 2.6f);
        Assert.Equal(float.PositiveInfinity, arena.Sense.EdgeDistance(new Vector2(0f, 1.5f), 1f, 5f, lethalOnly: true));

        mine.Armed = false;

        Assert.Equal(Footing.Ground, arena.Sense.Below(new Vector2(3f, 1.5f)));
    }
}
