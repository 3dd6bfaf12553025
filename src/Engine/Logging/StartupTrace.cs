using System.Diagnostics;

namespace FrontlineDelta.Engine.Logging;

/// <summary>
/// Milliseconds since the process started at each start-up stage, written to standard error when
/// FRONTLINE_STARTUP_TRACE is set (to anything but 0): where the time before the first frame goes.
/// Costs one check of a cached flag when off.
/// </summary>
public static class StartupTrace
{
    public const string EnvironmentVariable = "FRONTLINE_STARTUP_TRACE";

    private static readonly bool s_enabled = IsEnabled(Environment.GetEnvironmentVariable(EnvironmentVariable));
    private static readonly double s_processStartMs = s_enabled ? ProcessAgeMs() : 0;
    private static readonly long s_zero = Stopwatch.GetTimestamp();

    public static bool Enabled => s_enabled;

    /// <summary>Writes "startup NNN.N ms stage", with what this thread and all threads compiled and allocated so far, when tracing is on.</summary>
    public static void Mark(string stage)
    {
        if (!s_enabled)
        {
            return;
        }

        var ms = s_processStartMs + Stopwatch.GetElapsedTime(s_zero).TotalMilliseconds;
        var jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var jitMs = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        var allJitted = System.Runtime.JitInfo.GetCompiledMethodCount();
        var allocatedKb = GC.GetAllocatedBytesForCurrentThread() / 1024;
        var allAllocatedKb = GC.GetTotalAllocatedBytes() / 1024;
        Console.Error.WriteLine(FormattableString.Invariant(
            $"startup {ms,7:F1} ms  {stage} (this thread compiled {jitted} methods in {jitMs:F1} ms and allocated {allocatedKb} KB; all threads {allJitted} methods, {allAllocatedKb} KB)"));
    }

    internal static bool IsEnabled(string? value) => !string.IsNullOrEmpty(value) && value != "0";

    // The age of the process when this class first ran; the start time is kept in clock ticks, so it is coarse (about 10 ms).
    private static double ProcessAgeMs()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
