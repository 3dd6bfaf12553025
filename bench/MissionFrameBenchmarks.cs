using BenchmarkDotNet.Attributes;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.Bench;

/// <summary>
/// One headless frame of the first infantry mission with the autopilot fighting, against a bare host
/// frame. Its allocated column is the one that matters: a steady mission frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(120)]
public class MissionFrameBenchmarks
{
    private GameHost _bare = null!;
    private GameHost _mission = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bare = GameHost.CreateHeadless();
        _bare.Start();

        _folder = Directory.CreateTempSubdirectory("frontline-bench-mission-").FullName;
        _mission = GameHost.CreateHeadless(new HostOptions { DataFolder = _folder, Parts = Kits.GameParts.All });
        GameScenes.Register(_mission);
        AutoplaySwitch.Of(_mission).Enabled = true;
        _mission.Start(SceneNames.Infantry);
    }

    /// <summary>Each measured run of frames starts the level afresh and steps into the fight, outside the timing.</summary>
    [IterationSetup(Target = nameof(MissionFrame))]
    public void IntoTheFight()
    {
        _mission.Time.TimeScale = 1f;
        _mission.Scenes.LoadScene(SceneNames.Infantry);
        _mission.Step(90);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        _mission.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, Description = "empty host frame")]
    public void EmptyFrame() => _bare.RunFrame();

    [Benchmark(Description = "infantry mission frame, autopilot fighting")]
    public void MissionFrame() => _mission.RunFrame();
}
