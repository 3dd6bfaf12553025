/*
 * Drives UI buttons through a TestHost scene and checks when their OnClick listeners run. Clicks
 * arrive either as raw mouse state, which takes effect over stepped frames, or through
 * UiSystem.Click, which returns an outcome at once. Listeners write to locals captured by the
 * scene callback, and the assertions read those after the steps.
 */
using System.Numerics;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.UI;

public class ButtonClickTests
{
    /// <summary>
    /// Each value is one state of the scene around the button; None has no case in the test's
    /// switch, so the button stays usable.
    /// </summary>
    public enum Blocker
    {
        None,
        NotInteractable,
        CoveredByLaterSibling,
        GroupNotInteractable,
        GroupHiddenAndNotBlocking,
        Inactive,
    }

    /// <summary>
    /// Six blockers by two routes give twelve cases. The mouse route has no result object, so there
    /// the outcome only decides whether one click or none is expected.
    /// </summary>
    public static TheoryData<Blocker, bool, UiClickOutcome> Cases()
    {
        var data = new TheoryData<Blocker, bool, UiClickOutcome>();
        foreach (var viaMouse in new[] { false, true })
        {
            data.Add(Blocker.None, viaMouse, UiClickOutcome.Clicked);
            data.Add(Blocker.NotInteractable, viaMouse, UiClickOutcome.NotInteractable);
            data.Add(Blocker.CoveredByLaterSibling, viaMouse, UiClickOutcome.Covered);
            data.Add(Blocker.GroupNotInteractable, viaMouse, UiClickOutcome.NotInteractable);
            data.Add(Blocker.GroupHiddenAndNotBlocking, viaMouse, UiClickOutcome.NotHittable);
            data.Add(Blocker.Inactive, viaMouse, UiClickOutcome.Inactive);
        }

        return data;
    }

    // A click must reach the handlers of a usable button only: never through a cover, a disabled group or a hidden panel.
    [Theory]
    [MemberData(nameof(Cases))]
    public void Click_reaches_handlers_only_when_the_button_is_usable_and_on_top(Blocker blocker, bool viaMouse, UiClickOutcome expected)
    {
        var clicks = 0;
        // Assigned inside the scene callback, so it is null until that has run; the later uses
        // rely on this with the null-forgiving operator.
        Button? button = null;
        using var test = new TestHost(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            var menu = UiScene.Element(canvas, "Menu", Vector2.Zero, new Vector2(400f, 300f));
            button = UiScene.Button(menu, "Play", Vector2.Zero, new Vector2(160f, 40f));
            button.OnClick.AddListener(() => clicks++);
            var group = menu.AddComponent<CanvasGroup>();
            switch (blocker)
            {
                case Blocker.NotInteractable:
                    button.Interactable = false;
                    break;
                case Blocker.CoveredByLaterSibling:
                    // Added to the same parent after the button and as large as the menu, 400×300,
                    // so it lies over the whole 160×40 button.
                    UiScene.Panel(menu, "Cover", Vector2.Zero, new Vector2(400f, 300f));
                    break;
                case Blocker.GroupNotInteractable:
                    group.Interactable = false;
                    break;
                case Blocker.GroupHiddenAndNotBlocking:
                    group.Alpha = 0f;
                    // Alpha alone is not what this case tests: the group is both invisible and
                    // transparent to raycasts, and the expected outcome is NotHittable, not
                    // NotInteractable.
                    group.BlocksRaycasts = false;
                    break;
                case Blocker.Inactive:
                    menu.SetActive(false);
                    break;
            }
        });
        test.Start();
        test.Step();
        var ui = UiSystem.Of(test.Host);

        if (viaMouse)
        {
            // Centre of a 1280×720 screen; pressed and released on separate frames, like a player.
            test.Host.Input.Raw.MousePosition = new Vector2(640f, 360f);
            test.Host.Input.Raw.SetKey(KeyCode.Mouse0, true);
            test.Step();
            test.Host.Input.Raw.SetKey(KeyCode.Mouse0, false);
            test.Step();
        }
        else
        {
            // This route needs no input or further step: the outcome is returned directly and
            // tells which blocker stopped the click.
            var result = ui.Click(button!.GameObject);
            Assert.Equal(expected, result.Outcome);
            Assert.Equal(expected == UiClickOutcome.Clicked, result.Clicked);
        }

        // The count catches a listener that runs twice as well as one that runs when blocked.
        Assert.Equal(expected == UiClickOutcome.Clicked ? 1 : 0, clicks);
        // FindClickable must agree with the click: it gives the button only in the Clicked case
        // and null for every blocker.
        Assert.Equal(expected == UiClickOutcome.Clicked ? button!.GameObject : null, ui.FindClickable("Play"));
    }

    // A click is down and up on the same control: pressing one button and releasing over another clicks neither.
    [Fact]
    public void Press_on_one_button_and_release_on_another_clicks_neither()
    {
        var calls = new List<string>();
        using var test = new TestHost(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            UiScene.Button(canvas, "A", new Vector2(-100f, 0f), new Vector2(100f, 40f)).OnClick.AddListener(() => calls.Add("A"));
            UiScene.Button(canvas, "B", new Vector2(100f, 0f), new Vector2(100f, 40f)).OnClick.AddListener(() => calls.Add("B"));
        });
        test.Start();
        var raw = test.Host.Input.Raw;

        // The screen centre is x = 640, so A at -100 is centred on 540 and B at +100 on 740. Each
        // is 100 wide, which leaves a gap from 590 to 690 between them.
        raw.MousePosition = new Vector2(540f, 360f);
        raw.SetKey(KeyCode.Mouse0, true);
        test.Step();
        raw.MousePosition = new Vector2(740f, 360f);
        // The pointer spends a frame over B with the button still held, so the move and the
        // release are seen separately.
        test.Step();
        raw.SetKey(KeyCode.Mouse0, false);
        test.Step();
        Assert.Empty(calls);

        // The pointer is still over B. A full press and release here must give exactly one click,
        // which shows that the abandoned press on A left nothing behind.
        raw.SetKey(KeyCode.Mouse0, true);
        test.Step();
        raw.SetKey(KeyCode.Mouse0, false);
        test.Step();
        Assert.Equal(["B"], calls);
    }

    // Paused menus (time scale 0) must still take clicks, and the click lands before any component's update of that frame.
    [Fact]
    public void Mouse_click_works_at_time_scale_zero_before_component_updates()
    {
        var calls = new List<string>();
        using var test = new TestHost(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            UiScene.Button(canvas, "Resume", Vector2.Zero, new Vector2(100f, 40f)).OnClick.AddListener(() => calls.Add("click"));
            // The probe writes to the same list as the listener, so a single sequence shows the
            // order of click and update.
            scene.CreateObject("Probe").Add(new FrameProbe { Calls = calls });
        });
        test.Start();
        test.Step();
        test.Host.Time.TimeScale = 0f;
        // Drops the updates recorded so far, leaving only the two frames stepped at time scale 0.
        calls.Clear();
        var raw = test.Host.Input.Raw;
        raw.MousePosition = new Vector2(640f, 360f);
        raw.SetKey(KeyCode.Mouse0, true);
        test.Step();
        raw.SetKey(KeyCode.Mouse0, false);
        test.Step();

        // The press frame gives only "update"; the release frame gives "click" and then "update".
        // A click raised on press would put "click" first.
        Assert.Equal(["update", "click", "update"], calls);
    }

    // A handler that throws must be logged without stopping other handlers or the frame.
    [Fact]
    public void Throwing_listener_is_logged_and_the_frame_goes_on()
    {
        using var test = new TestHost(
            scene =>
            {
                var canvas = UiScene.Canvas(scene);
                UiScene.Button(canvas, "Bad", Vector2.Zero, new Vector2(100f, 40f)).OnClick.AddListener(() => throw new InvalidOperationException("boom"));
            },
            throwOnComponentException: false);
        test.Start();
        test.Step();

        // Clicked is true although the listener throws: it reports that the click was delivered,
        // not that the handler succeeded.
        Assert.True(UiSystem.Of(test.Host).Click("Bad").Clicked);
        test.Step();
        Assert.Contains(test.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }

    /// <summary>
    /// Marks each component update; Calls must be set to the test's own list, or the marks go to a
    /// private one.
    /// </summary>
    private sealed class FrameProbe : FrontlineDelta.Engine.Objects.Component
    {
        public List<string> Calls { get; set; } = [];

        protected override void Update() => Calls.Add("update");
    }
}
