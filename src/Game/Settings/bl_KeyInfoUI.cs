using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Game.Settings;

/// <summary>One row of the key window: a function's description and its key; pressing it asks for a new key.</summary>
public class bl_KeyInfoUI : Component
{
    public Text? FunctionText;
    public Text? KeyText;

    /// <summary>The registry's record; the row only shows it.</summary>
    public bl_KeyInfo? cacheInfo;

    public bl_KeyOptionsUI? KeyOptions;

    public void Init(bl_KeyInfo info, bl_KeyOptionsUI koui)
    {
        cacheInfo = info;
        KeyOptions = koui;
        var localizer = Localizer.Of(Host);
        FunctionText?.Say(KeyTexts.Function(localizer, info));
        KeyText?.Say(KeyTexts.Key(localizer, info.Key));

        // A row is a copy of the template, whose button knows no row: point it at this one.
        if (GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(SetKeyChange);
        }
    }

    public void SetKeyChange()
    {
        if (KeyOptions is not null && cacheInfo is not null)
        {
            KeyOptions.SetWaitKeyProcess(cacheInfo);
        }
    }
}
