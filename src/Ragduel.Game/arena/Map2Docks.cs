using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 2, "the harbour": a short wooden pier over the sea with a crate on each end and a mooring beyond. A crate
/// keeps a fighter on the pier until the weapons have broken it; then only the water is behind.
/// </summary>
public sealed class Map2Docks : ArenaDefinition
{
    public override int Map => 2;

    public override string Name => "DOCKS";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        ArenaDecor.Hill(hills, -30f, 12f, 1f, new Color(0.45f, 0.5f, 0.6f, 1f), 0);
        ArenaDecor.Hill(hills, 26f, 10f, 2f, new Color(0.45f, 0.5f, 0.6f, 1f), 0);
        LayDocks(map);

        ArenaGround.Platform(map, "Ponton", new Vector2(0, 0), new Vector2(13f, 0.8f), ArenaLooks.Wood);
        foreach (float x in new[] { -5f, -1.7f, 1.7f, 5f })
            ArenaGround.Wall(map, "Pilier", new Vector2(x, -4f), new Vector2(0.6f, 3.2f), ArenaLooks.Wood, 1);
        // A low crate on each end of the pier: a fighter backed against it is safe until it breaks, or until he is
        // thrown over it.
        ArenaTraps.Crate(map, new Vector2(-6.1f, 0.9f), 0.9f);
        ArenaTraps.Crate(map, new Vector2(6.1f, 0.9f), 0.9f);
        // A mooring of crates off each end, to be knocked onto or to jump back from.
        foreach (float side in new[] { -1f, 1f })
        {
            ArenaGround.Platform(map, "Amarre", new Vector2(side * 10.5f, -0.6f), new Vector2(3f, 0.6f), ArenaLooks.Wood);
            ArenaTraps.Crate(map, new Vector2(side * 11.3f, 0.6f), 1.2f);
        }
        var sea = ArenaHazards.Pool(map, "Mer", 0f, -3f, 90f, ArenaLooks.Water);
        ArenaHazards.Bubbles(sea, stackalloc float[] { -14f, -6f, 5f, 13f }, ArenaLooks.Water);
        ArenaHazards.Swirl(sea, new Vector2(-8f, -0.5f), 4f, ArenaLooks.Water);
        ArenaHazards.Swirl(sea, new Vector2(10f, -0.9f), 3f, ArenaLooks.Water);
    }

    // The docks across the water: a gantry crane over stacks of containers, and a cargo ship alongside.
    private static void LayDocks(Transform map)
    {
        var docks = ArenaSetPieces.Layer(map, "Quais", 35f);
        var boxes = new[] { new Color(0.75f, 0.3f, 0.25f, 1f), new Color(0.25f, 0.45f, 0.7f, 1f), new Color(0.85f, 0.65f, 0.2f, 1f), new Color(0.3f, 0.6f, 0.4f, 1f) };
        int k = 0;
        foreach (var (x, high) in new[] { (-16f, 3), (-12.6f, 2), (-9.2f, 3), (12f, 2), (15.4f, 3) })
            for (int i = 0; i < high; i++, k++)
                Decor(docks, "Conteneur", ShapeKind.Rectangle, new Vector2(x, -2.2f + i * 1.5f), new Vector2(3.2f, 1.4f), boxes[k % boxes.Length], Sorting.Far, 2);
        var crane = new Color(0.9f, 0.55f, 0.15f, 1f);
        foreach (float x in new[] { -18.5f, -6.5f })
            Decor(docks, "Pied", ShapeKind.Rectangle, new Vector2(x, 2.5f), new Vector2(0.5f, 10f), crane, Sorting.Far, 3);
        Decor(docks, "Portique", ShapeKind.Rectangle, new Vector2(-10f, 7.4f), new Vector2(20f, 0.6f), crane, Sorting.Far, 3);
        Decor(docks, "Cabine", ShapeKind.Rectangle, new Vector2(-9f, 6.6f), new Vector2(1.6f, 1f), new Color(0.3f, 0.3f, 0.35f, 1f), Sorting.Far, 4);
        Polygon(docks, "Cargo", new Vector2[] { new(5f, -2.6f), new(19f, -2.6f), new(20f, 0.4f), new(4.2f, 0.4f) }, new Color(0.22f, 0.25f, 0.32f, 1f), Sorting.Far, 1);
        Decor(docks, "Chateau", ShapeKind.Rectangle, new Vector2(17f, 1.6f), new Vector2(3f, 2.4f), new Color(0.9f, 0.9f, 0.88f, 1f), Sorting.Far, 1);
    }
}
