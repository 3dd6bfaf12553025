using System.Buffers.Binary;

namespace FrontlineDelta.App.Tests;

/// <summary>
/// Pictures of the menu and a paused mission in real windows of several shapes. Whether every named button lies inside
/// the window is checked at these sizes (and more) on the same layout headless, in Game.Tests' ScreenFitTests; here the
/// window must really take each size and draw a full picture at it.
/// </summary>
public class WindowSizeTests
{
    [DisplayFact(NeedsXdotool = true)]
    public void Menu_and_pause_dialog_draw_whole_pictures_in_windows_of_several_shapes()
    {
        using var display = PrivateDisplay.Start(2560, 1440);
        foreach (var (width, height) in new[] { (800, 600), (1280, 1024), (2560, 1080) })
        {
            var folder = AppProcess.NewDataFolder();
            var menu = Path.Combine(folder, "menu.png");
            var pause = Path.Combine(folder, "pause.png");
            var script = Path.Combine(folder, "play.txt");
            File.WriteAllText(script, $"""
                until active "Language English" 20
                click "Language English"
                wait 0.3
                screenshot "{menu}"
                click "Infantry Level 1"
                until active "Briefing Okay" 20
                click "Briefing Okay"
                wait 0.5
                press Escape
                until active "Pause Dialog" 5
                screenshot "{pause}"
                wait 0.2
                quit
                """);

            var (code, output, error) = AppProcess.RunWith(
                new Dictionary<string, string> { ["DISPLAY"] = display.Name },
                "--script", script, "--data-dir", folder, "--resolution", $"{width}x{height}", "--windowed");

            Assert.True(code == 0, $"{width}x{height}: exit {code}\n{output}\n{error}");
            foreach (var shot in new[] { menu, pause })
            {
                Assert.Equal((width, height), PngSize(shot));
                Assert.True(new FileInfo(shot).Length > 10_000, $"{shot} looks blank");
            }
        }
    }

    private static (int Width, int Height) PngSize(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 8);
        return (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
