using System.Text.Json;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Storage;

namespace FrontlineDelta.App.Tests;

public class CommandLineTests
{
    [Fact]
    public void Headless_run_of_sixty_frames_exits_cleanly_and_leaves_a_log()
    {
        var folder = AppProcess.NewDataFolder();

        var (exitCode, _, error) = AppProcess.Run("--headless", "--frames", "60", "--data-dir", folder);

        // Asserting a condition instead of comparing codes lets the game's error text become the
        // failure message.
        Assert.True(exitCode == 0, error);
        Assert.True(File.Exists(Path.Combine(folder, "game.log")));
    }

    [Fact]
    public void Store_dump_on_a_fresh_folder_prints_an_empty_object()
    {
        var (exitCode, output, _) = AppProcess.Run("store", "dump", "--data-dir", AppProcess.NewDataFolder());

        Assert.Equal(0, exitCode);
        // The folder already holds the ads.json that NewDataFolder writes, so this also shows that
        // file does not count as stored values.
        Assert.Equal("{}", output.Trim());
    }

    // Values must come back with their types: ints and floats as JSON numbers, text as strings.
    [Fact]
    public void Store_set_then_dump_shows_typed_values_and_bad_values_are_refused()
    {
        var folder = AppProcess.NewDataFolder();
        Assert.Equal(0, AppProcess.Run("store", "set", "MS", "3", "--data-dir", folder).ExitCode);
        Assert.Equal(0, AppProcess.Run("store", "set", "GameName.Volume", "0.75", "--type", "float", "--data-dir", folder).ExitCode);
        // The quotes inside the value check that the dump escapes them: unescaped, they would make
        // the JSON parse below throw.
        Assert.Equal(0, AppProcess.Run("store", "set", "Name", "Delta \"one\"", "--type", "string", "--data-dir", folder).ExitCode);
        // With no --type a whole number is expected, as for MS above, so "lots" is refused with
        // exit code 2.
        var refused = AppProcess.Run("store", "set", "C", "lots", "--data-dir", folder);

        var dump = JsonDocument.Parse(AppProcess.Run("store", "dump", "--data-dir", folder).Output).RootElement;

        Assert.Equal(2, refused.ExitCode);
        Assert.Equal(3, dump.GetProperty("MS").GetInt32());
        Assert.Equal(0.75, dump.GetProperty("GameName.Volume").GetDouble());
        Assert.Equal("Delta \"one\"", dump.GetProperty("Name").GetString());
        // A refused set must leave no key behind, not even one with a default value.
        Assert.False(dump.TryGetProperty("C", out _));

        Assert.Equal(0, AppProcess.Run("store", "reset", "--data-dir", folder).ExitCode);
        Assert.Equal("{}", AppProcess.Run("store", "dump", "--data-dir", folder).Output.Trim());
    }

    /// <summary>
    /// "12x5" has the right shape and is still refused, so the size itself is checked too.
    /// </summary>
    [Theory]
    [InlineData("--resolution", "12x5")]
    [InlineData("--resolution", "wide")]
    [InlineData("--frames", "-1")]
    public void Malformed_options_are_refused_with_a_message(string option, string value)
    {
        var (exitCode, _, error) = AppProcess.Run("--headless", option, value, "--data-dir", AppProcess.NewDataFolder());

        Assert.NotEqual(0, exitCode);
        Assert.Contains(option, error, StringComparison.Ordinal);
    }

    // Two copies writing one data folder would lose progress; the second must refuse and say why.
    [Theory]
    [InlineData("--headless", "--frames", "1")]
    [InlineData("store", "set", "MS", "1")]
    public void Second_copy_on_a_data_folder_in_use_refuses_clearly(params string[] args)
    {
        var folder = AppProcess.NewDataFolder();
        // The test process holds the store open until the method returns, so the child meets a
        // folder owned by another live process.
        using var owner = KeyValueStore.Open(folder, Log.Silent());

        var (exitCode, _, error) = AppProcess.Run([.. args, "--data-dir", folder]);

        Assert.Equal(3, exitCode);
        Assert.Contains("another copy of the game", error, StringComparison.OrdinalIgnoreCase);
    }

    // A script run is a check: its failing line must surface as a non-zero exit with the line printed.
    [Theory]
    [InlineData("wait 0.5\nexpect scene Splash\nuntil active \"Menu Canvas\" 10\nexpect scene MainMenu\nquit", 0, null)]
    [InlineData("expect active Nothing", 1, "Script failed at line 1: expect active Nothing")]
    [InlineData("fly away", 2, "line 1: fly away: unknown command 'fly'.")]
    public void Scripted_run_exits_with_the_scripts_verdict(string script, int expectedExit, string? expectedError)
    {
        var folder = AppProcess.NewDataFolder();
        var path = Path.Combine(folder, "play.txt");
        File.WriteAllText(path, script);

        var (exitCode, _, error) = AppProcess.Run("--headless", "--script", path, "--data-dir", folder);

        Assert.Equal(expectedExit, exitCode);
        // A null expectation marks the passing script, whose error output is not checked; a failed
        // expectation exits 1, an unknown command 2.
        if (expectedError is not null)
        {
            Assert.Contains(expectedError, error, StringComparison.Ordinal);
        }
    }

    // A data folder that cannot be written must stop the game with a message, not crash it or play on without saving.
    // A file named as the folder is a mistake in the command line, told before anything is opened.
    [Theory]
    [InlineData("--headless", "--frames", "1")]
    [InlineData("store", "dump")]
    public void Unusable_data_folder_is_refused_with_a_clear_message(params string[] args)
    {
        var notAFolder = Path.Combine(AppProcess.NewDataFolder(), "occupied");
        File.WriteAllText(notAFolder, "a file where the folder should be");

        var (exitCode, _, error) = AppProcess.Run([.. args, "--data-dir", notAFolder]);

        Assert.Equal(2, exitCode);
        Assert.Contains("can't be used", error, StringComparison.Ordinal);
    }
}
