using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Audio;

/// <summary>
/// The host's audio: master volume, global pause, the listener and the output device. Playback time of
/// every source advances here on real (unscaled) time, before component updates, as a sound card's
/// would; it holds while <see cref="Paused"/>. Volumes and pitches are pushed to the output after late
/// update, only when they changed.
/// </summary>
public sealed class AudioMixer : IHostSystem
{
    private readonly List<AudioSource> _sources = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly HashSet<AudioClip> _uploaded = [];
    private IAudioOutput _output = new NullAudioOutput();
    private float _masterVolume = 1f;
    private float _effectsVolume = 1f;
    private float _interfaceVolume = 1f;
    private bool _paused;
    private int _nextVoice = 1;

    internal AudioMixer()
    {
    }

    /// <summary>Backends put their device here at start-up; headless keeps the null output.</summary>
    public IAudioOutput Output
    {
        get => _output;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _output = value;
            _uploaded.Clear();
        }
    }

    /// <summary>0..1, multiplies every voice (the sound option).</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set => _masterVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>0..1, multiplies the voices of <see cref="AudioChannel.Effects"/> sources.</summary>
    public float EffectsVolume
    {
        get => _effectsVolume;
        set => _effectsVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    /// <summary>0..1, multiplies the voices of <see cref="AudioChannel.Interface"/> sources.</summary>
    public float InterfaceVolume
    {
        get => _interfaceVolume;
        set => _interfaceVolume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }

    public float ChannelVolume(AudioChannel channel) => channel == AudioChannel.Interface ? _interfaceVolume : _effectsVolume;

    /// <summary>Holds every source and one-shot where it is (pause menu); they go on when cleared.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
            {
                return;
            }

            _paused = value;
            foreach (var source in _sources)
            {
                source.ApplyPause();
            }
        }
    }

    /// <summary>The first enabled listener; with none, every sound is heard as if it were 2D.</summary>
    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[0] : null;

    public IReadOnlyList<AudioSource> Sources => _sources;

    public static AudioMixer Of(GameHost host) => host.Service<AudioMixer>();

    void IHostSystem.PreUpdate(GameHost host)
    {
        if (_paused)
        {
            return;
        }

        var delta = host.Time.UnscaledDeltaTime;
        foreach (var source in _sources)
        {
            source.Advance(delta);
        }
    }

    void IHostSystem.PostLateUpdate(GameHost host)
    {
        foreach (var source in _sources)
        {
            source.SyncOutput();
        }
    }

    internal int NextVoice() => _nextVoice++;

    internal void EnsureUploaded(AudioClip clip)
    {
        if (_uploaded.Add(clip))
        {
            _output.Upload(clip);
        }
    }

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);

    internal void Add(AudioListener listener) => _listeners.Add(listener);

    internal void Remove(AudioListener listener) => _listeners.Remove(listener);
}
