using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 7, "the meteor field": a basalt shelf sloping away at both ends into a lava flow. Meteors rain in as the round starts and bounce about
/// the shelf, knocking down whoever they meet; weapons can bat them away.
/// </summary>
public sealed class Map7MeteorField : ArenaDefinition
{
    private static readonly Color Rock = new(0.35f, 0.28f, 0.25f, 1f), Ember = new(1f, 0.5f, 0.15f, 1f);

    public override int Map => 7;

    public override string Name => "METEOR FIELD";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        ArenaDecor.Hill(hills, -24f, 10f, 4f, new Color(0.3f, 0.4f, 0.3f, 1f), 0);
        ArenaDecor.Hill(hills, 20f, 12f, 5f, new Color(0.3f, 0.4f, 0.3f, 1f), 0);
        LayImpacts(map);

        ArenaGround.Platform(map, "Plateau", new Vector2(0, 0), new Vector2(14f, 1.8f), ArenaLooks.Basalt);
        ArenaGround.Slope(map, "Rampe Gauche", new Vector2(-10.5f, -1.4f), new Vector2(-7f, 0f), 1.2f, ArenaLooks.Basalt);
        ArenaGround.Slope(map, "Rampe Droite", new Vector2(7f, 0f), new Vector2(10.5f, -1.4f), 1.2f, ArenaLooks.Basalt);
        ArenaTraps.Meteor(map, new Vector2(-11f, 13f), 1.3f, Rock, Ember);
        ArenaTraps.Meteor(map, new Vector2(-2f, 15f), 1f, Rock, Ember);
        ArenaTraps.Meteor(map, new Vector2(7f, 14f), 1.2f, Rock, Ember);
        ArenaTraps.Meteor(map, new Vector2(13f, 12f), 0.9f, Rock, Ember);
        var lava = ArenaHazards.Pool(map, "Lave", 0f, -5f, 90f, ArenaLooks.Lava);
        ArenaHazards.Bubbles(lava, stackalloc float[] { -13f, -5f, 6f, 14f }, ArenaLooks.Lava);
        ArenaDecor.Glow(map, "Lueur", -5f, 0f, 90f, new Color(1f, 0.45f, 0.1f, 0.4f));
    }

    // What the shower has done and is doing: smoking craters on the hills and meteors streaking down far off.
    private static void LayImpacts(Transform map)
    {
        var sky = ArenaSetPieces.Layer(map, "Pluie", 35f);
        var motion = sky.GameObject.AddComponent<HazardMotion>();
        foreach (var (x, y, length) in new[] { (-12f, 8f, 3f), (4f, 8.8f, 2.2f), (13f, 7.5f, 2.6f) })
        {
            var trail = Decor(sky, "Trainee", ShapeKind.Capsule, new Vector2(x, y), new Vector2(length, 0.25f), new Color(1f, 0.8f, 0.4f, 0.8f), Sorting.Far, 2);
            trail.Transform.LocalRotation = -35f;
            motion.Rise(trail, -4f, 90, (int)(x * 7f) & 63);
        }
        foreach (var (x, y) in new[] { (-15.5f, 1.2f), (15f, 1.6f) })
        {
            Decor(sky, "Cratere", ShapeKind.Capsule, new Vector2(x, y), new Vector2(3f, 0.7f), new Color(0.18f, 0.2f, 0.16f, 1f), Sorting.Far, 3);
            Decor(sky, "Braise", ShapeKind.Capsule, new Vector2(x, y + 0.05f), new Vector2(1.4f, 0.3f), new Color(1f, 0.5f, 0.15f, 1f), Sorting.Far, 4);
            ArenaSetPieces.Smoke(sky, motion, new Vector2(x, y + 0.4f), 3.5f, new Color(0.55f, 0.55f, 0.55f, 0.5f), 4);
        }
    }
}
