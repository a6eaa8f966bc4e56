using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 3, "the jungle temple": a mossy altar between two terraces, joined by loose stepping stones over a pit of
/// spikes. A stone that is stepped on crumbles away, so each way across can be taken only once.
/// </summary>
public sealed class Map3JungleTemple : ArenaDefinition
{
    public override int Map => 3;

    public override string Name => "JUNGLE TEMPLE";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var canopy = new Color(0.12f, 0.35f, 0.15f, 1f);
        ArenaDecor.Hill(hills, -20f, 12f, 8f, canopy, 0);
        ArenaDecor.Hill(hills, 0f, 10f, 6f, canopy, 0);
        ArenaDecor.Hill(hills, 22f, 13f, 9f, canopy, 0);

        ArenaGround.Platform(map, "Autel", new Vector2(0, 0), new Vector2(12f, 2f), ArenaLooks.MossyStone);
        ArenaGround.Platform(map, "Terrasse Gauche", new Vector2(-14.5f, 1f), new Vector2(6f, 3f), ArenaLooks.MossyStone);
        ArenaGround.Platform(map, "Terrasse Droite", new Vector2(14.5f, 1f), new Vector2(6f, 3f), ArenaLooks.MossyStone);
        foreach (float x in new[] { -9.5f, -7.3f, 7.3f, 9.5f })
            ArenaTraps.FallingBlock(map, new Vector2(x, x is < -9f or > 9f ? 0.5f : 0f), new Vector2(1.5f, 0.7f), ArenaLooks.MossyStone);
        ArenaHazards.Spikes(map, 0f, -5f, 60f, new Color(0.7f, 0.7f, 0.65f, 1f), new Color(0.1f, 0.15f, 0.08f, 1f));
    }
}
