using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// The options' language row: its arrows step through the languages the game ships, each shown in its own name, so a
/// player who chose wrongly can find his own. A step saves the choice and turns every text to it at once.
/// </summary>
public sealed class LanguageOption : Component
{
    public Text? LanguageText;

    public void Step(bool next)
    {
        var all = Language.All;
        var language = all[OptionValues.Step(IndexOf(Localizer.Of(Host).Language), all.Count, next)];
        Host.Store.SetString(Localizer.SettingKey, language.Name);
        Localizer.Of(Host).Use(language);
        Show(language);
    }

    protected override void OnEnable() => Show(Localizer.Of(Host).Language);

    private void Show(Language language) => LanguageText?.Say(T("language.name"), language);

    private static int IndexOf(Language language)
    {
        var all = Language.All;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] == language)
            {
                return i;
            }
        }

        return 0;
    }
}
