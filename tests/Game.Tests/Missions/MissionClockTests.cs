/*
 * Covers the clock's text format, the countdown's expiry and freezing, and the count-up variant.
 * The countdown tests use MissionFixture, which has already run one frame of 1/60 second, so
 * expected values sit just below the starting time.
 */
using FrontlineDelta.Game.Missions;

namespace FrontlineDelta.Game.Tests.Missions;

public class MissionClockTests
{
    /// <summary>
    /// Minutes and seconds are both floored: 75.5 gives 1 and 15. Below zero, -0.5 floors to minute
    /// -1, which leaves 59.5 seconds and reads -1:59.
    /// </summary>
    [Theory]
    [InlineData(75.5f, "1:15")]
    [InlineData(59.98f, "0:59")]
    [InlineData(0.98f, "0:00")]
    [InlineData(600f, "10:00")]
    [InlineData(-0.5f, "-1:59")]
    public void Clock_text_shows_floored_minutes_and_two_digit_seconds(float seconds, string expected)
    {
        Assert.Equal(expected, MissionClock.Format(seconds));
    }

    [Fact]
    public void Countdown_from_sixty_reads_zero_fifty_nine_after_the_first_frame()
    {
        using var mission = new MissionFixture([3]);

        Assert.Equal("0:59", mission.Clock.TimerText!.Value);
    }

    [Fact]
    public void Clock_below_one_second_expires_once_with_clip_dialog_and_time_stopped()
    {
        // The extra sixtieth is used up by the fixture's own frame, leaving 0.98, which is below
        // the one-second limit.
        using var mission = new MissionFixture([3], clockSeconds: 0.98f + (1f / 60f));

        Assert.Equal("0:00", mission.Clock.TimerText!.Value);
        Assert.True(mission.Shown("GameOver"));
        Assert.Equal(0f, mission.TimeScale);
        Assert.False(Timer.timeOn);
        Assert.Same(mission.Clips[1], mission.Source.Clip);

        // Silencing the clip first means that a second expiry during the next 30 frames would show
        // as the source playing again.
        mission.Source.Stop();
        mission.Test.Step(30);
        Assert.False(mission.Source.IsPlaying);
    }

    [Fact]
    public void Victory_freezes_the_clock_and_pausing_stops_it()
    {
        using var mission = new MissionFixture([1], clockSeconds: 30f);
        mission.Buttons.Pause();
        var paused = mission.Clock.countdownTime;
        mission.Test.Host.StepSeconds(3f);
        Assert.Equal(paused, mission.Clock.countdownTime);

        mission.Buttons.UnPause();
        mission.Test.Host.StepSeconds(1f);
        mission.Kill();
        var frozen = mission.Clock.TimerText!.Value;
        // 1.5 seconds end before the success dialog stops time at two, so the frozen text is due
        // to the win itself.
        mission.Test.Host.StepSeconds(1.5f);

        Assert.Equal(frozen, mission.Clock.TimerText.Value);
        // 30 seconds less one frame and one second leave about 28.98, floored to 28. The three
        // paused seconds must not count.
        Assert.Equal("0:28", frozen);
    }

    /// <summary>
    /// Starting at 1, the first frame gives about 1.02 and five seconds more give 6.02, read as
    /// 0:06. Starting at 0, the first frame is still below one second and expires at once.
    /// </summary>
    [Theory]
    [InlineData(1f, "0:01", false)]
    [InlineData(0f, "0:00", true)]
    public void Count_up_clock_never_expires_unless_it_starts_below_one_second(float start, string firstText, bool expires)
    {
        using var test = new TestHost(scene =>
        {
            var hud = scene.CreateObject("Hud");
            var dialog = scene.CreateObject("GameOver");
            dialog.SetActive(false);
            hud.Add(new TimerIncrement { TimerText = hud.AddComponent<Engine.UI.Text>(), countdownTime = start, GameoverDia = dialog });
        });
        test.Start();
        test.Step();
        var clock = test.Scene.FindObjectOfType<TimerIncrement>()!;

        Assert.Equal(firstText, clock.TimerText!.Value);
        Assert.Equal(expires, test.Scene.Find("GameOver") is not null);
        if (!expires)
        {
            test.Host.StepSeconds(5f);
            Assert.Equal("0:06", clock.TimerText.Value);
        }
    }
}
