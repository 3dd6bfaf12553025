using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Platform;

namespace FrontlineDelta.Engine.Replay;

/// <summary>
/// Writes a session as it is played: the header, then one line a frame with what reached the game from outside, and
/// every second of real time the state's digest. Written as it goes (flushed with each digest), so a crash keeps all
/// but the last second.
/// </summary>
public sealed class SessionRecorder : IFrameTap, IDisposable
{
    private readonly StreamWriter _out;
    private readonly StateDigest _digest;
    private FrameInput _before = new() { StepMicroseconds = -1, ScreenWidth = -1, ScreenHeight = -1 };
    private FrameInput _now = new();
    private int _frame;
    private double _nextDigestSeconds;
    private bool _finished;

    private SessionRecorder(StreamWriter output, StateDigest digest)
    {
        _out = output;
        _digest = digest;
    }

    public int Frames => _frame;

    public static SessionRecorder Start(string path, RecordingHeader header, StateDigest digest)
    {
        var output = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new System.Text.UTF8Encoding(false));
        header.WriteTo(output);
        output.Flush();
        return new SessionRecorder(output, digest);
    }

    public double FrameBegins(GameHost host, double realDeltaSeconds)
    {
        if (host.Time.RealtimeSinceStartupAsDouble >= _nextDigestSeconds)
        {
            _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"h {_frame} {_digest.Of(host)}"));
            _out.Flush();
            _nextDigestSeconds = Math.Floor(host.Time.RealtimeSinceStartupAsDouble) + 1d;
        }

        Capture(host, realDeltaSeconds);
        FrameLine.Write(_out, _now, _before);
        _out.WriteLine();
        (_before, _now) = (_now, _before);
        _frame++;
        return _before.StepSeconds;
    }

    /// <summary>Writes the digest the session ended with; the recording is then complete.</summary>
    public void Finish(GameHost host)
    {
        if (_finished)
        {
            return;
        }

        _finished = true;
        _out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"e {_frame} {_digest.Of(host)}"));
        _out.Flush();
    }

    /// <summary>Puts everything recorded so far on disk (a bug report copies the file next).</summary>
    public void Flush() => _out.Flush();

    public void Dispose() => _out.Dispose();

    private void Capture(GameHost host, double realDeltaSeconds)
    {
        var raw = host.Input.Raw;
        for (var i = 1; i < _now.Held.Length; i++)
        {
            _now.Held[i] = raw.IsHeld((KeyCode)i);
        }

        for (var i = 0; i < _now.Axes.Length; i++)
        {
            _now.Axes[i] = raw.GetGamepadAxis((GamepadAxis)i);
        }

        _now.StepMicroseconds = Math.Max(0L, (long)Math.Round(realDeltaSeconds * 1e6));
        _now.MousePosition = raw.MousePosition;
        _now.MouseDelta = raw.PendingMouseDelta;
        _now.Scroll = raw.PendingScroll;
        _now.Text = raw.PendingText;
        var screen = host.GetService<IScreenService>();
        _now.ScreenWidth = screen?.Width ?? 0;
        _now.ScreenHeight = screen?.Height ?? 0;
        _now.Focused = screen?.IsFocused ?? true;
    }
}
