using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 11, "the crystal cave": a crystal floor over a bed of spikes, with springy green blocks below its ends and one
/// hanging above the middle: a fighter thrown onto a block flashes it and bounces back into the fight, or over it.
/// </summary>
public sealed class Map11CrystalCave : ArenaDefinition
{
    public override int Map => 11;

    public override string Name => "CRYSTAL CAVE";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var shards = new Color(0.55f, 0.2f, 0.45f, 1f);
        ArenaDecor.Hill(hills, -18f, 3f, 9f, shards, 0);
        ArenaDecor.Hill(hills, -12f, 2f, 5f, shards, 0);
        ArenaDecor.Hill(hills, 14f, 3f, 10f, shards, 0);
        ArenaDecor.Hill(hills, 20f, 2f, 6f, shards, 0);
        LayCave(map);

        ArenaGround.Platform(map, "Sol Cristal", new Vector2(0, 0), new Vector2(12f, 1.5f), ArenaLooks.Crystal);
        ArenaTraps.FlashPad(map, new Vector2(-8.8f, -1.8f), new Vector2(2.4f, 0.8f));
        ArenaTraps.FlashPad(map, new Vector2(8.8f, -1.8f), new Vector2(2.4f, 0.8f));
        ArenaTraps.FlashPad(map, new Vector2(0f, 4.5f), new Vector2(4f, 0.5f), 0.4f);
        ArenaGround.Platform(map, "Corniche Gauche", new Vector2(-13f, 1f), new Vector2(3f, 0.6f), ArenaLooks.Crystal);
        ArenaGround.Platform(map, "Corniche Droite", new Vector2(13f, 1f), new Vector2(3f, 0.6f), ArenaLooks.Crystal);
        ArenaHazards.Spikes(map, 0f, -5f, 60f, new Color(0.95f, 0.7f, 0.95f, 1f), new Color(0.2f, 0.05f, 0.2f, 1f));
    }

    // The cave's roof with its stalactites, and clusters of crystal growing behind the floor and the ledges.
    private static void LayCave(Transform map)
    {
        var cave = ArenaSetPieces.Layer(map, "Grotte");
        ArenaSetPieces.CaveRoof(cave, 9.6f, 90f, new Color(0.22f, 0.08f, 0.22f, 1f), new Color(0.85f, 0.5f, 0.9f, 1f));
        var body = new Color(0.7f, 0.3f, 0.78f, 1f);
        var light = new Color(0.95f, 0.72f, 1f, 1f);
        ArenaSetPieces.Crystals(cave, new Vector2(-4.5f, -0.4f), 2.6f, body, light);
        ArenaSetPieces.Crystals(cave, new Vector2(4.8f, -0.4f), 3.2f, body, light);
        ArenaSetPieces.Crystals(cave, new Vector2(-13f, 0.6f), 1.8f, body, light);
        ArenaSetPieces.Crystals(cave, new Vector2(13.2f, 0.6f), 2.1f, body, light);
        ArenaSetPieces.Crystals(cave, new Vector2(-18f, 4f), 2.4f, body, light);
        ArenaSetPieces.Crystals(cave, new Vector2(18.5f, 3f), 2f, body, light);
    }
}
