/*
 * Checks selection by keyboard, key repeat, toggle groups and the listeners of cloned buttons.
 * Callbacks append to a list, so the tests can compare what fired and in which order. Keyboard
 * tests set raw keys and step the host so that the UI system sees them, while the toggle and clone
 * tests click objects by name through the UI system.
 */
using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.UI;

public class NavigationTests
{
    // Arrows must move the selection to the neighbour that way (skipping unusable ones), and Submit must click it.
    [Fact]
    public void Arrows_move_selection_and_submit_clicks_the_selected_button()
    {
        var clicks = new List<string>();
        var buttons = new Dictionary<string, Button>();
        using var test = new TestHost(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            foreach (var (name, y) in new[] { ("Play", 100f), ("Armoury", 50f), ("Locked", 0f), ("Options", -50f) })
            {
                var button = UiScene.Button(canvas, name, new Vector2(0f, y), new Vector2(200f, 40f));
                button.OnClick.AddListener(() => clicks.Add(name));
                buttons[name] = button;
            }

            // Locked sits between Armoury and Options, so moves in both directions have to pass
            // over it.
            buttons["Locked"].Interactable = false;
        });
        test.Start();
        var ui = UiSystem.Of(test.Host);
        ui.FirstSelected = buttons["Play"].GameObject;

        // With nothing selected yet, the first press only lands on FirstSelected and does not move
        // on from it. The next two go to Armoury and then past Locked to Options.
        Tap(test, KeyCode.DownArrow);
        Assert.Equal("Play", ui.SelectedObject?.Name);
        Tap(test, KeyCode.DownArrow);
        Tap(test, KeyCode.DownArrow);
        Assert.Equal("Options", ui.SelectedObject?.Name);
        Assert.Equal(SelectionState.Selected, buttons["Options"].CurrentState);

        Tap(test, KeyCode.Return);
        Tap(test, KeyCode.UpArrow);
        Tap(test, KeyCode.Return);

        // Up from Options skips Locked again and reaches Armoury, so the second Return clicks that
        // one.
        Assert.Equal(["Options", "Armoury"], clicks);
        Assert.Equal(SelectionState.Normal, buttons["Options"].CurrentState);
    }

    // Holding a direction must repeat after a delay on real time, so a paused menu scrolls too.
    [Fact]
    public void Held_arrow_repeats_at_time_scale_zero()
    {
        Slider? slider = null;
        using var test = new TestHost(scene =>
        {
            var root = UiScene.Element(UiScene.Canvas(scene), "Sensitivity", Vector2.Zero, new Vector2(200f, 20f));
            slider = root.AddComponent<Slider>();
            slider.MaxValue = 100f;
            // Whole numbers make one move worth one unit, so the final value counts the moves; the
            // maximum of 100 is far enough away not to stop them.
            slider.WholeNumbers = true;
        });
        test.Start();
        test.Host.Time.TimeScale = 0f;
        // Arrow keys go to the selected object, so the slider must be selected before the key goes
        // down.
        slider!.Select();

        // The key is pressed once and stays down, so moves after the first can come only from the
        // repeat.
        test.Host.Input.Raw.SetKey(KeyCode.RightArrow, true);
        test.Host.StepSeconds(1f);

        // One step at once, then every 0.1 s after the 0.5 s delay.
        Assert.InRange(slider.Value, 5f, 7f);
    }

    // A toggle group must keep exactly one option on: turning another on turns the old one off, the last one stays on.
    [Fact]
    public void Toggle_group_keeps_one_option_on()
    {
        var changes = new List<string>();
        var toggles = new List<Toggle>();
        using var test = new TestHost(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            var group = canvas.AddComponent<ToggleGroup>();
            foreach (var (name, x) in new[] { ("Low", -100f), ("High", 100f) })
            {
                var obj = UiScene.Element(canvas, name, new Vector2(x, 0f), new Vector2(80f, 30f));
                obj.AddComponent<Image>();
                var toggle = obj.AddComponent<Toggle>();
                toggle.Group = group;
                toggle.OnValueChanged.AddListener(on => changes.Add($"{name}={on}"));
                toggles.Add(toggle);
            }

            // Gives the group its starting option without calling the listeners, which would
            // otherwise put an extra entry in the list.
            toggles[0].SetIsOnWithoutNotify(true);
        });
        test.Start();
        var ui = UiSystem.Of(test.Host);

        Assert.True(ui.Click("High").Clicked);
        // Clicking the option that is already on still counts as a click, but must neither turn it
        // off nor notify.
        Assert.True(ui.Click("High").Clicked);

        // The order matters too: the old option reports off before the new one reports on.
        Assert.Equal(["Low=False", "High=True"], changes);
        Assert.Equal([false, true], toggles.Select(t => t.IsOn));
    }

    // A cloned button must fire its own listeners: clicking the clone must not run listeners added to the template afterwards.
    [Fact]
    public void Cloned_button_has_its_own_listeners()
    {
        var calls = new List<string>();
        Button? template = null;
        using var test = new TestHost(scene =>
        {
            template = UiScene.Button(UiScene.Canvas(scene), "Level", new Vector2(0f, 100f), new Vector2(100f, 40f));
            // Added before cloning, so this listener is expected on both buttons, unlike the two
            // added afterwards.
            template.OnClick.AddListener(() => calls.Add("shared"));
        });
        test.Start();

        var clone = Component.Instantiate(template!.GameObject, template.Transform.Parent);
        clone.Name = "Level2";
        // Moves the clone off the template's place, since two overlapping buttons would compete
        // for the same click.
        clone.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -100f);
        clone.GetComponent<Button>()!.OnClick.AddListener(() => calls.Add("clone"));
        template.OnClick.AddListener(() => calls.Add("template"));

        Assert.True(UiSystem.Of(test.Host).Click("Level2").Clicked);
        Assert.True(UiSystem.Of(test.Host).Click("Level").Clicked);

        Assert.Equal(["shared", "clone", "shared", "template"], calls);
    }

    /// <summary>
    /// Presses and releases a key with a step after each change, so that both states are seen by a
    /// frame. Without the release and its step, a second tap of the same key would look like one
    /// long hold and not like a new press.
    /// </summary>
    private static void Tap(TestHost test, KeyCode key)
    {
        test.Host.Input.Raw.SetKey(key, true);
        test.Step();
        test.Host.Input.Raw.SetKey(key, false);
        test.Step();
    }
}
