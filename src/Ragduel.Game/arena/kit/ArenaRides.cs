using System.Numerics;
using Ragduel.Engine;
using Ragduel.Game.Arena.Movers;
using Ragduel.Game.Arena.Scenery;
using Ragduel.Game.Kit;
using static Ragduel.Game.Kit.SceneParts;

namespace Ragduel.Game.Arena.Kit;

/// <summary>
/// Scenery that carries fighters: shuttle platforms and lifts, floating decks, trains. Each moves in physics steps
/// through a mover. A machine's course (a lift, a ferry on its cable) is drawn as a faint rail so a player can read
/// where it goes; what floats (a raft, a boat, an islet) has none: over water or sky a line reads as a stray stroke.
/// </summary>
internal static class ArenaRides
{
    /// <summary>Rail colour: light and faint, so it reads as a guide and not as ground.</summary>
    private static readonly Color Rail = new(1f, 1f, 1f, 0.16f);

    /// <summary>
    /// A platform whose top is at <paramref name="topCentre"/> that pauses <paramref name="pauseSteps"/>, travels
    /// <paramref name="legSteps"/> at <paramref name="velocity"/> (units per second) and as many back, with a rail
    /// along its course.
    /// </summary>
    public static GameObject Shuttle(Transform map, string name, Vector2 topCentre, Vector2 size, SlabLook look,
        Vector2 velocity, int legSteps, int pauseSteps)
    {
        var travel = velocity * GameTime.FixedDeltaTime * legSteps;
        RailBetween(map, topCentre - new Vector2(0, size.Y / 2f), topCentre - new Vector2(0, size.Y / 2f) + travel);
        var platform = ArenaGround.Platform(map, name, topCentre, size, look, 3);
        MovibleObject.Attach(platform, velocity, legSteps, pauseSteps);
        return platform;
    }

    /// <summary>A platform that glides to <paramref name="travel"/> and back once a period, slowing at both ends: something afloat (a bobbing deck, a raft, a boat).</summary>
    public static GameObject Glider(Transform map, string name, Vector2 topCentre, Vector2 size, SlabLook look,
        Vector2 travel, int periodSteps, int phaseSteps = 0)
    {
        var platform = ArenaGround.Platform(map, name, topCentre, size, look, 3);
        ShuttleMover.Attach(platform, travel, periodSteps, phaseSteps);
        return platform;
    }

    /// <summary>A faint line from <paramref name="from"/> to <paramref name="to"/>, behind the scenery: the course of a ride.</summary>
    public static void RailBetween(Transform map, Vector2 from, Vector2 to)
    {
        if (Vector2.DistanceSquared(from, to) < 1e-4f) return;
        var rail = Child(map, "Rail", Vector2.Zero, 1f).AddComponent<LineRenderer>();
        rail.SetPosition(0, new Vector3(from, 0));
        rail.SetPosition(1, new Vector3(to, 0));
        rail.StartWidth = rail.EndWidth = 0.12f;
        rail.StartColor = rail.EndColor = Rail;
        rail.SortingLayer = Sorting.Arena;
        rail.SortingOrder = -1;
    }

    /// <summary>
    /// A train of <paramref name="cars"/> cars whose roof is at <paramref name="roofY"/>, starting at x =
    /// <paramref name="startX"/>: its roof is ground a fighter can stand on while it waits in the station.
    /// </summary>
    public static GameObject Train(Transform map, string name, float startX, float roofY, int cars, SlabLook look, Color windows, PathLeg[] course, int phaseSteps)
    {
        const float carLength = 7f, carHeight = 1.8f, gap = 0.3f;
        float length = cars * carLength + (cars - 1) * gap;
        var train = ArenaGround.Solid(map, name, new Vector2(startX, roofY - carHeight / 2f), new Vector2(length, carHeight), ArenaGround.GroundTag);
        var t = train.Transform;
        for (int i = 0; i < cars; i++)
        {
            float x = -length / 2f + carLength / 2f + i * (carLength + gap);
            var car = Decor(t, "Wagon", ShapeKind.RoundedRectangle, new Vector2(x, 0), new Vector2(carLength, carHeight), look.Body, Sorting.Arena, 4);
            car.OutlineWidth = look.EdgeWidth;
            car.OutlineColor = look.Edge;
            Decor(t, "Toit", ShapeKind.Rectangle, new Vector2(x, carHeight / 2f - 0.12f), new Vector2(carLength - 0.2f, 0.24f), look.Top, Sorting.Arena, 5);
            for (int w = 0; w < 4; w++)
                Decor(t, "Fenetre", ShapeKind.RoundedRectangle, new Vector2(x - 2.4f + w * 1.6f, 0.05f), new Vector2(1.1f, 0.6f), windows, Sorting.Arena, 5);
        }
        PathMover.Attach(train, course, phaseSteps);
        return train;
    }
}
