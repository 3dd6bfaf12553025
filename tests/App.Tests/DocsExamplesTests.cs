using System.Text.RegularExpressions;

namespace FrontlineDelta.App.Tests;

/// <summary>
/// The examples the docs and the README show, run as written: a renamed object, option or command breaks the build,
/// not the reader. The docs' example scripts ("text" blocks) run headless in a fresh data folder, as docs/scripting.md
/// tells the reader to run them.
/// </summary>
public partial class DocsExamplesTests
{
    public static TheoryData<string, int> ExampleScripts()
    {
        var data = new TheoryData<string, int>();
        foreach (var doc in Directory.GetFiles(Path.Combine(RepositoryFiles.Root, "docs"), "*.md").Order(StringComparer.Ordinal))
        {
            var count = ScriptBlock().Matches(File.ReadAllText(doc)).Count;
            for (var i = 0; i < count; i++)
            {
                data.Add(Path.GetFileName(doc), i);
            }
        }

        return data;
    }

    // The example in docs/scripting.md used wrong names and missed the language dialog and the briefing.
    [Theory]
    [MemberData(nameof(ExampleScripts))]
    public void Example_script_in_the_docs_plays_as_written(string doc, int index)
    {
        var script = ScriptBlock().Matches(RepositoryFiles.Read(Path.Combine("docs", doc)))[index].Groups[1].Value;
        var folder = AppProcess.NewDataFolder();
        var path = Path.Combine(folder, "example.txt");
        File.WriteAllText(path, script);

        var (code, output, error) = AppProcess.Run("--headless", "--script", path, "--data-dir", folder);

        Assert.True(code == 0, $"{doc} example {index + 1} exited {code}\n{error}\n{output}");
    }

    public static TheoryData<string> ReadmeOptionRows()
    {
        var data = new TheoryData<string>();
        foreach (var row in OptionRow().Matches(RepositoryFiles.Read("README.md")).Select(m => m.Groups[1].Value))
        {
            foreach (var option in OptionInRow().Matches(row).Select(m => m.Groups[1].Value))
            {
                data.Add(option);
            }
        }

        return data;
    }

    // Each option the README's table shows, with its placeholders filled in, must be accepted and run to its end.
    [Theory]
    [MemberData(nameof(ReadmeOptionRows))]
    public void Option_in_the_readme_table_runs(string option)
    {
        var folder = AppProcess.NewDataFolder();
        var script = Path.Combine(folder, "quit.txt");
        File.WriteAllText(script, "quit\n");
        var args = option.Split(' ').Select(word => word switch
        {
            "DIR" => folder,
            "N" => "3",
            "LEVEL" => "Debug",
            "WxH" => "1280x720",
            "NAME" => "MainMenu",
            "SECONDS" => "0.2",
            "FILE" when option.StartsWith("--script", StringComparison.Ordinal) => script,
            "FILE" => Path.Combine(folder, "shot.png"),
            _ => word,
        }).ToList();

        var needsWindow = option.StartsWith("--screenshot", StringComparison.Ordinal);
        if (needsWindow && !PrivateDisplay.IsAvailable)
        {
            // Without a display the option is refused clearly; that is what a reader would see too.
            args.Add("--headless");
        }
        else if (!needsWindow)
        {
            args.Add("--headless");
        }

        if (!args.Contains("--frames") && !needsWindow)
        {
            args.AddRange(["--frames", "3"]);
        }

        if (!args.Contains("--data-dir"))
        {
            args.AddRange(["--data-dir", folder]);
        }

        var (code, _, error) = needsWindow && PrivateDisplay.IsAvailable ? AppProcess.RunInWindow([.. args]) : AppProcess.Run([.. args]);

        var expected = needsWindow && !PrivateDisplay.IsAvailable ? 2 : 0;
        Assert.True(code == expected, $"{string.Join(' ', args)} exited {code}\n{error}");
    }

    public static TheoryData<string> ReadmeStoreCommands()
    {
        var data = new TheoryData<string>();
        foreach (Match line in StoreLine().Matches(RepositoryFiles.Read("README.md")))
        {
            data.Add(line.Groups[1].Value.Trim());
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ReadmeStoreCommands))]
    public void Store_command_in_the_readme_runs(string command)
    {
        var (code, _, error) = AppProcess.Run([.. command.Split(' ', StringSplitOptions.RemoveEmptyEntries), "--data-dir", AppProcess.NewDataFolder()]);

        Assert.True(code == 0, $"{command} exited {code}\n{error}");
    }

    [Fact]
    public void The_docs_and_the_readme_have_examples_to_check()
    {
        Assert.NotEmpty(ExampleScripts());
        Assert.True(ReadmeOptionRows().Count >= 10);
        Assert.Equal(3, ReadmeStoreCommands().Count);
    }

    [GeneratedRegex(@"```text\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex ScriptBlock();

    [GeneratedRegex(@"^\| (`--.*?) \|", RegexOptions.Multiline)]
    private static partial Regex OptionRow();

    [GeneratedRegex(@"`(--[^`]*)`")]
    private static partial Regex OptionInRow();

    [GeneratedRegex(@"^dotnet run --project src/App -- (store [^#\n]*)", RegexOptions.Multiline)]
    private static partial Regex StoreLine();
}
