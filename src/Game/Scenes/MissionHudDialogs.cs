using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Missions;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The dialogs a mission screen built: pause, success, the two failures and quit.</summary>
/// <param name="SuccessOverFailure">The success dialog stacks over the failure ones (see <see cref="MissionHud.Dialogs"/>).</param>
internal sealed record MissionHudDialogs(GameObject Pause, GameObject Success, GameObject Failed, GameObject GameOver, GameObject Quit, bool SuccessOverFailure)
{
    /// <summary>Registers the five with the mission's dialog stack in the order they were built; Escape resumes from pause and stays from quit.</summary>
    public void RegisterWith(MissionDialogs dialogs, Action unpause, Action quitNo)
    {
        dialogs.Register(Pause, unpause);
        if (SuccessOverFailure)
        {
            dialogs.Register(Failed, null);
            dialogs.Register(GameOver, null);
            dialogs.Register(Success, null);
        }
        else
        {
            dialogs.Register(Success, null);
            dialogs.Register(Failed, null);
            dialogs.Register(GameOver, null);
        }

        dialogs.Register(Quit, quitNo);
    }
}
