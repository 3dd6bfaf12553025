/*
 * Checks that hints shown to the player name the keys as they are bound now, in the current
 * language. The first class rebinds keys in the menu, enters a mission and reads its briefing, and
 * also fills a template with the default bindings. The second writes its own language tables to a
 * temporary folder and checks that a label already on screen follows a change of language. Both
 * make their host current before using the static bl_Input.Instance.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using FrontlineDelta.Engine.Assets;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Game.Tests.Support;

namespace FrontlineDelta.Game.Tests.Settings;

// The briefing said "ESC pause" and "SPACE jump" after those keys had been moved in the key window.
public class KeyHintsTests
{
    [Fact]
    public void The_briefing_names_the_keys_as_bound_with_a_persons_names()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt("LAN", 0));
        game.Host.MakeCurrent();
        // The result is asserted because a refused key would leave the old binding and make the
        // briefing fail for an unclear reason.
        Assert.True(bl_Input.Instance!.SetKey("Pause", KeyCode.P));
        Assert.True(bl_Input.Instance!.SetKey("Jump", KeyCode.J));
        Assert.True(bl_Input.Instance!.SetKey("Up", KeyCode.UpArrow));

        game.Click("Infantry Level 1");
        game.StepUntilScene(SceneNames.Infantry);
        game.Test.Step(2);

        var briefing = game.FindAny("Briefing Text").GetComponent<Text>()!.Value;
        Assert.Contains("P pause", briefing, StringComparison.Ordinal);
        Assert.Contains("J jump", briefing, StringComparison.Ordinal);
        Assert.Contains("LEFT MOUSE fire", briefing, StringComparison.Ordinal);
        Assert.Contains("LEFT SHIFT run", briefing, StringComparison.Ordinal);
        // One moved direction is enough to change the whole movement hint: the four names are then
        // joined by slashes, where the defaults read "WASD".
        Assert.Contains("UP/A/S/D move", briefing, StringComparison.Ordinal);
        // This also rules out "ESCAPE", which contains the same letters.
        Assert.DoesNotContain("ESC", briefing, StringComparison.Ordinal);
        // A brace left in the text would mean a placeholder that was not filled.
        Assert.DoesNotContain("{", briefing, StringComparison.Ordinal);
    }

    [Fact]
    public void Default_bindings_read_as_before()
    {
        using var game = new GameFixture(SceneNames.MainMenu, t => t.Host.Store.SetInt("LAN", 0));
        game.Host.MakeCurrent();

        Assert.Equal("WASD move, SPACE jump, ESCAPE pause, RIGHT MOUSE aim", KeyHints.Fill("{Move} move, {Jump} jump, {Pause} pause, {Aim} aim"));
    }
}

// A briefing in German said "SPACE springen": the keys' names must follow the language as the sentence does.
public sealed class KeyHintPhraseTests : IDisposable
{
    /// <summary>
    /// Each test instance gets a folder of its own, which Dispose removes with the tables in it.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("hints-").FullName;

    public KeyHintPhraseTests()
    {
        Table("en", "{0} jump, {1} pause, {2} move");
        Table("de", "{0} springen, {1} Pause, {2} laufen");
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_hints_name_the_bound_keys_in_the_language_and_turn_with_it()
    {
        Text? label = null;
        using var test = new TestHost(scene =>
        {
            var obj = scene.CreateObject("Hints");
            label = obj.AddComponent<Text>();
            // The arguments fill the placeholders by position: {0} is Jump, {1} is Pause and {2}
            // is the movement group.
            obj.Add(new KeyHints { Label = label, Hints = Phrase.T("test.hints", "Jump", "Pause", KeyHints.Move) });
        }, new HostOptions { LanguageFolder = _folder });
        // The input asset is registered by hand on this bare host, before bl_Input.Instance is
        // first used.
        InputManagerAsset.Register(ResourceCatalog.Of(test.Host));
        test.Host.MakeCurrent();
        bl_Input.Instance!.SetKey("Up", KeyCode.UpArrow);

        test.Start();
        test.Step();
        Assert.Equal("SPACE jump, ESCAPE pause, UP/A/S/D move", label!.Value);

        Localizer.Of(test.Host).Use(Language.German);

        // No frame is stepped after the language change, so the label must be rewritten during the
        // call to Use itself.
        Assert.Equal("LEERTASTE springen, ESC Pause, PFEIL HOCH/A/S/D laufen", label.Value);
    }

    /// <summary>
    /// Copies the real table for the language and adds one text, so the key names come from the
    /// game's own translations and just the sentence is the test's.
    /// </summary>
    private void Table(string code, string hints)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "lang", $"{code}.json"));
        // JsonNode.Parse rejects comments and trailing commas by default; these options let a
        // table contain them.
        var table = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!;
        table["texts"]!["test.hints"] = hints;
        File.WriteAllText(Path.Combine(_folder, $"{code}.json"), table.ToJsonString());
    }
}
