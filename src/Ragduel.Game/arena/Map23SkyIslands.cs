using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 23, "the sky islands": a grassy island afloat over nothing, two islets bobbing at its sides and a raft gliding
/// across above; far islands drift behind. Whoever falls off the islands falls out of the sky and loses.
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
        ArenaDecor.Plinth(map, -1.6f, 6.6f, -6f, 1.5f, new Color(0.4f, 0.3f, 0.26f, 1f), new Color(0.3f, 0.22f, 0.2f, 1f), 2f, 0.5f);
        ArenaRides.Glider(map, "Ilot Gauche", new Vector2(-11.5f, 1.5f), new Vector2(4f, 1f), Grass, new Vector2(0, 2.5f), 240);
        ArenaRides.Glider(map, "Ilot Droit", new Vector2(11.5f, 1.5f), new Vector2(4f, 1f), Grass, new Vector2(0, 2.5f), 240, 120);
        ArenaRides.Glider(map, "Radeau", new Vector2(-8f, 6.5f), new Vector2(3.5f, 0.4f), Raft, new Vector2(16f, 0), 500);

        ArenaHazards.KillZone(map, "Vide", new Vector2(0, VoidY - 2f), new Vector2(120f, 4f));
    }
}
