/*
 * Builds the meadow arena under the transform handed to Lay: distant hills, the scenery of
 * LayBanks, then the banks, log, peels and pond. The two halves mirror each other around x = 0, so
 * a change to one bank usually needs its twin. LayBanks takes its positions from literals that
 * match the banks' extents, 2 to 10 on each side, and does not follow them if they move.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 26, "the meadow": two grassy banks over a pond, a log floating back and forth between them and a mound on
/// each bank; someone has left banana peels about. Whoever falls in the pond loses.
/// </summary>
public sealed class Map26Meadow : ArenaDefinition
{
    public const float PondTop = -2.5f;

    private static readonly SlabLook Turf = new(new Color(0.45f, 0.32f, 0.2f, 1f), new Color(0.35f, 0.7f, 0.25f, 1f), new Color(0.25f, 0.17f, 0.1f, 1f)) { TopDepth = 0.45f };
    private static readonly SlabLook Log = new(new Color(0.5f, 0.34f, 0.2f, 1f), new Color(0.62f, 0.45f, 0.28f, 1f), new Color(0.3f, 0.2f, 0.1f, 1f)) { Corner = 0.3f };
    private static readonly PoolLook Pond = new(new Color(0.2f, 0.45f, 0.75f, 1f), new Color(0.6f, 0.85f, 1f, 1f), new Color(0.35f, 0.65f, 0.9f, 1f));

    public override int Map => 26;

    public override string Name => "MEADOW";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        ArenaDecor.Hill(hills, -20f, 18f, 6f, new Color(0.35f, 0.6f, 0.3f, 1f), 0);
        ArenaDecor.Hill(hills, 18f, 16f, 5f, new Color(0.3f, 0.55f, 0.25f, 1f), 0);
        LayBanks(map);

        ArenaGround.Platform(map, "Rive Gauche", new Vector2(-6f, 0), new Vector2(8f, 2f), Turf);
        ArenaGround.Platform(map, "Rive Droite", new Vector2(6f, 0), new Vector2(8f, 2f), Turf);
        // Slope ends are given from left to right, so this one climbs towards the middle and its
        // twin descends away from it.
        ArenaGround.Slope(map, "Butte Gauche", new Vector2(-8.5f, 0), new Vector2(-7f, 0.8f), 0.8f, Turf);
        ArenaGround.Slope(map, "Butte Droite", new Vector2(7f, 0.8f), new Vector2(8.5f, 0), 0.8f, Turf);
        // The log's centre travels from x = -1.5 to 1.5. Being 3 wide, it reaches 1 past a bank's
        // edge at either end of the trip and leaves 2 of the 4 wide gap open on the other side.
        ArenaRides.Glider(map, "Rondin", new Vector2(-1.5f, -0.4f), new Vector2(3f, 0.7f), Log, new Vector2(3f, 0), 300);

        ArenaLooseProps.BananaPeel(map, new Vector2(-3f, 0));
        ArenaLooseProps.BananaPeel(map, new Vector2(3f, 0));

        var pond = ArenaHazards.Pool(map, "Etang", 0f, PondTop, 80f, Pond);
        ArenaHazards.Swirl(pond, new Vector2(-5f, 0.2f), 3f, Pond);
        ArenaHazards.Swirl(pond, new Vector2(6f, -0.3f), 2.5f, Pond);
    }

    // Round trees and a fence along the banks, flowers in the grass and reeds at the pond's edge.
    private static void LayBanks(Transform map)
    {
        var banks = ArenaSetPieces.Layer(map, "Berges");
        var trunk = new Color(0.4f, 0.28f, 0.16f, 1f);
        var leaves = new[] { new Color(0.25f, 0.55f, 0.22f, 1f), new Color(0.32f, 0.62f, 0.26f, 1f) };
        foreach (var (x, h) in new[] { (-8.5f, 4.6f), (8.8f, 4f), (-15f, 5.5f), (15.5f, 5f) })
        {
            // Tree parts are fractions of the height h. The trunk ends at 0.7 h while the foliage
            // starts at 0.55 h, so they overlap: for h = 4.6, 3.22 against 2.53.
            Decor(banks, "Tronc", ShapeKind.Rectangle, new Vector2(x, h * 0.35f), new Vector2(0.5f, h * 0.7f), trunk, Sorting.Far, 2);
            Decor(banks, "Feuillage", ShapeKind.Circle, new Vector2(x, h * 0.85f), new Vector2(h * 0.7f, h * 0.6f), leaves[0], Sorting.Far, 3);
            Decor(banks, "Feuillage", ShapeKind.Circle, new Vector2(x + h * 0.18f, h * 0.95f), new Vector2(h * 0.45f, h * 0.4f), leaves[1], Sorting.Far, 4);
        }
        var rail = new Color(0.6f, 0.45f, 0.3f, 1f);
        foreach (float side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 4; i++)
                Decor(banks, "Piquet", ShapeKind.Rectangle, new Vector2(side * (3.2f + i * 1.5f), 0.6f), new Vector2(0.16f, 1.2f), rail, Sorting.Far, 5);
            // The rail is centred on its four posts, which stand at 3.2, 4.7, 6.2 and 7.7, and
            // runs slightly past the outer two.
            Decor(banks, "Lisse", ShapeKind.Rectangle, new Vector2(side * 5.45f, 0.95f), new Vector2(4.8f, 0.12f), rail, Sorting.Far, 5);
        }
        var petals = new[] { new Color(1f, 0.9f, 0.3f, 1f), new Color(1f, 0.5f, 0.7f, 1f), new Color(1f, 1f, 1f, 1f) };
        for (int i = 0; i < 12; i++)
        {
            // The first six flowers go on the left bank, from x = -9.4 to -2.9, and the other six
            // on the right, from 2.4 to 8.9. As six is a multiple of three, each bank gets every
            // petal colour twice.
            float x = (i < 6 ? -9.4f : 2.4f) + (i % 6) * 1.3f;
            Decor(banks, "Fleur", ShapeKind.Circle, new Vector2(x, 0.18f + 0.1f * (i % 2)), new Vector2(0.32f, 0.32f), petals[i % 3], Sorting.Arena, 6);
        }
    }
}
