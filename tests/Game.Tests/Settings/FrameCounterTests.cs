using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Tests.Settings;

public class FrameCounterTests
{
    // The reading is upper-cased, with each language's decimal separator and never the machine's; a smoothed time of 0
    // (time stopped) has no rate to show.
    [Theory]
    [InlineData("English", 1f / 60f, "16.7 MS (60 FPS)")]
    [InlineData("English", 1f / 600f, "1.7 MS (600 FPS)")]
    [InlineData("English", 0.25f, "250.0 MS (4 FPS)")]
    [InlineData("English", 0f, "0.0 MS (--- FPS)")]
    [InlineData("English", 1e-7f, "0.0 MS (--- FPS)")]
    [InlineData("German", 1f / 60f, "16,7 MS (60 FPS)")]
    [InlineData("Spanish", 0.25f, "250,0 MS (4 FPS)")]
    [InlineData("German", 0f, "0,0 MS (--- FPS)")]
    public void The_reading_is_formatted_as_the_counter_shows_it(string language, float seconds, string expected)
    {
        using var test = new TestHost();
        var localizer = Localizer.Of(test.Host);
        localizer.Use(Language.Named(language));

        Assert.Equal(expected, localizer.Text(bl_FramesPerSecondsPro.Reading(seconds)));
    }

    // The first frame shows a tenth of its duration; the reading then settles on the real frame time.
    [Fact]
    public void The_first_frame_reads_a_tenth_and_the_counter_settles_at_sixty()
    {
        using var counter = CounterHost(out var text);

        counter.Step();
        Assert.Equal("1.7 MS (600 FPS)", text.Value);

        counter.Step(300);
        Assert.Equal("16.7 MS (60 FPS)", text.Value);
    }

    [Fact]
    public void At_time_scale_zero_the_rate_reads_dashes()
    {
        using var counter = CounterHost(out var text);
        counter.Host.Time.TimeScale = 0f;

        counter.Step(5);

        Assert.Equal("0.0 MS (--- FPS)", text.Value);
    }

    private static TestHost CounterHost(out Text text)
    {
        Text? made = null;
        var test = new TestHost(scene =>
        {
            var obj = scene.CreateObject("Counter");
            made = obj.AddComponent<Text>();
            obj.Add(new bl_FramesPerSecondsPro { FPSText = made });
        });
        test.Start();
        text = made!;
        return test;
    }
}
