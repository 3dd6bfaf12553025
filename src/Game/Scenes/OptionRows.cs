using System.Numerics;
using FrontlineDelta.Engine.Localization;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// One line of an options window: a caption on the left and, on the right, the option's label between
/// arrow buttons, a switch button, or a slider. Value labels are named "NAME Text", arrows "NAME Previous"
/// and "NAME Next", switches "NAME Toggle" and sliders "NAME Slider". Captions and values shrink to fit a longer language.
/// </summary>
public static class OptionRows
{
    /// <summary>
    /// Callers space their rows by this height; see OptionsWindows.At.
    /// </summary>
    public const float Height = 48f;
    private const float Width = 470f;

    public static Text Stepper(GameObject window, string name, Phrase caption, Vector2 at, Action<bool> step)
    {
        var row = Row(window, name, caption, at);
        var previous = UiFactory.Button(row, $"{name} Previous", "<", new Vector2(25f, 0f), new Vector2(40f, 38f), () => step(false), fontSize: 22);
        var next = UiFactory.Button(row, $"{name} Next", ">", new Vector2(205f, 0f), new Vector2(40f, 38f), () => step(true), fontSize: 22);
        // With either arrow focused, left and right change the value and the focus stays on the row.
        foreach (var arrow in new[] { previous, next })
        {
            arrow.TakesFocus();
            var stepper = arrow.GameObject.AddComponent<UiStepper>();
            stepper.Previous = previous;
            stepper.Next = next;
        }

        var label = UiFactory.Label(row, $"{name} Text", string.Empty, new Vector2(115f, 0f), new Vector2(136f, 38f), 18, color: Palette.Accent, bold: true);
        // "EVERY SECOND V BLANK" and the like shrink to fit between the arrows.
        label.ResizeTextForBestFit = true;
        label.ResizeTextMinSize = 11;
        label.ResizeTextMaxSize = 18;
        return label;
    }

    public static Text Toggle(GameObject window, string name, Phrase caption, Vector2 at, Action toggle)
    {
        var row = Row(window, name, caption, at);
        var button = UiFactory.Button(row, $"{name} Toggle", string.Empty, new Vector2(115f, 0f), new Vector2(220f, 38f), toggle, Palette.Button, 18).TakesFocus();
        button.GameObject.Transform.Find($"{name} Toggle Label")?.GameObject.SetActive(false);
        var label = UiFactory.Label(button.GameObject, $"{name} Text", string.Empty, Vector2.Zero, new Vector2(220f, 38f), 18, color: Palette.Accent, bold: true);
        return UiFactory.FitToRect(label);
    }

    public static (Slider Slider, Text Text) SliderRow(GameObject window, string name, Phrase caption, Vector2 at, float min, float max, Action<float> changed)
    {
        var row = Row(window, name, caption, at);
        var track = UiFactory.Panel(row, $"{name} Slider", new Vector2(75f, 0f), new Vector2(150f, 14f), Palette.BarBack);
        var slider = track.GameObject.AddComponent<Slider>();
        track.GameObject.AddComponent<UiDefaultFocus>();
        var fill = UiFactory.Panel(track.GameObject, $"{name} Fill", Vector2.Zero, Vector2.Zero, Palette.BarFill);
        fill.RaycastTarget = false;
        var handle = UiFactory.Panel(track.GameObject, $"{name} Handle", Vector2.Zero, new Vector2(14f, 26f), Palette.Text);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.OnValueChanged.AddListener(changed);
        var text = UiFactory.Label(row, $"{name} Text", string.Empty, new Vector2(195f, 0f), new Vector2(80f, 38f), 18, TextAnchor.MiddleRight, Palette.Accent, true);
        return (slider, UiFactory.FitToRect(text));
    }

    private static GameObject Row(GameObject window, string name, Phrase caption, Vector2 at)
    {
        var row = UiFactory.Element(window, $"{name} Row", UiFactory.Center, at, new Vector2(Width, Height));
        UiFactory.Label(row, $"{name} Caption", caption, new Vector2(-120f, 0f), new Vector2(230f, 38f), 19, TextAnchor.MiddleLeft);
        return row;
    }
}
