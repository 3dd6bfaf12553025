using FrontlineDelta.Engine.Objects;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// The language dialog's buttons: the choice is saved and the dialog closes. English is the language that ships.
/// While the dialog is up the game stands still, as under the quit dialog: the menu's start-up promotion waits on
/// game time, and with time running it came up over the dialog a few seconds after the splash's ad had closed,
/// catching the click meant for the choice.
/// </summary>
public class LanguageChoice : Component
{
    public const string Key = "Language";

    public GameObject? Dialog;

    public void Choose(string language)
    {
        Host.Store.SetString(Key, language);
        Dialog?.SetActive(false);
        Time.TimeScale = 1f;
    }

    protected override void OnEnable() => Time.TimeScale = 0f;
}
