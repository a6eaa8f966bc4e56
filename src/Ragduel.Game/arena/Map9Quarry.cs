using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 9, "the quarry": a stone shelf at the edge of a pit with a mine near each end, cut down beyond it in a ramp
/// toward a ledge with a crate on it. A fighter thrown down the ramp can climb back
/// over the crate, or break it.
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
        LayQuarry(map);

        ArenaGround.Platform(map, "Carriere", new Vector2(0, 0), new Vector2(12f, 2f), ArenaLooks.Stone);
        ArenaDecor.Plinth(map, -2f, 5.5f, -6f, 3f, new Color(0.45f, 0.42f, 0.4f, 1f), new Color(0.35f, 0.33f, 0.31f, 1f), 1.5f, 1f);
        foreach (float side in new[] { -1f, 1f })
        {
            ArenaTraps.Mine(map, new Vector2(side * 5.4f, 0));
            // A steep cut ramp runs down from each end of the shelf; below its foot, over a gap, a ledge with a crate on it.
            ArenaGround.Slope(map, "Rampe", new Vector2(side * 6f, 0f), new Vector2(side * 7.6f, -2.2f), 1.4f, ArenaLooks.Stone);
            ArenaGround.Platform(map, "Corniche", new Vector2(side * 10f, -3.4f), new Vector2(2.2f, 0.8f), ArenaLooks.Stone);
            ArenaTraps.Crate(map, new Vector2(side * 10.5f, -2.4f), 1f);
        }
        ArenaHazards.Abyss(map, -10f);
    }

    // The quarry's cut faces stepping down behind the shelf, a wooden derrick and a stack of cut blocks.
    private static void LayQuarry(Transform map)
    {
        var face = ArenaSetPieces.Layer(map, "Front De Taille", 32f);
        var rock = new[] { new Color(0.66f, 0.6f, 0.54f, 1f), new Color(0.6f, 0.54f, 0.49f, 1f), new Color(0.55f, 0.5f, 0.46f, 1f) };
        var drill = new Color(0.44f, 0.4f, 0.37f, 1f);  // the marks the drills left
        for (int i = 0; i < 3; i++)
        {
            float top = 6.5f - i * 2.2f, half = 24f - i * 4f;
            Decor(face, "Gradin", ShapeKind.Rectangle, new Vector2(0, top - 6f), new Vector2(half * 2f, 12f), rock[i], Sorting.Far, 1 + i);
            for (float x = -half + 1.5f; x < half; x += 3.1f)
                Decor(face, "Trace", ShapeKind.Rectangle, new Vector2(x, top - 1f), new Vector2(0.08f, 1.6f), drill, Sorting.Far, 1 + i);
        }
        var beam = new Color(0.45f, 0.32f, 0.2f, 1f);
        Polygon(face, "Mat", new Vector2[] { new(-14.6f, 0f), new(-14f, 0f), new(-12.6f, 9.5f), new(-13f, 9.5f) }, beam, Sorting.Far, 5);
        Polygon(face, "Fleche", new Vector2[] { new(-13f, 9.3f), new(-12.6f, 9.5f), new(-7f, 7.6f), new(-7.2f, 7.3f) }, beam, Sorting.Far, 5);
        Decor(face, "Cable", ShapeKind.Rectangle, new Vector2(-7.1f, 6.1f), new Vector2(0.06f, 2.6f), new Color(0.2f, 0.2f, 0.2f, 1f), Sorting.Far, 5);
        Decor(face, "Bloc", ShapeKind.Rectangle, new Vector2(-7.1f, 4.4f), new Vector2(1.4f, 0.9f), rock[0], Sorting.Far, 6);
        foreach (var at in new[] { new Vector2(13f, -1.5f), new Vector2(14.5f, -1.5f), new Vector2(13.75f, -0.6f) })
            Decor(face, "Bloc", ShapeKind.Rectangle, at, new Vector2(1.4f, 0.9f), rock[0], Sorting.Far, 6);
    }
}
