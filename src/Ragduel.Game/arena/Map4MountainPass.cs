using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 4, "the mountain pass": a meadow between two rivers with three glowing seeds. A seed that is touched raises
/// a mountain where it lies, lifting the fighters around it and changing the ground they fight on.
/// </summary>
public sealed class Map4MountainPass : ArenaDefinition
{
    public override int Map => 4;

    public override string Name => "MOUNTAIN PASS";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        ArenaDecor.Hill(hills, -18f, 12f, 11f, new Color(0.55f, 0.6f, 0.7f, 1f), 0);
        ArenaDecor.Hill(hills, 14f, 14f, 13f, new Color(0.55f, 0.6f, 0.7f, 1f), 0);
        ArenaDecor.Hill(hills, 0f, 10f, 5f, new Color(0.4f, 0.55f, 0.45f, 1f), 1);

        ArenaGround.Platform(map, "Pre", new Vector2(0, 0), new Vector2(13f, 2f), ArenaLooks.Grass);
        ArenaTraps.MountainSeed(map, new Vector2(0f, 0f), 2.6f, ArenaLooks.Stone);
        ArenaTraps.MountainSeed(map, new Vector2(-5.4f, 0f), 2f, ArenaLooks.Stone);
        ArenaTraps.MountainSeed(map, new Vector2(5.4f, 0f), 2f, ArenaLooks.Stone);
        var river = ArenaHazards.Pool(map, "Riviere", 0f, -4f, 90f, ArenaLooks.Water);
        ArenaHazards.Swirl(river, new Vector2(-16f, -0.4f), 4f, ArenaLooks.Water);
        ArenaHazards.Swirl(river, new Vector2(16f, -0.7f), 3f, ArenaLooks.Water);
    }
}
