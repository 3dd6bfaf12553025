using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Game.Scenes;

/// <summary>The infantry scene's two environments: a desert village and a forest outpost, each a walled arena.</summary>
internal static class InfantryEnvironments
{
    public const float HalfSize = 30f;

    public static GameObject DesertVillage(Scene scene)
    {
        var root = scene.CreateObject("Desert Village");
        var mudBrick = new Vector3(0.72f, 0.58f, 0.42f);
        WorldBlocks.Arena(root, HalfSize, new Vector3(0.8f, 0.68f, 0.48f), new Vector3(0.64f, 0.52f, 0.38f));
        WorldBlocks.House(root, "House A", new Vector3(-21f, 0f, -8f), new Vector3(7f, 3.4f, 6f), mudBrick);
        WorldBlocks.House(root, "House B", new Vector3(21f, 0f, -6f), new Vector3(6f, 4f, 7f), mudBrick * 0.95f);
        WorldBlocks.House(root, "House C", new Vector3(-20f, 0f, 16f), new Vector3(8f, 3.6f, 6f), mudBrick * 1.05f);
        WorldBlocks.House(root, "House D", new Vector3(20f, 0f, 18f), new Vector3(6f, 5f, 6f), mudBrick);
        WorldBlocks.House(root, "Mosque", new Vector3(0f, 0f, 24f), new Vector3(10f, 4.5f, 6f), new Vector3(0.82f, 0.76f, 0.62f));
        for (var i = 0; i < 6; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            WorldBlocks.Tree(root, $"Palm {i}", new Vector3(side * (26f - (i % 3)), 0f, -24f + (i * 9f)), 6f, new Vector3(0.32f, 0.5f, 0.22f));
        }

        return root;
    }

    public static GameObject ForestOutpost(Scene scene)
    {
        var root = scene.CreateObject("Forest Outpost");
        var timber = new Vector3(0.42f, 0.3f, 0.2f);
        WorldBlocks.Arena(root, HalfSize, new Vector3(0.3f, 0.46f, 0.24f), new Vector3(0.34f, 0.26f, 0.18f));
        WorldBlocks.House(root, "Log Cabin A", new Vector3(-22f, 0f, 6f), new Vector3(6f, 3f, 5f), timber);
        WorldBlocks.House(root, "Log Cabin B", new Vector3(22f, 0f, 10f), new Vector3(5f, 3f, 6f), timber * 1.1f);
        WorldBlocks.House(root, "Watch Bunker", new Vector3(0f, 0f, 25f), new Vector3(9f, 2.6f, 4f), new Vector3(0.46f, 0.46f, 0.42f));
        var pine = new Vector3(0.16f, 0.36f, 0.18f);
        var spots = new[] { (-25f, -20f), (-18f, -26f), (24f, -22f), (17f, -25f), (-26f, 20f), (26f, 24f), (-14f, 26f), (12f, 26f), (-27f, -4f), (27f, -2f) };
        for (var i = 0; i < spots.Length; i++)
        {
            WorldBlocks.Tree(root, $"Pine {i}", new Vector3(spots[i].Item1, 0f, spots[i].Item2), 7f + (i % 3), pine);
        }

        return root;
    }

    /// <summary>Scene-wide light and air for either environment.</summary>
    public static void Atmosphere(Scene scene) => new Atmosphere(
        Ambient: new Vector4(0.45f, 0.44f, 0.42f, 1f),
        Fog: new Vector4(0.72f, 0.7f, 0.64f, 1f),
        FogStart: 30f,
        FogEnd: 120f,
        SunDegrees: new Vector3(50f, -30f, 0f),
        SunColor: new Vector4(1f, 0.95f, 0.85f, 1f),
        SunIntensity: 1.05f).Apply(scene);
}
