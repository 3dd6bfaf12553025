using System.Diagnostics;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.FrameCost;

/// <summary>Whole host frames (input poll, update, render world collection and drawing) of the box scene.</summary>
internal static class OurLoop
{
    public static double MedianMs(GameHost host, string sceneName, int warmup, int frames)
    {
        host.Scenes.LoadScene(sceneName);
        return Median.Of(Samples(host, warmup, frames));
    }

    /// <summary>The times of <paramref name="frames"/> frames after <paramref name="warmup"/> unmeasured ones, fewer if the game quits.</summary>
    public static List<double> Samples(GameHost host, int warmup, int frames)
    {
        var samples = new List<double>(frames);
        var clock = new Stopwatch();
        for (var frame = 0; frame < warmup + frames && host.IsRunning; frame++)
        {
            clock.Restart();
            host.RunFrame();
            if (frame >= warmup)
            {
                samples.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        return samples;
    }
}
