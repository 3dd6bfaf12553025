/*
 * Assembles scenery from single-mesh objects parented under a given object. Shape makes one such
 * mesh, and Tank and Building each create an empty root and hang several shapes on it. Positions
 * are local to the parent, so moving or turning a root carries its parts along.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Effects;

/// <summary>Builders for low-poly scenery made of generated shapes.</summary>
public static class Props
{
    public static MeshRenderer Shape(GameObject parent, string name, MeshShape shape, Vector3 position, Vector3 size, Vector3 colour,
        bool isStatic = true, float yawDegrees = 0f)
    {
        var obj = parent.Scene.CreateObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Size = size;
        renderer.Material = Material.Rgb(colour.X, colour.Y, colour.Z);
        renderer.IsStatic = isStatic;
        return renderer;
    }

    /// <summary>A simple tank: hull, turret and barrel, facing +Z, under one root so it can move as a whole.</summary>
    public static GameObject Tank(GameObject parent, string name, Vector3 position, float yawDegrees, Vector3 colour, bool isStatic = true)
    {
        var root = parent.Scene.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yawDegrees, 0f);
        // Shades derive from the one colour given: turret and barrel at 0.7 of it, tracks at 0.7 *
        // 0.6 = 0.42.
        var dark = colour * 0.7f;
        Shape(root, "Hull", MeshShape.Box, new Vector3(0f, 0.55f, 0f), new Vector3(2.6f, 0.9f, 4.2f), colour, isStatic);
        Shape(root, "Track Left", MeshShape.Box, new Vector3(-1.35f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 4.4f), dark * 0.6f, isStatic);
        Shape(root, "Track Right", MeshShape.Box, new Vector3(1.35f, 0.4f, 0f), new Vector3(0.5f, 0.8f, 4.4f), dark * 0.6f, isStatic);
        Shape(root, "Turret", MeshShape.Cylinder, new Vector3(0f, 1.25f, -0.2f), new Vector3(1.8f, 0.6f, 1.8f), dark, isStatic);
        // The length of 2.6 lies along the cylinder's Y axis. Once tipped over, the barrel spans z
        // 0.3 to 2.9, which is 0.8 past the hull's front at 2.1.
        var barrel = Shape(root, "Barrel", MeshShape.Cylinder, new Vector3(0f, 1.3f, 1.6f), new Vector3(0.22f, 2.6f, 0.22f), dark, isStatic);
        // Shape only sets a yaw, so the pitch that lays the barrel along Z has to be applied
        // afterwards.
        barrel.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        return root;
    }

    /// <summary>A flat-roofed building with a darker roof slab.</summary>
    public static GameObject Building(GameObject parent, string name, Vector3 position, Vector3 size, Vector3 colour)
    {
        var root = parent.Scene.CreateObject(name, parent);
        root.Transform.LocalPosition = position;
        // Boxes are placed by their centre, so half the height puts the base at the root's origin.
        // For a height of 6 the walls span 0 to 6 and the roof 6 to 6.3, overhanging by 0.2 on
        // each side.
        Shape(root, "Walls", MeshShape.Box, new Vector3(0f, size.Y / 2f, 0f), size, colour);
        Shape(root, "Roof", MeshShape.Box, new Vector3(0f, size.Y + 0.15f, 0f), new Vector3(size.X + 0.4f, 0.3f, size.Z + 0.4f), colour * 0.75f);
        return root;
    }
}
