/*
 * Compares a whole frame of an empty host, a whole frame of a host showing the menu, and a rebuild
 * of the menu's interface alone. Setup builds the canvas and its buttons in a scene, starts that
 * host and steps it three frames before taking its UiSystem, so timing begins on a menu that has
 * already run.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Bench;

/// <summary>
/// Cost of the user interface per frame: laying out and listing a menu of 100 buttons with labels
/// (the level-select screen) against a bare host frame as the baseline.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks
{
    private GameHost _bare = null!;
    private GameHost _menu = null!;
    private UiSystem _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bare = GameHost.CreateHeadless();
        _bare.Start();

        _menu = GameHost.CreateHeadless();
        _menu.Scenes.Register("Menu", scene =>
        {
            var canvas = scene.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasScaler>().ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
            for (var i = 0; i < 100; i++)
            {
                var button = scene.CreateObject($"Level{i}", canvas);
                // Ten columns 70 apart and ten rows 50 apart leave gaps of 10 between the 60 by 40
                // buttons. Button 37 sits in column 7, row 3, at offset (140, -100).
                button.AddComponent<RectTransform>().Place(new Vector2(0.5f), new Vector2(((i % 10) - 5) * 70f, ((i / 10) - 5) * 50f), new Vector2(60f, 40f));
                button.AddComponent<Image>();
                button.AddComponent<Button>();
                var label = scene.CreateObject("Label", button);
                label.AddComponent<RectTransform>().Stretch();
                label.AddComponent<Text>().Value = $"<b>{i + 1}</b>";
            }
        });
        _menu.Start();
        _menu.Step(3);
        _ui = UiSystem.Of(_menu);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        _menu.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void BareFrame() => _bare.RunFrame();

    [Benchmark]
    public void MenuFrame() => _menu.RunFrame();

    /// <summary>
    /// Calls the interface system directly, leaving out the rest of the host frame that MenuFrame
    /// includes.
    /// </summary>
    [Benchmark]
    public void RebuildDrawLists() => _ui.RebuildFrame(drawLists: true);
}
