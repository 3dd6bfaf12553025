using System.Diagnostics;
using System.Numerics;
using FrontlineDelta.Engine.Hosting;
using FrontlineDelta.Engine.Raylib.Hosting;
using FrontlineDelta.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FrontlineDelta.FrameCost;

/// <summary>Whole host frames (input poll, update, render, UI) drawing the boxes through the engine's renderer.</summary>
internal static class OurLoop
{
    public static double MedianMs(GameHost host, RaylibBackend backend, int boxes, int warmup, int frames)
    {
        var positions = BoxField.Positions(boxes);
        var cube = Rl.GenMeshCube(1f, 1f, 1f);
        var ground = Rl.GenMeshPlane(BoxField.Extent(boxes) + 10f, BoxField.Extent(boxes) + 10f, 1, 1);
        var matrices = new Matrix4x4[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            matrices[i] = RaylibSpace.ModelMatrix(Matrix4x4.CreateTranslation(positions[i]));
        }

        backend.FallbackCamera = BenchCamera.View(boxes);
        backend.DrawExtraWorld = (_, world) =>
        {
            world.DrawMesh(ground, Matrix4x4.Identity, new Color(90, 110, 70, 255));
            for (var i = 0; i < matrices.Length; i++)
            {
                world.DrawMesh(cube, matrices[i], new Color(170, 120, 80, 255));
            }
        };

        var samples = new List<double>(frames);
        var clock = new Stopwatch();
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            clock.Restart();
            host.RunFrame();
            if (frame >= warmup)
            {
                samples.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        backend.DrawExtraWorld = null;
        Rl.UnloadMesh(cube);
        Rl.UnloadMesh(ground);
        return Median.Of(samples);
    }
}
