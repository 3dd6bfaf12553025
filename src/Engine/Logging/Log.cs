namespace FrontlineDelta.Engine.Logging;

/// <summary>
/// The engine's log: information, warning and error lines fanned out to sinks
/// (console, a file in the data folder, a capture list in tests).
/// Thread-safe, because the store's background writer logs too.
/// </summary>
public sealed class Log
{
    private readonly List<ILogSink> _sinks = [];
    private readonly Lock _gate = new();

    public LogLevel MinimumLevel { get; set; } = LogLevel.Information;

    /// <summary>A log that writes nowhere until a sink is added.</summary>
    public static Log Silent() => new();

    public void AddSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Add(sink);
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.Remove(sink);
        }
    }

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Information, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        var entry = new LogEntry(level, message, DateTimeOffset.Now);
        lock (_gate)
        {
            foreach (var sink in _sinks)
            {
                sink.Write(entry);
            }
        }
    }
}
