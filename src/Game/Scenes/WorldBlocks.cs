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
}
