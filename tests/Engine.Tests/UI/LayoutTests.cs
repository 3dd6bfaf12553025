using System.Numerics;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.UI;

public class LayoutTests
{
    // Anchors, pivot and the canvas scaler must place an element where the design puts it on every screen size.
    // Columns: screen, scaler (0 = constant pixel size 1, else matched against 800×600), anchors, pivot, position, size, expected pixel rect.
    [Theory]
    [InlineData(1280, 720, -1f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]
    [InlineData(1600, 1200, 0f, 0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, 20f, 40f, 200f, 100f)]
    [InlineData(1280, 720, 1f, 0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 12f, 12f, 1256f, 696f)]
    [InlineData(1280, 720, 0.5f, 1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 40f, 1127.5795f, 650.7180f, 138.5641f, 55.4256f)]
    [InlineData(800, 600, 0f, 0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 80f, 0f, 520f, 800f, 80f)]
    [InlineData(1920, 1080, 0f, 0.25f, 0.25f, 0.75f, 0.75f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 480f, 270f, 960f, 540f)]
    public void Element_rect_follows_anchors_pivot_and_canvas_scale(
        int screenWidth, int screenHeight, float match,
        float anchorMinX, float anchorMinY, float anchorMaxX, float anchorMaxY, float pivotX, float pivotY,
        float x, float y, float width, float height,
        float expectedX, float expectedY, float expectedWidth, float expectedHeight)
    {
        RectTransform? element = null;
        using var test = new TestHost(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            if (match >= 0f)
            {
                var scaler = canvas.AddComponent<CanvasScaler>();
                scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
                scaler.ReferenceResolution = new Vector2(800f, 600f);
                scaler.MatchWidthOrHeight = match;
            }

            element = scene.CreateObject("E", canvas).AddComponent<RectTransform>();
            element.AnchorMin = new Vector2(anchorMinX, anchorMinY);
            element.AnchorMax = new Vector2(anchorMaxX, anchorMaxY);
            element.Pivot = new Vector2(pivotX, pivotY);
            element.AnchoredPosition = new Vector2(x, y);
            element.SizeDelta = new Vector2(width, height);
        });
        test.Start();
        UiSystem.Of(test.Host).SetScreenSize(screenWidth, screenHeight);

        var rect = element!.ScreenRect;

        Assert.Equal(expectedX, rect.X, 2);
        Assert.Equal(expectedY, rect.Y, 2);
        Assert.Equal(expectedWidth, rect.Width, 2);
        Assert.Equal(expectedHeight, rect.Height, 2);
    }

    // Nested elements must lay out inside their parent's rect, scaled by the parent's transform scale about its pivot.
    [Fact]
    public void Child_lays_out_inside_a_scaled_parent()
    {
        RectTransform? child = null;
        using var test = new TestHost(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            var parent = UiScene.Element(canvas, "Parent", Vector2.Zero, new Vector2(400f, 200f));
            parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
            child = scene.CreateObject("Child", parent).AddComponent<RectTransform>();
            child.AnchorMin = new Vector2(0f, 1f);
            child.AnchorMax = new Vector2(1f, 1f);
            child.Pivot = new Vector2(0.5f, 1f);
            child.SizeDelta = new Vector2(-20f, 40f);
        });
        test.Start();

        // Parent: 200×100 pixels centred at (640, 360); the child is a 40-unit strip across its top, 10 units in from each side.
        Assert.Equal(new Rect(545f, 310f, 190f, 20f), child!.ScreenRect);
        Assert.Equal(new Vector2(0.5f), child.ScreenScale);
        Assert.Equal(new Rect(-190f, -40f, 380f, 40f), child.Rect);
    }

    // Offsets are another view of position and size; writing them must keep the other corner where it was.
    [Fact]
    public void Setting_offsets_moves_one_corner_only()
    {
        RectTransform? element = null;
        using var test = new TestHost(scene =>
        {
            element = scene.CreateObject("E", UiScene.Canvas(scene)).AddComponent<RectTransform>();
            element.Stretch();
        });
        test.Start();

        element!.OffsetMin = new Vector2(10f, 20f);
        element.OffsetMax = new Vector2(-30f, -40f);

        Assert.Equal(new Rect(10f, 40f, 1240f, 660f), element.ScreenRect);
        Assert.Equal(new Vector2(10f, 20f), element.OffsetMin);
        Assert.Equal(new Vector2(-30f, -40f), element.OffsetMax);
    }
    // Each scaler mode must pick the documented scale for a screen that is wider than the 800×600 design.
    [Theory]
    [InlineData(CanvasScaleMode.ConstantPixelSize, ScreenMatchMode.MatchWidthOrHeight, 0f, 1f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 0f, 1.6f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 1f, 1.2f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.MatchWidthOrHeight, 7f, 1.2f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Expand, 0f, 1.2f)]
    [InlineData(CanvasScaleMode.ScaleWithScreenSize, ScreenMatchMode.Shrink, 1f, 1.6f)]
    public void Scaler_modes_give_their_scale_at_1280_by_720(CanvasScaleMode mode, ScreenMatchMode match, float weight, float expected)
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var scaler = test.Scene.CreateObject("Canvas").AddComponent<CanvasScaler>();
        scaler.ScaleMode = mode;
        scaler.ScreenMatchMode = match;
        scaler.MatchWidthOrHeight = weight;

        Assert.Equal(expected, scaler.ComputeScaleFactor(1280f, 720f), 4);
    }
}
