using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace FrontlineDelta.Bench;

/// <summary>
/// A short run inside the bench process (the generated out-of-process project cannot be found
/// because the bench assembly's name differs from its project file's), with extra warm-up so the
/// tiered JIT has moved the query loops to optimised code before measuring.
/// </summary>
public sealed class PhysicsBenchConfig : ManualConfig
{
    public PhysicsBenchConfig()
    {
        AddJob(Job.ShortRun.WithWarmupCount(12).WithToolchain(InProcessEmitToolchain.Instance));
    }
}
