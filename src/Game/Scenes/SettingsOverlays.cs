using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Engine.UI;
using FrontlineDelta.Game.Settings;
using FrontlineDelta.Kits.Ui;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The brightness overlay and the frame counter of a scene, each on a canvas of its own: over the
/// game's screens, under the loading screen (1000) and anything an ad shows above that. The options
/// screen draws between the two, so brightness never dims the slider that sets it.
/// </summary>
public static class SettingsOverlays
{
    public const string BrightnessCanvas = "Brightness Canvas";
    public const string BrightnessOverlay = "Brightness Overlay";
    public const string FrameCounter = "Frame Counter";
    public const string FrameCounterText = "Frame Counter Text";
    public const int BrightnessSortOrder = 900;
    public const int OptionsSortOrder = 920;
    public const int FrameCounterSortOrder = 950;

    public static (bl_BrightnessImage Overlay, GameObject Counter) Build(Scene scene)
    {
        var canvas = UiFactory.Canvas(scene, BrightnessCanvas, BrightnessSortOrder);
        var image = UiFactory.Backdrop(canvas, BrightnessOverlay, Color.Black);
        // A full-screen image that must never take a click meant for the screens under it.
        image.RaycastTarget = false;
        var group = image.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var overlay = image.GameObject.AddComponent<bl_BrightnessImage>();

        var counter = UiFactory.Canvas(scene, FrameCounter, FrameCounterSortOrder);
        // Under the menu's top bar and the mission's kill count (or the boot camp's checklist), inside the options
        // screen's empty top-left corner rather than across its edge; on a dark strip, as it may lie over sand or sky.
        UiFactory.Panel(counter, "Frame Counter Back", new Vector2(230f, -110f), new Vector2(208f, 28f), Palette.Backdrop, new Vector2(0f, 1f)).RaycastTarget = false;
        var text = UiFactory.Label(counter, FrameCounterText, string.Empty, new Vector2(296f, -110f), new Vector2(320f, 28f), 18,
            TextAnchor.MiddleLeft, Palette.Accent, bold: true, anchor: new Vector2(0f, 1f));
        counter.Add(new bl_FramesPerSecondsPro { FPSText = text });
        counter.SetActive(false);
        return (overlay, counter);
    }
}
