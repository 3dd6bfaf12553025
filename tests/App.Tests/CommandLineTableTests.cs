namespace FrontlineDelta.App.Tests;

/// <summary>Command lines a new user might type, good and bad: each ends in time with its exit code and a clear first line, never a stack trace.</summary>
public class CommandLineTableTests
{
    // Each case was once a crash with a stack trace, a run that never ended, or a mistake accepted in silence.
    [Theory]
    [InlineData("--headless --frames abc", 2, "--frames takes a whole number")]
    [InlineData("--headless --frames 99999999999", 2, "--frames takes a whole number")]
    [InlineData("--headless --frames -1", 2, "--frames takes a whole number")]
    [InlineData("--headless --data-dir EMPTY --frames 1", 2, "--data-dir takes a folder")]
    [InlineData("--headless --scene Nowhere", 2, "there is no scene 'Nowhere'. Scenes: Splash, Tank, Air, MainMenu, GamePlay.")]
    [InlineData("--headless --fullscreen --windowed --frames 1", 2, "--fullscreen and --windowed contradict each other")]
    [InlineData("--headless --screenshot shot.png", 2, "--screenshot needs a window")]
    [InlineData("--headless --bogus", 2, "Unrecognized command or argument '--bogus'.")]
    [InlineData("--headless --exit-after-first-frame", 0, null)]
    [InlineData("--headless --frames 3", 0, null)]
    [InlineData("--headless --seed 7 --frames 3", 0, null)]
    [InlineData("--headless --seed seven --frames 1", 2, "--seed takes a whole number from 0 to 2147483647, as a mission's log line 'Mission seed N' gives it (got 'seven').")]
    [InlineData("--headless --scene MainMenu --autoplay --log-level Debug --frames 30", 0, null)]
    [InlineData("--headless --log-level Loud --frames 1", 2, "Loud")]
    public void Command_line_ends_with_its_exit_code_and_first_line(string commandLine, int exitCode, string? firstLine)
    {
        string[] args = [.. commandLine.Split(' ').Select(a => a == "EMPTY" ? "" : a)];
        if (!commandLine.Contains("--data-dir", StringComparison.Ordinal))
        {
            args = [.. args, "--data-dir", AppProcess.NewDataFolder()];
        }

        var (code, output, error) = AppProcess.Run(args);

        Assert.True(code == exitCode, $"exit {code}\n{output}\n{error}");
        Assert.DoesNotContain("   at ", output + error, StringComparison.Ordinal);
        if (firstLine is not null)
        {
            Assert.Contains(firstLine, error.Split('\n')[0], StringComparison.Ordinal);
            Assert.Contains("--help", error, StringComparison.Ordinal);
        }
    }

    // Headless there is no player to hand a finished script over to: the run must end with the script.
    [Fact]
    public void Headless_script_without_quit_ends_with_the_script()
    {
        var folder = AppProcess.NewDataFolder();
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllText(script, "until active \"Menu Canvas\" 20\nexpect scene MainMenu\n");

        var (code, _, error) = AppProcess.Run("--headless", "--script", script, "--data-dir", folder);

        Assert.True(code == 0, error);
    }

    [Fact]
    public void Help_lists_the_scene_names()
    {
        var (code, output, _) = AppProcess.Run("--help");

        Assert.Equal(0, code);
        Assert.Contains("Splash, Tank, Air, MainMenu, GamePlay", output, StringComparison.Ordinal);
    }

    // With DISPLAY naming a server that is not there, every windowed run used to segfault (exit 139), even a bad option.
    // Without any display the same holds: the probe refuses before raylib is touched, and names --headless.
    [Theory]
    [InlineData(":59987", 4, "':59987' named by DISPLAY does not answer", "--frames", "1")]
    [InlineData(":59987", 2, "Unrecognized command or argument '--bogus'.", "--bogus")]
    [InlineData("", 4, "DISPLAY is not set", "--frames", "1")]
    public void A_display_that_does_not_answer_is_reported_not_crashed_on(string display, int exitCode, string firstLine, params string[] args)
    {
        var (code, output, error) = AppProcess.RunWith(
            new Dictionary<string, string> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "" },
            [.. args, "--data-dir", AppProcess.NewDataFolder()]);

        Assert.True(code == exitCode, $"exit {code}\n{output}\n{error}");
        Assert.Contains(firstLine, error.Split('\n')[0], StringComparison.Ordinal);
        Assert.Contains(exitCode == 4 ? "--headless" : "--help", error, StringComparison.Ordinal);
    }

    // Every windowed start without a sound card printed ~35 "ALSA lib" lines and a raylib warning above the game's one line.
    [DisplayFact]
    public void A_windowed_start_prints_no_sound_library_chatter()
    {
        var (code, output, error) = AppProcess.RunInWindow("--frames", "5", "--data-dir", AppProcess.NewDataFolder());

        Assert.True(code == 0, error);
        Assert.DoesNotContain("ALSA lib", error, StringComparison.Ordinal);
        Assert.DoesNotContain("WARNING: AUDIO", output + error, StringComparison.Ordinal);
    }
}
