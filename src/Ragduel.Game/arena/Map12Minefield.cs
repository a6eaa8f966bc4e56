using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;
using Ragduel.Game.Fighters.Combat;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 12, "the minefield": a grass ridge over a void whose ends fall away in slopes. A mine lies in the middle
/// and one on each slope; two seeds between the fighters raise a hill to
/// fight over, and a time bomb on each half counts down to a blast that throws fighters down the slopes into the void.
/// </summary>
public sealed class Map12Minefield : ArenaDefinition
{
    public override int Map => 12;

    public override string Name => "MINEFIELD";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        ArenaDecor.Hill(hills, -20f, 12f, 6f, new Color(0.35f, 0.3f, 0.4f, 1f), 0);
        ArenaDecor.Hill(hills, 18f, 12f, 7f, new Color(0.35f, 0.3f, 0.4f, 1f), 0);
        LayFront(map);

        ArenaGround.Platform(map, "Crete", new Vector2(0, 0), new Vector2(11f, 1.6f), ArenaLooks.Grass);
        ArenaDecor.Plinth(map, -1.6f, 5f, -5f, 2f, new Color(0.45f, 0.32f, 0.2f, 1f), new Color(0.35f, 0.24f, 0.15f, 1f), 2f, 1f);
        ArenaTraps.Mine(map, new Vector2(0, 0));
        foreach (float side in new[] { -1f, 1f })
        {
            // The ridge falls away at both ends, and a mine lies on each fall.
            ArenaGround.Slope(map, "Flanc", new Vector2(side * 5.5f, 0f), new Vector2(side * 7.5f, -2f), 1.4f, ArenaLooks.Grass);
            ArenaTraps.Mine(map, new Vector2(side * 6.5f, -1f));
        }
        ArenaTraps.MountainSeed(map, new Vector2(-2.8f, 0), 2f, ArenaLooks.Stone);
        ArenaTraps.MountainSeed(map, new Vector2(2.8f, 0), 2f, ArenaLooks.Stone);
        // Two time bombs by the middle mine, one on each side's half: whoever stands by one when it blows is thrown
        // toward the void, or onto a mine.
        ArenaBombs.TimeBomb(map, new Vector2(-1.4f, 0));
        ArenaBombs.TimeBomb(map, new Vector2(1.4f, 0));
        ArenaHazards.Abyss(map, -9f).GetComponent<endgame>()!.Bomb = true;
    }

    // Barbed wire along the ridge, warning signs at its ends and old craters in the fields beyond.
    private static void LayFront(Transform map)
    {
        var front = ArenaSetPieces.Layer(map, "Front");
        var post = new Color(0.35f, 0.25f, 0.15f, 1f);
        ArenaSetPieces.BarbedWire(front, -5.2f, 5.2f, 0f, post, new Color(0.55f, 0.55f, 0.58f, 1f));
        var plate = new Color(0.95f, 0.8f, 0.15f, 1f);
        var ink = new Color(0.12f, 0.1f, 0.06f, 1f);
        ArenaSetPieces.Sign(front, new Vector2(-5f, 0f), "MINES", plate, ink, post);
        ArenaSetPieces.Sign(front, new Vector2(5.2f, 0f), "DANGER", plate, ink, post);
        var fields = ArenaSetPieces.Layer(map, "Champs", 35f);
        foreach (var (x, y, w) in new[] { (-17f, 1.5f, 3f), (-11f, -0.5f, 2f), (12f, 0.5f, 2.6f), (18f, 2.5f, 1.8f) })
            Decor(fields, "Cratere", ShapeKind.Capsule, new Vector2(x, y), new Vector2(w, w * 0.3f), new Color(0.22f, 0.18f, 0.24f, 1f), Sorting.Far, 2);
    }
}
