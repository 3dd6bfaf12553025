using System.Diagnostics;
using System.Numerics;
using FrontlineDelta.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FrontlineDelta.FrameCost;

/// <summary>The baseline: raylib alone drawing the same boxes with the same shader, one DrawMesh each, in the already open window.</summary>
internal static class BareLoop
{
    public static double MedianMs(int boxes, int warmup, int frames)
    {
        var positions = BoxField.Positions(boxes);
        var cube = Rl.GenMeshCube(1f, 1f, 1f);
        var ground = Rl.GenMeshPlane(BoxField.Extent(boxes) + 10f, BoxField.Extent(boxes) + 10f, 1, 1);
        using var shader = new LitShader();
        var camera = BenchCamera.View(boxes).ToRaylib();
        var lighting = LightingFrame.Default;
        var matrices = new Matrix4x4[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            matrices[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(RaylibSpace.Point(positions[i])));
        }

        var samples = new List<double>(frames);
        var clock = new Stopwatch();
        for (var frame = 0; frame < warmup + frames; frame++)
        {
            clock.Restart();
            Rl.BeginDrawing();
            Rl.ClearBackground(new Color(158, 184, 209, 255));
            Rl.BeginMode3D(camera);
            shader.Apply(lighting, camera.Position);
            shader.SetColor(new Color(90, 110, 70, 255));
            Rl.DrawMesh(ground, shader.Material, Matrix4x4.Identity);
            shader.SetColor(new Color(170, 120, 80, 255));
            for (var i = 0; i < matrices.Length; i++)
            {
                Rl.DrawMesh(cube, shader.Material, matrices[i]);
            }

            Rl.EndMode3D();
            Rl.EndDrawing();
            if (frame >= warmup)
            {
                samples.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        Rl.UnloadMesh(cube);
        Rl.UnloadMesh(ground);
        return Median.Of(samples);
    }

    /// <summary>Start-up baseline: open a window, draw one frame, close.</summary>
    public static void OneFrameWindow()
    {
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(1280, 720, "bare");
        Rl.BeginDrawing();
        Rl.ClearBackground(Color.SkyBlue);
        Rl.EndDrawing();
        Rl.CloseWindow();
    }
}
