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
    private const int PointsBit = 1;
    private const int NoFogBit = 2;

    // Indexed by PointsBit | NoFogBit; the surface and textured variants join the list when first made.
    private readonly List<LitProgram> _programs = new(9);
    private readonly LitProgram[] _surface = new LitProgram[4];
    private readonly bool _shadowMap;
    private readonly bool _instanced;
    private LitProgram? _textured;
    private bool _fog = true;
    private float _unlitValue = -1f;
    private int _pointMask;
    private int _selected;
    private bool _surfaces;
    private Texture2D _plainTexture;

    /// <param name="shadowMap">Build the variants that darken the sun by the shadow map.</param>
    /// <param name="instanced">Build the variants for instanced draws.</param>
    public LitShader(bool shadowMap = false, bool instanced = false)
    {
        ReceivesShadowMap = shadowMap;
        _shadowMap = shadowMap;
        _instanced = instanced;
        for (var variant = 0; variant <= (PointsBit | NoFogBit); variant++)
        {
            _programs.Add(new LitProgram(shadowMap, instanced, pointLights: (variant & PointsBit) != 0, fog: (variant & NoFogBit) == 0));
        }

        Material = Rl.LoadMaterialDefault();
        Material.Shader = _programs[0].Shader;
        _plainTexture = Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>
    /// The variant that samples its material's texture, without point lights, for the draws that are
    /// textured and unlit anyway (billboards); made when first asked for.
    /// </summary>
    public Shader TexturedShader => (_textured ??= MakeTextured()).Shader;

    /// <summary>The material every lit draw goes through; its diffuse colour is set per draw, its shader by the point lights and fog in force.</summary>
    public Material Material;

    public bool IsValid => _programs.TrueForAll(program => program.IsValid);

    public bool ReceivesShadowMap { get; }

    /// <summary>The render pass whose lights were last uploaded, so a variant first used mid-pass gets them once.</summary>
    public int AppliedPass { get; set; } = -1;

    public void Apply(in LightingFrame frame, Vector3 viewPosition)
    {
        // Made before the pass's first light upload, so they get every light change that follows.
        if (!_instanced && _surface[0] is null)
        {
            MakeSurfaces();
        }

        var points = frame.Points;
        foreach (var program in _programs)
        {
            program.ApplyScene(frame, viewPosition);
            program.SetPoints(ref points, frame.PointCount);
        }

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
        _fog = fog;
        if (mask == _pointMask)
        {
            Select(System.Numerics.BitOperations.PopCount((uint)mask));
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

        if (count > 0)
        {
            // Only the variants with the loop read them.
            _programs[PointsBit].SetPoints(ref kept, count);
            _programs[PointsBit | NoFogBit].SetPoints(ref kept, count);
            _surface[PointsBit]?.SetPoints(ref kept, count);
            _surface[PointsBit | NoFogBit]?.SetPoints(ref kept, count);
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

    /// <summary>0 lit, 1 flat colour; between, a glow (emissive materials).</summary>
    public void SetUnlit(float value)
    {
        if (value != _unlitValue)
        {
            _unlitValue = value;
            foreach (var program in _programs)
            {
                program.SetUnlit(value);
            }
        }
    }

    /// <summary>Points the shadow variants at the sun's depth maps (the whole distance's, then its cascades'), bound from texture unit <paramref name="slot"/> on.</summary>
    public void SetShadowMap(ReadOnlySpan<Matrix4x4> lightViewProjections, int slot)
    {
        foreach (var program in _programs)
        {
            program.SetShadowMap(lightViewProjections, slot);
        }
    }

    public void SetColor(Color color) => Material.Maps[(int)MaterialMapIndex.Albedo].Color = color;

    public void Dispose()
    {
        foreach (var program in _programs)
        {
            program.Dispose();
        }
    }

    /// <summary>
    /// Until <see cref="EndSurfaces"/>, draws pick the variants that lay <paramref name="detail"/> over the merged
    /// static geometry. Ignored by an instanced shader, which has none.
    /// </summary>
    public void BeginSurfaces(Texture2D detail)
    {
        if (_surface[0] is null || detail.Id == 0)
        {
            return;
        }

        _surfaces = true;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = detail;
        Select(_selected);
    }

    public void EndSurfaces()
    {
        if (!_surfaces)
        {
            return;
        }

        _surfaces = false;
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = _plainTexture;
        Select(_selected);
    }

    private void Select(int pointCount)
    {
        _selected = pointCount;
        var variant = (pointCount > 0 ? PointsBit : 0) | (_fog ? 0 : NoFogBit);
        Material.Shader = (_surfaces ? _surface[variant] : _programs[variant]).Shader;
    }

    private void MakeSurfaces()
    {
        for (var variant = 0; variant <= (PointsBit | NoFogBit); variant++)
        {
            var program = new LitProgram(_shadowMap, instanced: false, pointLights: (variant & PointsBit) != 0, fog: (variant & NoFogBit) == 0, surface: true);
            program.SetUnlit(_unlitValue < 0f ? 0f : _unlitValue);
            _surface[variant] = program;
            _programs.Add(program);
        }
    }

    private LitProgram MakeTextured()
    {
        var program = new LitProgram(_shadowMap, _instanced, pointLights: false, textured: true);
        program.SetUnlit(_unlitValue < 0f ? 0f : _unlitValue);
        _programs.Add(program);
        return program;
    }
}
