using FrontlineDelta.Engine.Logging;

namespace FrontlineDelta.Engine.Scripting;

/// <summary>
/// Sees every log line (Debug included) and remembers, for each text the script asks about,
/// the number of the last line that contained it. Nothing else is kept, so a long run with a
/// chatty log costs no memory. Lines can arrive from the store's writer thread.
/// </summary>
internal sealed class ScriptLogWatch : ILogSink
{
    private readonly string[] _texts;
    private readonly long[] _lastLine;
    private readonly Lock _gate = new();
    private long _lineCount;
    private long _markedAt;

    public ScriptLogWatch(IEnumerable<string> texts)
    {
        _texts = texts.Distinct(StringComparer.Ordinal).ToArray();
        _lastLine = new long[_texts.Length];
    }

    public void Write(in LogEntry entry)
    {
        lock (_gate)
        {
            _lineCount++;
            for (var i = 0; i < _texts.Length; i++)
            {
                if (entry.Message.Contains(_texts[i], StringComparison.Ordinal))
                {
                    _lastLine[i] = _lineCount;
                }
            }
        }
    }

    /// <summary>Later checks look only at lines logged from now on.</summary>
    public void Mark()
    {
        lock (_gate)
        {
            _markedAt = _lineCount;
        }
    }

    /// <summary>True when a line containing <paramref name="text"/> was logged since the last mark (or the start).</summary>
    public bool SeenSinceMark(string text)
    {
        var i = Array.IndexOf(_texts, text);
        lock (_gate)
        {
            return i >= 0 && _lastLine[i] > _markedAt;
        }
    }
}
