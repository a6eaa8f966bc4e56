using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 29, "the rooftops", open to the sky (no boundary walls): two roofs split by a narrow alley, lower roofs at
/// both sides, chimneys, a window-cleaner's cradle riding up and down the alley, and a banana peel on a roof. Whoever
/// falls into the street, or off the edge of the city, loses.
/// </summary>
public sealed class Map29Rooftops : ArenaDefinition
{
    public const float StreetY = -13f;
    public const float EdgeX = 26f;

    private static readonly SlabLook Roof = new(new Color(0.4f, 0.28f, 0.3f, 1f), new Color(0.55f, 0.35f, 0.33f, 1f), new Color(0.22f, 0.14f, 0.16f, 1f)) { Corner = 0.06f };
    private static readonly SlabLook Chimney = new(new Color(0.55f, 0.32f, 0.28f, 1f), new Color(0.3f, 0.25f, 0.25f, 1f), new Color(0.3f, 0.16f, 0.14f, 1f)) { Corner = 0.04f, TopDepth = 0.2f };
    private static readonly SlabLook Cradle = new(new Color(0.5f, 0.5f, 0.55f, 1f), new Color(0.85f, 0.6f, 0.2f, 1f), new Color(0.25f, 0.25f, 0.3f, 1f)) { TopDepth = 0.12f };

    private static readonly Color Facade = new(0.28f, 0.18f, 0.22f, 1f);

    public override int Map => 29;

    public override string Name => "ROOFTOPS";

    protected override void Lay(Transform map)
    {
        var skyline = ArenaDecor.Hills(map).Transform;
        var blocks = new Color(0.35f, 0.22f, 0.28f, 1f);
        for (int i = -5; i <= 5; i++) ArenaDecor.Hill(skyline, i * 8f, 3f, 2f + (i * 5 % 4 + 4) % 4 * 2f, blocks, 0, baseY: -14f);

        ArenaGround.Platform(map, "Toit Gauche", new Vector2(-5.5f, 0), new Vector2(8f, 1f), Roof);
        ArenaGround.Platform(map, "Toit Droit", new Vector2(5.5f, 0), new Vector2(8f, 1f), Roof);
        foreach (var (x, top, width) in new[] { (-5.5f, -1f, 7.6f), (5.5f, -1f, 7.6f), (-15.5f, -4f, 3.6f), (15.5f, -4f, 3.6f) })
            Decor(map, "Immeuble", ShapeKind.Rectangle, new Vector2(x, (top + StreetY) / 2f), new Vector2(width, top - StreetY), Facade, Sorting.Arena, 0);
        ArenaGround.Platform(map, "Toit Bas Gauche", new Vector2(-15.5f, -3f), new Vector2(4f, 1f), Roof);
        ArenaGround.Platform(map, "Toit Bas Droit", new Vector2(15.5f, -3f), new Vector2(4f, 1f), Roof);
        ArenaGround.Wall(map, "Cheminee Gauche", new Vector2(-8f, 0), new Vector2(1f, 1.6f), Chimney);
        ArenaGround.Wall(map, "Cheminee Droite", new Vector2(8f, 0), new Vector2(1f, 1.6f), Chimney);
        ArenaRides.Shuttle(map, "Nacelle", new Vector2(0, -7f), new Vector2(2.4f, 0.4f), Cradle, new Vector2(0, 3f), 100, 60);

        ArenaLooseProps.BananaPeel(map, new Vector2(-2.5f, 0));

        ArenaHazards.KillZone(map, "Rue", new Vector2(0, StreetY - 2f), new Vector2(2f * EdgeX + 20f, 4f));
        ArenaHazards.KillZone(map, "Bord Gauche", new Vector2(-EdgeX - 2f, 0), new Vector2(4f, 60f));
        ArenaHazards.KillZone(map, "Bord Droit", new Vector2(EdgeX + 2f, 0), new Vector2(4f, 60f));
    }
}
