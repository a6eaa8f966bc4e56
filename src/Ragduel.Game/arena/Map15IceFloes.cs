using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 15, "the ice floes": an ice shelf that slopes down at both ends into icy water, a floe beyond each end. No props: the slopes
/// carry a fighter who is knocked down them toward the water.
/// </summary>
public sealed class Map15IceFloes : ArenaDefinition
{
    public override int Map => 15;

    public override string Name => "ICE FLOES";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        ArenaDecor.Hill(hills, -20f, 10f, 6f, new Color(0.85f, 0.92f, 1f, 1f), 0);
        ArenaDecor.Hill(hills, 16f, 12f, 8f, new Color(0.85f, 0.92f, 1f, 1f), 0);

        ArenaGround.Platform(map, "Banquise", new Vector2(0, 0), new Vector2(12f, 2f), ArenaLooks.Ice);
        ArenaGround.Slope(map, "Pente Gauche", new Vector2(-9f, -1.5f), new Vector2(-6f, 0f), 1.2f, ArenaLooks.Ice);
        ArenaGround.Slope(map, "Pente Droite", new Vector2(6f, 0f), new Vector2(9f, -1.5f), 1.2f, ArenaLooks.Ice);
        ArenaGround.Platform(map, "Floe Gauche", new Vector2(-12.5f, -3.2f), new Vector2(2.2f, 0.6f), ArenaLooks.Ice);
        ArenaGround.Platform(map, "Floe Droit", new Vector2(12.5f, -3.2f), new Vector2(2.2f, 0.6f), ArenaLooks.Ice);
        var sea = ArenaHazards.Pool(map, "Eau Glacee", 0f, -4f, 90f, ArenaLooks.IceWater);
        ArenaHazards.Swirl(sea, new Vector2(-6f, -0.4f), 4f, ArenaLooks.IceWater);
        ArenaHazards.Swirl(sea, new Vector2(8f, -0.8f), 3f, ArenaLooks.IceWater);
    }
}
