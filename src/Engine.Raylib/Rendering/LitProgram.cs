/*
 * Compiles one variant of the lighting shader, looks up its uniform locations once in the
 * constructor, and from then on only writes values to them. A uniform that belongs to a feature
 * switched off for the variant is held as -1, which lets LitShader send the same scene, point
 * lights and shadow maps to its whole list of variants without asking what each supports. Written
 * values stay in the GPU program until overwritten, so a variant needs new calls only when
 * something changes.
 */
using System.Numerics;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>One compiled variant of the lighting shader and its uniform locations.</summary>
internal sealed unsafe class LitProgram : IDisposable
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
    private readonly int _cascadeCount;
    /// <summary>
    /// Slot i belongs to cascade i; three matches the longest fraction list SceneDrawer uses.
    /// </summary>
    private readonly int[] _innerVp = new int[3];
    private readonly int[] _innerMap = new int[3];

    /// <summary>
    /// The flags pick both the shader source and the uniforms looked up below, so the two must stay
    /// in step. Needs a live graphics context.
    /// </summary>
    public LitProgram(bool shadowMap, bool instanced, bool pointLights, bool textured = false, bool fog = true, bool surface = false)
    {
        Shader = Rl.LoadShaderFromMemory(instanced ? ShaderSources.LitInstancedVertex : ShaderSources.LitVertex, ShaderSources.LitFragmentFor(shadowMap, pointLights, textured, fog, surface));
        if (instanced)
        {
            // raylib feeds instance matrices to whatever its model-matrix location names.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = ShaderSources.InstanceTransformLocation;
        }

        _sunDirection = Rl.GetShaderLocation(Shader, "sunDirection");
        _sunColor = Rl.GetShaderLocation(Shader, "sunColor");
        _ambient = Rl.GetShaderLocation(Shader, "ambientColor");
        // The eye position is looked up only together with fog, so a fogless variant skips it as
        // well.
        _viewPos = fog ? Rl.GetShaderLocation(Shader, "viewPos") : -1;
        _fogColor = fog ? Rl.GetShaderLocation(Shader, "fogColor") : -1;
        _fogParams = fog ? Rl.GetShaderLocation(Shader, "fogParams") : -1;
        _unlit = Rl.GetShaderLocation(Shader, "unlit");
        // Only the uniforms this variant has, so raylib has no missing one to warn about.
        _pointCount = pointLights ? Rl.GetShaderLocation(Shader, "pointCount") : -1;
        _pointPosition = pointLights ? Rl.GetShaderLocation(Shader, "pointPosition") : -1;
        _pointColor = pointLights ? Rl.GetShaderLocation(Shader, "pointColor") : -1;
        _pointRange = pointLights ? Rl.GetShaderLocation(Shader, "pointRange") : -1;
        _lightVp = shadowMap ? Rl.GetShaderLocation(Shader, "lightVP") : -1;
        _shadowMap = shadowMap ? Rl.GetShaderLocation(Shader, "shadowMap") : -1;
        _cascadeCount = shadowMap ? Rl.GetShaderLocation(Shader, "cascadeCount") : -1;
        // Shader names count from 1: i = 0 finds lightVP1 and shadowMap1, while the unnumbered
        // pair is the whole-distance map.
        for (var i = 0; i < 3; i++)
        {
            _innerVp[i] = shadowMap ? Rl.GetShaderLocation(Shader, $"lightVP{i + 1}") : -1;
            _innerMap[i] = shadowMap ? Rl.GetShaderLocation(Shader, $"shadowMap{i + 1}") : -1;
        }
    }

    public Shader Shader { get; }

    public bool IsValid => Rl.IsShaderValid(Shader);

    /// <summary>Sun, ambient, fog and the eye; the point lights go separately.</summary>
    public void ApplyScene(in LightingFrame frame, Vector3 viewPosition)
    {
        Set(_sunDirection, frame.SunDirection);
        Set(_sunColor, frame.SunColor);
        Set(_ambient, frame.AmbientColor);
        Set(_viewPos, viewPosition);
        Set(_fogColor, frame.FogColor);
        // Packed as start, end, density: the default frame gives (60, 260, 0).
        Set(_fogParams, new Vector3(frame.FogRange, frame.FogDensity));
    }

    /// <summary>
    /// The first count entries must be filled, and count must not exceed
    /// ShaderSources.MaxPointLights, because the upload reads straight from the inline arrays.
    /// </summary>
    public void SetPoints(ref LightingFrame.PointLights points, int count)
    {
        if (_pointCount < 0)
        {
            return;
        }

        Rl.SetShaderValue(Shader, _pointCount, &count, ShaderUniformDataType.Int);
        // At zero only the count is written; the arrays keep their earlier contents.
        if (count > 0)
        {
            // Inline arrays store their elements back to back, so the address of each field is
            // that of its first element.
            fixed (LightingFrame.PointLights* p = &points)
            {
                Rl.SetShaderValueV(Shader, _pointPosition, &p->Positions, ShaderUniformDataType.Vec3, count);
                Rl.SetShaderValueV(Shader, _pointColor, &p->Colors, ShaderUniformDataType.Vec3, count);
                Rl.SetShaderValueV(Shader, _pointRange, &p->Ranges, ShaderUniformDataType.Float, count);
            }
        }
    }

    public void SetUnlit(float value) => Rl.SetShaderValue(Shader, _unlit, &value, ShaderUniformDataType.Float);

    /// <summary>The whole-distance map's matrix first, then the cascades' from the smallest; map i sits in texture unit <paramref name="slot"/> + i.</summary>
    public void SetShadowMap(ReadOnlySpan<Matrix4x4> lightViewProjections, int slot)
    {
        // Variants built without the shadow map leave here.
        if (_lightVp < 0 || lightViewProjections.IsEmpty)
        {
            return;
        }

        Rl.SetShaderValueMatrix(Shader, _lightVp, lightViewProjections[0]);
        Rl.SetShaderValue(Shader, _shadowMap, &slot, ShaderUniformDataType.Int);
        // Four matrices give three cascades, one gives none, and any past the fourth are ignored.
        var inner = Math.Min(3, lightViewProjections.Length - 1);
        Rl.SetShaderValue(Shader, _cascadeCount, &inner, ShaderUniformDataType.Int);
        for (var i = 0; i < inner; i++)
        {
            // With slot 10, the whole-distance map is unit 10 and the cascades are 11 to 13.
            var unit = slot + 1 + i;
            Rl.SetShaderValueMatrix(Shader, _innerVp[i], lightViewProjections[1 + i]);
            Rl.SetShaderValue(Shader, _innerMap[i], &unit, ShaderUniformDataType.Int);
        }
    }

    /// <summary>
    /// LitShader's material holds a copy of this handle, so nothing may draw through it afterwards.
    /// </summary>
    public void Dispose() => Rl.UnloadShader(Shader);

    private void Set(int location, Vector3 value)
    {
        if (location >= 0)
        {
            Rl.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
        }
    }
}
