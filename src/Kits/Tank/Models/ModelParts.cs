using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Kits.Art;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Kits.Tank.Models;

/// <summary>Small helpers the vehicle and target models share: moving (non-static) parts and pivots.</summary>
internal static class ModelParts
{
    public static MeshRenderer Part(GameObject parent, string name, MeshShape shape, Vector3 position, Vector3 size, Vector3 colour, Vector3? euler = null)
    {
        // Painted steel: neighbouring plates differ a touch, as the art kit's metal does.
        var paint = ArtMaterials.Vary(colour, ArtMaterials.HashOf(parent.Name + name), ArtMaterials.VariationOf(SurfaceKind.Metal));
        var renderer = Props.Shape(parent, name, shape, position, size, paint, isStatic: false);
        // Every moving part would lay its own round ground shadow; the models pick the one part that does.
        renderer.CastShadows = false;
        if (euler is { } angles)
        {
            renderer.Transform.LocalEulerAngles = angles;
        }

        return renderer;
    }

    /// <summary>A cylinder lying along the local Z axis (barrels, exhausts).</summary>
    public static MeshRenderer Tube(GameObject parent, string name, Vector3 position, float diameter, float length, Vector3 colour) =>
        Part(parent, name, MeshShape.Cylinder, position, new Vector3(diameter, length, diameter), colour, new Vector3(90f, 0f, 0f));

    /// <summary>A wheel with its axle along the local X axis.</summary>
    public static MeshRenderer Wheel(GameObject parent, string name, Vector3 position, float diameter, float width, Vector3 colour) =>
        Part(parent, name, MeshShape.Cylinder, position, new Vector3(diameter, width, diameter), colour, new Vector3(0f, 0f, 90f));

    /// <summary>The part that lays the model's ground shadow.</summary>
    public static MeshRenderer Shadowed(MeshRenderer part)
    {
        part.CastShadows = true;
        return part;
    }

    public static GameObject Pivot(GameObject parent, string name, Vector3 position)
    {
        var pivot = parent.Scene.CreateObject(name, parent);
        pivot.Transform.LocalPosition = position;
        return pivot;
    }
}
