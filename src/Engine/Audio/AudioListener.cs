using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Audio;

/// <summary>The ears: spatial sources fade with distance from the first enabled listener (usually on the camera).</summary>
public sealed class AudioListener : Component
{
    private AudioMixer? _mixer;

    /// <summary>The current host's master volume, 0..1.</summary>
    public static float Volume
    {
        get => AudioMixer.Of(ThreadHost.Current).MasterVolume;
        set => AudioMixer.Of(ThreadHost.Current).MasterVolume = value;
    }

    /// <summary>The current host's global pause.</summary>
    public static bool Pause
    {
        get => AudioMixer.Of(ThreadHost.Current).Paused;
        set => AudioMixer.Of(ThreadHost.Current).Paused = value;
    }

    protected override void OnEnable()
    {
        _mixer = AudioMixer.Of(Host);
        _mixer.Add(this);
    }

    protected override void OnDisable()
    {
        _mixer?.Remove(this);
        _mixer = null;
    }
}
