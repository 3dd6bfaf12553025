using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Missions;

/// <summary>
/// The "Pause" key binding (Escape unless rebound) and the pad's Start in every mode: while a dialog shows it answers only the topmost
/// one (the pause dialog resumes, the quit dialog goes back to the pause dialog, an outcome dialog ignores it);
/// otherwise it pauses a running mission. A scene without a dialog stack only toggles the pause dialog. The window
/// losing the focus pauses a running mission too, so the clock does not run on while the player is elsewhere.
/// </summary>
public class MissionPauseKey : Component
{
    public MissionCore? Manager;

    public MissionDialogs? Dialogs;

    private IScreenService? _screen;
    private bool _focused = true;

    protected override void Start() => _screen = Host.GetService<IScreenService>();

    protected override void Update()
    {
        if (Manager is null)
        {
            return;
        }

        // The pause binding answers the dialogs itself: the interface's focus must not press a button with it too.
        UiSystem.Of(Host).ClaimedKey = bl_Input.Instance?.GetKeyCode(bl_Input.PauseFunction) ?? KeyCode.Escape;
        var focused = _screen?.IsFocused ?? true;
        var lostFocus = _focused && !focused;
        _focused = focused;
        if (lostFocus && !(Dialogs?.AnyOpen ?? Manager.PauseShowing) && Time.TimeScale > 0f)
        {
            Manager.Pause();
            return;
        }

        // The pad's Start pauses too, whatever the keyboard binding.
        if (!(bl_Input.PauseDown || Input.GetKeyDown(KeyCode.JoystickButton7)))
        {
            return;
        }

        if (Dialogs is not null)
        {
            if (!Dialogs.Escape() && Time.TimeScale > 0f)
            {
                Manager.Pause();
            }
        }
        else if (Manager.PauseShowing)
        {
            Manager.UnPause();
        }
        else if (Time.TimeScale > 0f)
        {
            Manager.Pause();
        }
    }
}
