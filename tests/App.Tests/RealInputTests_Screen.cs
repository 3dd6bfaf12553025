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
            File.WriteAllText(Path.Combine(folder, "ads.json"), "{\"overlay\": false}");
            var menuShot = Path.Combine(folder, "menu.png");
            var optionsShot = Path.Combine(folder, "options.png");
            var (x, y) = CentreOf("Settings Button");
            var (code, _, error) = AppProcess.Run("store", "set", "GameName.Brightness", "0", "--type", "float", "--data-dir", folder);
            Assert.True(code == 0, error);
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

            // Most of the dimmed menu is still far from black, and none of it is at full brightness.
            var menu = PngPixels.Read(menuShot).Lumas(0, 90, 1280, 540);
            Assert.True(Fraction(menu, l => l >= 20f) > 0.5, $"only {Fraction(menu, l => l >= 20f):P0} of the menu is visible");
            // The options screen's own white and yellow texts keep their full brightness over the overlay.
            var panel = PngPixels.Read(optionsShot).Lumas(140, 200, 1000, 220);
            Assert.True(panel.Max() >= 180f, $"the brightest pixel of the options screen is {panel.Max():F0}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static double Fraction(List<float> lumas, Func<float, bool> test) => lumas.Count(test) / (double)lumas.Count;
}
