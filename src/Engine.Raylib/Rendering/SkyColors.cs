using System.Numerics;
using FrontlineDelta.Engine.Rendering;
using Raylib_cs;

namespace FrontlineDelta.Engine.Raylib.Rendering;

/// <summary>The sky's two colours from the scene's settings: the horizon matches the fog so distant things melt into it.</summary>
internal static class SkyColors
{
    private static readonly Vector4 s_clearHorizon = new(0.70f, 0.80f, 0.90f, 1f);
    private static readonly Vector4 s_zenith = new(0.28f, 0.45f, 0.72f, 1f);

    public static Color Horizon(RenderSettings settings) =>
        SceneDrawer.ToColor(settings.FogMode == FogMode.Off ? s_clearHorizon : settings.FogColor with { W = 1f });

    public static Color Zenith(RenderSettings settings)
    {
        var tint = settings.Sun is { } sun ? new Vector4(sun.Color.X, sun.Color.Y, sun.Color.Z, 1f) : Vector4.One;
        return SceneDrawer.ToColor((s_zenith * ((0.25f * tint) + new Vector4(0.75f))) with { W = 1f });
    }
}
