using System.Runtime;

namespace FrontlineDelta.Testing;

/// <summary>
/// Bytes this thread allocates while some work runs. A collection in the middle of the work (set off by another
/// test's allocations on a loaded machine) retires the thread's allocation context, and the thread's count jumps by
/// the unused rest of it, up to about 8 KB, though nothing was allocated; so the work runs inside a no-collection
/// region when the runtime grants one (another test may hold it, then the work is measured as it is).
/// </summary>
public static class AllocationMeter
{
    private const long RegionBytes = 32L * 1024 * 1024;

    // One region at a time in the process: only its holder starts and ends it.
    private static readonly Lock s_region = new();

    public static long AllocatedBy(Action work)
    {
        var holder = s_region.TryEnter();
        var inRegion = holder && TryStartRegion();
        try
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (inRegion && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                GC.EndNoGCRegion();
            }

            if (holder)
            {
                s_region.Exit();
            }
        }
    }

    private static bool TryStartRegion()
    {
        try
        {
            return GC.TryStartNoGCRegion(RegionBytes);
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentOutOfRangeException)
        {
            // A region already in progress, or more than this runtime grants: measured as it is.
            return false;
        }
    }
}
