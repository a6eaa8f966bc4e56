using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 31, "the beach": a sandbank between two stretches of sea, a lifeguard's tower to climb, a raft bobbing off
/// each end and beach balls that drop in and pop. Whoever falls in the sea loses.
/// </summary>
public sealed class Map31Beach : ArenaDefinition
{
    public const float SeaTop = -2f;

    private static readonly SlabLook Sand = new(new Color(0.9f, 0.8f, 0.55f, 1f), new Color(0.96f, 0.88f, 0.65f, 1f), new Color(0.65f, 0.55f, 0.35f, 1f)) { Corner = 0.5f };
    private static readonly SlabLook Wood = new(new Color(0.85f, 0.85f, 0.9f, 1f), new Color(0.9f, 0.3f, 0.25f, 1f), new Color(0.4f, 0.4f, 0.45f, 1f)) { Corner = 0.06f, TopDepth = 0.14f };
    private static readonly PoolLook Sea = new(new Color(0.1f, 0.55f, 0.8f, 1f), new Color(0.8f, 0.95f, 1f, 1f), new Color(0.3f, 0.7f, 0.9f, 1f));

    public override int Map => 31;

    public override string Name => "BEACH";

    protected override void Lay(Transform map)
    {
        ArenaGround.Platform(map, "Banc De Sable", new Vector2(0, 0), new Vector2(15f, 2.2f), Sand);
        LayShore(map);
        // The tower stands on stilts that only draw, so fighters pass under it.
        foreach (float x in new[] { -1.4f, 1.4f })
            Decor(map, "Pilotis", ShapeKind.Rectangle, new Vector2(x, 2.5f), new Vector2(0.25f, 5f), new Color(0.85f, 0.85f, 0.9f, 1f), Sorting.Arena, 1);
        ArenaGround.Platform(map, "Tour De Guet", new Vector2(0, 5f), new Vector2(3.4f, 0.4f), Wood);
        ArenaRides.Glider(map, "Radeau Gauche", new Vector2(-11.5f, -0.8f), new Vector2(3f, 0.5f), Wood, new Vector2(-3f, 0.4f), 260);
        ArenaRides.Glider(map, "Radeau Droit", new Vector2(11.5f, -0.8f), new Vector2(3f, 0.5f), Wood, new Vector2(3f, 0.4f), 260, 130);

        ArenaLooseProps.BallDrop(map, "Ballons", new Vector2(0, 12f), 16f, 140, 0.6f, new Color(1f, 0.35f, 0.6f, 1f), violet: true);

        ArenaHazards.Pool(map, "Mer", 0f, SeaTop, 80f, Sea);
    }

    // Palms on the sandbank and a beach umbrella: the seaside.
    private static void LayShore(Transform map)
    {
        var shore = ArenaSetPieces.Layer(map, "Plage");
        var trunk = new Color(0.55f, 0.4f, 0.25f, 1f);
        var fronds = new Color(0.2f, 0.6f, 0.25f, 1f);
        ArenaSetPieces.Palm(shore, new Vector2(-5.8f, 0f), 6f, -1.2f, trunk, fronds);
        ArenaSetPieces.Palm(shore, new Vector2(5.6f, 0f), 5.2f, 1.4f, trunk, fronds);
        Decor(shore, "Mat", ShapeKind.Rectangle, new Vector2(3.2f, 1.6f), new Vector2(0.12f, 3.2f), new Color(0.9f, 0.9f, 0.85f, 1f), Sorting.Far, 3);
        Polygon(shore, "Parasol", new Vector2[] { new(1.6f, 3f), new(4.8f, 3f), new(3.2f, 3.9f) }, new Color(1f, 0.4f, 0.35f, 1f), Sorting.Far, 4);
        Polygon(shore, "Parasol", new Vector2[] { new(2.6f, 3.02f), new(3.8f, 3.02f), new(3.2f, 3.88f) }, new Color(1f, 0.95f, 0.9f, 1f), Sorting.Far, 5);
    }
}
