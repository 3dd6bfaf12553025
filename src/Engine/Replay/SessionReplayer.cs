using System.Globalization;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Replay;

/// <summary>
/// Plays a recording back in place of the devices: each frame gets the recorded step, input, window size and focus,
/// and the state's digest is compared with the recorded one wherever the recording has one.
/// </summary>
public sealed class SessionReplayer : IFrameTap
{
    private readonly SessionRecording _recording;
    private readonly StateDigest _digest;
    private readonly FrameInput _before = new();
    private readonly FrameInput _now = new();
    private int _frame;

    public SessionReplayer(SessionRecording recording, StateDigest digest)
    {
        _recording = recording;
        _digest = digest;
    }

    /// <summary>The frames played so far.</summary>
    public int Frame => _frame;

    public bool Finished => _frame >= _recording.FrameLines.Count;

    /// <summary>The first frame whose state differed from the recording's, or null.</summary>
    public int? DivergedAt { get; private set; }

    public double FrameBegins(GameHost host, double realDeltaSeconds)
    {
        CheckDigest(host, _frame, _recording.Digests);
        if (Finished)
        {
            return realDeltaSeconds;
        }

        if (!FrameLine.TryRead(_recording.FrameLines[_frame], _before, _now))
        {
            // The reader kept whole lines only; a line it cannot read is where the recording stops.
            _frame = _recording.FrameLines.Count;
            return realDeltaSeconds;
        }

        Apply(host, _now);
        _now.CopyTo(_before);
        _frame++;
        return _now.StepSeconds;
    }

    /// <summary>Compares the final state with the recording's end, when it has one.</summary>
    public void Finish(GameHost host)
    {
        if (_recording.End is { } end && end.Frame == _frame && DivergedAt is null && _digest.Of(host) != end.Digest)
        {
            DivergedAt = _frame;
        }
    }

    public string FinalDigest(GameHost host) => _digest.Of(host);

    private void CheckDigest(GameHost host, int frame, IReadOnlyDictionary<int, string> digests)
    {
        if (DivergedAt is null && digests.TryGetValue(frame, out var expected) && _digest.Of(host) != expected)
        {
            DivergedAt = frame;
            host.Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Replay: the state first differs from the recording's at frame {frame}."));
        }
    }

    private static void Apply(GameHost host, FrameInput input)
    {
        var raw = host.Input.Raw;
        raw.ReleaseAll();
        raw.ClearPending();
        for (var i = 1; i < input.Held.Length; i++)
        {
            if (input.Held[i])
            {
                raw.SetKey((KeyCode)i, true);
            }
        }

        for (var i = 0; i < input.Axes.Length; i++)
        {
            raw.SetGamepadAxis((GamepadAxis)i, input.Axes[i]);
        }

        raw.MousePosition = input.MousePosition;
        raw.AddMouseDelta(input.MouseDelta);
        raw.AddScroll(input.Scroll);
        raw.AddText(input.Text);
        var screen = host.GetService<IScreenService>();
        if (screen is not null && input.ScreenWidth > 0 && input.ScreenHeight > 0)
        {
            if (screen.Width != input.ScreenWidth || screen.Height != input.ScreenHeight)
            {
                screen.SetResolution(input.ScreenWidth, input.ScreenHeight, screen.FullScreen);
            }

            UiSystem.Of(host).SetScreenSize(input.ScreenWidth, input.ScreenHeight);
        }

        if (screen is HeadlessScreen headless)
        {
            headless.IsFocused = input.Focused;
        }
    }
}
