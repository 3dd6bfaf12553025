using System.Numerics;
using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Engine.Audio;

/// <summary>
/// Plays a clip at its object's position. Playback time advances on real time (see <see cref="AudioMixer"/>)
/// scaled by <see cref="Pitch"/>; a clip that is not looping stops by itself at its end, and one-shots end
/// on their own. <see cref="IsPlaying"/> is true while the clip or any one-shot is sounding and not paused
/// by <see cref="Pause"/>; a global pause holds playback but leaves it "playing". Disabling the source
/// stops it; enabling it plays the clip again when <see cref="PlayOnAwake"/> is set.
/// </summary>
public sealed partial class AudioSource : Component
{
    private AudioMixer? _mixer;
    // Room for a burst of overlapping one-shots up front, so a firefight does not grow the list mid-game.
    private List<OneShotVoice> _oneShots = new(16);
    private float _volume = 1f;
    private float _pitch = 1f;
    private float _spatialBlend;
    private float _minDistance = 1f;
    private float _maxDistance = 500f;
    private int _voice;
    private bool _playing;
    private bool _paused;
    private float _time;
    private float _sentVolume = -1f;
    private float _sentPitch = -1f;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Which of the mixer's volumes besides the master one this source follows.</summary>
    public AudioChannel Channel { get; set; }

    public bool Mute { get; set; }

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>0..1; out-of-range values are clamped.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Playback speed, 0..3; 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : 1f;
    }

    /// <summary>0 is heard the same everywhere (music, UI); 1 fades fully with distance from the listener.</summary>
    public float SpatialBlend
    {
        get => _spatialBlend;
        set => _spatialBlend = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Within this distance a spatial sound is at full volume; beyond it, it falls off as MinDistance / distance.</summary>
    public float MinDistance
    {
        get => _minDistance;
        set => _minDistance = float.IsFinite(value) ? MathF.Max(0.01f, value) : 1f;
    }

    /// <summary>Beyond this distance a spatial sound is silent.</summary>
    public float MaxDistance
    {
        get => _maxDistance;
        set => _maxDistance = float.IsFinite(value) ? MathF.Max(_minDistance, value) : 500f;
    }

    public bool IsPlaying => (_playing && !_paused) || _oneShots.Count > 0;

    /// <summary>True after <see cref="Pause"/> until <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused => _playing && _paused;

    /// <summary>Playback position of the clip in seconds; setting it seeks (clamped to the clip).</summary>
    public new float Time
    {
        get => _time;
        set
        {
            var length = Clip?.Length ?? 0f;
            _time = float.IsFinite(value) ? Math.Clamp(value, 0f, length) : 0f;
            if (_playing && Clip is not null)
            {
                StartVoice(Clip, _time);
            }
        }
    }

    /// <summary>Plays the clip from the start (restarting it if it was playing). Does nothing without a clip.</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        if (_mixer is null)
        {
            Log.Warning($"{this}: can't play a disabled audio source.");
            return;
        }

        _time = 0f;
        _playing = true;
        _paused = false;
        StartVoice(Clip, 0f);
    }

    /// <summary>Stops the clip and every one-shot; the position returns to 0.</summary>
    public void Stop()
    {
        StopVoice();
        _playing = false;
        _paused = false;
        _time = 0f;
        foreach (var shot in _oneShots)
        {
            _mixer?.Output.Stop(shot.Voice);
        }

        _oneShots.Clear();
    }

    public void Pause()
    {
        if (_playing && !_paused)
        {
            _paused = true;
            ApplyPause();
        }
    }

    public void UnPause()
    {
        if (_playing && _paused)
        {
            _paused = false;
            ApplyPause();
        }
    }

    /// <summary>Plays a clip once over whatever this source plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || _mixer is null)
        {
            return;
        }

        var scale = float.IsFinite(volumeScale) ? Math.Clamp(volumeScale, 0f, 1f) : 1f;
        var voice = _mixer.NextVoice();
        _mixer.EnsureUploaded(clip);
        _mixer.Output.Play(voice, clip, EffectiveVolume() * scale, _pitch, false, 0f);
        if (_mixer.Paused)
        {
            _mixer.Output.Pause(voice);
        }

        _oneShots.Add(new OneShotVoice { Voice = voice, RemainingSeconds = clip.Length, VolumeScale = scale });
    }

    protected override void Awake()
    {
        // A clone made from a playing source must not share its voices.
        _oneShots = new(16);
        _voice = 0;
        _playing = false;
        _paused = false;
        _time = 0f;
    }

    protected override void OnEnable()
    {
        _mixer = AudioMixer.Of(Host);
        _mixer.Add(this);
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        Stop();
        _mixer?.Remove(this);
        _mixer = null;
    }

    private void StartVoice(AudioClip clip, float startSeconds)
    {
        if (_mixer is null)
        {
            return;
        }

        StopVoice();
        _voice = _mixer.NextVoice();
        _mixer.EnsureUploaded(clip);
        _sentVolume = EffectiveVolume();
        _sentPitch = _pitch;
        _mixer.Output.Play(_voice, clip, _sentVolume, _pitch, Loop, startSeconds);
        if (_paused || _mixer.Paused)
        {
            _mixer.Output.Pause(_voice);
        }
    }

    private void StopVoice()
    {
        if (_voice != 0)
        {
            _mixer?.Output.Stop(_voice);
            _voice = 0;
        }
    }

    private float EffectiveVolume()
    {
        if (Mute || _mixer is null)
        {
            return 0f;
        }

        var volume = _volume * _mixer.MasterVolume * _mixer.ChannelVolume(Channel);
        if (_spatialBlend > 0f && _mixer.Listener is { } listener)
        {
            var distance = Vector3.Distance(listener.Transform.Position, Transform.Position);
            var attenuation = distance >= _maxDistance ? 0f : _minDistance / MathF.Max(distance, _minDistance);
            volume *= 1f + ((attenuation - 1f) * _spatialBlend);
        }

        return volume;
    }
}
