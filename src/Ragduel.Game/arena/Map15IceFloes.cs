/*
 * Builds one arena from fixed coordinates: a backdrop of hills, icebergs and penguins, then the
 * ice to fight on, then the water below it. Lay does the whole job in one pass and hands the far
 * scenery to LayArctic; the class keeps no state of its own, and what it makes is hung under the
 * map transform it is given.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 15, "the ice floes": an ice shelf that slopes down at both ends into icy water, a floe beyond each end. No props: the slopes
/// carry a fighter who is knocked down them toward the water.
/// </summary>
public sealed class Map15IceFloes : ArenaDefinition
{
    public override int Map => 15;

    public override string Name => "ICE FLOES";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        ArenaDecor.Hill(hills, -20f, 10f, 6f, new Color(0.85f, 0.92f, 1f, 1f), 0);
        ArenaDecor.Hill(hills, 16f, 12f, 8f, new Color(0.85f, 0.92f, 1f, 1f), 0);
        LayArctic(map);

        ArenaGround.Platform(map, "Banquise", new Vector2(0, 0), new Vector2(12f, 2f), ArenaLooks.Ice);
        // Each slope's upper end must meet the shelf's edge: the shelf is 12 wide about x = 0, so
        // it ends at -6 and 6. Change its width and these points must move too.
        ArenaGround.Slope(map, "Pente Gauche", new Vector2(-9f, -1.5f), new Vector2(-6f, 0f), 1.2f, ArenaLooks.Ice);
        ArenaGround.Slope(map, "Pente Droite", new Vector2(6f, 0f), new Vector2(9f, -1.5f), 1.2f, ArenaLooks.Ice);
        // A floe 2.2 wide centred on 12.5 starts at x = 11.4, which leaves a gap of 2.4 from the
        // slope's foot at 9.
        ArenaGround.Platform(map, "Floe Gauche", new Vector2(-12.5f, -3.2f), new Vector2(2.2f, 0.6f), ArenaLooks.Ice);
        ArenaGround.Platform(map, "Floe Droit", new Vector2(12.5f, -3.2f), new Vector2(2.2f, 0.6f), ArenaLooks.Ice);
        var sea = ArenaHazards.Pool(map, "Eau Glacee", 0f, -4f, 90f, ArenaLooks.IceWater);
        ArenaHazards.Swirl(sea, new Vector2(-6f, -0.4f), 4f, ArenaLooks.IceWater);
        ArenaHazards.Swirl(sea, new Vector2(8f, -0.8f), 3f, ArenaLooks.IceWater);
    }

    // Icebergs out at sea with their blue shadow sides, and penguins watching from the shelf.
    private static void LayArctic(Transform map)
    {
        var sea = ArenaSetPieces.Layer(map, "Icebergs", 30f);
        var ice = new Color(0.92f, 0.97f, 1f, 1f);
        var shade = new Color(0.65f, 0.8f, 0.95f, 1f);
        // Here w is half the width at the base, and h the height of the right shoulder above the
        // base at -4, the water's level.
        foreach (var (x, w, h) in new[] { (-15f, 3.5f, 5f), (11f, 2.6f, 3.6f), (18f, 2f, 2.4f) })
        {
            // With x = -15, w = 3.5 and h = 5, the base runs from -18.5 to -11.5 and the peak
            // stands at (-15.7, 1.5).
            Polygon(sea, "Iceberg", new Vector2[] { new(x - w, -4f), new(x + w, -4f), new(x + w * 0.5f, -4f + h), new(x - w * 0.2f, -4f + h * 1.1f), new(x - w * 0.7f, -4f + h * 0.6f) }, ice, Sorting.Far, 2);
            // Shares the iceberg's lower right corner and right shoulder, so both must change
            // together.
            Polygon(sea, "Ombre", new Vector2[] { new(x + w * 0.1f, -4f), new(x + w, -4f), new(x + w * 0.5f, -4f + h) }, shade, Sorting.Far, 3);
        }
        var black = new Color(0.12f, 0.12f, 0.16f, 1f);
        var white = new Color(0.95f, 0.95f, 0.95f, 1f);
        foreach (float x in new[] { -4.6f, -3.9f, 4.4f })
        {
            Decor(sea, "Manchot", ShapeKind.Capsule, new Vector2(x, 0.5f), new Vector2(0.55f, 1f), black, Sorting.Far, 4);
            // Belly and beak sit right of the body's centre, so the penguin faces right; order 5
            // draws them over the body's 4.
            Decor(sea, "Ventre", ShapeKind.Capsule, new Vector2(x + 0.06f, 0.42f), new Vector2(0.32f, 0.7f), white, Sorting.Far, 5);
            Decor(sea, "Bec", ShapeKind.Circle, new Vector2(x + 0.26f, 0.82f), new Vector2(0.16f, 0.1f), new Color(1f, 0.7f, 0.2f, 1f), Sorting.Far, 5);
        }
    }
}
