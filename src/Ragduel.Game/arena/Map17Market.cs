using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 17, "the canal market": a quay over the canal with awnings to climb on and crates moored off both ends, and banana
/// peels dropped by the stalls. A fighter who slips spins helplessly for a moment; one who falls in the canal loses.
/// </summary>
public sealed class Map17Market : ArenaDefinition
{
    public const float CanalTop = -4f;

    private static readonly SlabLook Quay = new(new Color(0.45f, 0.33f, 0.3f, 1f), new Color(0.6f, 0.45f, 0.38f, 1f), new Color(0.25f, 0.17f, 0.16f, 1f));
    private static readonly SlabLook Awning = new(new Color(0.75f, 0.3f, 0.35f, 1f), new Color(0.95f, 0.85f, 0.75f, 1f), new Color(0.4f, 0.12f, 0.16f, 1f)) { TopDepth = 0.2f };
    private static readonly SlabLook Crate = new(new Color(0.55f, 0.38f, 0.2f, 1f), new Color(0.65f, 0.47f, 0.27f, 1f), new Color(0.3f, 0.2f, 0.1f, 1f)) { Corner = 0.08f };
    private static readonly PoolLook Canal = new(new Color(0.2f, 0.25f, 0.4f, 1f), new Color(0.5f, 0.55f, 0.75f, 1f), new Color(0.3f, 0.35f, 0.55f, 1f));

    public override int Map => 17;

    public override string Name => "CANAL MARKET";

    // Under each awning a stall: its posts, a striped back cloth and a counter heaped with fruit.
    private static void LayStalls(Transform map)
    {
        var stalls = ArenaSetPieces.Layer(map, "Etals");
        var post = new Color(0.35f, 0.22f, 0.14f, 1f);
        var stripe = new[] { new Color(0.95f, 0.88f, 0.75f, 1f), new Color(0.75f, 0.3f, 0.35f, 1f) };
        var fruit = new[] { new Color(0.95f, 0.55f, 0.1f, 1f), new Color(0.85f, 0.15f, 0.15f, 1f), new Color(0.95f, 0.85f, 0.2f, 1f), new Color(0.4f, 0.75f, 0.2f, 1f) };
        foreach (float x in new[] { -6f, 6f })
        {
            for (int i = 0; i < 6; i++)
                Decor(stalls, "Toile", ShapeKind.Rectangle, new Vector2(x - 1.875f + i * 0.75f, 3.6f), new Vector2(0.75f, 3.4f), stripe[i % 2], Sorting.Far, 2);
            Decor(stalls, "Poteau", ShapeKind.Rectangle, new Vector2(x - 2.1f, 2.6f), new Vector2(0.2f, 5.3f), post, Sorting.Far, 3);
            Decor(stalls, "Poteau", ShapeKind.Rectangle, new Vector2(x + 2.1f, 2.6f), new Vector2(0.2f, 5.3f), post, Sorting.Far, 3);
            Decor(stalls, "Comptoir", ShapeKind.Rectangle, new Vector2(x, 0.8f), new Vector2(4f, 1.6f), new Color(0.5f, 0.34f, 0.2f, 1f), Sorting.Far, 3);
            for (int i = 0; i < 7; i++)
                Decor(stalls, "Fruit", ShapeKind.Circle, new Vector2(x - 1.6f + i * 0.53f, 1.85f + 0.2f * (i % 2)), new Vector2(0.5f, 0.5f), fruit[(i + (x < 0 ? 0 : 2)) % 4], Sorting.Far, 4);
        }
    }

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var roofs = new Color(0.35f, 0.2f, 0.25f, 1f);
        for (int i = -4; i <= 4; i++) ArenaDecor.Hill(hills, i * 9f, 4f, 6f + (i % 3) * 1.5f, roofs, 0, baseY: -4f);

        LayStalls(map);
        var quay = ArenaGround.Platform(map, "Quai", new Vector2(0, 0), new Vector2(14f, 1.4f), Quay);
        ArenaDecor.Masonry(quay.Transform, 14f, 5, new Color(0.32f, 0.22f, 0.2f, 1f), 3);
        ArenaGround.Platform(map, "Auvent Gauche", new Vector2(-6f, 5.5f), new Vector2(4.5f, 0.4f), Awning);
        ArenaGround.Platform(map, "Auvent Droit", new Vector2(6f, 5.5f), new Vector2(4.5f, 0.4f), Awning);
        // Crate stacks moored off the quay: a fighter knocked off may land on one, and from there into the canal.
        ArenaGround.Platform(map, "Caisses Gauche", new Vector2(-11f, -2f), new Vector2(2f, 1.6f), Crate);
        ArenaGround.Platform(map, "Caisses Droite", new Vector2(11f, -2f), new Vector2(2f, 1.6f), Crate);

        ArenaLooseProps.BananaPeel(map, new Vector2(0, 0));
        ArenaLooseProps.BananaPeel(map, new Vector2(-6.3f, 0));
        ArenaLooseProps.BananaPeel(map, new Vector2(6.3f, 0));

        ArenaHazards.Pool(map, "Canal", 0f, CanalTop, 80f, Canal);
    }
}
