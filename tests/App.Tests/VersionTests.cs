/*
 * Checks the version the built program shows against the Version element in Directory.Build.props.
 * BuildVersion reads that element once as the expected value, and the tests compare it with the
 * --version output, the first line of game.log and the title of a real window.
 */
using System.Text.RegularExpressions;

namespace FrontlineDelta.App.Tests;

// The version a player quotes in a bug report must be the one the build stamped, wherever they read it.
public partial class VersionTests
{
    private static string BuildVersion { get; } = VersionElement().Match(RepositoryFiles.Read("Directory.Build.props")).Groups[1].Value;

    [Fact]
    public void The_version_option_prints_the_builds_version()
    {
        var (exitCode, output, error) = AppProcess.Run("--version");

        Assert.True(exitCode == 0, error);
        // A pattern that finds nothing leaves BuildVersion empty without an error, so its form is
        // checked before it is compared.
        Assert.Matches(@"^\d+\.\d+\.\d+$", BuildVersion);
        Assert.Equal(BuildVersion, output.Trim());
    }

    [Fact]
    public void The_logs_first_line_names_the_version()
    {
        var folder = AppProcess.NewDataFolder();

        var (exitCode, _, error) = AppProcess.Run("--headless", "--frames", "1", "--data-dir", folder);

        Assert.True(exitCode == 0, error);
        var first = File.ReadLines(Path.Combine(folder, "game.log")).First();
        Assert.Contains($"Frontline Delta {BuildVersion} starting", first, StringComparison.Ordinal);
    }

    [DisplayFact(NeedsXdotool = true)]
    public void The_window_title_names_the_version()
    {
        using var display = PrivateDisplay.Start(1024, 768);
        var folder = AppProcess.NewDataFolder();
        // Stays null if the awaited log line never comes, and the final comparison then fails.
        string? title = null;

        // The title can only be read while the window exists, so it is fetched from the line
        // callback during the run and asserted after exit.
        var (exitCode, output, error) = AppProcess.RunReacting(
            (line, pid) =>
            {
                // Logged once the window is shown, with its title set.
                if (line.Contains("open, renderer", StringComparison.Ordinal))
                {
                    title = WindowName(display, pid);
                }
            },
            new Dictionary<string, string> { ["DISPLAY"] = display.Name },
            "--screenshot", Path.Combine(folder, "shot.png"), "--at", "1", "--data-dir", folder);

        Assert.True(exitCode == 0, $"{output}\n{error}");
        Assert.Equal($"Frontline Delta {BuildVersion}", title);
    }

    private static string WindowName(PrivateDisplay display, int pid)
    {
        // With --sync xdotool waits for a matching window to appear. It prints one id per line and
        // the first is used; no id gives an empty title, which fails the caller's comparison.
        var window = XdotoolRun.Output(display, "search", "--sync", "--onlyvisible", "--pid", $"{pid}").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return window is null ? string.Empty : XdotoolRun.Output(display, "getwindowname", window).Trim();
    }

    [GeneratedRegex(@"<Version>([^<]+)</Version>")]
    private static partial Regex VersionElement();
}
