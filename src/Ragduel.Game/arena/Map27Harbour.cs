using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 27, "the harbour": a pier on the left, a boat moored on the right bobbing on the swell, a crane's hook
/// swinging a pallet between them, and clouds drifting far behind. Whoever falls in the sea loses.
/// </summary>
public sealed class Map27Harbour : ArenaDefinition
{
    public const float SeaTop = -2f;

    private static readonly SlabLook Pier = new(new Color(0.5f, 0.38f, 0.26f, 1f), new Color(0.6f, 0.48f, 0.34f, 1f), new Color(0.3f, 0.22f, 0.14f, 1f)) { Corner = 0.06f };
    private static readonly SlabLook Hull = new(new Color(0.85f, 0.85f, 0.88f, 1f), new Color(0.75f, 0.25f, 0.2f, 1f), new Color(0.3f, 0.3f, 0.35f, 1f)) { Corner = 0.5f, TopDepth = 0.25f };
    private static readonly PoolLook Sea = new(new Color(0.15f, 0.35f, 0.65f, 1f), new Color(0.7f, 0.85f, 1f, 1f), new Color(0.3f, 0.5f, 0.8f, 1f));

    public override int Map => 27;

    public override string Name => "HARBOUR PIER";

    protected override void Lay(Transform map)
    {
        var far = ArenaLooseProps.Drifting(map, "Nuages Lointains", 0.5f).Transform;
        ArenaSky.Cloud(far, new Vector2(-18f, 6f), 0.7f);
        ArenaSky.Cloud(far, new Vector2(3f, 8f), 0.6f);
        ArenaSky.Cloud(far, new Vector2(20f, 5f), 0.8f);

        ArenaGround.Platform(map, "Jetee", new Vector2(-7.25f, 0), new Vector2(11.5f, 0.8f), Pier);
        foreach (float x in new[] { -12f, -7.5f, -3f })
            ArenaGround.Wall(map, "Pilotis", new Vector2(x, SeaTop - 1f), new Vector2(0.5f, -SeaTop + 0.2f), Pier, 1);
        ArenaRides.Glider(map, "Bateau", new Vector2(6f, 0), new Vector2(9f, 1.4f), Hull, new Vector2(0, -0.8f), 160);
        ArenaRides.Glider(map, "Palette", new Vector2(-3f, 5f), new Vector2(3f, 0.4f), Pier, new Vector2(6f, 0), 360, 90);

        ArenaHazards.Pool(map, "Mer", 0f, SeaTop, 80f, Sea);
    }
}
