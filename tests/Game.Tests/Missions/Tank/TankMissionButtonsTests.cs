/*
 * Calls the tank manager's button methods directly and checks what the player would meet: the time
 * scale, the visible dialog, the stored level, the loaded scene and the ad requests. Buttons that
 * leave the level must let time run again, while pause and quit stop it. Cancelling a quit
 * restarts time only if no pause dialog lies beneath.
 */
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Missions;

namespace FrontlineDelta.Game.Tests.Missions.Tank;

public class TankMissionButtonsTests
{
    /// <summary>
    /// Each row holds the button's method, the scene it loads and the stored level afterwards. The
    /// test starts from level 2, so Next must store 3 and the others must leave 2.
    /// </summary>
    public static TheoryData<string, string, int> LoadButtons => new()
    {
        { nameof(TankGameManager.Next), "Tank", 3 },
        { nameof(TankGameManager.Restart), "Tank", 2 },
        { nameof(TankGameManager.MainMenu), "MainMenu", 2 },
    };

    // Unlike the infantry buttons, every tank button that leaves the level restores normal time.
    [Theory]
    [MemberData(nameof(LoadButtons))]
    public void Leaving_buttons_set_normal_time_and_load_the_named_scene(string button, string scene, int storedLevelAfter)
    {
        // Four levels, so that level 3 exists for Next to move to.
        using var mission = new TankMissionFixture([1, 1, 1, 1], s => s.SetInt("TLS", 2));
        // An empty scene under the target name lets the load finish without building the real one.
        mission.Test.Host.Scenes.Register(scene, _ => { });
        mission.Test.Host.Time.TimeScale = 0f;

        // The method is looked up by name, so each button in the rows must stay public and without
        // overloads.
        typeof(TankGameManager).GetMethod(button)!.Invoke(mission.Manager, null);

        Assert.Equal(1f, mission.TimeScale);
        Assert.Equal(storedLevelAfter, mission.Store.GetInt("TLS"));
        Assert.True(mission.Test.Host.StepUntil(() => mission.Test.Host.Scenes.ActiveScene!.Name == scene, 5f));
        Assert.Equal(1f, mission.TimeScale);
    }

    [Fact]
    public void Pause_shows_the_dialog_with_time_stopped_and_no_interstitial_and_resume_asks_for_a_preload()
    {
        using var mission = new TankMissionFixture([2]);
        // Drops the requests made while the mission was set up, so the checks below see only those
        // of pause and resume.
        mission.Ads.Requests.Clear();

        mission.Manager.Pause();
        Assert.True(mission.Shown("Pause"));
        Assert.Equal(0f, mission.TimeScale);
        Assert.Empty(mission.Ads.Requests);

        mission.Manager.UnPause();
        Assert.False(mission.Shown("Pause"));
        Assert.Equal(1f, mission.TimeScale);
        Assert.Equal(["LoadAd"], mission.Ads.Requests);
    }

    public enum InfantryManager
    {
        None,
        LiveHere,
        DestroyedEarlier,
    }

    // The infantry manager's dialog is used only when that manager lives in this scene; a destroyed one is never touched.
    [Theory]
    [InlineData(InfantryManager.None, "Quit")]
    [InlineData(InfantryManager.LiveHere, "Infantry Quit")]
    [InlineData(InfantryManager.DestroyedEarlier, "Quit")]
    public void Quit_shows_a_dialog_with_time_stopped_and_cancel_hides_it_again(InfantryManager infantry, string dialog)
    {
        using var mission = new TankMissionFixture([2]);
        var scene = mission.Test.Scene;
        GameObject? infantryDialog = null;
        if (infantry != InfantryManager.None)
        {
            infantryDialog = scene.CreateObject("Infantry Quit");
            // Hidden beforehand, so it can only be seen if Quit shows it.
            infantryDialog.SetActive(false);
            var other = scene.CreateObject("Infantry Manager").Add(new GameManagerDelta { _QuitDia = infantryDialog });
            mission.Test.Step();
            GameManagerDelta.instance = other;
            if (infantry == InfantryManager.DestroyedEarlier)
            {
                // The static instance is set before its object is destroyed, and the step lets the
                // destruction take effect before Quit runs.
                Component.Destroy(other.GameObject);
                mission.Test.Step();
            }
        }

        mission.Manager.Quit();
        Assert.True(mission.Shown(dialog));
        Assert.Equal(0f, mission.TimeScale);
        if (infantry == InfantryManager.DestroyedEarlier)
        {
            // The tank's own dialog was shown instead, and the one left by the destroyed manager
            // stayed hidden.
            Assert.False(infantryDialog!.ActiveSelf);
        }

        mission.Manager.QuitNo();
        Assert.False(mission.Shown(dialog));
        Assert.Equal(1f, mission.TimeScale);
    }

    // Cancelling a quit over the pause dialog must not let the battle run on under it.
    [Fact]
    public void Cancelling_a_quit_over_the_pause_dialog_keeps_time_stopped()
    {
        using var mission = new TankMissionFixture([2]);

        mission.Manager.Pause();
        mission.Manager.Quit();
        // Without a pause this same call sets time back to 1, as the test above shows; here the
        // pause dialog is still up, so time must stay at 0.
        mission.Manager.QuitNo();

        Assert.True(mission.Shown("Pause"));
        Assert.Equal(0f, mission.TimeScale);
    }
}
