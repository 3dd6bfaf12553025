using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// Draws one 3D frame: sky, static batches, per-object meshes with the lighting shader, blob
/// shadows, then billboards. Everything it is handed is already in raylib space. The lighting shader
/// is compiled on the first 3D pass, so screens without 3D content (the splash) never wait for it.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{
    private Camera3D _camera;
    private bool _inFrame;
    private LitShader? _shader;
    private LitShader? _shadowed;
    private LitShader? _active;
    private LitShader? _instanced;
    private LitShader? _instancedShadowed;
    private BillboardRenderer? _billboards;
    private BlobShadowRenderer? _shadows;
    private LightingFrame _lighting;
    private ShadowMapRenderer? _shadowMap;
    private int _pass;

    /// <summary>The plain lighting shader; meshes switch to its shadow-map variant in frames that pass a map to <see cref="Begin"/>.</summary>
    public LitShader Shader => _shader ??= new LitShader();

    /// <summary>Made on the first 3D pass: its mesh (room for every disc) is not needed by screens without 3D content.</summary>
    public BlobShadowRenderer Shadows => _shadows ??= new BlobShadowRenderer();

    public BillboardRenderer Billboards => _billboards ??= new BillboardRenderer(Shader.TexturedShader);

    private LitShader Active => _active ?? Shader;

    public StaticBatch Static { get; } = new();

    /// <summary>The detail texture the merged static geometry is drawn with.</summary>
    public SurfaceTexture Surfaces { get; } = new();

    public int DrawCalls { get; private set; }

    /// <summary>While set, every draw is also written here (the frame-cost harness's replay).</summary>
    public DrawRecording? Recording { get; set; }

    public void DrawSky(in CameraView camera, Color zenith, Color horizon)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.Sky, View = camera, Color = zenith, Color2 = horizon });
        SkyRenderer.Draw(camera, Rl.GetScreenWidth(), Rl.GetScreenHeight(), zenith, horizon);
    }

    public void Begin(in CameraView camera, in LightingFrame lighting, ShadowMapRenderer? shadowMap = null)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.Begin3D, View = camera, Lighting = lighting, ShadowMap = shadowMap is not null });
        _camera = camera.ToRaylib();
        _lighting = lighting;
        _shadowMap = shadowMap;
        _pass++;
        Rlgl.SetClipPlanes(Math.Max(0.01f, camera.Near), Math.Max(camera.Near + 0.1f, camera.Far));
        Rl.BeginMode3D(_camera);
        // The plain shader draws this pass's blob shadows and billboards even when meshes use the shadowed one.
        _active = ReadyForPass(Shader);
        if (shadowMap is not null)
        {
            _active = ReadyForPass(_shadowed ??= new LitShader(shadowMap: true));
            shadowMap.Bind();
        }

        Shadows.Clear();
        Billboards.Clear();
        DrawCalls = 0;
        _inFrame = true;
    }

    /// <summary>The static cells <paramref name="view"/> can see, each lit by the point lights that reach it.</summary>
    public void DrawStatic(in ViewCells view)
    {
        Active.BeginSurfaces(Surfaces.Texture);
        DrawCalls += Static.Draw(Active, view, _lighting, Recording);
        Active.EndSurfaces();
    }

    /// <summary>
    /// Draws one mesh at every raylib-layout model matrix given, in one draw call, with the instanced
    /// variant of the pass's shader (its lights uploaded on first use in the pass).
    /// </summary>
    public void DrawMeshInstanced(in Mesh mesh, ReadOnlySpan<Matrix4x4> models, Color color, float unlit = 0f)
    {
        if (models.IsEmpty)
        {
            return;
        }

        var shader = ReadyForPass(_shadowMap is null
            ? _instanced ??= new LitShader(instanced: true)
            : _instancedShadowed ??= new LitShader(shadowMap: true, instanced: true));
        Recording?.Add(new DrawOp { Kind = DrawOpKind.Instanced, Mesh = mesh, Models = models.ToArray(), Color = color, Glow = unlit });
        shader.SetUnlit(unlit);
        shader.SetColor(color);
        fixed (Matrix4x4* first = models)
        {
            Rl.DrawMeshInstanced(mesh, shader.Material, first, models.Length);
        }

        DrawCalls++;
    }

    /// <summary>Lets the driver start on what was drawn so far (see <see cref="DriverFlush"/>).</summary>
    public void Flush()
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.Flush });
        DriverFlush.Submit();
    }

    /// <summary>Uploads this pass's lights (and shadow map) to a shader variant once per pass, when it is first used.</summary>
    private LitShader ReadyForPass(LitShader shader)
    {
        if (shader.AppliedPass != _pass)
        {
            shader.AppliedPass = _pass;
            shader.Apply(_lighting, _camera.Position);
            if (_shadowMap is not null && shader.ReceivesShadowMap)
            {
                shader.SetShadowMap(_shadowMap.Matrices, ShadowMapRenderer.Slot);
            }
        }

        return shader;
    }

    /// <summary>Draws one mesh with a raylib-layout model matrix (see <see cref="RaylibSpace.ModelMatrix"/>).</summary>
    public void DrawMesh(in Mesh mesh, in Matrix4x4 model, Color color, float unlit = 0f)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.Mesh, Mesh = mesh, Model = model, Color = color, Glow = unlit });
        var shader = Active;
        shader.SetUnlit(unlit);
        shader.SetColor(color);
        Rl.DrawMesh(mesh, shader.Material, model);
        DrawCalls++;
    }

    /// <summary>Shadows and billboards go after every opaque draw; then the 3D pass closes.</summary>
    public void End()
    {
        if (!_inFrame)
        {
            return;
        }

        Recording?.Add(new DrawOp { Kind = DrawOpKind.End3D });
        Active.SetUnlit(0f);
        _active = Shader;
        Shadows.Draw(Shader);
        Billboards.Draw(_camera, Shader);
        Rl.EndMode3D();
        _inFrame = false;
    }

    public Vector3 CameraPosition => _camera.Position;

    public void Dispose()
    {
        Static.Dispose();
        Surfaces.Dispose();
        _shadows?.Dispose();
        _billboards?.Dispose();
        _shader?.Dispose();
        _shadowed?.Dispose();
        _instanced?.Dispose();
        _instancedShadowed?.Dispose();
    }
}
