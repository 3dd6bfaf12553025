/*
 * Compares the engine's frame time with plain raylib drawing the same boxes, then the game's
 * start-up with that of a bare window. Run checks the options and the display, and the first
 * matching option then picks the path: a screenshot, a game scene, given builds, start-up alone or
 * a profiled row. Without one of these it measures the full set of rows for each box count and
 * ends with start-up. Row hands an engine delegate and a baseline delegate to PairedRounds, and
 * the local functions share args and the locals of Run.
 */
using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.FrameCost;

namespace FrontlineDelta.FrameCost;

// Frame cost of the engine's renderer beside a bare raylib loop drawing the same boxes, then
// start-up to the first frame of the game beside a bare window. Run under a display, e.g.
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/FrameCost -- --boxes 500
internal static class Bench
{
    /// <summary>
    /// Returns the process's exit code: 0 when done, including a skipped start-up measurement, 2
    /// for bad options and 4 for no usable display. The game scene and build comparisons return
    /// their own.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Contains("--help"))
        {
            Console.Out.Write(BenchOptions.Help);
            return 0;
        }

        if (BenchOptions.Problem(args) is { } problem)
        {
            Console.Error.WriteLine(problem);
            Console.Error.WriteLine("Run with --help to see every option.");
            return 2;
        }

        var frames = IntArg("--frames", 60);
        var warmup = IntArg("--warmup", 15);
        var startupRuns = IntArg("--startup-runs", 21);
        // Checked before the backend and any host exist, so a machine without a display gets the
        // reason as a message and its own exit code.
        if (DisplayProbe.UnavailableReason is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 4;
        }

        var screenshot = StringArg("--screenshot");
        // Vertical sync, the frame rate target and unfocused throttling are turned off because
        // waiting in any of them would be counted as frame cost.
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false, ScreenshotPath = screenshot, ScreenshotAtSeconds = 0.5f });
        if (screenshot is not null)
        {
            // Look at what the engine draws: one short run, one picture, no timing.
            using var host = new GameHost(backend, new HostOptions());
            host.Scenes.Register("Boxes", BenchScene.Build(IntArg("--boxes", 500), staticBoxes: args.Contains("--static"), args.Contains("--shadow-map") ? ShadowMode.ShadowMap : ShadowMode.Blob));
            host.Start();
            // The picture is due at 0.5 s, so the run has to last longer than that; shortening it
            // can end the run before the picture is taken.
            host.Step(60);
            return 0;
        }

        // One of the game's own scenes, e.g. --game-scene GamePlay --autoplay.
        if (StringArg("--game-scene") is { } gameScene)
        {
            // Levels and quality are counted from 1 on the command line and from 0 in the code. A
            // missing --level gives index 0, while a missing --quality gives -1, which stands
            // apart from the valid indexes.
            return GameSceneCost.Run(gameScene, args.Contains("--autoplay"), warmup, frames, IntArg("--rounds", PairedRounds.MinimumRounds), IntArg("--level", 1) - 1, args.Contains("--alone"), IntArg("--quality", 0) - 1);
        }

        // The builds a player could download, beside a bare window in C, e.g.
        //   --startup-builds --ready-to-run artifacts/stage/.../FrontlineDelta --native artifacts/native/linux-x64/FrontlineDelta --bare-c bench/BareC/bin/bare-window
        if (args.Contains("--startup-builds"))
        {
            return StartupBuilds.Run(StringArg("--ready-to-run"), StringArg("--native"), StringArg("--bare-c"), Math.Max(21, startupRuns));
        }

        // Start-up alone, with more runs for a steadier median.
        if (args.Contains("--startup-only"))
        {
            return TimeStartup();
        }

        // One engine row alone for a profiler, e.g. perf record with DOTNET_PerfMapEnabled=1: --profile instanced --boxes 2000.
        if (StringArg("--profile") is { } profiled)
        {
            var count = IntArg("--boxes", 2000);
            using var host = new GameHost(backend, new HostOptions());
            // An unknown name falls through to the last arm and is measured as plain instanced
            // boxes, though the printed line still shows the name as given.
            var (statics, shadows, instancing) = profiled switch
            {
                "one-each" => (false, ShadowMode.None, false),
                "blobs" => (false, ShadowMode.Blob, true),
                "shadow-map" => (false, ShadowMode.ShadowMap, true),
                "static" => (true, ShadowMode.None, true),
                _ => (false, ShadowMode.None, true),
            };
            host.Scenes.Register("Boxes", BenchScene.Build(count, statics, shadows, instancing));
            host.Start("Boxes");
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{profiled}, {count} boxes: median {Median.Of(OurLoop.Samples(host, warmup, IntArg("--frames", 600))):F2} ms/frame"));
            return 0;
        }

        // Here --boxes may be a list: 100,0,2000 measures 100 and then 2000, as counts below 1 are
        // dropped. The screenshot and profile paths read it with IntArg, where a list doesn't
        // parse and the fallback applies.
        var counts = StringArg("--boxes") is { } list
            ? list.Split(',').Select(c => int.Parse(c, CultureInfo.InvariantCulture)).Where(c => c > 0).ToArray()
            : [100, 500, 2000];
        var rounds = IntArg("--rounds", PairedRounds.MinimumRounds);
        var injectMs = IntArg("--inject-delay-ms", 0);
        foreach (var count in counts)
        {
            // Each count gets a new host on the one shared backend, with a scene per technique so
            // that a row can switch by name.
            using var host = new GameHost(backend, new HostOptions());
            host.Scenes.Register("Boxes", BenchScene.Build(count, staticBoxes: false, ShadowMode.None));
            host.Scenes.Register("BoxesOneByOne", BenchScene.Build(count, staticBoxes: false, ShadowMode.None, instancing: false));
            host.Scenes.Register("ShadowedBoxes", BenchScene.Build(count, staticBoxes: false, ShadowMode.Blob));
            host.Scenes.Register("StaticBoxes", BenchScene.Build(count, staticBoxes: true, ShadowMode.None));
            host.Scenes.Register("ShadowMapBoxes", BenchScene.Build(count, staticBoxes: false, ShadowMode.ShadowMap));
            host.Start("Boxes");
            // Created after the host has started, because its constructor uploads meshes and
            // shaders and needs the open window. Being declared later, it is also disposed before
            // the host.
            using var bare = new BareLoop(count, QualitySettings.Of(host).Current.ShadowMapSize);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame cost, {count} lit boxes: engine / bare raylib with the same technique, {rounds} paired rounds of {frames} frames (median per round):"));
            Row("one draw each (instancing off)", () => OurLoop.MedianMs(host, "BoxesOneByOne", warmup, frames), () => bare.OneEachMs(warmup, frames));
            Row("instanced", () => OurLoop.MedianMs(host, "Boxes", warmup, frames), () => bare.InstancedMs(warmup, frames));
            Row("instanced + blob shadows", () => OurLoop.MedianMs(host, "ShadowedBoxes", warmup, frames), () => bare.BlobsMs(warmup, frames));
            Row("instanced + shadow map", () => OurLoop.MedianMs(host, "ShadowMapBoxes", warmup, frames), () => bare.ShadowMapMs(warmup, frames));
            Row("static, merged into cells", () => OurLoop.MedianMs(host, "StaticBoxes", warmup, frames), () => bare.MergedMs(warmup, frames));
            if (injectMs > 0)
            {
                // The harness's own check: the same row with a known delay per frame must read that much slower.
                Row($"self-check: instanced + {injectMs} ms/frame", () => OurLoop.MedianMs(host, "Boxes", warmup, frames, injectMs), () => OurLoop.MedianMs(host, "Boxes", warmup, frames));
            }
        }

        void Row(string label, Func<double> engine, Func<double> baseline)
        {
            // --only TEXT keeps the rows whose label contains TEXT, for a quick look at one of them.
            if (StringArg("--only") is { } only && !label.Contains(only, StringComparison.Ordinal))
            {
                return;
            }

            // The delegates run only from here, so a row skipped by --only costs no frames.
            Console.WriteLine(PairedRounds.Run(label, engine, baseline, rounds));
        }

        return TimeStartup();

        int TimeStartup()
        {
            var app = AppPath();
            if (app is null)
            {
                Console.WriteLine("start-up: the game is not built (dotnet build -c Release src/App); skipped.");
                return 0;
            }

            var self = Environment.ProcessPath ?? "dotnet";
            // When the harness runs through the dotnet command, the process path is dotnet itself,
            // which needs the assembly's path as its first argument. Started from its own
            // executable, it needs just --bare-window.
            var selfArgs = self.EndsWith("dotnet", StringComparison.Ordinal) ? new[] { typeof(BoxField).Assembly.Location, "--bare-window" } : ["--bare-window"];
            // A fresh data folder keeps the measured launches away from a player's saved data. The
            // runs share it, and it is deleted once they are done.
            var data = Directory.CreateTempSubdirectory("framecost-").FullName;
            // One of each in turn, each pair a ratio, so drift on a shared machine lands on both.
            var gameExits = new List<double>();
            var bareExits = new List<double>();
            // Each launch yields two times. Timed returns the first-frame time to PairedRounds and
            // puts the exit time in a list, so the second table below comes from the same launches
            // without starting the processes again.
            var result = PairedRounds.Run(
                "game / bare one-frame window",
                () => Timed(StartupTimer.Measure("dotnet", [app, "--exit-after-first-frame", "--data-dir", data]), gameExits),
                () => Timed(StartupTimer.Measure(self, selfArgs), bareExits),
                Math.Max(21, startupRuns));
            Directory.Delete(data, recursive: true);
            Console.WriteLine("start-up to the first drawn frame (whole processes from launch, paired runs):");
            Console.WriteLine(result);
            Console.WriteLine("the same runs to their exit (start-up, one frame and shutting down):");
            Console.WriteLine(PairedRounds.Of("game / bare one-frame window", gameExits, bareExits));
            return 0;

            static double Timed(StartupTime time, List<double> exits)
            {
                exits.Add(time.ExitMs);
                return time.FirstFrameMs;
            }
        }

        int IntArg(string name, int fallback)
        {
            var at = Array.IndexOf(args, name);
            // A missing, unreadable, zero or negative value gives the fallback, so callers can't
            // tell --inject-delay-ms 0 from leaving it out. If a name is repeated, its first
            // occurrence counts.
            return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], CultureInfo.InvariantCulture, out var value) && value > 0 ? value : fallback;
        }

        string? StringArg(string name)
        {
            var at = Array.IndexOf(args, name);
            return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        }

        string? AppPath()
        {
            if (StringArg("--app") is { } given)
            {
                return given;
            }

            // The game built beside this harness (same configuration), found from the solution folder.
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            // Climbs from the harness's output folder to the first parent that holds the solution
            // file. Past the root, Parent is null, which ends the loop and makes the caller skip
            // start-up.
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "FrontlineDelta.slnx")))
            {
                folder = folder.Parent;
            }

            if (folder is null)
            {
                return null;
            }

            // The order matters: a Release build is taken even when a Debug build is there too.
            foreach (var configuration in new[] { "Release", "Debug" })
            {
                var candidate = Path.Combine(folder.FullName, "src", "App", "bin", configuration, "net10.0", "FrontlineDelta.dll");
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }

            return null;
        }
    }
}
