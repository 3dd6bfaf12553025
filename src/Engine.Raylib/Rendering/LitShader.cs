using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>The one lighting shader and its uniform locations; lights are uploaded once per frame, the unlit flag only when it changes.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int _sunDirection;
    private readonly int _sunColor;
    private readonly int _ambient;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogParams;
    private readonly int _unlit;
    private readonly int _pointCount;
    private readonly int _pointPosition;
    private readonly int _pointColor;
    private readonly int _pointRange;
    private readonly int _lightVp;
    private readonly int _shadowMap;
    private float _unlitValue = -1f;
    private int _pointMask;

    /// <param name="shadowMap">Build the variant that darkens the sun by the shadow map.</param>
    /// <param name="instanced">Build the variant for <see cref="Rl.DrawMeshInstanced(Mesh, Material, Matrix4x4*, int)"/>.</param>
    public LitShader(bool shadowMap = false, bool instanced = false)
    {
        ReceivesShadowMap = shadowMap;
        Shader = Rl.LoadShaderFromMemory(instanced ? ShaderSources.LitInstancedVertex : ShaderSources.LitVertex, ShaderSources.LitFragmentFor(shadowMap));
        if (instanced)
        {
            // raylib feeds instance matrices to whatever its model-matrix location names.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = ShaderSources.InstanceTransformLocation;
        }

        _sunDirection = Rl.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Rl.GetShaderLocation(Shader, "sunColor");
        _ambient = Rl.GetShaderLocation(Shader, "ambientColor");
        _viewPos = Rl.GetShaderLocation(Shader, "viewPos");
        _fogColor = Rl.GetShaderLocation(Shader, "fogColor");
        _fogParams = Rl.GetShaderLocation(Shader, "fogParams");
        _unlit = Rl.GetShaderLocation(Shader, "unlit");
        _pointCount = Rl.GetShaderLocation(Shader, "pointCount");
        _pointPosition = Rl.GetShaderLocation(Shader, "pointPosition");
        _pointColor = Rl.GetShaderLocation(Shader, "pointColor");
        _pointRange = Rl.GetShaderLocation(Shader, "pointRange");
        _lightVp = Rl.GetShaderLocation(Shader, "lightVP");
        _shadowMap = Rl.GetShaderLocation(Shader, "shadowMap");
        Material = Rl.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The material every lit draw goes through; its diffuse colour is set per draw.</summary>
    public Material Material;

    public bool IsValid => Rl.IsShaderValid(Shader);

    public void Apply(in LightingFrame frame, Vector3 viewPosition)
    {
        Set(_sunDirection, frame.SunDirection);
        Set(_sunColor, frame.SunColor);
        Set(_ambient, frame.AmbientColor);
        Set(_viewPos, viewPosition);
        Set(_fogColor, frame.FogColor);
        Set(_fogParams, new Vector3(frame.FogRange, frame.FogDensity));
        var points = frame.Points;
        UploadPoints(ref points, frame.PointCount);
        _pointMask = (1 << frame.PointCount) - 1;
        SetUnlit(0f);
    }

    /// <summary>
    /// Narrows the pass's point lights to those in <paramref name="mask"/> (a bit per light of
    /// <paramref name="frame"/>, the frame last applied) for the next draws; uploads only on a change.
    /// </summary>
    public void SetPointLights(in LightingFrame frame, int mask)
    {
        mask &= (1 << frame.PointCount) - 1;
        if (mask == _pointMask)
        {
            return;
        }

        _pointMask = mask;
        var kept = default(LightingFrame.PointLights);
        var count = 0;
        for (var i = 0; i < frame.PointCount; i++)
        {
            if ((mask & (1 << i)) != 0)
            {
                kept.Positions[count] = frame.Points.Positions[i];
                kept.Colors[count] = frame.Points.Colors[i];
                kept.Ranges[count] = frame.Points.Ranges[i];
                count++;
            }
        }

        UploadPoints(ref kept, count);
    }

    /// <summary>0 lit, 1 flat colour; between, a glow (emissive materials).</summary>
    public void SetUnlit(float value)
    {
        if (value != _unlitValue)
        {
            _unlitValue = value;
            Rl.SetShaderValue(Shader, _unlit, &value, ShaderUniformDataType.Float);
        }
    }

    public bool ReceivesShadowMap { get; }

    /// <summary>The render pass whose lights were last uploaded, so a variant first used mid-pass gets them once.</summary>
    public int AppliedPass { get; set; } = -1;

    /// <summary>Points the shadow variant at the sun's depth map, bound to texture unit <paramref name="slot"/>.</summary>
    public void SetShadowMap(in Matrix4x4 lightViewProjection, int slot)
    {
        Rl.SetShaderValueMatrix(Shader, _lightVp, lightViewProjection);
        Rl.SetShaderValue(Shader, _shadowMap, &slot, ShaderUniformDataType.Int);
    }

    public void SetColor(Color color) => Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    public void Dispose()
    {
        Rl.UnloadShader(Shader);
    }

    private void UploadPoints(ref LightingFrame.PointLights points, int count)
    {
        Rl.SetShaderValue(Shader, _pointCount, &count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            fixed (LightingFrame.PointLights* p = &points)
            {
                Rl.SetShaderValueV(Shader, _pointPosition, &p->Positions, ShaderUniformDataType.Vec3, count);
                Rl.SetShaderValueV(Shader, _pointColor, &p->Colors, ShaderUniformDataType.Vec3, count);
                Rl.SetShaderValueV(Shader, _pointRange, &p->Ranges, ShaderUniformDataType.Float, count);
            }
        }
    }

    private void Set(int location, Vector3 value) => Rl.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
}
