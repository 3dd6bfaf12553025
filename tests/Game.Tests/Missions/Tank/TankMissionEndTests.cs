/*
 * Checks how a tank mission ends when defeat, victory and the countdown compete. Each test builds
 * a one-level scene through TankMissionFixture, ends the mission with gameover or Hit, then steps
 * simulated time and reads which dialog, clip, time scale and ad requests result. The order of
 * events matters: the first ending blocks a later defeat, yet the clock's game over can still
 * overtake an ending whose dialog is waiting on its delay.
 */
using FrontlineDelta.Game.Missions;

namespace FrontlineDelta.Game.Tests.Missions.Tank;

public class TankMissionEndTests
{
    [Fact]
    public void Defeat_plays_its_sound_at_once_and_the_failure_dialog_follows_three_seconds_later()
    {
        using var mission = new TankMissionFixture([2]);
        // Start-up may already have recorded requests, and the exact list comparison below must
        // see only those the defeat causes.
        mission.Ads.Requests.Clear();

        mission.Manager.gameover();
        Assert.Same(mission.Clips[0], mission.Source.Clip);
        Assert.Equal(1f, mission.TimeScale);

        // The two steps bracket the delay: at 2.9 s nothing may show, and at 3.1 s the dialog, the
        // ad request and the stopped time must all be there.
        mission.Test.Host.StepSeconds(2.9f);
        Assert.False(mission.Shown("Failed"));
        Assert.Empty(mission.Ads.Requests);
        mission.Test.Host.StepSeconds(0.2f);
        Assert.True(mission.Shown("Failed"));
        Assert.Equal(["ShowAd"], mission.Ads.Requests);
        Assert.Equal(0f, mission.TimeScale);
        Assert.Same(mission.Clips[1], mission.Source.Clip);
    }

    public enum Before
    {
        Defeat,
        Victory,
    }

    // A mission that already ended starts no second ending: no sound, no failure dialog, no request.
    [Theory]
    [InlineData(Before.Defeat)]
    [InlineData(Before.Victory)]
    public void Defeat_after_the_mission_ended_starts_nothing(Before before)
    {
        // With one target, a single Hit is enough to win, so both cases reach an ending with one
        // call.
        using var mission = new TankMissionFixture([1]);
        if (before == Before.Defeat)
        {
            mission.Manager.gameover();
        }
        else
        {
            mission.Hit();
        }

        // Taken after the first ending, so a second gameover that started its own sound would
        // change the clip and fail the check.
        var clip = mission.Source.Clip;
        mission.Manager.gameover();
        Assert.Same(clip, mission.Source.Clip);
        mission.Test.Host.StepSeconds(3.5f);

        Assert.Equal(1, mission.ShowAds);
        Assert.Equal(before == Before.Defeat, mission.Shown("Failed"));
        Assert.Equal(before == Before.Victory, mission.Shown("Success"));
    }

    // A shell still in flight when the tank is knocked out must not win the lost mission.
    [Fact]
    public void Last_target_destroyed_after_defeat_counts_but_pays_nothing()
    {
        using var mission = new TankMissionFixture([1]);
        mission.Manager.gameover();

        mission.Hit();
        mission.Test.Host.StepSeconds(3.5f);

        Assert.Equal(1, mission.Manager.Killed);
        Assert.Equal(0, mission.Store.GetInt("C"));
        Assert.Equal(0, mission.Store.GetInt("TMS"));
        Assert.False(mission.Shown("Success"));
        Assert.True(mission.Shown("Failed"));
    }

    [Fact]
    public void Victory_with_one_and_a_half_seconds_left_ends_in_the_clock_game_over_and_never_the_success_dialog()
    {
        // The fixture steps one frame of 1/60 s while it is built, so the added 1/60 leaves 1.5 s
        // at the hit.
        using var mission = new TankMissionFixture([1], clockSeconds: 1.5f + (1f / 60f));

        mission.Hit();
        // The reward is stored at the hit itself, before any dialog, so it stands although the
        // clock then ends the mission.
        Assert.Equal(350, mission.Store.GetInt("C"));
        Assert.Equal(1, mission.Store.GetInt("TMS"));

        // About 0.9 s is still left on the countdown here, so the dialog is expected before the
        // clock reaches zero.
        mission.Test.Host.StepSeconds(0.6f);
        Assert.True(mission.Shown("GameOver"));
        Assert.Equal(0f, mission.TimeScale);
        Assert.Same(mission.Clips[1], mission.Source.Clip);
        Assert.False(TimerTank.timeOn);

        // Time stands, so the completion routine's wait never ends.
        mission.Test.Host.StepSeconds(5f);
        Assert.False(mission.Shown("Success"));
        Assert.Equal(0, mission.ShowAds);
    }

    [Fact]
    public void Defeat_while_the_clock_runs_out_shows_the_clock_game_over_and_no_failure_dialog()
    {
        // After 2.2 s the clock is below one second and its dialog shows, while the failure dialog
        // would need 3 s; stopped time then keeps that wait from ending.
        using var mission = new TankMissionFixture([2], clockSeconds: 3f);

        mission.Manager.gameover();
        mission.Test.Host.StepSeconds(2.2f);
        Assert.True(mission.Shown("GameOver"));
        mission.Test.Host.StepSeconds(5f);

        Assert.False(mission.Shown("Failed"));
    }
}
