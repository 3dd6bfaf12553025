using System.Numerics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art;

/// <summary>
/// Colour helpers for the art kit. Variation is deterministic: the same seed gives the same tint on
/// every run and machine, so screenshots compare and static batches stay stable.
/// </summary>
public static class ArtMaterials
{
    /// <summary>A lit, opaque material of this colour.</summary>
    public static Material Matte(Vector3 colour) => Material.Rgb(Clamp(colour.X), Clamp(colour.Y), Clamp(colour.Z));

    /// <summary>A material that glows with its own colour (lamps, embers), <paramref name="strength"/> 0..1.</summary>
    public static Material Glow(Vector3 colour, float strength = 0.8f) => Matte(colour) with { EmissiveStrength = Math.Clamp(strength, 0f, 1f) };

    /// <summary>
    /// The colour of one piece of a surface: brightness shifted by up to <paramref name="amount"/> and
    /// each channel by a third of that, so planks, bricks and ground patches read as separate pieces.
    /// </summary>
    public static Vector3 Vary(Vector3 colour, int seed, float amount)
    {
        if (amount <= 0f)
        {
            return colour;
        }

        var brightness = 1f + (Signed(seed) * amount);
        var tint = new Vector3(Signed(seed + 1), Signed(seed + 2), Signed(seed + 3)) * (amount / 3f);
        return Vector3.Clamp((colour * brightness) + (colour * tint), Vector3.Zero, Vector3.One);
    }

    /// <summary>How much neighbouring pieces of a surface differ (0 for painted parts).</summary>
    public static float VariationOf(SurfaceKind surface) => surface switch
    {
        SurfaceKind.Sand => 0.05f,
        SurfaceKind.Grass => 0.12f,
        SurfaceKind.Plaster => 0.06f,
        SurfaceKind.Planks => 0.16f,
        SurfaceKind.Metal => 0.05f,
        SurfaceKind.Stone => 0.1f,
        SurfaceKind.Cloth => 0.05f,
        SurfaceKind.Foliage => 0.14f,
        _ => 0f,
    };

    /// <summary>The generated texture detail a surface shows; painted parts and cloth stay flat.</summary>
    public static SurfaceDetail DetailOf(SurfaceKind surface) => surface switch
    {
        SurfaceKind.Sand or SurfaceKind.Grass or SurfaceKind.Stone => SurfaceDetail.Ground,
        SurfaceKind.Plaster => SurfaceDetail.Plaster,
        SurfaceKind.Planks => SurfaceDetail.Wood,
        SurfaceKind.Metal => SurfaceDetail.Metal,
        SurfaceKind.Foliage => SurfaceDetail.Foliage,
        _ => SurfaceDetail.None,
    };

    /// <summary>A stable hash of up to three integers (level index, object number, piece number).</summary>
    public static int Hash(int a, int b = 0, int c = 0)
    {
        unchecked
        {
            var h = (uint)a * 0x9E3779B1u;
            h ^= (uint)b * 0x85EBCA77u + (h << 6) + (h >> 2);
            h ^= (uint)c * 0xC2B2AE3Du + (h << 6) + (h >> 2);
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            return (int)(h & 0x7FFFFFFF);
        }
    }

    /// <summary>A stable hash of a name (string hash codes change from run to run).</summary>
    public static int HashOf(string text)
    {
        var h = 2166136261u;
        foreach (var c in text)
        {
            h = unchecked((h ^ c) * 16777619u);
        }

        return Hash((int)(h & 0x7FFFFFFF));
    }

    /// <summary>A value in 0..1 from a seed.</summary>
    public static float Unit(int seed) => (Hash(seed) & 0xFFFF) / 65535f;

    /// <summary>A value in -1..1 from a seed.</summary>
    public static float Signed(int seed) => (Unit(seed) * 2f) - 1f;

    private static float Clamp(float value) => Math.Clamp(value, 0f, 1f);
}
