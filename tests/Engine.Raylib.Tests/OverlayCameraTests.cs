/*
 * Renders a scene through two cameras that stand at the same place and checks the colour of two
 * pixels. Build splits the objects by layer: the main camera sees the near red box and the overlay
 * camera only the far blue one. Blue in the middle therefore shows that the overlay ignored
 * earlier depth, and red beside it that the overlay kept earlier colours.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Raylib.Tests.Support;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
[OwnDisplay]
public sealed class OverlayCameraTests : IDisposable
{
    private const int OverlayLayer = 20;
    private readonly string _folder = Directory.CreateTempSubdirectory("fd-overlay-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A camera that clears only depth draws over the ones before it (a weapon or cockpit view): its
    // objects must show even where earlier cameras drew something nearer, and their colours must stay.
    [DisplayFact]
    public void A_depth_only_camera_draws_over_nearer_geometry_of_earlier_cameras()
    {
        var picture = WindowShot.Take(Path.Combine(_folder, "overlay.png"), Build);
        var middle = picture.At(640, 360);
        Assert.True(middle.B > 150 && middle.R < 80, $"the overlay's far box should cover the middle, got {middle}");
        // Seen from the cameras, the red box's front reaches 4 / 7.5 = 0.53 sideways per unit of
        // depth and the blue one's 0.75 / 13.25 = 0.06; this pixel has to fall between the two.
        var beside = picture.At(640 + 200, 360);
        Assert.True(beside.R > 150 && beside.B < 80, $"the main camera's near box should stay beside it, got {beside}");
    }

    private static void Build(Scene scene)
    {
        // The main camera must leave out the overlay layer, so that blue can only come from the
        // second camera.
        var main = AddCamera(scene, "Main Camera", depth: 0f, CameraClearMode.SolidColor, LayerMask.Everything.Without(OverlayLayer));
        main.GameObject.Tag = Camera.MainCameraTag;
        AddCamera(scene, "Overlay Camera", depth: 1f, CameraClearMode.DepthOnly, LayerMask.Of(OverlayLayer));

        var near = scene.CreateObject("Near Box").AddComponent<MeshRenderer>();
        near.Transform.Position = new Vector3(0f, 1f, 0f);
        near.Size = new Vector3(8f, 6f, 1f);
        near.Material = new Material(new Vector4(1f, 0f, 0f, 1f), Unlit: true);

        // Its front face is 13.25 from the cameras against 7.5 for the red box, so it would be
        // hidden if the main camera's depth values were still in force. Unlit keeps both colours
        // pure enough for the thresholds.
        var far = scene.CreateObject("Far Box").AddComponent<MeshRenderer>();
        far.GameObject.Layer = OverlayLayer;
        far.Transform.Position = new Vector3(0f, 1f, 6f);
        far.Size = new Vector3(1.5f, 1.5f, 1.5f);
        far.Material = new Material(new Vector4(0f, 0f, 1f, 1f), Unlit: true);
    }

    private static Camera AddCamera(Scene scene, string name, float depth, CameraClearMode clear, LayerMask mask)
    {
        var view = scene.CreateObject(name);
        view.Transform.Position = new Vector3(0f, 1f, -8f);
        view.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var camera = view.AddComponent<Camera>();
        camera.Depth = depth;
        camera.ClearMode = clear;
        // Black fails both colour checks, so a pixel that no box covers cannot pass.
        camera.BackgroundColor = new Vector4(0f, 0f, 0f, 1f);
        camera.CullingMask = mask;
        return camera;
    }
}
