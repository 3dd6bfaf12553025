using System.Numerics;
using FrontlineDelta.Engine.Audio;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Input;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Raylib.Tests.Support;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.UI;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
[OwnDisplay]
public sealed class WindowSmokeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fd-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Guards a renderer that opens a window but draws nothing (or only the clear colour), a UI pass that never
    // runs, and a shadow technique that breaks the frame (the depth pass leaves its own framebuffer bound).
    [DisplayTheory]
    [InlineData(ShadowMode.Blob)]
    [InlineData(ShadowMode.ShadowMap)]
    [InlineData(ShadowMode.None)]
    public void A_lit_scene_with_a_button_comes_out_as_a_picture(ShadowMode shadows)
    {
        var path = Path.Combine(_folder, "shots", "scene.png");
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
        using (var host = new GameHost(backend, new HostOptions { ThrowOnComponentException = true }))
        {
            host.Scenes.Register("Test", TestScene.Build);
            host.Start();
            RenderSettings.Of(host).ShadowMode = shadows;
            host.Step(10);
            // Through the service scripts use: the picture is the frame drawn at the end of this step.
            host.GetService<IScreenCapture>()!.SaveScreenshot(path);
            host.Step(1);

            Assert.Equal(1280, RenderSettings.Of(host).ScreenWidth);
            Assert.Equal(720, UiSystem.Of(host).ScreenHeight);
            // Without a sound card the mixer keeps its null output; with one, raylib's.
            Assert.Equal(!backend.AudioAvailable, AudioMixer.Of(host).Output is NullAudioOutput);
        }

        Assert.True(File.Exists(path), "the screenshot was not written (a missing folder must be created)");
        var picture = Picture.Load(path);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColors() >= 12, $"only {picture.DistinctColors()} colours: the frame looks blank");
        var sky = picture.At(640, 5);
        Assert.True(sky.B > sky.R, $"the top of the frame should be sky, got {sky}");
        var red = new Color(217, 38, 38, 255);
        var corner = (TestScene.ButtonPixels.X + 4, TestScene.ButtonPixels.Y + 4, 40, 20);
        Assert.True(picture.CountNear(corner, red, 12) > 700, "the button's colour is missing from its rectangle");
        var white = new Color(255, 255, 255, 255);
        var label = (TestScene.ButtonPixels.X + 100, TestScene.ButtonPixels.Y + 20, 100, 40);
        Assert.True(picture.CountNear(label, white, 60) > 30, "the button's label was not drawn");
    }

    // The render path (world collection, draws, shadows, particles, UI text) must not feed the garbage collector every frame.
    [DisplayFact]
    public void Steady_window_frames_allocate_nothing()
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
        using var host = new GameHost(backend, new HostOptions { ThrowOnComponentException = true });
        host.Scenes.Register("Test", TestScene.Build);
        host.Start();
        host.Step(60);

        Assert.Equal(0, AllocationMeter.SteadyBytes(() => host.Step(30)));
    }

    // A resolution or full-screen change must reach the layout and the cameras on the next frame, not keep the start-up size.
    [DisplayFact]
    public void Screen_changes_reach_the_ui_and_the_cameras()
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { Width = 960, Height = 540, VSync = false, TargetFrameRate = 0 });
        using var host = new GameHost(backend, new HostOptions());
        host.Start();
        host.Step(2);
        var screen = host.GetService<IScreenService>();
        Assert.NotNull(screen);
        Assert.Equal((960, 540), (UiSystem.Of(host).ScreenWidth, RenderSettings.Of(host).ScreenHeight));
        Assert.Equal(new ScreenResolution(1280, 720), screen.Resolutions[0]);

        screen.SetResolution(800, 600, fullScreen: false);
        host.Step(2);
        Assert.Equal((800, 600), (UiSystem.Of(host).ScreenWidth, RenderSettings.Of(host).ScreenHeight));

        screen.FullScreen = true;
        host.Step(2);
        Assert.True(screen.FullScreen);
        Assert.Equal((1280, 720), (UiSystem.Of(host).ScreenWidth, UiSystem.Of(host).ScreenHeight));
    }

    // Scripts drive the raw input in a window too; an idle keyboard and mouse polled each frame must not undo them.
    [DisplayFact]
    public void Scripted_input_survives_the_device_poll()
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0 });
        using var host = new GameHost(backend, new HostOptions());
        host.Start();
        host.Step(2);

        host.Input.Raw.SetKey(KeyCode.W, held: true);
        host.Input.Raw.SetKey(KeyCode.Mouse0, held: true);
        host.Input.Raw.MousePosition = new Vector2(321f, 123f);
        host.Step(3);

        Assert.True(host.Input.GetKey(KeyCode.W));
        Assert.True(host.Input.GetMouseButton(0));
        Assert.Equal(new Vector2(321f, 123f), host.Input.MousePosition);
        host.Input.Raw.SetKey(KeyCode.W, held: false);
        host.Step(1);
        Assert.False(host.Input.GetKey(KeyCode.W));
    }
}
