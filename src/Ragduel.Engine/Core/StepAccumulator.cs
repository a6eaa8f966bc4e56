namespace Ragduel.Engine;

/// <summary>
/// Turns real time into whole physics steps: time accumulates, each <see cref="GameTime.FixedDeltaTime"/> of it is one
/// step, and the rest waits for the next frame. Long frames are cut (against the spiral of death).
/// </summary>
public sealed class StepAccumulator
{
    private double _seconds;

    /// <summary>Takes in <paramref name="realSeconds"/> and returns how many steps are due now (at most <see cref="GameTime.MaxStepsPerFrame"/>).</summary>
    public int Take(double realSeconds)
    {
        if (realSeconds < 0 || double.IsNaN(realSeconds)) realSeconds = 0;
        _seconds += Math.Min(realSeconds, GameTime.MaxFrameDelta);
        int steps = 0;
        while (_seconds >= GameTime.FixedDeltaTime - 1e-9 && steps < GameTime.MaxStepsPerFrame)
        {
            _seconds -= GameTime.FixedDeltaTime;
            steps++;
        }
        // Time beyond the most steps a frame runs is dropped: the game slows down rather than falls behind for good.
        if (steps == GameTime.MaxStepsPerFrame) _seconds = Math.Min(_seconds, GameTime.FixedDeltaTime);
        return steps;
    }

    /// <summary>Drops the time waiting (a pause, a frame of exactly one step).</summary>
    public void Reset() => _seconds = 0;

    /// <summary>The fraction of a step waiting (0..1): how far drawing is between the last step and the next.</summary>
    public float Fraction => (float)Math.Clamp(_seconds / GameTime.FixedDeltaTime, 0, 1);
}
