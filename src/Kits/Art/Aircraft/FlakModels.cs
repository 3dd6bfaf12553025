/*
 * Builds the flak emplacement through ModelBuilder, giving its parts surface kinds such as sand,
 * cloth and metal. Parts created without a parent argument belong to the fixed model; those given
 * the mount follow it when the caller turns it. The mount must therefore be created before the
 * cradle, shield and barrels.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art.Aircraft;

/// <summary>An anti-aircraft emplacement: a sandbagged pit, a turning mount and twin barrels along the mount's +Z.</summary>
public static class FlakModels
{
    private static readonly Vector3 s_gunMetal = new(0.16f, 0.16f, 0.17f);

    public static GameObject Flak(GameObject parent, out GameObject mount)
    {
        var b = ModelBuilder.Create(parent, "Model", Vector3.Zero);
        var sand = new Vector3(0.62f, 0.55f, 0.38f);
        var steel = new Vector3(0.3f, 0.33f, 0.28f);
        b.Part("Pit", MeshShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(6f, 0.4f, 6f), sand * 0.8f, surface: SurfaceKind.Sand);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            // Sine goes to X and cosine to Z, so bag 0 lies straight ahead on +Z and the numbers
            // run toward +X; the matching yaw keeps each bag's 2.4 side along the ring.
            b.Part($"Sandbag {i}", MeshShape.Box, new Vector3(MathF.Sin(angle) * 3f, 0.6f, MathF.Cos(angle) * 3f), new Vector3(2.4f, 0.8f, 0.9f), sand,
                eulerDegrees: new Vector3(0f, angle * (180f / MathF.PI), 0f), surface: SurfaceKind.Cloth);
        }

        b.Part("Base", MeshShape.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(1.8f, 0.8f, 1.8f), steel, surface: SurfaceKind.Metal);
        mount = b.Joint("Mount", new Vector3(0f, 1.6f, 0f));
        b.Part("Cradle", MeshShape.Box, Vector3.Zero, new Vector3(1.4f, 0.8f, 1.2f), steel, mount, surface: SurfaceKind.Metal);
        b.Part("Shield", MeshShape.Box, new Vector3(0f, 0.3f, 0.7f), new Vector3(1.8f, 1f, 0.1f), steel * 0.85f, mount, surface: SurfaceKind.Metal);
        // A length of 3.4 centred at Z 2 runs from 0.3 to 3.7, so the barrel starts inside the
        // cradle and passes through the shield at 0.7.
        b.Part("Barrel Left", MeshShape.Cylinder, new Vector3(-0.3f, 0.1f, 2f), new Vector3(0.22f, 3.4f, 0.22f), s_gunMetal, mount, new Vector3(90f, 0f, 0f));
        b.Part("Barrel Right", MeshShape.Cylinder, new Vector3(0.3f, 0.1f, 2f), new Vector3(0.22f, 3.4f, 0.22f), s_gunMetal, mount, new Vector3(90f, 0f, 0f));
        return b.Root;
    }
}
