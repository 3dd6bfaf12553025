/*
 * Checks how menu entries highlight when the pointer enters and leaves: a label fades its tint,
 * while a button swaps its colour set. Host builds one button that carries the group manager and a
 * selectable, with a second selectable on its child label. The tests call OnEnter and OnExit
 * directly instead of moving a pointer, then step frames where a fade needs time.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Tests.Settings;

public class SelectableTextTests
{
    private static readonly Color s_grey = new(0.5f, 0.5f, 0.5f);
    private static readonly Color s_amber = new(1f, 0.75f, 0.25f);

    // Menus highlight while the game is paused: the fade runs on real time, at time scale 0 too.
    [Fact]
    public void The_label_fades_to_the_highlight_on_real_time_while_time_is_stopped_and_back_on_exit()
    {
        using var test = Host(out var label, out var selectable, out _);
        // Stops scaled time only; the frames stepped below still have to move the fade.
        test.Host.Time.TimeScale = 0f;

        selectable.OnEnter();
        // Thirty frames must land inside the one-second fade, and the forty after them must carry
        // it past its end.
        test.Step(30);
        var halfway = label.Tint;
        test.Step(40);

        // Green runs from 0.5 to 0.75, so this accepts 0.55 to 0.70 and rejects both a jump to
        // amber and a fade that has not begun.
        Assert.InRange(halfway.G, s_grey.G + 0.05f, s_amber.G - 0.05f);
        Assert.Equal(s_amber, label.Tint);
        // Host put grey in Color, yet white is expected here and grey returns in Tint after the
        // exit: the label's own colour is carried by Tint.
        Assert.Equal(Color.White, label.Color);

        selectable.OnExit();
        test.Step(70);
        Assert.Equal(s_grey, label.Tint);
    }

    [Fact]
    public void A_button_takes_the_highlight_as_its_normal_colour_and_gets_its_own_set_back()
    {
        using var test = Host(out _, out _, out var group);
        // The group also holds the label's entry, which has no button. Single fails unless exactly
        // one entry has one.
        var button = group.AllSelectables.Select(s => s.m_Button).Single(b => b is not null)!;
        var original = button.Colors;

        group.OnEnter();
        Assert.Equal(s_amber, button.Colors.NormalColor);
        Assert.Equal(original.PressedColor, button.Colors.PressedColor);

        group.OnExit();
        Assert.Equal(original, button.Colors);
    }

    // An entry without a label or a button skips the missing part; an empty group does nothing.
    [Fact]
    public void Missing_parts_and_empty_groups_are_skipped()
    {
        using var test = new TestHost(scene =>
        {
            scene.CreateObject("Bare").AddComponent<bl_SelectableText>();
            scene.CreateObject("Empty").AddComponent<bl_SelectableTextManager>();
        });
        test.Start();
        test.Step();

        // Nothing is asserted afterwards: these are direct calls, so an exception from either one
        // fails the test.
        test.Scene.FindObjectOfType<bl_SelectableText>()!.OnEnter();
        test.Scene.FindObjectOfType<bl_SelectableTextManager>()!.OnEnter();
        test.Step();
    }

    private static TestHost Host(out Text label, out bl_SelectableText selectable, out bl_SelectableTextManager group)
    {
        Text? madeLabel = null;
        bl_SelectableText? madeSelectable = null;
        bl_SelectableTextManager? madeGroup = null;
        var test = new TestHost(scene =>
        {
            var canvas = UiFactory.Canvas(scene, "Canvas");
            var button = UiFactory.Button(canvas, "Entry", "PLAY", Vector2.Zero, new Vector2(200f, 60f));
            madeGroup = button.GameObject.AddComponent<bl_SelectableTextManager>();
            button.GameObject.Add(new bl_SelectableText { OnEnterColor = s_amber });
            madeLabel = button.GameObject.Transform.Find("Entry Label")!.GameObject.GetComponent<Text>();
            // Set before the selectable is added, so grey is already the label's colour when the
            // component first sees it.
            madeLabel!.Color = s_grey;
            madeSelectable = madeLabel.GameObject.Add(new bl_SelectableText { OnEnterColor = s_amber, Duration = 1f });
        });
        test.Start();
        test.Step();
        label = madeLabel!;
        selectable = madeSelectable!;
        group = madeGroup!;
        return test;
    }
}
