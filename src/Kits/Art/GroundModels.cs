using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art;

/// <summary>
/// Ground: a grid of flat tiles whose colours wander between the palette's ground and patch colours by
/// smooth noise, so sand drifts and grass clumps read without a texture; one collider underneath.
/// Paths are slightly raised strips of the path colour.
/// </summary>
public static class GroundModels
{
    public static GameObject Ground(GameObject parent, string name, float halfSize, ArtPalette palette, float tileSize = 4f, int seed = 0)
    {
        var b = ModelBuilder.Create(parent, name, Vector3.Zero, isStatic: true, seed: seed == 0 ? 1 : seed);
        b.Root.Layer = Engine.Objects.Layers.Ground;
        var tiles = Math.Clamp((int)MathF.Ceiling(2f * halfSize / tileSize), 1, 64);
        var step = 2f * halfSize / tiles;
        var surface = palette.Name == ArtPalette.Forest.Name ? SurfaceKind.Grass : SurfaceKind.Sand;
        for (var x = 0; x < tiles; x++)
        {
            for (var z = 0; z < tiles; z++)
            {
                var cx = -halfSize + ((x + 0.5f) * step);
                var cz = -halfSize + ((z + 0.5f) * step);
                var blend = Engine.Mathematics.Noise.Fractal((cx * 0.06f) + seed, (cz * 0.06f) + (seed * 0.37f), 3);
                var colour = Vector3.Lerp(palette.Ground, palette.GroundPatch, Math.Clamp((blend - 0.35f) * 3f, 0f, 1f));
                b.Part($"Tile {x}.{z}", MeshShape.Plane, new Vector3(cx, 0f, cz), new Vector3(step, 1f, step), colour, surface: surface).CastShadows = false;
            }
        }

        var collider = b.Root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(halfSize * 2f, 1f, halfSize * 2f);
        collider.Center = new Vector3(0f, -0.5f, 0f);
        return b.Root;
    }

    /// <summary>A straight path strip from <paramref name="from"/> to <paramref name="to"/> (ground level), <paramref name="width"/> wide.</summary>
    public static MeshRenderer Path(ModelBuilder b, string name, Vector3 from, Vector3 to, float width, ArtPalette palette)
    {
        var delta = to - from;
        var length = new Vector2(delta.X, delta.Z).Length();
        var yaw = MathF.Atan2(delta.X, delta.Z) * Engine.Mathematics.Rotations.Rad2Deg;
        var renderer = b.Part(name, MeshShape.Plane, ((from + to) / 2f) + new Vector3(0f, 0.01f, 0f), new Vector3(width, 1f, length), palette.Path, eulerDegrees: new Vector3(0f, yaw, 0f), surface: SurfaceKind.Sand);
        renderer.CastShadows = false;
        return renderer;
    }
}
