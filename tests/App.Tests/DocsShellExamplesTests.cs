using System.Diagnostics;
using System.Text.RegularExpressions;

namespace FrontlineDelta.App.Tests;

/// <summary>
/// The shell examples of the docs and the README as a reader copies them into a fresh folder: the recording in
/// docs/audio-mix.md wrote its ads.json into a folder it never made (and so recorded an ad-covered, silent menu),
/// and docs/scripting.md's window run was stopped by the first-start ad.
/// </summary>
public partial class DocsShellExamplesTests
{
    public static TheoryData<string, int> ShellBlocks()
    {
        var data = new TheoryData<string, int>();
        foreach (var doc in Directory.GetFiles(Path.Combine(RepositoryFiles.Root, "docs"), "*.md").Append(Path.Combine(RepositoryFiles.Root, "README.md")).Order(StringComparer.Ordinal))
        {
            var count = ShellBlock().Matches(File.ReadAllText(doc)).Count;
            for (var i = 0; i < count; i++)
            {
                data.Add(Path.GetRelativePath(RepositoryFiles.Root, doc), i);
            }
        }

        return data;
    }

    // A file written with '>' goes into the current folder or into one the block made first (mkdir -p, mktemp -d).
    [Theory]
    [MemberData(nameof(ShellBlocks))]
    public void A_shell_example_writes_only_into_folders_it_made(string doc, int index)
    {
        var block = ShellBlock().Matches(RepositoryFiles.Read(doc))[index].Groups[1].Value;
        var made = new HashSet<string>(StringComparer.Ordinal) { ".", "/dev" };
        foreach (var line in block.Split('\n').Select(l => l.Split(" #")[0]))
        {
            foreach (Match folder in MadeFolder().Matches(line))
            {
                made.Add(folder.Groups["dir"].Success ? folder.Groups["dir"].Value : $"${folder.Groups["var"].Value}");
            }

            foreach (Match written in Redirect().Matches(line))
            {
                var target = written.Groups[1].Value.Trim('"');
                var folder = target.Contains('/', StringComparison.Ordinal) ? target[..target.LastIndexOf('/')] : ".";
                Assert.True(made.Contains(folder) || folder.StartsWith('/'), $"{doc}, example {index + 1}: '{line.Trim()}' writes into '{folder}', which the example never made");
            }
        }
    }

    // The scripting guide's commands, run as written with the built game in place of 'dotnet run': headless and in a
    // window (on a display of the test's own), each in its fresh folder, playing the opening of the guide's example.
    [DisplayFact]
    public void The_scripting_guides_commands_run_as_written_headless_and_in_a_window()
    {
        var work = AppProcess.NewDataFolder();
        File.WriteAllText(Path.Combine(work, "play.txt"), """
            until active "Language English" 10
            click "Language English"
            until active "Infantry Level 1" 10
            click "Infantry Level 1"
            until active "Briefing Okay" 20
            click "Briefing Okay"
            wait 0.5
            quit
            """);
        var commands = ShellBlock().Matches(RepositoryFiles.Read(Path.Combine("docs", "scripting.md")))[0].Groups[1].Value
            .Replace("dotnet run --project src/App --", $"dotnet \"{Path.Combine(AppContext.BaseDirectory, "FrontlineDelta.dll")}\"", StringComparison.Ordinal);
        Assert.Contains("--headless", commands, StringComparison.Ordinal);

        using var display = PrivateDisplay.Start();
        var start = new ProcessStartInfo("bash") { WorkingDirectory = work, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-euo", "pipefail", "-c", commands })
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["DISPLAY"] = display.Name;
        // The examples' mktemp folders land here, and go with the test run's folders.
        start.Environment["TMPDIR"] = work;
        using var shell = Process.Start(start)!;
        var output = shell.StandardOutput.ReadToEndAsync();
        var error = shell.StandardError.ReadToEndAsync();
        if (!shell.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            shell.Kill(entireProcessTree: true);
        }

        shell.WaitForExit();
        Assert.True(shell.ExitCode == 0, $"exit {shell.ExitCode}\n{output.Result}\n{error.Result}");
        Assert.Equal(2, Directory.GetDirectories(work, "tmp.*").Length);
    }

    [GeneratedRegex(@"```sh\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex ShellBlock();

    [GeneratedRegex(@"mkdir -p (?<dir>[^\s;&|]+)|(?<var>\w+)=\$\(mktemp -d\)")]
    private static partial Regex MadeFolder();

    [GeneratedRegex(@"(?<![0-9&])>\s*(""[^""]+""|[^\s;&|>]+)")]
    private static partial Regex Redirect();
}
