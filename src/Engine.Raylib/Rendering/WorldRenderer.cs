using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Draws one 3D frame: sky, static batches, per-object meshes with the lighting shader, blob
/// shadows, then billboards. Everything it is handed is already in raylib space.
/// </summary>
internal sealed class WorldRenderer : IDisposable
{
    private Camera3D _camera;
    private bool _inFrame;

    public WorldRenderer()
    {
        Shader = new LitShader();
        Billboards = new BillboardRenderer(Shader.Shader);
    }

    public LitShader Shader { get; }

    public BlobShadowRenderer Shadows { get; } = new();

    public BillboardRenderer Billboards { get; }

    public StaticBatch Static { get; } = new();

    public int DrawCalls { get; private set; }

    public void DrawSky(in CameraView camera, Color zenith, Color horizon) =>
        SkyRenderer.Draw(camera, Rl.GetScreenWidth(), Rl.GetScreenHeight(), zenith, horizon);

    public void Begin(in CameraView camera, in LightingFrame lighting)
    {
        _camera = camera.ToRaylib();
        Rlgl.SetClipPlanes(Math.Max(0.01f, camera.Near), Math.Max(camera.Near + 0.1f, camera.Far));
        Rl.BeginMode3D(_camera);
        Shader.Apply(lighting, _camera.Position);
        Shadows.Clear();
        Billboards.Clear();
        DrawCalls = 0;
        _inFrame = true;
    }

    public void DrawStatic()
    {
        Static.Draw(Shader);
        DrawCalls += Static.MeshCount;
    }

    /// <summary>Draws one mesh with a raylib-layout model matrix (see <see cref="RaylibSpace.ModelMatrix"/>).</summary>
    public void DrawMesh(in Mesh mesh, in Matrix4x4 model, Color color, float unlit = 0f)
    {
        Shader.SetUnlit(unlit);
        Shader.SetColor(color);
        Rl.DrawMesh(mesh, Shader.Material, model);
        DrawCalls++;
    }

    /// <summary>Shadows and billboards go after every opaque draw; then the 3D pass closes.</summary>
    public void End()
    {
        if (!_inFrame)
        {
            return;
        }

        Shader.SetUnlit(0f);
        Shadows.Draw(Shader);
        Billboards.Draw(_camera, Shader);
        Rl.EndMode3D();
        _inFrame = false;
    }

    public Vector3 CameraPosition => _camera.Position;

    public void Dispose()
    {
        Static.Dispose();
        Shadows.Dispose();
        Billboards.Dispose();
        Shader.Dispose();
    }
}
