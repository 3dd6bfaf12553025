using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.Scripting;
using FrontlineDelta.Game.Scenes;
using Xunit.Abstractions;

namespace FrontlineDelta.App.Tests;

/// <summary>The game's own scenes loaded again and again in a window of this process, on a display of its own.</summary>
[Collection(InProcessWindowCollection.Name)]
[OwnDisplay]
public sealed class WindowSceneLoadTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = AppProcess.NewDataFolder();

    /// <summary>Ads that load at once: a load still under way holds its banner, and so its scene, until it ends.</summary>
    private static readonly string s_instantAds = "{\"overlay\": false, \"networks\": {"
        + string.Join(", ", new[] { "IronSource", "Facebook", "Chartboost", "AppLovin", "UnityAds", "RewardedVideo", "Banner", "NativeBanner" }.Select(n => $"\"{n}\": {{\"latencySeconds\": 0}}"))
        + "}}";

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A window kept scenes it had shown long ago: the draw list past its count, the last physics query's colliders,
    // the pointer's last hit and the ad stand-in's sixteen latest interstitials named their objects, and through them
    // whole scenes, so windowed memory grew with every load. After two rounds of every scene (the mission managers'
    // shared instances and the ad adapter hold one scene each by design), each further round must leave at most those
    // scenes alive, and as many meshes, pictures and sounds in the window as the second did.
    [DisplayFact]
    public void After_two_rounds_scene_loads_leave_no_scene_or_window_resource_behind()
    {
        File.WriteAllText(Path.Combine(_folder, "ads.json"), s_instantAds);
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
        using var host = new GameHost(backend, new HostOptions { DataFolder = _folder, Parts = Kits.GameParts.All });
        GameScenes.Register(host);
        // A returning player with every level open, on the same seeds each round.
        foreach (var (key, value) in new[] { ("LAN", 0), ("MS", 7), ("TMS", 5), ("AMS", 5) })
        {
            host.Store.SetInt(key, value);
        }

        MissionSeed.Of(host).Fixed = 7;
        var loaded = new List<WeakReference<Scene>>();
        host.Scenes.SceneLoaded += scene => loaded.Add(new WeakReference<Scene>(scene));
        host.Start("MainMenu");

        var rounds = new List<(int LiveScenes, WindowResources Window)>();
        for (var round = 0; round < 5; round++)
        {
            // As a player goes: a level button (which asks for an ad) into each mode and Pause → Main Menu back, on
            // levels that differ from round to round (the first two rounds see every one of them).
            var runner = ScriptRunner.Attach(host, Round(level: 1 + (round % 2)));
            while (!runner.IsFinished && host.RunFrame())
            {
            }

            Assert.True(runner.Failure is null, runner.Failure);
            rounds.Add((LiveScenes(loaded), backend.Resources));
            output.WriteLine($"round {round + 1}: {rounds[^1]}, {loaded.Count} loads, resident {Environment.WorkingSet / 1048576.0:F1} MB, managed {GC.GetTotalMemory(true) / 1048576.0:F1} MB");
        }

        Assert.True(rounds[1].Window.Meshes > 0 && rounds[1].Window.StaticMeshes > 0, $"nothing was drawn: {rounds[1]}");
        Assert.All(rounds.Skip(2), later =>
        {
            Assert.Equal(rounds[1].Window, later.Window);
            // The menu being shown, a scene per mission mode and the scene of the latest interstitial, which may be one of them.
            Assert.InRange(later.LiveScenes, 1, 5);
        });
    }

    private static string Round(int level) => $$"""
        until active "Tab Infantry" 60
        click "Tab Infantry"
        click "Infantry Level {{level + 1}}"
        until active "Pause Button" 60
        click "Pause Button"
        until active "Pause Menu" 10
        click "Pause Menu"
        until active "Tab Tank" 60
        click "Tab Tank"
        click "Tank Level {{level}}"
        until active "Pause Button" 60
        click "Pause Button"
        until active "Pause Menu" 10
        click "Pause Menu"
        until active "Tab Air" 60
        click "Tab Air"
        click "Air Level {{level}}"
        until active "Pause Button" 60
        click "Pause Button"
        until active "Pause Menu" 10
        click "Pause Menu"
        until active "Tab Infantry" 60
        """;

    private static int LiveScenes(List<WeakReference<Scene>> loaded)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return loaded.Count(scene => scene.TryGetTarget(out _));
    }
}

/// <summary>Raylib keeps one window per process, and each window test here points the process's DISPLAY at a display of its own.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class InProcessWindowCollection
{
    public const string Name = "In-process window";
}
