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

            // A section given twice (a hand edit, a merge) is read in every copy: the parser alone would keep only the
            // last one and drop the first one's entries for good at the next save. A key keeps its first value.
            var copies = new Dictionary<string, int>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                if (IsSection(property.Name))
                {
                    copies[property.Name] = copies.GetValueOrDefault(property.Name) + 1;
                }
            }

            var values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);
            var skipped = new List<string>();
            var repeated = copies.Where(c => c.Value > 1).Select(c => $"\"{c.Key}\" {c.Value} times").ToList();
            foreach (var section in (ReadOnlySpan<string>)[StoreJsonWriter.Ints, StoreJsonWriter.Floats, StoreJsonWriter.Strings])
            {
                foreach (var property in root.EnumerateObject())
                {
                    if (property.Name != section)
                    {
                        continue;
                    }

                    if (property.Value.ValueKind != JsonValueKind.Object)
                    {
                        if (copies[section] == 1)
                        {
                            return StoreReadResult.Damaged($"\"{section}\" is not an object");
                        }

                        skipped.Add($"{section} (a copy that is not an object)");
                        continue;
                    }

                    ReadSection(section, property.Value, values, skipped);
                }
            }

            return StoreReadResult.Read(values, skipped, repeated);
        }
    }

    private static bool IsSection(string name) => name is StoreJsonWriter.Ints or StoreJsonWriter.Floats or StoreJsonWriter.Strings;

    private static void ReadSection(string section, JsonElement entries, Dictionary<string, StoreValue> values, List<string> skipped)
    {
        ValueReader read = section switch
        {
            StoreJsonWriter.Ints => ReadInt,
            StoreJsonWriter.Floats => ReadFloat,
            _ => ReadString,
        };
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
