using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 16, "the canopy": two tree-top decks split by a gap over the brambles, branches high up reached by two
/// shuttle lifts, and springy mushrooms at the edges. The ceiling sits higher here, to leave the branches headroom.
/// </summary>
public sealed class Map16Canopy : ArenaDefinition
{
    public const float BrambleTop = -6f;
    public const float BranchY = 9f;

    private static readonly SlabLook Bark = new(new Color(0.36f, 0.24f, 0.14f, 1f), new Color(0.3f, 0.55f, 0.2f, 1f), new Color(0.2f, 0.13f, 0.07f, 1f));
    private static readonly SlabLook Leaf = new(new Color(0.22f, 0.45f, 0.18f, 1f), new Color(0.4f, 0.65f, 0.3f, 1f), new Color(0.12f, 0.28f, 0.1f, 1f));
    private static readonly SlabLook Mushroom = new(new Color(0.85f, 0.25f, 0.25f, 1f), new Color(1f, 0.9f, 0.85f, 1f), new Color(0.5f, 0.1f, 0.1f, 1f)) { Corner = 0.6f };
    private static readonly PoolLook Brambles = new(new Color(0.16f, 0.22f, 0.1f, 1f), new Color(0.5f, 0.2f, 0.3f, 1f), new Color(0.1f, 0.14f, 0.06f, 1f));

    public override int Map => 16;

    public override string Name => "CANOPY";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var far = new Color(0.3f, 0.5f, 0.3f, 1f);
        for (int i = -3; i <= 3; i++) ArenaDecor.Hill(hills, i * 14f, 6f, 9f + (i & 1) * 3f, far, 0);

        ArenaGround.Platform(map, "Plateforme Gauche", new Vector2(-5f, 0), new Vector2(7f, 1.2f), Bark);
        ArenaGround.Platform(map, "Plateforme Droite", new Vector2(5f, 0), new Vector2(7f, 1.2f), Bark);
        ArenaGround.Platform(map, "Branche Gauche", new Vector2(-9f, BranchY), new Vector2(8f, 0.8f), Leaf);
        ArenaGround.Platform(map, "Branche Droite", new Vector2(9f, BranchY), new Vector2(8f, 0.8f), Leaf);
        ArenaGround.Platform(map, "Cime", new Vector2(0, BranchY + 4f), new Vector2(5f, 0.8f), Leaf);

        // The lifts wait at the deck's height, climb to the branches, wait, and come down.
        ArenaRides.Shuttle(map, "Ascenseur Gauche", new Vector2(-12.5f, 0), new Vector2(3f, 0.5f), Leaf, new Vector2(0, 3f), 150, 60);
        ArenaRides.Shuttle(map, "Ascenseur Droit", new Vector2(12.5f, 0), new Vector2(3f, 0.5f), Leaf, new Vector2(0, 3f), 150, 60);

        ArenaGround.Bouncy(map, "Champignon Gauche", new Vector2(-16.5f, -1f), new Vector2(3f, 0.8f), Mushroom);
        ArenaGround.Bouncy(map, "Champignon Droit", new Vector2(16.5f, -1f), new Vector2(3f, 0.8f), Mushroom);

        ArenaHazards.Pool(map, "Ronces", 0f, BrambleTop, 80f, Brambles);
    }
}
