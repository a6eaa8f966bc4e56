using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 23, "the sky islands": a grassy island afloat over nothing, a knoll rising from its middle under a ruined
/// arch, two islets bobbing at its sides and a raft gliding across above; far islands drift behind. Whoever falls off the islands falls out of the sky and loses.
/// </summary>
public sealed class Map23SkyIslands : ArenaDefinition
{
    public const float VoidY = -13f;

    private static readonly SlabLook Grass = new(new Color(0.45f, 0.35f, 0.3f, 1f), new Color(0.3f, 0.7f, 0.45f, 1f), new Color(0.25f, 0.18f, 0.15f, 1f)) { TopDepth = 0.4f };
    private static readonly SlabLook Raft = new(new Color(0.6f, 0.5f, 0.35f, 1f), new Color(0.7f, 0.6f, 0.45f, 1f), new Color(0.35f, 0.28f, 0.18f, 1f)) { TopDepth = 0.15f };

    public override int Map => 23;

    public override string Name => "SKY ISLANDS";

    protected override void Lay(Transform map)
    {
        var far = ArenaLooseProps.Drifting(map, "Iles Lointaines", 0.3f).Transform;
        var haze = new Color(0.3f, 0.5f, 0.6f, 1f);
        for (int i = -3; i <= 3; i++) ArenaDecor.Hill(far, i * 16f, 3f, -1f + (i & 1) * 2f, haze, 0, baseY: -4f);

        ArenaGround.Platform(map, "Ile", new Vector2(0, 0), new Vector2(14f, 1.6f), Grass);
        // The knoll is the high ground between the starting points: whoever holds it fights downhill.
        ArenaGround.Slope(map, "Butte Gauche", new Vector2(-3.2f, 0f), new Vector2(-1.6f, 1.1f), 1.1f, Grass);
        ArenaGround.Slope(map, "Butte Droite", new Vector2(1.6f, 1.1f), new Vector2(3.2f, 0f), 1.1f, Grass);
        ArenaGround.Platform(map, "Butte", new Vector2(0, 1.1f), new Vector2(3.2f, 1.1f), Grass);
        ArenaDecor.Plinth(map, -1.6f, 6.6f, -6f, 1.5f, new Color(0.4f, 0.3f, 0.26f, 1f), new Color(0.3f, 0.22f, 0.2f, 1f), 2f, 0.5f);
        LayRuins(map);
        ArenaRides.Glider(map, "Ilot Gauche", new Vector2(-11.5f, 1.5f), new Vector2(4f, 1f), Grass, new Vector2(0, 2.5f), 240);
        ArenaRides.Glider(map, "Ilot Droit", new Vector2(11.5f, 1.5f), new Vector2(4f, 1f), Grass, new Vector2(0, 2.5f), 240, 120);
        ArenaRides.Glider(map, "Radeau", new Vector2(-8f, 6.5f), new Vector2(3.5f, 0.4f), Raft, new Vector2(16f, 0), 500);

        ArenaHazards.KillZone(map, "Vide", new Vector2(0, VoidY - 2f), new Vector2(120f, 4f));
    }

    // An old stone arch standing on the island, a lantern hung from it, and vines trailing under the island.
    private static void LayRuins(Transform map)
    {
        var ruins = ArenaSetPieces.Layer(map, "Ruines");
        var stone = new Color(0.62f, 0.6f, 0.56f, 1f);
        var shade = new Color(0.48f, 0.46f, 0.43f, 1f);
        ArenaSetPieces.Column(ruins, -3.2f, 0f, 4.6f, 0.9f, stone, shade);
        ArenaSetPieces.Column(ruins, 3.2f, 0f, 4.6f, 0.9f, stone, shade);
        Decor(ruins, "Arche", ShapeKind.Rectangle, new Vector2(0, 5.2f), new Vector2(7.6f, 0.7f), stone, Sorting.Far, 4);
        Decor(ruins, "Lanterne", ShapeKind.RoundedRectangle, new Vector2(0, 4.2f), new Vector2(0.6f, 0.8f), new Color(1f, 0.85f, 0.45f, 1f), Sorting.Far, 5);
        Decor(ruins, "Fil", ShapeKind.Rectangle, new Vector2(0, 4.75f), new Vector2(0.05f, 0.4f), shade, Sorting.Far, 5);
        var stem = new Color(0.2f, 0.4f, 0.2f, 1f);
        var leaf = new Color(0.3f, 0.6f, 0.3f, 1f);
        foreach (var (x, length) in new[] { (-5.5f, 3f), (-2f, 4.2f), (1.5f, 3.4f), (5f, 2.6f) })
            ArenaSetPieces.Vine(ruins, new Vector2(x, -1.8f), length, stem, leaf, 6);
    }
}
