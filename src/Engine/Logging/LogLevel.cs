namespace FrontlineDelta.Engine.Logging;

/// <summary>Severity of a log line, lowest first so that a minimum level can filter.</summary>
public enum LogLevel
{
    Debug = 0,
    Information = 1,
    Warning = 2,
    Error = 3,
}
