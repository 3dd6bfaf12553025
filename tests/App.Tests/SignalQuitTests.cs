using System.Diagnostics;
using System.Text;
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
        // Headless time runs as fast as frames do: the script waits for the signal's own line, not for a time that a
        // late signal on a busy machine could outlast.
        File.WriteAllText(script, """
            until active "Language English" 20
            click "Language English"
            click "Settings Button"
            click "Quality Next"
            log ready for the signal
            until log "received: quitting" 3600
            """);

        var (code, output, error) = RunSignalled(signal, "--headless", "--script", script, "--data-dir", folder);

        Assert.True(code == 0, $"exit {code}\n{output}\n{error}");
        Assert.True(output.Contains($"SIG{signal} received: quitting.", StringComparison.Ordinal), $"{output}\n{error}");
        var dump = JsonDocument.Parse(AppProcess.Run("store", "dump", "--data-dir", folder).Output).RootElement;
        Assert.Equal(4, dump.GetProperty("GameName.QualityLevel").GetInt32());
    }

    /// <summary>
    /// Runs the game and sends it the signal once the script says it is ready. A program started in the background
    /// (as a test run often is) ignores INT and QUIT, and so would the game, as shells intend: it starts with them reset.
    /// </summary>
    private static (int ExitCode, string Output, string Error) RunSignalled(string signal, params string[] args)
    {
        var start = new ProcessStartInfo("env") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in (string[])["--default-signal=INT,QUIT", "dotnet", Path.Combine(AppContext.BaseDirectory, "FrontlineDelta.dll"), .. args])
        {
            start.ArgumentList.Add(arg);
        }

        using var process = new Process { StartInfo = start };
        var output = new StringBuilder();
        var sent = 0;
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line)
            {
                return;
            }

            lock (output)
            {
                output.AppendLine(line);
            }

            if (line.Contains("ready for the signal", StringComparison.Ordinal) && Interlocked.Exchange(ref sent, 1) == 0)
            {
                using var kill = Process.Start(new ProcessStartInfo("kill", ["-s", signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]) { UseShellExecute = false })!;
                kill.WaitForExit();
            }
        };
        process.Start();
        process.BeginOutputReadLine();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit: {string.Join(' ', args)}");
        }

        process.WaitForExit();
        lock (output)
        {
            return (process.ExitCode, output.ToString(), error.Result);
        }
    }
}
