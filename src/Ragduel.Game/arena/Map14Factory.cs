using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 14, "the factory": a steel deck over an acid vat, stepping down at each end to a loading dock with a crate on it;
/// an electric field closes the deck beyond each dock: break the crates and the field is all that is left between a
/// fighter and the acid. Overhead a crane's hook carries a plate from end to end and back.
/// </summary>
public sealed class Map14Factory : ArenaDefinition
{
    public override int Map => 14;

    public override string Name => "FACTORY";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var works = new Color(0.5f, 0.5f, 0.52f, 1f);
        ArenaDecor.Hill(hills, -18f, 6f, 9f, works, 0);
        ArenaDecor.Hill(hills, 0f, 4f, 6f, works, 0);
        ArenaDecor.Hill(hills, 17f, 6f, 10f, works, 0);
        LayWorks(map);

        ArenaGround.Platform(map, "Pont", new Vector2(0, 0), new Vector2(10f, 1f), ArenaLooks.Metal);
        foreach (float side in new[] { -1f, 1f })
        {
            // The docks stand a step below the deck, so a fighter driven back stumbles down toward the field.
            ArenaGround.Platform(map, side < 0 ? "Quai Gauche" : "Quai Droit", new Vector2(side * 6.3f, -0.8f), new Vector2(2.6f, 1f), ArenaLooks.Metal);
            ArenaTraps.Crate(map, new Vector2(side * 6.3f, 0.1f), 0.9f);
            ArenaTraps.ElectricField(map, new Vector2(side * 8.2f, 0.5f), new Vector2(1.2f, 2.6f));
        }
        // The crane's plate rides the gantry from one end to the other, pausing over each dock.
        var plate = ArenaRides.Shuttle(map, "Grue", new Vector2(-5.5f, 5.6f), new Vector2(3f, 0.4f), ArenaLooks.Metal, new Vector2(2.2f, 0), 250, 120);
        Decor(plate.Transform, "Chaine", ShapeKind.Rectangle, new Vector2(0, 0.75f), new Vector2(0.1f, 1.1f), new Color(0.2f, 0.2f, 0.22f, 1f), Sorting.Arena, 1);
        var acid = ArenaHazards.Pool(map, "Cuve", 0f, -5f, 90f, ArenaLooks.Acid);
        ArenaHazards.Bubbles(acid, stackalloc float[] { -10f, -2f, 7f }, ArenaLooks.Acid);
        ArenaHazards.Swirl(acid, new Vector2(-5f, -0.5f), 4f, ArenaLooks.Acid);
        ArenaHazards.Swirl(acid, new Vector2(10f, -0.9f), 3f, ArenaLooks.Acid);
    }

    // The hall: saw-tooth roofs with their north lights, and the gantry the crane's hook runs along.
    private static void LayWorks(Transform map)
    {
        var hall = ArenaSetPieces.Layer(map, "Halle");
        var roof = new Color(0.38f, 0.38f, 0.42f, 1f);
        var glass = new Color(0.75f, 0.85f, 0.9f, 1f);
        for (int i = -5; i <= 4; i++)
        {
            float x = i * 4f;
            Polygon(hall, "Shed", new Vector2[] { new(x, 7.3f), new(x + 4f, 7.3f), new(x + 4f, 9.8f) }, roof, Sorting.Far, 2);
            Polygon(hall, "Verriere", new Vector2[] { new(x + 3.6f, 7.6f), new(x + 3.9f, 7.6f), new(x + 3.9f, 9.4f) }, glass, Sorting.Far, 3);
        }
        Decor(hall, "Poutre", ShapeKind.Rectangle, new Vector2(0, 7.1f), new Vector2(44f, 0.4f), roof, Sorting.Far, 3);
        var steel = new Color(0.85f, 0.6f, 0.15f, 1f);
        var light = new Color(1f, 0.8f, 0.35f, 1f);
        ArenaSetPieces.Pipe(hall, new Vector2(-5f, 0.5f), new Vector2(-5f, 6.9f), 0.5f, steel, light);
        ArenaSetPieces.Pipe(hall, new Vector2(5f, 0.5f), new Vector2(5f, 6.9f), 0.5f, steel, light);
        ArenaSetPieces.Pipe(hall, new Vector2(-5.5f, 6.7f), new Vector2(5.5f, 6.7f), 0.6f, steel, light);
    }
}
