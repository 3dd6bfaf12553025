using System.Diagnostics;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Kits.Ads;
using FrontlineDelta.Testing;

namespace FrontlineDelta.App.Tests;

/// <summary>Real X events from outside the game (xdotool), the way a touchpad tap or a fast finger sends them.</summary>
public class RealInputTests
{
    // A click whose press and release both arrive between two frames, and a key tap inside one frame, used to be lost.
    [DisplayFact(NeedsXdotool = true)]
    public void A_fast_click_and_a_fast_key_tap_both_take_effect()
    {
        var folder = AppProcess.NewDataFolder();
        using var display = PrivateDisplay.Start(1280, 720);
        try
        {
            var (x, y) = CentreOf("Language English");
            var script = Path.Combine(folder, "play.txt");
            File.WriteAllText(script, """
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
                """);

            var (exitCode, output, error) = AppProcess.RunReacting(
                (line, pid) =>
                {
                    // The display is this test's own; the game's window is still found by its process, to be sure.
                    string[] window = ["search", "--sync", "--onlyvisible", "--pid", $"{pid}", "windowraise"];
                    if (line.Contains("ready to click", StringComparison.Ordinal))
                    {
                        Xdotool(display, [.. window, "mousemove", "--window", "%1", $"{x}", $"{y}", "click", "1"]);
                    }
                    else if (line.Contains("ready to pause", StringComparison.Ordinal))
                    {
                        Xdotool(display, [.. window, "windowfocus", "--sync", "%1", "key", "Escape"]);
                    }
                },
                new Dictionary<string, string> { ["DISPLAY"] = display.Name },
                "--script", script, "--data-dir", folder, "--resolution", "1280x720", "--windowed");

            Assert.True(exitCode == 0, $"{output}\n{error}");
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
        using var display = PrivateDisplay.Start(1280, 720);
        try
        {
            var script = Path.Combine(folder, "play.txt");
            File.WriteAllText(script, """
                until active "Language English" 20
                wait 0.5
                log ready for F12
                until log "Screenshot saved to" 10
                wait 0.5
                quit
                """);

            var (exitCode, output, error) = AppProcess.RunReactingIn(
                startedIn,
                (line, pid) =>
                {
                    if (line.Contains("ready for F12", StringComparison.Ordinal))
                    {
                        Xdotool(display, ["search", "--sync", "--onlyvisible", "--pid", $"{pid}", "windowraise", "windowfocus", "--sync", "%1", "key", "F12"]);
                    }
                },
                new Dictionary<string, string> { ["DISPLAY"] = display.Name },
                "--script", script, "--data-dir", folder, "--resolution", "1280x720", "--windowed");

            Assert.True(exitCode == 0, $"{output}\n{error}");
            Assert.NotEmpty(Directory.GetFiles(folder, "*.png"));
            Assert.Empty(Directory.GetFiles(startedIn));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // On a first start the menu's start-up promotion came up over the language dialog 3 s after the splash's ad was
    // closed, and took the click meant for ENGLISH. A player who reads the dialog for a few seconds must still choose.
    [DisplayFact(NeedsXdotool = true)]
    public void A_slow_click_on_english_after_closing_the_splash_ad_chooses_the_language()
    {
        var folder = AppProcess.NewDataFolder();
        File.WriteAllText(Path.Combine(folder, "ads.json"), "{\"overlay\": true}");
        using var display = PrivateDisplay.Start(1280, 720);
        try
        {
            var (closeX, closeY) = CentreOfSplashAdClose();
            var (x, y) = CentreOf("Language English");
            var script = Path.Combine(folder, "play.txt");
            File.WriteAllText(script, """
                until active "Ad Close" 30
                wait 5.5
                log ready to close
                until inactive "Ad Overlay" 10
                wait 4
                log ready to choose
                until inactive "Language Dialog" 10
                expect inactive "Ad Overlay"
                quit
                """);

            var (exitCode, output, error) = AppProcess.RunReacting(
                (line, pid) =>
                {
                    string[] window = ["search", "--sync", "--onlyvisible", "--pid", $"{pid}", "windowraise"];
                    if (line.Contains("ready to close", StringComparison.Ordinal))
                    {
                        Xdotool(display, [.. window, "mousemove", "--window", "%1", $"{closeX}", $"{closeY}", "click", "1"]);
                    }
                    else if (line.Contains("ready to choose", StringComparison.Ordinal))
                    {
                        Xdotool(display, [.. window, "mousemove", "--window", "%1", $"{x}", $"{y}", "click", "1"]);
                    }
                },
                new Dictionary<string, string> { ["DISPLAY"] = display.Name },
                "--script", script, "--data-dir", folder, "--resolution", "1280x720", "--windowed");

            Assert.True(exitCode == 0, $"{output}\n{error}");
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
        using var display = PrivateDisplay.Start(1280, 720);
        try
        {
            var (closeX, closeY) = CentreOf("Options Close");
            var (x, y) = CentreOf("Rewards Button");
            var script = Path.Combine(folder, "play.txt");
            File.WriteAllText(script, """
                until active "Language English" 20
                click "Language English"
                click "Settings Button"
                until active "Options Close" 10
                wait 1
                log ready to close
                until active "Rewards Panel" 10
                quit
                """);

            var (exitCode, output, error) = AppProcess.RunReacting(
                (line, pid) =>
                {
                    if (line.Contains("ready to close", StringComparison.Ordinal))
                    {
                        Xdotool(display, ["search", "--sync", "--onlyvisible", "--pid", $"{pid}", "windowraise",
                            "mousemove", "--window", "%1", $"{closeX}", $"{closeY}", "click", "1",
                            "mousemove", "--window", "%1", $"{x}", $"{y}", "click", "1"]);
                    }
                },
                new Dictionary<string, string> { ["DISPLAY"] = display.Name },
                "--script", script, "--data-dir", folder, "--resolution", "1280x720", "--windowed");

            Assert.True(exitCode == 0, $"{output}\n{error}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Where the splash interstitial's close button lies in a 1280x720 window, from the same ad shown headless.</summary>
    private static (int X, int Y) CentreOfSplashAdClose()
    {
        using var test = new TestHost();
        GameScenes.Register(test.Host);
        AdPlatform.Install(test.Host, AdsSettings.ByHand(overlay: true));
        test.Start("Splash");
        Assert.True(test.StepUntil(() => test.Host.Scenes.ActiveScene?.Find("Ad Close") is not null, 5f), "the splash showed no ad");
        var centre = test.Scene.Find("Ad Close")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        return ((int)centre.X, (int)centre.Y);
    }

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

    private static void Xdotool(PrivateDisplay display, string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            process.Kill();
        }
    }
}
