using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 28, "the tower": a tall, open tower with no boundary walls. Ledges climb in a zigzag from the base to the
/// crown, two lifts ride up its sides from the base to the crown and boosters at the base throw a fighter to the first ledges. Whoever falls off
/// the tower falls into the void around it and loses.
/// </summary>
public sealed class Map28Tower : ArenaDefinition
{
    public const float VoidY = -12f;
    public const float CrownY = 32f;
    /// <summary>Half the width of the open air around the tower, where the void begins at the sides.</summary>
    public const float SideVoidX = 30f;

    private static readonly SlabLook Brick = new(new Color(0.55f, 0.5f, 0.62f, 1f), new Color(0.7f, 0.68f, 0.8f, 1f), new Color(0.3f, 0.28f, 0.38f, 1f));
    private static readonly SlabLook Cage = new(new Color(0.4f, 0.45f, 0.6f, 1f), new Color(0.9f, 0.8f, 0.3f, 1f), new Color(0.2f, 0.22f, 0.3f, 1f)) { TopDepth = 0.14f };
    private static readonly Color Pad = new(1f, 0.85f, 0.3f, 1f);

    public override int Map => 28;

    public override string Name => "TOWER";

    protected override void Lay(Transform map)
    {
        LayBody(map);
        ArenaGround.Platform(map, "Base", new Vector2(0, 0), new Vector2(14f, 1.6f), Brick);
        ArenaDecor.Plinth(map, -1.6f, 6.6f, VoidY, 4.5f, new Color(0.45f, 0.4f, 0.52f, 1f), new Color(0.35f, 0.31f, 0.42f, 1f), 3f, 2f);

        // Ledges in a zigzag, each one jump above the last: from the walls in, then from the middle out.
        for (int floor = 1; floor <= 6; floor++)
        {
            float y = floor * 4.6f;
            bool fromWalls = floor % 2 == 1;
            if (fromWalls)
            {
                ArenaGround.Platform(map, "Palier Gauche", new Vector2(-6.5f, y), new Vector2(5f, 0.6f), Brick);
                ArenaGround.Platform(map, "Palier Droit", new Vector2(6.5f, y), new Vector2(5f, 0.6f), Brick);
            }
            else ArenaGround.Platform(map, "Palier", new Vector2(0, y), new Vector2(6f, 0.6f), Brick);
        }
        ArenaGround.Platform(map, "Couronne", new Vector2(0, CrownY), new Vector2(20f, 0.8f), Brick);

        ArenaRides.Shuttle(map, "Monte-charge Gauche", new Vector2(-10f, 0), new Vector2(3.5f, 0.5f), Cage, new Vector2(0, 4f), 400, 80);
        ArenaRides.Shuttle(map, "Monte-charge Droit", new Vector2(10f, 0), new Vector2(3.5f, 0.5f), Cage, new Vector2(0, 4f), 400, 80);
        ArenaLooseProps.Booster(map, new Vector2(-6f, 0), 80f, Pad);
        ArenaLooseProps.Booster(map, new Vector2(6f, 0), 80f, Pad);

        ArenaHazards.KillZone(map, "Vide", new Vector2(0, VoidY - 2f), new Vector2(2f * SideVoidX + 20f, 4f));
        ArenaHazards.KillZone(map, "Vide Gauche", new Vector2(-SideVoidX - 2f, CrownY / 2f), new Vector2(4f, CrownY * 2f + 30f));
        ArenaHazards.KillZone(map, "Vide Droit", new Vector2(SideVoidX + 2f, CrownY / 2f), new Vector2(4f, CrownY * 2f + 30f));
    }

    // The tower's body behind the ledges, floor after floor to the crown: brick courses and lit windows, darker at its sides.
    private static void LayBody(Transform map)
    {
        var body = ArenaSetPieces.Layer(map, "Corps De Tour");
        var wall = new Color(0.5f, 0.42f, 0.5f, 1f);
        var side = new Color(0.38f, 0.32f, 0.4f, 1f);
        var course = new Color(0.44f, 0.36f, 0.44f, 1f);
        var window = new Color(1f, 0.85f, 0.5f, 1f);
        Decor(body, "Mur", ShapeKind.Rectangle, new Vector2(0, CrownY / 2f), new Vector2(18f, CrownY + 1f), wall, Sorting.Far, 1);
        foreach (float x in new[] { -9.5f, 9.5f })
            Decor(body, "Contrefort", ShapeKind.Rectangle, new Vector2(x, CrownY / 2f), new Vector2(1.6f, CrownY + 1f), side, Sorting.Far, 2);
        for (float y = 1.2f; y < CrownY; y += 1.15f)
            Decor(body, "Assise", ShapeKind.Rectangle, new Vector2(0, y), new Vector2(18f, 0.07f), course, Sorting.Far, 2);
        for (int floor = 0; floor < 7; floor++)
            foreach (float x in new[] { -3f, 3f })
            {
                float y = floor * 4.6f + 2.4f;
                Decor(body, "Fenetre", ShapeKind.RoundedRectangle, new Vector2(x, y), new Vector2(1f, 1.6f), window, Sorting.Far, 3);
                Decor(body, "Meneau", ShapeKind.Rectangle, new Vector2(x, y), new Vector2(0.08f, 1.6f), side, Sorting.Far, 4);
            }
        // The crown's battlements against the sky.
        for (int i = 0; i < 10; i += 2)
            Decor(body, "Merlon", ShapeKind.Rectangle, new Vector2(-9f + i * 2f + 1f, CrownY + 0.9f), new Vector2(2f, 1f), side, Sorting.Far, 2);
    }
}
