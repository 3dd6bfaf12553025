using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Flow;

/// <summary>The language dialog's buttons: the choice is saved and the dialog closes. English is the language that ships.</summary>
public class LanguageChoice : Component
{
    public const string Key = "Language";

    public GameObject? Dialog;

    public void Choose(string language)
    {
        Host.Store.SetString(Key, language);
        Dialog?.SetActive(false);
    }
}
