using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using PerlinNoise = FrontlineDelta.Engine.Mathematics.Noise;

namespace FrontlineDelta.Game.Actors;

/// <summary>Flickers the light on its object between two intensities; each light reads its own row of noise, so lights flicker out of step.</summary>
public class Lightflicker : Component
{
    public float minFlickerIntensity = 0.5f;
    public float maxFlickerIntensity = 2.5f;

    private float randomintensity;
    private Light? _light;

    protected override void Start()
    {
        randomintensity = Random.Shared.NextSingle() * 6f;
        _light = GetComponent<Light>();
    }

    protected override void Update()
    {
        if (_light is null)
        {
            return;
        }

        var t = MathUtil.Clamp01(PerlinNoise.Perlin(randomintensity, Time.Time));
        _light.Intensity = MathUtil.Lerp(minFlickerIntensity, maxFlickerIntensity, t);
    }
}
