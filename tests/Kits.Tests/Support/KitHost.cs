using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Kits.Tests.Support;

/// <summary>A headless host for one test at 60 frames per second: rethrows component exceptions and captures the log.</summary>
public sealed class KitHost : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    public KitHost(Action<Scene> build)
    {
        Host = GameHost.CreateHeadless(new HostOptions { ThrowOnComponentException = true, LogLevel = LogLevel.Debug });
        Host.Log.AddSink(LogSink);
        Host.Scenes.Register("Test", build);
    }

    public GameHost Host { get; }

    public MemoryLogSink LogSink { get; } = new();

    public Scene Scene => Host.Scenes.ActiveScene ?? throw new InvalidOperationException("No scene is live yet.");

    public IEnumerable<string> Errors => LogSink.Messages(LogLevel.Error);

    public void Start() => Host.Start("Test");

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Steps frames until <paramref name="seconds"/> of scaled game time have passed (bounded by frames, whatever the time scale).</summary>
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
