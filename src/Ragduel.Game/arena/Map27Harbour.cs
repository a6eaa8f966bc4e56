/*
 * Builds the harbour arena under the transform handed to Lay: drifting clouds, the pier and its
 * piles, two gliders and the sea. LayHarbour adds the fixed skyline on a layer of its own, apart
 * from the clouds, whose parent is the drifting object. SeaTop sets both the water and the feet of
 * the piles.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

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
        LayHarbour(map);
        // SeaTop cancels out of the pile's top: its foot is 1 below the surface at -3, its height
        // is 2.2, and it ends at -0.8, the underside of the pier. Another sea level only changes
        // the length, but a thicker or thinner pier needs the 0.2 adjusted.
        foreach (float x in new[] { -12f, -7.5f, -3f })
            ArenaGround.Wall(map, "Pilotis", new Vector2(x, SeaTop - 1f), new Vector2(0.5f, -SeaTop + 0.2f), Pier, 1);
        // The boat's deck starts level with the pier and sinks 0.8, which takes the hull's
        // underside from -1.4 to -2.2, just below the sea's surface.
        ArenaRides.Glider(map, "Bateau", new Vector2(6f, 0), new Vector2(9f, 1.4f), Hull, new Vector2(0, -0.8f), 160);
        // The pallet's centre goes from x = -3 to 3, so it hangs over the pier at one end and over
        // the boat at the other, across the 3 wide gap.
        ArenaRides.Glider(map, "Palette", new Vector2(-3f, 5f), new Vector2(3f, 0.4f), Pier, new Vector2(6f, 0), 360, 90);

        ArenaHazards.Pool(map, "Mer", 0f, SeaTop, 80f, Sea);
    }

    // A lighthouse out on the breakwater and warehouses along the quay behind the pier.
    private static void LayHarbour(Transform map)
    {
        var far = ArenaSetPieces.Layer(map, "Port", 35f);
        var shed = new Color(0.55f, 0.45f, 0.42f, 1f);
        foreach (var (x, w, h) in new[] { (-16f, 6f, 4f), (-9f, 5f, 5f), (-3f, 4f, 3.5f) })
        {
            // Adding half the height puts every shed's foot at -2, the same level as SeaTop but
            // written out here. For the first, the walls end at 2 and the roof peaks at 3.4.
            Decor(far, "Entrepot", ShapeKind.Rectangle, new Vector2(x, -2f + h / 2f), new Vector2(w, h), shed, Sorting.Far, 1);
            Polygon(far, "Toit", new Vector2[] { new(x - w / 2f - 0.2f, -2f + h), new(x + w / 2f + 0.2f, -2f + h), new(x, -2f + h + 1.4f) }, new Color(0.4f, 0.3f, 0.3f, 1f), Sorting.Far, 1);
        }
        const float lx = 14f;
        Polygon(far, "Phare", new Vector2[] { new(lx - 1.1f, -2f), new(lx + 1.1f, -2f), new(lx + 0.7f, 7f), new(lx - 0.7f, 7f) }, new Color(0.95f, 0.95f, 0.92f, 1f), Sorting.Far, 2);
        // The bands narrow by 0.25 each to stay within the tapering tower: the middle one is 1.75
        // wide where the tower is about 1.84.
        for (int i = 0; i < 3; i++)
            Decor(far, "Bande", ShapeKind.Rectangle, new Vector2(lx, -0.5f + i * 2.6f), new Vector2(2.0f - i * 0.25f, 0.9f), new Color(0.85f, 0.25f, 0.25f, 1f), Sorting.Far, 3);
        Decor(far, "Lanterne", ShapeKind.RoundedRectangle, new Vector2(lx, 7.6f), new Vector2(1.3f, 1.2f), new Color(1f, 0.9f, 0.5f, 1f), Sorting.Far, 3);
        Polygon(far, "Coupole", new Vector2[] { new(lx - 0.85f, 8.2f), new(lx + 0.85f, 8.2f), new(lx, 9.1f) }, new Color(0.3f, 0.3f, 0.35f, 1f), Sorting.Far, 3);
    }
}
