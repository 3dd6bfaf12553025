using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The air tab's unlock button and the panel it opens, which explains how air levels open. Both sit in
/// the right-hand margin of the air levels panel, clear of the level buttons, so an open panel never
/// covers a level the player could start.
/// </summary>
internal static class AirUnlockPanel
{
    public const string Button = "Air Unlock Button";
    public const string Panel = "Air Unlock Panel";
    public const string Close = "Air Unlock Close";

    // Level buttons reach 330 units right of the panel's centre; the panel is 500 wide on each side.
    private static readonly Vector2 s_margin = new(415f, 0f);

    public static UnlockAirPlanMode Build(GameObject airLevels)
    {
        var open = UiFactory.Button(airLevels, Button, T("armoury.airunlock.button"), s_margin, new Vector2(140f, 130f), color: Palette.ButtonAccent, fontSize: 20);

        var panel = UiFactory.Panel(airLevels, Panel, s_margin, new Vector2(150f, 330f), Palette.PanelLight.WithAlpha(1f)).GameObject;
        UiFactory.Label(panel, $"{Panel} Title", T("armoury.airunlock.title"), new Vector2(0f, 135f), new Vector2(140f, 40f), 22, color: Palette.Accent, bold: true);
        UiFactory.Label(panel, $"{Panel} Message", T("armoury.airunlock.message"),
            new Vector2(0f, 20f), new Vector2(130f, 180f), 17);
        var close = UiFactory.Button(panel, Close, T("armoury.airunlock.close"), new Vector2(0f, -130f), new Vector2(120f, 46f), fontSize: 20).GoesBack();
        panel.SetActive(false);

        var unlock = airLevels.Add(new UnlockAirPlanMode { unLockPanel = panel });
        open.OnClick.AddListener(unlock.unlockPanel_On);
        close.OnClick.AddListener(unlock.unlockPanel_Off);
        return unlock;
    }
}
