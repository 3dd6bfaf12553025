using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Options;
using FrontlineDelta.Engine.UI;
using static FrontlineDelta.Engine.Localization.Phrase;
using O = FrontlineDelta.Game.Settings.GameOptions;

namespace FrontlineDelta.Game.Settings;

/// <summary>
/// The options screen's rows for the desktop settings (look, field of view, the two extra volumes, the frame-rate
/// cap, the borderless window). Each control sets its option at once; the rows follow the option set's changes,
/// so a load or a reset shows in them. Saved with the rest by the options screen.
/// </summary>
public sealed class DesktopOptions : Component
{
    public Slider? SensitivitySlider;
    public Text? SensitivityText;
    public Text? InvertLookText;
    public Slider? FieldOfViewSlider;
    public Text? FieldOfViewText;
    public Slider? EffectsVolumeSlider;
    public Text? EffectsVolumeText;
    public Slider? InterfaceVolumeSlider;
    public Text? InterfaceVolumeText;
    public Text? FrameRateCapText;
    public Text? BorderlessText;

    private OptionSet? _options;

    private OptionSet Options => _options ??= OptionSet.Of(Host);

    public void SetMouseSensitivity(float value) => Options.Set(O.MouseSensitivity, value);

    public void SetInvertLook(bool invert) => Options.Set(O.InvertLook, invert);

    public void ToggleInvertLook() => SetInvertLook(!Options.Get(O.InvertLook));

    public void ToggleBorderless() => SetBorderless(!Options.Get(O.Borderless));

    public void SetFieldOfView(float degrees) => Options.Set(O.FieldOfView, degrees);

    public void SetEffectsVolume(float value) => Options.Set(O.EffectsVolume, value);

    public void SetInterfaceVolume(float value) => Options.Set(O.InterfaceVolume, value);

    public void FrameRateCap(bool next) => Options.Set(O.FrameRateCap, OptionValues.Step(Options.Get(O.FrameRateCap), O.FrameRateCaps.Length, next));

    public void SetBorderless(bool borderless) => Options.Set(O.Borderless, borderless);

    // Rows are only seen while their window is open: they catch up when it opens and follow changes meanwhile.
    protected override void OnEnable()
    {
        Options.Changed += OnChanged;
        ShowAll();
    }

    protected override void OnDisable() => Options.Changed -= OnChanged;

    private void OnChanged(Option option)
    {
        if (O.IsDesktop(option))
        {
            ShowAll();
        }
    }

    private void ShowAll()
    {
        var o = Options;
        Show(SensitivitySlider, SensitivityText, o.Get(O.MouseSensitivity), "options.value.decimal");
        Say(InvertLookText, OptionTexts.On(o.Get(O.InvertLook)));
        Show(FieldOfViewSlider, FieldOfViewText, o.Get(O.FieldOfView), "options.value.whole");
        Show(EffectsVolumeSlider, EffectsVolumeText, o.Get(O.EffectsVolume) * 100f, "options.value.percent", 100f);
        Show(InterfaceVolumeSlider, InterfaceVolumeText, o.Get(O.InterfaceVolume) * 100f, "options.value.percent", 100f);
        var cap = O.FrameRateCaps[o.Get(O.FrameRateCap)];
        Say(FrameRateCapText, cap > 0 ? T("options.screen.framecap.fps", cap) : T("options.screen.framecap.none"));
        Say(BorderlessText, OptionTexts.On(o.Get(O.Borderless)));
    }

    private static void Show(Slider? slider, Text? text, float shown, string format, float scale = 1f)
    {
        Say(text, T(format, shown));
        if (slider is not null && slider.Value != shown / scale)
        {
            slider.Value = shown / scale;
        }
    }

    private static void Say(Text? label, Phrase text) => label?.Say(text);
}
