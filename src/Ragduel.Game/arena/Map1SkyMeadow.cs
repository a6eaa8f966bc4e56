using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 1, "the sky meadow": a grass island floating over nothing, with a ledge above each end. A mine lies near each
/// edge of the island: whoever backs onto it is thrown, most likely off the island.
/// </summary>
public sealed class Map1SkyMeadow : ArenaDefinition
{
    public override int Map => 1;

    public override string Name => "SKY MEADOW";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        ArenaDecor.Hill(hills, -22f, 14f, 2f, new Color(0.55f, 0.7f, 0.85f, 1f), 0, -12f);
        ArenaDecor.Hill(hills, 18f, 16f, 3f, new Color(0.55f, 0.7f, 0.85f, 1f), 0, -12f);

        ArenaGround.Platform(map, "Ile", new Vector2(0, 0), new Vector2(14f, 1.6f), ArenaLooks.Grass);
        ArenaDecor.Plinth(map, -1.6f, 6.4f, -5f, 1.5f, new Color(0.45f, 0.32f, 0.2f, 1f), new Color(0.35f, 0.24f, 0.15f, 1f), 1f, 0.5f);
        LayWaterfall(map);
        ArenaGround.Platform(map, "Corniche Gauche", new Vector2(-11f, 3f), new Vector2(4f, 0.8f), ArenaLooks.Grass);
        ArenaGround.Platform(map, "Corniche Droite", new Vector2(11f, 3f), new Vector2(4f, 0.8f), ArenaLooks.Grass);
        ArenaTraps.Mine(map, new Vector2(-6.5f, 0));
        ArenaTraps.Mine(map, new Vector2(6.5f, 0));
        ArenaHazards.Abyss(map, -9f);
    }

    // A spring on the island spills over its edge and falls away into the sky, and roots hang under it.
    private static void LayWaterfall(Transform map)
    {
        var fall = ArenaSetPieces.Layer(map, "Cascade", 5f);
        var motion = fall.GameObject.AddComponent<HazardMotion>();
        var water = new Color(0.7f, 0.88f, 1f, 0.85f);
        Decor(fall, "Chute", ShapeKind.Rectangle, new Vector2(4.2f, -6f), new Vector2(1.1f, 10f), water, Sorting.Arena, -2);
        for (int i = 0; i < 5; i++)
        {
            var drop = Decor(fall, "Goutte", ShapeKind.Capsule, new Vector2(4f + 0.2f * (i % 3), -1.5f), new Vector2(0.25f, 1.2f), new Color(1f, 1f, 1f, 0.8f), Sorting.Arena, -1);
            motion.Rise(drop, -9f, 60, i * 12);
        }
        var root = new Color(0.35f, 0.24f, 0.15f, 1f);
        foreach (var (x, length) in new[] { (-2.5f, 2.4f), (-0.8f, 3.4f), (1.2f, 2f), (2.6f, 2.8f) })
            Decor(fall, "Racine", ShapeKind.Capsule, new Vector2(x, -5f - length / 2f), new Vector2(0.18f, length), root, Sorting.Arena, -2);
    }
}
