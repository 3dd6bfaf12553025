using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Localization;

/// <summary>
/// Keeps a label's text in the chosen language: it remembers the phrase the label shows, so a change of language
/// writes it again. Code that changes a label's text says the new phrase here (<see cref="TextLocalization.Say"/>).
/// </summary>
public sealed class LocalizedText : Component
{
    private Language? _language;

    public Phrase Phrase { get; private set; }

    /// <summary>The text this component last wrote into its label.</summary>
    public string Shown { get; private set; } = string.Empty;

    /// <summary>Shows <paramref name="phrase"/>, in <paramref name="language"/> when given (a language's own name), else the chosen one.</summary>
    public void Set(Phrase phrase, Language? language = null)
    {
        Phrase = phrase;
        _language = language;
        Refresh();
    }

    /// <summary>
    /// Shows <paramref name="text"/>, made earlier from <paramref name="phrase"/> in the current language and kept by the
    /// caller, so a readout that changes often (a distance) writes a kept string and allocates nothing.
    /// </summary>
    public void Show(in Phrase phrase, string text)
    {
        Phrase = phrase;
        _language = null;
        Shown = text;
        if (GetComponent<Text>() is { } label)
        {
            label.Value = text;
        }
    }

    /// <summary>Writes the phrase again in the current language.</summary>
    public void Refresh()
    {
        if (GetComponent<Text>() is not { } label)
        {
            return;
        }

        var localizer = Localizer.Of(Host);
        Shown = _language is null ? localizer.Text(Phrase) : localizer.TextIn(_language, Phrase);
        label.Value = Shown;
    }
}
