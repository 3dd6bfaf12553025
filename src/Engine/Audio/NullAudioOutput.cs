namespace FrontlineDelta.Engine.Audio;

/// <summary>
/// Hears nothing, for headless runs and machines without a sound card. Playback time is kept by the
/// mixer, so sources still start and end on time; this only remembers the live voices for tests.
/// </summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private readonly Dictionary<int, NullVoice> _voices = new(128);
    private readonly HashSet<AudioClip> _uploaded = [];

    public int VoiceCount => _voices.Count;

    public int UploadCount => _uploaded.Count;

    public bool TryGetVoice(int voice, out NullVoice state) => _voices.TryGetValue(voice, out state);

    public void Upload(AudioClip clip) => _uploaded.Add(clip);

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startSeconds) =>
        _voices[voice] = new NullVoice(clip, volume, pitch, loop, false);

    public void Stop(int voice) => _voices.Remove(voice);

    public void Pause(int voice) => Change(voice, paused: true);

    public void Resume(int voice) => Change(voice, paused: false);

    public void SetVolume(int voice, float volume) => Change(voice, volume: volume);

    public void SetPitch(int voice, float pitch) => Change(voice, pitch: pitch);

    private void Change(int voice, bool? paused = null, float? volume = null, float? pitch = null)
    {
        if (_voices.TryGetValue(voice, out var state))
        {
            _voices[voice] = state with
            {
                Paused = paused ?? state.Paused,
                Volume = volume ?? state.Volume,
                Pitch = pitch ?? state.Pitch,
            };
        }
    }
}
