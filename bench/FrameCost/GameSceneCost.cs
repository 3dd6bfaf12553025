using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Raylib.Rendering;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.FrameCost;

/// <summary>
/// Frame cost of one of the game's own scenes in an uncapped window (fresh data folder, the autopilot
/// playing when asked) against a bare raylib replay of the very frames it drew, in paired rounds.
/// </summary>
internal static class GameSceneCost
{
    /// <param name="alone">Time the scene alone (median of whole frames after a warm-up, no replay): the
    /// form older builds of this harness printed, so a frame can be set beside an older commit's.</param>
    /// <param name="quality">A quality level to store with the options it sets (0 lowest), or -1 to leave the fresh defaults.</param>
    public static int Run(string sceneName, bool autoplay, int warmup, int frames, int rounds, int level = 0, bool alone = false, int quality = -1)
    {
        var data = Directory.CreateTempSubdirectory("framecost-scene-").FullName;
        try
        {
            var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
            using var host = new GameHost(backend, new HostOptions { DataFolder = data, Parts = Kits.GameParts.All });
            GameScenes.Register(host);

            // The menu as a returning player sees it, not under the one-time language dialog.
            host.Store.SetInt(ProgressKeys.Language, 0);
            AutoplaySwitch.Of(host).Enabled = autoplay;
            // The level a mission scene opens on (the infantry selection key, --level N), with every level unlocked.
            host.Store.SetInt("LS", level);
            host.Store.SetInt("MS", 8);
            if (quality >= 0)
            {
                Game.Settings.QualityPresets.Store(host.Store, quality);
            }

            if (host.Scenes.FindDefinition(sceneName) is null)
            {
                Console.Error.WriteLine($"No scene named {sceneName}.");
                return 2;
            }

            host.Start(sceneName);
            if (alone)
            {
                var samples = OurLoop.Samples(host, warmup, frames);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"scene {sceneName}{(autoplay ? " (autopilot)" : "")}{(quality >= 0 ? $" quality {quality + 1}" : "")}: median {Median.Of(samples):F2} ms/frame over {samples.Count} frames after {warmup} warm-up"));
                return 0;
            }

            // Let the scene settle (fonts, static batches, the first enemies moving).
            OurLoop.Samples(host, warmup * 4, 0);

            // Each round's replay draws exactly the frames the game drew in that round: the scene moves
            // (the autopilot walks into a house, a dialog opens), so one frame stood for none of them.
            var recordings = new DrawRecording[frames];
            for (var i = 0; i < frames; i++)
            {
                recordings[i] = new DrawRecording();
            }

            RecordedFrames(host, backend, recordings);
            using var replay = new BareReplay(recordings, backend.World);
            Console.WriteLine(DrawListSummary.Of(recordings[0], Raylib_cs.Raylib.GetScreenWidth(), Raylib_cs.Raylib.GetScreenHeight()));
            if (replay.UsesShadowMap)
            {
                Console.WriteLine("note: the scene uses the shadow map, which the replay does not draw; its ratio overstates the engine's share.");
            }

            var result = PairedRounds.Run(
                $"scene {sceneName}{(autoplay ? " (autopilot)" : "")} / replay",
                () =>
                {
                    OurLoop.Samples(host, warmup, 0);
                    return Median.Of(RecordedFrames(host, backend, recordings));
                },
                () => replay.MedianMs(warmup),
                rounds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame cost of a game scene against a bare raylib replay of the same frames ({recordings[0].Ops.Count} draws in the first), {result.Rounds} paired rounds of {frames} frames:"));
            Console.WriteLine(result);
            return 0;
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>Times one game frame per recording, each frame writing its draws into its recording (the copy counts against the game).</summary>
    private static List<double> RecordedFrames(GameHost host, RaylibBackend backend, DrawRecording[] recordings)
    {
        var samples = new List<double>(recordings.Length);
        var clock = new System.Diagnostics.Stopwatch();
        foreach (var recording in recordings)
        {
            if (!host.IsRunning)
            {
                break;
            }

            recording.Ops.Clear();
            backend.RecordNextFrame = recording;
            clock.Restart();
            host.RunFrame();
            samples.Add(clock.Elapsed.TotalMilliseconds);
        }

        return samples;
    }
}
