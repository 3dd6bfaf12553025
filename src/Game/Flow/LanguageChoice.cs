using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// The language dialog's buttons: the choice is saved and the dialog closes. English is the language that ships.
/// While the dialog is up the game stands still, as under the quit dialog: the menu's start-up promotion waits on
/// game time, and with time running it came up over the dialog a few seconds after the splash's ad had closed,
/// catching the click meant for the choice. No full-screen ad shows while it is up (the splash holds them back on a
/// first start already, so the splash is seen too).
/// </summary>
public class LanguageChoice : Component
{
    public const string Key = "Language";

    /// <summary>Why full-screen ads are held back until the player has chosen.</summary>
    public const string AdHold = "the first-start language choice";

    public GameObject? Dialog;

    public void Choose(string language)
    {
        Host.Store.SetString(Key, language);
        Dialog?.SetActive(false);
        Time.TimeScale = 1f;
    }

    protected override void OnEnable()
    {
        Time.TimeScale = 0f;
        AdPlatform.Of(Host).Pacing.Hold(AdHold);
    }

    protected override void OnDisable() => AdPlatform.Of(Host).Pacing.Release(AdHold);
}
