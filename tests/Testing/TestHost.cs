using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Kits;

namespace FrontlineDelta.Testing;

/// <summary>
/// A headless host for one test at a fixed 1/60 s step: rethrows component exceptions (unless told
/// not to) and captures the log. Built with the game's parts unless the options name others. Every stepping helper has a bound, so a test never loops forever.
/// </summary>
public sealed class TestHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public TestHost(Action<Scene>? build = null, HostOptions? options = null, bool throwOnComponentException = true)
    {
        options ??= new HostOptions();
        Host = GameHost.CreateHeadless(options with
        {
            ThrowOnComponentException = throwOnComponentException,
            LogLevel = LogLevel.Debug,
            Parts = options.Parts ?? GameParts.All,
        });
        Host.Log.AddSink(LogSink);
        if (build is not null)
        {
            Host.Scenes.Register("Test", build);
        }
    }

    public GameHost Host { get; }

    public MemoryLogSink LogSink { get; } = new();

    public Scene Scene => Host.Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is live yet.");

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    public void Start(string? scene = null) => Host.Start(scene);

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps until <paramref name="seconds"/> of scaled game time have passed (bounded by frames, whatever the time scale).</summary>
    public void StepGameSeconds(float seconds)
    {
        var until = Host.Time.TimeAsDouble + seconds - 1e-6;
        var maxFrames = (int)(seconds / FrameSeconds * 4f) + 10;
        for (var i = 0; i < maxFrames && Host.Time.TimeAsDouble < until; i++)
        {
            Host.RunFrame();
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds or <paramref name="maxGameSeconds"/> of scaled time pass; returns whether it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxGameSeconds)
    {
        var until = Host.Time.TimeAsDouble + maxGameSeconds;
        var maxFrames = (int)(maxGameSeconds / FrameSeconds * 4f) + 10;
        for (var i = 0; i < maxFrames && !condition() && Host.Time.TimeAsDouble < until; i++)
        {
            Host.RunFrame();
        }

        return condition();
    }

    public void Dispose() => Host.Dispose();
}
