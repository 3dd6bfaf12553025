namespace FrontlineDelta.Engine.Logging;

/// <summary>One line of the log as a sink receives it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, DateTimeOffset Timestamp)
{
    public override string ToString() => $"{Timestamp:HH:mm:ss.fff} [{LevelTag(Level)}] {Message}";

    public static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
