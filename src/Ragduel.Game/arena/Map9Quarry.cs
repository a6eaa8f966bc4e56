using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 9, "the quarry": a stone shelf at the edge of a pit, a mine near each end, and a ledge below each end with
/// crates piled on it. A fighter thrown onto a ledge can climb back over the crates, or break them.
/// </summary>
public sealed class Map9Quarry : ArenaDefinition
{
    public override int Map => 9;

    public override string Name => "QUARRY";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var cliff = new Color(0.7f, 0.62f, 0.55f, 1f);
        ArenaDecor.Hill(hills, -20f, 10f, 7f, cliff, 0);
        ArenaDecor.Hill(hills, 19f, 11f, 6f, cliff, 0);

        ArenaGround.Platform(map, "Carriere", new Vector2(0, 0), new Vector2(14f, 2f), ArenaLooks.Stone);
        ArenaDecor.Plinth(map, -2f, 6.5f, -6f, 4f, new Color(0.45f, 0.42f, 0.4f, 1f), new Color(0.35f, 0.33f, 0.31f, 1f), 1.5f, 1f);
        foreach (float side in new[] { -1f, 1f })
        {
            ArenaTraps.Mine(map, new Vector2(side * 6.5f, 0));
            ArenaGround.Platform(map, "Corniche", new Vector2(side * 11f, -3f), new Vector2(2.2f, 0.8f), ArenaLooks.Stone);
            ArenaTraps.Crate(map, new Vector2(side * 11.5f, -2f), 1f);
            ArenaTraps.Crate(map, new Vector2(side * 11.5f, -1f), 1f);
        }
        ArenaHazards.Abyss(map, -10f);
    }
}
