using Ragduel.Engine;

namespace Ragduel.Game.Arena.Movers;

/// <summary>Turns steadily about its own origin: one full turn a period, counter-clockwise (clockwise with a negative period).</summary>
public sealed class SpinMover : PeriodicMover
{
    /// <summary>Makes <paramref name="scenery"/> spin (with a kinematic body, added if needed).</summary>
    public static SpinMover Attach(GameObject scenery, int periodSteps, int phaseSteps = 0)
    {
        var mover = Attach<SpinMover>(scenery, phaseSteps);
        mover.periodSteps = periodSteps;
        return mover;
    }

    // Each step's turn is under half a turn, so the kinematic move goes the right way round when the angle wraps.
    protected override float? TurnAt(int step) => 360f * ShareOfPeriod(step);
}
