/*
 * Fills three option windows with rows and wires each row both ways. The control calls a handler
 * on bl_AllOptionsPro, DesktopOptions or LanguageOption, and the row's value text, with the slider
 * where there is one, is stored in a field of that same object. OptionRows creates the value texts
 * empty, so the words in them must come from those objects. At places the rows on a grid of fixed
 * columns and numbered lines.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ui;

using static FrontlineDelta.Engine.Localization.Phrase;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The content of the graphics, screen and audio windows: one row per option, wired to its handler.</summary>
public static class OptionsWindows
{
    /// <summary>
    /// Used as the row's name, so its objects are called "Language Text", "Language Previous" and
    /// "Language Next".
    /// </summary>
    public const string Language = "Language";

    /// <summary>
    /// Column centres. Rows are 470 wide, so the left column spans -485 to -15 and the right one 15
    /// to 485, both inside the 1000 wide window.
    /// </summary>
    private const float Left = -250f;
    private const float Right = 250f;
    /// <summary>
    /// Height of row 0. Row 6 lands at -162 with its lower edge at -186, still within the window's
    /// half height of 200, while a row 7 would be centred outside it at -214.
    /// </summary>
    private const float Top = 150f;

    /// <summary>
    /// Steppers pass their handler true for the next arrow and false for the previous one. Each
    /// window's rows are placed by hand, so two rows given the same column and number would
    /// overlap.
    /// </summary>
    public static void BuildGraphics(GameObject window, bl_AllOptionsPro o)
    {
        o.QualityText = OptionRows.Stepper(window, "Quality", T("options.graphics.quality"), At(Left, 0), o.GameQuality);
        o.AntiAliasingText = OptionRows.Stepper(window, "Anti Aliasing", T("options.graphics.antialiasing"), At(Left, 1), o.AntiAliasing);
        o.AnisotropicText = OptionRows.Stepper(window, "Anisotropic", T("options.graphics.anisotropic"), At(Left, 2), o.AntiStropic);
        o.TextureLimitText = OptionRows.Stepper(window, "Texture Limit", T("options.graphics.texture"), At(Left, 3), o.TextureQuality);
        o.blendWeightsText = OptionRows.Stepper(window, "Blend Weights", T("options.graphics.skinweights"), At(Left, 4), o.blendWeights);
        // The lambda reads the field at the moment of the click and sends its opposite. Passing a
        // value worked out here would send the same one on each click.
        o.RealtimeReflectionText = OptionRows.Toggle(window, "Reflection", T("options.graphics.reflections"), At(Left, 5), () => o.SetRealTimeReflection(!o._realtimeReflection));
        (o.LoadBiasSlider, o.LoadBiasText) = OptionRows.SliderRow(window, "Lod Bias", T("options.graphics.lodbias"), At(Left, 6), 0.01f, 3f, o.SetLodBias);

        o.ShadowEnebleText = OptionRows.Toggle(window, "Shadow Enable", T("options.graphics.shadows"), At(Right, 0), () => o.SetShadowEnable(!o._shadowEnable));
        (o.ShadowDistanceSlider, o.ShadowDistanceText) = OptionRows.SliderRow(window, "Shadow Distance", T("options.graphics.shadowdistance"), At(Right, 1), 0f, 100f, o.ShadowDistance);
        o.ShadowProjectionText = OptionRows.Toggle(window, "Shadow Projection", T("options.graphics.shadowprojection"), At(Right, 2), () => o.ShadowProjectionType(!o.shadowProjection));
        o.ShadowCascadeText = OptionRows.Stepper(window, "Shadow Cascade", T("options.graphics.shadowcascades"), At(Right, 3), o.ShadowCascades);
        // Said plainly: what waits for a restart, and what this renderer has nothing to apply to.
        UiFactory.Label(window, "Graphics Note", T("options.graphics.note"), At(Right, 5) + new Vector2(0f, -26f), new Vector2(470f, 110f), 16, color: Palette.TextDim);
    }

    public static void BuildScreen(GameObject window, bl_AllOptionsPro o)
    {
        o.ResolutionText = OptionRows.Stepper(window, "Resolution", T("options.screen.resolution"), At(Left, 0), o.Resolution);
        o.FullScreenOnText = OptionRows.Toggle(window, "Full Screen", T("options.screen.fullscreen"), At(Left, 1), () => o.FullScreenMode(!o.useFullScreen));
        // Choosing and applying are separate steps: the stepper calls Resolution, and this button
        // calls ApplyResolution. The shift of 115 puts it in line with the switch buttons, which
        // have the same offset and width.
        UiFactory.Button(window, "Apply Resolution", T("options.screen.apply"), At(Left, 2) + new Vector2(115f, 0f), new Vector2(220f, 40f), o.ApplyResolution, Palette.ButtonAccent, 18);
        o.vSyncText = OptionRows.Stepper(window, "VSync", T("options.screen.vsync"), At(Left, 3), o.VSyncCount);

        // This handler takes no value, so it is passed as it is, unlike the switches that send the
        // opposite of a field.
        o.ShowFPSText = OptionRows.Toggle(window, "Show FPS", T("options.screen.framecounter"), At(Right, 0), o.ShowFPS);
        (o.BrightnessSlider, o.BrightnessText) = OptionRows.SliderRow(window, "Brightness", T("options.screen.brightness"), At(Right, 1), 0f, 1f, o.SetBrightness);
        (o.HUDScaleFactor, o.HudScaleText) = OptionRows.SliderRow(window, "Hud Scale", T("options.screen.interfacefit"), At(Right, 2), 0f, 1f, o.SetHUDScale);
        // Added before its rows, because they bind to its methods and their texts are stored in
        // its fields.
        var desktop = window.AddComponent<DesktopOptions>();
        desktop.BorderlessText = OptionRows.Toggle(window, "Borderless", T("options.screen.borderless"), At(Left, 4), desktop.ToggleBorderless);
        desktop.FrameRateCapText = OptionRows.Stepper(window, "Frame Cap", T("options.screen.framecap"), At(Left, 5), desktop.FrameRateCap);
        (desktop.FieldOfViewSlider, desktop.FieldOfViewText) = OptionRows.SliderRow(window, "Field Of View", T("options.screen.fieldofview"), At(Right, 3), 60f, 100f, desktop.SetFieldOfView);
        (desktop.SensitivitySlider, desktop.SensitivityText) = OptionRows.SliderRow(window, "Mouse Sensitivity", T("options.screen.sensitivity"), At(Right, 4), 0.25f, 4f, desktop.SetMouseSensitivity);
        desktop.InvertLookText = OptionRows.Toggle(window, "Invert Look", T("options.screen.invertlook"), At(Right, 5), desktop.ToggleInvertLook);
        // The language sits with the interface's own settings; each is offered in its own name.
        var language = window.AddComponent<LanguageOption>();
        // Step gets the direction as a bool, true for the next arrow.
        language.LanguageText = OptionRows.Stepper(window, Language, T("options.screen.language"), At(Left, 6), language.Step);
        var note = UiFactory.Label(window, "Screen Note", T("options.screen.note"), At(Right, 6), new Vector2(470f, 48f), 15, color: Palette.TextDim);
        window.Add(new DisplayNote { Note = note.GameObject });
    }

    /// <summary>
    /// Uses one centred column and leaves row 0 empty, so the four rows run from y = 98 down to
    /// -58.
    /// </summary>
    public static void BuildAudio(GameObject window, bl_AllOptionsPro o)
    {
        (o.VolumenSlider, o.VolumenText) = OptionRows.SliderRow(window, "Volume", T("options.audio.volume"), At(0f, 1), 0f, 1f, o.Volumen);
        o.PauseText = OptionRows.Toggle(window, "Pause Audio", T("options.audio.pause"), At(0f, 2), () => o.PauseSound(!o._isPauseSound));
        // A separate instance from the one on the screen window. Here only the effects and
        // interface volume fields are assigned, so code in DesktopOptions cannot count on the
        // fields of both windows being set on one instance.
        var desktop = window.AddComponent<DesktopOptions>();
        (desktop.EffectsVolumeSlider, desktop.EffectsVolumeText) = OptionRows.SliderRow(window, "Effects Volume", T("options.audio.effects"), At(0f, 3), 0f, 1f, desktop.SetEffectsVolume);
        (desktop.InterfaceVolumeSlider, desktop.InterfaceVolumeText) = OptionRows.SliderRow(window, "Interface Volume", T("options.audio.interface"), At(0f, 4), 0f, 1f, desktop.SetInterfaceVolume);
    }

    /// <summary>
    /// Rows count downwards from 0 in steps of 52, the row height of 48 plus a gap of 4. Row 3 is
    /// at 150 - 156 = -6. The row number is not checked against the window's height.
    /// </summary>
    private static Vector2 At(float column, int row) => new(column, Top - (row * (OptionRows.Height + 4f)));
}
