using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Engine.Hosting;

/// <summary>How to set up a host.</summary>
public sealed record HostOptions
{
    /// <summary>Folder of the store and the log file; null keeps everything in memory.</summary>
    public string? DataFolder { get; init; }

    public AppSettings Settings { get; init; } = new();

    public LogLevel LogLevel { get; init; } = LogLevel.Information;

    /// <summary>Also write the log to the console.</summary>
    public bool LogToConsole { get; init; }

    /// <summary>
    /// Rethrow, at the end of the frame, the first exception a component threw. Tests want this;
    /// the game logs the error and keeps running instead.
    /// </summary>
    public bool ThrowOnComponentException { get; init; }

    /// <summary>The platform services; null picks headless recording or the desktop's, by backend.</summary>
    public IPlatformServices? Platform { get; init; }

    /// <summary>
    /// The wall clock of what runs beside the frames: the store's retry delays after a failed save and web requests'
    /// time bounds. Frame time is the backend's; tests pass a fake clock here and move it on.
    /// </summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The clock of the calendar date the game shows (the daily rewards' day). A recorded session carries its own, so
    /// its replay sees the same day.
    /// </summary>
    public TimeProvider DateClock { get; init; } = TimeProvider.System;

    /// <summary>The folder of the language tables; null uses the "lang" folder beside the game.</summary>
    public string? LanguageFolder { get; init; }

    /// <summary>The systems and services the host builds; null builds the engine's own (<see cref="EngineParts.All"/>).</summary>
    public HostParts? Parts { get; init; }
}
