using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.UI;

public class PointerHoverTests
{
    // Enter and exit must fire once per crossing: not every frame, and not when the pointer moves onto a child label.
    [Fact]
    public void Enter_and_exit_fire_once_across_frames_and_children()
    {
        var calls = new List<string>();
        Button? button = null;
        using var test = new TestHost(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            button = UiScene.Button(canvas, "Play", Vector2.Zero, new Vector2(200f, 40f));
            button.GameObject.Add(new HoverRecorder { Calls = calls });
            UiScene.Element(button.GameObject, "Label", new Vector2(50f, 0f), new Vector2(60f, 20f)).AddComponent<Text>().Value = "Play";
        });
        test.Start();
        var raw = test.Host.Input.Raw;

        raw.MousePosition = new Vector2(560f, 360f);
        test.Step(3);
        Assert.Equal(SelectionState.Highlighted, button!.CurrentState);

        // Onto the child label, still inside the button.
        raw.MousePosition = new Vector2(690f, 360f);
        test.Step(3);
        Assert.Equal("Label", UiSystem.Of(test.Host).HoveredObject?.Name);

        raw.MousePosition = new Vector2(100f, 100f);
        test.Step(3);

        Assert.Equal(["enter", "exit"], calls);
        Assert.Equal(SelectionState.Normal, button.CurrentState);
        Assert.False(UiSystem.Of(test.Host).IsPointerOverUi);
    }

    // With the cursor locked for mouse look the pointer points at nothing, so gameplay never hovers or clicks the HUD.
    [Fact]
    public void Locked_cursor_hovers_nothing()
    {
        var calls = new List<string>();
        using var test = new TestHost(scene =>
            UiScene.Panel(UiScene.Canvas(scene), "Crosshair", Vector2.Zero, new Vector2(40f, 40f)).GameObject.Add(new HoverRecorder { Calls = calls }));
        test.Start();
        test.Host.Input.CursorLocked = true;
        test.Host.Input.Raw.MousePosition = new Vector2(640f, 360f);
        test.Step(2);

        Assert.Empty(calls);
        Assert.False(UiSystem.Of(test.Host).IsPointerOverUi);
    }

    private sealed class HoverRecorder : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public List<string> Calls { get; set; } = [];

        public void OnPointerEnter(PointerEventData eventData) => Calls.Add("enter");

        public void OnPointerExit(PointerEventData eventData) => Calls.Add("exit");
    }
}
