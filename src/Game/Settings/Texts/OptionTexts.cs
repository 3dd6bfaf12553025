using FrontlineDelta.Engine.Localization;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// The options' value labels in the chosen language. An entry of a label table is found by its own words: "Every V
/// Blank" of the vertical-sync table is the text "options.screen.vsync.everyvblank". An entry the tables lack (a
/// scene's own table, a quality level named otherwise) is shown as it is written.
/// </summary>
public static class OptionTexts
{
    /// <summary>A value shown as it is, the same in every language: a letter key's name, an entry the tables lack.</summary>
    public const string Plain = "options.value.plain";

    public static Phrase On(bool on) => T(on ? "options.value.on" : "options.value.off");

    public static Phrase Enabled(bool enabled) => T(enabled ? "options.value.enable" : "options.value.disable");

    /// <summary>The text of <paramref name="entry"/> under <paramref name="prefix"/>; else the entry itself, in capitals if asked.</summary>
    public static Phrase Entry(Localizer localizer, string prefix, string entry, bool capitals = false)
    {
        var key = prefix + Slug(entry);
        return localizer.Knows(key) ? T(key) : T(Plain, capitals ? entry.ToUpperInvariant() : entry);
    }

    /// <summary>The entry's letters and digits in lower case: "Don't Sync" is "dontsync".</summary>
    public static string Slug(string words) =>
        string.Create(words.Count(char.IsAsciiLetterOrDigit), words, static (slug, words) =>
        {
            var i = 0;
            foreach (var c in words)
            {
                if (char.IsAsciiLetterOrDigit(c))
                {
                    slug[i++] = char.ToLowerInvariant(c);
                }
            }
        });
}
