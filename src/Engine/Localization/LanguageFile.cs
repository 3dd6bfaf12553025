using System.Globalization;
using System.Text.Json;

namespace FrontlineDelta.Engine.Localization;

/// <summary>
/// Reads a language's table: a JSON file a translator edits, comments and trailing commas allowed.
/// <code>
/// {
///   "decimalSeparator": ",",
///   "groupSeparator": ".",
///   "texts": { "menu.play": "SPIELEN", ... }
/// }
/// </code>
/// Keys say where a text is used; a value's {0}, {1:N0} placeholders take the values the game fills in.
/// </summary>
public static class LanguageFile
{
    // Far larger than any table; a bigger file is not one.
    private const long MaxBytes = 4 * 1024 * 1024;

    private static readonly JsonDocumentOptions Reading = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 8,
    };

    /// <summary>The table in <paramref name="path"/>, or why it can't be used (missing, unreadable, damaged).</summary>
    public static (StringTable? Table, string? Error) Load(string path, Language language)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                return (null, $"{file.Name} is missing");
            }

            if (file.Length > MaxBytes)
            {
                return (null, $"{file.Name} is too large to be a language file");
            }

            return Parse(File.ReadAllText(path), language, file.Name);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (null, $"{Path.GetFileName(path)} can't be read ({ex.Message})");
        }
    }

    public static (StringTable? Table, string? Error) Parse(string json, Language language, string fileName)
    {
        try
        {
            using var document = JsonDocument.Parse(json, Reading);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("texts", out var texts) || texts.ValueKind != JsonValueKind.Object)
            {
                return (null, $"{fileName} has no \"texts\" object");
            }

            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var entry in texts.EnumerateObject())
            {
                if (entry.Value.ValueKind != JsonValueKind.String || entry.Name.Length == 0)
                {
                    return (null, $"{fileName}: the entry \"{entry.Name}\" is not a text");
                }

                // A repeated key keeps its first text, as the store does.
                table.TryAdd(entry.Name, entry.Value.GetString()!);
            }

            return (new StringTable(language, table, Numbers(root)), null);
        }
        catch (JsonException ex)
        {
            return (null, $"{fileName} is damaged (line {ex.LineNumber + 1}: {ex.Message})");
        }
    }

    private static NumberFormatInfo Numbers(JsonElement root)
    {
        var numbers = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        if (Separator(root, "decimalSeparator") is { } decimalSeparator)
        {
            numbers.NumberDecimalSeparator = decimalSeparator;
        }

        if (Separator(root, "groupSeparator") is { } groupSeparator)
        {
            numbers.NumberGroupSeparator = groupSeparator;
        }

        numbers.PercentDecimalSeparator = numbers.NumberDecimalSeparator;
        numbers.PercentGroupSeparator = numbers.NumberGroupSeparator;
        return NumberFormatInfo.ReadOnly(numbers);
    }

    private static string? Separator(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 and <= 3 } text
            ? text
            : null;
}
