using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;
using Ragduel.Game.Arena.Movers;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 30, "the foundry": an iron casting floor in a lava pit, raised in the middle and running down to each side,
/// so whoever is driven off the crown slides toward the lava. Planks off the foot of each ramp give way under a
/// fighter's feet on the way to the side ledges, a crucible swinging overhead can be ridden, and sparks burst where
/// they fall. Whoever touches the lava loses.
/// </summary>
public sealed class Map30Foundry : ArenaDefinition
{
    public const float LavaTop = -4.5f;

    // The crown's flat top and the ramps' feet, chosen so the ramps pass through the starting points at height 0.
    private const float CrownTop = 0.6f, CrownHalfWidth = 2.5f;
    private const float RampFootX = 9f, RampFootY = -1.35f;

    private static readonly SlabLook Iron = new(new Color(0.3f, 0.28f, 0.28f, 1f), new Color(0.45f, 0.4f, 0.38f, 1f), new Color(0.15f, 0.13f, 0.13f, 1f)) { Corner = 0.1f };
    private static readonly SlabLook Plank = new(new Color(0.5f, 0.35f, 0.22f, 1f), new Color(0.6f, 0.43f, 0.28f, 1f), new Color(0.28f, 0.18f, 0.1f, 1f)) { Corner = 0.05f, TopDepth = 0.12f };
    private static readonly PoolLook Lava = ArenaLooks.Lava;
    private static readonly Color Charred = new(0.2f, 0.12f, 0.08f, 0.85f);

    public override int Map => 30;

    public override string Name => "FOUNDRY";

    protected override void Lay(Transform map)
    {
        LayFurnaces(map);
        ArenaGround.Platform(map, "Sole", new Vector2(0, CrownTop), new Vector2(CrownHalfWidth * 2f, 1.2f), Iron);
        ArenaGround.Slope(map, "Rampe Gauche", new Vector2(-RampFootX, RampFootY), new Vector2(-CrownHalfWidth, CrownTop), 1.2f, Iron);
        ArenaGround.Slope(map, "Rampe Droite", new Vector2(CrownHalfWidth, CrownTop), new Vector2(RampFootX, RampFootY), 1.2f, Iron);
        ArenaDecor.Plinth(map, RampFootY - 0.6f, RampFootX - 2f, LavaTop - 1f, 3.5f, new Color(0.22f, 0.2f, 0.2f, 1f), new Color(0.16f, 0.14f, 0.14f, 1f), 2f, 1.2f);
        ArenaLooseProps.CrumblingPlank(map, "Passerelle Gauche", new Vector2(-RampFootX - 1.6f, RampFootY), new Vector2(3.2f, 0.35f), Plank, Charred);
        ArenaLooseProps.CrumblingPlank(map, "Passerelle Droite", new Vector2(RampFootX + 1.6f, RampFootY), new Vector2(3.2f, 0.35f), Plank, Charred);
        ArenaGround.Platform(map, "Corniche Gauche", new Vector2(-14.5f, -0.2f), new Vector2(4f, 1.2f), Iron);
        ArenaGround.Platform(map, "Corniche Droite", new Vector2(14.5f, -0.2f), new Vector2(4f, 1.2f), Iron);

        // The crucible hangs from a pivot high up and swings on its arm; its rim is the platform.
        var pivot = Ragduel.Game.Kit.SceneParts.Child(map, "Pivot", new Vector2(0, 14f));
        ArenaGround.Platform(pivot.Transform, "Creuset", new Vector2(0, -8f), new Vector2(3.5f, 0.6f), Iron, 3);
        SwingMover.Attach(pivot, 28f, 300);
        // Its chain swings with it.
        Ragduel.Game.Kit.SceneParts.Decor(pivot.Transform, "Chaine", ShapeKind.Rectangle, new Vector2(0, -4f), new Vector2(0.14f, 8f), new Color(0.2f, 0.18f, 0.18f, 1f), Sorting.Arena, 1);

        ArenaLooseProps.BallDrop(map, "Etincelles", new Vector2(0, 14f), 20f, 200, 0.35f, new Color(1f, 0.7f, 0.2f, 1f), violet: false);

        ArenaHazards.Pool(map, "Lave", 0f, LavaTop, 80f, Lava);
        ArenaDecor.Glow(map, "Lueur", LavaTop, LavaTop + 5f, 90f, new Color(1f, 0.45f, 0.1f, 0.45f));
    }

    // The foundry's hall: brick furnaces glowing through their mouths and a ladle pouring behind the fight.
    private static void LayFurnaces(Transform map)
    {
        var hall = ArenaSetPieces.Layer(map, "Fours");
        var brick = new Color(0.35f, 0.22f, 0.2f, 1f);
        var mouth = new Color(1f, 0.6f, 0.15f, 1f);
        var motion = hall.GameObject.AddComponent<HazardMotion>();
        foreach (float x in new[] { -10f, 10f })
        {
            Decor(hall, "Four", ShapeKind.RoundedRectangle, new Vector2(x, 4.5f), new Vector2(6f, 7f), brick, Sorting.Far, 2);
            Decor(hall, "Cheminee", ShapeKind.Rectangle, new Vector2(x + 1.5f, 10f), new Vector2(1.6f, 5f), brick, Sorting.Far, 2);
            var glow = Decor(hall, "Gueule", ShapeKind.RoundedRectangle, new Vector2(x, 3.6f), new Vector2(3f, 2.4f), mouth, Sorting.Far, 3);
            motion.Pulse(glow, new Color(1f, 0.9f, 0.45f, 1f), 70, x < 0 ? 0 : 35);
        }
        // A ladle tipped over the pit, its stream falling into the lava.
        Polygon(hall, "Poche", new Vector2[] { new(-6.2f, 9.6f), new(-3.4f, 9.6f), new(-3.8f, 7.6f), new(-5.8f, 7.6f) }, new Color(0.25f, 0.24f, 0.26f, 1f), Sorting.Far, 3);
        var stream = Decor(hall, "Coulee", ShapeKind.Rectangle, new Vector2(-3.5f, 1.5f), new Vector2(0.45f, 16f), new Color(1f, 0.55f, 0.12f, 1f), Sorting.Far, 2);
        motion.Pulse(stream, new Color(1f, 0.85f, 0.35f, 1f), 40);
    }
}
