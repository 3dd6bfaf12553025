/*
 * Builds plants and rocks from a few simple shapes, each under its own static root whose origin is
 * at ground level. Each method turns the root by an angle drawn from the seed, adds the drawn
 * parts and returns the root. Parts have no colliders of their own, so what blocks is the single
 * invisible box that all but the bush add at the end. Most sizes are fractions of the height or
 * size argument, so those models scale as a whole, but trunk widths and palm fronds are fixed.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art;

/// <summary>Trees, bushes and rocks; static, with a collider on what a soldier would bump into.</summary>
public static class NatureModels
{
    /// <summary>A palm: a leaning segmented trunk and a crown of drooping fronds.</summary>
    public static GameObject Palm(GameObject parent, string name, Vector3 position, float height, ArtPalette palette, int seed = 0)
    {
        // A seed of 0 makes the builder take its colour seed from the name instead, while the turn
        // and the lean are still worked out from 0.
        var b = ModelBuilder.Create(parent, name, position, ArtMaterials.Unit(seed) * 360f, isStatic: true, seed);
        const int segments = 5;
        var lean = 4f + (ArtMaterials.Unit(seed + 1) * 6f);
        var joint = b.Root;
        var piece = height / segments;
        for (var i = 0; i < segments; i++)
        {
            // Each joint hangs from the one before, so the tilts add up and the trunk curves. With
            // a lean of 5 each joint turns 2 degrees, 10 in all at the top. The offset of one
            // piece runs along the tilted parent, which keeps the pieces joined end to end.
            joint = b.Joint($"Trunk Joint {i}", i == 0 ? Vector3.Zero : new Vector3(0f, piece, 0f), joint, new Vector3(lean / segments * 2f, 0f, 0f));
            // The extra 2% of length overlaps the neighbours to cover the gaps at the bends. The
            // width tapers from 0.34 to 0.22.
            b.Part($"Trunk {i}", MeshShape.Cylinder, new Vector3(0f, piece / 2f, 0f), new Vector3(0.34f - (i * 0.03f), piece * 1.02f, 0.34f - (i * 0.03f)), palette.Bark, joint, surface: SurfaceKind.Planks, segments: 7);
        }

        var crown = b.Joint("Crown", new Vector3(0f, piece, 0f), joint);
        for (var f = 0; f < 7; f++)
        {
            // Each frond has its own joint at the crown's centre, about 51 degrees from the next,
            // so one leaf offset and tilt serves all seven.
            var frond = b.Joint($"Frond {f}", Vector3.Zero, crown, new Vector3(0f, f * (360f / 7f), 0f));
            b.Part($"Leaf {f}", MeshShape.Box, new Vector3(0f, -0.3f, 1.2f), new Vector3(0.5f, 0.05f, 2.6f), palette.Foliage, frond, new Vector3(25f, 0f, 0f), SurfaceKind.Foliage);
        }

        // Hangs from the root and not from the trunk joints, so the box stays upright while the
        // drawn trunk leans away from it.
        b.Blocker("Collider", new Vector3(0f, height / 2f, 0f), new Vector3(0.4f, height, 0.4f));
        return b.Root;
    }

    /// <summary>A pine: trunk and three stacked cones, the lowest widest.</summary>
    public static GameObject Pine(GameObject parent, string name, Vector3 position, float height, ArtPalette palette, int seed = 0)
    {
        var b = ModelBuilder.Create(parent, name, position, ArtMaterials.Unit(seed) * 360f, isStatic: true, seed);
        b.Part("Trunk", MeshShape.Cylinder, new Vector3(0f, height * 0.2f, 0f), new Vector3(0.35f, height * 0.4f, 0.35f), palette.Bark, surface: SurfaceKind.Planks, segments: 7);
        for (var i = 0; i < 3; i++)
        {
            var width = height * (0.55f - (i * 0.13f));
            var colour = i % 2 == 0 ? palette.Foliage : palette.FoliageDark;
            // Cone centres are 0.2 of the height apart but each cone is 0.38 tall, so neighbours
            // overlap. The lowest starts at 0.23, well below the trunk's top at 0.4, and the
            // highest ends at about 1.01.
            b.Part($"Crown {i}", MeshShape.Cone, new Vector3(0f, height * (0.42f + (i * 0.2f)), 0f), new Vector3(width, height * 0.38f, width), colour, surface: SurfaceKind.Foliage, segments: 8);
        }

        // Covers the trunk's height only, so the cones above it block nothing.
        b.Blocker("Collider", new Vector3(0f, height * 0.2f, 0f), new Vector3(0.5f, height * 0.4f, 0.5f));
        return b.Root;
    }

    /// <summary>A broad tree: a trunk and a clump of overlapping spheres.</summary>
    public static GameObject Broadleaf(GameObject parent, string name, Vector3 position, float height, ArtPalette palette, int seed = 0)
    {
        var b = ModelBuilder.Create(parent, name, position, ArtMaterials.Unit(seed) * 360f, isStatic: true, seed);
        b.Part("Trunk", MeshShape.Cylinder, new Vector3(0f, height * 0.3f, 0f), new Vector3(0.4f, height * 0.6f, 0.4f), palette.Bark, surface: SurfaceKind.Planks, segments: 7);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * MathF.PI / 2f;
            // The first sphere sits in the middle and the other three go to +Z, -X and -Z, leaving
            // +X bare for an uneven crown. At height 10 they are 1.8 out and 0.27 lower.
            var offset = i == 0 ? Vector3.Zero : new Vector3(MathF.Cos(angle), -0.15f, MathF.Sin(angle)) * (height * 0.18f);
            b.Part($"Leaves {i}", MeshShape.Sphere, new Vector3(0f, height * 0.72f, 0f) + offset, new Vector3(height * (i == 0 ? 0.5f : 0.36f)), i % 2 == 0 ? palette.Foliage : palette.FoliageDark, surface: SurfaceKind.Foliage, segments: 8);
        }

        b.Blocker("Collider", new Vector3(0f, height * 0.3f, 0f), new Vector3(0.5f, height * 0.6f, 0.5f));
        return b.Root;
    }

    /// <summary>A low bush: hides a crouching soldier from sight but stops nothing.</summary>
    public static GameObject Bush(GameObject parent, string name, Vector3 position, float size, ArtPalette palette, int seed = 0)
    {
        var b = ModelBuilder.Create(parent, name, position, ArtMaterials.Unit(seed) * 360f, isStatic: true, seed);
        // The centre is at 0.35 of the size but the radius is 0.5, so the sphere sinks 0.15 of the
        // size into the ground and shows no gap beneath.
        b.Part("Clump", MeshShape.Sphere, new Vector3(0f, size * 0.35f, 0f), new Vector3(size), palette.FoliageDark, surface: SurfaceKind.Foliage, segments: 8);
        b.Part("Clump Side", MeshShape.Sphere, new Vector3(size * 0.35f, size * 0.25f, size * 0.1f), new Vector3(size * 0.7f), palette.Foliage, surface: SurfaceKind.Foliage, segments: 8);
        return b.Root;
    }

    /// <summary>A boulder: a few tilted boxes that read as one rough stone, solid.</summary>
    public static GameObject Rock(GameObject parent, string name, Vector3 position, float size, ArtPalette palette, int seed = 0)
    {
        var b = ModelBuilder.Create(parent, name, position, ArtMaterials.Unit(seed) * 360f, isStatic: true, seed);
        b.Part("Stone", MeshShape.Box, new Vector3(0f, size * 0.35f, 0f), new Vector3(size, size * 0.7f, size * 0.8f), palette.Rock, eulerDegrees: new Vector3(8f, 20f, 6f), surface: SurfaceKind.Stone);
        b.Part("Stone Top", MeshShape.Box, new Vector3(size * 0.1f, size * 0.62f, 0f), new Vector3(size * 0.7f, size * 0.4f, size * 0.6f), palette.Rock * 0.92f, eulerDegrees: new Vector3(-10f, 50f, 12f), surface: SurfaceKind.Stone);
        b.Part("Stone Side", MeshShape.Box, new Vector3(-size * 0.4f, size * 0.2f, size * 0.2f), new Vector3(size * 0.5f, size * 0.4f, size * 0.5f), palette.Rock * 1.05f, eulerDegrees: new Vector3(5f, -30f, -8f), surface: SurfaceKind.Stone);
        // One level box stands in for the three tilted stones, reaching from the ground to 0.8 of
        // the size; tilted corners can stick out of it.
        b.Blocker("Collider", new Vector3(0f, size * 0.4f, 0f), new Vector3(size, size * 0.8f, size * 0.8f));
        return b.Root;
    }
}
