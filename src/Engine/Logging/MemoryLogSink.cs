/*
 * Appends log entries to a list in arrival order and answers queries from copies of it, with one
 * lock guarding the list.
 */
namespace FrontlineDelta.Engine.Logging;

/// <summary>Keeps every line in memory so that tests can read what was logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> _entries = [];
    private readonly Lock _gate = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_gate)
            {
                return [.. _entries];
            }
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            _entries.Add(entry);
        }
    }

    public bool Contains(LogLevel level, string message) =>
        Entries.Any(e => e.Level == level && e.Message == message);

    /// <summary>
    /// The copy is taken at the call while the filter runs on enumeration, so lines written in
    /// between do not appear.
    /// </summary>
    public IEnumerable<string> Messages(LogLevel level) =>
        Entries.Where(e => e.Level == level).Select(e => e.Message);

    public void Clear()
    {
        lock (_gate)
        {
            _entries.Clear();
        }
    }
}
