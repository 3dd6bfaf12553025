using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Air.Models;

/// <summary>One moving part of a model: a generated shape placed and turned inside its parent.</summary>
internal static class ModelParts
{
    public static MeshRenderer Part(GameObject parent, string name, MeshShape shape, Vector3 position, Vector3 size, Vector3 colour, Vector3 eulerDegrees = default, float glow = 0f)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = eulerDegrees;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Segments = 12;
        renderer.Material = new Material(new Vector4(colour, 1f), EmissiveStrength: glow);
        return renderer;
    }

    /// <summary>A round part lying along the model's length (+Z), its tip forward for cones.</summary>
    public static MeshRenderer Along(GameObject parent, string name, MeshShape shape, Vector3 position, float diameter, float length, Vector3 colour, float glow = 0f) =>
        Part(parent, name, shape, position, new Vector3(diameter, length, diameter), colour, new Vector3(90f, 0f, 0f), glow);

    /// <summary>A wide part turned backward, for the tails of cones.</summary>
    public static MeshRenderer Behind(GameObject parent, string name, MeshShape shape, Vector3 position, float diameter, float length, Vector3 colour) =>
        Part(parent, name, shape, position, new Vector3(diameter, length, diameter), colour, new Vector3(-90f, 0f, 0f));
}
