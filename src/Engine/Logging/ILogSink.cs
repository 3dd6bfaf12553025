namespace FrontlineDelta.Engine.Logging;

/// <summary>Receives every line at or above the log's minimum level.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
