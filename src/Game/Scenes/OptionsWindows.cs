using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The content of the graphics, screen and audio windows: one row per option, wired to its handler.</summary>
public static class OptionsWindows
{
    private const float Left = -250f;
    private const float Right = 250f;
    private const float Top = 150f;

    public static void BuildGraphics(GameObject window, bl_AllOptionsPro o)
    {
        o.QualityText = OptionRows.Stepper(window, "Quality", "Quality level", At(Left, 0), o.GameQuality);
        o.AntiAliasingText = OptionRows.Stepper(window, "Anti Aliasing", "Antialiasing", At(Left, 1), o.AntiAliasing);
        o.AnisotropicText = OptionRows.Stepper(window, "Anisotropic", "Anisotropic filtering", At(Left, 2), o.AntiStropic);
        o.TextureLimitText = OptionRows.Stepper(window, "Texture Limit", "Texture resolution", At(Left, 3), o.TextureQuality);
        o.blendWeightsText = OptionRows.Stepper(window, "Blend Weights", "Skin weights", At(Left, 4), o.blendWeights);
        o.RealtimeReflectionText = OptionRows.Toggle(window, "Reflection", "Real-time reflections", At(Left, 5), () => o.SetRealTimeReflection(!o._realtimeReflection));
        (o.LoadBiasSlider, o.LoadBiasText) = OptionRows.SliderRow(window, "Lod Bias", "Detail distance", At(Left, 6), 0.01f, 3f, o.SetLodBias);

        o.ShadowEnebleText = OptionRows.Toggle(window, "Shadow Enable", "Shadows", At(Right, 0), () => o.SetShadowEnable(!o._shadowEnable));
        (o.ShadowDistanceSlider, o.ShadowDistanceText) = OptionRows.SliderRow(window, "Shadow Distance", "Shadow distance", At(Right, 1), 0f, 100f, o.ShadowDistance);
        o.ShadowProjectionText = OptionRows.Toggle(window, "Shadow Projection", "Shadow projection", At(Right, 2), () => o.ShadowProjectionType(!o.shadowProjection));
        o.ShadowCascadeText = OptionRows.Stepper(window, "Shadow Cascade", "Shadow cascades", At(Right, 3), o.ShadowCascades);
        // Said plainly: what waits for a restart, and what this renderer has nothing to apply to.
        UiFactory.Label(window, "Graphics Note", "Antialiasing applies after restart.\nSkin weights and real-time reflections have no\neffect here: nothing is skinned and nothing reflects.", At(Right, 5) + new Vector2(0f, -26f), new Vector2(470f, 110f), 16, color: Palette.TextDim);
    }

    public static void BuildScreen(GameObject window, bl_AllOptionsPro o)
    {
        o.ResolutionText = OptionRows.Stepper(window, "Resolution", "Resolution", At(Left, 0), o.Resolution);
        o.FullScreenOnText = OptionRows.Toggle(window, "Full Screen", "Full screen", At(Left, 1), () => o.FullScreenMode(!o.useFullScreen));
        UiFactory.Button(window, "Apply Resolution", "APPLY", At(Left, 2) + new Vector2(115f, 0f), new Vector2(220f, 40f), o.ApplyResolution, Palette.ButtonAccent, 18);
        o.vSyncText = OptionRows.Stepper(window, "VSync", "Vertical sync", At(Left, 3), o.VSyncCount);

        o.ShowFPSText = OptionRows.Toggle(window, "Show FPS", "Frame counter", At(Right, 0), o.ShowFPS);
        (o.BrightnessSlider, o.BrightnessText) = OptionRows.SliderRow(window, "Brightness", "Brightness", At(Right, 1), 0f, 1f, o.SetBrightness);
        (o.HUDScaleFactor, o.HudScaleText) = OptionRows.SliderRow(window, "Hud Scale", "Interface fit", At(Right, 2), 0f, 1f, o.SetHUDScale);
        var desktop = window.AddComponent<DesktopOptions>();
        desktop.BorderlessText = OptionRows.Toggle(window, "Borderless", "Borderless window", At(Left, 4), desktop.ToggleBorderless);
        desktop.FrameRateCapText = OptionRows.Stepper(window, "Frame Cap", "Frame-rate cap", At(Left, 5), desktop.FrameRateCap);
        (desktop.FieldOfViewSlider, desktop.FieldOfViewText) = OptionRows.SliderRow(window, "Field Of View", "Field of view", At(Right, 3), 60f, 100f, desktop.SetFieldOfView);
        (desktop.SensitivitySlider, desktop.SensitivityText) = OptionRows.SliderRow(window, "Mouse Sensitivity", "Mouse sensitivity", At(Right, 4), 0.25f, 4f, desktop.SetMouseSensitivity);
        desktop.InvertLookText = OptionRows.Toggle(window, "Invert Look", "Invert vertical look", At(Right, 5), desktop.ToggleInvertLook);
        var note = UiFactory.Label(window, "Screen Note", "The command line chose the display for this run:\nscreen changes are kept for the next one.", At(0f, 6), new Vector2(900f, 56f), 17, color: Palette.TextDim);
        window.Add(new DisplayNote { Note = note.GameObject });
    }

    public static void BuildAudio(GameObject window, bl_AllOptionsPro o)
    {
        (o.VolumenSlider, o.VolumenText) = OptionRows.SliderRow(window, "Volume", "Volume", At(0f, 1), 0f, 1f, o.Volumen);
        o.PauseText = OptionRows.Toggle(window, "Pause Audio", "Missions start silent", At(0f, 2), () => o.PauseSound(!o._isPauseSound));
        var desktop = window.AddComponent<DesktopOptions>();
        (desktop.EffectsVolumeSlider, desktop.EffectsVolumeText) = OptionRows.SliderRow(window, "Effects Volume", "Effects volume", At(0f, 3), 0f, 1f, desktop.SetEffectsVolume);
        (desktop.InterfaceVolumeSlider, desktop.InterfaceVolumeText) = OptionRows.SliderRow(window, "Interface Volume", "Interface volume", At(0f, 4), 0f, 1f, desktop.SetInterfaceVolume);
    }

    private static Vector2 At(float column, int row) => new(column, Top - (row * (OptionRows.Height + 4f)));
}
