/*
 * Assembles static wrecks from coloured boxes and cylinders, with one box collider per vehicle in
 * place of a collider per part. Car and Truck each create a root at the given position and yaw,
 * add parts in the root's local space with the ground at y 0, and return the root. Wheels makes
 * one axle's pair for them, while the public Wheel makes a single wheel for other builders.
 * Changing a body's size means changing its collider by hand.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art;

/// <summary>Burnt-out vehicles: big solid cover. The tank and aircraft builders live beside this file's folder.</summary>
public static class WreckModels
{
    /// <summary>A burnt car about 4 m long, facing +Z, sitting low on its rims.</summary>
    public static GameObject Car(GameObject parent, string name, Vector3 position, float yawDegrees, ArtPalette palette)
    {
        var b = ModelBuilder.Create(parent, name, position, yawDegrees, isStatic: true);
        var body = palette.Burnt;
        b.Part("Body", MeshShape.Box, new Vector3(0f, 0.55f, 0f), new Vector3(1.7f, 0.6f, 4f), body, surface: SurfaceKind.Metal);
        // Rolled 4 degrees so the roof looks sagged, and sunk 5 cm into the body so that the tilt
        // opens no gap beneath it.
        b.Part("Cabin", MeshShape.Box, new Vector3(0f, 1.05f, -0.3f), new Vector3(1.5f, 0.5f, 2f), body * 1.1f, eulerDegrees: new Vector3(0f, 0f, 4f), surface: SurfaceKind.Metal);
        // One dark box pushed through the cabin: at 1.52 wide against 1.5 it shows as a band on
        // both sides, and being shorter than the cabin it stays hidden at front and back.
        b.Part("Window Holes", MeshShape.Box, new Vector3(0f, 1.05f, -0.3f), new Vector3(1.52f, 0.3f, 1.7f), new Vector3(0.05f, 0.05f, 0.05f));
        // A 2 cm sheet whose underside lies at y 0.85, the top of the body.
        b.Part("Rust Patch", MeshShape.Box, new Vector3(0.2f, 0.86f, 1.3f), new Vector3(1.2f, 0.02f, 1f), palette.Rust, surface: SurfaceKind.Metal);
        Wheels(b, 0.8f, 1.3f, 0.62f, palette);
        // Spans y 0 to 1.4, which leaves room for the tilted roof, whose raised edge reaches about
        // 1.35.
        b.Blocker("Collider", new Vector3(0f, 0.7f, 0f), new Vector3(1.7f, 1.4f, 4f));
        return b.Root;
    }

    /// <summary>A burnt truck about 6.5 m long with a cargo bed, facing +Z.</summary>
    public static GameObject Truck(GameObject parent, string name, Vector3 position, float yawDegrees, ArtPalette palette)
    {
        var b = ModelBuilder.Create(parent, name, position, yawDegrees, isStatic: true);
        var body = palette.Burnt;
        b.Part("Chassis", MeshShape.Box, new Vector3(0f, 0.7f, 0f), new Vector3(2.2f, 0.3f, 6.4f), body * 0.8f, surface: SurfaceKind.Metal);
        b.Part("Cab", MeshShape.Box, new Vector3(0f, 1.5f, 2.3f), new Vector3(2.2f, 1.4f, 1.8f), body * 1.15f, surface: SurfaceKind.Metal);
        // The cab's front is at z 3.2 (2.3 + 0.9), and this 2 cm pane begins there, so it lies on
        // the surface and is not buried in it.
        b.Part("Windscreen", MeshShape.Box, new Vector3(0f, 1.8f, 3.21f), new Vector3(1.8f, 0.6f, 0.02f), new Vector3(0.05f, 0.05f, 0.05f));
        b.Part("Bed", MeshShape.Box, new Vector3(0f, 1.05f, -0.9f), new Vector3(2.3f, 0.2f, 4.2f), palette.Rust, surface: SurfaceKind.Metal);
        b.Part("Side Left", MeshShape.Box, new Vector3(-1.1f, 1.45f, -0.9f), new Vector3(0.08f, 0.6f, 4.2f), palette.Rust * 0.9f, surface: SurfaceKind.Metal);
        b.Part("Side Right", MeshShape.Box, new Vector3(1.1f, 1.45f, -0.9f), new Vector3(0.08f, 0.6f, 4.2f), palette.Rust * 0.9f, surface: SurfaceKind.Metal);
        Wheels(b, 1.05f, 2.3f, 0.9f, palette);
        Wheels(b, 1.05f, -1.9f, 0.9f, palette);
        // Reaches the cab's roof at 2.2 over the full length, so the open space above the cargo
        // bed is solid too.
        b.Blocker("Collider", new Vector3(0f, 1.1f, 0f), new Vector3(2.3f, 2.2f, 6.4f));
        return b.Root;
    }

    private static void Wheels(ModelBuilder b, float halfTrack, float z, float diameter, ArtPalette palette)
    {
        // Steps from -1 to 1, skipping 0, to give the left and right wheel.
        for (var side = -1; side <= 1; side += 2)
        {
            // The centre is at 0.42 of the diameter and not 0.5, so a wheel sinks by 0.08 of it,
            // about 7 cm for the truck's 0.9. Side and z in the name keep the truck's two axles
            // apart.
            b.Part($"Wheel {side} {z}", MeshShape.Cylinder, new Vector3(side * halfTrack, diameter * 0.42f, z), new Vector3(diameter, 0.22f, diameter), palette.Burnt * 0.6f, eulerDegrees: new Vector3(0f, 0f, 90f), segments: 10);
        }
    }

    /// <summary>Shared with the vehicle builders: a road wheel of <paramref name="diameter"/> at a local point, axle along X.</summary>
    public static MeshRenderer Wheel(ModelBuilder b, string name, Vector3 localPosition, float diameter, float width, Vector3 colour, GameObject? parent = null) =>
        b.Part(name, MeshShape.Cylinder, localPosition, new Vector3(diameter, width, diameter), colour, parent, new Vector3(0f, 0f, 90f), SurfaceKind.Metal, 10);
}
