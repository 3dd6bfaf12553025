using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Shooter;

public static partial class ShooterPrefabs
{
    /// <summary>A red fuel barrel that explodes when shot (or caught in another blast).</summary>
    public static ExplosiveObject ExplosiveBarrel(GameObject parent, string name, Vector3 position)
    {
        var root = Solid(parent, name, position, 0f, new Vector3(0.6f, 0.9f, 0.6f));
        var barrel = Part(root, "Drum", MeshShape.Cylinder, new Vector3(0f, 0.45f, 0f), new Vector3(0.6f, 0.9f, 0.6f), new Vector3(0.7f, 0.12f, 0.08f));
        Part(barrel, "Band", MeshShape.Cylinder, Vector3.Zero, new Vector3(0.62f, 0.08f, 0.62f), new Vector3(0.85f, 0.75f, 0.2f));
        return root.AddComponent<ExplosiveObject>();
    }

    /// <summary>A wooden crate of side <paramref name="size"/> that breaks into debris.</summary>
    public static BreakableObject BreakableCrate(GameObject parent, string name, Vector3 position, float size = 1f, float yawDegrees = 0f)
    {
        var root = Solid(parent, name, position, yawDegrees, new Vector3(size));
        Part(root, "Boards", MeshShape.Box, new Vector3(0f, size / 2f, 0f), new Vector3(size), new Vector3(0.6f, 0.44f, 0.25f));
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
        for (var side = -1; side <= 1; side += 2)
        {
            var point = parent.Scene.CreateObject(side < 0 ? "Cover Back" : "Cover Front", root);
            point.Transform.LocalPosition = new Vector3(0f, 0f, side * 0.8f);
            // Faces the wall, so "the wall is between me and the player" is a dot product.
            point.Transform.LocalRotation = Rotations.Euler(0f, side < 0 ? 0f : 180f, 0f);
            point.AddComponent<CoverPoint>();
        }

        return root;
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
