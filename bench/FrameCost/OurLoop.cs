using System.Diagnostics;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.FrameCost;

/// <summary>Whole host frames (input poll, update, render world collection and drawing) of the box scene.</summary>
internal static class OurLoop
{
    public static double MedianMs(GameHost host, string sceneName, int warmup, int frames)
    {
        host.Scenes.LoadScene(sceneName);
        var samples = new List<double>(frames);
        var clock = new Stopwatch();
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            clock.Restart();
            host.RunFrame();
            if (frame >= warmup)
            {
                samples.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        return Median.Of(samples);
    }
}
