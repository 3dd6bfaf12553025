using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Audio;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend
{
    private RaylibAudioOutput? _audio;
    private bool _pausedForFocus;

    /// <summary>True when a sound device opened; without one the mixer keeps its null output and no raylib audio call is made.</summary>
    public bool AudioAvailable => _audio is not null;

    private void InitializeAudio(GameHost host)
    {
        // The game's own line below says when there is no device; raylib's warning and ALSA's chatter would only repeat it.
        AlsaChatter.Silence();
        Rl.SetTraceLogLevel(TraceLogLevel.Error);
        Rl.InitAudioDevice();
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Rl.IsAudioDeviceReady())
        {
            host.Log.Info("No audio device: sound is off for this run.");
            return;
        }

        _audio = new RaylibAudioOutput();
        AudioMixer.Of(host).Output = _audio;
    }

    private void UpdateAudio() => _audio?.Update();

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
