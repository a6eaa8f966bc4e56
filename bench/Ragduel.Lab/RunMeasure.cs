namespace Ragduel.Lab;

/// <summary>How a run went on this machine, apart from the results: these figures differ between runs, the results do not.</summary>
/// <param name="Jobs">Worker threads.</param>
/// <param name="Rounds">Rounds this run played (a resumed run does not count the ones it found).</param>
/// <param name="WallSeconds">Wall time of this run's rounds.</param>
/// <param name="Steps">Physics steps this run's rounds ran.</param>
/// <param name="PeakWorkingSetBytes">The process's peak resident memory.</param>
/// <param name="CpuSeconds">Processor time the process used (its worker processes not counted).</param>
/// <param name="WorkerPeakWorkingSetBytes">With worker processes, the largest peak resident memory of one of them; else null.</param>
public sealed record RunMeasure(int Jobs, int Rounds, double WallSeconds, long Steps, long PeakWorkingSetBytes, double CpuSeconds,
    long? WorkerPeakWorkingSetBytes = null)
{
    /// <summary>Physics steps per wall-clock second, all workers together.</summary>
    public double StepsPerSecond => WallSeconds > 0 ? Steps / WallSeconds : 0;
}
