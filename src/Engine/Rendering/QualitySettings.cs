using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// The graphics quality of one host, as an options screen sets it: a named level and the settings set one
/// by one. A level sets only what it holds (draw distance, point lights, shadow-map size); the other
/// settings keep their values whatever the level, so the order options are applied in does not matter.
/// Every value is brought into its range on the way in. Backends read it each frame and honour what they
/// can; <see cref="Version"/> changes with every change, so that they re-apply only then.
/// </summary>
public sealed class QualitySettings
{
    private static readonly QualityLevel[] s_defaultLevels =
    [
        new("Very Low", 150f, 0, 0),
        new("Low", 220f, 1, 0),
        new("Medium", 300f, 2, 1024),
        new("High", 400f, 4, 2048),
        new("Very High", 600f, 4, 2048),
        new("Ultra", 1000f, 4, 4096),
    ];

    private readonly QualityLevel[] _levels;
    private readonly string[] _names;
    private int _level;
    private float _shadowDistance;
    private int _shadowCascades;
    private int _masterTextureLimit;
    private float _lodBias = 1f;
    private int _antiAliasing;
    private int _vSyncCount = 1;
    private ShadowProjection _shadowProjection;
    private AnisotropicFiltering _anisotropic = AnisotropicFiltering.Enable;
    private SkinWeights _skinWeights = SkinWeights.TwoBones;
    private bool _realtimeReflectionProbes = true;
    private int _frameRateCap = 60;

    public QualitySettings(IReadOnlyList<QualityLevel>? levels = null)
    {
        _levels = levels is { Count: > 0 } ? [.. levels] : s_defaultLevels;
        _names = [.. _levels.Select(l => l.Name)];
        _level = Math.Min(3, _levels.Length - 1);
    }

    public IReadOnlyList<QualityLevel> Levels => _levels;

    /// <summary>The levels' names, lowest first.</summary>
    public IReadOnlyList<string> Names => _names;

    public QualityLevel Current => _levels[_level];

    public int Version { get; private set; }

    public int Level => _level;

    /// <summary>Metres of shadow-map coverage; 0 turns shadow maps off (blob shadows remain).</summary>
    public float ShadowDistance
    {
        get => _shadowDistance;
        set => Set(ref _shadowDistance, float.IsFinite(value) ? Math.Max(0f, value) : 0f);
    }

    public ShadowProjection ShadowProjection
    {
        get => _shadowProjection;
        set => Set(ref _shadowProjection, Enum.IsDefined(value) ? value : ShadowProjection.CloseFit);
    }

    /// <summary>Shadow-map cascades, 0, 2 or 4 (other counts take the nearest): 2 and 4 add 1 and 3 smaller maps nearer the eye.</summary>
    public int ShadowCascades
    {
        get => _shadowCascades;
        set => Set(ref _shadowCascades, value <= 1 ? 0 : value <= 3 ? 2 : 4);
    }

    /// <summary>0 full texture resolution, 1 half, 2 quarter, 3 eighth.</summary>
    public int MasterTextureLimit
    {
        get => _masterTextureLimit;
        set => Set(ref _masterTextureLimit, Math.Clamp(value, 0, 3));
    }

    public float LodBias
    {
        get => _lodBias;
        set => Set(ref _lodBias, float.IsFinite(value) ? Math.Clamp(value, 0.01f, 10f) : 1f);
    }

    public AnisotropicFiltering AnisotropicFiltering
    {
        get => _anisotropic;
        set => Set(ref _anisotropic, Enum.IsDefined(value) ? value : AnisotropicFiltering.Enable);
    }

    /// <summary>Multisample count 0, 2, 4 or 8. The window's sample count is fixed when it opens, so a change shows from the next start.</summary>
    public int AntiAliasing
    {
        get => _antiAliasing;
        set => Set(ref _antiAliasing, value <= 1 ? 0 : value <= 2 ? 2 : value <= 4 ? 4 : 8);
    }

    /// <summary>0 no vertical sync, 1 every vertical blank, 2 every second one.</summary>
    public int VSyncCount
    {
        get => _vSyncCount;
        set => Set(ref _vSyncCount, Math.Clamp(value, 0, 2));
    }

    public SkinWeights SkinWeights
    {
        get => _skinWeights;
        set => Set(ref _skinWeights, Enum.IsDefined(value) ? value : SkinWeights.TwoBones);
    }

    public bool RealtimeReflectionProbes
    {
        get => _realtimeReflectionProbes;
        set => Set(ref _realtimeReflectionProbes, value);
    }

    /// <summary>Frames per second the window is held to; 0 for no cap. A run started uncapped (benchmarks) stays so.</summary>
    public int FrameRateCap
    {
        get => _frameRateCap;
        set => Set(ref _frameRateCap, Math.Max(0, value));
    }

    /// <summary>Whether shadows come from a shadow map: a distance and a level that has one.</summary>
    public bool UsesShadowMap => _shadowDistance > 0f && Current.ShadowMapSize > 0;

    public static QualitySettings Of(GameHost host) => host.Service<QualitySettings>();

    public int GetQualityLevel() => _level;

    /// <summary>Switches to level <paramref name="index"/>, brought into the list.</summary>
    public void SetQualityLevel(int index) => Set(ref _level, Math.Clamp(index, 0, _levels.Length - 1));

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Version++;
        }
    }
}
