using System.Numerics;
using FrontlineDelta.Engine.Tests.Support;
using FrontlineDelta.Engine.UI;

namespace FrontlineDelta.Engine.Tests.UI;

public class FitsInParentTests
{
    // A group wider than the window shrinks about its pivot, its children with it, and keeps its margin from the
    // sides; one that sticks out moves in at its size; one that fits stays where it was put.
    // Columns: group x, width, height (layout units, canvas at scale 1 on 800x600), expected pixel rect, child's width.
    [Theory]
    [InlineData(0f, 1560f, 300f, 10f, 225f, 780f, 150f, 50f)]
    [InlineData(300f, 400f, 100f, 390f, 250f, 400f, 100f, 100f)]
    [InlineData(-100f, 400f, 100f, 100f, 250f, 400f, 100f, 100f)]
    public void A_group_keeps_whole_inside_its_parent(float x, float width, float height, float expectedX, float expectedY, float expectedWidth, float expectedHeight, float childWidth)
    {
        RectTransform? group = null;
        RectTransform? child = null;
        using var test = new TestHost(scene =>
        {
            var canvas = UiScene.Canvas(scene);
            group = scene.CreateObject("Group", canvas).AddComponent<RectTransform>();
            group.Place(new Vector2(0.5f), new Vector2(x, 0f), new Vector2(width, height));
            group.FitsInParent = true;
            child = scene.CreateObject("Child", group.GameObject).AddComponent<RectTransform>();
            child.Place(new Vector2(0.5f), Vector2.Zero, new Vector2(100f, 20f));
        });
        test.Start();
        UiSystem.Of(test.Host).SetScreenSize(800, 600);

        var rect = group!.ScreenRect;
        Assert.Equal(new Vector4(expectedX, expectedY, expectedWidth, expectedHeight), new Vector4(rect.X, rect.Y, rect.Width, rect.Height));
        Assert.Equal(childWidth, child!.ScreenRect.Width, 3);
        Assert.Equal(rect.Center.X, child.ScreenRect.Center.X, 3);
    }

    // The player's fit replaces a canvas's own weight and turns off its keep-it-whole clamp: on 800x600 against
    // 1280x720 fitting the height draws at 600/720, where the clamp held every weight to 800/1280.
    [Theory]
    [InlineData(null, 0.625f)]
    [InlineData(0f, 0.8333f)]
    [InlineData(1f, 0.625f)]
    public void The_player_fit_replaces_the_weight_and_the_clamp(float? fit, float expected)
    {
        using var test = new TestHost(_ => { });
        test.Start();
        var scaler = test.Scene.CreateObject("Canvas").AddComponent<CanvasScaler>();
        scaler.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        scaler.ReferenceResolution = new Vector2(1280f, 720f);
        scaler.MatchWidthOrHeight = 0.5f;
        scaler.FitReferenceArea = true;

        Assert.Equal(expected, scaler.ComputeScaleFactor(800f, 600f, fit), 4);
    }
}
