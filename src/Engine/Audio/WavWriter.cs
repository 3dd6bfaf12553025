/*
 * Builds a complete WAV file in one array: a fixed 44-byte header, then the clip's samples in
 * their stored order, little-endian. Both public methods share one routine and differ only in
 * sample width, format tag and conversion. The two encodings, 16-bit PCM and 32-bit float, are the
 * ones WavReader accepts.
 */
using System.Buffers.Binary;
using System.Text;

namespace FrontlineDelta.Engine.Audio;

/// <summary>Writes clips as WAV files, for backends that load sounds from memory and for checking synthesised sounds by ear.</summary>
public static class WavWriter
{
    public static byte[] Write16(AudioClip clip) => Write(clip, asFloat: false);

    public static byte[] WriteFloat(AudioClip clip) => Write(clip, asFloat: true);

    private static byte[] Write(AudioClip clip, bool asFloat)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var bytesPerSample = asFloat ? 4 : 2;
        var sampleCount = clip.FrameCount * clip.Channels;
        var dataBytes = sampleCount * bytesPerSample;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF", span);
        // The RIFF size leaves out its own tag and size field: 44 - 8 = 36 header bytes plus the
        // data.
        BinaryPrimitives.WriteUInt32LittleEndian(span[4..], (uint)(36 + dataBytes));
        Encoding.ASCII.GetBytes("WAVEfmt ", span[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(span[20..], (ushort)(asFloat ? 3 : 1));
        BinaryPrimitives.WriteUInt16LittleEndian(span[22..], (ushort)clip.Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(span[24..], (uint)clip.SampleRate);
        // Bytes per second: 22050 Hz mono at 16 bits gives 44100.
        BinaryPrimitives.WriteUInt32LittleEndian(span[28..], (uint)(clip.SampleRate * clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[32..], (ushort)(clip.Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(span[34..], (ushort)(bytesPerSample * 8));
        Encoding.ASCII.GetBytes("data", span[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(span[40..], (uint)dataBytes);
        var data = span[44..];
        for (var i = 0; i < sampleCount; i++)
        {
            // Clamped before scaling, so a sample beyond full scale cannot overflow the short.
            var sample = Math.Clamp(clip.Samples[i], -1f, 1f);
            if (asFloat)
            {
                BinaryPrimitives.WriteSingleLittleEndian(data[(i * 4)..], sample);
            }
            else
            {
                // Scaling by 32767 keeps +1 within a short, and -1 becomes -32767. WavReader
                // divides by 32768, so a round trip returns slightly smaller values.
                BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], (short)MathF.Round(sample * 32767f));
            }
        }

        return bytes;
    }
}
