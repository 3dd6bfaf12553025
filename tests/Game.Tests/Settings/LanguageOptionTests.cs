using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Tests.Settings;

/// <summary>The options' language row, played through its arrows: the choice is saved and every label turns at once.</summary>
public class LanguageOptionTests
{
    private const string Row = OptionsWindows.Language;

    [Fact]
    public void The_arrows_save_the_choice_and_turn_every_window_at_once()
    {
        using var menu = OpenOn("Screen");
        Assert.Equal("ENGLISH", menu.Label($"{Row} Text"));

        menu.Game.Click($"{Row} Next");

        Assert.Equal("German", menu.Store.GetString(Localizer.SettingKey));
        Assert.Equal(Language.German, Localizer.Of(menu.Game.Host).Language);
        Assert.Equal("DEUTSCH", menu.Label($"{Row} Text"));
        Assert.Equal("Sprache", menu.Label($"{Row} Caption"));
        Assert.Equal("BILDSCHIRM", menu.Label(OptionsScreen.Title));
        Assert.Equal("GRAFIK", menu.Label($"{OptionsScreen.Tab("Graphics")} Label"));
        // Windows not shown, the key rows and the numbers in them turned too.
        Assert.Equal("HOCH", menu.Label("Quality Text"));
        Assert.Equal("1,00", menu.Label("Lod Bias Text"));
        Assert.Equal("40 m", menu.Label("Shadow Distance Text"));
        Assert.Equal("Springen", RowLabel(menu, "Jump", "Key Row Function"));
        Assert.Equal("Leertaste", RowLabel(menu, "Jump", "Key Row Key"));

        menu.Game.Click($"{Row} Next");
        Assert.Equal("Spanish", menu.Store.GetString(Localizer.SettingKey));
        Assert.Equal("ESPAÑOL", menu.Label($"{Row} Text"));
        Assert.Equal("PANTALLA", menu.Label(OptionsScreen.Title));

        // Past the last language the arrows wrap, both ways.
        menu.Game.Click($"{Row} Next");
        Assert.Equal("English", menu.Store.GetString(Localizer.SettingKey));
        Assert.Equal("SCREEN", menu.Label(OptionsScreen.Title));
        Assert.Equal("1.00", menu.Label("Lod Bias Text"));
        menu.Game.Click($"{Row} Previous");
        Assert.Equal("Spanish", menu.Store.GetString(Localizer.SettingKey));
        Assert.Equal("Saltar", RowLabel(menu, "Jump", "Key Row Function"));
    }

    // A language chosen before (at first start, or last time) is the one the row starts on.
    [Fact]
    public void The_row_starts_on_the_saved_language()
    {
        using var menu = OpenOn("Screen", Language.Spanish);
        Assert.Equal("ESPAÑOL", menu.Label($"{Row} Text"));
        Assert.Equal("Idioma", menu.Label($"{Row} Caption"));

        menu.Game.Click($"{Row} Previous");

        Assert.Equal("German", menu.Store.GetString(Localizer.SettingKey));
        Assert.Equal("STEUERUNG", menu.Label($"{OptionsScreen.Tab("Controls")} Label"));
    }

    // Every label turned live reads as it does on a screen built in that language: none is left in the old one.
    [Theory]
    [InlineData("German", 1)]
    [InlineData("Spanish", 2)]
    public void A_live_change_reads_the_same_as_a_start_in_the_language(string language, int steps)
    {
        Dictionary<string, string> built;
        using (var started = OpenOn("Screen", Language.Named(language)))
        {
            built = Labels(started);
        }

        using var switched = OpenOn("Screen");
        for (var i = 0; i < steps; i++)
        {
            switched.Game.Click($"{Row} Next");
        }

        var live = Labels(switched);
        Assert.Equal(built.Count, live.Count);
        Assert.Empty(built.Where(b => live[b.Key] != b.Value).Select(b => $"{b.Key}: \"{live[b.Key]}\", built \"{b.Value}\""));
    }

    // The prompt is open while the player goes to the language row (a click on a control never binds the mouse).
    [Fact]
    public void An_open_key_prompt_turns_with_the_language()
    {
        using var menu = OpenOn("Controls");
        menu.Game.Click("Jump");
        Assert.Equal("PRESS A KEY FOR REPLACE <b>JUMP</b>", menu.Label(KeyBindingWindow.PromptText));

        menu.Game.Click(OptionsScreen.Tab("Screen"));
        menu.Game.Host.StepSeconds(0.5f);
        menu.Game.Click($"{Row} Next");

        Assert.Equal("DRÜCKE EINE NEUE TASTE FÜR <b>SPRINGEN</b>", menu.Label(KeyBindingWindow.PromptText));
        Assert.Equal(KeyCode.Space, bl_Input.Instance!.GetKeyCode("Jump"));
    }

    /// <summary>The menu in <paramref name="language"/> (English if none saved), its options open on <paramref name="window"/>.</summary>
    private static OptionsFixture OpenOn(string window, Language? language = null)
    {
        var menu = new OptionsFixture(s =>
        {
            if (language is not null)
            {
                s.SetString(Localizer.SettingKey, language.Name);
            }
        });
        menu.Game.Host.MakeCurrent();
        menu.Game.Click("Settings Button");
        menu.Game.Host.StepSeconds(0.5f);
        // Each window once, so every window's rows are built (the key rows come with their window's first showing).
        foreach (var shown in OptionsScreen.Windows.Skip(1).Append(window))
        {
            if (menu.Game.Find(shown) is null)
            {
                menu.Game.Click(OptionsScreen.Tab(shown));
                menu.Game.Host.StepSeconds(0.5f);
            }
        }

        return menu;
    }

    private static string RowLabel(OptionsFixture menu, string function, string label) =>
        menu.Game.FindAny(function).Transform.Find(label)!.GameObject.GetComponent<Text>()!.Value;

    /// <summary>Every label of the options screen, shown or not, by its object path.</summary>
    private static Dictionary<string, string> Labels(OptionsFixture menu)
    {
        var canvas = menu.Game.FindAny(OptionsScreen.Canvas);
        return canvas.GetComponentsInChildren<Text>(includeInactive: true)
            .GroupBy(t => ObjectPath.Of(t.GameObject))
            .ToDictionary(g => g.Key, g => string.Join(" | ", g.Select(t => t.Value)));
    }
}
