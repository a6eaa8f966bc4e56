using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 18, "the neon bridge": two pylons over a void, a lift that rises and sinks between them and a ferry gliding
/// from side to side above; neon beams flicker on the pylons. Whoever falls into the void loses.
/// </summary>
public sealed class Map18NeonBridge : ArenaDefinition
{
    public const float VoidY = -11f;

    private static readonly SlabLook Steel = new(new Color(0.2f, 0.2f, 0.35f, 1f), new Color(0.9f, 0.4f, 0.8f, 1f), new Color(0.1f, 0.1f, 0.2f, 1f)) { TopDepth = 0.18f };
    private static readonly SlabLook Ferry = new(new Color(0.25f, 0.3f, 0.5f, 1f), new Color(0.4f, 0.9f, 1f, 1f), new Color(0.1f, 0.12f, 0.25f, 1f)) { TopDepth = 0.18f };
    private static readonly Color Neon = new(1f, 0.45f, 0.95f, 0.55f);

    public override int Map => 18;

    public override string Name => "NEON BRIDGE";

    protected override void Lay(Transform map)
    {
        var skyline = ArenaDecor.Hills(map).Transform;
        var towers = new Color(0.3f, 0.25f, 0.5f, 1f);
        for (int i = -5; i <= 5; i++) ArenaDecor.Hill(skyline, i * 7f, 2.5f, 4f + (i * 7 % 5 + 5) % 5 * 2f, towers, 0, baseY: -12f);

        ArenaGround.Platform(map, "Pylone Gauche", new Vector2(-6f, 0), new Vector2(7f, 1f), Steel);
        ArenaGround.Platform(map, "Pylone Droit", new Vector2(6f, 0), new Vector2(7f, 1f), Steel);
        ArenaGround.Wall(map, "Pilier Gauche", new Vector2(-6f, VoidY), new Vector2(1.2f, -VoidY - 1f), Steel, 1);
        ArenaGround.Wall(map, "Pilier Droit", new Vector2(6f, VoidY), new Vector2(1.2f, -VoidY - 1f), Steel, 1);

        ArenaRides.Shuttle(map, "Plateau", new Vector2(0, -0.5f), new Vector2(4f, 0.5f), Ferry, new Vector2(0, -2f), 60, 40);
        ArenaRides.Shuttle(map, "Bac", new Vector2(-9f, 5.5f), new Vector2(4f, 0.5f), Ferry, new Vector2(4.5f, 0), 200, 50);

        foreach (float x in new[] { -9.3f, -2.7f, 2.7f, 9.3f }) ArenaLooseProps.Beam(map, new Vector2(x, 0), 9f, Neon);

        ArenaHazards.KillZone(map, "Vide", new Vector2(0, VoidY - 2f), new Vector2(120f, 4f));
    }
}
