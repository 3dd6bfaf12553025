/*
 * Checks how the tank mission starts, counts hits and is won. Each test builds a small mission
 * from a list of target counts, one per level, with the stored TLS choosing the level. Hits are
 * then reported and time is stepped, and the results are read from the manager, the store, the
 * audio source, the ad requests and the log. The hit flag, the clock switch and the manager
 * instance are static, so they are reached through their types and not through the mission.
 */
using System.Numerics;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Game.Missions;

namespace FrontlineDelta.Game.Tests.Missions.Tank;

public class TankGameManagerTests
{
    [Fact]
    public void Third_counted_hit_of_three_wins_once_with_coins_and_sting_then_the_success_dialog_two_seconds_later()
    {
        // No level is stored, so level 0 is played and its 3 targets are the total.
        using var mission = new TankMissionFixture([3, 2]);
        Assert.Equal(3, mission.Manager.AiCounts);

        // Two hits of three leave the mission open: no coins and no sting yet.
        mission.Hit(2);
        Assert.Equal(0, mission.Store.GetInt("C"));
        Assert.Null(mission.Source.Clip);

        mission.Hit();
        Assert.Equal(350, mission.Store.GetInt("C"));
        Assert.Same(mission.Clips[2], mission.Source.Clip);
        Assert.True(mission.Source.IsPlaying);
        // The tank clock keeps counting after victory.
        Assert.True(TimerTank.timeOn);

        // The two steps stand on either side of the two-second delay: nothing is shown at 1.9 s,
        // and by 2.1 s the dialog, the ad, the stopped time and the second clip have all arrived.
        mission.Test.Host.StepSeconds(1.9f);
        Assert.False(mission.Shown("Success"));
        Assert.Equal(0, mission.ShowAds);
        mission.Test.Host.StepSeconds(0.2f);
        Assert.True(mission.Shown("Success"));
        Assert.Equal(1, mission.ShowAds);
        Assert.Equal(0f, mission.TimeScale);
        Assert.Same(mission.Clips[3], mission.Source.Clip);
    }

    [Theory]
    [InlineData(0, 0, 10, 1, 1)] // the first win of level 0 assigns one star, whatever was there
    [InlineData(1, 3, 4, 3, 4)] // a replay below the highest open level pays coins only
    [InlineData(2, 2, 1, 3, 3)] // winning the highest open level opens the next one
    public void Win_pays_350_and_raises_progress_only_for_the_highest_open_level(int level, int reached, int stars, int expectedReached, int expectedStars)
    {
        // Each level has a single target, so one hit wins whichever level the row selects.
        using var mission = new TankMissionFixture([1, 1, 1], s =>
        {
            s.SetInt("TLS", level);
            s.SetInt("TMS", reached);
            s.SetInt("Stars", stars);
        });

        mission.Hit();

        Assert.Equal(350, mission.Store.GetInt("C"));
        Assert.Equal(expectedReached, mission.Store.GetInt("TMS"));
        Assert.Equal(expectedStars, mission.Store.GetInt("Stars"));
    }

    // A report without the shell's flag (or a second report of one hit) must not count.
    [Fact]
    public void Count_check_without_the_hit_flag_counts_nothing_and_each_hit_clears_it()
    {
        using var mission = new TankMissionFixture([2]);

        // The flag is static, so it is cleared here instead of relying on the value it happens to
        // hold.
        TankGameManager.shooted = false;
        mission.Manager.KilledCountCheck();
        Assert.Equal(0, mission.Manager.Killed);

        mission.Hit();
        Assert.False(TankGameManager.shooted);
        // The hit has used up its flag, so this second report leaves the count at 1.
        mission.Manager.KilledCountCheck();
        Assert.Equal(1, mission.Manager.Killed);
    }

    [Fact]
    public void Hit_after_victory_raises_the_count_only()
    {
        using var mission = new TankMissionFixture([1]);
        mission.Hit();
        mission.Test.Host.StepSeconds(2.1f);
        // Taken once the success dialog is up, so the ad requests that belong to the victory are
        // already in the number.
        var requests = mission.Ads.Requests.Count;

        mission.Hit();
        mission.Test.Host.StepSeconds(0.5f);

        // The count goes to 2 of 1, while the coins, ads and clip show that the win did not run
        // again.
        Assert.Equal(2, mission.Manager.Killed);
        Assert.Equal(350, mission.Store.GetInt("C"));
        Assert.Equal(requests, mission.Ads.Requests.Count);
        Assert.Same(mission.Clips[3], mission.Source.Clip);
    }

    [Fact]
    public void Level_without_targets_is_never_won()
    {
        using var mission = new TankMissionFixture([0]);

        mission.Hit();
        // Longer than the two-second delay, so a success dialog wrongly started by the hit would
        // be visible by now.
        mission.Test.Host.StepSeconds(3f);

        Assert.Equal(1, mission.Manager.Killed);
        Assert.False(mission.Shown("Success"));
        Assert.Equal(0, mission.Store.GetInt("C"));
    }

    [Fact]
    public void Scene_start_logs_the_level_and_each_count_logs_the_kills_and_the_total()
    {
        using var mission = new TankMissionFixture([1, 1, 1, 3], s => s.SetInt("TLS", 3));

        mission.Hit();

        var lines = mission.Test.LogSink.Messages(LogLevel.Information).ToList();
        var start = lines.IndexOf("TLS3");
        Assert.True(start >= 0, string.Join(" | ", lines));
        // The kill count and the total must follow the level line directly: one kill, then the 3
        // targets of level 3.
        Assert.Equal(["1", "3Aicount"], lines.Skip(start + 1).Take(2));
    }

    // The start point gives the heading, the manager object the pitch and roll.
    [Fact]
    public void Scene_start_places_the_tank_on_the_level_start_point_and_activates_only_that_target_group()
    {
        // The manager is turned to 75 degrees so that a heading taken from it would differ from
        // the start point's 60.
        using var mission = new TankMissionFixture([1, 2, 3], s => s.SetInt("TLS", 2), managerEuler: new Vector3(0f, 75f, 0f));

        Assert.Equal(new Vector3(20f, 0f, -5f), mission.Tank.Transform.Position);
        Assert.Equal(60f, mission.Tank.Transform.EulerAngles.Y, 2);
        Assert.Equal(3, mission.Manager.AiCounts);
        Assert.NotNull(mission.Test.Scene.Find("Targets 2"));
        Assert.Null(mission.Test.Scene.Find("Targets 0"));
        Assert.Same(mission.Manager, TankGameManager.instance);
    }

    [Theory]
    [InlineData(99, 2)] // Next after the last level replays the last level
    [InlineData(-4, 0)] // a hand-edited store plays the first
    public void Out_of_range_selected_level_plays_a_level_that_exists(int stored, int played)
    {
        using var mission = new TankMissionFixture([1, 2, 3], s => s.SetInt("TLS", stored));

        // Level n has n + 1 targets here, so the total reveals which level was played: 99 ends at
        // level 2 with 3 targets, -4 at level 0 with 1.
        Assert.Equal(played + 1, mission.Manager.AiCounts);
        Assert.Equal(played, mission.Manager.PlayedLevel);
    }

    [Fact]
    public void Tweened_text_is_destroyed_seven_seconds_of_scaled_time_later()
    {
        using var mission = new TankMissionFixture([1]);
        var text = mission.Test.Scene.CreateObject("Mission Text");

        mission.Manager.OnDOtweenCompletion(text);
        // 6.9 s and then 7.1 s stand on either side of the seven-second limit.
        mission.Test.Host.StepSeconds(6.9f);
        Assert.False(text.IsDestroyed);
        mission.Test.Host.StepSeconds(0.2f);
        Assert.True(text.IsDestroyed);
    }
}
