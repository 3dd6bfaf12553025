/*
 * Checks that option values in the store reach the engine when a mission scene starts. Mission
 * builds the scene, seeds the store, runs any further set-up, then starts and steps the host once,
 * so the tests assert on the state after the first frame. The cases cover an empty store, ordinary
 * values, the window's size and full-screen state, a scene without the brightness overlay, and
 * values out of range.
 */
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Logging;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ui;
using K = FrontlineDelta.Game.Settings.AllOptionsKeyPro;

namespace FrontlineDelta.Game.Tests.Settings;

public class ApplySettingsTests
{
    // A mission scene as SceneCommon makes it: its HUD canvas, the overlays and the applier.
    private static TestHost Mission(Action<Engine.Storage.KeyValueStore>? seed = null, Action<TestHost>? setUp = null, bool overlay = true)
    {
        // Without the overlay the scene holds a bare applier and nothing else, so neither the HUD
        // canvas nor the brightness overlay can be found in it.
        var test = new TestHost(overlay
            ? SceneCommon.Wrap(scene => UiFactory.Canvas(scene, SceneCommon.HudCanvas))
            : scene => scene.CreateObject("Applier").AddComponent<bl_ApplySettingsPro>());
        // Seeding and set-up come before Start, because the applier must find the stored values
        // and the window's state in place when the scene begins. The caller owns the returned host
        // and disposes it.
        seed?.Invoke(test.Host.Store);
        setUp?.Invoke(test);
        test.Start();
        test.Step();
        return test;
    }

    [Fact]
    public void An_empty_store_applies_the_appliers_own_defaults_and_leaves_the_window_alone()
    {
        using var test = Mission();
        var q = QualitySettings.Of(test.Host);
        var screen = test.Host.GetService<IScreenService>()!;

        Assert.Equal(0, q.Level);
        Assert.Equal(0, q.AntiAliasing);
        Assert.Equal(AnisotropicFiltering.Disable, q.AnisotropicFiltering);
        Assert.Equal(0, q.VSyncCount);
        Assert.Equal(SkinWeights.OneBone, q.SkinWeights);
        Assert.Equal(0, q.MasterTextureLimit);
        Assert.Equal(0, q.ShadowCascades);
        Assert.Equal(0f, q.ShadowDistance);
        Assert.Equal(ShadowProjection.CloseFit, q.ShadowProjection);
        Assert.True(q.RealtimeReflectionProbes);
        Assert.Equal(1f, q.LodBias);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.False(AudioListener.Pause);
        Assert.Equal(0f, test.Scene.Find(SettingsOverlays.BrightnessOverlay)!.GetComponent<CanvasGroup>()!.Alpha);
        // With nothing stored the match is 1; the stored scale counts downwards from there, as the
        // next test shows with 0.3.
        Assert.Equal(1f, test.Scene.Find(SceneCommon.HudCanvas)!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Null(test.Scene.Find(SettingsOverlays.FrameCounter));
        // With no stored resolution the window keeps the size and mode it had.
        Assert.Equal((1280, 720, false), (screen.Width, screen.Height, screen.FullScreen));
    }

    [Fact]
    public void Stored_options_reach_the_engine_the_overlay_the_hud_and_the_counter()
    {
        using var test = Mission(s =>
        {
            s.SetInt(K.PauseAudio, 1);
            s.SetInt(K.ShadowEnable, 1);
            s.SetFloat(K.ShadowDistance, 55f);
            s.SetFloat(K.Brightness, 0.25f);
            s.SetFloat(K.HUDScale, 0.3f);
            s.SetInt(K.ShowFPS, 1);
            s.SetInt(K.Quality, 4);
            s.SetFloat(K.Volumen, 0.4f);
        });

        Assert.True(AudioListener.Pause);
        Assert.Equal(0.4f, AudioListener.Volume);
        // Shadow distance and quality level must hold together: applying level 4 may not replace
        // the stored distance of 55.
        Assert.Equal(55f, QualitySettings.Of(test.Host).ShadowDistance);
        Assert.Equal(4, QualitySettings.Of(test.Host).Level);
        // Brightness 0.25 gives an alpha of 0.45, so the overlay is not simply one minus the
        // stored value, which would be 0.75.
        Assert.Equal(0.45f, test.Scene.Find(SettingsOverlays.BrightnessOverlay)!.GetComponent<CanvasGroup>()!.Alpha, 5);
        // The canvas takes one minus the stored scale: 1 - 0.3 = 0.7.
        Assert.Equal(0.7f, test.Scene.Find(SceneCommon.HudCanvas)!.GetComponent<CanvasScaler>()!.MatchWidthOrHeight, 5);
        Assert.NotNull(test.Scene.Find(SettingsOverlays.FrameCounter));
    }

    // The stored size applies, but a player in full screen stays in full screen and a windowed one in a window,
    // whatever "GameName.ResolutionMode" says.
    [Theory]
    [InlineData(false, 1, 1366, 768, false)]
    [InlineData(true, 0, 1920, 1080, true)]
    [InlineData(true, 1, 1920, 1080, true)]
    public void The_stored_resolution_keeps_the_current_full_screen_state(bool fullScreen, int mode, int width, int height, bool expectedFull)
    {
        // Index 5 is stored in each case, yet the size depends on the window's state: 1366x768 in
        // a window, 1920x1080 in full screen. The state is set after seeding and before the start,
        // so the applier meets it as a player's current choice. The two full-screen rows differ in
        // the stored mode alone and must end alike.
        using var test = Mission(
            s =>
            {
                s.SetInt(K.Resolution, 5);
                s.SetInt(K.ResolutionMode, mode);
            },
            t => t.Host.GetService<IScreenService>()!.FullScreen = fullScreen);
        var screen = test.Host.GetService<IScreenService>()!;

        Assert.Equal((width, height, expectedFull), (screen.Width, screen.Height, screen.FullScreen));
    }

    [Fact]
    public void A_resolution_chosen_on_the_command_line_holds_for_the_run()
    {
        // Fix runs before the scene starts, so the applier finds the display already fixed and the
        // stored index 9 leaves 1280x720 in place.
        using var test = Mission(s => s.SetInt(K.Resolution, 9), t => DisplayForThisRun.Fix(t.Host));
        var screen = test.Host.GetService<IScreenService>()!;

        Assert.Equal((1280, 720), (screen.Width, screen.Height));
    }

    [Fact]
    public void A_scene_without_an_overlay_warns_once_and_applies_the_rest()
    {
        using var test = Mission(s => s.SetInt(K.Quality, 2), overlay: false);
        // Five more frames after the one in Mission would show a warning repeated per frame;
        // Assert.Single fails on a second match.
        test.Step(5);

        Assert.Single(test.LogSink.Messages(LogLevel.Warning), m => m == "You have not the brightness prefab in this scene, brightness will not work");
        // The missing overlay must not stop the remaining options from being applied.
        Assert.Equal(2, QualitySettings.Of(test.Host).Level);
    }

    [Fact]
    public void Out_of_range_stored_values_are_brought_in_and_nothing_throws()
    {
        using var test = Mission(s =>
        {
            s.SetInt(K.Quality, 99);
            s.SetInt(K.ShadowCascade, 7);
            s.SetInt(K.Resolution, -5);
            // NaN compares false with every bound, so a plain range clamp would let it through; it
            // has to fall back to the default of 1, as the infinite LOD bias does below.
            s.SetFloat(K.Volumen, float.NaN);
            s.SetFloat(K.LodBias, float.PositiveInfinity);
        });
        var q = QualitySettings.Of(test.Host);

        // Taken from the list of names, so the expectation follows the number of quality levels.
        Assert.Equal(q.Names.Count - 1, q.Level);
        // A stored 7 comes down to 4 cascades.
        Assert.Equal(4, q.ShadowCascades);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(1f, q.LodBias);
        Assert.Equal(1920, test.Host.GetService<IScreenService>()!.Width);
    }
}
