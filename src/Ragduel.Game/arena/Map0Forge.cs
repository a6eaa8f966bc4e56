using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 0, "the forge at dusk": a stone platform over a lava lake. The platform is the only ground; a fighter knocked
/// off either edge falls into the lava, and the first part that touches it loses the round.
/// </summary>
public sealed class Map0Forge : ArenaDefinition
{
    /// <summary>Height of the platform's walking surface.</summary>
    public const float PlatformTop = 0f;
    /// <summary>Half the platform's width.</summary>
    public const float PlatformHalfWidth = 8f;
    /// <summary>Height of the lava's (solid, lethal) surface.</summary>
    public const float LavaTop = -5.6f;

    private const float PlatformDepth = 1.6f;

    private static readonly Color StoneDark = new(0.27f, 0.22f, 0.22f, 1f);
    private static readonly Color LavaHot = new(1f, 0.72f, 0.22f, 1f);
    private static readonly Color Ember = new(1f, 0.55f, 0.15f, 1f);
    private static readonly SlabLook Stone = new(new Color(0.43f, 0.38f, 0.36f, 1f), new Color(0.58f, 0.52f, 0.48f, 1f), StoneDark);
    private static readonly PoolLook Lava = new(new Color(0.93f, 0.33f, 0.07f, 1f), LavaHot, Ember) { Crust = ArenaLooks.LavaCrust, Flare = new Color(1f, 0.95f, 0.6f, 1f) };

    public override int Map => 0;

    public override string Name => "FORGE";

    protected override void Lay(Transform map)
    {
        LayHills(map);
        LaySmithy(map);
        LayPlatform(map);
        LayLava(map);
    }

    private static void LayHills(Transform map)
    {
        // Two ranges, the farther one paler, so they read as distance against the dusk sky.
        var hills = ArenaDecor.Hills(map).Transform;
        var far = new Color(0.45f, 0.3f, 0.31f, 1f);
        var near = new Color(0.31f, 0.19f, 0.2f, 1f);
        ArenaDecor.Hill(hills, -34f, 15f, 4.6f, far, 0);
        ArenaDecor.Hill(hills, -8f, 17f, 6f, far, 0);
        ArenaDecor.Hill(hills, 16f, 14f, 4.8f, far, 0);
        ArenaDecor.Hill(hills, 38f, 13f, 3.8f, far, 0);
        ArenaDecor.Hill(hills, -26f, 16f, 2.2f, near, 1);
        ArenaDecor.Hill(hills, 6f, 13f, 1.4f, near, 1);
        ArenaDecor.Hill(hills, 29f, 16f, 2f, near, 1);

        // The lake lights the air above it.
        ArenaDecor.Glow(map, "Lueur", LavaTop, LavaTop + 5f, 90f, new Color(1f, 0.45f, 0.1f, 0.45f));
    }

    // The forge the arena is named for, behind the platform: a stone hearth glowing under its chimney, and an anvil.
    private static void LaySmithy(Transform map)
    {
        var smithy = ArenaSetPieces.Layer(map, "Forge");
        var motion = smithy.GameObject.AddComponent<HazardMotion>();
        var stone = new Color(0.35f, 0.29f, 0.28f, 1f);
        Decor(smithy, "Foyer", ShapeKind.RoundedRectangle, new Vector2(-3f, 1.8f), new Vector2(5f, 3.6f), stone, Sorting.Far, 2);
        Polygon(smithy, "Hotte", new Vector2[] { new(-5.8f, 3.4f), new(-0.2f, 3.4f), new(-2.2f, 5.6f), new(-3.8f, 5.6f) }, stone, Sorting.Far, 2);
        Decor(smithy, "Cheminee", ShapeKind.Rectangle, new Vector2(-3f, 8f), new Vector2(1.6f, 5f), stone, Sorting.Far, 2);
        var coals = Decor(smithy, "Braises", ShapeKind.RoundedRectangle, new Vector2(-3f, 1.6f), new Vector2(3.2f, 1.4f), Ember, Sorting.Far, 3);
        motion.Pulse(coals, LavaHot, 50);
        ArenaSetPieces.Smoke(smithy, motion, new Vector2(-3f, 10.6f), 3f, new Color(0.45f, 0.4f, 0.4f, 0.5f), 4);
        var iron = new Color(0.2f, 0.18f, 0.2f, 1f);
        Polygon(smithy, "Enclume", new Vector2[] { new(2.2f, 2.4f), new(5.4f, 2.4f), new(5.4f, 2f), new(4.6f, 1.7f), new(3f, 1.7f), new(1.6f, 2.1f) }, iron, Sorting.Far, 3);
        Decor(smithy, "Billot", ShapeKind.Rectangle, new Vector2(3.8f, 0.85f), new Vector2(1f, 1.7f), new Color(0.3f, 0.2f, 0.14f, 1f), Sorting.Far, 3);
    }

    private static void LayPlatform(Transform map)
    {
        float width = PlatformHalfWidth * 2f;
        var platform = ArenaGround.Platform(map, "Plateforme", new Vector2(0, PlatformTop), new Vector2(width, PlatformDepth), Stone);
        ArenaDecor.Masonry(platform.Transform, width, 6, new Color(0.32f, 0.27f, 0.26f, 1f), 3);
        ArenaDecor.Plinth(map, PlatformTop - PlatformDepth, PlatformHalfWidth - 0.6f, LavaTop - 1f, 4.2f, StoneDark,
            new Color(0.2f, 0.16f, 0.16f, 1f), 1.5f, 2.2f);
        ArenaProps.Brazier(map, new Vector2(-PlatformHalfWidth + 0.7f, PlatformTop), StoneDark, Ember, LavaHot);
        ArenaProps.Brazier(map, new Vector2(PlatformHalfWidth - 0.7f, PlatformTop), StoneDark, Ember, LavaHot);
    }

    private static void LayLava(Transform map)
    {
        var lava = ArenaHazards.Pool(map, "Lave", 0f, LavaTop, 80f, Lava);
        ArenaHazards.Bubbles(lava, stackalloc float[] { -15.5f, -11f, -6.2f, 5.8f, 10.7f, 14.9f }, Lava);
        ArenaHazards.Swirl(lava, new Vector2(-9f, 0.2f), 3.5f, Lava);
        ArenaHazards.Swirl(lava, new Vector2(12f, -0.4f), 2.6f, Lava);
        ArenaHazards.Swirl(lava, new Vector2(2f, -0.9f), 4f, Lava);
    }
}
