/*
 * Checks brightness, sharing and key binding in a real window on a private X display, with input
 * sent by xdotool. The game plays a script and logs a "ready" line when it wants input; the test
 * answers that line with a click or key, and the script waits for the effect before it goes on.
 * The outcome is judged by exit code 0 together with screenshots, the X clipboard or the script's
 * own store checks.
 */
using FrontlineDelta.Testing;

namespace FrontlineDelta.App.Tests;

public partial class RealInputTests
{
    // Brightness 0 made the overlay opaque: a black menu (the next start too) with the options screen under it.
    [DisplayFact(NeedsXdotool = true)]
    public void At_the_lowest_brightness_the_menu_stays_visible_and_the_options_screen_is_not_dimmed()
    {
        var folder = AppProcess.NewDataFolder();
        try
        {
            var menuShot = Path.Combine(folder, "menu.png");
            var optionsShot = Path.Combine(folder, "options.png");
            // Found from a headless menu before the window opens; the position holds only for
            // 1280x720, the size Play uses.
            var (x, y) = CentreOf("Settings Button");
            // Stored by a separate run that ends before Play starts, so the game is already at
            // brightness 0 when its menu first shows.
            var (code, _, error) = AppProcess.Run("store", "set", "GameName.Brightness", "0", "--type", "float", "--data-dir", folder);
            Assert.True(code == 0, error);
            // The menu picture is taken before the line that triggers the click, so the options
            // screen cannot be in it.
            Play(folder, $"""
                until active "Language English" 20
                click "Language English"
                wait 1
                screenshot "{menuShot}"
                log ready to open
                until active "Options Close" 10
                wait 1
                screenshot "{optionsShot}"
                quit
                """,
                ("ready to open", ClickAt(x, y)));

            // Between the bars nearly all of the dimmed menu is still visibly off black (about 97% here; the black-out
            // left well under 1%).
            var menu = PngPixels.Read(menuShot).Lumas(0, 90, 1280, 540);
            // Of the region's 1280 x 540 = 691,200 pixels, more than 552,960 must reach luma 8.
            Assert.True(Fraction(menu, l => l >= 8f) > 0.8, $"only {Fraction(menu, l => l >= 8f):P0} of the menu is visible");
            // The options screen's own white and yellow texts keep their full brightness over the overlay.
            var panel = PngPixels.Read(optionsShot).Lumas(140, 200, 1000, 220);
            // Takes the maximum because text covers little of the region: one pixel at 180 is
            // enough, where an average would mostly measure the background.
            Assert.True(panel.Max() >= 180f, $"the brightest pixel of the options screen is {panel.Max():F0}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // SHARE said "Link copied to the clipboard" while the text stayed in a string in memory: no X selection was owned.
    [DisplayFact(NeedsXdotool = true, NeedsXclip = true)]
    public void Share_puts_the_text_on_the_X_clipboard_and_says_so()
    {
        var folder = AppProcess.NewDataFolder();
        try
        {
            // Started here rather than through Play, which keeps its display to itself: xclip has
            // to ask the same X server on which the game owns the clipboard.
            using var display = PrivateDisplay.Start(1280, 720);
            var (x, y) = CentreOf("Share Button");
            var script = Path.Combine(folder, "play.txt");
            // The wait after "ready to read" keeps the game running while xclip asks, since an X
            // selection is served by the program that owns it and is gone once that program quits.
            File.WriteAllText(script, $"""
                until active "Language English" 20
                click "Language English"
                wait 0.5
                log ready to share
                until text "Share Notice" "Link copied to the clipboard - paste it to share" 10
                log ready to read
                wait 3
                quit
                """);
            var clipboard = new System.Collections.Concurrent.ConcurrentQueue<string>();
            var (code, output, error) = AppProcess.RunReacting(
                (line, pid) =>
                {
                    if (line.Contains("ready to share", StringComparison.Ordinal))
                    {
                        // The search finds the window by the game's process id, and the %1 inside
                        // ClickAt then refers to that window.
                        Xdotool(display, ["search", "--sync", "--onlyvisible", "--pid", $"{pid}", "windowraise", .. ClickAt(x, y)]);
                    }
                    else if (line.Contains("ready to read", StringComparison.Ordinal))
                    {
                        clipboard.Enqueue(ReadClipboard(display));
                    }
                },
                new Dictionary<string, string> { ["DISPLAY"] = display.Name },
                "--script", script, "--data-dir", folder, "--resolution", "1280x720", "--windowed");

            Assert.True(code == 0, $"{output}\n{error}");
            // Expects exactly one read: a marker that never came leaves the queue empty, and a
            // timed-out xclip puts its own message there, so both fail here.
            Assert.Equal(["Check out Frontline Delta? \nhttps://frontline-delta.example.com/"], clipboard);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // The key window took Escape as cancel, so Pause, once moved to P, could not go back to Escape.
    [DisplayFact(NeedsXdotool = true)]
    public void Pause_moved_to_P_goes_back_to_Escape_with_real_key_presses_and_cancel_cancels()
    {
        var folder = AppProcess.NewDataFolder();
        try
        {
            // The prompt closes on a choice and on a cancel alike, so the stored value tells them
            // apart: had Escape cancelled, Key.Pause would still be 80 instead of 27. Jump is then
            // cancelled with the button, and its value must still be 0.
            Play(folder, """
                until active "Language English" 20
                click "Language English"
                click "Settings Button"
                until active "Options Tab Controls" 10
                click "Options Tab Controls"
                until active "Pause" 10
                wait 0.5
                click "Pause"
                until active "Key Prompt" 5
                log ready for P
                until inactive "Key Prompt" 10
                expect store Key.Pause 80
                click "Pause"
                until active "Key Prompt" 5
                log ready for Escape
                until inactive "Key Prompt" 10
                expect store Key.Pause 27
                click "Jump"
                until active "Key Prompt" 5
                click "Key Prompt Cancel"
                until inactive "Key Prompt" 5
                expect store Key.Jump 0
                quit
                """,
                ("ready for P", Key("p")),
                ("ready for Escape", Key("Escape")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Returns what xclip prints for the clipboard on the given display. A timeout gives a message
    /// instead of an exception, so it shows up in the caller's comparison.
    /// </summary>
    private static string ReadClipboard(PrivateDisplay display)
    {
        var start = new System.Diagnostics.ProcessStartInfo("xclip") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        // The selection is named because xclip otherwise reads the primary one, which holds
        // selected text rather than copied text.
        foreach (var arg in new[] { "-o", "-selection", "clipboard" })
        {
            start.ArgumentList.Add(arg);
        }

        using var process = System.Diagnostics.Process.Start(start)!;
        // Both streams are read while xclip runs, as a full pipe would block it and the wait below
        // would time out.
        var text = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
        {
            process.Kill();
            return "(xclip did not answer)";
        }

        return text.Result;
    }

    /// <summary>
    /// The cast avoids integer division, which would turn 97 of 100 into 0 instead of 0.97. An
    /// empty list gives NaN, which fails a "greater than" check.
    /// </summary>
    private static double Fraction(List<float> lumas, Func<float, bool> test) => lumas.Count(test) / (double)lumas.Count;
}
