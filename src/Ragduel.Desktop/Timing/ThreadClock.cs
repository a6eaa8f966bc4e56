using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ragduel.Desktop.Timing;

/// <summary>
/// The processor time the calling thread has used, in <see cref="Stopwatch"/> ticks: unlike the wall clock it does not
/// run while the system gives the processor to other programs, so it tells our own work apart from a busy machine's.
/// </summary>
internal static partial class ThreadClock
{
    // CLOCK_THREAD_CPUTIME_ID on Linux and on macOS.
    private static readonly int ClockId = OperatingSystem.IsLinux() ? 3 : OperatingSystem.IsMacOS() ? 16 : -1;

    /// <summary>True where the system gives a thread's processor time (Linux, macOS).</summary>
    public static bool Available { get; } = ClockId >= 0 && TryRead(out _);

    /// <summary>The thread's processor time so far, or 0 where <see cref="Available"/> is false.</summary>
    public static long Now() => Available && TryRead(out long ticks) ? ticks : 0;

    private static bool TryRead(out long ticks)
    {
        ticks = 0;
        try
        {
            if (clock_gettime(ClockId, out var t) != 0) return false;
            long nanoseconds = t.Seconds * 1_000_000_000L + t.Nanoseconds;
            ticks = Stopwatch.Frequency == 1_000_000_000L ? nanoseconds : (long)(nanoseconds * (Stopwatch.Frequency / 1e9));
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public nint Seconds;
        public nint Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    [SuppressGCTransition]
    private static partial int clock_gettime(int clock, out TimeSpec time);
}
