/*
 * Measures RenderWorld.Collect on a headless host against a plain walk over the same renderers.
 * Setup runs for each Renderers value and fills the scene, steps one frame, then caches the world,
 * its main camera and the renderer list that the benchmarks share. The benchmarks return a sum or
 * a draw count, which keeps their work from being optimized away.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Bench;

/// <summary>
/// Cost of gathering a mission-sized draw list each frame. Baseline: walking the same renderers
/// and reading their transforms' matrices, which any submission has to do anyway.
/// </summary>
[MemoryDiagnoser]
public class RenderWorldBenchmarks
{
    private GameHost _host = null!;
    private RenderWorld _world = null!;
    private Camera _camera = null!;
    private List<MeshRenderer> _renderers = null!;

    [Params(500, 2000)]
    public int Renderers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = GameHost.CreateHeadless();
        _host.Scenes.Register("Bench", scene =>
        {
            scene.CreateObject("Cam").AddComponent<Camera>();
            for (var i = 0; i < Renderers; i++)
            {
                var obj = scene.CreateObject($"R{i}");
                // Rows of 50 along x, stacked along z: i = 123 lands at x = -2, z = 2. With 500
                // renderers, 125 are static.
                obj.Transform.Position = new Vector3((i % 50) - 25, 0, i / 50);
                obj.AddComponent<MeshRenderer>().IsStatic = i % 4 == 0;
            }
        });
        _host.Start();
        _host.Step();
        _world = RenderWorld.Of(_host);
        _camera = _world.MainCamera!;
        _renderers = _host.Scenes.ActiveScene!.FindObjectsOfType<MeshRenderer>();
        // One collection before timing keeps first-call work, such as compiling the method, out of
        // the setup's measured runs.
        _world.Collect(_camera);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Baseline = true)]
    public float ReadMatrices()
    {
        var sum = 0f;
        foreach (var renderer in _renderers)
        {
            // M41 is the translation along x; reading it fetches the whole matrix, which is the
            // cost being priced.
            sum += renderer.Transform.LocalToWorldMatrix.M41;
        }

        return sum;
    }

    [Benchmark]
    public int CollectWithCulling()
    {
        _world.Collect(_camera);
        return _world.DynamicDraws.Length;
    }

    [Benchmark]
    public int CollectWithMovingRenderers()
    {
        for (var i = 0; i < _renderers.Count; i += 8)
        {
            if (!_renderers[i].IsStatic)
            {
                _renderers[i].Transform.Rotate(0f, 1f, 0f);
            }
        }

        _world.Collect(_camera);
        return _world.DynamicDraws.Length;
    }
}
