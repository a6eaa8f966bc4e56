/*
 * Builds the laboratory arena under the transform handed to Lay, starting with the wall behind the
 * benches and ending with the acid and its light. LayWall draws a tile grid and two cabinets, and
 * calls Flask for each vessel on their shelves; none of that scenery is kept or returned. Acid
 * effects are attached to the pool object, so the pool has to be laid before them.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 25, "the laboratory": benches at three heights over a tank of acid, flickering lasers between them, a lift in
/// the middle and unstable flasks dropping from the ceiling that burst where they land. Whoever touches the acid loses.
/// </summary>
public sealed class Map25Laboratory : ArenaDefinition
{
    public const float AcidTop = -3.5f;

    private static readonly SlabLook Bench = new(new Color(0.85f, 0.88f, 0.92f, 1f), new Color(0.5f, 0.95f, 0.95f, 1f), new Color(0.35f, 0.3f, 0.5f, 1f)) { TopDepth = 0.14f, Corner = 0.08f };
    private static readonly Color Laser = new(1f, 0.2f, 0.4f, 0.6f);

    public override int Map => 25;

    public override string Name => "LABORATORY";

    protected override void Lay(Transform map)
    {
        LayWall(map);
        ArenaGround.Platform(map, "Paillasse Gauche", new Vector2(-5.5f, 0), new Vector2(8f, 0.8f), Bench);
        ArenaGround.Platform(map, "Paillasse Droite", new Vector2(5.5f, 0), new Vector2(8f, 0.8f), Bench);
        ArenaGround.Platform(map, "Etagere Gauche", new Vector2(-12.5f, 3f), new Vector2(4f, 0.5f), Bench);
        ArenaGround.Platform(map, "Etagere Droite", new Vector2(12.5f, 3f), new Vector2(4f, 0.5f), Bench);
        ArenaGround.Platform(map, "Hotte", new Vector2(0, 6.5f), new Vector2(5f, 0.5f), Bench);
        // The lift is 2.6 wide in the 3 wide gap between the benches, whose inner ends are at x =
        // -1.5 and 1.5, leaving 0.2 on each side. Widening it or the benches closes that gap.
        ArenaRides.Shuttle(map, "Monte-charge", new Vector2(0, -1f), new Vector2(2.6f, 0.4f), Bench, new Vector2(0, 2.5f), 120, 40);

        // The shelves span 10.5 to 14.5 on each side, so each beam stands 0.3 inside a shelf's
        // end. Move these with the shelves.
        foreach (float x in new[] { -14.2f, -10.8f, 10.8f, 14.2f }) ArenaLooseProps.Beam(map, new Vector2(x, 3f), 7f, Laser);
        ArenaLooseProps.BallDrop(map, "Fioles", new Vector2(0, 13f), 22f, 160, 0.45f, new Color(0.95f, 0.4f, 0.9f, 1f), violet: false);

        var acid = ArenaHazards.Pool(map, "Acide", 0f, AcidTop, 80f, ArenaLooks.Acid);
        ArenaHazards.Bubbles(acid, stackalloc float[] { -14f, -12f, -9f, -7f, -4f, -1.5f, 1f, 3f, 6f, 8.5f, 11f, 13f }, ArenaLooks.Acid);
        // Swirls are placed relative to the pool, hence a y near 0 although the acid's surface is
        // at -3.5.
        ArenaHazards.Swirl(acid, new Vector2(-10f, 0.3f), 4f, ArenaLooks.Acid);
        ArenaHazards.Swirl(acid, new Vector2(7f, -0.2f), 5f, ArenaLooks.Acid);
        ArenaHazards.Swirl(acid, new Vector2(-1f, -0.8f), 3f, ArenaLooks.Acid);
        // The tank lights the room.
        ArenaDecor.Glow(map, "Lueur", AcidTop, AcidTop + 5f, 90f, new Color(0.6f, 1f, 0.2f, 0.4f));
    }

    // The room behind the benches: a tiled wall, a row of cabinets with flasks on their shelves and the hood's duct.
    private static void LayWall(Transform map)
    {
        var wall = Child(map, "Mur", Vector2.Zero, 30f).Transform;
        var tile = new Color(0.55f, 0.75f, 0.85f, 0.18f);
        // Thirteen upright joints, 3 apart from x = -18 to 18, each reach from y = -6 to 16; the
        // eight level ones below run from y = -6 to 15 at the same spacing, which makes square
        // tiles.
        for (int i = -6; i <= 6; i++) Decor(wall, "Joint", ShapeKind.Rectangle, new Vector2(i * 3f, 5f), new Vector2(0.06f, 22f), tile, Sorting.Far, 1);
        for (int j = -2; j <= 5; j++) Decor(wall, "Joint", ShapeKind.Rectangle, new Vector2(0, j * 3f), new Vector2(40f, 0.06f), tile, Sorting.Far, 1);
        Decor(wall, "Conduit", ShapeKind.Rectangle, new Vector2(0, 11f), new Vector2(2.2f, 8f), new Color(0.7f, 0.72f, 0.78f, 1f), Sorting.Far, 2);

        var cabinet = new Color(0.25f, 0.3f, 0.45f, 1f);
        var liquids = new[] { new Color(1f, 0.35f, 0.6f, 1f), new Color(0.35f, 0.9f, 1f, 1f), new Color(0.8f, 1f, 0.25f, 1f), new Color(1f, 0.7f, 0.2f, 1f) };
        foreach (float x in new[] { -7.5f, 7.5f })
        {
            Decor(wall, "Armoire", ShapeKind.RoundedRectangle, new Vector2(x, 4.3f), new Vector2(6f, 4.6f), cabinet, Sorting.Far, 2);
            for (int shelf = 0; shelf < 2; shelf++)
            {
                // The shelves come at y 2.7 and 4.8, inside a cabinet that spans 2 to 6.6.
                float y = 2.7f + shelf * 2.1f;
                Decor(wall, "Planche", ShapeKind.Rectangle, new Vector2(x, y), new Vector2(5.6f, 0.12f), new Color(0.6f, 0.62f, 0.7f, 1f), Sorting.Far, 3);
                // The 0.06 is half the board's thickness and stands the flask on its top. Adding
                // the shelf number swaps the sizes 0.55 and 0.7 between shelves, and shifting the
                // colours by two gives 0, 1, 2, 3 below and 2, 3, 0, 1 above, so no flask matches
                // the one over it. The 4 must equal the number of liquids.
                for (int k = 0; k < 4; k++) Flask(wall, new Vector2(x - 2f + k * 1.35f, y + 0.06f), 0.55f + 0.15f * ((k + shelf) % 2), liquids[(k + shelf * 2) % 4]);
            }
        }
    }

    // A round-bottomed flask standing on foot: a glass bulb part filled, and its neck.
    private static void Flask(Transform wall, Vector2 foot, float size, Color liquid)
    {
        var glass = new Color(0.85f, 0.95f, 1f, 0.55f);
        // Everything scales with size from the foot up: the bulb spans 0 to 1 times size, and the
        // neck 0.85 to 1.55, so it sinks into the bulb with no gap.
        Decor(wall, "Col", ShapeKind.Rectangle, foot + new Vector2(0, size * 1.2f), new Vector2(size * 0.3f, size * 0.7f), glass, Sorting.Far, 4);
        Decor(wall, "Ballon", ShapeKind.Circle, foot + new Vector2(0, size * 0.5f), new Vector2(size, size), glass, Sorting.Far, 4);
        Decor(wall, "Liquide", ShapeKind.Circle, foot + new Vector2(0, size * 0.4f), new Vector2(size * 0.75f, size * 0.75f), liquid, Sorting.Far, 5);
    }
}
