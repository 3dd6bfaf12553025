/*
 * Checks each shipped language table against the English one, with one test case per language. Key
 * differences fail first; then each text is checked for content, placeholders, glyphs and format
 * syntax, and those faults are reported together.
 */
using System.Text.RegularExpressions;
using FrontlineDelta.Engine.Localization;

namespace FrontlineDelta.App.Tests.Localization;

/// <summary>The shipped tables as a translator leaves them: each one reads, none lacks or invents a key, every
/// placeholder of the English text is kept, and every glyph is in the font atlas.</summary>
public partial class LanguageTablesTests
{
    public static TheoryData<string> Languages() => [.. Language.All.Select(l => l.Name)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_shipped_table_is_complete_keeps_the_placeholders_and_has_its_glyphs(string name)
    {
        var language = Language.Named(name);
        var english = Table(Language.English);
        var table = Table(language);

        var missing = english.Texts.Keys.Except(table.Texts.Keys).ToList();
        var extra = table.Texts.Keys.Except(english.Texts.Keys).ToList();
        // Both key checks must pass before the loop, which looks up the English text by the
        // table's own keys and would throw on an extra one.
        Assert.True(missing.Count == 0, $"{name} lacks: {string.Join(", ", missing)}");
        Assert.True(extra.Count == 0, $"{name} has keys English does not: {string.Join(", ", extra)}");

        var faults = new List<string>();
        foreach (var (key, text) in table.Texts)
        {
            if (text.Trim().Length == 0)
            {
                faults.Add($"{key} is empty");
            }

            // Compared as sets, so a translation may reorder or repeat placeholders: "{1} of {0}"
            // matches "{0} of {1}", but "{0}" alone doesn't.
            if (!Placeholders(text).SetEquals(Placeholders(english.Texts[key])))
            {
                faults.Add($"{key}: \"{text}\" does not use the placeholders of \"{english.Texts[key]}\"");
            }

            if (TextAudit.MissingGlyphs(text) is { Length: > 0 } glyphs)
            {
                faults.Add($"{key}: the atlas has no {glyphs}");
            }

            try
            {
                // Ten arguments cover {0} to {9}; a higher index or an unbalanced brace throws and
                // is listed as a fault.
                _ = string.Format(table.Numbers, text, [.. Enumerable.Repeat<object>(1, 10)]);
            }
            catch (FormatException)
            {
                faults.Add($"{key}: \"{text}\" is not a valid format");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static StringTable Table(Language language)
    {
        // Loads the copy in the test's output folder; a failed load fails the test with the
        // loader's own error.
        var (table, error) = LanguageFile.Load(Path.Combine(AppContext.BaseDirectory, "lang", $"{language.Code}.json"), language);
        Assert.True(table is not null, error);
        return table;
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(m => m.Groups[1].Value)];

    /// <summary>
    /// Captures only the index, so {0} and {0:N1} count as the same placeholder.
    /// </summary>
    [GeneratedRegex(@"\{(\d+)[^}]*\}")]
    private static partial Regex Placeholder();
}
