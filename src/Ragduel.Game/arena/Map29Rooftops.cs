/*
 * Builds one fixed arena by adding objects under the transform that Lay receives. Lay puts down
 * the backdrop first, then the ground, the moving cradle, the banana peel and the zones that end a
 * round; LayRoofs adds only drawn scenery. StreetY and EdgeX tie the building fronts to those
 * zones, and the class keeps no state that changes. Platform positions mark the middle of the top
 * face, while Decor positions mark the centre of the shape.
 */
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
    /// <summary>
    /// Both the foot of the building fronts and the top of the street's kill zone, so moving it
    /// shifts the two together.
    /// </summary>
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
        // The added 4 keeps the remainder positive for negative i, so the value cycles through 2,
        // 4, 6 and 8. At i = -1, -5 % 4 is -1, which becomes 3 and gives 8; without the shift it
        // would give 0.
        for (int i = -5; i <= 5; i++) ArenaDecor.Hill(skyline, i * 8f, 3f, 2f + (i * 5 % 4 + 4) % 4 * 2f, blocks, 0, baseY: -14f);

        LayRoofs(map);
        ArenaGround.Platform(map, "Toit Gauche", new Vector2(-5.5f, 0), new Vector2(8f, 1f), Roof);
        ArenaGround.Platform(map, "Toit Droit", new Vector2(5.5f, 0), new Vector2(8f, 1f), Roof);
        // Each front hangs from its roof's underside to the street: top -1 gives centre -7 and
        // height 12. Change a roof's height or thickness and top must follow.
        foreach (var (x, top, width) in new[] { (-5.5f, -1f, 7.6f), (5.5f, -1f, 7.6f), (-15.5f, -4f, 3.6f), (15.5f, -4f, 3.6f) })
            Decor(map, "Immeuble", ShapeKind.Rectangle, new Vector2(x, (top + StreetY) / 2f), new Vector2(width, top - StreetY), Facade, Sorting.Arena, 0);
        ArenaGround.Platform(map, "Toit Bas Gauche", new Vector2(-15.5f, -3f), new Vector2(4f, 1f), Roof);
        ArenaGround.Platform(map, "Toit Bas Droit", new Vector2(15.5f, -3f), new Vector2(4f, 1f), Roof);
        ArenaGround.Wall(map, "Cheminee Gauche", new Vector2(-8f, 0), new Vector2(1f, 1.6f), Chimney);
        ArenaGround.Wall(map, "Cheminee Droite", new Vector2(8f, 0), new Vector2(1f, 1.6f), Chimney);
        // The roofs' inner edges lie at -1.5 and 1.5, so a cradle 2.4 wide clears each by 0.3.
        ArenaRides.Shuttle(map, "Nacelle", new Vector2(0, -7f), new Vector2(2.4f, 0.4f), Cradle, new Vector2(0, 3f), 100, 60);

        ArenaLooseProps.BananaPeel(map, new Vector2(-2.5f, 0));

        // Ten units wider than the edges on each side, so it runs under both side zones and leaves
        // no gap at the corners.
        ArenaHazards.KillZone(map, "Rue", new Vector2(0, StreetY - 2f), new Vector2(2f * EdgeX + 20f, 4f));
        ArenaHazards.KillZone(map, "Bord Gauche", new Vector2(-EdgeX - 2f, 0), new Vector2(4f, 60f));
        ArenaHazards.KillZone(map, "Bord Droit", new Vector2(EdgeX + 2f, 0), new Vector2(4f, 60f));
    }

    // What stands on city roofs at night: a water tower, aerials and lit windows in the blocks behind.
    private static void LayRoofs(Transform map)
    {
        var roofs = ArenaSetPieces.Layer(map, "Toits");
        var iron = new Color(0.2f, 0.15f, 0.18f, 1f);
        var wood = new Color(0.45f, 0.3f, 0.22f, 1f);
        foreach (float x in new[] { 9.2f, 12.2f })
            Decor(roofs, "Pied", ShapeKind.Rectangle, new Vector2(x, 1.6f), new Vector2(0.2f, 3.2f), iron, Sorting.Far, 2);
        // Its underside at 3.0 overlaps the legs' tops at 3.2, and its higher order hides the
        // joint.
        Decor(roofs, "Reservoir", ShapeKind.RoundedRectangle, new Vector2(10.7f, 4.4f), new Vector2(3.6f, 2.8f), wood, Sorting.Far, 3);
        Polygon(roofs, "Chapeau", new Vector2[] { new(8.7f, 5.8f), new(12.7f, 5.8f), new(10.7f, 7f) }, iron, Sorting.Far, 3);
        Decor(roofs, "Antenne", ShapeKind.Rectangle, new Vector2(-9.5f, 2.2f), new Vector2(0.1f, 4.4f), iron, Sorting.Far, 2);
        foreach (float y in new[] { 3.4f, 4f })
            Decor(roofs, "Brin", ShapeKind.Rectangle, new Vector2(-9.5f, y), new Vector2(1.6f - (y - 3.4f), 0.08f), iron, Sorting.Far, 2);
        var lit = new Color(1f, 0.82f, 0.45f, 1f);
        var blocks = ArenaSetPieces.Layer(map, "Fenetres", 38f);
        for (int i = -5; i <= 5; i++)
            for (int j = 0; j < 3; j++)
                if ((i * 7 + j * 3) % 4 != 0)
                    Decor(blocks, "Fenetre", ShapeKind.Rectangle, new Vector2(i * 8f + ((j & 1) == 0 ? -1f : 1f), -6f + j * 2f), new Vector2(0.6f, 0.9f), lit, Sorting.Far, 1);
    }
}
