using System.Text.RegularExpressions;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.Game.Tests.Flow;

/// <summary>
/// Every button that docs/scenes.md names must lie inside the window, whatever its shape: at 900x700 (and on 4:3 or
/// 5:4 screens) the menu's title and bottom bar used to be cut off at both sides. Buttons of closed dialogs and
/// panels count too: they are placed the same way whether shown or not.
/// </summary>
public partial class ScreenFitTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        (int, int)[] sizes = [(800, 600), (900, 700), (1024, 768), (1280, 1024), (1280, 720), (2560, 1080), (3840, 2160), (800, 1000)];
        foreach (var scene in GameScenes.Names)
        {
            foreach (var (width, height) in sizes)
            {
                data.Add(scene, width, height);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_named_button_lies_inside_the_window(string sceneName, int width, int height)
    {
        using var test = new TestHost();
        GameScenes.Register(test.Host);
        test.Start(sceneName);
        test.Step(2);
        var ui = UiSystem.Of(test.Host);
        ui.SetScreenSize(width, height);
        test.Step();
        var named = NamedInDocs();

        var checkedButtons = 0;
        var outside = new List<string>();
        foreach (var button in test.Scene.FindObjectsOfType<Selectable>(includeInactive: true))
        {
            if (!named.IsMatch(button.GameObject.Name) || button.GetComponent<RectTransform>() is not { } element)
            {
                continue;
            }

            checkedButtons++;
            var rect = element.ScreenRect;
            if (rect.X < -0.5f || rect.Y < -0.5f || rect.XMax > width + 0.5f || rect.YMax > height + 0.5f)
            {
                outside.Add($"{button.GameObject.Name} at {rect}");
            }
        }

        Assert.True(checkedButtons > 0 || sceneName == "Splash", "no named button was found to check");
        Assert.True(outside.Count == 0, $"{sceneName} at {width}x{height}: outside the window: {string.Join("; ", outside)}");
    }

    /// <summary>Every name in backticks in docs/scenes.md, with "N" standing for any number.</summary>
    private static Regex NamedInDocs()
    {
        var doc = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "scenes.md"));
        var names = BacktickedName().Matches(doc).Select(m => m.Groups[1].Value).Distinct()
            .Select(name => Regex.Escape(name).Replace("\\ N", "\\ \\d+", StringComparison.Ordinal).Replace("N\\ ", "\\d+\\ ", StringComparison.Ordinal));
        return new Regex($"^(?:{string.Join("|", names)})$");
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "FrontlineDelta.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The tests do not run inside the repository.");
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex BacktickedName();
}
