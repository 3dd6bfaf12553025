/*
 * Turns WAV bytes into an AudioClip of float samples. The stream overload gathers the input in
 * memory under a size cap and hands it to the span overload, which walks the RIFF chunks that
 * follow the 12-byte file header. A format chunk is validated and remembered, and the first data
 * chunk is decoded with it and ends the walk, so the format has to come earlier in the file.
 * Chunks with other tags are stepped over by their declared size.
 */
using System.Buffers.Binary;

namespace FrontlineDelta.Engine.Audio;

/// <summary>A strict RIFF WAV reader: every malformed input ends in a <see cref="WavFormatException"/>.</summary>
internal static class WavReader
{
    public const int MaxFileBytes = 64 * 1024 * 1024;
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static AudioClip Read(Stream stream, string name)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            // Tested before the write, so the buffer never grows past the cap and its length fits
            // the int cast below. A stream of exactly MaxFileBytes still passes.
            if (buffer.Length + read > MaxFileBytes)
            {
                throw new WavFormatException($"WAV '{name}' is larger than {MaxFileBytes} bytes.");
            }

            buffer.Write(chunk, 0, read);
        }

        // GetBuffer avoids a copy but returns the whole backing array, which can be longer than
        // what was written, hence the cut to Length.
        return Read(buffer.GetBuffer().AsSpan(0, (int)buffer.Length), name);
    }

    public static AudioClip Read(ReadOnlySpan<byte> bytes, string name)
    {
        if (bytes.Length < 12 || !Tag(bytes, 0, "RIFF"u8) || !Tag(bytes, 8, "WAVE"u8))
        {
            throw new WavFormatException($"'{name}' is not a RIFF WAVE file.");
        }

        Format? format = null;
        var offset = 12;
        // A chunk header is a four-byte tag and a four-byte size; fewer than eight bytes left over
        // end the walk.
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            if (Tag(bytes, offset, "fmt "u8))
            {
                format = ReadFormat(bytes, body, size, name);
            }
            else if (Tag(bytes, offset, "data"u8))
            {
                if (format is null)
                {
                    throw new WavFormatException($"WAV '{name}' has its data before its format chunk.");
                }

                // Compared as unsigned, so a size above int.MaxValue is refused here and cannot
                // turn negative in the cast below.
                if (size > (uint)(bytes.Length - body))
                {
                    throw new WavFormatException($"WAV '{name}' is truncated: its data chunk claims {size} bytes, {bytes.Length - body} remain.");
                }

                return Decode(bytes.Slice(body, (int)size), format.Value, name);
            }

            // Chunks are padded to an even length.
            var next = (long)body + size + (size & 1);
            // The sum is a long, so a size near 4 GB cannot wrap round to an earlier offset. With
            // body 20 and size 5, next is 26. A chunk running past the end stops the walk, and the
            // throw below names the chunk that was not found.
            if (next > bytes.Length)
            {
                break;
            }

            offset = (int)next;
        }

        throw new WavFormatException(format is null ? $"WAV '{name}' has no format chunk." : $"WAV '{name}' has no data chunk.");
    }

    private static Format ReadFormat(ReadOnlySpan<byte> bytes, int body, uint size, string name)
    {
        // Sixteen bytes reach just past the bit depth at offset 14, the last field each format
        // needs.
        if (size < 16 || size > (uint)(bytes.Length - body))
        {
            throw new WavFormatException($"WAV '{name}' has a short format chunk.");
        }

        var fmt = bytes.Slice(body, (int)size);
        var tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
        // The extensible layout keeps the actual format tag in the first two bytes of its
        // sub-format field at offset 24, so 26 bytes must be present. A shorter one keeps its tag
        // and is refused as unsupported.
        if (tag == FormatExtensible && size >= 26)
        {
            tag = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
        }

        var supported = (tag == FormatPcm && bits == 16) || (tag == FormatFloat && bits == 32);
        if (!supported)
        {
            throw new WavFormatException($"WAV '{name}' uses format {tag} with {bits} bits; only 16-bit PCM and 32-bit float are read.");
        }

        if (channels is < 1 or > 2)
        {
            throw new WavFormatException($"WAV '{name}' has {channels} channels; only mono and stereo are read.");
        }

        if (rate is < 1 or > AudioClip.MaxSampleRate)
        {
            throw new WavFormatException($"WAV '{name}' has an invalid sample rate of {rate} Hz.");
        }

        return new Format(tag == FormatFloat, channels, (int)rate);
    }

    private static AudioClip Decode(ReadOnlySpan<byte> data, Format format, string name)
    {
        var bytesPerSample = format.IsFloat ? 4 : 2;
        // A trailing partial frame is dropped rather than read past.
        var frames = data.Length / (bytesPerSample * format.Channels);
        // Samples stay interleaved by channel. Ten bytes of 16-bit stereo give 10 / 4 = 2 frames,
        // so 4 samples, and the last two bytes are ignored.
        var samples = new float[frames * format.Channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = data[(i * bytesPerSample)..];
            // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
            samples[i] = format.IsFloat
                ? SafeFloat(BinaryPrimitives.ReadSingleLittleEndian(at))
                : BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f;
        }

        return AudioClip.FromSamples(name, samples, format.SampleRate, format.Channels);
    }

    /// <summary>NaN or huge values in a float file would blow up the mix; clamp them.</summary>
    private static float SafeFloat(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, -1f, 1f);

    /// <summary>
    /// The length test comes first, so input too short for a tag gives false where Slice would
    /// throw.
    /// </summary>
    private static bool Tag(ReadOnlySpan<byte> bytes, int offset, ReadOnlySpan<byte> tag) =>
        offset + 4 <= bytes.Length && bytes.Slice(offset, 4).SequenceEqual(tag);

    private readonly record struct Format(bool IsFloat, int Channels, int SampleRate);
}
