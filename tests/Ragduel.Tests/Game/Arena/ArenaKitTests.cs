/*
 * Checks the arena building pieces by their physics rather than their drawing: each is laid under
 * a root, brought into a world, then probed with points just inside and just outside its collider.
 * Slopes are probed along their length. The other pieces go through one table whose name column
 * picks the builder in Lay and whose remaining columns give the expected edges, tag, lethality,
 * trigger state and sprite.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Tests.Game.Arena;

public class ArenaKitTests
{
    private static readonly SlabLook Look = new(Color.White, Color.White, Color.Black);
    private static readonly PoolLook Liquid = new(Color.White, Color.White, Color.White);

    /// <summary>Lays one piece under a root and brings it to life.</summary>
    private static GameObject Live(Func<Transform, GameObject> lay)
    {
        // The piece is laid before the root is spawned, so it enters the world as the root's
        // child; the piece itself is returned for probing.
        var root = new GameObject("arena");
        var piece = lay(root.Transform);
        TestWorlds.Create().Spawn(root);
        return piece;
    }

    private static bool Inside(GameObject piece, float x, float y) => piece.GetComponent<Collider2D>()!.OverlapPoint(new Vector2(x, y));

    [Theory]
    [InlineData(-4f, 0f, 4f, 2f)]   // rising to the right
    [InlineData(4f, 2f, -4f, 0f)]   // the same slope given from its right end
    [InlineData(-4f, 3f, 4f, -1f)]  // falling to the right
    [InlineData(-3f, 1f, 3f, 1f)]   // flat
    public void Slope_HasItsWalkingSurfaceThroughBothEnds_AndItsDepthBelow(float x1, float y1, float x2, float y2)
    {
        var from = new Vector2(x1, y1);
        var to = new Vector2(x2, y2);
        var slope = Live(root => ArenaGround.Slope(root, "Pente", from, to, 1f, Look));
        // The samples stop short of 0 and 1, keeping the probes away from the slab's end edges.
        foreach (float t in new[] { 0.05f, 0.5f, 0.95f })
        {
            var on = Vector2.Lerp(from, to, t);
            Assert.True(Inside(slope, on.X, on.Y - 0.05f), $"just under the surface at {on}");
            Assert.False(Inside(slope, on.X, on.Y + 0.05f), $"just over the surface at {on}");
        }
        var middle = (from + to) / 2f;
        // The slab is 1 deep. Even measured at right angles to the steepest case, which drops 4
        // over 8, that reaches only about 1.12 straight down, so 1.2 is below it.
        Assert.False(Inside(slope, middle.X, middle.Y - 1.2f), "deeper than the slab");
        Assert.Equal(ArenaGround.GroundTag, slope.Tag);
        Assert.Equal(ProjectLayers.Ground, slope.Layer);
    }

    public static TheoryData<string, float, float, string, bool, bool, bool> Pieces() => new()
    {
        // piece, its top (surface) y and bottom y at x = 1, tag, lethal, open to overlaps, drawn
        { "platform", 2f, 1f, "sol", false, false, true },
        { "wall", 3f, -1f, "mur", false, false, true },
        { "bouncy", 2f, 1.5f, "rebond", false, false, true },
        { "pool", -3f, -5f, "Untagged", true, false, true },
        { "strip", 0.5f, -0.5f, "Untagged", true, false, false },
        { "kill zone", 0.5f, -0.5f, "Untagged", true, true, false },
    };

    /// <summary>
    /// The vector means something different per piece: for the platform and bouncy it is the top
    /// centre (y 2, height 1, so 2 to 1), for the wall the foot (-1 to 3), for strip and kill zone
    /// the middle (0.5 to -0.5). An unlisted name falls through to the kill zone.
    /// </summary>
    private static GameObject Lay(string piece, Transform root) => piece switch
    {
        "platform" => ArenaGround.Platform(root, piece, new Vector2(1, 2), new Vector2(4, 1), Look),
        "wall" => ArenaGround.Wall(root, piece, new Vector2(1, -1), new Vector2(1, 4), Look),
        "bouncy" => ArenaGround.Bouncy(root, piece, new Vector2(1, 2), new Vector2(3, 0.5f), Look),
        "pool" => ArenaHazards.Pool(root, piece, 1f, -3f, 10f, Liquid),
        "strip" => ArenaHazards.LethalStrip(root, piece, new Vector2(1, 0), new Vector2(5, 1)),
        _ => ArenaHazards.KillZone(root, piece, new Vector2(1, 0), new Vector2(5, 1)),
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Piece_IsSolidBetweenItsSurfaceAndItsBottom_OnTheGroundLayer_WithItsTagAndLethality(
        string name, float top, float bottom, string tag, bool lethal, bool open, bool drawn)
    {
        // All the pieces are laid around x = 1, so one column of probes, 0.05 either side of each
        // edge, serves the whole table.
        var piece = Live(root => Lay(name, root));
        Assert.True(Inside(piece, 1f, top - 0.05f));
        Assert.False(Inside(piece, 1f, top + 0.05f));
        Assert.True(Inside(piece, 1f, bottom + 0.05f));
        Assert.False(Inside(piece, 1f, bottom - 0.05f));
        Assert.Equal(tag, piece.Tag);
        Assert.Equal(ProjectLayers.Ground, piece.Layer);
        Assert.Equal(lethal, piece.GetComponent<endgame>() is not null);
        Assert.Equal(open, piece.GetComponent<Collider2D>()!.IsTrigger);
        Assert.Equal(drawn, piece.GetComponent<SpriteRenderer>() is not null);
    }
}
