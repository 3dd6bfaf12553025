using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Kits.Ads;

namespace FrontlineDelta.Game.Flow;

/// <summary>
/// The language dialog's buttons: the choice is saved, every text turns to it at once, and the dialog closes.
/// While the dialog is up the game stands still, as under the quit dialog: the menu's start-up promotion waits on
/// game time, and with time running it came up over the dialog a few seconds after the splash's ad had closed,
/// catching the click meant for the choice. No full-screen ad shows while it is up (the splash holds them back on a
/// first start already, so the splash is seen too).
/// </summary>
public class LanguageChoice : Component
{
    public const string Key = Localizer.SettingKey;

    /// <summary>Why full-screen ads are held back until the player has chosen.</summary>
    public const string AdHold = "the first-start language choice";

    public GameObject? Dialog;

    public void Choose(Language language)
    {
        Host.Store.SetString(Key, language.Name);
        Localizer.Of(Host).Use(language);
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
