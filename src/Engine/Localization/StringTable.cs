using System.Globalization;

namespace FrontlineDelta.Engine.Localization;

/// <summary>One language's texts by key, and how it writes numbers.</summary>
public sealed class StringTable
{
    public StringTable(Language language, IReadOnlyDictionary<string, string> texts, NumberFormatInfo numbers)
    {
        Language = language;
        Texts = texts;
        Numbers = numbers;
    }

    public Language Language { get; }

    public IReadOnlyDictionary<string, string> Texts { get; }

    /// <summary>The decimal and group separators the language writes; placeholders such as {0:N0} and {0:0.0} use them.</summary>
    public NumberFormatInfo Numbers { get; }

    public static StringTable Empty(Language language) => new(language, new Dictionary<string, string>(), NumberFormatInfo.InvariantInfo);
}
