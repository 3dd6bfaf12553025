using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>
/// The lighting shader, as compiled variants: with point lights or without them for draws no point
/// light reaches, and with fog or without it for draws wholly nearer than where linear fog starts. In
/// software rendering a loop over point lights costs about a third of every pixel even when it runs over
/// none, and fog most of a sixth of what is left. Lights are uploaded once per pass, the unlit flag only
/// when it changes.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly LitProgram _withPoints;
    private readonly LitProgram _plain;
    private readonly LitProgram _withPointsNoFog;
    private readonly LitProgram _plainNoFog;
    private bool _fog = true;
    private readonly bool _shadowMap;
    private readonly bool _instanced;
    private LitProgram? _textured;
    private float _unlitValue = -1f;
    private int _pointMask;

    /// <param name="shadowMap">Build the variants that darken the sun by the shadow map.</param>
    /// <param name="instanced">Build the variants for instanced draws.</param>
    public LitShader(bool shadowMap = false, bool instanced = false)
    {
        ReceivesShadowMap = shadowMap;
        _shadowMap = shadowMap;
        _instanced = instanced;
        _withPoints = new LitProgram(shadowMap, instanced, pointLights: true);
        _plain = new LitProgram(shadowMap, instanced, pointLights: false);
        _withPointsNoFog = new LitProgram(shadowMap, instanced, pointLights: true, fog: false);
        _plainNoFog = new LitProgram(shadowMap, instanced, pointLights: false, fog: false);
        Material = Rl.LoadMaterialDefault();
        Material.Shader = _plain.Shader;
    }

    /// <summary>
    /// The variant that samples its material's texture, without point lights, for the draws that are
    /// textured and unlit anyway (billboards); made when first asked for.
    /// </summary>
    public Shader TexturedShader => (_textured ??= MakeTextured()).Shader;

    /// <summary>The material every lit draw goes through; its diffuse colour is set per draw, its shader by the point lights in force.</summary>
    public Material Material;

    public bool IsValid => _withPoints.IsValid && _plain.IsValid && _withPointsNoFog.IsValid && _plainNoFog.IsValid && _textured?.IsValid != false;

    public bool ReceivesShadowMap { get; }

    /// <summary>The render pass whose lights were last uploaded, so a variant first used mid-pass gets them once.</summary>
    public int AppliedPass { get; set; } = -1;

    public void Apply(in LightingFrame frame, Vector3 viewPosition)
    {
        _withPoints.ApplyScene(frame, viewPosition);
        _plain.ApplyScene(frame, viewPosition);
        _withPointsNoFog.ApplyScene(frame, viewPosition);
        _plainNoFog.ApplyScene(frame, viewPosition);
        _textured?.ApplyScene(frame, viewPosition);
        var points = frame.Points;
        _withPoints.SetPoints(ref points, frame.PointCount);
        _withPointsNoFog.SetPoints(ref points, frame.PointCount);
        _pointMask = (1 << frame.PointCount) - 1;
        _fog = true;
        Select(frame.PointCount);
        SetUnlit(0f);
    }

    /// <summary>
    /// Narrows the pass's point lights to those in <paramref name="mask"/> (a bit per light of
    /// <paramref name="frame"/>, the frame last applied) for the next draws; uploads only on a change.
    /// </summary>
    /// <param name="fog">False for a draw wholly nearer than the frame's linear fog start (see <see cref="FogReaches"/>).</param>
    public void SetPointLights(in LightingFrame frame, int mask, bool fog = true)
    {
        mask &= (1 << frame.PointCount) - 1;
        if (mask == _pointMask)
        {
            if (fog != _fog)
            {
                _fog = fog;
                Select(CountBits(mask));
            }

            return;
        }

        _fog = fog;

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

        if (count > 0)
        {
            _withPoints.SetPoints(ref kept, count);
            _withPointsNoFog.SetPoints(ref kept, count);
        }

        Select(count);
    }

    /// <summary>Whether fog can touch anything in a raylib-space box seen from <paramref name="eye"/>: false only for linear fog starting beyond the box's farthest corner.</summary>
    public static bool FogReaches(in LightingFrame frame, Vector3 eye, Vector3 min, Vector3 max)
    {
        if (frame.FogDensity > 0f || frame.FogRange.Y <= frame.FogRange.X)
        {
            return frame.FogDensity > 0f;
        }

        var farthest = Vector3.Max(Vector3.Abs(eye - min), Vector3.Abs(eye - max));
        return farthest.LengthSquared() >= frame.FogRange.X * frame.FogRange.X;
    }

    private static int CountBits(int mask) => System.Numerics.BitOperations.PopCount((uint)mask);

    private void Select(int pointCount) => Material.Shader = (pointCount > 0, _fog) switch
    {
        (true, true) => _withPoints.Shader,
        (false, true) => _plain.Shader,
        (true, false) => _withPointsNoFog.Shader,
        (false, false) => _plainNoFog.Shader,
    };

    /// <summary>0 lit, 1 flat colour; between, a glow (emissive materials).</summary>
    public void SetUnlit(float value)
    {
        if (value != _unlitValue)
        {
            _unlitValue = value;
            _withPoints.SetUnlit(value);
            _plain.SetUnlit(value);
            _withPointsNoFog.SetUnlit(value);
            _plainNoFog.SetUnlit(value);
            _textured?.SetUnlit(value);
        }
    }

    /// <summary>Points the shadow variants at the sun's depth map, bound to texture unit <paramref name="slot"/>.</summary>
    public void SetShadowMap(in Matrix4x4 lightViewProjection, int slot)
    {
        _withPoints.SetShadowMap(lightViewProjection, slot);
        _plain.SetShadowMap(lightViewProjection, slot);
        _withPointsNoFog.SetShadowMap(lightViewProjection, slot);
        _plainNoFog.SetShadowMap(lightViewProjection, slot);
        _textured?.SetShadowMap(lightViewProjection, slot);
    }

    public void SetColor(Color color) => Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    public void Dispose()
    {
        _withPoints.Dispose();
        _plain.Dispose();
        _withPointsNoFog.Dispose();
        _plainNoFog.Dispose();
        _textured?.Dispose();
    }

    private LitProgram MakeTextured()
    {
        var program = new LitProgram(_shadowMap, _instanced, pointLights: false, textured: true);
        program.SetUnlit(_unlitValue < 0f ? 0f : _unlitValue);
        return program;
    }
}
