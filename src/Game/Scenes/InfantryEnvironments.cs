using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Kits.Art;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The infantry scene's two environments, a desert village and a forest outpost: the ground under every
/// level and a horizon of plants and rocks beyond the biggest level's wall. The levels bring their own
/// buildings and cover.
/// </summary>
internal static class InfantryEnvironments
{
    /// <summary>Half the side of the ground, past the biggest level's perimeter.</summary>
    public const float HalfSize = 64f;

    public static GameObject DesertVillage(Scene scene)
    {
        var root = scene.CreateObject("Desert Village");
        var palette = ArtPalette.Desert;
        GroundModels.Ground(root, "Ground", HalfSize, palette, tileSize: 5f, seed: 3);
        Horizon(root, palette, (parent, name, at, seed) => NatureModels.Palm(parent, name, at, 6f + (seed % 3), palette, seed));
        return root;
    }

    public static GameObject ForestOutpost(Scene scene)
    {
        var root = scene.CreateObject("Forest Outpost");
        var palette = ArtPalette.Forest;
        GroundModels.Ground(root, "Ground", HalfSize, palette, tileSize: 5f, seed: 11);
        Horizon(root, palette, (parent, name, at, seed) => NatureModels.Pine(parent, name, at, 8f + (seed % 4), palette, seed));
        return root;
    }

    /// <summary>Scene-wide light and air for either environment.</summary>
    public static void Atmosphere(Scene scene) => new Atmosphere(
        Ambient: new Vector4(0.45f, 0.44f, 0.42f, 1f),
        Fog: new Vector4(0.72f, 0.7f, 0.64f, 1f),
        FogStart: 40f,
        FogEnd: 140f,
        SunDegrees: new Vector3(50f, -30f, 0f),
        SunColor: new Vector4(1f, 0.95f, 0.85f, 1f),
        SunIntensity: 1.05f).Apply(scene);

    /// <summary>A ring of plants and boulders between the biggest level's wall and the ground's edge.</summary>
    private static void Horizon(GameObject root, ArtPalette palette, Action<GameObject, string, Vector3, int> plant)
    {
        var ring = root.Scene.CreateObject("Horizon", root);
        // Round a square just outside the biggest level's wall: seven spots a side, nudged off the line.
        for (var i = 0; i < 28; i++)
        {
            var side = i / 7;
            var along = -49f + ((i % 7) * 16f) + (ArtMaterials.Signed(i * 3) * 4f);
            var outward = 55f + (ArtMaterials.Unit(i * 7) * 6f);
            var at = side switch
            {
                0 => new Vector3(along, 0f, outward),
                1 => new Vector3(outward, 0f, -along),
                2 => new Vector3(-along, 0f, -outward),
                _ => new Vector3(-outward, 0f, along),
            };
            if (i % 4 == 3)
            {
                NatureModels.Rock(ring, $"Boulder {i}", at, 3f + (ArtMaterials.Unit(i) * 2f), palette, i);
            }
            else
            {
                plant(ring, $"Plant {i}", at, i);
            }
        }
    }
}
