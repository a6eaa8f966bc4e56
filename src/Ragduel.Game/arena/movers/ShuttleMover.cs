using System.Numerics;
using Ragduel.Engine;

namespace Ragduel.Game.Arena.Movers;

/// <summary>
/// Glides from where it was placed to that point plus <see cref="travel"/> and back once a period, slowing down at
/// both ends so that riders are not thrown off.
/// </summary>
public sealed class ShuttleMover : PeriodicMover
{
    /// <summary>The far end of the course, from the placed position (world axes).</summary>
    public Vector2 travel;

    /// <summary>Makes <paramref name="scenery"/> a shuttle (with a kinematic body, added if needed).</summary>
    public static ShuttleMover Attach(GameObject scenery, Vector2 travel, int periodSteps, int phaseSteps = 0)
    {
        var mover = Attach<ShuttleMover>(scenery, phaseSteps);
        mover.travel = travel;
        mover.periodSteps = periodSteps;
        return mover;
    }

    protected override Vector2? OffsetAt(int step) => travel * ((1f - MathF.Cos(2f * MathF.PI * ShareOfPeriod(step))) / 2f);
}
