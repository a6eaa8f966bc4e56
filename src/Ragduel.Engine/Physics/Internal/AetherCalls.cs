namespace Ragduel.Engine.PhysicsBackend;

/// <summary>
/// Counts, when asked, the managed bytes allocated inside the solver's own calls made between its steps: bodies,
/// fixtures and joints created, fixtures put on and off, and poses set by hand (the solver looks for the new contacts
/// of a moved body at once and makes them). They belong to the solver's allocations, as those of its step do, so the
/// benchmark shows them apart from the engine's and the game's own.
/// </summary>
/// <remarks>Per thread, as the allocation counter it reads: each world runs on one thread. Off, a call costs one test.</remarks>
internal static class AetherCalls
{
    [ThreadStatic] private static bool _counting;
    [ThreadStatic] private static long _bytes;

    /// <summary>Starts (or stops) counting on this thread, from nothing.</summary>
    public static void Count(bool on)
    {
        _counting = on;
        _bytes = 0;
    }

    /// <summary>The bytes counted on this thread since counting started.</summary>
    public static long Bytes => _bytes;

    /// <summary>Where the thread's allocation stands before a solver call (0 when not counting).</summary>
    public static long Mark() => _counting ? GC.GetAllocatedBytesForCurrentThread() : 0;

    /// <summary>Adds what the solver call begun at <paramref name="mark"/> allocated.</summary>
    public static void Since(long mark)
    {
        if (_counting) _bytes += GC.GetAllocatedBytesForCurrentThread() - mark;
    }
}
