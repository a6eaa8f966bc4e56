using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 25, "the laboratory": benches at three heights over a tank of acid, flickering lasers between them, a lift in
/// the middle and unstable flasks dropping from the ceiling that burst where they land. Whoever touches the acid loses.
/// </summary>
public sealed class Map25Laboratory : ArenaDefinition
{
    public const float AcidTop = -3.5f;

    private static readonly SlabLook Bench = new(new Color(0.85f, 0.88f, 0.92f, 1f), new Color(0.5f, 0.95f, 0.95f, 1f), new Color(0.35f, 0.3f, 0.5f, 1f)) { TopDepth = 0.14f, Corner = 0.08f };
    private static readonly PoolLook Acid = new(new Color(0.35f, 0.9f, 0.3f, 1f), new Color(0.75f, 1f, 0.55f, 1f), new Color(0.5f, 1f, 0.4f, 1f));
    private static readonly Color Laser = new(1f, 0.2f, 0.4f, 0.6f);

    public override int Map => 25;

    public override string Name => "LABORATORY";

    protected override void Lay(Transform map)
    {
        ArenaGround.Platform(map, "Paillasse Gauche", new Vector2(-5.5f, 0), new Vector2(8f, 0.8f), Bench);
        ArenaGround.Platform(map, "Paillasse Droite", new Vector2(5.5f, 0), new Vector2(8f, 0.8f), Bench);
        ArenaGround.Platform(map, "Etagere Gauche", new Vector2(-12.5f, 3f), new Vector2(4f, 0.5f), Bench);
        ArenaGround.Platform(map, "Etagere Droite", new Vector2(12.5f, 3f), new Vector2(4f, 0.5f), Bench);
        ArenaGround.Platform(map, "Hotte", new Vector2(0, 6.5f), new Vector2(5f, 0.5f), Bench);
        ArenaRides.Shuttle(map, "Monte-charge", new Vector2(0, -1f), new Vector2(2.6f, 0.4f), Bench, new Vector2(0, 2.5f), 120, 40);

        foreach (float x in new[] { -14.2f, -10.8f, 10.8f, 14.2f }) ArenaLooseProps.Beam(map, new Vector2(x, 3f), 7f, Laser);
        ArenaLooseProps.BallDrop(map, "Fioles", new Vector2(0, 13f), 22f, 160, 0.45f, new Color(0.95f, 0.4f, 0.9f, 1f), violet: false);

        var acid = ArenaHazards.Pool(map, "Acide", 0f, AcidTop, 80f, Acid);
        ArenaHazards.Bubbles(acid, stackalloc float[] { -12f, -7f, -1.5f, 3f, 8.5f, 13f }, Acid);
    }
}
