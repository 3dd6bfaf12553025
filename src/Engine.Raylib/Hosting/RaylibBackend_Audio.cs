using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend
{
    private bool _audioOpen;

    /// <summary>True when a sound device opened; without one every audio call is skipped (some of raylib's crash).</summary>
    public bool AudioAvailable => _audioOpen;

    private void InitializeAudio(GameHost host)
    {
        Rl.InitAudioDevice();
        _audioOpen = Rl.IsAudioDeviceReady();
        if (!_audioOpen)
        {
            host.Log.Info("No audio device: sound is off for this run.");
        }
    }

    private void SetAudioPaused(bool paused)
    {
        if (_audioOpen)
        {
            Rl.SetMasterVolume(paused ? 0f : 1f);
        }
    }

    private void DisposeAudio()
    {
        if (_audioOpen)
        {
            Rl.CloseAudioDevice();
            _audioOpen = false;
        }
    }
}
