/*
 * Gathers one camera's lighting into a LightingFrame: ambient, sun, fog and a capped set of point
 * lights. DrawCamera calls BuildLighting and passes the result to the shadow pass and the
 * renderer. PickPointLights appends to the same frame by ref, with the shared _lightPick list as
 * scratch space refilled on each call.
 */
using System.Numerics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Engine.Raylib.Rendering;

internal sealed partial class SceneDrawer
{
    private LightingFrame BuildLighting(RenderWorld world, RenderSettings settings, Vector3 cameraPosition, int maxPointLights)
    {
        var frame = new LightingFrame
        {
            AmbientColor = Rgb(settings.AmbientColor),
            FogColor = Rgb(settings.FogColor),
            SunDirection = Vector3.Normalize(new Vector3(0f, -1f, 0f)),
        };
        if (settings.Sun is { } sun)
        {
            // Mirroring keeps the length, so the direction stays a unit vector for the shader's
            // dot products.
            frame.SunDirection = RaylibSpace.Direction(SafeNormalize(sun.Direction));
            frame.SunColor = Rgb(sun.Color) * sun.Intensity;
        }

        switch (settings.FogMode)
        {
            case FogMode.Linear:
                frame.FogRange = new Vector2(settings.FogStart, settings.FogEnd);
                break;
            case FogMode.Exponential:
                frame.FogDensity = MathF.Max(0f, settings.FogDensity);
                break;
        }

        // The shader's arrays hold four point lights, so a quality level asking for 8 gets 4 and
        // one asking for 2 gets 2.
        PickPointLights(world, cameraPosition, Math.Min(maxPointLights, ShaderSources.MaxPointLights), ref frame);
        return frame;
    }

    /// <summary>The point lights nearest the camera, at most <paramref name="max"/>; flashes far away matter least.</summary>
    private void PickPointLights(RenderWorld world, Vector3 cameraPosition, int max, ref LightingFrame frame)
    {
        _lightPick.Clear();
        var lights = world.Lights;
        var engineCamera = RaylibSpace.Point(cameraPosition);
        for (var i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.Type == LightType.Point && light.Intensity > 0f && light.Range > 0f)
            {
                _lightPick.Add((Vector3.DistanceSquared(light.Position, engineCamera), i));
            }
        }

        // Up to max lights are all taken, and their order is irrelevant because the shader sums
        // them, so the sort is skipped.
        if (_lightPick.Count > max)
        {
            _lightPick.Sort(static (a, b) => a.DistanceSquared.CompareTo(b.DistanceSquared));
        }

        for (var k = 0; k < _lightPick.Count && k < max; k++)
        {
            var light = lights[_lightPick[k].Index];
            frame.AddPoint(RaylibSpace.Point(light.Position), Rgb(light.Color) * light.Intensity, light.Range);
        }
    }

    private static Vector3 Rgb(Vector4 color) => new(color.X, color.Y, color.Z);

    /// <summary>
    /// Squared length is tested, so vectors up to 0.0001 long become straight down; normalising
    /// zero would give NaN.
    /// </summary>
    private static Vector3 SafeNormalize(Vector3 v) => v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : -Vector3.UnitY;
}
