/*
 * Builds a small set of clips in code and exposes them as read-only properties. Callers go through
 * Of, which asks the host's service lookup for the instance, so they share that host's clips
 * instead of synthesising their own.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Kits.Effects;

/// <summary>The game's sound effects, synthesised once per host at first use, so no audio files ship.</summary>
public sealed class GameSounds
{
    internal GameSounds()
    {
        Click = ClipSynth.Tone("click", 1400f, 0.045f, Waveform.Square, volume: 0.25f, releaseSeconds: 0.03f);
        Beep = ClipSynth.Tone("beep", 880f, 0.12f, Waveform.Sine, volume: 0.4f);
        // Three equal-length tones at 523, 659 and 784 Hz, a C major chord, go into one clip.
        Sting = ClipSynth.Mix("sting",
            ClipSynth.Tone("sting-1", 523f, 0.6f, Waveform.Triangle, volume: 0.35f),
            ClipSynth.Tone("sting-2", 659f, 0.6f, Waveform.Triangle, volume: 0.3f),
            ClipSynth.Tone("sting-3", 784f, 0.6f, Waveform.Triangle, volume: 0.3f));
        Failure = ClipSynth.Sweep("failure", 440f, 160f, 0.9f, Waveform.Sawtooth, volume: 0.3f);
        // Rises one octave, 392 to 784 Hz, where the failure sweep falls.
        Complete = ClipSynth.Sweep("complete", 392f, 784f, 0.5f, Waveform.Triangle, volume: 0.35f);
    }

    public AudioClip Click { get; }

    public AudioClip Beep { get; }

    public AudioClip Sting { get; }

    public AudioClip Failure { get; }

    public AudioClip Complete { get; }

    public static GameSounds Of(GameHost host) => host.Service<GameSounds>();
}
