using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// How a surface is shaded by the one lighting shader. A value: renderers with equal materials and
/// shapes fall into one static batch. Colours are RGBA in 0..1.
/// </summary>
/// <param name="Albedo">Base colour; alpha below 1 asks for blending.</param>
/// <param name="EmissiveStrength">How much of the albedo glows regardless of light (0 = none).</param>
/// <param name="Unlit">Ignores lights and fog shading: flat albedo, for markers and sky props.</param>
/// <param name="Surface">The generated material detail drawn over the colour; shown on merged static geometry.</param>
public readonly record struct Material(Vector4 Albedo, float EmissiveStrength = 0f, bool Unlit = false, SurfaceDetail Surface = SurfaceDetail.None)
{
    public static Material Default => new(Vector4.One);

    public static Material Rgb(float r, float g, float b) => new(new Vector4(r, g, b, 1f));

    public Material WithAlbedo(Vector4 albedo) => this with { Albedo = albedo };
}
