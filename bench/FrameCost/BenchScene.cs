/*
 * Builds the box scene as a delegate: Build only captures its arguments, and nothing is created
 * until the returned action is called with a scene. It then writes two render settings on that
 * scene's host and adds the camera, sun, ground and boxes. Camera position, ground size and box
 * positions all derive from the same box count, so they scale together.
 */
using System.Numerics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.FrameCost;

/// <summary>The boxes as a real scene: a camera, a sun, a static ground and N mesh renderers.</summary>
internal static class BenchScene
{
    public static Action<Scene> Build(int boxes, bool staticBoxes, ShadowMode shadows, bool instancing = true) => scene =>
    {
        RenderSettings.Of(scene.Host).ShadowMode = shadows;
        RenderSettings.Of(scene.Host).Instancing = instancing;
        var view = BenchCamera.View(boxes);
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = view.Position;
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();

        var sun = scene.CreateObject("Sun");
        sun.Transform.LookAt(new Vector3(0.4f, -1f, 0.3f));
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Vector4(1f, 0.96f, 0.88f, 1f);

        var ground = scene.CreateObject("Ground").AddComponent<MeshRenderer>();
        ground.Shape = MeshShape.Plane;
        // The 10 extra units leave ground showing beyond the outer boxes: 100 boxes give an extent
        // of 20 and a 30 by 30 plane.
        ground.Size = new Vector3(BoxField.Extent(boxes) + 10f, 1f, BoxField.Extent(boxes) + 10f);
        ground.Material = Material.Rgb(0.35f, 0.43f, 0.27f);
        ground.IsStatic = true;

        foreach (var position in BoxField.Positions(boxes))
        {
            var box = scene.CreateObject("Box").AddComponent<MeshRenderer>();
            box.Transform.Position = position;
            box.Material = Material.Rgb(0.67f, 0.47f, 0.31f);
            box.IsStatic = staticBoxes;
        }
    };
}
