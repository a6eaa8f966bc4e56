using Ragduel.Engine;

namespace Ragduel.Game.Arena.Movers;

/// <summary>Swings about its own origin like a pendulum: <see cref="amplitude"/> degrees either side, once a period.</summary>
public sealed class SwingMover : PeriodicMover
{
    /// <summary>Largest turn either side of the placed angle, in degrees.</summary>
    public float amplitude = 30f;

    /// <summary>Makes <paramref name="scenery"/> swing (with a kinematic body, added if needed).</summary>
    public static SwingMover Attach(GameObject scenery, float amplitude, int periodSteps, int phaseSteps = 0)
    {
        var mover = Attach<SwingMover>(scenery, phaseSteps);
        mover.amplitude = amplitude;
        mover.periodSteps = periodSteps;
        return mover;
    }

    protected override float? TurnAt(int step) => amplitude * MathF.Sin(2f * MathF.PI * ShareOfPeriod(step));
}
