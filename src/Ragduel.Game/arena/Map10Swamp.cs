using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 10, "the swamp": a mud bank in a bog with a mound of roots in its middle. At each end the mud slopes down
/// into the bog, and a loose stone out in the water sinks away once trodden.
/// </summary>
public sealed class Map10Swamp : ArenaDefinition
{
    /// <summary>How far the mound's colliders reach into the bank below it: more than the mound's own height.</summary>
    private const float MoundFooting = 1.2f;

    public override int Map => 10;

    public override string Name => "SWAMP";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var trees = new Color(0.25f, 0.35f, 0.25f, 1f);
        ArenaDecor.Hill(hills, -22f, 9f, 5f, trees, 0);
        ArenaDecor.Hill(hills, 0f, 7f, 3f, trees, 0);
        ArenaDecor.Hill(hills, 22f, 9f, 6f, trees, 0);
        LayBog(map);

        ArenaGround.Platform(map, "Rive", new Vector2(0f, 0f), new Vector2(11.5f, 2f), ArenaLooks.MossyStone);
        // A mound of roots between the starting points: whoever holds it fights downhill.
        // It stands on the bank: its colliders reach down into it, so that nothing is held in the join.
        ArenaGround.Footing(ArenaGround.Slope(map, "Souche Gauche", new Vector2(-2.8f, 0f), new Vector2(-1.3f, 0.9f), 0.9f, ArenaLooks.MossyStone), MoundFooting);
        ArenaGround.Footing(ArenaGround.Slope(map, "Souche Droite", new Vector2(1.3f, 0.9f), new Vector2(2.8f, 0f), 0.9f, ArenaLooks.MossyStone), MoundFooting);
        ArenaGround.Footing(ArenaGround.Platform(map, "Souche", new Vector2(0f, 0.9f), new Vector2(2.6f, 0.9f), ArenaLooks.MossyStone), MoundFooting);
        ArenaGround.Slope(map, "Berge Gauche", new Vector2(-8.5f, -1.7f), new Vector2(-5.75f, 0f), 1.2f, ArenaLooks.MossyStone);
        ArenaGround.Slope(map, "Berge Droite", new Vector2(5.75f, 0f), new Vector2(8.5f, -1.7f), 1.2f, ArenaLooks.MossyStone);
        foreach (float x in new[] { -10.4f, 10.4f })
            ArenaTraps.FallingBlock(map, new Vector2(x, -1.2f), new Vector2(1.6f, 0.8f), ArenaLooks.MossyStone);
        var bog = ArenaHazards.Pool(map, "Marais", 0f, -2.5f, 90f, ArenaLooks.Swamp);
        ArenaHazards.Bubbles(bog, stackalloc float[] { -15f, -8f, -1f, 6f, 15f }, ArenaLooks.Swamp);
        ArenaHazards.Swirl(bog, new Vector2(-11f, -0.5f), 4f, ArenaLooks.Swamp);
        ArenaHazards.Swirl(bog, new Vector2(11f, -0.9f), 3f, ArenaLooks.Swamp);
    }

    // Dead trees on the banks and farther out, reeds at the water's edge and a mist lying on the bog.
    private static void LayBog(Transform map)
    {
        var bog = ArenaSetPieces.Layer(map, "Marecage");
        var wood = new Color(0.22f, 0.2f, 0.14f, 1f);
        ArenaSetPieces.DeadTree(bog, new Vector2(-5f, 0f), 5.5f, wood);
        ArenaSetPieces.DeadTree(bog, new Vector2(4.8f, 0f), 4.6f, wood);
        ArenaSetPieces.DeadTree(bog, new Vector2(-14.5f, -1.5f), 3.4f, new Color(0.3f, 0.3f, 0.2f, 1f), 1);
        ArenaSetPieces.DeadTree(bog, new Vector2(15f, -1.5f), 4f, new Color(0.3f, 0.3f, 0.2f, 1f), 1);
        var reed = new Color(0.4f, 0.45f, 0.2f, 1f);
        foreach (float x in new[] { -18f, -17.4f, -9.2f, -8.6f, 8.3f, 8.9f, 17.6f, 18.2f })
            Decor(bog, "Roseau", ShapeKind.Capsule, new Vector2(x, -1.4f + 0.3f * (x % 2)), new Vector2(0.14f, 2.2f), reed, Sorting.Far, 6);
        ArenaDecor.Glow(map, "Brume", -2.5f, 1.5f, 90f, new Color(0.75f, 0.8f, 0.6f, 0.35f), 20f, 8);
    }
}
