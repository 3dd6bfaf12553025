/*
 * Checks what the options take from the store when the menu starts, what of it reaches the engine
 * and what a save writes back. Tests seed the store or swap a service through OptionsFixture,
 * whose constructor starts the menu, so the load is over before the first assertion. Those about
 * bad stored values then call SaveOptions and read the same key again, which shows whether the
 * corrected value replaced the bad one. The resolution has cases of its own, because the window
 * must sometimes keep its size whatever the options show.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Tests.Settings;

public class OptionsLoadTests
{
    // A new install: every option shows its default and reaches the engine with it.
    [Theory]
    [InlineData("Quality Text", "HIGH")]
    [InlineData("Anti Aliasing Text", "X2")]
    [InlineData("Anisotropic Text", "ENABLE")]
    [InlineData("VSync Text", "EVERY V BLANK")]
    [InlineData("Blend Weights Text", "TWOBONES")]
    [InlineData("Texture Limit Text", "FULL RES")]
    [InlineData("Shadow Cascade Text", "NO CASCADES")]
    [InlineData("Shadow Enable Text", "DISABLE")]
    [InlineData("Shadow Distance Text", "40m")]
    [InlineData("Shadow Projection Text", "CLOSEFIT")]
    [InlineData("Reflection Text", "ENABLE")]
    [InlineData("Lod Bias Text", "1.00")]
    [InlineData("Hud Scale Text", "0.50")]
    [InlineData("Brightness Text", "100%")]
    [InlineData("Volume Text", "100%")]
    [InlineData("Pause Audio Text", "OFF")]
    [InlineData("Show FPS Text", "OFF")]
    [InlineData("Full Screen Text", "OFF")]
    [InlineData("Resolution Text", "1280 X 720")]
    public void An_empty_store_loads_every_label_with_its_default(string text, string expected)
    {
        using var menu = new OptionsFixture();

        Assert.Equal(expected, menu.Label(text));
    }

    [Fact]
    public void An_empty_store_applies_the_defaults_to_the_engine()
    {
        using var menu = new OptionsFixture();
        var q = menu.Quality;

        Assert.Equal(3, q.Level);
        // These are engine values, not table indexes: the label X2 is the second entry, index 1,
        // and arrives as 2.
        Assert.Equal(2, q.AntiAliasing);
        Assert.Equal(AnisotropicFiltering.Enable, q.AnisotropicFiltering);
        Assert.Equal(1, q.VSyncCount);
        Assert.Equal(SkinWeights.TwoBones, q.SkinWeights);
        Assert.Equal(0, q.MasterTextureLimit);
        Assert.Equal(0, q.ShadowCascades);
        // The label shows the default of 40 m, but shadows start disabled and the engine then gets
        // a distance of 0.
        Assert.Equal(0f, q.ShadowDistance);
        Assert.Equal(ShadowProjection.CloseFit, q.ShadowProjection);
        Assert.True(q.RealtimeReflectionProbes);
        Assert.Equal(1f, q.LodBias);
        // AudioListener is read through a static member, so this host is made current first.
        menu.Game.Host.MakeCurrent();
        Assert.Equal(1f, AudioListener.Volume);
        // The alpha is 1 minus the brightness, so the default of 100% leaves the overlay fully
        // transparent.
        Assert.Equal(0f, menu.Game.FindAny(SettingsOverlays.BrightnessOverlay).GetComponent<CanvasGroup>()!.Alpha);
        Assert.False(menu.Game.FindAny(SettingsOverlays.FrameCounter).ActiveSelf);
        Assert.False(menu.Screen.FullScreen);
        Assert.Equal((1280, 720), (menu.Screen.Width, menu.Screen.Height));
        // The HUD scale acts through the canvas's width or height match, so the label 0.50 and
        // this value are the same number.
        Assert.Equal(0.5f, menu.Options.HUDCanvas!.MatchWidthOrHeight);
    }

    [Fact]
    public void Shadows_absent_with_a_stored_distance_keep_the_distance_for_later_but_cast_none()
    {
        // Only the distance is stored; the missing enable flag has to read as off.
        using var menu = new OptionsFixture(s => s.SetFloat(AllOptionsKeyPro.ShadowDistance, 75f));

        Assert.Equal(0f, menu.Quality.ShadowDistance);
        Assert.Equal("75m", menu.Label("Shadow Distance Text"));
        menu.Options.SaveOptions();
        Assert.Equal(75f, menu.Store.GetFloat(AllOptionsKeyPro.ShadowDistance));
        // The fallback of 9 tells a written 0 from a missing key: had the save left the flag out,
        // this would return 9.
        Assert.Equal(0, menu.Store.GetInt(AllOptionsKeyPro.ShadowEnable, 9));
    }

    // Flags are exactly 1 for true: a hand-edited 2 is off, and a save writes it back as 0.
    [Fact]
    public void A_flag_stored_as_two_reads_off_and_saves_as_zero()
    {
        using var menu = new OptionsFixture(s => s.SetInt(AllOptionsKeyPro.ShowFPS, 2));

        Assert.False(menu.Game.FindAny(SettingsOverlays.FrameCounter).ActiveSelf);
        Assert.Equal("OFF", menu.Label("Show FPS Text"));
        menu.Options.SaveOptions();
        Assert.Equal(0, menu.Store.GetInt(AllOptionsKeyPro.ShowFPS, 9));
    }

    [Fact]
    public void A_save_right_after_the_load_writes_all_nineteen_keys_with_their_types()
    {
        using var menu = new OptionsFixture();

        menu.Options.SaveOptions();

        // The prefix leaves out what else is in the store, such as the LAN key written by the
        // fixture.
        var keys = menu.Store.Entries.Where(e => e.Key.StartsWith("GameName.", StringComparison.Ordinal)).ToArray();
        // Only the expected keys are sorted here, so the check also relies on Entries coming in
        // ordinal order. A key that is missing or extra fails it, so a new saved option must be
        // added to SaveOrder too.
        Assert.Equal(AllOptionsKeyPro.SaveOrder.Order(StringComparer.Ordinal), keys.Select(e => e.Key));
        Assert.Equal(3, menu.Store.GetInt(AllOptionsKeyPro.Quality));
        Assert.Equal(40f, menu.Store.GetFloat(AllOptionsKeyPro.ShadowDistance));
        Assert.Equal(1f, menu.Store.GetFloat(AllOptionsKeyPro.Volumen));
        Assert.Equal(0.5f, menu.Store.GetFloat(AllOptionsKeyPro.HUDScale));
    }

    // Stored values outside what the tables, the engine or the sliders hold are brought in range before use and
    // saved that way, so nothing indexes past a table and a bad value does not come back at every start.
    [Theory]
    [InlineData(AllOptionsKeyPro.Quality, 9, 5)]
    [InlineData(AllOptionsKeyPro.Quality, -3, 0)]
    [InlineData(AllOptionsKeyPro.AntiAliasing, 7, 3)]
    [InlineData(AllOptionsKeyPro.AnisoTropic, -1, 0)]
    [InlineData(AllOptionsKeyPro.VsyncCount, 5, 2)]
    [InlineData(AllOptionsKeyPro.BlendWeight, 3, 2)]
    [InlineData(AllOptionsKeyPro.TextureLimit, 4, 3)]
    [InlineData(AllOptionsKeyPro.ShadowCascade, -2, 0)]
    [InlineData(AllOptionsKeyPro.Resolution, 40, 9)]
    public void Indices_outside_their_tables_take_the_nearest_entry_and_are_saved_so(string key, int stored, int expected)
    {
        // The stored numbers are table indexes: anti-aliasing 7 becomes 3, the last of four
        // entries, and resolution 40 becomes 9, the last of ten. Negative ones become 0. A table
        // that grows moves the upper results.
        using var menu = new OptionsFixture(s => s.SetInt(key, stored));

        menu.Options.SaveOptions();

        Assert.Equal(expected, menu.Store.GetInt(key));
    }

    [Theory]
    [InlineData(AllOptionsKeyPro.Volumen, float.NaN, 1f)]
    [InlineData(AllOptionsKeyPro.Brightness, float.PositiveInfinity, 1f)]
    [InlineData(AllOptionsKeyPro.LodBias, float.NegativeInfinity, 1f)]
    [InlineData(AllOptionsKeyPro.ShadowDistance, float.NaN, 40f)]
    [InlineData(AllOptionsKeyPro.HUDScale, float.NaN, 0.5f)]
    [InlineData(AllOptionsKeyPro.Brightness, 1.5f, 1f)]
    [InlineData(AllOptionsKeyPro.Volumen, -0.5f, 0f)]
    [InlineData(AllOptionsKeyPro.LodBias, 5f, 3f)]
    [InlineData(AllOptionsKeyPro.ShadowDistance, 150f, 100f)]
    [InlineData(AllOptionsKeyPro.HUDScale, 2f, 1f)]
    public void Floats_that_are_no_number_take_the_default_and_values_beyond_a_slider_are_clamped_by_it(string key, float stored, float expected)
    {
        // Two rules meet here. NaN and the infinities take the option's default, so a LOD bias of
        // negative infinity gives 1 and not the slider's lower end. Finite values go to the
        // nearest end of the slider: a LOD bias of 5 becomes 3, a volume of -0.5 becomes 0.
        using var menu = new OptionsFixture(s => s.SetFloat(key, stored));

        menu.Options.SaveOptions();

        Assert.Equal(expected, menu.Store.GetFloat(key));
    }

    [Fact]
    public void A_stored_resolution_past_a_small_displays_list_takes_its_last_entry()
    {
        // The smaller screen is registered before the load, since the list of sizes comes from it.
        // Index 7 is past the end of that list, whose last entry is 800 x 600.
        using var menu = new OptionsFixture(
            s => s.SetInt(AllOptionsKeyPro.Resolution, 7),
            t => t.Host.AddService<Engine.Platform.IScreenService>(new Engine.Platform.HeadlessScreen(t.Host, 1024, 768)));

        Assert.Equal("800 X 600", menu.Label("Resolution Text"));
        Assert.Equal((800, 600), (menu.Screen.Width, menu.Screen.Height));
    }

    // A first start has no stored size: the window must keep its own instead of jumping to an arbitrary entry.
    [Fact]
    public void Without_a_stored_resolution_the_window_keeps_its_size()
    {
        using var menu = new OptionsFixture(setUp: t => t.Host.AddService<Engine.Platform.IScreenService>(new Engine.Platform.HeadlessScreen(t.Host, 1024, 768)));

        Assert.Equal((1280, 720), (menu.Screen.Width, menu.Screen.Height));
    }

    // --windowed, --fullscreen and --resolution are for this run only: the options record but do not undo them.
    [Fact]
    public void While_the_command_line_holds_the_display_the_stored_resolution_is_shown_but_not_applied()
    {
        // Fix runs during set-up, so the display is already held when the options load. The two
        // seeds ask for another size and for full screen, which makes any change to the window
        // visible.
        using var menu = new OptionsFixture(
            s =>
            {
                s.SetInt(AllOptionsKeyPro.Resolution, 5);
                s.SetInt(AllOptionsKeyPro.ResolutionMode, 1);
            },
            t => DisplayForThisRun.Fix(t.Host));

        Assert.Equal("1366 X 768", menu.Label("Resolution Text"));
        Assert.Equal("ON", menu.Label("Full Screen Text"));
        Assert.Equal((1280, 720, false), (menu.Screen.Width, menu.Screen.Height, menu.Screen.FullScreen));
        // An explicit apply has to be held back as well, not only the one during the load.
        menu.Options.ApplyResolution();
        Assert.False(menu.Screen.FullScreen);
    }

    // The menu saves when it is left, so a change reaches the missions without a save button.
    [Fact]
    public void Leaving_the_menu_saves_the_options()
    {
        using var menu = new OptionsFixture();
        // Shadows are off by default, so this is a real change, and the test leaves the saving to
        // the scene change.
        menu.Options.SetShadowEnable(true);

        menu.Game.Click(MenuObjects.LevelButton(0, 0));
        menu.Game.StepUntilScene(Game.Flow.SceneNames.Infantry);

        Assert.Equal(1, menu.Store.GetInt(AllOptionsKeyPro.ShadowEnable));
        // This is the default distance, kept back while shadows were off; it must still be in
        // force in the mission.
        Assert.Equal(40f, QualitySettings.Of(menu.Game.Host).ShadowDistance);
    }
}
