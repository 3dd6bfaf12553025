using System.Numerics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;

namespace FrontlineDelta.Kits.Effects;

/// <summary>A scene's light and air: ambient colour, linear fog and one sun. Render settings outlive scenes, so every scene sets its own.</summary>
public sealed record Atmosphere(Vector4 Ambient, Vector4 Fog, float FogStart, float FogEnd, Vector3 SunDegrees, Vector4 SunColor, float SunIntensity)
{
    public Light Apply(Scene scene)
    {
        var settings = RenderSettings.Of(scene.Host);
        settings.AmbientColor = Ambient;
        settings.FogMode = FogMode.Linear;
        settings.FogColor = Fog;
        settings.FogStart = FogStart;
        settings.FogEnd = FogEnd;
        var sun = scene.CreateObject("Sun");
        sun.Transform.EulerAngles = SunDegrees;
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = SunColor;
        light.Intensity = SunIntensity;
        return light;
    }
}
