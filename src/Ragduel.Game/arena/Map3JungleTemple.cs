using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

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
        LayTemple(map);

        ArenaGround.Platform(map, "Autel", new Vector2(0, 0), new Vector2(12f, 2f), ArenaLooks.MossyStone);
        ArenaGround.Platform(map, "Terrasse Gauche", new Vector2(-14.5f, 1f), new Vector2(6f, 3f), ArenaLooks.MossyStone);
        ArenaGround.Platform(map, "Terrasse Droite", new Vector2(14.5f, 1f), new Vector2(6f, 3f), ArenaLooks.MossyStone);
        foreach (float x in new[] { -9.5f, -7.3f, 7.3f, 9.5f })
            ArenaTraps.FallingBlock(map, new Vector2(x, x is < -9f or > 9f ? 0.5f : 0f), new Vector2(1.5f, 0.7f), ArenaLooks.MossyStone);
        ArenaHazards.Spikes(map, 0f, -5f, 60f, new Color(0.7f, 0.7f, 0.65f, 1f), new Color(0.1f, 0.15f, 0.08f, 1f));
    }

    // The temple's front behind the altar, its columns holding a lintel and a pediment, and vines hanging over it all.
    private static void LayTemple(Transform map)
    {
        var temple = ArenaSetPieces.Layer(map, "Temple");
        var stone = new Color(0.46f, 0.5f, 0.4f, 1f);
        var shade = new Color(0.34f, 0.38f, 0.3f, 1f);
        foreach (float x in new[] { -4.5f, -1.5f, 1.5f, 4.5f }) ArenaSetPieces.Column(temple, x, 0f, 6.4f, 1.1f, stone, shade);
        Decor(temple, "Linteau", ShapeKind.Rectangle, new Vector2(0, 7f), new Vector2(11.5f, 0.8f), stone, Sorting.Far, 4);
        Polygon(temple, "Fronton", new Vector2[] { new(-6f, 7.4f), new(6f, 7.4f), new(0f, 9.6f) }, shade, Sorting.Far, 4);
        // The terraces' ruined columns.
        foreach (float x in new[] { -15.5f, -13.2f, 13.2f, 15.5f }) ArenaSetPieces.Column(temple, x, 1f, x is < -15f or > 15f ? 4.2f : 5.6f, 0.9f, stone, shade);

        var stem = new Color(0.18f, 0.35f, 0.12f, 1f);
        var leaf = new Color(0.3f, 0.6f, 0.2f, 1f);
        foreach (var (x, length) in new[] { (-17f, 5f), (-11f, 3.2f), (-5.2f, 2.2f), (3f, 3f), (6.4f, 1.6f), (10.5f, 4.2f), (16.5f, 3.6f) })
            ArenaSetPieces.Vine(temple, new Vector2(x, x is > -6f and < 7f ? 9.2f : 12.5f), length, stem, leaf);
    }
}
