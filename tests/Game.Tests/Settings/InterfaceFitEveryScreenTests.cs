using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Flow;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Tests.Support;
using K = FrontlineDelta.Game.Settings.AllOptionsKeyPro;

namespace FrontlineDelta.Game.Tests.Settings;

/// <summary>
/// The interface fit acts on every screen, the menu's and its dialogs' as well as a mission's HUD, and at every
/// value nothing the player sees leaves the window: the menu used to keep its own clamp, because without it its
/// title, level panel and bottom buttons ran off an 800x600 window.
/// </summary>
public class InterfaceFitEveryScreenTests
{
    private static readonly float[] s_fits = [0f, 0.25f, 0.5f, 0.75f, 1f];

    // Each screen: the scene to start, the clicks that open it (none for the scene's own first screen).
    private static readonly Dictionary<string, (string Scene, string[] Clicks)> s_screens = new()
    {
        ["language dialog"] = (SceneNames.MainMenu, []),
        ["menu"] = (SceneNames.MainMenu, []),
        ["options: graphics"] = (SceneNames.MainMenu, ["Settings Button"]),
        ["options: screen"] = (SceneNames.MainMenu, ["Settings Button", OptionsScreen.Tab("Screen")]),
        ["options: audio"] = (SceneNames.MainMenu, ["Settings Button", OptionsScreen.Tab("Audio")]),
        ["options: controls"] = (SceneNames.MainMenu, ["Settings Button", OptionsScreen.Tab("Controls")]),
        ["armoury"] = (SceneNames.MainMenu, ["Armoury Button"]),
        ["daily rewards"] = (SceneNames.MainMenu, ["Rewards Button"]),
        ["quit dialog"] = (SceneNames.MainMenu, ["Quit Button"]),
        ["boot camp"] = (SceneNames.MainMenu, [BootCampObjects.MenuButton]),
        ["infantry"] = (SceneNames.Infantry, []),
        ["infantry paused"] = (SceneNames.Infantry, ["Pause Button"]),
        ["tank"] = (SceneNames.Tank, []),
        ["tank paused"] = (SceneNames.Tank, ["Pause Button"]),
        ["air"] = (SceneNames.Air, []),
        ["air paused"] = (SceneNames.Air, ["Pause Button"]),
    };

    public static TheoryData<string, int, int> Cases()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in s_screens.Keys)
        {
            data.Add(screen, 800, 600);
            data.Add(screen, 3840, 2160);
        }

        return data;
    }

    public static TheoryData<string> Screens => [.. s_screens.Keys];

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_control_lies_inside_the_window_at_every_fit(string screen, int width, int height)
    {
        var outside = new List<string>();
        foreach (var fit in s_fits)
        {
            foreach (var (name, rect) in Shown(screen, width, height, fit))
            {
                if (rect.X < -0.5f || rect.Y < -0.5f || rect.XMax > width + 0.5f || rect.YMax > height + 0.5f)
                {
                    outside.Add($"fit {fit:F2}: {name} at ({rect.X:F0}, {rect.Y:F0}) {rect.Width:F0}x{rect.Height:F0}");
                }
            }
        }

        Assert.True(outside.Count == 0, $"{screen} at {width}x{height}, outside the window: {string.Join("; ", outside)}");
    }

    // Fitting the height of a 4:3 window draws larger than fitting its width: each screen must show it.
    [Theory]
    [MemberData(nameof(Screens))]
    public void Fit_0_and_1_lay_every_screen_out_differently_at_800x600(string screen)
    {
        var heightFit = Shown(screen, 800, 600, 0f);
        var widthFit = Shown(screen, 800, 600, 1f).ToDictionary(shown => shown.Name, shown => shown.Rect);

        var larger = heightFit.Count(shown => widthFit.TryGetValue(shown.Name, out var rect) && shown.Rect.Height > rect.Height + 1f);
        Assert.True(larger >= 3, $"{screen}: only {larger} of {heightFit.Count} shown pieces are larger when fitting the height");
    }

    /// <summary>Every piece shown on the screen, by its path, with its rect in pixels.</summary>
    private static List<(string Name, Rect Rect)> Shown(string screen, int width, int height, float fit)
    {
        var (scene, clicks) = s_screens[screen];
        using var game = new GameFixture(scene, t =>
        {
            t.Host.Store.SetFloat(K.HUDScale, fit);
            t.Host.GetService<IScreenService>()!.SetResolution(width, height, false);
            if (screen != "language dialog")
            {
                t.Host.Store.SetInt(ProgressKeys.Language, 0);
            }

            if (screen == "infantry paused")
            {
                // The second level: the first one's instructions lie over the pause button.
                t.Host.Store.SetInt(ProgressKeys.InfantryReached, 1);
                t.Host.Store.SetInt(ProgressKeys.InfantrySelected, 1);
            }
        });
        game.Test.Step(2);
        foreach (var click in clicks)
        {
            game.Click(click);
            game.Test.Step(40);
        }

        if (screen == "boot camp")
        {
            game.StepUntilScene(SceneNames.Infantry);
            game.Test.Step(5);
        }

        // Let openings and stamps settle on their final size.
        game.Test.Step(120);
        var shown = new List<(string, Rect)>();
        foreach (var graphic in game.Test.Scene.FindObjectsOfType<Graphic>())
        {
            var rect = graphic.RectTransform.ScreenRect;
            if (graphic.GameObject.ActiveInHierarchy && rect.Width > 0f && rect.Height > 0f)
            {
                shown.Add((ObjectPath.Of(graphic.GameObject), rect));
            }
        }

        return shown;
    }
}
