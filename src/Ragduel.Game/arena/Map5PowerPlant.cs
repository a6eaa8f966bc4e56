using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 5, "the power plant": a steel floor over a tank of acid, with a catwalk above each end. Electric fields close
/// the floor's ends: a fighter who walks into one falls through the steel into the acid. Before each field stands a
/// coil of one side that shocks the other side's fighter, stiff for a moment and easier to push into the field.
/// </summary>
public sealed class Map5PowerPlant : ArenaDefinition
{
    public override int Map => 5;

    public override string Name => "POWER PLANT";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var plant = new Color(0.45f, 0.45f, 0.6f, 1f);
        ArenaDecor.Hill(hills, -16f, 5f, 10f, plant, 0);
        ArenaDecor.Hill(hills, 15f, 6f, 8f, plant, 0);
        LayPlant(map);

        ArenaGround.Platform(map, "Plancher", new Vector2(0, 0), new Vector2(13f, 1f), ArenaLooks.Metal);
        ArenaGround.Platform(map, "Passerelle Gauche", new Vector2(-11.5f, 3f), new Vector2(5f, 0.5f), ArenaLooks.Metal);
        ArenaGround.Platform(map, "Passerelle Droite", new Vector2(11.5f, 3f), new Vector2(5f, 0.5f), ArenaLooks.Metal);
        ArenaTraps.ElectricField(map, new Vector2(-7.1f, 1.2f), new Vector2(1.2f, 2.4f));
        ArenaTraps.ElectricField(map, new Vector2(7.1f, 1.2f), new Vector2(1.2f, 2.4f));
        ArenaTraps.ShockCoil(map, new Vector2(-6f, 0f), red: false);
        ArenaTraps.ShockCoil(map, new Vector2(6f, 0f), red: true);
        var acid = ArenaHazards.Pool(map, "Acide", 0f, -5f, 90f, ArenaLooks.Acid);
        ArenaHazards.Bubbles(acid, stackalloc float[] { -12f, -4f, 3f, 11f }, ArenaLooks.Acid);
        ArenaHazards.Swirl(acid, new Vector2(-8f, -0.4f), 4f, ArenaLooks.Acid);
        ArenaHazards.Swirl(acid, new Vector2(7f, -0.8f), 3f, ArenaLooks.Acid);
    }

    // Cooling towers in the distance, and behind the floor a wall of tanks joined by pipes.
    private static void LayPlant(Transform map)
    {
        var far = ArenaSetPieces.Layer(map, "Tours", 35f);
        var tower = new Color(0.62f, 0.62f, 0.7f, 1f);
        foreach (var (x, w) in new[] { (-6f, 3.2f), (9f, 3.8f) })
            Polygon(far, "Tour", new Vector2[] { new(x - w, -2f), new(x + w, -2f), new(x + w * 0.62f, 5f), new(x + w * 0.72f, 9f), new(x - w * 0.72f, 9f), new(x - w * 0.62f, 5f) }, tower, Sorting.Far, 1);

        var wall = ArenaSetPieces.Layer(map, "Cuves");
        var metal = new Color(0.5f, 0.52f, 0.6f, 1f);
        var hoop = new Color(0.32f, 0.34f, 0.4f, 1f);
        var light = new Color(0.72f, 0.74f, 0.82f, 1f);
        var gauge = new Color(1f, 0.85f, 0.3f, 1f);
        ArenaSetPieces.Tank(wall, new Vector2(-3.5f, 0f), new Vector2(3.2f, 5.2f), metal, hoop, gauge);
        ArenaSetPieces.Tank(wall, new Vector2(3.5f, 0f), new Vector2(3.2f, 4.2f), metal, hoop, gauge);
        ArenaSetPieces.Pipe(wall, new Vector2(-1.9f, 4.4f), new Vector2(1.9f, 4.4f), 0.5f, hoop, light);
        ArenaSetPieces.Pipe(wall, new Vector2(-14f, 6.5f), new Vector2(-5.1f, 6.5f), 0.6f, hoop, light);
        ArenaSetPieces.Pipe(wall, new Vector2(5.1f, 3.4f), new Vector2(14f, 3.4f), 0.6f, hoop, light);
        ArenaSetPieces.Pipe(wall, new Vector2(-3.5f, 5.2f), new Vector2(-3.5f, 6.8f), 0.6f, hoop, light);
    }
}
