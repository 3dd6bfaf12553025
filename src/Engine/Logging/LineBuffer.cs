namespace FrontlineDelta.Engine.Logging;

/// <summary>A sink's own buffer for formatting lines, so a line logged mid-game makes no string.</summary>
internal sealed class LineBuffer
{
    private char[] _chars = new char[256];

    /// <summary>The formatted line, valid until the next call.</summary>
    public ReadOnlySpan<char> Format(in LogEntry entry)
    {
        if (_chars.Length < entry.FormattedLengthBound)
        {
            _chars = new char[Math.Max(entry.FormattedLengthBound, _chars.Length * 2)];
        }

        return entry.TryFormat(_chars, out var written) ? _chars.AsSpan(0, written) : entry.ToString();
    }
}
