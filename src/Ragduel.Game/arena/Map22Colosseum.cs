using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 22, "the colosseum", played only with health bars: a walled sand floor with a dais in the middle, springboards
/// by the walls and bursting balls thrown in from above. Nothing here is lethal: health decides the round.
/// </summary>
public sealed class Map22Colosseum : ArenaDefinition
{
    private static readonly SlabLook Sand = new(new Color(0.8f, 0.7f, 0.45f, 1f), new Color(0.9f, 0.82f, 0.58f, 1f), new Color(0.55f, 0.45f, 0.25f, 1f));
    private static readonly SlabLook Marble = new(new Color(0.85f, 0.85f, 0.8f, 1f), new Color(0.95f, 0.95f, 0.9f, 1f), new Color(0.5f, 0.5f, 0.48f, 1f));
    private static readonly SlabLook Spring = new(new Color(0.2f, 0.5f, 0.3f, 1f), new Color(0.5f, 0.9f, 0.5f, 1f), new Color(0.1f, 0.25f, 0.15f, 1f));

    public override int Map => 22;

    public override string Name => "COLOSSEUM";

    protected override void Lay(Transform map)
    {
        // The arena's wall of arches all round, the crowd on the stands above it.
        var stands = ArenaSetPieces.Layer(map, "Gradins");
        var crowd = new[]
        {
            new Color(0.8f, 0.3f, 0.25f, 1f), new Color(0.95f, 0.8f, 0.55f, 1f), new Color(0.3f, 0.4f, 0.75f, 1f),
            new Color(0.55f, 0.35f, 0.2f, 1f), new Color(0.9f, 0.9f, 0.85f, 1f), new Color(0.35f, 0.6f, 0.35f, 1f),
        };
        ArenaSetPieces.Arcade(stands, 70f, 0f, 8.5f, 14, 5.6f, new Color(0.8f, 0.7f, 0.52f, 1f), new Color(0.38f, 0.3f, 0.22f, 1f), crowd);

        ArenaGround.Platform(map, "Arene", new Vector2(0, 0), new Vector2(34f, 2f), Sand);
        ArenaDecor.Plinth(map, -2f, 17f, -12f, 17f, new Color(0.55f, 0.45f, 0.25f, 1f), new Color(0.45f, 0.36f, 0.2f, 1f), 10f, 10f);
        ArenaGround.Wall(map, "Mur Gauche", new Vector2(-16.3f, 0), new Vector2(1.4f, 9f), Marble);
        ArenaGround.Wall(map, "Mur Droit", new Vector2(16.3f, 0), new Vector2(1.4f, 9f), Marble);
        ArenaGround.Platform(map, "Estrade", new Vector2(0, 1.2f), new Vector2(4f, 1.2f), Marble);
        ArenaGround.Bouncy(map, "Tremplin Gauche", new Vector2(-13f, 0.3f), new Vector2(2.4f, 0.3f), Spring);
        ArenaGround.Bouncy(map, "Tremplin Droit", new Vector2(13f, 0.3f), new Vector2(2.4f, 0.3f), Spring);

        ArenaLooseProps.BallDrop(map, "Lancer", new Vector2(0, 13f), 20f, 180, 0.6f, new Color(0.9f, 0.3f, 0.2f, 1f), violet: false);
        ArenaLooseProps.BallDrop(map, "Lancer Violet", new Vector2(0, 14f), 24f, 130, 0.5f, new Color(0.6f, 0.3f, 0.85f, 1f), violet: true);
    }
}
