/*
 * Builds the tank kit's clips in code by mixing simple synthesised layers, so no sound files are
 * loaded. Callers go through Of at the moment of playing and need not keep the result, since the
 * host holds the one set.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Kits.Tank;

/// <summary>The tank kit's sounds, synthesised once per host at first use.</summary>
public sealed class TankSounds
{
    internal TankSounds()
    {
        Cannon = ClipSynth.Mix("tank-cannon",
            ClipSynth.NoiseBurst("tank-cannon-blast", 0.9f, 0.18f, 0.9f, lowPass: 0.55f, seed: 41),
            ClipSynth.Sweep("tank-cannon-thump", 70f, 28f, 0.7f, Waveform.Sine, volume: 0.8f));
        // Shorter and quieter layers than the player's cannon, with a higher thump (95 down to 40
        // against 70 down to 28), so the two guns can be told apart by ear.
        EnemyCannon = ClipSynth.Mix("enemy-cannon",
            ClipSynth.NoiseBurst("enemy-cannon-blast", 0.6f, 0.12f, 0.6f, lowPass: 0.65f, seed: 43),
            ClipSynth.Sweep("enemy-cannon-thump", 95f, 40f, 0.45f, Waveform.Sine, volume: 0.5f));
        Explosion = ClipSynth.Mix("tank-explosion",
            ClipSynth.NoiseBurst("tank-explosion-noise", 1.6f, 0.4f, 0.9f, lowPass: 0.75f, seed: 47),
            ClipSynth.Sweep("tank-explosion-thump", 80f, 25f, 1f, Waveform.Sine, volume: 0.75f));
        Clang = ClipSynth.Mix("tank-clang",
            ClipSynth.Tone("tank-clang-ring", 740f, 0.35f, Waveform.Triangle, volume: 0.3f, releaseSeconds: 0.3f),
            ClipSynth.NoiseBurst("tank-clang-hit", 0.12f, 0.03f, 0.5f, seed: 53));
        Loaded = ClipSynth.Mix("tank-loaded",
            ClipSynth.NoiseBurst("tank-loaded-click", 0.06f, 0.015f, 0.35f, seed: 59),
            ClipSynth.Tone("tank-loaded-lock", 320f, 0.08f, Waveform.Square, volume: 0.12f));
        // Both tones last one second at whole-number pitches, 42 and 84, so each ends on a
        // complete cycle. With no release fade either, the end meets the start without a dip when
        // the clip loops; a fractional pitch would break that.
        Engine = ClipSynth.Mix("tank-engine",
            ClipSynth.Tone("tank-engine-low", 42f, 1f, Waveform.Sawtooth, volume: 0.16f, releaseSeconds: 0f),
            ClipSynth.Tone("tank-engine-rattle", 84f, 1f, Waveform.Square, volume: 0.05f, releaseSeconds: 0f));
    }

    public AudioClip Cannon { get; }

    public AudioClip EnemyCannon { get; }

    public AudioClip Explosion { get; }

    /// <summary>A shell striking armour.</summary>
    public AudioClip Clang { get; }

    /// <summary>The breech closing: the gun is ready again.</summary>
    public AudioClip Loaded { get; }

    /// <summary>A one-second loop for the running engine.</summary>
    public AudioClip Engine { get; }

    public static TankSounds Of(GameHost host) => host.Service<TankSounds>();
}
