/*
 * Checks the saved options from outside, by running the game and its store commands as separate
 * processes on one data folder. Each test lets a game run end, then reads the values back through
 * Dump, so the assertions see what was persisted, not state in memory.
 */
using System.Text.Json;

namespace FrontlineDelta.App.Tests;

public sealed class OptionsCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so neither test sees options saved by the other.
    /// </summary>
    private readonly string _folder = AppProcess.NewDataFolder();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // The menu saves every option on the way out, so a fresh folder holds all nineteen with their defaults.
    [Fact]
    public void A_menu_run_saves_all_nineteen_options_with_their_defaults()
    {
        var run = AppProcess.Run("--headless", "--scene", "MainMenu", "--frames", "120", "--data-dir", _folder);
        Assert.True(run.ExitCode == 0, run.Error);

        var dump = Dump();
        // The prefix filter keeps keys outside the options from changing the count.
        Assert.Equal(19, dump.EnumerateObject().Count(p => p.Name.StartsWith("GameName.", StringComparison.Ordinal)));
        Assert.Equal(3, dump.GetProperty("GameName.QualityLevel").GetInt32());
        Assert.Equal(40, dump.GetProperty("GameName.ShadowDistance").GetDouble());
        Assert.Equal(1, dump.GetProperty("GameName.Volumen").GetDouble());
    }

    // A distance set from the command line shows in the screen; shadows stay off; quitting saves both.
    [Fact]
    public void A_stored_shadow_distance_shows_in_the_options_and_is_saved_on_quit()
    {
        Assert.Equal(0, AppProcess.Run("store", "reset", "--data-dir", _folder).ExitCode);
        Assert.Equal(0, AppProcess.Run("store", "set", "GameName.ShadowDistance", "75", "--type", "float", "--data-dir", _folder).ExitCode);
        var script = Path.Combine(_folder, "play.txt");
        File.WriteAllText(script, """
            until active "Language English" 10
            click "Language English"
            click "Settings Button"
            expect text "Shadow Distance Text" 75m
            expect text "Shadow Enable Text" DISABLE
            quit
            """);

        var run = AppProcess.Run("--headless", "--script", script, "--data-dir", _folder);
        Assert.True(run.ExitCode == 0, run.Error);

        var dump = Dump();
        Assert.Equal(75, dump.GetProperty("GameName.ShadowDistance").GetDouble());
        // 0 is the stored form of the DISABLE text the script expected.
        Assert.Equal(0, dump.GetProperty("GameName.ShadowEnable").GetInt32());
    }

    /// <summary>
    /// Parses the command's standard output whole, so anything printed there besides one JSON
    /// document throws and fails the test.
    /// </summary>
    private JsonElement Dump() => JsonDocument.Parse(AppProcess.Run("store", "dump", "--data-dir", _folder).Output).RootElement;
}
