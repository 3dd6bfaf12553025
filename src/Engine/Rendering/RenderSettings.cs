using System.Numerics;
using FrontlineDelta.Engine.Hosting;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// Per-host lighting, fog and shadow settings (quality lives in <see cref="QualitySettings"/>) that scenes and options set, and the screen size
/// that the backend writes each frame (headless keeps 1280×720). Colours are RGBA 0..1.
/// </summary>
public sealed class RenderSettings
{
    private readonly GameHost _host;
    private Light? _sun;
    private int _screenWidth = 1280;
    private int _screenHeight = 720;

    internal RenderSettings(GameHost host)
    {
        _host = host;
    }

    public Vector4 AmbientColor { get; set; } = new(0.35f, 0.37f, 0.42f, 1f);

    public FogMode FogMode { get; set; } = FogMode.Off;

    public Vector4 FogColor { get; set; } = new(0.6f, 0.65f, 0.7f, 1f);

    public float FogDensity { get; set; } = 0.01f;

    public float FogStart { get; set; } = 50f;

    public float FogEnd { get; set; } = 300f;

    public ShadowMode ShadowMode { get; set; } = ShadowMode.Blob;

    /// <summary>Draw moving meshes that share a shape and material with one instanced call (off: one draw each).</summary>
    public bool Instancing { get; set; } = true;

    /// <summary>The light that casts the shadow map and tints the sky: the one set here, else the first enabled directional light.</summary>
    public Light? Sun
    {
        get => _sun is { IsActiveAndEnabled: true } ? _sun : RenderWorld.Of(_host).FirstDirectionalLight;
        set => _sun = value;
    }

    /// <summary>Pixels; at least 1.</summary>
    public int ScreenWidth
    {
        get => _screenWidth;
        set => _screenWidth = Math.Max(1, value);
    }

    public int ScreenHeight
    {
        get => _screenHeight;
        set => _screenHeight = Math.Max(1, value);
    }

    public float Aspect => (float)_screenWidth / _screenHeight;

    public static RenderSettings Of(GameHost host) => host.Service<RenderSettings>();

    /// <summary>Called by the backend when the window or render target changes size.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
    }
}
