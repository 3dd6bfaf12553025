using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Audio;

/// <summary>
/// The game's stock sound effects, made in code from <see cref="ClipSynth"/> once per host at start-up
/// (a few milliseconds), so the repository ships no audio files. Deterministic: every run sounds the same.
/// </summary>
public sealed class SoundBank
{
    private readonly Dictionary<string, AudioClip> _byName;

    internal SoundBank()
    {
        Gunshot = ClipSynth.Mix("gunshot",
            ClipSynth.NoiseBurst("gunshot-crack", 0.25f, decaySeconds: 0.04f, volume: 0.9f, seed: 7),
            ClipSynth.Sweep("gunshot-thump", 150f, 55f, 0.18f, Waveform.Sine, volume: 0.6f, releaseSeconds: 0.12f));
        Explosion = ClipSynth.Mix("explosion",
            ClipSynth.NoiseBurst("explosion-rumble", 1.6f, decaySeconds: 0.45f, volume: 0.9f, lowPass: 0.92f, seed: 11),
            ClipSynth.NoiseBurst("explosion-crack", 0.3f, decaySeconds: 0.06f, volume: 0.5f, seed: 13),
            ClipSynth.Sweep("explosion-boom", 90f, 30f, 1.2f, Waveform.Sine, volume: 0.7f, releaseSeconds: 0.8f));
        Click = ClipSynth.Tone("click", 1800f, 0.03f, Waveform.Square, volume: 0.25f, attackSeconds: 0.001f, releaseSeconds: 0.02f);
        Beep = ClipSynth.Tone("beep", 880f, 0.15f, Waveform.Sine, volume: 0.4f);
        Footstep = ClipSynth.NoiseBurst("footstep", 0.12f, decaySeconds: 0.03f, volume: 0.5f, lowPass: 0.8f, seed: 17);
        // Whole cycles of every partial in one second, so the loop joins without a click.
        EngineHum = ClipSynth.Mix("engine-hum",
            ClipSynth.Tone("engine-low", 55f, 1f, Waveform.Sawtooth, volume: 0.25f, attackSeconds: 0f, releaseSeconds: 0f),
            ClipSynth.Tone("engine-mid", 110f, 1f, Waveform.Triangle, volume: 0.15f, attackSeconds: 0f, releaseSeconds: 0f),
            ClipSynth.Tone("engine-rattle", 330f, 1f, Waveform.Square, volume: 0.03f, attackSeconds: 0f, releaseSeconds: 0f));
        MusicSting = Sequence("music-sting",
            ClipSynth.Tone("sting-1", 523.25f, 0.14f, Waveform.Triangle, volume: 0.4f),
            ClipSynth.Tone("sting-2", 659.25f, 0.14f, Waveform.Triangle, volume: 0.4f),
            ClipSynth.Tone("sting-3", 783.99f, 0.14f, Waveform.Triangle, volume: 0.4f),
            ClipSynth.Tone("sting-4", 1046.5f, 0.5f, Waveform.Triangle, volume: 0.45f, releaseSeconds: 0.3f));
        All = [Gunshot, Explosion, Click, Beep, Footstep, EngineHum, MusicSting];
        _byName = All.ToDictionary(c => c.Name, StringComparer.Ordinal);
    }

    public AudioClip Gunshot { get; }

    public AudioClip Explosion { get; }

    /// <summary>UI button press.</summary>
    public AudioClip Click { get; }

    public AudioClip Beep { get; }

    public AudioClip Footstep { get; }

    /// <summary>One second that loops seamlessly; play it looped and vary the pitch with the throttle.</summary>
    public AudioClip EngineHum { get; }

    /// <summary>A rising four-note fanfare for a won mission.</summary>
    public AudioClip MusicSting { get; }

    public IReadOnlyList<AudioClip> All { get; }

    /// <summary>The host's bank, made on first use.</summary>
    public static SoundBank Of(GameHost host) => host.Service<SoundBank>();

    /// <summary>A clip by its name ("gunshot", "engine-hum", ...), or null.</summary>
    public AudioClip? Find(string name) => _byName.GetValueOrDefault(name);

    private static AudioClip Sequence(string name, params AudioClip[] notes)
    {
        var samples = new float[notes.Sum(n => n.Samples.Length)];
        var at = 0;
        foreach (var note in notes)
        {
            note.Samples.CopyTo(samples, at);
            at += note.Samples.Length;
        }

        return AudioClip.FromSamples(name, samples, notes[0].SampleRate);
    }
}
