using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Platform;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Raylib.Tests.Support;

/// <summary>Opens a window on a one-scene host, lets it draw a few frames and returns the picture of the last one.</summary>
internal static class WindowShot
{
    public static Picture Take(string path, Action<Scene> build, Action<GameHost>? configure = null, int frames = 3)
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
        using (var host = new GameHost(backend, new HostOptions { ThrowOnComponentException = true }))
        {
            host.Scenes.Register("Shot", build);
            host.Start();
            configure?.Invoke(host);
            host.Step(frames);
            host.GetService<IScreenCapture>()!.SaveScreenshot(path);
            host.Step(1);
        }

        return Picture.Load(path);
    }
}
