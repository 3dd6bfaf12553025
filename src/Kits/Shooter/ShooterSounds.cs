/*
 * Synthesises the shooter's sound effects in code instead of loading recordings. The constructor
 * builds the whole set up front through ClipSynth, and the gunshots share the Shot helper, which
 * layers a noise crack over a falling sine thump. The clips sit in get-only properties, so the set
 * stays fixed once built, and callers reach it through Of with their host.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Kits.Shooter;

/// <summary>The kit's sounds, synthesised once per host at first use.</summary>
public sealed class ShooterSounds
{
    internal ShooterSounds()
    {
        // Shot derives the thump from these numbers: here the crack lasts 0.22 s at volume 0.6,
        // while the thump falls from 180 to 72 Hz over 0.132 s at volume 0.3.
        PistolShot = Shot("pistol-shot", 0.22f, 0.05f, 180f, 0.6f, seed: 3);
        RifleShot = Shot("rifle-shot", 0.28f, 0.06f, 140f, 0.7f, seed: 5);
        ShotgunShot = Shot("shotgun-shot", 0.45f, 0.12f, 90f, 0.85f, seed: 7, lowPass: 0.35f);
        SniperShot = Shot("sniper-shot", 0.6f, 0.16f, 70f, 0.9f, seed: 11, lowPass: 0.2f);
        EnemyShot = Shot("enemy-shot", 0.25f, 0.05f, 160f, 0.5f, seed: 13, lowPass: 0.3f);
        DryFire = ClipSynth.Tone("dry-fire", 2200f, 0.03f, Waveform.Square, volume: 0.2f, releaseSeconds: 0.02f);
        Reload = ClipSynth.Mix("reload",
            ClipSynth.NoiseBurst("reload-click", 0.08f, 0.02f, 0.4f, seed: 17),
            ClipSynth.Sweep("reload-slide", 600f, 300f, 0.25f, Waveform.Square, volume: 0.12f));
        Footstep = ClipSynth.NoiseBurst("footstep", 0.12f, 0.03f, 0.35f, lowPass: 0.8f, seed: 19);
        // The thump ends at 0.8 s and the noise runs for 1.4 s, so the tail is noise alone.
        Explosion = ClipSynth.Mix("explosion",
            ClipSynth.NoiseBurst("explosion-noise", 1.4f, 0.35f, 0.9f, lowPass: 0.7f, seed: 23),
            ClipSynth.Sweep("explosion-thump", 90f, 30f, 0.8f, Waveform.Sine, volume: 0.7f));
        Break = ClipSynth.NoiseBurst("break", 0.35f, 0.08f, 0.6f, lowPass: 0.4f, seed: 29);
        Impact = ClipSynth.NoiseBurst("impact", 0.06f, 0.015f, 0.3f, lowPass: 0.5f, seed: 31);
        Hurt = ClipSynth.Sweep("hurt", 320f, 180f, 0.18f, Waveform.Sawtooth, volume: 0.25f);
        Death = ClipSynth.Sweep("death", 260f, 70f, 1.1f, Waveform.Sawtooth, volume: 0.3f);
    }

    public AudioClip PistolShot { get; }

    public AudioClip RifleShot { get; }

    public AudioClip ShotgunShot { get; }

    public AudioClip SniperShot { get; }

    public AudioClip EnemyShot { get; }

    public AudioClip DryFire { get; }

    public AudioClip Reload { get; }

    public AudioClip Footstep { get; }

    public AudioClip Explosion { get; }

    public AudioClip Break { get; }

    public AudioClip Impact { get; }

    public AudioClip Hurt { get; }

    public AudioClip Death { get; }

    /// <summary>
    /// Needs the host the scene runs on: ShooterPrefabs.Player passes scene.Host, then stores
    /// Death, Hurt and Footstep on the FpsPlayer.
    /// </summary>
    public static ShooterSounds Of(GameHost host) => host.Service<ShooterSounds>();

    // A crack of noise over a falling low thump: heavier guns ring longer and duller.
    private static AudioClip Shot(string name, float seconds, float decay, float thumpHz, float volume, uint seed, float lowPass = 0f) =>
        ClipSynth.Mix(name,
            ClipSynth.NoiseBurst($"{name}-crack", seconds, decay, volume, lowPass, seed),
            ClipSynth.Sweep($"{name}-thump", thumpHz, thumpHz * 0.4f, seconds * 0.6f, Waveform.Sine, volume * 0.5f));
}
