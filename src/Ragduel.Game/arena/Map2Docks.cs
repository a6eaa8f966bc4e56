using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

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
}
