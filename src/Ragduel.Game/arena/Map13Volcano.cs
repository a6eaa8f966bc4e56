using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 13, "the volcano": the rim of a crater, sloping away on both sides into lava. A seed in the middle raises a cone when it is
/// touched, two burning rocks fall in as the round starts, and a time bomb on the rim counts down to a blast.
/// </summary>
public sealed class Map13Volcano : ArenaDefinition
{
    private static readonly Color Rock = new(0.25f, 0.2f, 0.2f, 1f), Ember = new(1f, 0.35f, 0.1f, 1f);

    public override int Map => 13;

    public override string Name => "VOLCANO";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        ArenaDecor.Hill(hills, 0f, 22f, 10f, new Color(0.35f, 0.2f, 0.2f, 1f), 0);
        ArenaDecor.Glow(map, "Lueur", -5f, 2f, 90f, new Color(1f, 0.35f, 0.1f, 0.45f));
        LayCone(map);

        ArenaGround.Platform(map, "Cratere", new Vector2(0, 0), new Vector2(12f, 1.6f), ArenaLooks.Basalt);
        ArenaGround.Slope(map, "Flanc Gauche", new Vector2(-9.5f, -1.5f), new Vector2(-6f, 0f), 1.6f, ArenaLooks.Basalt);
        ArenaGround.Slope(map, "Flanc Droit", new Vector2(6f, 0f), new Vector2(9.5f, -1.5f), 1.6f, ArenaLooks.Basalt);
        ArenaTraps.MountainSeed(map, new Vector2(0f, 0f), 2.4f, ArenaLooks.Basalt);
        ArenaTraps.Meteor(map, new Vector2(-9f, 14f), 1.2f, Rock, Ember);
        ArenaTraps.Meteor(map, new Vector2(10f, 15f), 1f, Rock, Ember);
        // A time bomb on the rim, beside the seed: its blast throws whoever stands there down the slope into the lava.
        ArenaBombs.TimeBomb(map, new Vector2(3.6f, 0f));
        var lava = ArenaHazards.Pool(map, "Lave", 0f, -5f, 90f, ArenaLooks.Lava);
        lava.GetComponent<endgame>()!.Bomb = true;
        ArenaHazards.Swirl(lava, new Vector2(-10f, -0.3f), 4f, ArenaLooks.Lava);
        ArenaHazards.Swirl(lava, new Vector2(9f, -0.6f), 3f, ArenaLooks.Lava);
    }

    // Smoke rolling up out of a vent on the cone's flank, below the buttons along the top of the screen.
    private static void LayCone(Transform map)
    {
        var cone = ArenaSetPieces.Layer(map, "Cone", 35f);
        var smoke = cone.GameObject.AddComponent<HazardMotion>();
        ArenaSetPieces.Smoke(cone, smoke, new Vector2(5.5f, 3.6f), 2.4f, new Color(0.6f, 0.55f, 0.55f, 0.6f), 7);
    }
}
