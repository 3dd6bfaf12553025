using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// The sun's depth map for <c>ShadowMode.ShadowMap</c>: the casters drawn once more from an
/// orthographic camera along the sun, over a square around where the player looks. Costs a second
/// pass over the geometry (10-20 ms in software rendering), so blob shadows stay the default. With cascades it
/// owns up to three smaller maps of half its side, each another pass.
/// </summary>
internal sealed unsafe class ShadowMapRenderer : IDisposable
{
    /// <summary>Texture unit the depth map sits in; above the ones raylib's materials use.</summary>
    public const int Slot = 12;
    /// <summary>The square's side in metres when no shadow distance is set.</summary>
    public const float DefaultExtent = 60f;
    private const float Distance = 80f;
    private const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string InstancedDepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 8) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    private const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    private readonly Matrix4x4[] _matrices = new Matrix4x4[4];
    private readonly List<ShadowMapRenderer> _cascades = [];
    private readonly Shader _depthShader;
    private readonly Shader _instancedDepthShader;
    private RenderTexture2D _target;

    public ShadowMapRenderer(int size = 1024)
    {
        Size = size;
        _target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer() };
        _target.Texture.Width = size;
        _target.Texture.Height = size;
        Rlgl.EnableFramebuffer(_target.Id);
        _target.Depth = new Texture2D
        {
            Id = Rlgl.LoadTextureDepth(size, size, false),
            Width = size,
            Height = size,
            Mipmaps = 1,
        };
        Rlgl.FramebufferAttach(_target.Id, _target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(_target.Id);
        Rlgl.DisableFramebuffer();
        _depthShader = Rl.LoadShaderFromMemory(DepthVertex, DepthFragment);
        DepthMaterial = Rl.LoadMaterialDefault();
        DepthMaterial.Shader = _depthShader;
        _instancedDepthShader = Rl.LoadShaderFromMemory(InstancedDepthVertex, DepthFragment);
        _instancedDepthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = ShaderSources.InstanceTransformLocation;
        InstancedDepthMaterial = Rl.LoadMaterialDefault();
        InstancedDepthMaterial.Shader = _instancedDepthShader;
    }

    /// <summary>
    /// What the depth pass draws with: a trivial shader of its own, so the lighting shader never renders
    /// into the depth map (the software rasteriser then slows every later lit draw down).
    /// </summary>
    public Material DepthMaterial;

    /// <summary>The depth material for <see cref="Rl.DrawMeshInstanced(Mesh, Material, Matrix4x4*, int)"/>: many casters of one shape in one call.</summary>
    public Material InstancedDepthMaterial;

    public int Size { get; }

    public bool IsValid { get; }

    public Matrix4x4 LightViewProjection { get; private set; }

    /// <summary>Smaller maps nearer the eye, smallest first, drawn after this one with <see cref="BeginCascade"/>; the lit shader takes the smallest a point lies in.</summary>
    public int CascadeCount { get; private set; }

    /// <summary>This map's matrix, then its cascades' in use: what the lit shader's shadow variants take.</summary>
    public ReadOnlySpan<Matrix4x4> Matrices => _matrices.AsSpan(0, 1 + CascadeCount);

    /// <summary>Uses <paramref name="count"/> (0 to 3) cascades this frame; their maps are made when first asked for.</summary>
    public void UseCascades(int count)
    {
        CascadeCount = Math.Clamp(count, 0, 3);
        while (_cascades.Count < CascadeCount)
        {
            // Half the side: a cascade covers a third or less of the ground, so its texels are still finer, at a quarter of the cost.
            _cascades.Add(new ShadowMapRenderer(Math.Max(256, Size / 2)));
        }
    }

    /// <summary>Starts the depth pass of cascade <paramref name="index"/> (0 the smallest); draw the casters, then call its <see cref="End"/>.</summary>
    public ShadowMapRenderer BeginCascade(int index, Vector3 focus, Vector3 sunDirection, float extent)
    {
        var cascade = _cascades[index];
        cascade.Begin(focus, sunDirection, extent);
        _matrices[1 + index] = cascade.LightViewProjection;
        return cascade;
    }

    /// <summary>Starts the depth pass centred on <paramref name="focus"/> (raylib space); draw the casters, then call <see cref="End"/>.</summary>
    public void Begin(Vector3 focus, Vector3 sunDirection, float extent = DefaultExtent)
    {
        var camera = new Camera3D
        {
            Position = focus - (sunDirection * Distance),
            Target = focus,
            Up = MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY,
            FovY = extent,
            Projection = CameraProjection.Orthographic,
        };
        Rlgl.DrawRenderBatchActive();
        Rl.BeginTextureMode(_target);
        Rl.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(1.0, Distance * 2.5);
        Rl.BeginMode3D(camera);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        _matrices[0] = LightViewProjection;
    }

    public void End()
    {
        Rl.EndMode3D();
        Rl.EndTextureMode();
    }

    /// <summary>Binds the depth map for the main pass.</summary>
    public void Bind()
    {
        Rlgl.ActiveTextureSlot(Slot);
        Rlgl.EnableTexture(_target.Depth.Id);
        for (var i = 0; i < CascadeCount; i++)
        {
            Rlgl.ActiveTextureSlot(Slot + 1 + i);
            Rlgl.EnableTexture(_cascades[i]._target.Depth.Id);
        }

        Rlgl.ActiveTextureSlot(0);
    }

    /// <summary>
    /// Unbinds the map after the main pass. Left bound, the next depth pass would render into a texture
    /// that is also being sampled, and the software rasteriser then flushes on every draw (about 100 ms).
    /// </summary>
    public void Unbind()
    {
        Rlgl.DrawRenderBatchActive();
        for (var i = 0; i <= CascadeCount; i++)
        {
            Rlgl.ActiveTextureSlot(Slot + i);
            Rlgl.DisableTexture();
        }

        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        foreach (var cascade in _cascades)
        {
            cascade.Dispose();
        }

        _cascades.Clear();
        Rl.UnloadShader(_depthShader);
        Rl.UnloadShader(_instancedDepthShader);
        Rlgl.UnloadTexture(_target.Depth.Id);
        Rlgl.UnloadFramebuffer(_target.Id);
    }
}
