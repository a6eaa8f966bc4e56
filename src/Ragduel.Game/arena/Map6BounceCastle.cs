using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 6, "the sky ramparts": a stone rampart in the clouds with springy green blocks below each end and one
/// floating over the middle. A block flashes bright when something lands on it and throws it back up.
/// </summary>
public sealed class Map6BounceCastle : ArenaDefinition
{
    public override int Map => 6;

    public override string Name => "SKY RAMPARTS";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var keep = new Color(0.6f, 0.62f, 0.72f, 1f);
        ArenaDecor.Hill(hills, -20f, 4f, 9f, keep, 0, -12f);
        ArenaDecor.Hill(hills, 21f, 5f, 11f, keep, 0, -12f);
        LayCastle(map);

        var rampart = ArenaGround.Platform(map, "Rempart", new Vector2(0, 0), new Vector2(13f, 1.6f), ArenaLooks.Stone);
        ArenaDecor.Masonry(rampart.Transform, 13f, 4, new Color(0.38f, 0.38f, 0.36f, 1f), 4);
        ArenaTraps.FlashPad(map, new Vector2(-10f, -2.5f), new Vector2(3f, 0.8f));
        ArenaTraps.FlashPad(map, new Vector2(10f, -2.5f), new Vector2(3f, 0.8f));
        ArenaTraps.FlashPad(map, new Vector2(0f, 5f), new Vector2(3f, 0.5f), 0.5f);
        ArenaHazards.Abyss(map, -9f);
    }

    // The castle's towers rising from the clouds behind the rampart, pennants flying.
    private static void LayCastle(Transform map)
    {
        var castle = ArenaSetPieces.Layer(map, "Chateau");
        var stone = new Color(0.6f, 0.6f, 0.66f, 1f);
        var dark = new Color(0.3f, 0.3f, 0.36f, 1f);
        ArenaSetPieces.Keep(castle, -5.5f, -1.6f, 5.5f, 2.8f, stone, dark, new Color(0.3f, 0.5f, 1f, 1f));
        ArenaSetPieces.Keep(castle, 5.5f, -1.6f, 4.5f, 2.6f, stone, dark, new Color(1f, 0.35f, 0.3f, 1f));
        Decor(castle, "Courtine", ShapeKind.Rectangle, new Vector2(0, 1.2f), new Vector2(8.5f, 3.2f), new Color(0.54f, 0.54f, 0.6f, 1f), Sorting.Far, 1);
        for (int i = 0; i < 9; i += 2)
            Decor(castle, "Merlon", ShapeKind.Rectangle, new Vector2(-4f + i, 3.1f), new Vector2(0.9f, 0.6f), new Color(0.54f, 0.54f, 0.6f, 1f), Sorting.Far, 1);
    }
}
