using System.Diagnostics;
using System.Numerics;
using FrontlineDelta.Engine.Raylib.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace FrontlineDelta.FrameCost;

/// <summary>
/// The baseline for a game scene: recorded frames' raylib draws (clears, sky, merged static
/// meshes, every mesh and instanced draw with its colour, the interface's rectangles, pictures and text)
/// issued again straight to raylib with the same shaders and uploaded meshes, and none of the
/// engine's update, culling, grouping or layout. The blob discs and billboards are drawn from the
/// renderer's own buffers, as the last engine frame left them (a few dozen small discs that change little over a round).
/// </summary>
internal sealed unsafe class BareReplay : IDisposable
{
    private readonly DrawRecording[] _recordings;
    private readonly WorldRenderer _world;
    private readonly LitShader _shader = new();
    private readonly LitShader _instanced = new(instanced: true);
    private Camera3D _camera;
    private LightingFrame _lighting;

    public BareReplay(DrawRecording[] recordings, WorldRenderer world)
    {
        _recordings = recordings;
        _world = world;
    }

    public bool UsesShadowMap => _recordings.Any(recording => recording.Ops.Exists(op => op.Kind == DrawOpKind.Begin3D && op.ShadowMap));

    /// <summary>Draws the first recorded frame <paramref name="warmup"/> times unmeasured, then every recorded frame once, in order.</summary>
    public double MedianMs(int warmup)
    {
        var samples = new List<double>(_recordings.Length);
        var clock = new Stopwatch();
        for (var frame = 0; frame < warmup + _recordings.Length; frame++)
        {
            var recording = _recordings[Math.Max(0, frame - warmup)];
            if (recording.Ops.Count == 0)
            {
                // The game quit before this frame.
                break;
            }

            clock.Restart();
            Rl.BeginDrawing();
            foreach (var op in recording.Ops)
            {
                Replay(op);
            }

            Rl.EndDrawing();
            if (frame >= warmup)
            {
                samples.Add(clock.Elapsed.TotalMilliseconds);
            }
        }

        return Median.Of(samples);
    }

    public void Dispose()
    {
        _shader.Dispose();
        _instanced.Dispose();
    }

    private void Replay(in DrawOp op)
    {
        switch (op.Kind)
        {
            case DrawOpKind.Clear:
                Rl.ClearBackground(op.Color);
                break;
            case DrawOpKind.DepthClear:
                DepthClear.Clear();
                break;
            case DrawOpKind.Sky:
                SkyRenderer.Draw(op.View, Rl.GetScreenWidth(), Rl.GetScreenHeight(), op.Color, op.Color2);
                break;
            case DrawOpKind.Begin3D:
                _camera = op.View.ToRaylib();
                _lighting = op.Lighting;
                Rlgl.SetClipPlanes(Math.Max(0.01f, op.View.Near), Math.Max(op.View.Near + 0.1f, op.View.Far));
                Rl.BeginMode3D(_camera);
                _shader.Apply(op.Lighting, _camera.Position);
                _instanced.Apply(op.Lighting, _camera.Position);
                break;
            case DrawOpKind.StaticChunk:
                _shader.SetColor(Color.White);
                _shader.SetPointLights(_lighting, op.PointLights, op.Fog);
                Rl.DrawMesh(op.Mesh, _shader.Material, Matrix4x4.Identity);
                break;
            case DrawOpKind.Mesh:
                _shader.SetPointLights(_lighting, LightingFrame.AllPoints, fog: true);
                _shader.SetUnlit(op.Glow);
                _shader.SetColor(op.Color);
                Rl.DrawMesh(op.Mesh, _shader.Material, op.Model);
                break;
            case DrawOpKind.Instanced:
                _instanced.SetUnlit(op.Glow);
                _instanced.SetColor(op.Color);
                fixed (Matrix4x4* first = op.Models)
                {
                    Rl.DrawMeshInstanced(op.Mesh, _instanced.Material, first, op.Models!.Length);
                }

                break;
            case DrawOpKind.Flush:
                DriverFlush.Submit();
                break;
            case DrawOpKind.End3D:
                _shader.SetUnlit(0f);
                _world.Shadows.Draw(_shader);
                _world.Billboards.Draw(_camera, _shader);
                Rl.EndMode3D();
                break;
            case DrawOpKind.UiRect:
                Rl.DrawRectangleRec(op.Rect, op.Color);
                break;
            case DrawOpKind.UiRadial:
                Rl.BeginScissorMode((int)op.Rect.X, (int)op.Rect.Y, (int)MathF.Ceiling(op.Rect.Width), (int)MathF.Ceiling(op.Rect.Height));
                Rl.DrawCircleSector(op.Position, op.Size, op.StartDegrees, op.EndDegrees, 48, op.Color);
                Rl.EndScissorMode();
                break;
            case DrawOpKind.UiTexture:
                Rl.DrawTexturePro(op.Texture, op.Source, op.Rect, Vector2.Zero, 0f, op.Color);
                break;
            case DrawOpKind.UiText:
                fixed (int* points = op.Codepoints)
                {
                    Rl.DrawTextCodepoints(op.Font, points, op.Codepoints!.Length, op.Position, op.Size, op.Spacing, op.Color);
                }

                break;
        }
    }
}
