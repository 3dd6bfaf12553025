using System.Globalization;

namespace FrontlineDelta.Engine.Replay;

/// <summary>A recording read back: its header, its frame lines, the digests along the way and the end, if it got there.</summary>
public sealed class SessionRecording
{
    /// <summary>More than hours of play: a bigger file is not a recording of ours.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    private SessionRecording(RecordingHeader header, List<string> frames, Dictionary<int, string> digests, (int Frame, string Digest)? end, bool cutShort)
    {
        Header = header;
        FrameLines = frames;
        Digests = digests;
        End = end;
        CutShort = cutShort;
    }

    public RecordingHeader Header { get; }

    public IReadOnlyList<string> FrameLines { get; }

    /// <summary>The digest of the state at the start of each listed frame.</summary>
    public IReadOnlyDictionary<int, string> Digests { get; }

    public (int Frame, string Digest)? End { get; }

    /// <summary>The file stops before its end line (the game was killed, or it was cut): it plays up to there.</summary>
    public bool CutShort { get; }

    public static SessionRecording Parse(string text)
    {
        var lines = text.Split('\n');
        // The piece after the last newline is never a whole line: empty when the file ends in one, cut mid-line when not.
        var whole = lines.Length - 1;
        var header = RecordingHeader.Read(new ArraySegment<string>(lines, 0, whole), out var next);
        var frames = new List<string>();
        var digests = new Dictionary<int, string>();
        (int, string)? end = null;
        var cutShort = !text.EndsWith('\n');
        for (var i = next; i < whole; i++)
        {
            var line = lines[i].TrimEnd('\r');
            var parts = line.Split(' ');
            if (line == "f" || line.StartsWith("f ", StringComparison.Ordinal))
            {
                frames.Add(line);
            }
            else if (parts is ["h", var frame, var digest] && int.TryParse(frame, NumberStyles.Integer, CultureInfo.InvariantCulture, out var at))
            {
                digests[at] = digest;
            }
            else if (parts is ["e", var last, var final] && int.TryParse(last, NumberStyles.Integer, CultureInfo.InvariantCulture, out var lastFrame))
            {
                end = (lastFrame, final);
                break;
            }
            else
            {
                cutShort = true;
                break;
            }
        }

        return new SessionRecording(header, frames, digests, end, cutShort || end is null);
    }
}
