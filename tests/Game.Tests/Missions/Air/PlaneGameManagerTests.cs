/*
 * Exercises the flight throttle, the win and loss handling of PlaneGameManager and the start of an
 * air scene. Each test builds its own AirMissionFixture, some seeding the store through its
 * callback, and then drives the manager or the throttle by hand. A kill is reported by calling
 * KilledCountCheck directly, and delayed effects are bracketed by stepping game time to just
 * before and just after the moment. Results are read back from the store, the dialogs, the audio
 * source and the time scale. In the store, ALS selects the level, AMS holds the highest open one
 * and C holds the coins.
 */
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Kits.Air;

namespace FrontlineDelta.Game.Tests.Missions.Air;

public class PlaneGameManagerTests
{
    // The throttle must truncate (0.9 is still idle) and only whole steps 1 to 10 may fly.
    [Theory]
    [InlineData(7f, 70f)]
    [InlineData(0f, 0f)]
    [InlineData(10.0f, 100f)]
    [InlineData(0.9f, 0f)]
    [InlineData(6.99f, 60f)]
    public void Throttle_value_truncates_to_a_speed_step(float value, float speed)
    {
        using var mission = new AirMissionFixture([1]);
        // Launching at 50 gives the aircraft a speed that none of the cases expects, so a result
        // of 0 proves that the handler ran.
        var flight = mission.Launch(50f);

        mission.Throttle.Value = value;

        Assert.Equal(speed, flight.Speed);
    }

    // On a slider that allows more, values outside 1..10 stop the engine instead of flying at -30 or 110.
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(11f, 0f)]
    [InlineData(10.5f, 100f)]
    public void Throttle_outside_the_steps_stops_the_engine(float value, float speed)
    {
        using var mission = new AirMissionFixture([1]);
        // The wider range lets -3 and 11 reach the handler instead of being held at the slider's
        // ends. 10.5 still truncates to step 10 and so flies at 100.
        mission.Throttle.MinValue = -5f;
        mission.Throttle.MaxValue = 20f;
        var flight = mission.Launch(50f);

        mission.Throttle.Value = value;

        Assert.Equal(speed, flight.Speed);
    }

    // A starting aircraft puts the throttle at its speed ÷ 10, and that set runs the throttle's handler.
    [Theory]
    [InlineData(40f, 4f, 40f)]
    [InlineData(45f, 4.5f, 40f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(100f, 10f, 100f)]
    public void Starting_aircraft_sets_the_throttle_and_is_truncated_by_it(float start, float slider, float speed)
    {
        using var mission = new AirMissionFixture([1]);

        var flight = mission.Launch(start);

        Assert.Same(flight, FlightController.Shared);
        // The slider keeps the fraction although the speed loses it: a start at 45 leaves the
        // slider at 4.5, and the handler then flies step 4, which is 40.
        Assert.Equal(slider, mission.Throttle.Value);
        Assert.Equal(speed, flight.Speed);
    }

    /// <summary>
    /// Level index 2 holds two enemies, so the first report must pay nothing and the second wins.
    /// The win adds 350 coins to the 100 there, but replaces the 5 stars with 33, which is 31 plus
    /// the level index.
    /// </summary>
    [Fact]
    public void First_win_of_level_two_raises_progress_and_shows_success_two_seconds_later_with_the_clock_running()
    {
        using var mission = new AirMissionFixture([1, 1, 2], s =>
        {
            s.SetInt("ALS", 2);
            s.SetInt("AMS", 2);
            s.SetInt("Stars", 5);
            s.SetInt("C", 100);
        });
        Assert.Equal(2, mission.Manager.AiCounts);

        mission.Manager.KilledCountCheck();
        Assert.Equal(100, mission.Store.GetInt("C"));
        mission.Manager.KilledCountCheck();

        Assert.Equal((3, 33, 450), (mission.Store.GetInt("AMS"), mission.Store.GetInt("Stars"), mission.Store.GetInt("C")));
        // Unlike an infantry win, an air win plays no sting and leaves the clock on, so the
        // countdown keeps falling until the dialog stops time.
        Assert.NotSame(mission.Clips[2], mission.Source.Clip);
        Assert.False(mission.Source.IsPlaying);
        Assert.True(TimerAir.timeOn);
        var clockAtWin = mission.Clock.countdownTime;

        // 1.9 and 0.2 seconds land on either side of the two-second delay. The clock must have
        // lost more than 1.8 seconds by the first stop.
        mission.Test.StepGameSeconds(1.9f);
        Assert.False(mission.Shown("Success"));
        Assert.True(mission.Clock.countdownTime < clockAtWin - 1.8f);
        mission.Test.StepGameSeconds(0.2f);

        Assert.True(mission.Shown("Success"));
        Assert.Equal(1, mission.ShowAds);
        Assert.Equal(0f, mission.TimeScale);
        Assert.Same(mission.Clips[3], mission.Source.Clip);
    }

    /// <summary>
    /// One enemy per level makes a single report a win. Coins start unset, so 350 is the bare
    /// reward, paid in both cases; the replay of level 3 with 5 open must leave both the progress
    /// and the 7 stars untouched.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 31)] // a first win of air level 0 sets 31 stars, whatever was there
    [InlineData(3, 5, 5, 7)] // a replay below the highest open level pays coins only
    public void Win_assigns_stars_only_for_the_highest_open_level(int level, int reached, int expectedReached, int expectedStars)
    {
        using var mission = new AirMissionFixture([1, 1, 1, 1, 1, 1], s =>
        {
            s.SetInt("ALS", level);
            s.SetInt("AMS", reached);
            s.SetInt("Stars", 7);
        });

        mission.Manager.KilledCountCheck();

        Assert.Equal((expectedReached, expectedStars, 350), (mission.Store.GetInt("AMS"), mission.Store.GetInt("Stars"), mission.Store.GetInt("C")));
    }

    /// <summary>
    /// The second report takes the count past the single enemy. A reward paid twice would show as
    /// 700 coins.
    /// </summary>
    [Fact]
    public void Reports_after_victory_raise_the_count_and_change_nothing_else()
    {
        using var mission = new AirMissionFixture([1]);
        mission.Manager.KilledCountCheck();

        mission.Manager.KilledCountCheck();

        Assert.Equal(2, mission.Manager.Killed);
        Assert.Equal(350, mission.Store.GetInt("C"));
    }

    /// <summary>
    /// This direct call differs from the LevelFailed routine: there is no delay, no failure clip
    /// and no time stop, but it does ask for an ad.
    /// </summary>
    [Fact]
    public void Game_over_shows_the_failure_dialog_at_once_with_time_running()
    {
        using var mission = new AirMissionFixture([3]);

        mission.Manager.gameover();

        Assert.True(mission.Shown("Failed"));
        Assert.Equal(1, mission.ShowAds);
        Assert.Equal(1f, mission.TimeScale);
        Assert.Null(mission.Source.Clip);
    }

    // The failure routine exists for scenes that start it, and asks for no interstitial.
    [Fact]
    public void Failure_routine_shows_the_dialog_after_three_seconds_without_an_interstitial()
    {
        using var mission = new AirMissionFixture([3]);

        // The routine is started by its name, so LevelFailed must stay reachable under that name.
        // The two steps add up to 3.1 seconds, just past the delay.
        mission.Manager.StartRoutine(nameof(PlaneGameManager.LevelFailed));
        mission.Test.StepGameSeconds(2.9f);
        Assert.False(mission.Shown("Failed"));
        mission.Test.StepGameSeconds(0.2f);

        Assert.True(mission.Shown("Failed"));
        Assert.Equal(0, mission.ShowAds);
        Assert.Equal(0f, mission.TimeScale);
        Assert.Same(mission.Clips[1], mission.Source.Clip);
    }

    /// <summary>
    /// The two levels differ in size, so a count of 2 proves that the enemies came from level 1 and
    /// not from level 0.
    /// </summary>
    [Fact]
    public void Scene_start_registers_counts_the_played_level_and_runs_time()
    {
        using var mission = new AirMissionFixture([4, 2], s => s.SetInt("ALS", 1));

        Assert.Same(mission.Manager, PlaneGameManager.instance);
        Assert.Same(mission.Manager, AirMission.Current);
        Assert.Equal((0, 2), (mission.Manager.Killed, mission.Manager.AiCounts));
        Assert.Equal(1f, mission.TimeScale);
        Assert.True(mission.Shown("Level 1"));
        Assert.False(mission.Shown("Level 0"));
    }

    /// <summary>
    /// The completion handler is called by hand, so the seven seconds run from that call.
    /// </summary>
    [Fact]
    public void Tweened_text_is_removed_seven_seconds_after_its_animation_ends()
    {
        using var mission = new AirMissionFixture([1]);
        var text = mission.Test.Scene.CreateObject("Mission Text");

        mission.Manager.OnDOtweenCompletion(text);
        mission.Test.StepGameSeconds(6.9f);
        Assert.False(text.IsDestroyed);
        mission.Test.StepGameSeconds(0.2f);

        Assert.True(text.IsDestroyed);
    }

    // With no flight controller alive the throttle has nothing to drive and must not throw.
    [Fact]
    public void Throttle_without_a_live_aircraft_does_nothing()
    {
        using var mission = new AirMissionFixture([1]);
        var flight = mission.Launch(50f);
        Engine.Objects.Component.Destroy(flight.GameObject);
        mission.Test.Step();

        mission.Throttle.Value = 8f;

        // The launch left the throttle at 5. Had the change to 8 still reached the controller, the
        // speed would read 80.
        Assert.Equal(50f, flight.Speed);
    }
}
