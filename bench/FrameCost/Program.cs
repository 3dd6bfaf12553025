using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.FrameCost;

// Frame cost of the engine's renderer beside a bare raylib loop drawing the same boxes, then
// start-up to the first frame of the game beside a bare window. Run under a display, e.g.
//   xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/FrameCost -- --boxes 500
if (args.Contains("--bare-window"))
{
    BareLoop.OneFrameWindow();
    return 0;
}

var boxes = IntArg("--boxes", 500);
var frames = IntArg("--frames", 120);
var warmup = IntArg("--warmup", 30);
var startupRuns = IntArg("--startup-runs", 3);
if (DisplayProbe.UnavailableReason is { } noDisplay)
{
    Console.Error.WriteLine(noDisplay);
    return 4;
}

var screenshot = StringArg("--screenshot");
var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false, ScreenshotPath = screenshot, ScreenshotAtSeconds = 0.5f });
if (screenshot is not null)
{
    // Look at what the engine draws: one short run, one picture, no timing.
    using var host = new GameHost(backend, new HostOptions());
    host.Scenes.Register("Boxes", BenchScene.Build(boxes, staticBoxes: args.Contains("--static"), args.Contains("--shadow-map") ? ShadowMode.ShadowMap : ShadowMode.Blob));
    host.Start();
    host.Step(60);
    return 0;
}

// One of the game's own scenes, e.g. --game-scene GamePlay --autoplay.
if (StringArg("--game-scene") is { } gameScene)
{
    return GameSceneCost.Run(gameScene, args.Contains("--autoplay"), warmup, frames);
}

// Start-up alone, with more runs for a steadier median.
if (args.Contains("--startup-only"))
{
    return TimeStartup();
}

double ours, oneByOne, shadowed, merged, mapped, bare;
using (var host = new GameHost(backend, new HostOptions()))
{
    host.Scenes.Register("Empty", static _ => { });
    host.Scenes.Register("Boxes", BenchScene.Build(boxes, staticBoxes: false, ShadowMode.None));
    host.Scenes.Register("BoxesOneByOne", BenchScene.Build(boxes, staticBoxes: false, ShadowMode.None, instancing: false));
    host.Scenes.Register("ShadowedBoxes", BenchScene.Build(boxes, staticBoxes: false, ShadowMode.Blob));
    host.Scenes.Register("StaticBoxes", BenchScene.Build(boxes, staticBoxes: true, ShadowMode.Blob));
    host.Scenes.Register("ShadowMapBoxes", BenchScene.Build(boxes, staticBoxes: false, ShadowMode.ShadowMap));
    host.Start();
    // Alternate the two loops so drift on a shared machine lands on both.
    var oursRuns = new List<double>();
    var oneByOneRuns = new List<double>();
    var mergedRuns = new List<double>();
    var shadowedRuns = new List<double>();
    var mappedRuns = new List<double>();
    var bareRuns = new List<double>();
    // Three rounds, each starting at a different loop, so load from other processes spreads over all of them.
    var loops = new Action[]
    {
        () => oursRuns.Add(OurLoop.MedianMs(host, "Boxes", warmup, frames)),
        () => oneByOneRuns.Add(OurLoop.MedianMs(host, "BoxesOneByOne", warmup, frames)),
        () => bareRuns.Add(BareLoop.MedianMs(boxes, warmup, frames)),
        () => mergedRuns.Add(OurLoop.MedianMs(host, "StaticBoxes", warmup, frames)),
        () => shadowedRuns.Add(OurLoop.MedianMs(host, "ShadowedBoxes", warmup, frames)),
        () => mappedRuns.Add(OurLoop.MedianMs(host, "ShadowMapBoxes", warmup, frames)),
    };
    for (var round = 0; round < 3; round++)
    {
        for (var i = 0; i < loops.Length; i++)
        {
            loops[(i + round) % loops.Length]();
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  round {round + 1}: engine {oursRuns[^1]:F2}, one by one {oneByOneRuns[^1]:F2}, bare {bareRuns[^1]:F2}, static {mergedRuns[^1]:F2}, blobs {shadowedRuns[^1]:F2}, shadow map {mappedRuns[^1]:F2} ms"));
    }

    ours = Median.Of(oursRuns);
    oneByOne = Median.Of(oneByOneRuns);
    merged = Median.Of(mergedRuns);
    shadowed = Median.Of(shadowedRuns);
    mapped = Median.Of(mappedRuns);
    bare = Median.Of(bareRuns);
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame cost, {boxes} lit boxes, median of {frames} frames after {warmup} warm-up:"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare raylib loop  {bare,8:F2} ms/frame"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  engine, one each  {oneByOne,8:F2} ms/frame   ratio {oneByOne / bare:F2}x (target <= 1.25x; same draws, no shadows, instancing off)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  engine renderer   {ours,8:F2} ms/frame   ratio {ours / bare:F2}x (no shadows; the identical boxes instanced)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  engine, shadows   {shadowed,8:F2} ms/frame   ratio {shadowed / bare:F2}x (plus a blob shadow under every box)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  engine, shadow map{mapped,8:F2} ms/frame   ratio {mapped / bare:F2}x (sun depth pass instead of blobs)"));
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  engine, static    {merged,8:F2} ms/frame   ratio {merged / bare:F2}x (boxes merged into one mesh)"));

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
    var selfArgs = self.EndsWith("dotnet", StringComparison.Ordinal) ? new[] { typeof(BoxField).Assembly.Location, "--bare-window" } : ["--bare-window"];
    var data = Directory.CreateTempSubdirectory("framecost-").FullName;
    // One of each in turn, so drift on a shared machine lands on both.
    var bareRuns = new List<double>();
    var appRuns = new List<double>();
    for (var run = 0; run < startupRuns; run++)
    {
        bareRuns.Add(StartupTimer.MedianMs(self, selfArgs, 1));
        appRuns.Add(StartupTimer.MedianMs("dotnet", [app, "--exit-after-first-frame", "--data-dir", data], 1));
    }

    Directory.Delete(data, recursive: true);
    var bareStart = Median.Of(bareRuns);
    var appStart = Median.Of(appRuns);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start-up to first frame, median of {startupRuns} runs:"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  bare raylib window {bareStart,8:F0} ms"));
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  game               {appStart,8:F0} ms   ratio {appStart / bareStart:F2}x (target <= 1.5x)"));
    return 0;
}

int IntArg(string name, int fallback)
{
    var at = Array.IndexOf(args, name);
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
    while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "FrontlineDelta.slnx")))
    {
        folder = folder.Parent;
    }

    if (folder is null)
    {
        return null;
    }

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
