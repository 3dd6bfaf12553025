/*
 * Holds the colours that the model builders shade and pass on to each part, with two ready-made
 * sets, Desert and Forest. Both sets fill in the required colours and leave the rest at their
 * defaults, so changing a default repaints both. Builders only read a palette: its properties are
 * init-only, and each ready-made set is one instance shared by its callers. Name works as data as
 * well as a label, because the ground builder picks its surface by it.
 */
using System.Numerics;

namespace FrontlineDelta.Kits.Art;

/// <summary>
/// The colours one environment is painted with, RGB in 0..1: the uniforms its soldiers wear and the
/// ground, walls, wood, metal and plants around them. Builders take a palette, so the same model reads
/// as desert or forest by the palette alone.
/// </summary>
public sealed record ArtPalette
{
    /// <summary>
    /// GroundModels.Ground compares this with Forest.Name: an exact match gives the grass surface
    /// and any other name gives sand, whatever the colours are. A copy of Forest under a new name
    /// would therefore get sand.
    /// </summary>
    public required string Name { get; init; }

    public required Vector3 Uniform { get; init; }

    public required Vector3 Trousers { get; init; }

    public required Vector3 Vest { get; init; }

    public required Vector3 Helmet { get; init; }

    public Vector3 Skin { get; init; } = new(0.76f, 0.58f, 0.44f);

    public Vector3 Boots { get; init; } = new(0.17f, 0.13f, 0.1f);

    public Vector3 Gloves { get; init; } = new(0.2f, 0.18f, 0.15f);

    public Vector3 GunMetal { get; init; } = new(0.13f, 0.13f, 0.14f);

    public Vector3 GunWood { get; init; } = new(0.42f, 0.26f, 0.14f);

    /// <summary>
    /// Noise blends this with GroundPatch by a weight of (noise - 0.35) * 3, clamped to 0..1. Noise
    /// of 0.35 or less shows this colour alone, 0.5 mixes in 45% of the patch colour, and about
    /// 0.69 or more shows only the patch.
    /// </summary>
    public required Vector3 Ground { get; init; }

    public required Vector3 GroundPatch { get; init; }

    public required Vector3 Path { get; init; }

    public required Vector3 Plaster { get; init; }

    public required Vector3 Trim { get; init; }

    public required Vector3 Roof { get; init; }

    public Vector3 Planks { get; init; } = new(0.5f, 0.36f, 0.22f);

    public Vector3 Door { get; init; } = new(0.36f, 0.24f, 0.15f);

    public Vector3 Window { get; init; } = new(0.1f, 0.11f, 0.12f);

    public required Vector3 Sandbag { get; init; }

    public Vector3 Metal { get; init; } = new(0.4f, 0.42f, 0.4f);

    public Vector3 Rust { get; init; } = new(0.38f, 0.2f, 0.12f);

    public Vector3 Burnt { get; init; } = new(0.16f, 0.15f, 0.14f);

    public required Vector3 Foliage { get; init; }

    public required Vector3 FoliageDark { get; init; }

    public Vector3 Bark { get; init; } = new(0.36f, 0.26f, 0.18f);

    /// <summary>
    /// NatureModels.Rock multiplies this by up to 1.05, so a channel above about 0.95 would pass 1
    /// before the material is made.
    /// </summary>
    public required Vector3 Rock { get; init; }

    /// <summary>Sun-bleached village: tan uniforms, sand, mud-brick plaster.</summary>
    public static ArtPalette Desert { get; } = new()
    {
        Name = "Desert",
        Uniform = new Vector3(0.66f, 0.56f, 0.4f),
        Trousers = new Vector3(0.58f, 0.49f, 0.35f),
        Vest = new Vector3(0.45f, 0.39f, 0.27f),
        Helmet = new Vector3(0.55f, 0.48f, 0.34f),
        Ground = new Vector3(0.8f, 0.68f, 0.49f),
        GroundPatch = new Vector3(0.72f, 0.6f, 0.42f),
        Path = new Vector3(0.68f, 0.6f, 0.5f),
        Plaster = new Vector3(0.78f, 0.66f, 0.5f),
        Trim = new Vector3(0.62f, 0.5f, 0.36f),
        Roof = new Vector3(0.58f, 0.47f, 0.34f),
        Sandbag = new Vector3(0.7f, 0.62f, 0.45f),
        Foliage = new Vector3(0.34f, 0.48f, 0.22f),
        FoliageDark = new Vector3(0.26f, 0.38f, 0.18f),
        Rock = new Vector3(0.62f, 0.52f, 0.4f),
    };

    /// <summary>Wet woodland: olive uniforms, grass, timber and concrete.</summary>
    public static ArtPalette Forest { get; } = new()
    {
        Name = "Forest",
        Uniform = new Vector3(0.3f, 0.36f, 0.22f),
        Trousers = new Vector3(0.26f, 0.3f, 0.2f),
        Vest = new Vector3(0.2f, 0.24f, 0.15f),
        Helmet = new Vector3(0.24f, 0.29f, 0.18f),
        Ground = new Vector3(0.3f, 0.45f, 0.22f),
        GroundPatch = new Vector3(0.36f, 0.42f, 0.2f),
        Path = new Vector3(0.4f, 0.32f, 0.22f),
        Plaster = new Vector3(0.52f, 0.52f, 0.48f),
        Trim = new Vector3(0.4f, 0.4f, 0.37f),
        Roof = new Vector3(0.3f, 0.24f, 0.18f),
        Sandbag = new Vector3(0.5f, 0.46f, 0.32f),
        Foliage = new Vector3(0.16f, 0.36f, 0.17f),
        FoliageDark = new Vector3(0.11f, 0.27f, 0.13f),
        Rock = new Vector3(0.45f, 0.45f, 0.43f),
    };
}
