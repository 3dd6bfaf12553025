namespace FrontlineDelta.Testing;

/// <summary>Bytes this thread allocates while some work runs: what an allocation test asserts on.</summary>
public static class AllocationMeter
{
    public static long AllocatedBy(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
