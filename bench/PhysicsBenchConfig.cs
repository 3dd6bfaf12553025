using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace FrontlineDelta.Bench;

/// <summary>
/// A short run inside the bench process: the generated out-of-process project cannot be found
/// because the bench assembly's name differs from its project file's.
/// </summary>
public sealed class PhysicsBenchConfig : ManualConfig
{
    public PhysicsBenchConfig()
    {
        AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance));
    }
}
