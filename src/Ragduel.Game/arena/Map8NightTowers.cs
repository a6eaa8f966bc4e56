using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 8, "the night roofs": three roofs of a sleeping town, the middle one highest, with a gap and a drop before
/// each of the others. No props: the fight is about the jumps and the drop.
/// </summary>
public sealed class Map8NightTowers : ArenaDefinition
{
    public override int Map => 8;

    public override string Name => "NIGHT ROOFS";

    protected override void Lay(Transform map)
    {
        var skyline = ArenaDecor.Hills(map).Transform;
        var far = new Color(0.2f, 0.15f, 0.4f, 1f);
        ArenaDecor.Hill(skyline, -15f, 3f, 12f, far, 0, -12f);
        ArenaDecor.Hill(skyline, 4f, 2.5f, 9f, far, 0, -12f);
        ArenaDecor.Hill(skyline, 19f, 3.5f, 13f, far, 0, -12f);
        Moon(map, new Vector2(-8f, 6.5f));

        ArenaGround.Platform(map, "Toit", new Vector2(0, 0), new Vector2(13f, 6f), ArenaLooks.Night);
        ArenaGround.Platform(map, "Toit Gauche", new Vector2(-10.5f, -1f), new Vector2(3.5f, 5f), ArenaLooks.Night);
        ArenaGround.Platform(map, "Toit Droit", new Vector2(10.5f, -1f), new Vector2(3.5f, 5f), ArenaLooks.Night);
        // Lit windows under the middle roof.
        foreach (float x in new[] { -4f, -1.5f, 1.5f, 4f })
            Decor(map, "Fenetre", ShapeKind.Rectangle, new Vector2(x, -2.8f), new Vector2(0.8f, 1.2f), new Color(1f, 0.85f, 0.4f, 1f), Sorting.Arena, 4);
        ArenaHazards.Abyss(map, -9f);
    }

    // A full moon with a soft halo, held against the camera under the scores along the top of the screen.
    private static void Moon(Transform map, Vector2 at)
    {
        var moon = Child(map, "Lune", at, 50f);
        moon.AddComponent<SkyAnchor>();
        var disc = moon.Transform;
        Decor(disc, "Halo", ShapeKind.Circle, Vector2.Zero, new Vector2(6f, 6f), new Color(0.85f, 0.85f, 1f, 0.12f), Sorting.SkyObjects, 0);
        Decor(disc, "Halo", ShapeKind.Circle, Vector2.Zero, new Vector2(4f, 4f), new Color(0.9f, 0.9f, 1f, 0.18f), Sorting.SkyObjects, 1);
        Decor(disc, "Disque", ShapeKind.Circle, Vector2.Zero, new Vector2(2.6f, 2.6f), new Color(0.95f, 0.95f, 0.88f, 1f), Sorting.SkyObjects, 2);
        // Its seas.
        Decor(disc, "Mer", ShapeKind.Circle, new Vector2(-0.4f, 0.3f), new Vector2(0.7f, 0.6f), new Color(0.82f, 0.82f, 0.78f, 1f), Sorting.SkyObjects, 3);
        Decor(disc, "Mer", ShapeKind.Circle, new Vector2(0.45f, -0.35f), new Vector2(0.5f, 0.5f), new Color(0.82f, 0.82f, 0.78f, 1f), Sorting.SkyObjects, 3);
    }
}
