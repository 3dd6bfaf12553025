/*
 * Holds the clips the air kits play, built together in the constructor and read through Of, which
 * asks the host for its shared instance. The gun and missile clips each mix a noise layer with a
 * pitched one, while flak is noise alone.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Kits.Air;

/// <summary>The air kits' sounds, synthesised once per host; the blast is the shooter kit's own.</summary>
public sealed class AirSounds
{
    internal AirSounds(GameHost host)
    {
        // Taken from the shooter kit's sounds on the same host, so a change to that clip is heard
        // here too.
        Explosion = ShooterSounds.Of(host).Explosion;
        Gun = ClipSynth.Mix("air-gun",
            ClipSynth.NoiseBurst("air-gun-crack", 0.07f, 0.02f, 0.35f, lowPass: 0.5f, seed: 41),
            ClipSynth.Tone("air-gun-thud", 120f, 0.05f, Waveform.Square, volume: 0.15f));
        Missile = ClipSynth.Mix("air-missile",
            ClipSynth.NoiseBurst("air-missile-hiss", 0.9f, 0.5f, 0.3f, lowPass: 0.3f, seed: 43),
            ClipSynth.Sweep("air-missile-whine", 900f, 500f, 0.8f, Waveform.Sawtooth, volume: 0.08f));
        Flak = ClipSynth.NoiseBurst("air-flak", 0.25f, 0.08f, 0.4f, lowPass: 0.6f, seed: 47);
    }

    public AudioClip Explosion { get; }

    public AudioClip Gun { get; }

    public AudioClip Missile { get; }

    public AudioClip Flak { get; }

    public static AirSounds Of(GameHost host) => host.Service<AirSounds>();
}
