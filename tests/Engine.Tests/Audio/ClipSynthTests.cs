/*
 * Puts every kind of clip listed in Clips through the same checks on its raw samples, covering
 * loudness, quiet edges, length and repeatability.
 */
using FrontlineDelta.Engine.Audio;

namespace FrontlineDelta.Engine.Tests.Audio;

public class ClipSynthTests
{
    /// <summary>
    /// Holds factories rather than clips so the test can build each one twice. The number is the
    /// loudest sample allowed; the mix takes no volume, so its limit is full scale.
    /// </summary>
    public static TheoryData<string, Func<AudioClip>, float> Clips => new()
    {
        { "tone", () => ClipSynth.Tone("beep", 440f, 0.2f, Waveform.Square, volume: 0.4f), 0.4f },
        { "sweep", () => ClipSynth.Sweep("siren", 300f, 900f, 0.5f, Waveform.Triangle, volume: 0.6f), 0.6f },
        { "noise", () => ClipSynth.NoiseBurst("shot", 0.3f, decaySeconds: 0.05f, volume: 0.9f, lowPass: 0.3f), 0.9f },
        { "mix", () => ClipSynth.Mix("boom", ClipSynth.NoiseBurst("n", 0.3f), ClipSynth.Tone("t", 60f, 0.2f)), 1f },
    };

    // Guards clicks and clipping in the generated effects: within volume, silent at both ends, the asked length.
    [Theory]
    [MemberData(nameof(Clips))]
    public void Synthesised_clip_stays_within_volume_and_fades_in_and_out(string kind, Func<AudioClip> make, float volume)
    {
        var clip = make();
        var samples = clip.Samples;

        Assert.All(samples, s => Assert.InRange(s, -volume - 1e-4f, volume + 1e-4f));
        Assert.True(MathF.Abs(samples[0]) < 0.05f && MathF.Abs(samples[^1]) < 0.05f, $"{kind} clicks at an edge");
        // Rejects a silent clip, which would pass the two checks above.
        Assert.Contains(samples, s => MathF.Abs(s) > volume * 0.2f);
        Assert.InRange(clip.Length, 0.19f, 0.51f);
        // A second build must match sample for sample, so even the noise has to be repeatable.
        Assert.Equal(samples, make().Samples);
    }
}
