/*
 * Joins a log to a memory sink, so that storage tests can count and read what a store reported.
 */
using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Tests.Storage;

/// <summary>A log whose lines the test can read back.</summary>
internal sealed class CapturedLog
{
    private readonly MemoryLogSink _sink = new();

    public CapturedLog()
    {
        Log.AddSink(_sink);
    }

    public Log Log { get; } = new() { MinimumLevel = LogLevel.Debug };

    /// <summary>
    /// Built anew at each read, so a list fetched earlier does not grow.
    /// </summary>
    public IReadOnlyList<string> Warnings => [.. _sink.Messages(LogLevel.Warning)];

    public IReadOnlyList<string> Errors => [.. _sink.Messages(LogLevel.Error)];
}
