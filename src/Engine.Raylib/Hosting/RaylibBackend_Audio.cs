using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Audio;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Hosting;

/// <summary>
/// Sound: the device is looked for on a pool thread once the first frame is on screen (loading the sound
/// libraries takes several milliseconds the first frame need not wait for). Until then the mixer plays
/// into a <see cref="PendingAudioOutput"/>, which waits for the device if a sound is asked for sooner.
/// </summary>
public sealed partial class RaylibBackend
{
    private RaylibAudioOutput? _audio;
    private Task<bool>? _audioOpening;
    private PendingAudioOutput? _pendingAudio;
    private bool _pausedForFocus;

    /// <summary>True when a sound device opened; without one the mixer keeps its null output and no raylib audio call is made.</summary>
    public bool AudioAvailable
    {
        get
        {
            SettleAudio();
            return _audio is not null;
        }
    }

    private void InitializeAudio(GameHost host)
    {
        _pendingAudio = new PendingAudioOutput(() => FinishOpeningAudio(host));
        AudioMixer.Of(host).Output = _pendingAudio;
    }

    /// <summary>Starts looking for the sound device on a pool thread, once.</summary>
    private void BeginOpeningAudio() => _audioOpening ??= Task.Run(OpenAudioDevice);

    // Touches only raylib's audio state, never the window or GL, so it may run beside the main thread.
    private static bool OpenAudioDevice()
    {
        // The game's own line says when there is no device; raylib's warning and ALSA's chatter would only repeat it.
        AlsaChatter.Silence();
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Rl.InitAudioDevice();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        return Rl.IsAudioDeviceReady();
    }

    /// <summary>Waits for the device (looking for it here if nobody has yet) and makes the output it becomes.</summary>
    private IAudioOutput FinishOpeningAudio(GameHost host)
    {
        var opened = _audioOpening?.GetAwaiter().GetResult() ?? OpenAudioDevice();
        _audioOpening ??= Task.FromResult(opened);
        if (!opened)
        {
            host.Log.Info("No audio device: sound is off for this run.");
            return new NullAudioOutput();
        }

        _audio = new RaylibAudioOutput();
        return _audio;
    }

    /// <summary>Settles the pending output (waiting for the device if need be) and hands the mixer what it became.</summary>
    private void SettleAudio()
    {
        if (_pendingAudio is not { } pending || _host is null)
        {
            return;
        }

        _pendingAudio = null;
        var output = pending.Settle();
        var mixer = AudioMixer.Of(_host);
        if (ReferenceEquals(mixer.Output, pending))
        {
            mixer.Output = output;
        }
    }

    private void UpdateAudio()
    {
        if (_pendingAudio is not null && _audioOpening is { IsCompleted: true })
        {
            SettleAudio();
        }

        _audio?.Update();
    }

    /// <summary>Holds the mixer while the window has no focus, and lets go only if the game did not pause it meanwhile.</summary>
    private void SetAudioPaused(bool paused)
    {
        if (_host is null)
        {
            return;
        }

        var mixer = AudioMixer.Of(_host);
        if (paused && !mixer.Paused)
        {
            mixer.Paused = true;
            _pausedForFocus = true;
        }
        else if (!paused && _pausedForFocus)
        {
            mixer.Paused = false;
            _pausedForFocus = false;
        }
    }

    private void DisposeAudio()
    {
        if (_pendingAudio is not null && _audioOpening is null && _host is not null)
        {
            // Closing before anything looked for a device (a run that ends after its first frame): nothing to close.
            _pendingAudio = null;
            AudioMixer.Of(_host).Output = new NullAudioOutput();
            return;
        }

        // A device still opening is waited for, so it is closed below rather than left running.
        SettleAudio();
        if (_audio is null)
        {
            return;
        }

        if (_host is not null)
        {
            AudioMixer.Of(_host).Output = new NullAudioOutput();
        }

        _audio.Dispose();
        _audio = null;
        Rl.CloseAudioDevice();
    }
}
