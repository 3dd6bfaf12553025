/*
 * Drives a Slider through a TestHost scene and checks its value, its listeners and the layout of
 * its fill and handle. Pointer and key tests write raw input and then step the host, since a
 * change of input shows only once a step has run. The other tests assign the value directly after
 * Start. Build makes the same 200-pixel slider for each test, varying just range and rounding, and
 * a list added as listener records the notifications in order.
 */
using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.UI;

public class SliderTests
{
    // A 200-pixel slider centred on the 1280×720 screen: its track runs from x 540 to 740.
    private const float TrackLeft = 540f;

    // Dragging must set the value from the pointer along the track, clamp at the ends, and call listeners only on change.
    [Fact]
    public void Dragging_sets_clamped_value_and_calls_listeners_only_on_change()
    {
        var values = new List<float>();
        Slider? slider = null;
        using var test = new TestHost(scene =>
        {
            slider = Build(scene, min: 0f, max: 1f, whole: false);
            slider.OnValueChanged.AddListener(values.Add);
        });
        test.Start();
        var raw = test.Host.Input.Raw;

        // The pointer is placed before the button goes down, so the press itself already sets a
        // value: 50 of 200 pixels gives 0.25.
        raw.MousePosition = new Vector2(TrackLeft + 50f, 360f);
        raw.SetKey(KeyCode.Mouse0, true);
        test.Step();
        // Y moves 5 pixels too, yet the value depends on X alone: 150 / 200 = 0.75.
        raw.MousePosition = new Vector2(TrackLeft + 150f, 365f);
        test.Step();
        // 400 pixels along a 200-pixel track would be 2, which clamps to 1. The next move is
        // clamped to 1 as well, so it must add nothing to the list.
        raw.MousePosition = new Vector2(TrackLeft + 400f, 360f);
        test.Step();
        raw.MousePosition = new Vector2(TrackLeft + 500f, 360f);
        test.Step();
        raw.SetKey(KeyCode.Mouse0, false);
        test.Step();

        Assert.Equal([0.25f, 0.75f, 1f], values);
        Assert.Equal(1f, slider!.Value);
    }

    // Whole-number sliders must round what the pointer gives, so listeners never see fractions.
    [Fact]
    public void Whole_number_slider_rounds_dragged_values()
    {
        var values = new List<float>();
        using var test = new TestHost(scene => Build(scene, min: 0f, max: 10f, whole: true).OnValueChanged.AddListener(values.Add));
        test.Start();
        var raw = test.Host.Input.Raw;

        raw.MousePosition = new Vector2(TrackLeft + 54f, 360f); // 2.7
        raw.SetKey(KeyCode.Mouse0, true);
        test.Step();
        raw.MousePosition = new Vector2(TrackLeft + 58f, 360f); // 2.9, still 3
        test.Step();
        raw.MousePosition = new Vector2(TrackLeft + 128f, 360f); // 6.4
        test.Step();
        raw.SetKey(KeyCode.Mouse0, false);
        test.Step();

        // Three pointer positions give two calls: 2.7 rounds to 3, 2.9 rounds to the 3 already
        // held and stays silent, and 6.4 rounds to 6.
        Assert.Equal([3f, 6f], values);
    }

    // Setting the value from code must clamp, round and stay silent when nothing changes.
    [Theory]
    [InlineData(0f, 10f, false, 4.25f, 4.25f, true)]
    [InlineData(0f, 10f, false, 12f, 10f, true)]
    [InlineData(0f, 10f, false, -3f, 0f, false)]
    [InlineData(0f, 10f, true, 4.6f, 5f, true)]
    [InlineData(0f, 10f, true, 0.4f, 0f, false)]
    [InlineData(0f, 10f, false, float.NaN, 0f, false)]
    [InlineData(-5f, 5f, true, 2.2f, 2f, true)]
    public void Value_is_clamped_rounded_and_notifies_only_on_change(float min, float max, bool whole, float input, float expected, bool notified)
    {
        var values = new List<float>();
        Slider? slider = null;
        using var test = new TestHost(scene => slider = Build(scene, min, max, whole));
        test.Start();
        // Pins the start at 0, which lies inside each row's range, before the listener is
        // attached. Rows that end at 0 again (-3 clamped, 0.4 rounded, NaN) therefore count as no
        // change.
        slider!.SetValueWithoutNotify(0f);
        slider.OnValueChanged.AddListener(values.Add);

        slider.Value = input;

        Assert.Equal(expected, slider.Value);
        // A notified listener receives the stored value, not the raw input: 12 arrives as 10.
        Assert.Equal(notified ? [expected] : [], values);
    }

    // The fill and handle must follow the value, so the bar shows what the value says.
    [Fact]
    public void Fill_and_handle_follow_the_value()
    {
        Slider? slider = null;
        using var test = new TestHost(scene => slider = Build(scene, 0f, 1f, false));
        test.Start();

        slider!.Value = 0.3f;

        // Build gives the fill no size of its own, so its rectangle comes from the anchors: 0.3 of
        // 200 is 60 pixels wide, at the full height of 20, from Y 350 to 370 around the centre at
        // 360.
        Assert.Equal(new Vector2(0.3f, 1f), slider.FillRect!.AnchorMax);
        Assert.Equal(new Rect(TrackLeft, 350f, 60f, 20f), slider.FillRect.ScreenRect);
        Assert.Equal(TrackLeft + 60f, slider.HandleRect!.ScreenRect.Center.X, 3);
    }

    // A selected slider must step with the arrows along its direction, by 1 for whole numbers.
    [Fact]
    public void Selected_slider_steps_with_arrow_keys()
    {
        Slider? slider = null;
        using var test = new TestHost(scene => slider = Build(scene, 0f, 10f, true));
        test.Start();
        slider!.Value = 5f;
        slider.Select();
        var raw = test.Host.Input.Raw;

        // Each key is released for a step before the next press, so the second left press counts
        // as a new one. The value goes 5, 6, 5, 4.
        raw.SetKey(KeyCode.RightArrow, true);
        test.Step();
        raw.SetKey(KeyCode.RightArrow, false);
        test.Step();
        raw.SetKey(KeyCode.LeftArrow, true);
        test.Step();
        raw.SetKey(KeyCode.LeftArrow, false);
        test.Step();
        raw.SetKey(KeyCode.LeftArrow, true);
        test.Step();

        Assert.Equal(4f, slider.Value);
    }

    /// <summary>
    /// Call it while the scene is being built. Range and rounding are set before the value is
    /// touched, and the fill and handle are children of the slider's root, so their anchors are
    /// fractions of the track.
    /// </summary>
    private static Slider Build(FrontlineDelta.Engine.Scenes.Scene scene, float min, float max, bool whole)
    {
        var canvas = UiScene.Canvas(scene);
        var root = UiScene.Element(canvas, "Volume", Vector2.Zero, new Vector2(200f, 20f));
        root.AddComponent<Image>();
        var slider = root.AddComponent<Slider>();
        var fill = UiScene.Panel(root, "Fill", Vector2.Zero, Vector2.Zero).RectTransform;
        var handle = UiScene.Panel(root, "Handle", Vector2.Zero, new Vector2(10f, 0f)).RectTransform;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}
