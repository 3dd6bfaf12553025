using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Localization;

public static class TextLocalization
{
    /// <summary>Shows <paramref name="phrase"/> on the label, in the chosen language, and again after a change of language.</summary>
    public static Text Say(this Text label, Phrase phrase, Language? language = null)
    {
        var localized = label.GetComponent<LocalizedText>() ?? label.GameObject.AddComponent<LocalizedText>();
        localized.Set(phrase, language);
        return label;
    }

    /// <summary>Shorthand for a phrase with arguments.</summary>
    public static Text Say(this Text label, string key, params object?[] args) => label.Say(new Phrase(key, args));
}
