using FrontlineDelta.Engine.Audio;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Audio;

/// <summary>
/// Plays the mixer's voices on raylib's device. Each clip becomes one sound (from its PCM, as
/// in-memory WAV); each voice plays an alias of it, so one clip can sound many times at once.
/// Raylib sounds do not loop, so looping voices restart when they end (see <see cref="Update"/>).
/// Only made when the device is up: aliases and seeking crash raylib without one.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _ended = [];
    private bool _open = true;

    public int VoiceCount => _voices.Count;

    public int SoundCount => _sounds.Count;

    public void Upload(AudioClip clip)
    {
        if (!_open || _sounds.ContainsKey(clip))
        {
            return;
        }

        _sounds[clip] = LoadSound(clip);
    }

    public void Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float startSeconds)
    {
        if (!_open)
        {
            return;
        }

        Stop(voice);
        Upload(clip);
        Sound sound;
        var owned = false;
        if (startSeconds > 0.01f && startSeconds < clip.Length)
        {
            // Raylib sounds cannot seek: a late start plays its own copy of the rest of the clip.
            sound = LoadSound(Tail(clip, startSeconds));
            owned = true;
        }
        else
        {
            sound = Rl.LoadSoundAlias(_sounds[clip]);
        }

        Rl.SetSoundVolume(sound, Math.Clamp(volume, 0f, 1f));
        Rl.SetSoundPitch(sound, MathF.Max(0.01f, pitch));
        Rl.PlaySound(sound);
        _voices[voice] = new Voice(sound, clip, owned, loop, Paused: false);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var state))
        {
            Release(state);
        }
    }

    public void Pause(int voice)
    {
        if (_voices.TryGetValue(voice, out var state))
        {
            Rl.PauseSound(state.Sound);
            _voices[voice] = state with { Paused = true };
        }
    }

    public void Resume(int voice)
    {
        if (_voices.TryGetValue(voice, out var state))
        {
            Rl.ResumeSound(state.Sound);
            _voices[voice] = state with { Paused = false };
        }
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var state))
        {
            Rl.SetSoundVolume(state.Sound, Math.Clamp(volume, 0f, 1f));
        }
    }

    public void SetPitch(int voice, float pitch)
    {
        if (_voices.TryGetValue(voice, out var state))
        {
            Rl.SetSoundPitch(state.Sound, MathF.Max(0.01f, pitch));
        }
    }

    /// <summary>Once a frame: restarts looping voices that reached their end and frees finished one-shots.</summary>
    public void Update()
    {
        _ended.Clear();
        foreach (var (id, state) in _voices)
        {
            if (state.Paused || Rl.IsSoundPlaying(state.Sound))
            {
                continue;
            }

            if (state.Loop)
            {
                Rl.PlaySound(state.Sound);
            }
            else
            {
                _ended.Add(id);
            }
        }

        foreach (var id in _ended)
        {
            Stop(id);
        }
    }

    public void Dispose()
    {
        foreach (var state in _voices.Values)
        {
            Release(state);
        }

        _voices.Clear();
        foreach (var sound in _sounds.Values)
        {
            Rl.UnloadSound(sound);
        }

        _sounds.Clear();
        _open = false;
    }

    private static Sound LoadSound(AudioClip clip)
    {
        var wave = Rl.LoadWaveFromMemory(".wav", clip.ToWav16());
        var sound = Rl.LoadSoundFromWave(wave);
        Rl.UnloadWave(wave);
        return sound;
    }

    private static AudioClip Tail(AudioClip clip, float startSeconds)
    {
        var skip = Math.Min(clip.Samples.Length, (int)(startSeconds * clip.SampleRate) * clip.Channels);
        return AudioClip.FromSamples(clip.Name, clip.Samples[skip..], clip.SampleRate, clip.Channels);
    }

    private static void Release(Voice state)
    {
        Rl.StopSound(state.Sound);
        if (state.Owned)
        {
            Rl.UnloadSound(state.Sound);
        }
        else
        {
            Rl.UnloadSoundAlias(state.Sound);
        }
    }

    private readonly record struct Voice(Sound Sound, AudioClip Clip, bool Owned, bool Loop, bool Paused);
}
