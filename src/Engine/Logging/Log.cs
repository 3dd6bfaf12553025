namespace FrontlineDelta.Engine.Logging;

/// <summary>
/// The engine's log: debug, information, warning and error lines fanned out to sinks
/// (console, a file in the data folder, a capture list in tests, a script's checks).
/// A sink added without a level follows <see cref="MinimumLevel"/>; one added with a level
/// keeps its own, so a script can see Debug lines that the console and the file leave out.
/// Thread-safe, because the store's background writer logs too.
/// </summary>
public sealed class Log
{
    private readonly List<(ILogSink Sink, LogLevel? Level)> _sinks = [];
    private readonly Lock _gate = new();
    private LogLevel _lowestOwnLevel = LogLevel.Error + 1;

    public LogLevel MinimumLevel { get; set; } = LogLevel.Information;

    /// <summary>A log that writes nowhere until a sink is added.</summary>
    public static Log Silent() => new();

    public void AddSink(ILogSink sink) => AddSink(sink, null);

    /// <summary>Adds a sink that receives every line at or above <paramref name="minimumLevel"/>, whatever the log's own level.</summary>
    public void AddSink(ILogSink sink, LogLevel? minimumLevel)
    {
        lock (_gate)
        {
            _sinks.Add((sink, minimumLevel));
            UpdateLowestOwnLevel();
        }
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate)
        {
            _sinks.RemoveAll(s => ReferenceEquals(s.Sink, sink));
            UpdateLowestOwnLevel();
        }
    }

    /// <summary>Whether a line at this level reaches any sink: to skip building a costly message nobody reads.</summary>
    public bool IsEnabled(LogLevel level) => level >= MinimumLevel || level >= _lowestOwnLevel;

    public void Debug(string message) => Write(LogLevel.Debug, message);

    public void Info(string message) => Write(LogLevel.Information, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var minimum = MinimumLevel;
        if (level < minimum && level < _lowestOwnLevel)
        {
            return;
        }

        var entry = new LogEntry(level, message, DateTimeOffset.Now);
        lock (_gate)
        {
            foreach (var (sink, own) in _sinks)
            {
                if (level >= (own ?? minimum))
                {
                    WriteTo(sink, entry);
                }
            }
        }
    }

    // Logging never throws: a sink that cannot write (a closed console, a full disk) loses the line, not the game.
    private static void WriteTo(ILogSink sink, in LogEntry entry)
    {
        try
        {
            sink.Write(entry);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
        }
    }

    private void UpdateLowestOwnLevel()
    {
        var lowest = LogLevel.Error + 1;
        foreach (var (_, own) in _sinks)
        {
            if (own is { } level && level < lowest)
            {
                lowest = level;
            }
        }

        _lowestOwnLevel = lowest;
    }
}
