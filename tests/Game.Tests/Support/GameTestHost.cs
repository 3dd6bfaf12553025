/*
 * Wraps a headless GameHost for a single test, attaching a memory log sink before any scene is
 * registered so that tests can read back what was logged.
 */
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Game.Tests.Support;

/// <summary>A headless host for one game test: rethrows component exceptions and captures the log.</summary>
public sealed class GameTestHost : IDisposable
{
    public GameTestHost(Action<Scene>? build = null, bool throwOnComponentException = true)
    {
        Host = GameHost.CreateHeadless(new HostOptions { ThrowOnComponentException = throwOnComponentException, LogLevel = LogLevel.Debug });
        Host.Log.AddSink(LogSink);
        if (build is not null)
        {
            // Without a build action no scene is registered here, and the caller has to register
            // one through Host before starting.
            Host.Scenes.Register("Test", build);
        }
    }

    public GameHost Host { get; }

    public MemoryLogSink LogSink { get; } = new();

    /// <summary>
    /// Throws instead of returning null while no scene is active.
    /// </summary>
    public Scene Scene => Host.Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is live yet.");

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    public void Start(string? scene = null) => Host.Start(scene);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose() => Host.Dispose();
}
