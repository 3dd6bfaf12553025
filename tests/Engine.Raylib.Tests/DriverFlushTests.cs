using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Raylib.Rendering;
using FrontlineDelta.Engine.Raylib.Tests.Support;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
[OwnDisplay]
public sealed class DriverFlushTests
{
    // The sky, then the static world, are handed to the driver before what follows is submitted, so a software
    // rasteriser shades them meanwhile. If glFlush is not found the frame still draws, only slower, so nothing else
    // would notice: one flush must come after the sky and before the first static cell, and one after every static
    // cell and before any moving mesh.
    [DisplayFact]
    public void The_sky_and_the_static_world_are_flushed_before_what_follows_them()
    {
        var backend = new RaylibBackend(new RaylibBackendOptions { VSync = false, TargetFrameRate = 0, ThrottleWhenUnfocused = false });
        var recording = new DrawRecording();
        using (var host = new GameHost(backend, new HostOptions { ThrowOnComponentException = true }))
        {
            host.Scenes.Register("Shot", Build);
            host.Start();
            host.Step(2);
            backend.RecordNextFrame = recording;
            host.Step(1);
        }

        Assert.True(DriverFlush.Available, "glFlush was not found in the platform's GL library");
        var kinds = recording.Ops.ConvertAll(op => op.Kind);
        var order = string.Join(", ", kinds);
        var first = kinds.IndexOf(DrawOpKind.Flush);
        var second = kinds.LastIndexOf(DrawOpKind.Flush);
        Assert.Equal(2, kinds.Count(kind => kind == DrawOpKind.Flush));
        Assert.True(kinds.IndexOf(DrawOpKind.Sky) < first && first < kinds.IndexOf(DrawOpKind.StaticChunk), order);
        Assert.True(kinds.LastIndexOf(DrawOpKind.StaticChunk) < second, order);
        Assert.True(second < kinds.FindIndex(kind => kind is DrawOpKind.Mesh or DrawOpKind.Instanced), order);
    }

    private static void Build(Scene scene)
    {
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 6f, -12f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();

        for (var x = -2; x <= 2; x++)
        {
            // Ground tiles a cell apart: several static cells in view.
            var tile = scene.CreateObject($"Tile {x}").AddComponent<MeshRenderer>();
            tile.Shape = MeshShape.Plane;
            tile.Transform.Position = new Vector3(x * Raylib.Rendering.StaticBatch.CellSize, 0f, 0f);
            tile.Size = new Vector3(Raylib.Rendering.StaticBatch.CellSize, 1f, Raylib.Rendering.StaticBatch.CellSize);
            tile.IsStatic = true;
        }

        var box = scene.CreateObject("Box").AddComponent<MeshRenderer>();
        box.Transform.Position = new Vector3(0f, 1f, 0f);
    }
}
