namespace FrontlineDelta.Engine.Audio;

/// <summary>
/// Makes the game's sound effects in code at start-up, so no binary audio ships. All clips are mono,
/// with a short linear attack and an exponential-ish release so they never click. Deterministic.
/// </summary>
public static class ClipSynth
{
    public const int DefaultSampleRate = 22_050;

    /// <summary>A steady tone (beeps, UI clicks, engine hum when looped).</summary>
    public static AudioClip Tone(string name, float frequencyHz, float durationSeconds, Waveform waveform = Waveform.Sine,
        float volume = 0.5f, float attackSeconds = 0.005f, float releaseSeconds = 0.05f, int sampleRate = DefaultSampleRate) =>
        Sweep(name, frequencyHz, frequencyHz, durationSeconds, waveform, volume, attackSeconds, releaseSeconds, sampleRate);

    /// <summary>A tone gliding from one pitch to another (sirens, falling shells, power-ups).</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float durationSeconds, Waveform waveform = Waveform.Sine,
        float volume = 0.5f, float attackSeconds = 0.005f, float releaseSeconds = 0.05f, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[FrameCount(durationSeconds, sampleRate)];
        var phase = 0d;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = samples.Length > 1 ? (float)i / (samples.Length - 1) : 0f;
            var frequency = fromHz + ((toHz - fromHz) * t);
            samples[i] = Wave(waveform, phase) * volume * Envelope(i, samples.Length, sampleRate, attackSeconds, releaseSeconds);
            phase = (phase + (frequency / sampleRate)) % 1d;
        }

        return AudioClip.FromSamples(name, samples, sampleRate);
    }

    /// <summary>
    /// White noise that decays (gunshots, explosions, impacts). <paramref name="decaySeconds"/> is the time to fall to
    /// about a third; <paramref name="lowPass"/> in 0..1 dulls it (1 = very dull, for distant booms).
    /// </summary>
    public static AudioClip NoiseBurst(string name, float durationSeconds, float decaySeconds = 0.1f, float volume = 0.8f,
        float lowPass = 0f, uint seed = 1, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[FrameCount(durationSeconds, sampleRate)];
        var state = seed == 0 ? 1u : seed;
        var smoothing = Math.Clamp(lowPass, 0f, 0.99f);
        var previous = 0f;
        var decay = MathF.Max(1e-4f, decaySeconds);
        for (var i = 0; i < samples.Length; i++)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = ((state >> 8) * (2f / 16777216f)) - 1f;
            previous = (previous * smoothing) + (white * (1f - smoothing));
            var time = (float)i / sampleRate;
            samples[i] = previous * volume * MathF.Exp(-time / decay) * Envelope(i, samples.Length, sampleRate, 0.002f, 0.01f);
        }

        return AudioClip.FromSamples(name, samples, sampleRate);
    }

    /// <summary>Adds clips of the same rate sample by sample, clamped to -1..1 (a shot = noise + a low thump).</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips)
    {
        if (clips.Length == 0)
        {
            throw new ArgumentException("Mix needs at least one clip.", nameof(clips));
        }

        var rate = clips[0].SampleRate;
        var length = 0;
        foreach (var clip in clips)
        {
            if (clip.SampleRate != rate || clip.Channels != 1)
            {
                throw new ArgumentException("Mixed clips must be mono and share a sample rate.", nameof(clips));
            }

            length = Math.Max(length, clip.Samples.Length);
        }

        var samples = new float[length];
        foreach (var clip in clips)
        {
            for (var i = 0; i < clip.Samples.Length; i++)
            {
                samples[i] += clip.Samples[i];
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }

        return AudioClip.FromSamples(name, samples, rate);
    }

    private static int FrameCount(float durationSeconds, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        var seconds = float.IsFinite(durationSeconds) ? Math.Clamp(durationSeconds, 0f, 60f) : 0f;
        return Math.Max(1, (int)MathF.Round(seconds * sampleRate));
    }

    private static float Wave(Waveform waveform, double phase) => waveform switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Triangle => (float)(phase < 0.5 ? (4 * phase) - 1 : 3 - (4 * phase)),
        Waveform.Sawtooth => (float)((2 * phase) - 1),
        _ => MathF.Sin((float)(phase * 2 * Math.PI)),
    };

    private static float Envelope(int index, int count, int sampleRate, float attackSeconds, float releaseSeconds)
    {
        var attack = MathF.Max(1f, attackSeconds * sampleRate);
        var release = MathF.Max(1f, releaseSeconds * sampleRate);
        var gain = MathF.Min(1f, index / attack);
        var fromEnd = count - 1 - index;
        return MathF.Min(gain, MathF.Min(1f, fromEnd / release));
    }
}
