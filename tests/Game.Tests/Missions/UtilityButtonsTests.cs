/*
 * Checks the mission's dialog buttons by what they do to dialogs, the time scale, ad requests and
 * scene loading. Tests call the button handlers directly on a MissionFixture whose array gives the
 * targets per level. The time scale is the shared state to watch: pausing and quitting stop it,
 * and closing a dialog may restart it only when no other dialog remains.
 */
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Missions;

public class UtilityButtonsTests
{
    [Fact]
    public void Pause_shows_the_dialog_stops_time_and_asks_for_an_ad_and_resume_undoes_it()
    {
        using var mission = new MissionFixture([3]);

        mission.Buttons.Pause();
        Assert.True(mission.Shown("Pause"));
        Assert.Equal(0f, mission.TimeScale);
        // Looks at the last entry only, since start-up may have recorded requests before the
        // pause.
        Assert.Equal("ShowAd", mission.Ads.Requests[^1]);

        mission.Buttons.UnPause();
        Assert.False(mission.Shown("Pause"));
        Assert.Equal(1f, mission.TimeScale);
        Assert.Equal("LoadAd", mission.Ads.Requests[^1]);
    }

    // Cancelling a quit over the success dialog used to set time running under that dialog (a dialog over a running
    // game); time now stays stopped while a dialog remains, and the completion routine does not run another pass.
    [Fact]
    public void Quit_then_cancel_during_the_success_dialog_keeps_it_with_time_stopped()
    {
        // One target means that the single Kill wins the mission, and 2.1 s is enough for the
        // success dialog to open.
        using var mission = new MissionFixture([1]);
        mission.Kill();
        mission.Test.Host.StepSeconds(2.1f);
        // Counted while the success dialog is up, so the comparison at the end catches any extra
        // ad request made after the quit was cancelled.
        var showsBefore = mission.Ads.Requests.Count(r => r == "ShowAd");

        mission.Buttons.Quit();
        Assert.True(mission.Shown("Quit"));
        mission.Buttons.QuitNo();
        Assert.Equal(0f, mission.TimeScale);
        Assert.True(mission.Shown("Success"));
        // Steps the same span that first brought up the dialog; a completion routine that ran
        // again would have time to ask for another ad.
        mission.Test.Host.StepSeconds(2.1f);

        Assert.Equal(showsBefore, mission.Ads.Requests.Count(r => r == "ShowAd"));
    }

    [Fact]
    public void Quit_then_cancel_in_play_lets_time_run_again()
    {
        using var mission = new MissionFixture([3]);

        mission.Buttons.Quit();
        mission.Buttons.QuitNo();

        Assert.False(mission.Shown("Quit"));
        Assert.Equal(1f, mission.TimeScale);
    }

    [Fact]
    public void Next_raises_the_selected_level_and_reloads_the_mission_with_time_unchanged()
    {
        // Six levels make index 5 the last valid one, so raising LS from 4 to 5 stays within the
        // list.
        using var mission = new MissionFixture([1, 1, 1, 1, 1, 1], s => s.SetInt("LS", 4));
        mission.Test.Host.Scenes.Register("GamePlay", _ => { });
        // Time is stopped first so that "unchanged" can be seen: Next must leave 0, where Restart
        // sets 1. The scene load must also finish while time stands.
        mission.Test.Host.Time.TimeScale = 0f;

        mission.Buttons.Next();
        Assert.Equal(5, mission.Store.GetInt("LS"));
        Assert.True(mission.Test.Host.StepUntil(() => mission.Test.Host.Scenes.ActiveScene!.Name == "GamePlay", 5f));
        Assert.Equal(0f, mission.TimeScale);
    }

    [Fact]
    public void Restart_sets_normal_time_and_instructions_close_with_normal_time()
    {
        using var mission = new MissionFixture([1]);
        mission.Test.Host.Scenes.Register("GamePlay", _ => { });
        var panel = mission.Test.Scene.CreateObject("Instructions");
        mission.Test.Host.Time.TimeScale = 0f;

        mission.Buttons.OkayIns(panel);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, mission.TimeScale);

        // Stopped again because OkayIns has just set it to 1; without this the check after Restart
        // would pass even if Restart did nothing to time.
        mission.Test.Host.Time.TimeScale = 0f;
        mission.Buttons.Restart();
        Assert.Equal(1f, mission.TimeScale);
        Assert.True(mission.Test.Host.StepUntil(() => mission.Test.Host.Scenes.ActiveScene!.Name == "GamePlay", 5f));
    }
}
