/*
 * Builds a flak gun from simple shapes on two levels. The pit, sandbags and base hang under the
 * model, while the cradle, shield and barrels hang under the mount, which is handed back so that
 * turning it carries just those parts. Positions are local to the parent, so the barrels are
 * measured from the mount, 1.6 above the model's origin.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using static FrontlineDelta.Kits.Air.Models.ModelParts;

namespace FrontlineDelta.Kits.Air.Models;

/// <summary>An anti-aircraft emplacement: a sandbagged pit, a turning mount and twin barrels pointing along the mount's +Z.</summary>
public static class GroundGunModels
{
    public static GameObject Flak(GameObject parent, out GameObject mount)
    {
        var model = parent.Scene.CreateObject("Model", parent);
        var sand = new Vector3(0.62f, 0.55f, 0.38f);
        var steel = new Vector3(0.3f, 0.33f, 0.28f);
        Part(model, "Pit", MeshShape.Cylinder, new Vector3(0f, 0.2f, 0f), new Vector3(6f, 0.4f, 6f), sand * 0.8f);
        for (var i = 0; i < 8; i++)
        {
            // Eight bags stand 45 degrees apart on a ring of radius 3, each turned by its own
            // angle to keep its long side along the ring; bag 2 stands at (3, 0.6, 0), turned 90
            // degrees.
            var angle = i * MathF.PI / 4f;
            Part(model, $"Sandbag {i}", MeshShape.Box, new Vector3(MathF.Sin(angle) * 3f, 0.6f, MathF.Cos(angle) * 3f), new Vector3(2.4f, 0.8f, 0.9f), sand, new Vector3(0f, angle * (180f / MathF.PI), 0f));
        }

        Part(model, "Base", MeshShape.Cylinder, new Vector3(0f, 0.8f, 0f), new Vector3(1.8f, 0.8f, 1.8f), steel);
        mount = parent.Scene.CreateObject("Mount", model);
        mount.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        Part(mount, "Cradle", MeshShape.Box, Vector3.Zero, new Vector3(1.4f, 0.8f, 1.2f), steel);
        Part(mount, "Shield", MeshShape.Box, new Vector3(0f, 0.3f, 0.7f), new Vector3(1.8f, 1f, 0.1f), steel * 0.85f);
        Along(mount, "Barrel Left", MeshShape.Cylinder, new Vector3(-0.3f, 0.1f, 2f), 0.22f, 3.4f, s_gunMetal);
        Along(mount, "Barrel Right", MeshShape.Cylinder, new Vector3(0.3f, 0.1f, 2f), 0.22f, 3.4f, s_gunMetal);
        return model;
    }

    private static readonly Vector3 s_gunMetal = new(0.16f, 0.16f, 0.17f);
}
