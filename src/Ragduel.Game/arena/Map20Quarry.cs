using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 20, "the quarry": a stone floor on the rim of a pit of spikes, ledges above it and, beyond its ends, planks
/// over the pit that give way under a fighter's feet and mend a moment later. Boulders fall from the rim and burst where they land.
/// </summary>
public sealed class Map20Quarry : ArenaDefinition
{
    public const float SpikesTop = -7f;

    private static readonly SlabLook Rock = new(new Color(0.5f, 0.46f, 0.44f, 1f), new Color(0.62f, 0.58f, 0.55f, 1f), new Color(0.3f, 0.27f, 0.26f, 1f));
    private static readonly SlabLook Plank = new(new Color(0.6f, 0.45f, 0.28f, 1f), new Color(0.72f, 0.56f, 0.36f, 1f), new Color(0.35f, 0.24f, 0.13f, 1f)) { Corner = 0.06f, TopDepth = 0.14f };
    // The pit's floor is dark: the stakes standing out of it are what reads.
    private static readonly PoolLook Spikes = new(new Color(0.16f, 0.13f, 0.13f, 1f), new Color(0.24f, 0.2f, 0.2f, 1f), new Color(0.3f, 0.26f, 0.26f, 1f))
        { Teeth = new Color(0.72f, 0.7f, 0.68f, 1f) };
    private static readonly Color Splinters = new(0.5f, 0.36f, 0.22f, 0.8f);

    public override int Map => 20;

    public override string Name => "QUARRY PIT";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var cliffs = new Color(0.52f, 0.42f, 0.42f, 1f);
        ArenaDecor.Hill(hills, -28f, 14f, 10f, cliffs, 0);
        ArenaDecor.Hill(hills, 28f, 14f, 11f, cliffs, 0);
        LayPit(map);

        var floor = ArenaGround.Platform(map, "Carriere", new Vector2(0, 0), new Vector2(13f, 1.6f), Rock);
        ArenaDecor.Masonry(floor.Transform, 13f, 4, new Color(0.38f, 0.35f, 0.34f, 1f), 3);
        ArenaGround.Platform(map, "Corniche Gauche", new Vector2(-9f, 5f), new Vector2(4f, 0.8f), Rock);
        ArenaGround.Platform(map, "Corniche Droite", new Vector2(9f, 5f), new Vector2(4f, 0.8f), Rock);
        ArenaLooseProps.CrumblingPlank(map, "Planche Gauche", new Vector2(-9f, 0), new Vector2(4f, 0.4f), Plank, Splinters);
        ArenaLooseProps.CrumblingPlank(map, "Planche Droite", new Vector2(9f, 0), new Vector2(4f, 0.4f), Plank, Splinters);

        ArenaLooseProps.BallDrop(map, "Eboulement", new Vector2(0, 14f), 16f, 220, 0.7f, new Color(0.45f, 0.4f, 0.38f, 1f), violet: false);

        ArenaHazards.Pool(map, "Pieux", 0f, SpikesTop, 80f, Spikes);
    }

    // The pit's walls in bands of rock down to the stakes, and a mine cart on its rails along the far rim.
    private static void LayPit(Transform map)
    {
        var pit = ArenaSetPieces.Layer(map, "Fosse");
        var bands = new[] { new Color(0.46f, 0.38f, 0.37f, 1f), new Color(0.4f, 0.33f, 0.32f, 1f), new Color(0.34f, 0.28f, 0.28f, 1f), new Color(0.28f, 0.23f, 0.23f, 1f) };
        for (int i = 0; i < bands.Length; i++)
            Decor(pit, "Strate", ShapeKind.Rectangle, new Vector2(0, -1.2f - i * 1.5f), new Vector2(90f, 1.5f), bands[i], Sorting.Far, 2);
        var rail = new Color(0.25f, 0.22f, 0.22f, 1f);
        Decor(pit, "Voie", ShapeKind.Rectangle, new Vector2(0, 2.2f), new Vector2(90f, 0.12f), rail, Sorting.Far, 3);
        for (float x = -40f; x <= 40f; x += 1.2f)
            Decor(pit, "Traverse", ShapeKind.Rectangle, new Vector2(x, 2.1f), new Vector2(0.5f, 0.16f), new Color(0.4f, 0.3f, 0.2f, 1f), Sorting.Far, 3);
        Polygon(pit, "Wagonnet", new Vector2[] { new(12.4f, 2.5f), new(15.6f, 2.5f), new(16f, 4f), new(12f, 4f) }, new Color(0.45f, 0.4f, 0.42f, 1f), Sorting.Far, 4);
        Decor(pit, "Roue", ShapeKind.Circle, new Vector2(13f, 2.45f), new Vector2(0.6f, 0.6f), rail, Sorting.Far, 5);
        Decor(pit, "Roue", ShapeKind.Circle, new Vector2(15f, 2.45f), new Vector2(0.6f, 0.6f), rail, Sorting.Far, 5);
        foreach (float x in new[] { 12.8f, 13.8f, 14.9f })
            Decor(pit, "Pierre", ShapeKind.Circle, new Vector2(x, 4.1f), new Vector2(0.8f, 0.6f), new Color(0.55f, 0.5f, 0.48f, 1f), Sorting.Far, 3);
    }
}
