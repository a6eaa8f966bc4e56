using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Kit;
using Ragduel.Game.Arena.Movers;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena;

/// <summary>
/// Map 19, "the train station": two quays either side of a track bed whose live rail is lethal. A train pulls in on
/// the low track, waits with its roof level with the quays (a bridge while it stands) and leaves; a second runs on
/// the elevated track overhead. Each track's alarm glows red while its train is in the station.
/// </summary>
public sealed class Map19Station : ArenaDefinition
{
    public const float RailY = -4.6f;
    public const float LowRoofY = -0.75f;
    public const float HighRoofY = 7.2f;
    /// <summary>Where a train waits, out of the station, before it comes in again.</summary>
    public const float OutX = -100f;
    /// <summary>Physics steps of a train's whole round (in, wait, out, away).</summary>
    public const int RoundSteps = 570;

    private static readonly SlabLook Platform = new(new Color(0.42f, 0.36f, 0.36f, 1f), new Color(0.85f, 0.75f, 0.4f, 1f), new Color(0.2f, 0.16f, 0.16f, 1f)) { TopDepth = 0.16f };
    private static readonly SlabLook Carriage = new(new Color(0.55f, 0.2f, 0.2f, 1f), new Color(0.8f, 0.8f, 0.82f, 1f), new Color(0.25f, 0.08f, 0.08f, 1f));
    private static readonly SlabLook Girder = new(new Color(0.3f, 0.26f, 0.28f, 1f), new Color(0.4f, 0.36f, 0.38f, 1f), new Color(0.15f, 0.12f, 0.13f, 1f)) { TopDepth = 0f };
    private static readonly Color Windows = new(1f, 0.9f, 0.6f, 1f);

    // In fast, slow to a stop in the middle, wait, out fast, and wait away: offsets from OutX.
    private static readonly PathLeg[] Course =
    {
        new(new Vector2(84f, 0), 60), new(new Vector2(100f, 0), 50), new(new Vector2(100f, 0), 150),
        new(new Vector2(116f, 0), 50), new(new Vector2(200f, 0), 60), new(new Vector2(200f, 0), 200),
    };

    public override int Map => 19;

    public override string Name => "TRAIN STATION";

    protected override void Lay(Transform map)
    {
        var hills = ArenaDecor.Hills(map).Transform;
        var hall = new Color(0.3f, 0.22f, 0.22f, 1f);
        ArenaDecor.Hill(hills, -22f, 14f, 12f, hall, 0);
        ArenaDecor.Hill(hills, 22f, 14f, 12f, hall, 0);

        ArenaGround.Platform(map, "Quai Gauche", new Vector2(-10f, 0), new Vector2(14f, 0.6f), Platform);
        ArenaGround.Platform(map, "Quai Droit", new Vector2(10f, 0), new Vector2(14f, 0.6f), Platform);
        ArenaGround.Platform(map, "Viaduc", new Vector2(0, HighRoofY - 2.1f), new Vector2(46f, 0.4f), Girder, 1);
        ArenaHazards.LiveRail(map, "Rail Electrique", RailY, 80f);

        var low = ArenaRides.Train(map, "Train Bas", OutX, LowRoofY, 3, Carriage, Windows, Course, 0);
        var high = ArenaRides.Train(map, "Train Haut", OutX, HighRoofY, 2, Carriage, Windows, Course, RoundSteps / 2);

        var station = Child(map, "Gare", Vector2.Zero);
        var alarms = station.AddComponent<GareManager>();
        alarms.Train1 = high;
        alarms.Train2 = low;
        alarms.AlarmeHaut = Alarm(map, "Alarme Haut", new Vector2(-3f, 10f));
        alarms.AlarmeBas = Alarm(map, "Alarme Bas", new Vector2(3f, 3.2f));
        ArenaLooseProps.Board(map, new Vector2(-11f, 4f), "DEPARTURES", new[] { "HIGH LINE   PLATFORM 2", "LOW LINE    PLATFORM 1" },
            new Color(0.06f, 0.07f, 0.12f, 1f), new Color(1f, 0.72f, 0.2f, 1f));
    }

    private static SpriteRenderer Alarm(Transform map, string name, Vector2 at)
    {
        Decor(map, name + " Poteau", ShapeKind.Rectangle, at - new Vector2(0, 1.2f), new Vector2(0.16f, 2.4f), new Color(0.2f, 0.18f, 0.2f, 1f), Sorting.Arena, 1);
        var lamp = Decor(map, name, ShapeKind.Circle, at, new Vector2(1.1f, 1.1f), GareManager.Clear, Sorting.Arena, 2);
        lamp.OutlineWidth = 0.08f;
        lamp.OutlineColor = new Color(0.1f, 0.1f, 0.1f, 1f);
        return lamp;
    }
}
