/*
 * Builds small interfaces in a test host and checks the draw commands, text runs and fill values
 * that come out of them. A scene callback creates the objects and has run by the time Start
 * returns, so objects captured from it can be used from then on. A Step or a direct RebuildFrame
 * then refreshes the canvases' commands before they are read. Expected rectangles are screen
 * pixels on 1280×720 with y growing downwards. Two tests measure allocation instead, so their
 * warm-up must stay outside the measured delegate.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Testing;

namespace FrontlineDelta.Engine.Tests.UI;

public class DrawListTests
{
    // The renderer must get canvases by sort order and elements in tree order (later siblings on top),
    // with group alpha multiplied in and inactive or disabled elements left out.
    [Fact]
    public void Draw_lists_follow_sort_order_tree_order_and_group_alpha()
    {
        using var test = new TestHost(scene =>
        {
            // Created first but with the higher sort order, so creation order alone would give the
            // wrong canvas order.
            var hud = UiScene.Canvas(scene, "Hud", sortOrder: 5);
            UiScene.Panel(hud, "HudBar", Vector2.Zero, new Vector2(10f, 10f));

            var menu = UiScene.Canvas(scene, "Menu", sortOrder: 0);
            var panel = UiScene.Panel(menu, "Back", Vector2.Zero, new Vector2(300f, 300f));
            panel.Color = new Color(1f, 1f, 1f, 0.5f);
            var group = panel.GameObject.AddComponent<CanvasGroup>();
            group.Alpha = 0.5f;
            var inner = UiScene.Element(panel.GameObject, "Inner", Vector2.Zero, new Vector2(100f, 100f));
            inner.AddComponent<CanvasGroup>().Alpha = 0.5f;
            inner.AddComponent<Image>().Color = Color.Red;
            UiScene.Panel(panel.GameObject, "Hidden", Vector2.Zero, new Vector2(10f, 10f)).GameObject.SetActive(false);
            UiScene.Panel(panel.GameObject, "Off", Vector2.Zero, new Vector2(10f, 10f)).Enabled = false;
            UiScene.Element(panel.GameObject, "Caption", Vector2.Zero, new Vector2(100f, 20f)).AddComponent<Text>().Value = "<b>Go</b>";
        });
        test.Start();
        test.Step();

        var canvases = UiSystem.Of(test.Host).Canvases;
        Assert.Equal(["Menu", "Hud"], canvases.ToArray().Select(c => c.Name).ToArray());

        var menuCommands = canvases[0].DrawCommands.ToArray();
        Assert.Equal(["Back", "Inner", "Caption"], menuCommands.Select(c => c.Graphic.Name).ToArray());
        // The panel's own alpha 0.5 times its group's 0.5: a group also fades the graphic on its
        // own object.
        Assert.Equal(0.25f, menuCommands[0].Color.A);
        // Red starts at alpha 1 and passes through two nested groups, 1 × 0.5 × 0.5 = 0.25; only
        // alpha is scaled, not the colour channels.
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), menuCommands[1].Color);
        Assert.Equal(UiDrawKind.Text, menuCommands[2].Kind);
        Assert.True(menuCommands[2].Text!.Runs[0].Bold);
        // A 100×20 element centred on 1280×720 starts at ((1280 − 100) / 2, (720 − 20) / 2).
        Assert.Equal(new Rect(590f, 350f, 100f, 20f), menuCommands[2].Rect);
    }

    // A text destroyed during a frame is still in that frame's draw list; drawing it must not try to give
    // the destroyed object a new element (which threw and stopped the windowed game).
    [Fact]
    public void A_text_destroyed_in_the_frame_can_still_be_laid_out_for_that_frames_draw_list()
    {
        Text? text = null;
        using var test = new TestHost(scene =>
        {
            text = UiScene.Element(UiScene.Canvas(scene), "Caption", Vector2.Zero, new Vector2(100f, 20f)).AddComponent<Text>();
            text.Value = "Go";
        });
        test.Start();
        test.Step();

        Engine.Objects.Component.Destroy(text!.GameObject);
        test.Step();

        Assert.True(text.GameObject.IsDestroyed);
        // Reading Runs on the destroyed text is the point of the test: it must return the single
        // run for "Go" instead of throwing.
        Assert.Equal(1, text.Runs.Length);
    }

    // Filled images must tell the renderer exactly which part to draw, from each origin.
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0f, 0f, 25f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 75f, 0f, 25f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 0f, 30f, 100f, 10f)]
    [InlineData(FillMethod.Vertical, 1, 0f, 0f, 100f, 10f)]
    public void Linear_fill_covers_the_filled_part_from_its_origin(FillMethod method, int origin, float x, float y, float width, float height)
    {
        Image? image = null;
        using var test = new TestHost(scene =>
        {
            image = UiScene.Panel(UiScene.Canvas(scene), "Bar", Vector2.Zero, new Vector2(100f, 40f));
            image.Type = ImageType.Filled;
            image.FillMethod = method;
            image.FillOrigin = origin;
            image.FillAmount = 0.25f;
        });
        test.Start();
        test.Step();

        var command = UiSystem.Of(test.Host).Canvases[0].DrawCommands[0];
        // The 100×40 bar starts at (590, 340). A quarter horizontally is 25 pixels, from x 0 for
        // origin 0 or x 75 for origin 1; a quarter vertically is 10 pixels, from y 30 (the bottom)
        // for origin 0 or y 0 for origin 1.
        Assert.Equal(new Rect(590f + x, 340f + y, width, height), command.FillRect);
        // The texture must be cut along with the rectangle. One side of the UV area is a quarter
        // and the other is whole, so the product is 0.25 for both fill methods.
        Assert.Equal(0.25f, command.Uv.Width * command.Uv.Height);
    }

    /// <summary>
    /// FillMethod is left at its default here, which yields a radial command. The sweep is signed:
    /// half of a full turn is 180 degrees, negative because the fill runs counter-clockwise.
    /// </summary>
    [Fact]
    public void Radial_fill_reports_start_and_sweep_and_fill_amount_is_clamped()
    {
        Image? image = null;
        using var test = new TestHost(scene =>
        {
            image = UiScene.Panel(UiScene.Canvas(scene), "Cooldown", Vector2.Zero, new Vector2(40f, 40f));
            image.Type = ImageType.Filled;
            image.FillOrigin = 2;
            image.FillClockwise = false;
            image.FillAmount = 7f;
        });
        test.Start();
        image!.FillAmount = 0.5f;
        test.Step();

        var command = UiSystem.Of(test.Host).Canvases[0].DrawCommands[0];
        Assert.Equal((0f, -180f), (command.RadialStartDegrees, command.RadialSweepDegrees));

        // NaN needs its own case, because it fails every comparison and would pass straight
        // through an ordinary clamp.
        image.FillAmount = float.NaN;
        Assert.Equal(0f, image.FillAmount);
        image.FillAmount = 3f;
        Assert.Equal(1f, image.FillAmount);
    }

    // Building the draw lists runs every frame, so once warmed up it must not allocate.
    [Fact]
    public void Rebuilding_a_steady_interface_allocates_nothing()
    {
        using var test = new TestHost(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            for (var i = 0; i < 20; i++)
            {
                var button = UiScene.Button(canvas, $"B{i}", new Vector2(0f, i * 30f), new Vector2(100f, 20f));
                // The bold tag splits each label into more than one styled run, so rich text is
                // part of the measured work.
                UiScene.Element(button.GameObject, "Label", Vector2.Zero, new Vector2(100f, 20f)).AddComponent<Text>().Value = $"<b>Level</b> {i}";
            }
        });
        test.Start();
        test.Step(3);
        var ui = UiSystem.Of(test.Host);
        // One rebuild and one raycast before measuring, so that one-time costs of either call are
        // not counted as steady allocation.
        ui.RebuildFrame(drawLists: true);
        _ = ui.Raycast(new Vector2(640f, 360f));

        Assert.Equal(0, AllocationMeter.SteadyBytes(() =>
        {
            for (var i = 0; i < 10; i++)
            {
                ui.RebuildFrame(drawLists: true);
                _ = ui.Raycast(new Vector2(640f, 360f));
            }
        }));
        // Shows that the measured rebuilds had real work: 20 buttons with a label each give 40
        // commands. Buttons from B13 up lie wholly outside the 720-pixel height and are still
        // counted.
        Assert.Equal(40, ui.Canvases[0].DrawCommands.Length);
    }

    // Guards the combat screen: marks that stay hidden until a fight (hit marker, kill notice) appearing all at
    // once must not grow the canvas's draw list in that frame; it has room for every element from the start.
    [Fact]
    public void Hidden_elements_appearing_together_do_not_grow_the_draw_list()
    {
        // Hosts are collected here rather than held by a using, because the returned delegate
        // still needs its host after the setup lambda has ended.
        var screens = new List<TestHost>();
        try
        {
            // The outer lambda is the unmeasured setup; the delegate it returns is the measured
            // part. Showing the marks is a first-time event for a host, so repeating it on a used
            // one would prove nothing, and each setup builds its own host and marks.
            var allocated = AllocationMeter.SteadyBytesOfFirstRuns(() =>
            {
                var marks = new List<Image>();
                var test = new TestHost(scene =>
                {
                    var canvas = UiScene.Canvas(scene);
                    for (var i = 0; i < 40; i++)
                    {
                        var mark = UiScene.Panel(canvas, $"Mark {i}", new Vector2(i * 10f, 0f), new Vector2(8f, 8f));
                        mark.RaycastTarget = false;
                        marks.Add(mark);
                    }
                });
                screens.Add(test);
                test.Start();
                // Woken and hidden before the draw list is first built, as a screen's marks are.
                foreach (var mark in marks)
                {
                    mark.GameObject.SetActive(false);
                }

                // Lets the draw list be built while all 40 marks are hidden, the state in which a
                // list sized by visible elements would be too small.
                test.Step(3);
                return () =>
                {
                    foreach (var mark in marks)
                    {
                        mark.GameObject.SetActive(true);
                    }

                    UiSystem.Of(test.Host).RebuildFrame(drawLists: true);
                };
            });

            // Without this count, a rebuild that left the marks out could pass as free of
            // allocation.
            Assert.All(screens, test => Assert.Equal(40, UiSystem.Of(test.Host).Canvases[0].DrawCommands.Length));
            Assert.Equal(0, allocated);
        }
        finally
        {
            screens.ForEach(screen => screen.Dispose());
        }
    }
}
