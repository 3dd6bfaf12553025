using System.Text.Json;

namespace FrontlineDelta.Engine.Storage;

/// <summary>
/// Reads the file that <see cref="StoreJsonWriter"/> writes. A file of the wrong shape is damaged as a whole;
/// a single entry of the wrong type is left out and the rest is kept, so that one bad hand edit costs one value.
/// </summary>
internal static class StoreJsonReader
{
    // Lenient about what people add when they edit the file by hand.
    private static readonly JsonDocumentOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private delegate bool ValueReader(JsonElement element, out StoreValue value);

    public static StoreReadResult Read(ReadOnlyMemory<byte> bytes)
    {
        if (bytes.Span.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        if (bytes.Span.Trim(" \t\r\n"u8).IsEmpty)
        {
            return StoreReadResult.Damaged("the file is empty");
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes, s_options);
        }
        catch (JsonException)
        {
            return StoreReadResult.Damaged("the file is not valid JSON");
        }

        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return StoreReadResult.Damaged("the file is not a JSON object");
            }

            foreach (var section in (ReadOnlySpan<string>)[StoreJsonWriter.Ints, StoreJsonWriter.Floats, StoreJsonWriter.Strings])
            {
                if (root.TryGetProperty(section, out var entries) && entries.ValueKind != JsonValueKind.Object)
                {
                    return StoreReadResult.Damaged($"\"{section}\" is not an object");
                }
            }

            var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
            var skipped = new List<string>();
            ReadSection(root, StoreJsonWriter.Ints, ReadInt, values, skipped);
            ReadSection(root, StoreJsonWriter.Floats, ReadFloat, values, skipped);
            ReadSection(root, StoreJsonWriter.Strings, ReadString, values, skipped);
            return StoreReadResult.Read(values, skipped);
        }
    }

    private static void ReadSection(
        JsonElement root, string section, ValueReader read, Dictionary<string, StoreValue> values, List<string> skipped)
    {
        if (!root.TryGetProperty(section, out var entries))
        {
            return;
        }

        foreach (var property in entries.EnumerateObject())
        {
            string key;
            try
            {
                key = property.Name;
            }
            catch (InvalidOperationException)
            {
                // A key with broken UTF-8 or a lone surrogate escape has no name we could look it up by.
                skipped.Add($"{section}.<unreadable key>");
                continue;
            }

            // A key listed twice, or in two sections, keeps its first value: a key has one type.
            if (!TryRead(property.Value, read, out var value) || !values.TryAdd(key, value))
            {
                skipped.Add($"{section}.{key}");
            }
        }
    }

    private static bool TryRead(JsonElement element, ValueReader read, out StoreValue value)
    {
        try
        {
            return read(element, out value);
        }
        catch (InvalidOperationException)
        {
            // Text with broken UTF-8 or a lone surrogate escape cannot become a .NET string.
            value = default;
            return false;
        }
    }

    private static bool ReadInt(JsonElement element, out StoreValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var number))
        {
            return false;
        }

        value = StoreValue.Of(number);
        return true;
    }

    private static bool ReadFloat(JsonElement element, out StoreValue value)
    {
        value = default;
        float number;
        if (element.ValueKind == JsonValueKind.Number)
        {
            // A number too large for a float reads as infinity; only the spelled-out names stand for non-finite values.
            if (!element.TryGetSingle(out number) || !float.IsFinite(number))
            {
                return false;
            }
        }
        else if (element.ValueKind != JsonValueKind.String || !TryParseNonFinite(element.GetString(), out number))
        {
            return false;
        }

        value = StoreValue.Of(number);
        return true;
    }

    private static bool ReadString(JsonElement element, out StoreValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        value = StoreValue.Of(element.GetString()!);
        return true;
    }

    private static bool TryParseNonFinite(string? text, out float number)
    {
        number = text switch
        {
            StoreJsonWriter.NaN => float.NaN,
            StoreJsonWriter.PositiveInfinity => float.PositiveInfinity,
            StoreJsonWriter.NegativeInfinity => float.NegativeInfinity,
            _ => 0f,
        };
        return number != 0f;
    }
}
