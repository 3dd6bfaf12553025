namespace FrontlineDelta.Testing;

/// <summary>
/// What an allocation test asserts on: the bytes this thread allocates while some work runs. The thread's count now
/// and then takes a one-off jump of up to a few KB beside other threads' allocations (a collection set off elsewhere,
/// a pool trimmed under that pressure), so the work runs as several windows back to back and only what every window
/// allocated counts: a steady allocation, one per frame or per call, shows in each window, a one-off in one.
/// </summary>
public static class AllocationMeter
{
    public const int Windows = 4;

    /// <summary>
    /// The least that any of <paramref name="windows"/> back-to-back runs of <paramref name="window"/> allocated on this
    /// thread: 0 when the work allocates nothing steadily.
    /// </summary>
    public static long SteadyBytes(Action window, int windows = Windows)
    {
        Span<long> bytes = stackalloc long[windows];
        Measure(window, bytes);
        var least = long.MaxValue;
        foreach (var b in bytes)
        {
            least = Math.Min(least, b);
        }

        return least;
    }

    /// <summary>
    /// Like <see cref="SteadyBytes(Action, int)"/> for work that allocates at most once in a setup's life (the first path on a
    /// graph, the first show of a screen): each window is the first run on a fresh setup, which <paramref name="fresh"/>
    /// makes outside the window and returns the run of.
    /// </summary>
    public static long SteadyBytesOfFirstRuns(Func<Action> fresh, int windows = Windows)
    {
        var least = long.MaxValue;
        for (var i = 0; i < windows; i++)
        {
            var run = fresh();
            var before = GC.GetAllocatedBytesForCurrentThread();
            run();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }

    /// <summary>
    /// What one call allocated, for work that cannot be repeated alike (a process-wide lookup filled on first use) or is
    /// held to a bound far above a one-off's few KB: one window as short as the call. Anything that can be repeated and
    /// must allocate nothing is measured with the methods above.
    /// </summary>
    public static long BytesOfOneCall(Action once)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        once();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Runs <paramref name="window"/> once per element of <paramref name="bytes"/> and writes what each run allocated.</summary>
    public static void Measure(Action window, Span<long> bytes)
    {
        // Nothing between the windows allocates: a one-off can only land in the window it happened in.
        for (var i = 0; i < bytes.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
