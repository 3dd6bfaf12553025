/*
 * Runs the game as a separate process to check that a pause key stored from the command line
 * governs a later headless run. Bindings carry from one process to the next only through the data
 * folder, so each step passes the same --data-dir.
 */
namespace FrontlineDelta.App.Tests;

public sealed class KeyBindingCommandLineTests : IDisposable
{
    /// <summary>
    /// The blank last line makes the constant end in a newline, so script text appended to it
    /// starts on a line of its own.
    /// </summary>
    private const string PlayLevelOne = """
        until active "Language English" 10
        click "Language English"
        click "Infantry Level 1"
        until active "Briefing Okay" 20
        click "Briefing Okay"

        """;

    private readonly string _folder = AppProcess.NewDataFolder();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A binding set from the command line reaches the mission through the menu; Escape then no longer pauses
    // or resumes, and after a reset Escape pauses again.
    [Fact]
    public void A_stored_pause_binding_replaces_escape_until_the_store_is_reset()
    {
        // 32 is the code for Space, the key the script then presses.
        Assert.Equal(0, AppProcess.Run("store", "set", "Key.Pause", "32", "--data-dir", _folder).ExitCode);
        var rebound = Play(PlayLevelOne + """
            press Escape
            expect inactive "Pause Dialog"
            press Space
            expect active "Pause Dialog"
            press Escape
            expect active "Pause Dialog"
            quit
            """);
        Assert.True(rebound.ExitCode == 0, rebound.Error);

        Assert.Equal(0, AppProcess.Run("store", "reset", "--data-dir", _folder).ExitCode);
        var reset = Play(PlayLevelOne + """
            press Escape
            expect active "Pause Dialog"
            quit
            """);
        Assert.True(reset.ExitCode == 0, reset.Error);
    }

    private (int ExitCode, string Output, string Error) Play(string script)
    {
        var path = Path.Combine(_folder, "play.txt");
        File.WriteAllText(path, script);
        return AppProcess.Run("--headless", "--script", path, "--data-dir", _folder);
    }
}
