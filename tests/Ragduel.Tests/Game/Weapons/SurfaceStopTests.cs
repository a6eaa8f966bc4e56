using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Weapons;

namespace Ragduel.Tests.Game.Weapons;

public class SurfaceStopTests
{
    /// <summary>A stream 4 units long from the origin along +y, drawn by one plume and four one-unit pieces.</summary>
    /// <remarks>The stream stands away from the world's origin, so a reading of its direction that forgets where it
    /// stands goes wrong.</remarks>
    private static readonly Vector2 Origin = new(6f, -3f);

    private static (World World, SurfaceStop Stop, Transform Plume, SpriteRenderer[] Pieces) Stream(float turn = 0f)
    {
        var world = TestWorlds.Create();
        ProjectLayers.Apply(world);
        var go = new GameObject("Flamme") { Layer = ProjectLayers.BlueWeapon };
        go.Transform.Position = new Vector3(Origin, 0f);
        go.Transform.Rotation = turn;
        var plume = new GameObject("Feu");
        plume.Transform.SetParent(go.Transform);
        var pieces = new SpriteRenderer[4];
        for (int i = 0; i < 4; i++)
        {
            var piece = new GameObject($"Eclair {i + 1}");
            piece.Transform.SetParent(go.Transform);
            pieces[i] = piece.AddComponent<SpriteRenderer>();
        }
        var stop = go.AddComponent<SurfaceStop>();
        stop.Length = 4f;
        stop.Drawings = new[] { plume.Transform };
        stop.Pieces = pieces;
        stop.PieceEnds = new[] { 1f, 2f, 3f, 4f };
        stop.Layer = ProjectLayers.BlueWeapon;
        world.Spawn(go);
        return (world, stop, plume.Transform, pieces);
    }

    private static void Wall(World world, Vector2 at, int layer, bool moving = false)
    {
        var wall = new GameObject("Mur") { Layer = layer, Tag = "sol" };
        wall.Transform.Position = new Vector3(Origin + at, 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(4f, 1f);
        if (moving) wall.AddComponent<Rigidbody2D>().GravityScale = 0f;
        world.Spawn(wall);
    }

    [Theory]
    [InlineData("open", 1f, 4)]
    [InlineData("floor", 0.35f, 1)] // the floor's face at 1.5: stopped between the samples at 1.2 and 1.6
    [InlineData("floor of the other side's layer", 1f, 4)] // scenery the weapon passes through does not stop it
    [InlineData("moving body", 1f, 4)] // only scenery stops it, not a fighter or a thrown thing
    public void TheStream_StopsAtTheFirstSceneryItMeets(string what, float reach, int piecesShown)
    {
        var (world, stop, plume, pieces) = Stream();
        if (what == "floor") Wall(world, new Vector2(0f, 2f), ProjectLayers.Ground);
        if (what == "floor of the other side's layer") Wall(world, new Vector2(0f, 2f), ProjectLayers.BlueWeapon);
        if (what == "moving body") Wall(world, new Vector2(0f, 2f), ProjectLayers.Ground, moving: true);
        world.StepFrame();
        Assert.Equal(reach, stop.Reach, 3);
        Assert.Equal(reach, plume.LocalScale.Y, 3);
        Assert.Equal(piecesShown, pieces.Count(p => p.Enabled));
    }

    [Fact]
    public void TheStream_FollowsItsObjectsTurn_AndGrowsBackOnceTheSceneryIsGone()
    {
        var (world, stop, _, _) = Stream(turn: 90f); // turned a quarter left: it runs along −x
        Wall(world, new Vector2(0f, 2f), ProjectLayers.Ground);
        world.StepFrame();
        Assert.Equal(1f, stop.Reach); // the floor above is out of its way
        var wall = new GameObject("Mur 2") { Layer = ProjectLayers.Ground };
        wall.Transform.Position = new Vector3(Origin + new Vector2(-3f, 0f), 0f);
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 4f);
        world.Spawn(wall);
        world.StepFrame();
        Assert.Equal(0.65f, stop.Reach, 3); // the wall's face at x −2.5: between the samples at 2.4 and 2.8
        wall.SetActive(false);
        world.StepFrame();
        Assert.Equal(1f, stop.Reach);
    }
}
