using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Movers;

/// <summary>
/// Follows a course of straight legs at even speeds, starting where it was placed, and starts it again when the last
/// leg ends. When the last leg does not end at the start, the mover is back at the start in the step that leg would
/// end: a train leaves one side of the arena and enters at the other. (A kinematic move is not swept: the body meets
/// nothing on its way back, and what it lands on is pushed out as by any move.)
/// </summary>
public sealed class PathMover : SceneryMover
{
    /// <summary>The legs in order.</summary>
    public PathLeg[] legs = Array.Empty<PathLeg>();

    /// <summary>Makes <paramref name="scenery"/> follow <paramref name="legs"/> (with a kinematic body, added if needed).</summary>
    public static PathMover Attach(GameObject scenery, PathLeg[] legs, int phaseSteps = 0)
    {
        var mover = Attach<PathMover>(scenery, phaseSteps);
        mover.legs = legs;
        return mover;
    }

    /// <summary>Physics steps of the whole course.</summary>
    public int CycleSteps
    {
        get
        {
            int cycle = 0;
            foreach (var leg in legs) cycle += Math.Max(1, leg.Steps);
            return cycle;
        }
    }

    /// <summary>
    /// Where the course first stands still (a leg that ends where the one before it ended), as an offset from the
    /// start: a train's stop in the station, the pose a picture of the arena shows it in. The start when it never stops.
    /// </summary>
    public Vector2 FirstStop
    {
        get
        {
            var from = Vector2.Zero;
            foreach (var leg in legs)
            {
                if (leg.To == from) return from;
                from = leg.To;
            }
            return Vector2.Zero;
        }
    }

    protected override Vector2? OffsetAt(int step)
    {
        if (legs.Length == 0) return null;
        int s = Wrap(step, CycleSteps);
        var from = Vector2.Zero;
        foreach (var leg in legs)
        {
            int steps = Math.Max(1, leg.Steps);
            if (s < steps) return from + (leg.To - from) * (s / (float)steps);
            s -= steps;
            from = leg.To;
        }
        return from;
    }
}
