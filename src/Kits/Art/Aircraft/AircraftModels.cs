/*
 * Assembles the fighter, bomber and missile from simple shapes through ModelBuilder. Fighter and
 * Bomber build a new object under the parent and return it, while Missile puts its parts on the
 * object it is given. The private helpers lay round parts along the flight direction, glaze the
 * canopies and make propellers, whose hubs are appended to the caller's list without clearing it.
 * Each position is a hand-set offset, so neighbouring parts join only because their numbers
 * overlap; moving or resizing one means checking the parts that touch it.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art.Aircraft;

/// <summary>Colours of one aircraft's paint.</summary>
public readonly record struct AircraftPaint(Vector3 Body, Vector3 Trim, Vector3 Marking)
{
    public static AircraftPaint Player => new(new Vector3(0.42f, 0.47f, 0.3f), new Vector3(0.95f, 0.78f, 0.2f), new Vector3(0.2f, 0.35f, 0.75f));

    public static AircraftPaint Enemy => new(new Vector3(0.36f, 0.37f, 0.4f), new Vector3(0.75f, 0.16f, 0.12f), new Vector3(0.85f, 0.85f, 0.8f));

    public static AircraftPaint Bomber => new(new Vector3(0.3f, 0.33f, 0.28f), new Vector3(0.7f, 0.2f, 0.14f), new Vector3(0.85f, 0.85f, 0.8f));
}

/// <summary>
/// Low-poly aircraft, nose toward +Z, each built under a "Model" object: fuselage, wings, tail,
/// canopy and propellers. Moving models: their parts stay dynamic. The propeller hubs are handed back
/// so the caller can spin them with the engine.
/// </summary>
public static class AircraftModels
{
    private static readonly Vector3 s_glass = new(0.45f, 0.65f, 0.8f);
    private static readonly Vector3 s_dark = new(0.12f, 0.12f, 0.13f);
    /// <summary>
    /// Cylinders, cones and capsules have their length on Y; this quarter turn about X lays it on
    /// Z, with a cone's tip toward the nose.
    /// </summary>
    private static readonly Vector3 s_along = new(90f, 0f, 0f);
    /// <summary>
    /// The opposite quarter turn, which points a cone's tip toward the tail.
    /// </summary>
    private static readonly Vector3 s_behind = new(-90f, 0f, 0f);

    /// <summary>A single-engine fighter about 9 m long with a 10 m span.</summary>
    public static GameObject Fighter(GameObject parent, AircraftPaint paint, List<GameObject> propellers)
    {
        var b = ModelBuilder.Create(parent, "Model", Vector3.Zero);
        // Centred at 0.2 with length 6.4, it runs from -3.0 to 3.4 along Z; the tail cone reaches
        // forward to -2.8 and the cowling back to 3.2, so no gap shows at either joint.
        Along(b, "Fuselage", MeshShape.Cylinder, new Vector3(0f, 0f, 0.2f), 1.3f, 6.4f, paint.Body);
        b.Part("Tail Cone", MeshShape.Cone, new Vector3(0f, 0.05f, -3.6f), new Vector3(1.25f, 1.6f, 1.25f), paint.Body, eulerDegrees: s_behind, surface: SurfaceKind.Metal);
        Along(b, "Cowling", MeshShape.Cylinder, new Vector3(0f, 0f, 3.55f), 1.45f, 0.7f, paint.Trim);
        Along(b, "Spinner", MeshShape.Cone, new Vector3(0f, 0f, 4.2f), 0.55f, 0.7f, paint.Trim);
        b.Part("Wings", MeshShape.Box, new Vector3(0f, -0.35f, 0.6f), new Vector3(10f, 0.18f, 1.9f), paint.Body, surface: SurfaceKind.Metal);
        // The tips end flush with the 10 m wing (4.7 + 0.3 = 5) but are slightly thicker and
        // deeper, so their paint stands just outside the wing's surfaces instead of sharing them.
        b.Part("Wing Tip Left", MeshShape.Box, new Vector3(-4.7f, -0.35f, 0.6f), new Vector3(0.6f, 0.2f, 1.92f), paint.Trim);
        b.Part("Wing Tip Right", MeshShape.Box, new Vector3(4.7f, -0.35f, 0.6f), new Vector3(0.6f, 0.2f, 1.92f), paint.Trim);
        // The wing's top is at -0.35 + 0.09 = -0.26, which is where this flat disc's underside
        // lies; a change of wing height or thickness must move the markings too.
        b.Part("Marking Left", MeshShape.Cylinder, new Vector3(-3.2f, -0.24f, 0.6f), new Vector3(1f, 0.04f, 1f), paint.Marking);
        b.Part("Marking Right", MeshShape.Cylinder, new Vector3(3.2f, -0.24f, 0.6f), new Vector3(1f, 0.04f, 1f), paint.Marking);
        b.Part("Tailplane", MeshShape.Box, new Vector3(0f, 0.15f, -3.6f), new Vector3(3.8f, 0.12f, 1.1f), paint.Body, surface: SurfaceKind.Metal);
        b.Part("Fin", MeshShape.Box, new Vector3(0f, 0.85f, -3.7f), new Vector3(0.14f, 1.5f, 1.2f), paint.Trim);
        Glass(b.Part("Canopy", MeshShape.Capsule, new Vector3(0f, 0.62f, 0.5f), new Vector3(0.8f, 1.9f, 0.8f), s_glass, eulerDegrees: s_along));
        b.Part("Gear Left", MeshShape.Box, new Vector3(-1.3f, -0.75f, 1.2f), new Vector3(0.18f, 0.7f, 0.3f), s_dark);
        b.Part("Gear Right", MeshShape.Box, new Vector3(1.3f, -0.75f, 1.2f), new Vector3(0.18f, 0.7f, 0.3f), s_dark);
        // The hub sits inside the spinner, which covers Z 3.85 to 4.55, so the blades appear to
        // grow out of it.
        propellers.Add(Propeller(b, "Propeller", new Vector3(0f, 0f, 4.15f), 3.2f));
        return b.Root;
    }

    /// <summary>A twin-engine bomber about 15 m long with a 22 m span.</summary>
    public static GameObject Bomber(GameObject parent, AircraftPaint paint, List<GameObject> propellers)
    {
        var b = ModelBuilder.Create(parent, "Model", Vector3.Zero);
        Along(b, "Fuselage", MeshShape.Cylinder, new Vector3(0f, 0f, 0.5f), 2.2f, 11f, paint.Body);
        Glass(Along(b, "Nose", MeshShape.Cone, new Vector3(0f, 0f, 6.6f), 2.2f, 1.4f, s_glass));
        b.Part("Tail Cone", MeshShape.Cone, new Vector3(0f, 0.2f, -5.8f), new Vector3(2.1f, 2.6f, 2.1f), paint.Body, eulerDegrees: s_behind, surface: SurfaceKind.Metal);
        b.Part("Wings", MeshShape.Box, new Vector3(0f, -0.2f, 1f), new Vector3(22f, 0.3f, 3.2f), paint.Body, surface: SurfaceKind.Metal);
        b.Part("Tailplane", MeshShape.Box, new Vector3(0f, 0.4f, -6f), new Vector3(7f, 0.2f, 1.8f), paint.Body, surface: SurfaceKind.Metal);
        b.Part("Fin", MeshShape.Box, new Vector3(0f, 1.7f, -6.2f), new Vector3(0.25f, 2.8f, 2f), paint.Trim);
        Glass(b.Part("Cockpit", MeshShape.Capsule, new Vector3(0f, 1.1f, 3.6f), new Vector3(1.2f, 2.4f, 1.2f), s_glass, eulerDegrees: s_along));
        // The sign of side mirrors X, so both halves share one set of numbers. Left comes first,
        // which makes the left hub the earlier of the two added to the list.
        foreach (var side in new[] { -1f, 1f })
        {
            var name = side < 0f ? "Left" : "Right";
            Along(b, $"Engine {name}", MeshShape.Cylinder, new Vector3(side * 4.5f, -0.3f, 2f), 1.4f, 3.4f, paint.Body * 0.8f);
            Along(b, $"Engine Ring {name}", MeshShape.Cylinder, new Vector3(side * 4.5f, -0.3f, 3.6f), 1.5f, 0.4f, paint.Trim);
            b.Part($"Marking {name}", MeshShape.Cylinder, new Vector3(side * 8.4f, -0.02f, 1f), new Vector3(1.6f, 0.04f, 1.6f), paint.Marking);
            // The engine ring ends at Z 3.8 and the blades are 0.06 thick, so at 3.9 they turn
            // just clear of it.
            propellers.Add(Propeller(b, $"Propeller {name}", new Vector3(side * 4.5f, -0.3f, 3.9f), 3f));
        }

        return b.Root;
    }

    /// <summary>A guided missile about 2.5 m long with its glowing motor, nose toward +Z.</summary>
    public static GameObject Missile(GameObject root)
    {
        var b = new ModelBuilder(root);
        var body = new Vector3(0.85f, 0.85f, 0.82f);
        Along(b, "Body", MeshShape.Cylinder, Vector3.Zero, 0.32f, 2.4f, body);
        // The body ends at Z 1.2 and the head starts there (1.45 - 0.25), so the two lengths must
        // change together.
        Along(b, "Head", MeshShape.Cone, new Vector3(0f, 0f, 1.45f), 0.32f, 0.5f, new Vector3(0.7f, 0.2f, 0.15f));
        b.Part("Fins", MeshShape.Box, new Vector3(0f, 0f, -1f), new Vector3(0.9f, 0.06f, 0.4f), body);
        b.Part("Fins Upright", MeshShape.Box, new Vector3(0f, 0f, -1f), new Vector3(0.06f, 0.9f, 0.4f), body);
        var flame = b.Part("Flame", MeshShape.Cone, new Vector3(0f, 0f, -1.5f), new Vector3(0.3f, 0.7f, 0.3f), new Vector3(1f, 0.7f, 0.3f), eulerDegrees: s_behind);
        // Replaces the material the part was built with, because the flame has to shine by itself;
        // 1 is the top of the range that Glow accepts.
        flame.Material = ArtMaterials.Glow(new Vector3(1f, 0.7f, 0.3f), 1f);
        return root;
    }

    /// <summary>
    /// The length goes into Y because the size is applied before the turn that lays the part along
    /// Z.
    /// </summary>
    private static MeshRenderer Along(ModelBuilder b, string name, MeshShape shape, Vector3 position, float diameter, float length, Vector3 colour) =>
        b.Part(name, shape, position, new Vector3(diameter, length, diameter), colour, eulerDegrees: s_along, surface: SurfaceKind.Metal);

    private static MeshRenderer Glass(MeshRenderer part)
    {
        // The whole material is replaced, so the colour the part was built with no longer counts.
        // The part is returned so the call can wrap its creation.
        part.Material = ArtMaterials.Glow(s_glass, 0.25f);
        return part;
    }

    private static GameObject Propeller(ModelBuilder b, string name, Vector3 position, float span)
    {
        // Both blades are centred on the hub and span the full diameter, so two boxes look like
        // four blades, and turning the hub about its Z spins them together.
        var hub = b.Joint(name, position);
        b.Part("Blade A", MeshShape.Box, Vector3.Zero, new Vector3(span, 0.22f, 0.06f), s_dark, hub);
        b.Part("Blade B", MeshShape.Box, Vector3.Zero, new Vector3(0.22f, span, 0.06f), s_dark, hub);
        return hub;
    }
}
