using System.Text.RegularExpressions;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Missions;
using FrontlineDelta.Game.Tests.Support;
using FrontlineDelta.Kits.Tank;

namespace FrontlineDelta.Game.Tests.Missions.Shared;

/// <summary>The missions' texts in the chosen language: dialogs, readouts set in play, and a change of language at once.</summary>
public class MissionLanguageTests
{
    public static TheoryData<string, string, string> Dialogs => new()
    {
        // Scene, its failure dialog's title in German and in Spanish.
        { SceneNames.Infantry, "MISSION GESCHEITERT", "MISIÓN FALLIDA" },
        { SceneNames.Tank, "PANZER ZERSTÖRT", "TANQUE DESTRUIDO" },
        { SceneNames.Air, "ABGESCHOSSEN", "DERRIBADO" },
    };

    // Played as a German player: pause, the quit question, a win paying its reward in German words and numbers; then
    // the language changed to Spanish with the dialogs open rewrites them at once, the reward line with them.
    [Theory]
    [MemberData(nameof(Dialogs))]
    public void Mission_dialogs_read_in_the_chosen_language_and_follow_a_change_at_once(string scene, string germanFailed, string spanishFailed)
    {
        using var game = Started(scene, Language.German);

        MissionPlay.Tap(game, KeyCode.Escape);
        Assert.Equal("PAUSE", TextOf(game, "Pause Dialog Title"));
        Assert.Equal("WEITER", TextOf(game, "Resume Label"));
        game.Click("Pause Quit");
        Assert.Equal("SPIEL BEENDEN?", TextOf(game, "Quit Dialog Title"));
        Assert.Equal("Dein Fortschritt ist gespeichert.", TextOf(game, "Quit Dialog Message"));
        game.Click("Quit No");
        game.Click("Resume");

        MissionPlay.WinNow(game);
        Assert.True(game.Test.StepUntil(() => game.Find("Success Dialog") is not null, 3f));
        Assert.Equal("SIEG", TextOf(game, "Success Dialog Title"));
        Assert.EndsWith($"\n+{ProgressKeys.WinReward} MÜNZEN", TextOf(game, "Success Dialog Message"), StringComparison.Ordinal);
        Assert.Equal("MISSION ERFÜLLT", TextOf(game, "Mission Complete Text"));
        Assert.Equal(germanFailed, TextOf(game, "Failed Dialog Title"));

        Localizer.Of(game.Host).Use(Language.Spanish);

        Assert.Equal("VICTORIA", TextOf(game, "Success Dialog Title"));
        Assert.EndsWith($"\n+{ProgressKeys.WinReward} MONEDAS", TextOf(game, "Success Dialog Message"), StringComparison.Ordinal);
        Assert.Equal("SIGUIENTE MISIÓN", TextOf(game, "Next Label"));
        Assert.Equal(spanishFailed, TextOf(game, "Failed Dialog Title"));
        Assert.Equal("PAUSA", TextOf(game, "Pause Dialog Title"));
    }

    public static TheoryData<string, string, string, string> ShownInPlay => new()
    {
        // Scene, language, label, its text once play has run a moment (a trailing "#" stands for any number).
        { SceneNames.Air, "German", "Speed", "TEMPO #" },
        { SceneNames.Air, "Spanish", "Speed", "VELOCIDAD #" },
        { SceneNames.Air, "German", "Missiles", "RAKETE BEREIT" },
        { SceneNames.Air, "English", "Missiles", "MISSILE READY" },
        { SceneNames.Tank, "German", "Reload Caption", "KANONE GELADEN" },
        { SceneNames.Tank, "Spanish", "Reload Caption", "CAÑÓN CARGADO" },
        { SceneNames.Tank, "English", "Reload Caption", "GUN LOADED" },
        { SceneNames.Infantry, "German", "Kill Notice", "FEIND AUSGESCHALTET" },
        { SceneNames.Infantry, "Spanish", "Mission Start Text", "COMIENZA LA MISIÓN" },
        { SceneNames.Infantry, "English", "Mission Start Text", "MISSION START" },
    };

    // Readouts written while the mission runs (not only when it is built) are in the chosen language too.
    [Theory]
    [MemberData(nameof(ShownInPlay))]
    public void Readouts_written_in_play_are_in_the_chosen_language(string scene, string language, string label, string expected)
    {
        using var game = Started(scene, Language.Named(language));
        game.Test.StepGameSeconds(1f);

        var shown = TextOf(game, label);
        if (expected.EndsWith('#'))
        {
            Assert.Matches($"^{Regex.Escape(expected[..^1])}[0-9]+$", shown);
        }
        else
        {
            Assert.Equal(expected, shown);
        }
    }

    // The first level's briefing: the chosen language's sentences with the bound keys in their places, written again
    // in the other language at a change.
    [Fact]
    public void The_first_briefing_reads_in_the_language_with_the_bound_keys()
    {
        using var game = new GameFixture(SceneNames.Infantry, t => t.Host.Store.SetString(Localizer.SettingKey, Language.German.Name));
        game.Test.Step(2);

        var german = TextOf(game, "Briefing Text");
        Assert.StartsWith("Säubere das Dorf: Schalte alle Feinde aus", german, StringComparison.Ordinal);
        Assert.Contains("WASD laufen", german, StringComparison.Ordinal);
        Assert.DoesNotContain("{", german, StringComparison.Ordinal);

        Localizer.Of(game.Host).Use(Language.Spanish);
        var spanish = TextOf(game, "Briefing Text");
        Assert.StartsWith("Limpia la aldea", spanish, StringComparison.Ordinal);
        Assert.Contains("WASD moverse", spanish, StringComparison.Ordinal);
        Assert.Equal("¡EN MARCHA!", TextOf(game, "Briefing Okay Label"));
    }

    // The tank's reload caption flips when the gun fires and when it is loaded again: each flip is in the language.
    [Fact]
    public void The_tank_reload_caption_reads_reloading_then_loaded_in_German()
    {
        using var game = Started(SceneNames.Tank, Language.German);
        var tank = game.Component<TankController>();

        game.Host.Input.Raw.SetKey(KeyCode.Mouse0, true);
        Assert.True(game.Test.StepUntil(() => tank.ShotsFired > 0, 2f));
        game.Host.Input.Raw.SetKey(KeyCode.Mouse0, false);
        game.Test.Step(2);
        Assert.Equal("LADE NACH", TextOf(game, "Reload Caption"));

        Assert.True(game.Test.StepUntil(() => tank.IsLoaded, 10f));
        game.Test.Step(2);
        Assert.Equal("KANONE GELADEN", TextOf(game, "Reload Caption"));
    }

    private static string TextOf(GameFixture game, string name) => game.FindAny(name).GetComponent<Text>()!.Value;

    private static GameFixture Started(string scene, Language language)
    {
        var game = new GameFixture(scene, t => t.Host.Store.SetString(Localizer.SettingKey, language.Name));
        if (game.Find("Briefing Okay") is not null)
        {
            game.Click("Briefing Okay");
        }

        game.Test.Step(2);
        return game;
    }
}
