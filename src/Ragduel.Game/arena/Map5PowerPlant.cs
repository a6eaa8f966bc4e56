using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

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
}
