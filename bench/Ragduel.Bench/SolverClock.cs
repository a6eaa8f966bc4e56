using System.Diagnostics;

namespace Ragduel.Bench;

/// <summary>Adds up the time and the managed bytes spent inside the solver's own step of an engine world.</summary>
internal sealed class SolverClock
{
    private long _startTicks, _startBytes;

    public long Ticks { get; private set; }
    public long Bytes { get; private set; }

    public void Probe(bool entering)
    {
        if (entering)
        {
            _startBytes = GC.GetAllocatedBytesForCurrentThread();
            _startTicks = Stopwatch.GetTimestamp();
            return;
        }
        Ticks += Stopwatch.GetTimestamp() - _startTicks;
        Bytes += GC.GetAllocatedBytesForCurrentThread() - _startBytes;
    }

    public void Reset() => Ticks = Bytes = 0;

    public double Microseconds => Ticks * 1e6 / Stopwatch.Frequency;
}
