using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Engine.Hosting;

/// <summary>No window, no devices: every frame lasts exactly the fixed step, and input comes from scripts or tests.</summary>
public sealed class HeadlessBackend(double fixedDeltaSeconds = 1d / 60d) : IHostBackend
{
    public double FixedDeltaSeconds { get; set; } = fixedDeltaSeconds;

    public bool CloseRequested => false;

    public int FramesRendered { get; private set; }

    public void Initialize(GameHost host) => host.AddService<IScreenService>(new HeadlessScreen(host));

    public double BeginFrame(GameHost host) => FixedDeltaSeconds;

    public void Render(GameHost host) => FramesRendered++;

    public void Dispose()
    {
    }
}
