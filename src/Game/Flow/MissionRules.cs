namespace FrontlineDelta.Game.Flow;

/// <summary>
/// Where the modes' mission rules differ, as data: the mission core reads these and nothing else of the mode's
/// kind, so a rule written once serves every mode.
/// </summary>
/// <param name="PauseRequestsAd">Pausing asks for an interstitial.</param>
/// <param name="VictorySting">The winning kill plays the victory sting at once.</param>
/// <param name="NextRunsTime">The success dialog's next level sets normal time (infantry leaves it to the player spawning).</param>
/// <param name="MainMenuRunsTime">Going back to the menu sets normal time (elsewhere the menu does it when it starts).</param>
/// <param name="FailureRoutineRequestsAd">The delayed failure dialog asks for an interstitial.</param>
public sealed record MissionRules(bool PauseRequestsAd, bool VictorySting, bool NextRunsTime, bool MainMenuRunsTime, bool FailureRoutineRequestsAd)
{
    public static MissionRules Infantry { get; } = new(PauseRequestsAd: true, VictorySting: true, NextRunsTime: false, MainMenuRunsTime: false, FailureRoutineRequestsAd: true);

    public static MissionRules Tank { get; } = new(PauseRequestsAd: false, VictorySting: true, NextRunsTime: true, MainMenuRunsTime: true, FailureRoutineRequestsAd: true);

    public static MissionRules Air { get; } = new(PauseRequestsAd: true, VictorySting: false, NextRunsTime: true, MainMenuRunsTime: false, FailureRoutineRequestsAd: false);
}
