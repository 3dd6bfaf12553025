using System.Globalization;

namespace FrontlineDelta.Engine.Logging;

/// <summary>One line of the log as a sink receives it.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, DateTimeOffset Timestamp)
{
    private const string TimeFormat = "HH:mm:ss.fff";

    public override string ToString() => $"{Timestamp:HH:mm:ss.fff} [{LevelTag(Level)}] {Message}";

    /// <summary>Writes the same line as <see cref="ToString"/> into <paramref name="into"/>; false when it does not fit.</summary>
    public bool TryFormat(Span<char> into, out int written)
    {
        written = 0;
        var tag = LevelTag(Level);
        if (into.Length < TimeFormat.Length + tag.Length + Message.Length + 4 ||
            !Timestamp.TryFormat(into, out var time, TimeFormat, CultureInfo.InvariantCulture))
        {
            return false;
        }

        var rest = into[time..];
        rest[0] = ' ';
        rest[1] = '[';
        tag.CopyTo(rest[2..]);
        rest[2 + tag.Length] = ']';
        rest[3 + tag.Length] = ' ';
        Message.CopyTo(rest[(4 + tag.Length)..]);
        written = time + 4 + tag.Length + Message.Length;
        return true;
    }

    /// <summary>Room enough for this line in <see cref="TryFormat"/>.</summary>
    public int FormattedLengthBound => TimeFormat.Length + 16 + Message.Length;

    public static string LevelTag(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Information => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}
