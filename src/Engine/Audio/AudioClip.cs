namespace FrontlineDelta.Engine.Audio;

/// <summary>
/// A sound held in memory as float PCM in -1..1, interleaved when stereo. Clips are made in code
/// (<see cref="ClipSynth"/>) or read from WAV bytes; the backend uploads each clip once.
/// </summary>
public sealed class AudioClip
{
    public const int MaxSampleRate = 384_000;

    private AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>Interleaved samples: left, right, left, ... for stereo.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo).</summary>
    public int Channels { get; }

    /// <summary>Samples per channel.</summary>
    public int FrameCount => Samples.Length / Channels;

    /// <summary>Duration in seconds at pitch 1.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Wraps samples (not copied); a trailing partial frame of stereo data is ignored by <see cref="FrameCount"/>.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels = 1)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, MaxSampleRate);
        return new AudioClip(name, samples, sampleRate, channels);
    }

    /// <summary>Reads a RIFF WAV file (16-bit PCM or 32-bit float, mono or stereo).</summary>
    /// <exception cref="WavFormatException">The bytes are not such a file; nothing else is thrown for bad data.</exception>
    public static AudioClip LoadWav(ReadOnlySpan<byte> bytes, string name = "wav") => WavReader.Read(bytes, name);

    /// <inheritdoc cref="LoadWav(ReadOnlySpan{byte}, string)"/>
    public static AudioClip LoadWav(byte[] bytes, string name = "wav") => WavReader.Read(bytes, name);

    /// <inheritdoc cref="LoadWav(ReadOnlySpan{byte}, string)"/>
    public static AudioClip LoadWav(Stream stream, string name = "wav") => WavReader.Read(stream, name);

    /// <summary>This clip as a 16-bit PCM WAV file, the form raylib loads from memory.</summary>
    public byte[] ToWav16() => WavWriter.Write16(this);

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s, {SampleRate} Hz, {Channels} ch)";
}
