/*
 * Draws the world for each frame through a scene drawer created on first use, falling back to a
 * fixed camera for extra content, and releases both renderers at shutdown.
 */
using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Rendering;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend
{
    private SceneDrawer? _scene;

    /// <summary>The view for <see cref="DrawExtraWorld"/> when the scene has no camera of its own.</summary>
    internal CameraView FallbackCamera { get; set; } = CameraView.LookingAt(new Vector3(0f, 6f, -12f), Vector3.Zero);

    private void DrawWorld(GameHost host)
    {
        _scene ??= new SceneDrawer(World);
        // The scene drawer also receives the callback, so the fallback pass below runs only when
        // it returns false and there is extra content to draw.
        if (_scene.Draw(host, DrawExtraWorld) || DrawExtraWorld is null)
        {
            return;
        }

        var camera = FallbackCamera;
        var lighting = LightingFrame.Default;
        World.DrawSky(camera, SkyColors.Zenith(RenderSettings.Of(host)), SkyRenderer.ToColor(lighting.FogColor));
        World.Begin(camera, lighting);
        DrawExtraWorld(host, World);
        World.End();
    }

    private void UpdateRenderSettings(GameHost host) =>
        RenderSettings.Of(host).SetScreenSize(Rl.GetScreenWidth(), Rl.GetScreenHeight());

    private void DisposeWorld()
    {
        // The scene drawer was built on the world renderer, so it goes first; Dispose calls this
        // while the window is still open.
        _scene?.Dispose();
        _scene = null;
        _world?.Dispose();
        _world = null;
    }
}
