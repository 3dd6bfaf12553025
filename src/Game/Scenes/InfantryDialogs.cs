/*
 * Attaches a MissionDialogs to the manager object, fills it and returns it for PauseKey to use.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Scenes;

/// <summary>Registers the infantry mission's dialogs, in stacking order, with what Escape does on each.</summary>
internal static class InfantryDialogs
{
    public static MissionDialogs Wire(GameObject manager, InfantryHud hud, UtilityButtons buttons, FpsPlayer player)
    {
        var dialogs = manager.AddComponent<MissionDialogs>();
        // Null on levels without instructions. The action matches the briefing's own button, so
        // both ways of closing it behave alike.
        if (hud.Briefing is { } briefing)
        {
            dialogs.Register(briefing, () => buttons.OkayIns(briefing));
        }

        hud.Dialogs.RegisterWith(dialogs, buttons.UnPause, buttons.QuitNo);
        dialogs.PlayHeld = held => player.InputHeld = held;
        return dialogs;
    }
}
