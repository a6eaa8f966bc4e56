/*
 * Builds the factory arena as children of the transform handed to Lay, backdrop first, then solid
 * ground, moving parts and the lethal pool. Lay holds what fighters meet, while LayMill adds only
 * scenery and the motion that animates it. The static looks and the two height constants tie the
 * pieces together, so a surface and what hangs from it move as one.
 */
using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 24, "the factory": a shop floor between two vats of molten steel, boosters that throw a fighter up to the
/// catwalks, and a gantry that crosses over the floor. Whoever falls in a vat loses.
/// </summary>
public sealed class Map24Factory : ArenaDefinition
{
    public const float SteelTop = -2.5f;
    public const float CatwalkY = 6.5f;

    private static readonly SlabLook Floor = new(new Color(0.35f, 0.35f, 0.42f, 1f), new Color(0.85f, 0.7f, 0.2f, 1f), new Color(0.18f, 0.18f, 0.22f, 1f)) { TopDepth = 0.16f };
    private static readonly SlabLook Catwalk = new(new Color(0.3f, 0.3f, 0.36f, 1f), new Color(0.5f, 0.5f, 0.58f, 1f), new Color(0.15f, 0.15f, 0.18f, 1f)) { TopDepth = 0.12f, Corner = 0.05f };
    private static readonly PoolLook Steel = new(new Color(1f, 0.5f, 0.1f, 1f), new Color(1f, 0.85f, 0.4f, 1f), new Color(1f, 0.65f, 0.2f, 1f))
        { Crust = new Color(0.35f, 0.2f, 0.15f, 0.85f), Flare = new Color(1f, 1f, 0.8f, 1f) };
    private static readonly Color Pad = new(0.3f, 0.9f, 1f, 1f);

    public override int Map => 24;

    public override string Name => "FACTORY FLOOR";

    protected override void Lay(Transform map)
    {
        var hall = ArenaDecor.Hills(map).Transform;
        var chimneys = new Color(0.35f, 0.32f, 0.5f, 1f);
        for (int i = -4; i <= 4; i++) ArenaDecor.Hill(hall, i * 10f, 1.5f, 12f, chimneys, 0);
        LayMill(map);

        ArenaGround.Platform(map, "Atelier", new Vector2(0, 0), new Vector2(20f, 1.2f), Floor);
        // The catwalks cover x from 7.5 to 14.5 on each side, so their outer parts reach past the
        // floor's ends at 10 and hang over the steel.
        ArenaGround.Platform(map, "Passerelle Gauche", new Vector2(-11f, CatwalkY), new Vector2(7f, 0.4f), Catwalk);
        ArenaGround.Platform(map, "Passerelle Droite", new Vector2(11f, CatwalkY), new Vector2(7f, 0.4f), Catwalk);
        // The vector and step count fit a speed and a leg time at 50 steps a second: 3 * 166 / 50
        // is about 10, taking the gantry from x = -5 to 5.
        ArenaRides.Shuttle(map, "Portique", new Vector2(-5f, CatwalkY - 2f), new Vector2(3.5f, 0.4f), Catwalk, new Vector2(3f, 0), 166, 50);

        ArenaLooseProps.Booster(map, new Vector2(-8.5f, 0), 90f, Pad);
        ArenaLooseProps.Booster(map, new Vector2(8.5f, 0), 90f, Pad);

        // One pool runs under the whole map; the floor covers its middle, which leaves a vat
        // showing on either side. The returned object is needed next, as the bubbles are attached
        // to it.
        var steel = ArenaHazards.Pool(map, "Cuve", 0f, SteelTop, 80f, Steel);
        ArenaHazards.Bubbles(steel, stackalloc float[] { -14f, -9.5f, -3f, 4f, 10f, 15f }, Steel);
        ArenaDecor.Glow(map, "Lueur", SteelTop, SteelTop + 4f, 90f, new Color(1f, 0.5f, 0.1f, 0.35f));
    }

    // The steel mill behind the shop floor: a blast furnace glowing at its tap hole, its hot-blast stoves and the
    // ladle tipping steel into the vats.
    private static void LayMill(Transform map)
    {
        var mill = ArenaSetPieces.Layer(map, "Acierie");
        var motion = mill.GameObject.AddComponent<HazardMotion>();
        var iron = new Color(0.28f, 0.27f, 0.35f, 1f);
        var hoop = new Color(0.2f, 0.2f, 0.26f, 1f);
        Polygon(mill, "Haut Fourneau", new Vector2[] { new(-3f, 0f), new(3f, 0f), new(2.2f, 8.5f), new(-2.2f, 8.5f) }, iron, Sorting.Far, 2);
        // Each hoop is narrower than the last to follow the furnace's taper: the second, at y 4.2,
        // is 4.9 wide where the body is about 5.2.
        for (int i = 1; i <= 3; i++)
            Decor(mill, "Cerclage", ShapeKind.Rectangle, new Vector2(0, i * 2.1f), new Vector2(5.8f - i * 0.45f, 0.22f), hoop, Sorting.Far, 3);
        var tap = Decor(mill, "Trou De Coulee", ShapeKind.Circle, new Vector2(0, 1.8f), new Vector2(1.2f, 1.2f), new Color(1f, 0.55f, 0.1f, 1f), Sorting.Far, 4);
        motion.Pulse(tap, new Color(1f, 0.95f, 0.6f, 1f), 60);
        foreach (float x in new[] { -6.5f, 6.5f })
        {
            Decor(mill, "Cowper", ShapeKind.Capsule, new Vector2(x, 3.5f), new Vector2(2f, 7f), new Color(0.33f, 0.32f, 0.4f, 1f), Sorting.Far, 2);
            // Scaling x keeps its sign, so one line draws both pipes inward, from 6.5 to 2.925 on
            // either side.
            ArenaSetPieces.Pipe(mill, new Vector2(x, 7.3f), new Vector2(x * 0.45f, 7.3f), 0.45f, hoop, new Color(0.45f, 0.45f, 0.55f, 1f));
        }
        ArenaSetPieces.Smoke(mill, motion, new Vector2(0, 8.6f), 4f, new Color(0.75f, 0.72f, 0.78f, 0.55f), 6);
    }
}
