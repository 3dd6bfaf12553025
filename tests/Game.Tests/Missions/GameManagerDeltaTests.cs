/*
 * Covers how GameManagerDelta counts kills, pays for a win, picks the level and environment, and
 * shows its outcome dialogs. Each test builds a MissionFixture, whose constructor has already
 * started the scene and run one frame, so the manager is set up before the first assertion. Kills
 * go through mission.Kill to the manager's ReportKill. In the store, LS selects the level, MS
 * holds the highest open one, and C and Stars hold the rewards.
 */
using FrontlineDelta.Game.Missions;

namespace FrontlineDelta.Game.Tests.Missions;

public class GameManagerDeltaTests
{
    [Fact]
    public void Fifth_of_five_kills_wins_once_with_reward_sting_and_the_success_dialog_two_seconds_later()
    {
        using var mission = new MissionFixture([5, 3, 3]);
        // LS is unset here, so level 0 is played, and the total is the number of objects in its
        // Enemies group.
        Assert.Equal("5", mission.Manager._TotalCountText!.Value);

        mission.Kill(4);
        Assert.Equal("4", mission.Manager._KIlledCountText!.Value);
        Assert.True(Timer.timeOn);
        Assert.Equal(0, mission.Store.GetInt("C"));

        mission.Kill();
        // The clock stops and the reward is stored with the winning kill itself; the dialog, the
        // ad request and the time stop wait for the delay.
        Assert.False(Timer.timeOn);
        Assert.Equal(350, mission.Store.GetInt("C"));
        Assert.Equal((1, 1), (mission.Store.GetInt("MS"), mission.Store.GetInt("Stars")));
        Assert.Same(mission.Clips[2], mission.Source.Clip);
        Assert.True(mission.Source.IsPlaying);

        mission.Test.Host.StepSeconds(1.9f);
        Assert.False(mission.Shown("Success"));
        mission.Test.Host.StepSeconds(0.2f);
        Assert.True(mission.Shown("Success"));
        Assert.Equal(0f, mission.TimeScale);
        Assert.Equal("ShowAd", mission.Ads.Requests[^1]);
        Assert.Same(mission.Clips[3], mission.Source.Clip);

        // A report after victory only changes the label.
        mission.Kill();
        Assert.Equal("6", mission.Manager._KIlledCountText.Value);
        Assert.Equal(350, mission.Store.GetInt("C"));
    }

    /// <summary>
    /// One kill takes the count past a total of zero, which must not pass for a win. Three seconds
    /// outlast the two-second delay, so a late dialog would be caught.
    /// </summary>
    [Fact]
    public void Level_without_enemies_is_never_won()
    {
        using var mission = new MissionFixture([0]);

        mission.Kill();
        mission.Test.Host.StepSeconds(3f);

        Assert.Equal("1", mission.Manager._KIlledCountText!.Value);
        Assert.False(mission.Shown("Success"));
        Assert.Equal(0, mission.Store.GetInt("C"));
    }

    /// <summary>
    /// Stars are set to the level index plus one, so level 2 gives 3. In the replay case Stars was
    /// never stored and must still read 0.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 5, 0)] // a replay below the highest open level pays coins only
    [InlineData(2, 2, 3, 3)] // winning the highest open level opens the next and sets the stars
    public void Win_pays_coins_and_raises_progress_only_for_the_highest_open_level(int level, int reached, int expectedReached, int expectedStars)
    {
        using var mission = new MissionFixture([1, 1, 1, 1, 1], s =>
        {
            s.SetInt("LS", level);
            s.SetInt("MS", reached);
            s.SetInt("C", 100);
        });

        mission.Kill();

        Assert.Equal(450, mission.Store.GetInt("C"));
        Assert.Equal(expectedReached, mission.Store.GetInt("MS"));
        Assert.Equal(expectedStars, mission.Store.GetInt("Stars"));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Environment_selector_picks_one_of_the_two_environments(bool firstEnvironment, bool env1Active)
    {
        // The flag sits on the level root. The fixture starts with Env1 off and Env2 on, so the
        // true case proves that the manager swaps them.
        using var mission = new MissionFixture([1], firstEnvironment: firstEnvironment);

        Assert.Equal(env1Active, mission.Env1.ActiveSelf);
        Assert.Equal(!env1Active, mission.Env2.ActiveSelf);
    }

    // A stored index past the last level (Next after the final win) or below zero must still give a playable scene.
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(7, 2, 2)]
    [InlineData(-3, 0, 0)]
    public void Selected_level_out_of_range_plays_the_nearest_level(int stored, int expectedRoot, int expectedSpawn)
    {
        using var mission = new MissionFixture([2, 2, 2], s => s.SetInt("LS", stored));

        Assert.True(mission.Test.Scene.Find($"Level {expectedRoot}") is not null);
        // Spawn points lie 10 apart in X and turn 45 degrees per level. A stored 7 therefore ends
        // at level 2, with X at 20 and a heading of 90.
        Assert.Equal(expectedSpawn * 10f, mission.Player.Transform.Position.X, 3);
        Assert.Equal(expectedSpawn * 45f, mission.Player.Transform.EulerAngles.Y, 1);
        Assert.Equal("2", mission.Manager._TotalCountText!.Value);
    }

    /// <summary>
    /// AddComponent wakes the second manager while the first is still alive, and the static
    /// instance must not move to it.
    /// </summary>
    [Fact]
    public void First_manager_stays_registered_when_a_second_one_wakes_up()
    {
        using var mission = new MissionFixture([1]);
        var second = mission.Test.Scene.CreateObject("Second").AddComponent<GameManagerDelta>();

        Assert.Same(mission.Manager, GameManagerDelta.instance);
        Assert.NotSame(second, GameManagerDelta.instance);
    }

    [Fact]
    public void Failure_routine_shows_the_failed_dialog_three_seconds_later_with_time_stopped()
    {
        using var mission = new MissionFixture([3]);

        // Started by name, as a scene would do it; 2.9 and then 0.2 seconds bracket the
        // three-second delay.
        mission.Manager.StartRoutine(nameof(GameManagerDelta.LevelFailed));
        mission.Test.Host.StepSeconds(2.9f);
        Assert.False(mission.Shown("Failed"));
        mission.Test.Host.StepSeconds(0.2f);

        Assert.True(mission.Shown("Failed"));
        Assert.Equal(0f, mission.TimeScale);
        Assert.Same(mission.Clips[1], mission.Source.Clip);
    }
}
