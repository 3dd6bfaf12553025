using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// The file format: one indented JSON object with the sections "ints", "floats" and "strings", each mapping keys to values.
/// Non-finite floats are written as the strings "NaN", "Infinity" and "-Infinity", because JSON numbers cannot hold them.
/// One instance belongs to the store's writer thread and keeps its buffers from save to save.
/// </summary>
internal sealed class StoreJsonWriter
{
    public const string Ints = "ints";
    public const string Floats = "floats";
    public const string Strings = "strings";
    public const string NaN = "NaN";
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";

    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,

        // The file is read by people, not embedded in a page: keep accents and quotes readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly Comparison<KeyValuePair<string, StoreValue>> s_byKey =
        static (a, b) => string.CompareOrdinal(a.Key, b.Key);

    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _writer;

    public StoreJsonWriter()
    {
        _writer = new Utf8JsonWriter(_buffer, s_writerOptions);
    }

    /// <summary>The file's bytes for <paramref name="entries"/>, which it sorts in place; valid until the next call.</summary>
    public ReadOnlySpan<byte> Write(Span<KeyValuePair<string, StoreValue>> entries)
    {
        // Sorted so that the file reads well and two saves of the same data are the same bytes.
        entries.Sort(s_byKey);
        _buffer.ResetWrittenCount();
        _writer.Reset(_buffer);
        _writer.WriteStartObject();
        WriteSection(_writer, Ints, entries, StoreValueKind.Int);
        WriteSection(_writer, Floats, entries, StoreValueKind.Float);
        WriteSection(_writer, Strings, entries, StoreValueKind.String);
        _writer.WriteEndObject();
        _writer.Flush();
        _buffer.GetSpan(1)[0] = (byte)'\n';
        _buffer.Advance(1);
        return _buffer.WrittenSpan;
    }

    private static void WriteSection(
        Utf8JsonWriter writer, string section, Span<KeyValuePair<string, StoreValue>> entries, StoreValueKind kind)
    {
        writer.WriteStartObject(section);
        foreach (var (key, value) in entries)
        {
            if (value.Kind != kind)
            {
                continue;
            }

            switch (kind)
            {
                case StoreValueKind.Int:
                    writer.WriteNumber(key, value.IntValue);
                    break;
                case StoreValueKind.Float when float.IsFinite(value.FloatValue):
                    writer.WriteNumber(key, value.FloatValue);
                    break;
                case StoreValueKind.Float:
                    writer.WriteString(key, NonFiniteText(value.FloatValue));
                    break;
                default:
                    writer.WriteString(key, value.StringValue);
                    break;
            }
        }

        writer.WriteEndObject();
    }

    private static string NonFiniteText(float value) =>
        float.IsNaN(value) ? NaN : value > 0 ? PositiveInfinity : NegativeInfinity;
}
