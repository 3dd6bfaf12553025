using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Art;

namespace FrontlineDelta.Kits.Shooter;

public static partial class ShooterPrefabs
{
    /// <summary>A red fuel barrel that explodes when shot (or caught in another blast).</summary>
    public static ExplosiveObject ExplosiveBarrel(GameObject parent, string name, Vector3 position, ArtPalette? palette = null)
    {
        var root = Solid(parent, name, position, 0f, new Vector3(0.6f, 0.9f, 0.6f));
        var drum = FortificationModels.Barrel(root, "Drum", Vector3.Zero, new Vector3(0.7f, 0.12f, 0.08f), palette ?? ArtPalette.Desert);
        drum.Part("Hazard Band", MeshShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.615f, 0.1f, 0.615f), new Vector3(0.85f, 0.75f, 0.2f), segments: 12);
        return root.AddComponent<ExplosiveObject>();
    }

    /// <summary>A wooden crate of side <paramref name="size"/> that breaks into debris.</summary>
    public static BreakableObject BreakableCrate(GameObject parent, string name, Vector3 position, float size = 1f, float yawDegrees = 0f, ArtPalette? palette = null)
    {
        var root = Solid(parent, name, position, yawDegrees, new Vector3(size));
        FortificationModels.Crate(root, "Boards", Vector3.Zero, size, palette ?? ArtPalette.Desert);
        return root.AddComponent<BreakableObject>();
    }

    /// <summary>A pressure mine lying on the ground: goes off when shot or stepped near.</summary>
    public static MineObject Mine(GameObject parent, string name, Vector3 position)
    {
        var root = parent.Scene.CreateObject(name, parent);
        root.Transform.Position = position;
        Part(root, "Plate", MeshShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(0.45f, 0.1f, 0.45f), new Vector3(0.25f, 0.28f, 0.2f));
        var body = root.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.45f, 0.1f, 0.45f);
        body.Center = new Vector3(0f, 0.05f, 0f);
        var sensor = root.AddComponent<SphereCollider>();
        sensor.IsTrigger = true;
        sensor.Radius = 0.9f;
        sensor.Center = new Vector3(0f, 0.4f, 0f);
        return root.AddComponent<MineObject>();
    }

    /// <summary>A fruit hanging at <paramref name="position"/> that drops when shot.</summary>
    public static FallingFruit Fruit(GameObject parent, string name, Vector3 position, float diameter = 0.2f)
    {
        var root = Part(parent, name, MeshShape.Sphere, Vector3.Zero, new Vector3(diameter), new Vector3(0.9f, 0.55f, 0.1f));
        root.Layer = Layers.Default;
        root.Transform.Position = position;
        root.AddComponent<SphereCollider>().Radius = diameter / 2f;
        return root.AddComponent<FallingFruit>();
    }

    /// <summary>
    /// A low wall to fight from, <paramref name="width"/> wide, with a cover point behind each face, so an
    /// enemy can crouch on whichever side hides him from the player.
    /// </summary>
    public static GameObject CoverWall(GameObject parent, string name, Vector3 position, float yawDegrees, float width = 3f, float height = 1.2f)
    {
        var root = Wall(parent, name, position, yawDegrees, new Vector3(width, height, 0.4f));
        AddCoverPoints(root, 0.8f);
        return root;
    }

    /// <summary>
    /// A sandbag line to fight from, <paramref name="width"/> wide and about 1 m high, with a cover
    /// point behind each face.
    /// </summary>
    public static GameObject SandbagCover(GameObject parent, string name, Vector3 position, float yawDegrees, ArtPalette palette, float width = 3f)
    {
        var root = Solid(parent, name, position, yawDegrees, new Vector3(width, 1f, 0.6f));
        FortificationModels.Sandbags(root, "Bags", Vector3.Zero, 0f, width, 4, palette, isStatic: true).GetComponentInChildren<BoxCollider>(includeInactive: true)!.Enabled = false;
        AddCoverPoints(root, 0.9f);
        return root;
    }

    /// <summary>A cover point <paramref name="depth"/> metres behind each face of <paramref name="root"/>, facing it.</summary>
    public static void AddCoverPoints(GameObject root, float depth)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            var point = root.Scene.CreateObject(side < 0 ? "Cover Back" : "Cover Front", root);
            point.Transform.LocalPosition = new Vector3(0f, 0f, side * depth);
            // Faces the wall, so "the wall is between me and the player" is a dot product.
            point.Transform.LocalRotation = Rotations.Euler(0f, side < 0 ? 0f : 180f, 0f);
            point.AddComponent<CoverPoint>();
        }
    }

    /// <summary>A solid block of level geometry (wall, building side) that stops bullets, sight and walkers.</summary>
    public static GameObject Wall(GameObject parent, string name, Vector3 position, float yawDegrees, Vector3 size, Vector3? colour = null)
    {
        var root = Solid(parent, name, position, yawDegrees, size);
        var renderer = Part(root, "Blocks", MeshShape.Box, new Vector3(0f, size.Y / 2f, 0f), size, colour ?? new Vector3(0.55f, 0.53f, 0.48f)).GetComponent<MeshRenderer>()!;
        renderer.IsStatic = true;
        return root;
    }

    /// <summary>Flat ground <paramref name="size"/> metres square on the ground layer, its top at y = 0.</summary>
    public static GameObject Ground(Engine.Scenes.Scene scene, float size, Vector3? colour = null)
    {
        var root = scene.CreateObject("Ground");
        root.Layer = Layers.Ground;
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(size, 1f, size);
        collider.Center = new Vector3(0f, -0.5f, 0f);
        var tint = colour ?? new Vector3(0.36f, 0.42f, 0.26f);
        var renderer = root.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Plane;
        renderer.Size = new Vector3(size, 1f, size);
        renderer.Material = Material.Rgb(tint.X, tint.Y, tint.Z);
        renderer.IsStatic = true;
        return root;
    }

    private static GameObject Solid(GameObject parent, string name, Vector3 position, float yawDegrees, Vector3 size)
    {
        var root = parent.Scene.CreateObject(name, parent);
        root.Layer = Layers.Default;
        root.Transform.Position = position;
        root.Transform.Rotation = Rotations.Euler(0f, yawDegrees, 0f);
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Center = new Vector3(0f, size.Y / 2f, 0f);
        return root;
    }
}
