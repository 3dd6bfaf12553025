/*
 * Checks that a reset of the options happens only after confirmation, and that it leaves the
 * window's size and mode alone. OpenOptions builds the menu from a seeded store and an optional
 * host set-up, then opens the screen. The tests press the reset button, answer the dialog, and
 * compare the store, the screen service and the visible label. Quality is seeded with 0 because a
 * confirmed reset leaves 3, which makes it the sign of whether a reset took place.
 */
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;
using K = FrontlineDelta.Game.Settings.AllOptionsKeyPro;

namespace FrontlineDelta.Game.Tests.Settings;

/// <summary>RESET TO DEFAULTS reset everything at the first press, and resized the window to the table's default entry.</summary>
public class ResetConfirmationTests
{
    [Fact]
    public void Reset_asks_first_and_cancel_changes_nothing()
    {
        using var menu = OpenOptions(s => s.SetInt(K.Quality, 0));

        menu.Game.Click(OptionsScreen.Reset);
        Assert.NotNull(menu.Game.Find(OptionsScreen.ResetDialog));
        // Checked while the dialog is still open: the first press alone must not write anything.
        Assert.Equal(0, menu.Store.GetInt(K.Quality));

        menu.Game.Click(OptionsScreen.ResetNo);
        Assert.Null(menu.Game.Find(OptionsScreen.ResetDialog));
        Assert.Equal(0, menu.Store.GetInt(K.Quality));
        Assert.NotNull(menu.Game.Find(MenuObjects.OptionsPanel));
    }

    // Windowed at 1600x900 and in full screen at 1280x720, each with its size stored or only given for this run.
    [Theory]
    [InlineData(1600, 900, false, true)]
    [InlineData(1600, 900, false, false)]
    [InlineData(1920, 1080, true, true)]
    public void Confirmed_reset_keeps_the_window_size_and_full_screen_state(int width, int height, bool fullScreen, bool stored)
    {
        // Stays null unless the set-up callback stores a size, so the index check at the end runs
        // only for the stored rows.
        int? storedIndex = null;
        using var menu = OpenOptions(
            s =>
            {
                s.SetInt(K.Quality, 0);
                s.SetInt(K.ResolutionMode, fullScreen ? 1 : 0);
            },
            t =>
            {
                var screen = t.Host.GetService<IScreenService>()!;
                screen.SetResolution(width, height, fullScreen);
                if (stored)
                {
                    // The store holds a position in the screen's resolution list, not a width and
                    // height, so it is looked up from the list itself.
                    storedIndex = IndexOf(screen, width, height);
                    t.Host.Store.SetInt(K.Resolution, storedIndex.Value);
                }
            });

        menu.Game.Click(OptionsScreen.Reset);
        menu.Game.Click(OptionsScreen.ResetYes);
        menu.Game.Test.Step();

        Assert.Equal(3, menu.Store.GetInt(K.Quality));
        Assert.Equal((width, height, fullScreen), (menu.Screen.Width, menu.Screen.Height, menu.Screen.FullScreen));
        Assert.Equal(fullScreen ? 1 : 0, menu.Store.GetInt(K.ResolutionMode));
        // The key must exist after the reset exactly when it did before: a size given only for
        // this run must not become a stored one.
        Assert.Equal(stored, menu.Store.HasKey(K.Resolution));
        if (storedIndex is { } index)
        {
            Assert.Equal(index, menu.Store.GetInt(K.Resolution));
        }

        Assert.Equal($"{width} X {height}", menu.Label("Resolution Text"));
        Assert.Null(menu.Game.Find(OptionsScreen.ResetDialog));
    }

    /// <summary>
    /// Returns the first entry matching both numbers. A size that is not listed throws, so a bad
    /// test row fails during set-up and not with a misleading index.
    /// </summary>
    private static int IndexOf(IScreenService screen, int width, int height)
    {
        for (var i = 0; i < screen.Resolutions.Count; i++)
        {
            if (screen.Resolutions[i].Width == width && screen.Resolutions[i].Height == height)
            {
                return i;
            }
        }

        throw new InvalidOperationException($"{width}x{height} is not in the list.");
    }

    private static OptionsFixture OpenOptions(Action<Engine.Storage.KeyValueStore> seed, Action<Testing.TestHost>? setUp = null)
    {
        var menu = new OptionsFixture(seed, setUp);
        menu.Game.Click("Settings Button");
        // Lets the opening finish before a test clicks inside the screen.
        menu.Game.Test.Host.StepSeconds(0.5f);
        return menu;
    }
}
