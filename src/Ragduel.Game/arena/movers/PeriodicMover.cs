namespace Ragduel.Game.Arena.Movers;

/// <summary>A mover whose course repeats every <see cref="periodSteps"/>.</summary>
public abstract class PeriodicMover : SceneryMover
{
    /// <summary>Physics steps of one round of the course; a negative number runs it backwards (0 stands still).</summary>
    public int periodSteps = 200;

    /// <summary>How far into its round the course is at <paramref name="step"/>: 0 at the start, up to just below 1.</summary>
    protected float ShareOfPeriod(int step)
    {
        int period = Math.Max(1, Math.Abs(periodSteps));
        return Wrap(Math.Sign(periodSteps) * step, period) / (float)period;
    }
}
