using System.Diagnostics;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Scenes;

namespace FrontlineDelta.App.Tests;

/// <summary>Real X events from outside the game (xdotool), the way a touchpad tap or a fast finger sends them.</summary>
public partial class RealInputTests
{
    // A click whose press and release both arrive between two frames, and a key tap inside one frame, used to be lost.
    [DisplayFact(NeedsXdotool = true)]
    public void A_fast_click_and_a_fast_key_tap_both_take_effect()
    {
        var folder = AppProcess.NewDataFolder();
        try
        {
            var (x, y) = CentreOf("Language English");
            Play(folder, """
                until active "Language English" 20
                wait 0.5
                log ready to click
                until inactive "Language Dialog" 10
                click "Infantry Level 1"
                until active "Briefing Okay" 20
                click "Briefing Okay"
                wait 1
                log ready to pause
                until active "Pause Dialog" 10
                quit
                """,
                ("ready to click", ClickAt(x, y)),
                ("ready to pause", Key("Escape")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A player without a mouse: real key taps alone take the first start to a mission and its pause dialog.
    [DisplayFact(NeedsXdotool = true)]
    public void Real_keys_alone_reach_a_mission_and_its_pause_dialog()
    {
        var folder = AppProcess.NewDataFolder();
        try
        {
            Play(folder, """
                until focus "Language English" 20
                log ready to choose
                until focus "Infantry Level 1" 10
                wait 0.5
                log ready to start
                until focus "Briefing Okay" 30
                log ready to move out
                until inactive "Briefing Okay" 10
                wait 1
                log ready to pause
                until focus "Resume" 10
                expect timescale 0
                quit
                """,
                ("ready to choose", Key("Return")),
                ("ready to start", Key("Return")),
                ("ready to move out", Key("space")),
                ("ready to pause", Key("Escape")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A session played in a window with real keys and mouse, recorded, replays headless to the same end every time.
    [DisplayFact(NeedsXdotool = true)]
    public void A_window_session_with_real_input_replays_headless_to_the_same_end()
    {
        var folder = AppProcess.NewDataFolder();
        var recording = Path.Combine(folder, "session.fdrec");
        try
        {
            PlayWith(null, folder, """
                until focus "Language English" 20
                log ready to choose
                until focus "Infantry Level 1" 10
                wait 0.5
                log ready to start
                until focus "Briefing Okay" 30
                log ready to move out
                until inactive "Briefing Okay" 10
                wait 0.5
                log ready to walk
                wait 4
                quit
                """,
                ["--record", recording],
                ("ready to choose", Key("Return")),
                ("ready to start", Key("Return")),
                ("ready to move out", Key("Return")),
                ("ready to walk", ["windowfocus", "--sync", "%1", "keydown", "w", "sleep", "1.5", "mousemove_relative", "--", "60", "0", "sleep", "0.5", "keyup", "w"]));

            var end = System.Text.RegularExpressions.Regex.Match(File.ReadAllText(recording), @"^e (\d+) ([0-9a-f]+)$", System.Text.RegularExpressions.RegexOptions.Multiline);
            Assert.True(end.Success, "the recording has no end line");
            Assert.Contains(" k+87", File.ReadAllText(recording), StringComparison.Ordinal);
            for (var run = 0; run < 3; run++)
            {
                var (exitCode, output, error) = AppProcess.Run("--headless", "--replay", recording);
                Assert.True(exitCode == 0, $"{output}\n{error}");
                Assert.Contains($"digest {end.Groups[2].Value}", output, StringComparison.Ordinal);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // F11 gathers what a bug report needs into one folder: the session so far, the log and a screenshot.
    [DisplayFact(NeedsXdotool = true)]
    public void F11_saves_a_bug_report_folder_with_the_recording_the_log_and_a_screenshot()
    {
        var folder = AppProcess.NewDataFolder();
        try
        {
            Play(folder, """
                until active "Language English" 20
                wait 0.5
                log ready for F11
                until log "Bug report saved to" 10
                wait 0.5
                quit
                """,
                ("ready for F11", Key("F11")));

            var report = Assert.Single(Directory.GetDirectories(Path.Combine(folder, "bug-reports")));
            var files = Directory.GetFiles(report).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToArray();
            Assert.Equal(new[] { "game.log", "last-session.fdrec", "screenshot.png" }, files);
            Assert.StartsWith("FRONTLINE-DELTA-RECORDING", File.ReadAllText(Path.Combine(report, "last-session.fdrec")), StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // raylib's own F12 shortcut also wrote screenshot000.png into whatever folder the game was started from.
    [DisplayFact(NeedsXdotool = true)]
    public void F12_saves_into_the_data_folder_and_leaves_nothing_where_the_game_was_started()
    {
        var folder = AppProcess.NewDataFolder();
        var startedIn = Directory.CreateDirectory(Path.Combine(folder, "started-here")).FullName;
        try
        {
            PlayIn(startedIn, folder, """
                until active "Language English" 20
                wait 0.5
                log ready for F12
                until log "Screenshot saved to" 10
                wait 0.5
                quit
                """,
                ("ready for F12", Key("F12")));

            Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
            Assert.Empty(Directory.GetFiles(startedIn));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A new player's first sight was the house ad over the splash, and the start-up promotion later came up over the
    // language dialog and took the click meant for ENGLISH. On a first start, with the overlay on, the splash is
    // seen, then the dialog with no ad over it however long he reads, and a slow real click chooses.
    [DisplayFact(NeedsXdotool = true)]
    public void First_start_shows_the_splash_then_the_language_dialog_with_no_ad_and_a_slow_click_chooses()
    {
        var folder = AppProcess.NewDataFolder();
        File.WriteAllText(Path.Combine(folder, "ads.json"), "{\"overlay\": true}");
        try
        {
            var (x, y) = CentreOf("Language English");
            Play(folder, """
                until active "Splash Bar" 20
                expect inactive "Ad Overlay"
                until active "Language English" 20
                expect log "Ad request ShowAd True"
                wait 5
                expect inactive "Ad Overlay"
                log ready to choose
                until inactive "Language Dialog" 10
                expect nolog "Ad shown"
                expect store Language English
                quit
                """,
                ("ready to choose", ClickAt(x, y)));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The options screen fades out after its close and its backdrop took the next click meant for the menu.
    [DisplayFact(NeedsXdotool = true)]
    public void A_quick_click_right_after_closing_the_options_reaches_the_menu()
    {
        var folder = AppProcess.NewDataFolder();
        try
        {
            var (closeX, closeY) = CentreOf("Options Close");
            var (x, y) = CentreOf("Rewards Button");
            Play(folder, """
                until active "Language English" 20
                click "Language English"
                click "Settings Button"
                until active "Options Close" 10
                wait 1
                log ready to close
                until active "Rewards Panel" 10
                quit
                """,
                // Both clicks in one xdotool run, the second within the 0.3 s fade-out as a player's would. Not in the same
                // frame, though: the game reads one pointer position a frame, so on a busy machine two clicks that land in
                // one (slow) frame were both taken at the second's place, and the close was lost for no fault. A tenth of a
                // second was still one frame of a game drawn beside the whole suite; a quarter keeps inside the fade.
                ("ready to close", [.. ClickAt(closeX, closeY), "sleep", "0.25", .. ClickAt(x, y)]));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Play(string folder, string script, params (string Marker, string[] Input)[] reactions) =>
        PlayIn(null, folder, script, reactions);

    /// <summary>
    /// Plays <paramref name="script"/> in a 1280x720 window on a display of the test's own, started from
    /// <paramref name="startedIn"/>; when the game logs a line with a marker, its xdotool input is sent to the
    /// game's window (found by its process, to be sure, and raised). The game must exit cleanly.
    /// </summary>
    private static void PlayIn(string? startedIn, string folder, string script, params (string Marker, string[] Input)[] reactions) =>
        PlayWith(startedIn, folder, script, [], reactions);

    private static void PlayWith(string? startedIn, string folder, string script, string[] extraArgs, params (string Marker, string[] Input)[] reactions)
    {
        using var display = PrivateDisplay.Start(1280, 720);
        var path = Path.Combine(folder, "play.txt");
        File.WriteAllText(path, script);
        var (exitCode, output, error) = AppProcess.RunReactingIn(
            startedIn,
            (line, pid) =>
            {
                foreach (var (marker, input) in reactions)
                {
                    if (line.Contains(marker, StringComparison.Ordinal))
                    {
                        Xdotool(display, ["search", "--sync", "--onlyvisible", "--pid", $"{pid}", "windowraise", .. input]);
                        return;
                    }
                }
            },
            new Dictionary<string, string> { ["DISPLAY"] = display.Name },
            ["--script", path, "--data-dir", folder, "--resolution", "1280x720", "--windowed", .. extraArgs]);

        Assert.True(exitCode == 0, $"{output}\n{error}");
    }

    private static string[] ClickAt(int x, int y) => ["mousemove", "--window", "%1", $"{x}", $"{y}", "click", "1"];

    private static string[] Key(string key) => ["windowfocus", "--sync", "%1", "key", key];

    /// <summary>Where the button lies in a 1280x720 window, from the same menu built headless (a closed dialog's too: it is placed the same).</summary>
    private static (int X, int Y) CentreOf(string name)
    {
        using var test = new TestHost();
        GameScenes.Register(test.Host);
        test.Start("MainMenu");
        Assert.True(test.StepUntil(() => test.Host.Scenes.ActiveScene?.FindIncludingInactive(name) is not null, 5f), $"{name} never showed");
        test.Step();
        var centre = test.Scene.FindIncludingInactive(name)!.GetComponent<RectTransform>()!.ScreenRect.Center;
        return ((int)centre.X, (int)centre.Y);
    }

    private static void Xdotool(PrivateDisplay display, string[] args) => _ = XdotoolRun.Output(display, args);
}
