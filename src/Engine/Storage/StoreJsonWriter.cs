using System.Text.Encodings.Web;
using System.Text.Json;

namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// The file format: one indented JSON object with the sections "ints", "floats" and "strings", each mapping keys to values.
/// Non-finite floats are written as the strings "NaN", "Infinity" and "-Infinity", because JSON numbers cannot hold them.
/// </summary>
internal static class StoreJsonWriter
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

    public static byte[] Write(IReadOnlyList<KeyValuePair<string, StoreValue>> entries)
    {
        // Sorted so that the file reads well and two saves of the same data are the same bytes.
        var sorted = entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, s_writerOptions))
        {
            writer.WriteStartObject();
            WriteSection(writer, Ints, sorted, StoreValueKind.Int);
            WriteSection(writer, Floats, sorted, StoreValueKind.Float);
            WriteSection(writer, Strings, sorted, StoreValueKind.String);
            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteSection(
        Utf8JsonWriter writer, string section, KeyValuePair<string, StoreValue>[] entries, StoreValueKind kind)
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
