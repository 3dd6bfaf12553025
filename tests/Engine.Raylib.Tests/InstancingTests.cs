/*
 * Draws one scene in a window twice, with instancing on and then off, and counts the pixels in
 * which the two pictures differ. Render hands Build to WindowShot.Take for the objects, and a
 * callback that sets the two render settings on the host. Everything but the instancing flag is
 * equal within a test case, so a difference comes from the way the boxes are drawn.
 */
using System.Numerics;
using FrontlineDelta.Engine.Raylib.Tests.Support;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
[OwnDisplay]
public sealed class InstancingTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fd-instancing-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Identical moving meshes go out as one instanced draw; the picture must be the one the separate draws
    // make: same places, turns and non-uniform scales, same lighting (normals), same point light, and with
    // a shadow map the same shadows (the instanced shader has its own shadowed variant).
    [DisplayTheory]
    [InlineData(ShadowMode.None)]
    [InlineData(ShadowMode.ShadowMap)]
    public void Instanced_draws_look_like_separate_draws(ShadowMode shadows)
    {
        var instanced = Render(instancing: true, shadows);
        var separate = Render(instancing: false, shadows);

        // Two blank frames would match perfectly, so the picture must first show enough colours to
        // be worth comparing.
        Assert.True(instanced.DistinctColors() >= 8, "the frame looks blank");
        var differing = instanced.CountDiffering(separate);
        // Half a percent of the pixels may differ: 4608 in a 1280 x 720 picture.
        Assert.True(differing < separate.Width * separate.Height / 200, $"{differing} pixels differ between instanced and separate draws");
    }

    /// <summary>
    /// Both settings are part of the file name, so the second picture of a case does not overwrite
    /// the first.
    /// </summary>
    private Picture Render(bool instancing, ShadowMode shadows) =>
        WindowShot.Take(Path.Combine(_folder, $"boxes-{instancing}-{shadows}.png"), Build, host =>
        {
            RenderSettings.Of(host).Instancing = instancing;
            RenderSettings.Of(host).ShadowMode = shadows;
        });

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 6f, -12f);
        camera.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        camera.AddComponent<Camera>();

        var sun = scene.CreateObject("Sun");
        sun.Transform.LookAt(new Vector3(0.5f, -1f, 0.7f));
        sun.AddComponent<Light>().Type = LightType.Directional;

        var lamp = scene.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(0f, 2f, -2f);
        var point = lamp.AddComponent<Light>();
        point.Color = new Vector4(1f, 0.5f, 0.2f, 1f);
        point.Intensity = 2f;
        // The farthest box centre, (5.5, 1, 2), is about 6.9 from the lamp, so a range of 8 takes
        // in all six centres.
        point.Range = 8f;

        var ground = scene.CreateObject("Ground").AddComponent<MeshRenderer>();
        ground.Shape = MeshShape.Plane;
        ground.Size = new Vector3(30f, 1f, 30f);
        ground.Material = Material.Rgb(0.3f, 0.5f, 0.25f);
        ground.IsStatic = true;

        for (var i = 0; i < 6; i++)
        {
            // Shape and material are the same for all six boxes and none is marked static, which
            // lets them share an instanced draw. Position, turn and width differ per box, so a
            // wrong instance matrix shows up in the picture.
            var box = scene.CreateObject($"Box {i}").AddComponent<MeshRenderer>();
            box.Transform.Position = new Vector3((i - 2.5f) * 2.2f, 1f, (i % 2) * 2f);
            box.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.5f, i * 0.2f, 0f);
            box.Size = new Vector3(1f + (i * 0.2f), 1.6f, 0.8f);
            box.Material = Material.Rgb(0.7f, 0.5f, 0.3f);
        }
    }
}
