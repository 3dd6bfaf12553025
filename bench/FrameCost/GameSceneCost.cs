using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.FrameCost;

/// <summary>
/// Frame cost of one of the game's own scenes in an uncapped window (fresh data folder, the autopilot
/// playing when asked): the median and the 95th percentile of whole host frames after a warm-up.
/// </summary>
internal static class GameSceneCost
{
    public static int Run(string sceneName, bool autoplay, int warmup, int frames, int level = 0)
    {
        var data = Directory.CreateTempSubdirectory("framecost-scene-").FullName;
        try
        {
            var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
            using var host = new GameHost(backend, new HostOptions { DataFolder = data });
            GameScenes.Register(host);
            AutoplaySwitch.Of(host).Enabled = autoplay;
            // The level a mission scene opens on (the infantry selection key), and every level unlocked.
            host.Store.SetInt("LS", level);
            host.Store.SetInt("MS", 8);
            host.Start(sceneName);
            if (host.Scenes.ActiveScene?.Name != sceneName)
            {
                Console.Error.WriteLine($"No scene named {sceneName}.");
                return 2;
            }

            var samples = OurLoop.Samples(host, warmup, frames);
            var sorted = samples.Order().ToArray();
            var p95 = sorted.Length == 0 ? double.NaN : sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * 0.95))];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scene {sceneName} level {level + 1}{(autoplay ? " (autopilot)" : "")}: median {Median.Of(samples):F2} ms/frame, 95th percentile {p95:F2} ms, over {samples.Count} frames after {warmup} warm-up"));
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
