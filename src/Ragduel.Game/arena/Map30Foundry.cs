using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Movers;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 30, "the foundry": an iron floor in the middle of a lava pit, planks to the side ledges that give way under a
/// fighter's feet, a crucible swinging overhead that can be ridden, and sparks that burst where they fall. Whoever
/// touches the lava loses.
/// </summary>
public sealed class Map30Foundry : ArenaDefinition
{
    public const float LavaTop = -4.5f;

    private static readonly SlabLook Iron = new(new Color(0.3f, 0.28f, 0.28f, 1f), new Color(0.45f, 0.4f, 0.38f, 1f), new Color(0.15f, 0.13f, 0.13f, 1f)) { Corner = 0.1f };
    private static readonly SlabLook Plank = new(new Color(0.5f, 0.35f, 0.22f, 1f), new Color(0.6f, 0.43f, 0.28f, 1f), new Color(0.28f, 0.18f, 0.1f, 1f)) { Corner = 0.05f, TopDepth = 0.12f };
    private static readonly PoolLook Lava = ArenaLooks.Lava;
    private static readonly Color Charred = new(0.2f, 0.12f, 0.08f, 0.85f);

    public override int Map => 30;

    public override string Name => "FOUNDRY";

    protected override void Lay(Transform map)
    {
        ArenaGround.Platform(map, "Sole", new Vector2(0, 0), new Vector2(13f, 1.2f), Iron);
        ArenaDecor.Plinth(map, -1.2f, 6f, LavaTop - 1f, 3.5f, new Color(0.22f, 0.2f, 0.2f, 1f), new Color(0.16f, 0.14f, 0.14f, 1f), 2f, 1.2f);
        ArenaLooseProps.CrumblingPlank(map, "Passerelle Gauche", new Vector2(-8.5f, 0), new Vector2(4f, 0.35f), Plank, Charred);
        ArenaLooseProps.CrumblingPlank(map, "Passerelle Droite", new Vector2(8.5f, 0), new Vector2(4f, 0.35f), Plank, Charred);
        ArenaGround.Platform(map, "Corniche Gauche", new Vector2(-13.5f, 1f), new Vector2(6f, 1.2f), Iron);
        ArenaGround.Platform(map, "Corniche Droite", new Vector2(13.5f, 1f), new Vector2(6f, 1.2f), Iron);

        // The crucible hangs from a pivot high up and swings on its arm; its rim is the platform.
        var pivot = Ragduel.Game.Kit.SceneParts.Child(map, "Pivot", new Vector2(0, 14f));
        ArenaGround.Platform(pivot.Transform, "Creuset", new Vector2(0, -8f), new Vector2(3.5f, 0.6f), Iron, 3);
        SwingMover.Attach(pivot, 28f, 300);
        ArenaRides.RailBetween(map, new Vector2(0, 14f), new Vector2(0, 6f));

        ArenaLooseProps.BallDrop(map, "Etincelles", new Vector2(0, 14f), 20f, 200, 0.35f, new Color(1f, 0.7f, 0.2f, 1f), violet: false);

        ArenaHazards.Pool(map, "Lave", 0f, LavaTop, 80f, Lava);
        ArenaDecor.Glow(map, "Lueur", LavaTop, LavaTop + 5f, 90f, new Color(1f, 0.45f, 0.1f, 0.45f));
    }
}
