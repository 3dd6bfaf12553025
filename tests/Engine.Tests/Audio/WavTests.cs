/*
 * Checks that WAV bytes made by WavWriter load back through AudioClip.LoadWav, and that damaged
 * ones are refused with WavFormatException. The good cases compare clips sample by sample. The bad
 * cases start from a valid 16-bit file and alter it by fixed offsets, which rely on the plain
 * 44-byte header: format chunk at 12, data chunk at 36, samples from 44.
 */
using System.Buffers.Binary;
using FrontlineDelta.Engine.Audio;

namespace FrontlineDelta.Engine.Tests.Audio;

public class WavTests
{
    /// <summary>
    /// Eight interleaved values over two channels make four frames, with both full-scale ends
    /// included. In 16 bits that is 16 data bytes.
    /// </summary>
    private static AudioClip Stereo() =>
        AudioClip.FromSamples("st", [0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 0.125f, -0.75f], 44_100, channels: 2);

    [Theory]
    [InlineData(false, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    public void Written_file_reads_back_the_same_clip(bool asFloat, int channels)
    {
        var clip = channels == 1 ? ClipSynth.Sweep("s", 200f, 800f, 0.1f) : Stereo();
        var bytes = asFloat ? WavWriter.WriteFloat(clip) : WavWriter.Write16(clip);

        var back = AudioClip.LoadWav(new MemoryStream(bytes), "back");

        Assert.Equal(clip.SampleRate, back.SampleRate);
        Assert.Equal(clip.Channels, back.Channels);
        Assert.Equal(clip.Samples.Length, back.Samples.Length);
        // Float files must return the exact values, while 16-bit ones may be off by one and a half
        // quantisation steps, about 0.000046.
        var tolerance = asFloat ? 0f : 1.5f / 32768f;
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            Assert.True(MathF.Abs(clip.Samples[i] - back.Samples[i]) <= tolerance, $"sample {i}: {clip.Samples[i]} vs {back.Samples[i]}");
        }

        Assert.Equal(clip.Length, back.Length, 1e-6f);
    }

    // Extra chunks (LIST, odd-sized with padding) before the data must be skipped, not misread.
    [Fact]
    public void Unknown_chunks_before_data_are_skipped()
    {
        var wav = WavWriter.Write16(Stereo());
        // The size field says 3, yet a fourth byte follows because RIFF pads chunks to even
        // length. A reader that skips only 3 bytes would look for the data chunk one byte early.
        var extra = new byte[] { (byte)'L', (byte)'I', (byte)'S', (byte)'T', 3, 0, 0, 0, 1, 2, 3, 0 };
        var bytes = wav[..36].Concat(extra).Concat(wav[36..]).ToArray();
        Assert.Equal(8, AudioClip.LoadWav(bytes).Samples.Length);
    }

    /// <summary>
    /// Rows pair a damage function with a fragment the error message must contain. Put, U16 and U32
    /// change the array in place, which works because the test writes a new file for each row. In
    /// "truncated data" the header still declares 16 bytes while 12 remain.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>, string> Malformed => new()
    {
        { "empty", _ => [], "not a RIFF WAVE" },
        { "not RIFF", b => Put(b, 0, "RIFX"), "not a RIFF WAVE" },
        { "not WAVE", b => Put(b, 8, "AVI "), "not a RIFF WAVE" },
        { "no format chunk", b => Put(b, 12, "junk"), "before its format chunk" },
        { "no data chunk", b => Put(b, 36, "dat_"), "no data chunk" },
        { "ADPCM", b => U16(b, 20, 2), "format 2" },
        { "24-bit PCM", b => U16(b, 34, 24), "24 bits" },
        { "no channels", b => U16(b, 22, 0), "0 channels" },
        { "six channels", b => U16(b, 22, 6), "6 channels" },
        { "zero sample rate", b => U32(b, 24, 0), "invalid sample rate" },
        { "truncated data", b => b[..^4], "truncated" },
        { "huge data size", b => U32(b, 40, uint.MaxValue), "truncated" },
        { "short format chunk", b => U32(b, 16, 8), "short format chunk" },
        { "format chunk past the end", b => U32(b, 16, 10_000), "short format chunk" },
        { "header only", b => b[..12], "no format chunk" },
    };

    // Guards a damaged sound file crashing start-up: every malformed input gets the one documented exception.
    [Theory]
    [MemberData(nameof(Malformed))]
    public void Malformed_wav_throws_wav_format_exception(string fault, Func<byte[], byte[]> damage, string reason)
    {
        var bytes = damage(WavWriter.Write16(Stereo()));
        var error = Assert.Throws<WavFormatException>(() => AudioClip.LoadWav(bytes, fault));
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Data_before_format_is_refused()
    {
        var wav = WavWriter.Write16(Stereo());
        // Bytes 36 onward are the whole data chunk and 12 to 36 the whole format chunk, so both
        // stay intact and only their order is wrong.
        var swapped = wav[..12].Concat(wav[36..]).Concat(wav[12..36]).ToArray();
        Assert.Throws<WavFormatException>(() => AudioClip.LoadWav(swapped));
    }

    private static byte[] Put(byte[] b, int at, string tag)
    {
        for (var i = 0; i < 4; i++)
        {
            b[at + i] = (byte)tag[i];
        }

        return b;
    }

    private static byte[] U16(byte[] b, int at, ushort value)
    {
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(at), value);
        return b;
    }

    private static byte[] U32(byte[] b, int at, uint value)
    {
        BinaryPrimitives.WriteUInt32LittleEndian(b.AsSpan(at), value);
        return b;
    }
}
