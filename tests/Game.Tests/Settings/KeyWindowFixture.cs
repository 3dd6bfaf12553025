using System.Numerics;
using FrontlineDelta.Engine.Assets;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Scenes;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Tests.Settings;

/// <summary>The menu's key window on a canvas of its own, with the default bindings, played through real key and mouse input.</summary>
internal sealed class KeyWindowFixture : IDisposable
{
    public KeyWindowFixture()
    {
        Test = new TestHost(scene =>
        {
            var canvas = UiFactory.Canvas(scene, "Canvas");
            Window = KeyBindingWindow.Build(canvas, new Vector2(0f, 60f), new Vector2(900f, 290f));
        });
        InputManagerAsset.Register(ResourceCatalog.Of(Test.Host));
        Test.Start();
        Test.Step();
    }

    public TestHost Test { get; }

    public bl_KeyOptionsUI Window { get; private set; } = null!;

    public bl_Input Registry => bl_Input.Instance!;

    public GameObject Prompt => Window.WaitKeyWindowUI!;

    public string PromptText => Window.WaitKeyText!.Value;

    public GameObject Row(string function) => Test.Scene.Find(function) ?? throw new InvalidOperationException($"No row {function}.");

    public string RowKey(string function) => Row(function).GetComponent<bl_KeyInfoUI>()!.KeyText!.Value;

    /// <summary>A script click on a row: the UI's own hit testing, no mouse button held.</summary>
    public void ClickRow(string function)
    {
        Assert.True(UiSystem.Of(Test.Host).Click(Row(function)).Clicked);
        Test.Step();
    }

    /// <summary>Holds keys down together for one frame, then lets them go.</summary>
    public void Press(params KeyCode[] keys)
    {
        foreach (var key in keys)
        {
            Test.Host.Input.Raw.SetKey(key, true);
        }

        Test.Step();
        foreach (var key in keys)
        {
            Test.Host.Input.Raw.SetKey(key, false);
        }

        Test.Step();
    }

    /// <summary>The real mouse: moves to <paramref name="at"/>, presses and releases a button over two frames.</summary>
    public void MouseClick(Vector2 at, KeyCode button = KeyCode.Mouse0)
    {
        Test.Host.Input.Raw.MousePosition = at;
        Test.Step();
        Press(button);
    }

    public Vector2 CentreOf(GameObject obj) => obj.GetComponent<RectTransform>()!.ScreenRect.Center;

    public void Dispose() => Test.Dispose();
}
