using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art;

/// <summary>Walls, sandbag lines, crates and barrels: cover to fight from. Static unless the caller moves them.</summary>
public static class FortificationModels
{
    /// <summary>
    /// A block wall <paramref name="length"/> long along its local X, built in courses of slightly
    /// different blocks, with one collider for the whole wall and a cap on top.
    /// </summary>
    public static GameObject BlockWall(GameObject parent, string name, Vector3 position, float yawDegrees, float length, float height, Vector3 colour, bool isStatic = true)
    {
        var b = ModelBuilder.Create(parent, name, position, yawDegrees, isStatic);
        const float thickness = 0.4f;
        const float course = 0.4f;
        var rows = Math.Max(1, (int)MathF.Round(height / course));
        var rowHeight = height / rows;
        for (var row = 0; row < rows; row++)
        {
            // Alternate rows start half a block in, like laid masonry.
            var block = 1.2f;
            var start = -length / 2f;
            var x = row % 2 == 0 ? start : start - (block / 2f);
            var i = 0;
            while (x < length / 2f)
            {
                var from = MathF.Max(x, start);
                var to = MathF.Min(x + block, length / 2f);
                if (to - from > 0.05f)
                {
                    b.Part($"Block {row}.{i}", MeshShape.Box, new Vector3((from + to) / 2f, (row + 0.5f) * rowHeight, 0f), new Vector3(to - from - 0.02f, rowHeight - 0.02f, thickness), colour, surface: SurfaceKind.Stone);
                }

                x += block;
                i++;
            }
        }

        b.Part("Cap", MeshShape.Box, new Vector3(0f, height + 0.04f, 0f), new Vector3(length + 0.06f, 0.08f, thickness + 0.08f), colour * 0.85f);
        b.Blocker("Collider", new Vector3(0f, (height + 0.08f) / 2f, 0f), new Vector3(length, height + 0.08f, thickness));
        return b.Root;
    }

    /// <summary>A sandbag line <paramref name="length"/> long, <paramref name="layers"/> bags high (0.25 m each), staggered.</summary>
    public static GameObject Sandbags(GameObject parent, string name, Vector3 position, float yawDegrees, float length, int layers, ArtPalette palette, bool isStatic = true)
    {
        var b = ModelBuilder.Create(parent, name, position, yawDegrees, isStatic);
        layers = Math.Clamp(layers, 1, 8);
        const float bag = 0.6f;
        const float layer = 0.24f;
        for (var row = 0; row < layers; row++)
        {
            var offset = row % 2 == 0 ? 0f : bag / 2f;
            var count = (int)MathF.Floor((length - offset) / bag);
            for (var i = 0; i < count; i++)
            {
                var x = (-length / 2f) + offset + ((i + 0.5f) * bag);
                b.Part($"Bag {row}.{i}", MeshShape.Capsule, new Vector3(x, (row + 0.5f) * layer, 0f), new Vector3(0.28f, bag, 0.28f), palette.Sandbag,
                    eulerDegrees: new Vector3(0f, 0f, 90f), surface: SurfaceKind.Cloth, segments: 6);
            }
        }

        b.Blocker("Collider", new Vector3(0f, layers * layer / 2f, 0f), new Vector3(length, layers * layer, 0.5f));
        return b.Root;
    }

    /// <summary>A plank crate of side <paramref name="size"/> under a new root; the parts only (callers add colliders or breakage).</summary>
    public static ModelBuilder Crate(GameObject parent, string name, Vector3 position, float size, ArtPalette palette, float yawDegrees = 0f, bool isStatic = false)
    {
        var b = ModelBuilder.Create(parent, name, position, yawDegrees, isStatic);
        var boards = 4;
        var board = size / boards;
        for (var i = 0; i < boards; i++)
        {
            var y = (i + 0.5f) * board;
            b.Part($"Board {i}", MeshShape.Box, new Vector3(0f, y, 0f), new Vector3(size, board - 0.015f, size), palette.Planks, surface: SurfaceKind.Planks);
        }

        var trim = palette.Planks * 0.7f;
        b.Part("Brace", MeshShape.Box, new Vector3(0f, size / 2f, (size / 2f) + 0.01f), new Vector3(size * 1.3f, 0.08f, 0.03f), trim, eulerDegrees: new Vector3(0f, 0f, 45f));
        b.Part("Lid", MeshShape.Box, new Vector3(0f, size + 0.015f, 0f), new Vector3(size + 0.04f, 0.03f, size + 0.04f), trim);
        return b;
    }

    /// <summary>A steel drum 0.6 m across and 0.9 m tall with ribs and a lid; colour is the paint.</summary>
    public static ModelBuilder Barrel(GameObject parent, string name, Vector3 position, Vector3 paint, ArtPalette palette, bool isStatic = false)
    {
        var b = ModelBuilder.Create(parent, name, position, isStatic: isStatic);
        b.Part("Drum", MeshShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.6f), paint, surface: SurfaceKind.Metal, segments: 12);
        b.Part("Rib Low", MeshShape.Cylinder, new Vector3(0f, 0.3f, 0f), new Vector3(0.63f, 0.04f, 0.63f), paint * 0.75f, segments: 12);
        b.Part("Rib High", MeshShape.Cylinder, new Vector3(0f, 0.6f, 0f), new Vector3(0.63f, 0.04f, 0.63f), paint * 0.75f, segments: 12);
        b.Part("Lid", MeshShape.Cylinder, new Vector3(0f, 0.905f, 0f), new Vector3(0.56f, 0.02f, 0.56f), palette.Metal, segments: 12);
        b.Part("Cap", MeshShape.Cylinder, new Vector3(0.15f, 0.92f, 0.1f), new Vector3(0.08f, 0.03f, 0.08f), palette.Metal * 0.7f, segments: 6);
        return b;
    }
}
