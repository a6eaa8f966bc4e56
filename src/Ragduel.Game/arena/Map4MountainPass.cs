using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 4, "the mountain pass": a meadow between two rivers with three glowing seeds. A seed that is touched raises
/// a mountain where it lies, lifting the fighters around it and changing the ground they fight on.
/// </summary>
public sealed class Map4MountainPass : ArenaDefinition
{
    public override int Map => 4;

    public override string Name => "MOUNTAIN PASS";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        ArenaDecor.Hill(hills, -18f, 12f, 11f, new Color(0.55f, 0.6f, 0.7f, 1f), 0);
        ArenaDecor.Hill(hills, 14f, 14f, 13f, new Color(0.55f, 0.6f, 0.7f, 1f), 0);
        ArenaDecor.Hill(hills, 0f, 10f, 5f, new Color(0.4f, 0.55f, 0.45f, 1f), 1);
        LayPass(map);

        ArenaGround.Platform(map, "Pre", new Vector2(0, 0), new Vector2(13f, 2f), ArenaLooks.Grass);
        ArenaTraps.MountainSeed(map, new Vector2(0f, 0f), 2.6f, ArenaLooks.Stone);
        ArenaTraps.MountainSeed(map, new Vector2(-5.4f, 0f), 2f, ArenaLooks.Stone);
        ArenaTraps.MountainSeed(map, new Vector2(5.4f, 0f), 2f, ArenaLooks.Stone);
        var river = ArenaHazards.Pool(map, "Riviere", 0f, -4f, 90f, ArenaLooks.Water);
        ArenaHazards.Swirl(river, new Vector2(-16f, -0.4f), 4f, ArenaLooks.Water);
        ArenaHazards.Swirl(river, new Vector2(16f, -0.7f), 3f, ArenaLooks.Water);
    }

    // Snow on the peaks and firs along both banks: a pass high in the mountains.
    private static void LayPass(Transform map)
    {
        var pass = ArenaSetPieces.Layer(map, "Col", 35f);
        var snow = new Color(0.95f, 0.97f, 1f, 1f);
        Polygon(pass, "Neige", new Vector2[] { new(-21.5f, 8.2f), new(-14.5f, 8.2f), new(-15.6f, 11f), new(-19.8f, 11f) }, snow, Sorting.Far, 2);
        Polygon(pass, "Neige", new Vector2[] { new(10.2f, 10.4f), new(18.4f, 10.4f), new(16.8f, 13f), new(11.9f, 13f) }, snow, Sorting.Far, 2);
        var near = ArenaSetPieces.Layer(map, "Sapins");
        var needles = new Color(0.15f, 0.35f, 0.22f, 1f);
        var trunk = new Color(0.3f, 0.2f, 0.12f, 1f);
        foreach (var (x, h) in new[] { (-15f, 4.2f), (-12.5f, 3.2f), (-5.6f, 2.6f), (5.4f, 3f), (12f, 3.6f), (15.5f, 4.6f) })
            ArenaSetPieces.Fir(near, new Vector2(x, x is > -7f and < 7f ? -0.2f : -3.8f), h, needles, trunk);
    }
}
