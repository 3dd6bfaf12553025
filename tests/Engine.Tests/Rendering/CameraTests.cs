/*
 * Tests the camera's conversions between screen and world, and how the main camera is chosen. The
 * conversion tests share a helper that builds a tilted camera on an 800x600 screen, while the main
 * camera test sets up a scene of its own.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Tests.Support;

namespace FrontlineDelta.Engine.Tests.Rendering;

public class CameraTests
{
    private static (TestHost Test, Camera Camera) Build(float yawDegrees = 30f)
    {
        var test = new TestHost(scene =>
        {
            var camera = scene.CreateObject("Cam").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(1, 2, -3);
            camera.Transform.Rotation = Rotations.Euler(10f, yawDegrees, 0f);
            camera.FieldOfView = 70f;
        });
        test.Start();
        // The tests' pixel values assume this size: the centre is (400, 300).
        RenderSettings.Of(test.Host).SetScreenSize(800, 600);
        return (test, test.Scene.FindObjectOfType<Camera>()!);
    }

    [Theory]
    [InlineData(400f, 300f, 5f)]
    [InlineData(0f, 0f, 12f)]
    [InlineData(799f, 10f, 0.5f)]
    [InlineData(123f, 580f, 200f)]
    public void Screen_point_to_ray_and_back_lands_on_the_same_pixel(float x, float y, float depth)
    {
        var (test, camera) = Build();
        // The host came out of a tuple, so this declaration is what disposes it when the test
        // ends.
        using var _ = test;

        var world = camera.ScreenToWorldPoint(new Vector3(x, y, depth));
        var back = camera.WorldToScreenPoint(world);

        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(back.X, back.Y)) < 0.05f, $"got {back}");
        // The third component carries the depth in both directions, so it must survive the round
        // trip as well.
        Assert.Equal(depth, back.Z, 0.01f);
        var ray = camera.ScreenPointToRay(new Vector2(x, y));
        // Every point on the ray must project to the same pixel, so the 7 is arbitrary.
        var onRay = camera.WorldToScreenPoint(ray.GetPoint(7f));
        Assert.True(Vector2.Distance(new Vector2(x, y), new Vector2(onRay.X, onRay.Y)) < 0.05f);
    }

    // Screen Y grows downward, like the mouse position: a point above the view axis is in the upper half.
    [Fact]
    public void Forward_point_is_at_screen_centre_and_up_is_toward_the_top()
    {
        var (test, camera) = Build(yawDegrees: 0f);
        using var _ = test;
        var t = camera.Transform;

        // The camera is still pitched by 10°, so the points are built from its own axes, not the
        // world's.
        var centre = camera.WorldToScreenPoint(t.Position + (t.Forward * 10f));
        var above = camera.WorldToScreenPoint(t.Position + (t.Forward * 10f) + t.Up);
        var right = camera.WorldToScreenPoint(t.Position + (t.Forward * 10f) + t.Right);

        Assert.Equal(400f, centre.X, 0.01f);
        Assert.Equal(300f, centre.Y, 0.01f);
        Assert.True(above.Y < 300f);
        Assert.True(right.X > 400f);
        Assert.True(camera.WorldToScreenPoint(t.Position - t.Forward).Z < 0f, "behind must report negative depth");
    }

    [Fact]
    public void Main_camera_is_the_tagged_one_else_the_first_enabled_per_host()
    {
        using var test = new TestHost(scene =>
        {
            // Created before the tagged camera, so the first check shows that the tag wins over
            // order.
            scene.CreateObject("First").AddComponent<Camera>();
            var tagged = scene.CreateObject("Tagged");
            tagged.Tag = Camera.MainCameraTag;
            tagged.AddComponent<Camera>();
        });
        test.Start();
        // Camera.Main takes no host argument, so this host has to be made current before it is
        // read.
        test.Host.MakeCurrent();

        Assert.Equal("Tagged", Camera.Main?.Name);
        test.Scene.Find("Tagged")!.SetActive(false);
        Assert.Equal("First", Camera.Main?.Name);
        test.Scene.Find("First")!.GetComponent<Camera>()!.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
