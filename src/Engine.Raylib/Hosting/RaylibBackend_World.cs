using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Rendering;

namespace FrontlineDelta.Engine.Raylib.Hosting;

public sealed partial class RaylibBackend
{
    /// <summary>The view used when the scene has no camera of its own.</summary>
    internal CameraView FallbackCamera { get; set; } = CameraView.LookingAt(new Vector3(0f, 6f, -12f), Vector3.Zero);

    internal LightingFrame FallbackLighting { get; set; } = LightingFrame.Default;

    private void DrawWorld(GameHost host)
    {
        var world = World;
        var camera = FallbackCamera;
        var lighting = FallbackLighting;
        world.DrawSky(camera, SkyRenderer.ToColor(new Vector3(0.30f, 0.45f, 0.70f)), SkyRenderer.ToColor(lighting.FogColor));
        world.Begin(camera, lighting);
        DrawExtraWorld?.Invoke(host, world);
        world.End();
    }
}
