using BenchmarkDotNet.Attributes;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Bench;

/// <summary>
/// One headless frame of a scene of 10,000 objects, each with a component that updates. The
/// baseline is the same work as a plain loop over the components, with no engine around it.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int ObjectCount = 10_000;
    private readonly List<Spinner> _plain = [];
    private GameHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.CreateHeadless();
        _host.Scenes.Register("Bench", scene =>
        {
            for (var i = 0; i < ObjectCount; i++)
            {
                scene.CreateObject($"Object {i}").AddComponent<Spinner>();
            }
        });
        _host.Start();
        _host.Step(3);
        for (var i = 0; i < ObjectCount; i++)
        {
            _plain.Add(new Spinner());
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true, Description = "plain loop over 10k updates")]
    public void PlainLoop()
    {
        foreach (var spinner in _plain)
        {
            spinner.Tick(1f / 60f);
        }
    }

    [Benchmark(Description = "engine frame, 10k objects")]
    public void EngineFrame() => _host.RunFrame();

    public sealed class Spinner : Component
    {
        private float _angle;

        public void Tick(float deltaSeconds) => _angle += 90f * deltaSeconds;

        protected override void Update() => Tick(Time.DeltaTime);
    }
}
