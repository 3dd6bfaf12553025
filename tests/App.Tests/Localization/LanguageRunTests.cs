using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.App.Tests.Localization;

/// <summary>
/// A player's first two starts in each language: chosen at the first-start dialog, the menu and a won level 1 read in
/// it, and the next start opens in it again with no dialog.
/// </summary>
public sealed class LanguageRunTests : IDisposable
{
    private readonly string _folder = AppProcess.NewDataFolder();

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Spanish")]
    public void The_language_chosen_at_first_start_shows_in_play_and_after_a_restart(string name)
    {
        var language = Language.Named(name);
        var tab = TextOf("MainMenu", "Tab Infantry Label", language);
        var won = TextOf("GamePlay", "Success Menu Label", language);
        var first = Script("first.txt", $"""
            until active "Language {name}" 10
            click "Language {name}"
            expect store Language {name}
            expect text "Tab Infantry" "{tab}"
            click "Infantry Level 1"
            until active "Briefing Okay" 20
            click "Briefing Okay"
            autoplay
            until active "Success Dialog" 300
            expect store MS 1
            expect text "Success Menu" "{won}"
            quit
            """);
        var run = AppProcess.Run("--headless", "--script", first, "--data-dir", _folder);
        Assert.True(run.ExitCode == 0, run.Output + run.Error);

        var second = Script("second.txt", $"""
            until active "Tab Infantry" 20
            wait 1
            expect inactive "Language Dialog"
            expect store Language {name}
            expect text "Tab Infantry" "{tab}"
            quit
            """);
        run = AppProcess.Run("--headless", "--script", second, "--data-dir", _folder);
        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.DoesNotContain("can't be used", run.Output + run.Error, StringComparison.Ordinal);
    }

    /// <summary>What the label shows in <paramref name="language"/>: read from the table through the label's own phrase,
    /// so the test follows the tables rather than copying them.</summary>
    private static string TextOf(string scene, string label, Language language)
    {
        using var test = new TestHost(throwOnComponentException: false);
        GameScenes.Register(test.Host);
        test.Start(scene);
        test.Step(2);
        var localized = test.Scene.FindObjectsOfType<LocalizedText>(includeInactive: true).Single(t => t.GameObject.Name == label);
        var text = Localizer.Of(test.Host).TextIn(language, localized.Phrase);
        Assert.False(string.IsNullOrEmpty(text));
        Assert.True(language == Language.English || text != Localizer.Of(test.Host).TextIn(Language.English, localized.Phrase), $"{label} reads the same in {language.Name} as in English");
        return text;
    }

    private string Script(string file, string text)
    {
        var path = Path.Combine(_folder, file);
        File.WriteAllText(path, text);
        return path;
    }
}
