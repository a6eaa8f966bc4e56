using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 24, "the factory": a shop floor between two vats of molten steel, boosters that throw a fighter up to the
/// catwalks, and a gantry that crosses over the floor. Whoever falls in a vat loses.
/// </summary>
public sealed class Map24Factory : ArenaDefinition
{
    public const float SteelTop = -2.5f;
    public const float CatwalkY = 6.5f;

    private static readonly SlabLook Floor = new(new Color(0.35f, 0.35f, 0.42f, 1f), new Color(0.85f, 0.7f, 0.2f, 1f), new Color(0.18f, 0.18f, 0.22f, 1f)) { TopDepth = 0.16f };
    private static readonly SlabLook Catwalk = new(new Color(0.3f, 0.3f, 0.36f, 1f), new Color(0.5f, 0.5f, 0.58f, 1f), new Color(0.15f, 0.15f, 0.18f, 1f)) { TopDepth = 0.12f, Corner = 0.05f };
    private static readonly PoolLook Steel = new(new Color(1f, 0.5f, 0.1f, 1f), new Color(1f, 0.85f, 0.4f, 1f), new Color(1f, 0.65f, 0.2f, 1f))
        { Crust = new Color(0.35f, 0.2f, 0.15f, 0.85f), Flare = new Color(1f, 1f, 0.8f, 1f) };
    private static readonly Color Pad = new(0.3f, 0.9f, 1f, 1f);

    public override int Map => 24;

    public override string Name => "FACTORY FLOOR";

    protected override void Lay(Transform map)
    {
        var hall = ArenaDecor.Hills(map).Transform;
        var chimneys = new Color(0.35f, 0.32f, 0.5f, 1f);
        for (int i = -4; i <= 4; i++) ArenaDecor.Hill(hall, i * 10f, 1.5f, 12f, chimneys, 0);

        ArenaGround.Platform(map, "Atelier", new Vector2(0, 0), new Vector2(20f, 1.2f), Floor);
        ArenaGround.Platform(map, "Passerelle Gauche", new Vector2(-11f, CatwalkY), new Vector2(7f, 0.4f), Catwalk);
        ArenaGround.Platform(map, "Passerelle Droite", new Vector2(11f, CatwalkY), new Vector2(7f, 0.4f), Catwalk);
        ArenaRides.Shuttle(map, "Portique", new Vector2(-5f, CatwalkY - 2f), new Vector2(3.5f, 0.4f), Catwalk, new Vector2(3f, 0), 166, 50);

        ArenaLooseProps.Booster(map, new Vector2(-8.5f, 0), 90f, Pad);
        ArenaLooseProps.Booster(map, new Vector2(8.5f, 0), 90f, Pad);

        var steel = ArenaHazards.Pool(map, "Cuve", 0f, SteelTop, 80f, Steel);
        ArenaHazards.Bubbles(steel, stackalloc float[] { -14f, -9.5f, -3f, 4f, 10f, 15f }, Steel);
        ArenaDecor.Glow(map, "Lueur", SteelTop, SteelTop + 4f, 90f, new Color(1f, 0.5f, 0.1f, 0.35f));
    }
}
