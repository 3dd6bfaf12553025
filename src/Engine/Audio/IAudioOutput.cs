namespace FrontlineDelta.Engine.Audio;

/// <summary>
/// Where voices are heard: the backend's sound device, or nothing. The mixer keeps playback time itself
/// and tells the output what to do; voice ids are chosen by the mixer and never reused within a host.
/// Volumes are final (master, source and distance applied), 0..1. All calls come from the host's thread.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Called once per clip, before its first voice.</summary>
    void Upload(AudioClip clip);

    void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startSeconds);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    void SetVolume(int voice, float volume);

    void SetPitch(int voice, float pitch);
}
