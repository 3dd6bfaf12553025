using System.Diagnostics;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.FrameCost;

/// <summary>Whole host frames (input poll, update, render world collection and drawing) of the box scene.</summary>
internal static class OurLoop
{
    /// <param name="injectDelayMs">Busy time added to every measured frame, for the harness's self-check.</param>
    public static double MedianMs(GameHost host, string sceneName, int warmup, int frames, int injectDelayMs = 0)
    {
        if (host.Scenes.ActiveScene?.Name != sceneName)
        {
            // A row's scene loads once, not every round, and the garbage of the one it replaced is collected
            // before anything is timed: rounds price steady frames, as the bare loop's are.
            host.Scenes.LoadScene(sceneName);
            host.RunFrame();
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        return Median.Of(Samples(host, warmup, frames, injectDelayMs));
    }

    /// <summary>The times of <paramref name="frames"/> frames after <paramref name="warmup"/> unmeasured ones, fewer if the game quits.</summary>
    public static List<double> Samples(GameHost host, int warmup, int frames, int injectDelayMs = 0)
    {
        var samples = new List<double>(frames);
        var clock = new Stopwatch();
        for (var frame = 0; frame < warmup + frames && host.IsRunning; frame++)
        {
            clock.Restart();
            host.RunFrame();
            if (injectDelayMs > 0)
            {
                SpinFor(injectDelayMs);
            }

            if (frame >= warmup)
            {
                samples.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        return samples;
    }

    private static void SpinFor(int milliseconds)
    {
        var until = Stopwatch.GetTimestamp() + (milliseconds * Stopwatch.Frequency / 1000);
        while (Stopwatch.GetTimestamp() < until)
        {
            Thread.SpinWait(50);
        }
    }
}
