/*
 * Checks that layout groups place their children and that an event trigger passes pointer events
 * to its callbacks. The layout tests centre a 300×200 container on a 1280×720 screen, so its
 * top-left corner is at (490, 260), and step the host before comparing the children's pixel
 * rectangles. The trigger test instead drives the raw mouse position and a simulated click, and
 * compares the order of the calls.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.UI;

public class LayoutGroupTests
{
    // Rows parented at run time (key-binding rows) must stack under the panel by the next frame, skipping inactive ones.
    [Fact]
    public void Vertical_group_stacks_rows_added_at_run_time()
    {
        GameObject? panel = null;
        GameObject? template = null;
        using var test = new TestHost(scene =>
        {
            // 300×200 panel centred on the screen: its top-left is at (490, 260).
            panel = UiScene.Element(UiScene.Canvas(scene), "KeyOptionPanel", Vector2.Zero, new Vector2(300f, 200f));
            var group = panel.AddComponent<VerticalLayoutGroup>();
            group.Padding = new RectOffset(10f, 10f, 10f, 10f);
            group.Spacing = 5f;
            group.ChildControlWidth = true;
            group.ChildForceExpandHeight = false;
            // The odd position and width are there to be overridden: a row that kept them would
            // miss the expected rectangles.
            template = UiScene.Element(panel, "Row", new Vector2(123f, 45f), new Vector2(100f, 40f));
            template.SetActive(false);
        });
        test.Start();

        var rows = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            var row = Component.Instantiate(template!, panel!.Transform);
            // Inactive rows get no slot, so each clone of the inactive template is switched on
            // explicitly.
            row.SetActive(true);
            rows.Add(row.GetComponent<RectTransform>()!);
        }

        test.Step();

        // Padding of 10 moves the corner from (490, 260) to (500, 270) and cuts the width from 300
        // to 280. Rows keep their height of 40, so with spacing 5 they start 45 apart. The
        // inactive template is the panel's first child, and if it took a slot this row would start
        // at 315.
        Assert.Equal(new Rect(500f, 270f, 280f, 40f), rows[0].ScreenRect);
        Assert.Equal(new Rect(500f, 315f, 280f, 40f), rows[1].ScreenRect);
        Assert.Equal(new Rect(500f, 360f, 280f, 40f), rows[2].ScreenRect);
    }

    // A level grid must fill rows left to right, wrap at the column count and centre the block when asked.
    [Fact]
    public void Grid_fills_rows_and_centres_the_block()
    {
        var cells = new List<RectTransform>();
        using var test = new TestHost(scene =>
        {
            var grid = UiScene.Element(UiScene.Canvas(scene), "Levels", Vector2.Zero, new Vector2(300f, 200f));
            var layout = grid.AddComponent<GridLayoutGroup>();
            layout.CellSize = new Vector2(50f, 50f);
            layout.Spacing = new Vector2(10f, 10f);
            layout.Constraint = GridConstraint.FixedColumnCount;
            layout.ConstraintCount = 2;
            layout.ChildAlignment = TextAnchor.UpperCenter;
            for (var i = 0; i < 5; i++)
            {
                // The cells' own 10×10 size must give way to the group's CellSize.
                cells.Add(UiScene.Element(grid, $"Level{i + 1}", Vector2.Zero, new Vector2(10f, 10f)).GetComponent<RectTransform>()!);
            }
        });
        test.Start();
        test.Step();

        // Block 110 wide in 300: starts 95 in from the left edge at 490.
        Assert.Equal(new Rect(585f, 260f, 50f, 50f), cells[0].ScreenRect);
        Assert.Equal(new Rect(645f, 260f, 50f, 50f), cells[1].ScreenRect);
        Assert.Equal(new Rect(585f, 320f, 50f, 50f), cells[2].ScreenRect);
        // Index 4 is alone in the third row (4 / 2 = 2), at 260 + 2 × 60 = 380. It stays in the
        // left column because the block is centred as a whole, not row by row.
        Assert.Equal(new Rect(585f, 380f, 50f, 50f), cells[4].ScreenRect);
    }

    // Highlight effects bind pointer enter and exit through an event trigger; it must fire like any handler.
    [Fact]
    public void Event_trigger_forwards_pointer_events_to_bound_callbacks()
    {
        var calls = new List<string>();
        using var test = new TestHost(scene =>
        {
            var label = UiScene.Element(UiScene.Canvas(scene), "Option", Vector2.Zero, new Vector2(200f, 30f));
            label.AddComponent<Text>().Value = "Quality";
            var trigger = label.AddComponent<EventTrigger>();
            trigger.Add(EventTriggerType.PointerEnter, () => calls.Add("OnEnter"));
            trigger.Add(EventTriggerType.PointerExit, () => calls.Add("OnExit"));
            // This overload hands over the event data under a general type, so the callback casts
            // it to read the button.
            trigger.Add(EventTriggerType.PointerClick, data => calls.Add($"click {((PointerEventData)data).Button}"));
        });
        test.Start();
        var raw = test.Host.Input.Raw;

        raw.MousePosition = new Vector2(640f, 360f);
        // The pointer rests inside the label for two frames, yet one enter call is expected.
        test.Step(2);
        Assert.True(UiSystem.Of(test.Host).Click("Option").Clicked);
        raw.MousePosition = Vector2.Zero;
        test.Step(2);

        Assert.Equal(["OnEnter", "click Left", "OnExit"], calls);
    }
}
