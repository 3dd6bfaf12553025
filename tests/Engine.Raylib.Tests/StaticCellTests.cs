using System.Numerics;
using FrontlineDelta.Engine.Raylib.Rendering;
using FrontlineDelta.Engine.Raylib.Tests.Support;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
[OwnDisplay]
public sealed class StaticCellTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("fd-static-cells-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // Static ground is merged into cells, each drawn with only the point lights that reach it, without fog when it is
    // all nearer than where the fog starts, and skipped when out of view. A lamp on the corner of four cells, another
    // one cells away, fog starting a few cells out, and ground running off behind the camera must look exactly as the
    // same tiles drawn as moving meshes, which always get every light and fog: a cell that misses a light that reaches
    // it shows a dark square, a cell wrongly left without fog a clear one, a cell dropped while in view a hole.
    [DisplayFact]
    public void Static_cells_look_like_the_same_ground_drawn_as_moving_meshes()
    {
        var merged = WindowShot.Take(Path.Combine(_folder, "static.png"), scene => Build(scene, isStatic: true));
        var moving = WindowShot.Take(Path.Combine(_folder, "moving.png"), scene => Build(scene, isStatic: false));
        var unlit = WindowShot.Take(Path.Combine(_folder, "unlit.png"), scene => Build(scene, isStatic: true, lamps: false));

        Assert.True(merged.CountDiffering(unlit) > merged.Width * merged.Height / 50, "the lamps light nothing: the test shows no light");
        var differing = merged.CountDiffering(moving);
        Assert.True(differing < merged.Width * merged.Height / 2000, $"{differing} pixels differ between static cells and moving meshes");
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 2f, true)] // inside the box
    [InlineData(-1.5f, 1f, 5f, 2f, true)] // outside, the box's edge within range
    [InlineData(-3f, 1f, 5f, 2f, false)] // outside, out of range
    [InlineData(12f, 12f, 12f, 10f, false)] // near a corner along the diagonal only: its distance is sqrt(3) x 6.9
    public void A_light_reaches_a_cell_when_its_range_touches_the_box(float x, float y, float z, float range, bool reaches)
    {
        var lighting = LightingFrame.Default;
        lighting.AddPoint(new Vector3(100f, 0f, 100f), Vector3.One, 1f);
        lighting.AddPoint(new Vector3(x, y, z), Vector3.One, range);

        var mask = Raylib.Rendering.StaticBatch.LightsReaching(lighting, new Vector3(0f, 0f, 0f), new Vector3(5.1f, 5.1f, 5.1f));

        Assert.Equal(reaches ? 0b10 : 0, mask);
    }

    private static void Build(Scene scene, bool isStatic, bool lamps = true)
    {
        var settings = RenderSettings.Of(scene.Host);
        settings.FogMode = FogMode.Linear;
        settings.FogStart = 18f;
        settings.FogEnd = 45f;

        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(4f, 9f, -14f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 6f));
        camera.AddComponent<Camera>();

        var sun = scene.CreateObject("Sun");
        sun.Transform.LookAt(new Vector3(0.5f, -1f, 0.7f));
        sun.AddComponent<Light>().Type = LightType.Directional;

        if (lamps)
        {
            Lamp(scene, "Corner Lamp", new Vector3(0f, 1f, 0f), new Vector4(1f, 0.5f, 0.2f, 1f));
            Lamp(scene, "Far Lamp", new Vector3(-12f, 1f, 14f), new Vector4(0.3f, 0.6f, 1f, 1f));
        }

        // 4 m tiles from 40 m behind the camera to 40 m ahead: many cells, some out of view.
        for (var x = -10; x < 10; x++)
        {
            for (var z = -14; z < 10; z++)
            {
                var tile = scene.CreateObject($"Tile {x}.{z}").AddComponent<MeshRenderer>();
                tile.Shape = MeshShape.Plane;
                tile.Transform.Position = new Vector3((x * 4f) + 2f, 0f, (z * 4f) + 2f);
                tile.Size = new Vector3(4f, 1f, 4f);
                tile.Material = (x + z) % 2 == 0 ? Material.Rgb(0.35f, 0.5f, 0.3f) : Material.Rgb(0.4f, 0.45f, 0.3f);
                tile.IsStatic = isStatic;
                tile.CastShadows = false;
            }
        }
    }

    private static void Lamp(Scene scene, string name, Vector3 position, Vector4 colour)
    {
        var lamp = scene.CreateObject(name);
        lamp.Transform.Position = position;
        var light = lamp.AddComponent<Light>();
        light.Color = colour;
        light.Intensity = 2.5f;
        light.Range = 9f;
    }
}
