using FrontlineDelta.Engine.Audio;

namespace FrontlineDelta.Engine.Raylib.Audio;

/// <summary>
/// The mixer's output while the sound device opens on a pool thread (it takes several milliseconds, more
/// without a sound card, which the first frame need not wait for). The first call from the mixer waits for
/// the device and then goes on to whatever it became, so no sound asked for meanwhile is lost; the backend
/// also settles it at the start of the second frame and puts the real output on the mixer.
/// </summary>
internal sealed class PendingAudioOutput : IAudioOutput
{
    private readonly Func<IAudioOutput> _settle;
    private IAudioOutput? _target;

    /// <param name="settle">Waits for the device and returns the output to play on (main thread only).</param>
    public PendingAudioOutput(Func<IAudioOutput> settle) => _settle = settle;

    public bool IsSettled => _target is not null;

    /// <summary>Waits for the device if it is still opening; the output every call goes to from now on.</summary>
    public IAudioOutput Settle() => _target ??= _settle();

    public void Upload(AudioClip clip) => Settle().Upload(clip);

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startSeconds) =>
        Settle().Play(voice, clip, volume, pitch, loop, startSeconds);

    public void Stop(int voice) => Settle().Stop(voice);

    public void Pause(int voice) => Settle().Pause(voice);

    public void Resume(int voice) => Settle().Resume(voice);

    public void SetVolume(int voice, float volume) => Settle().SetVolume(voice, volume);

    public void SetPitch(int voice, float pitch) => Settle().SetPitch(voice, pitch);
}
