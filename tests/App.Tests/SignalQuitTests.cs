using System.Diagnostics;
using System.Text.Json;

namespace FrontlineDelta.App.Tests;

public class SignalQuitTests
{
    // A signal ended the game at once: the quality chosen in the open options panel was lost, where the Quit
    // button's quit saves it. Each signal must run that quit, its final save and its exit code.
    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    [InlineData("INT")]
    [InlineData("QUIT")]
    public void A_signal_quits_as_the_quit_button_does(string signal)
    {
        var folder = AppProcess.NewDataFolder();
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllText(script, """
            until active "Language English" 20
            click "Language English"
            click "Settings Button"
            click "Quality Next"
            log ready for the signal
            until log "received: quitting" 3600
            """);
        // Headless time runs as fast as frames do: the script waits for the signal's own line, not for a time that a
        // late signal on a busy machine could outlast.
        var sent = 0;

        var (code, output, error) = AppProcess.RunReacting(
            (line, pid) =>
            {
                if (line.Contains("ready for the signal", StringComparison.Ordinal) && Interlocked.Exchange(ref sent, 1) == 0)
                {
                    using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", signal, pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
                    kill.WaitForExit();
                }
            },
            new Dictionary<string, string>(),
            "--headless", "--script", script, "--data-dir", folder);

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.True(output.Contains($"SIG{signal} received: quitting.", StringComparison.Ordinal), $"{output}\n{error}");
        var dump = JsonDocument.Parse(AppProcess.Run("store", "dump", "--data-dir", folder).Output).RootElement;
        Assert.Equal(4, dump.GetProperty("GameName.QualityLevel").GetInt32());
    }
}
