using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Raylib.Rendering;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.FrameCost;

/// <summary>
/// Frame cost of one of the game's own scenes in an uncapped window (fresh data folder, the autopilot
/// playing when asked) against a bare raylib replay of one of its steady frames, in paired rounds.
/// </summary>
internal static class GameSceneCost
{
    public static int Run(string sceneName, bool autoplay, int warmup, int frames, int rounds, int level = 0)
    {
        var data = Directory.CreateTempSubdirectory("framecost-scene-").FullName;
        try
        {
            var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
            using var host = new GameHost(backend, new HostOptions { DataFolder = data });
            GameScenes.Register(host);

            // The menu as a returning player sees it, not under the one-time language dialog.
            host.Store.SetInt(ProgressKeys.Language, 0);
            AutoplaySwitch.Of(host).Enabled = autoplay;
            // The level a mission scene opens on (the infantry selection key, --level N), with every level unlocked.
            host.Store.SetInt("LS", level);
            host.Store.SetInt("MS", 8);
            if (host.Scenes.FindDefinition(sceneName) is null)
            {
                Console.Error.WriteLine($"No scene named {sceneName}.");
                return 2;
            }

            host.Start(sceneName);

            // Let the scene settle (fonts, static batches, the first enemies moving), then record one frame.
            OurLoop.Samples(host, warmup * 4, 0);
            var recording = new DrawRecording();
            backend.RecordNextFrame = recording;
            host.RunFrame();
            using var replay = new BareReplay(recording, backend.World);
            Console.WriteLine(DrawListSummary.Of(recording, Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));
            if (replay.UsesShadowMap)
            {
                Console.WriteLine("note: the scene uses the shadow map, which the replay does not draw; its ratio overstates the engine's share.");
            }

            var result = PairedRounds.Run(
                $"scene {sceneName}{(autoplay ? " (autopilot)" : "")} / replay",
                () => Median.Of(OurLoop.Samples(host, warmup, frames)),
                () => replay.MedianMs(warmup, frames),
                rounds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame cost of a game scene against a bare raylib replay of one recorded frame ({recording.Ops.Count} draws), {result.Rounds} paired rounds of {frames} frames:"));
            Console.WriteLine(result);
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
