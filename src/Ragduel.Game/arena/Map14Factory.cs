using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 14, "the factory": a steel deck over an acid vat. A crate stands on each end and an electric field closes the
/// deck beyond it: break the crates and the field is all that is left between a fighter and the acid.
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

        ArenaGround.Platform(map, "Pont", new Vector2(0, 0), new Vector2(14f, 1f), ArenaLooks.Metal);
        foreach (float side in new[] { -1f, 1f })
        {
            ArenaTraps.Crate(map, new Vector2(side * 6.5f, 0.9f), 0.9f);
            ArenaTraps.ElectricField(map, new Vector2(side * 7.6f, 1.3f), new Vector2(1.2f, 2.6f));
        }
        ArenaGround.Platform(map, "Grue", new Vector2(0f, 6f), new Vector2(5f, 0.4f), ArenaLooks.Metal);
        var acid = ArenaHazards.Pool(map, "Cuve", 0f, -5f, 90f, ArenaLooks.Acid);
        ArenaHazards.Bubbles(acid, stackalloc float[] { -10f, -2f, 7f }, ArenaLooks.Acid);
        ArenaHazards.Swirl(acid, new Vector2(-5f, -0.5f), 4f, ArenaLooks.Acid);
        ArenaHazards.Swirl(acid, new Vector2(10f, -0.9f), 3f, ArenaLooks.Acid);
    }
}
