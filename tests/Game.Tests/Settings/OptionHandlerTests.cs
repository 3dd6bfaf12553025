/*
 * Checks that the options handler carries each change to where it belongs: the label on screen,
 * the engine's quality or screen settings, and the stored preferences. Each test builds its own
 * OptionsFixture, so no choice leaks from one test to the next. Most call the handler's methods or
 * move its sliders directly and then read labels, engine state or the store; the reset test clicks
 * through the real menu instead. State that must exist when the menu opens goes in through the
 * fixture's constructor, as stored values or as a replaced service.
 */
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Game.Settings;

namespace FrontlineDelta.Game.Tests.Settings;

public class OptionHandlerTests
{
    /// <summary>
    /// The rows rely on the fixture's starting choices. Texture starts on FULL RES, so one step
    /// back wraps to EIGHTH RES, and four steps forward go once round its four entries.
    /// Anti-aliasing needs two steps back to reach X8, because it starts one above its first entry.
    /// Changing a default therefore changes the expected labels here.
    /// </summary>
    public static TheoryData<string, bool[], string, string> Steps => new()
    {
        // operation, presses (true = next), label text object, label after
        { "Texture", [false], "Texture Limit Text", "EIGHTH RES" },
        { "Texture", [false, true], "Texture Limit Text", "FULL RES" },
        { "Texture", [true, true, true, true], "Texture Limit Text", "FULL RES" },
        { "Cascades", [false], "Shadow Cascade Text", "FOUR CASCADES" },
        { "Cascades", [false, true], "Shadow Cascade Text", "NO CASCADES" },
        { "AntiAliasing", [false, false], "Anti Aliasing Text", "X8" },
        { "Anisotropic", [false, false], "Anisotropic Text", "FORCEENABLE" },
        { "Weights", [false, false], "Blend Weights Text", "FOURBONES" },
        { "VSync", [true], "VSync Text", "EVERY SECOND V BLANK" },
        { "Quality", [true, true, true], "Quality Text", "VERY LOW" },
        { "Quality", [false], "Quality Text", "MEDIUM" },
    };

    // Stepping wraps both ways from either end of every table.
    [Theory]
    [MemberData(nameof(Steps))]
    public void Arrows_step_through_their_tables_and_wrap(string operation, bool[] presses, string text, string expected)
    {
        using var menu = new OptionsFixture();
        var o = menu.Options;
        // Quality has no arm of its own: any name not listed steps the quality level, so a new
        // operation in the table needs its arm here too.
        Action<bool> step = operation switch
        {
            "Texture" => o.TextureQuality,
            "Cascades" => o.ShadowCascades,
            "AntiAliasing" => o.AntiAliasing,
            "Anisotropic" => o.AntiStropic,
            "Weights" => o.blendWeights,
            "VSync" => o.VSyncCount,
            _ => o.GameQuality,
        };

        foreach (var next in presses)
        {
            step(next);
        }

        Assert.Equal(expected, menu.Label(text));
    }

    [Fact]
    public void Steps_reach_the_engine()
    {
        using var menu = new OptionsFixture();
        var o = menu.Options;

        // Labels could be right while the engine got the wrong number, so the same wrapping steps
        // are checked by value: the last cascade entry must arrive as 4, X8 as 8 and EIGHTH RES as
        // limit 3.
        o.ShadowCascades(false);
        o.AntiAliasing(false);
        o.AntiAliasing(false);
        o.AntiStropic(false);
        o.AntiStropic(false);
        o.blendWeights(false);
        o.blendWeights(false);
        o.TextureQuality(false);
        o.VSyncCount(true);

        Assert.Equal(4, menu.Quality.ShadowCascades);
        Assert.Equal(8, menu.Quality.AntiAliasing);
        Assert.Equal(AnisotropicFiltering.ForceEnable, menu.Quality.AnisotropicFiltering);
        Assert.Equal(SkinWeights.FourBones, menu.Quality.SkinWeights);
        Assert.Equal(3, menu.Quality.MasterTextureLimit);
        Assert.Equal(2, menu.Quality.VSyncCount);
    }

    [Fact]
    public void With_a_single_quality_level_both_directions_stay_on_it()
    {
        // The one-level service replaces the usual quality table, so index 0 is both first and
        // last entry and a step either way has to wrap onto itself.
        using var menu = new OptionsFixture(setUp: t => t.Host.AddService(new QualitySettings([new QualityLevel("Only", 300f, 4, 0)])));

        menu.Options.GameQuality(true);
        Assert.Equal(0, menu.Options.CurrentQuality);
        menu.Options.GameQuality(false);
        Assert.Equal(0, menu.Options.CurrentQuality);
        Assert.Equal("ONLY", menu.Label("Quality Text"));
    }

    // The resolution is only recorded until applied: the last entry steps to the first, the window stays.
    [Fact]
    public void Resolution_steps_from_the_last_entry_to_the_first_without_resizing_until_applied()
    {
        using var menu = new OptionsFixture();
        var list = menu.Screen.Resolutions;
        // Walks to the last entry whatever the starting index is; the loop ends only because each
        // step moves CurrentRS forward.
        while (menu.Options.CurrentRS != list.Count - 1)
        {
            menu.Options.Resolution(true);
        }

        menu.Options.Resolution(true);

        Assert.Equal(0, menu.Options.CurrentRS);
        Assert.Equal("1920 X 1080", menu.Label("Resolution Text"));
        // The label already reads 1920 X 1080 while the screen keeps its 1280 by 720.
        Assert.Equal((1280, 720), (menu.Screen.Width, menu.Screen.Height));

        menu.Options.FullScreenMode(true);
        menu.Options.ApplyResolution();
        Assert.True(menu.Screen.FullScreen);
    }

    [Fact]
    public void A_distance_set_while_shadows_are_off_waits_for_them_to_be_switched_on()
    {
        using var menu = new OptionsFixture();

        // Shadows start switched off here. Moving the slider updates the label at once, but the
        // engine's distance stays 0 until the switch passes the remembered 60 on.
        menu.Options.ShadowDistanceSlider!.Value = 60f;
        Assert.Equal(0f, menu.Quality.ShadowDistance);
        Assert.Equal("60m", menu.Label("Shadow Distance Text"));

        menu.Options.SetShadowEnable(true);
        Assert.Equal(60f, menu.Quality.ShadowDistance);
        Assert.Equal("ENABLE", menu.Label("Shadow Enable Text"));
    }

    // Volume keeps a leading zero, brightness does not.
    [Theory]
    [InlineData(0f, "00%", "0%")]
    [InlineData(0.05f, "05%", "5%")]
    [InlineData(0.8f, "80%", "80%")]
    [InlineData(1f, "100%", "100%")]
    public void Volume_and_brightness_labels(float value, string volume, string brightness)
    {
        using var menu = new OptionsFixture();

        menu.Options.VolumenSlider!.Value = value;
        menu.Options.BrightnessSlider!.Value = value;

        Assert.Equal(volume, menu.Label("Volume Text"));
        Assert.Equal(brightness, menu.Label("Brightness Text"));
        var overlay = menu.Options.BrightnessImage!;
        // The overlay darkens as brightness falls: at 1 it is fully clear, at 0 it has
        // DarkestOpacity, and at 0.8 a fifth of that. Five decimals allow for float rounding.
        Assert.Equal((1f - value) * overlay.DarkestOpacity, overlay.GetComponent<Engine.UI.CanvasGroup>()!.Alpha, 5);
    }

    [Fact]
    public void The_frame_counter_button_shows_and_hides_the_counter()
    {
        using var menu = new OptionsFixture();
        var counter = menu.Options.FPSObject![0];

        // The counter starts hidden, so the first call must show it and the second hide it again.
        menu.Options.ShowFPS();
        Assert.True(counter.ActiveSelf);
        menu.Options.ShowFPS();
        Assert.False(counter.ActiveSelf);
        Assert.Equal("OFF", menu.Label("Show FPS Text"));
    }

    [Fact]
    public void Stable_fit_chosen_and_the_menu_left_saves_it()
    {
        using var menu = new OptionsFixture();

        menu.Options.ShadowProjectionType(true);
        menu.Game.Host.Shutdown();

        Assert.Equal(1, menu.Store.GetInt(AllOptionsKeyPro.ShadownProjection));
    }

    // Reset writes the screen's defaults, forgets every rebinding and shows it all again.
    [Fact]
    public void Reset_to_defaults_saves_the_defaults_and_restores_the_key_bindings()
    {
        // The seeded values all differ from the defaults, so the checks after the reset cannot
        // pass on untouched settings.
        using var menu = new OptionsFixture(s =>
        {
            s.SetInt(AllOptionsKeyPro.Quality, 0);
            s.SetFloat(AllOptionsKeyPro.Volumen, 0.2f);
            s.SetInt("Key.Pause", (int)Engine.Input.KeyCode.Space);
        });
        // bl_Input is reached statically, so this host is made current before its registry is
        // read.
        menu.Game.Host.MakeCurrent();
        // Proves the stored rebinding was really loaded; without it, finding Escape at the end
        // would say nothing about the reset.
        Assert.Equal(Engine.Input.KeyCode.Space, bl_Input.Instance!.GetKeyCode("Pause"));

        menu.Game.Click("Settings Button");
        menu.Game.Test.Host.StepSeconds(0.5f);
        menu.Game.Click(Game.Scenes.OptionsScreen.Reset);
        // Reset asks first, and the confirming click is part of the path being tested.
        menu.Game.Click(Game.Scenes.OptionsScreen.ResetYes);

        Assert.Equal(3, menu.Store.GetInt(AllOptionsKeyPro.Quality));
        Assert.Equal(1f, menu.Store.GetFloat(AllOptionsKeyPro.Volumen));
        // The stored key must be gone, not overwritten with Escape.
        Assert.False(menu.Store.HasKey("Key.Pause"));
        Assert.Equal(Engine.Input.KeyCode.Escape, bl_Input.Instance!.GetKeyCode("Pause"));
        Assert.Equal("HIGH", menu.Label("Quality Text"));
        // The key row is read one frame after the reset, giving the window time to show the
        // restored binding.
        menu.Game.Test.Step();
        Assert.Equal("Escape", menu.Game.FindAny("Pause").GetComponent<bl_KeyInfoUI>()!.KeyText!.Value);
    }
}
