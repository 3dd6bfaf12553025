using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Physics;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Game.Scenes;

/// <summary>Static, solid level geometry: a drawn shape with a box collider of the same size.</summary>
internal static class WorldBlocks
{
    public static GameObject Solid(GameObject parent, string name, Vector3 centre, Vector3 size, Vector3 colour, float yawDegrees = 0f)
    {
        var renderer = Props.Shape(parent, name, MeshShape.Box, centre, size, colour, isStatic: true, yawDegrees);
        renderer.GameObject.AddComponent<BoxCollider>().Size = size;
        return renderer.GameObject;
    }

    /// <summary>A house: solid walls block sight and movement; a darker roof slab on top.</summary>
    public static void House(GameObject parent, string name, Vector3 position, Vector3 size, Vector3 colour, float yawDegrees = 0f)
    {
        Solid(parent, name, position + new Vector3(0f, size.Y / 2f, 0f), size, colour, yawDegrees);
        Props.Shape(parent, $"{name} Roof", MeshShape.Box, position + new Vector3(0f, size.Y + 0.15f, 0f), new Vector3(size.X + 0.5f, 0.3f, size.Z + 0.5f), colour * 0.7f, yawDegrees: yawDegrees);
    }

    public static void Tree(GameObject parent, string name, Vector3 position, float height, Vector3 leaves)
    {
        var trunk = Props.Shape(parent, $"{name} Trunk", MeshShape.Cylinder, position + new Vector3(0f, height * 0.35f, 0f), new Vector3(0.6f, height * 0.7f, 0.6f), new Vector3(0.36f, 0.26f, 0.18f));
        trunk.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.6f, height * 0.7f, 0.6f);
        Props.Shape(parent, $"{name} Crown", MeshShape.Cone, position + new Vector3(0f, height * 0.8f, 0f), new Vector3(height * 0.55f, height * 0.6f, height * 0.55f), leaves);
    }

    /// <summary>Ground and four walls that keep everyone inside a square arena.</summary>
    public static void Arena(GameObject parent, float halfSize, Vector3 ground, Vector3 wall)
    {
        var floor = Solid(parent, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(halfSize * 4f, 1f, halfSize * 4f), ground);
        floor.Layer = Layers.Ground;
        const float height = 3.2f;
        Solid(parent, "Wall North", new Vector3(0f, height / 2f, halfSize), new Vector3(halfSize * 2f, height, 1f), wall);
        Solid(parent, "Wall South", new Vector3(0f, height / 2f, -halfSize), new Vector3(halfSize * 2f, height, 1f), wall);
        Solid(parent, "Wall East", new Vector3(halfSize, height / 2f, 0f), new Vector3(1f, height, halfSize * 2f), wall);
        Solid(parent, "Wall West", new Vector3(-halfSize, height / 2f, 0f), new Vector3(1f, height, halfSize * 2f), wall);
    }
}
