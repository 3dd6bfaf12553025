using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The tank battlefield: open farmland ringed by ridges, a dirt road up the middle, scattered trees, and
/// the cover each level adds (rocks, ruined walls, copses, hedgerows), all solid so they stop tanks and
/// shells alike.
/// </summary>
internal static class TankTerrain
{
    private static readonly Vector3 s_grass = new(0.42f, 0.47f, 0.28f);
    private static readonly Vector3 s_ridge = new(0.46f, 0.42f, 0.32f);
    private static readonly Vector3 s_road = new(0.55f, 0.48f, 0.36f);
    private static readonly Vector3 s_rock = new(0.5f, 0.49f, 0.46f);
    private static readonly Vector3 s_brick = new(0.62f, 0.5f, 0.4f);
    private static readonly Vector3 s_hedge = new(0.24f, 0.36f, 0.18f);
    private static readonly Vector3 s_leaves = new(0.22f, 0.38f, 0.2f);

    public static void Atmosphere(Scene scene) => new Atmosphere(
        Ambient: new Vector4(0.46f, 0.46f, 0.44f, 1f),
        Fog: new Vector4(0.7f, 0.72f, 0.7f, 1f),
        FogStart: 60f,
        FogEnd: 220f,
        SunDegrees: new Vector3(48f, -35f, 0f),
        SunColor: new Vector4(1f, 0.94f, 0.82f, 1f),
        SunIntensity: 1.05f).Apply(scene);

    public static GameObject Battlefield(Scene scene, float halfSize)
    {
        var root = scene.CreateObject(TankObjects.Battlefield);
        var ground = WorldBlocks.Solid(root, "Ground", new Vector3(0f, -0.5f, 0f), new Vector3(halfSize * 4f, 1f, halfSize * 4f), s_grass);
        ground.Layer = Layers.Ground;
        Props.Shape(root, "Road", MeshShape.Box, new Vector3(0f, 0.01f, 0f), new Vector3(7f, 0.02f, halfSize * 2f), s_road);
        Props.Shape(root, "Cross Road", MeshShape.Box, new Vector3(0f, 0.012f, -20f), new Vector3(halfSize * 2f, 0.02f, 6f), s_road);
        const float height = 7f;
        WorldBlocks.Solid(root, "Ridge North", new Vector3(0f, height / 2f, halfSize), new Vector3(halfSize * 2f + 12f, height, 10f), s_ridge);
        WorldBlocks.Solid(root, "Ridge South", new Vector3(0f, height / 2f, -halfSize), new Vector3(halfSize * 2f + 12f, height, 10f), s_ridge);
        WorldBlocks.Solid(root, "Ridge East", new Vector3(halfSize, height / 2f, 0f), new Vector3(10f, height, halfSize * 2f), s_ridge);
        WorldBlocks.Solid(root, "Ridge West", new Vector3(-halfSize, height / 2f, 0f), new Vector3(10f, height, halfSize * 2f), s_ridge);
        for (var i = 0; i < 14; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * (halfSize - 12f - (i % 3 * 4f));
            var z = -halfSize + 14f + (i * 11.5f);
            WorldBlocks.Tree(root, $"Tree {i + 1}", new Vector3(x, 0f, z), 7f + (i % 4), s_leaves);
        }

        return root;
    }

    public static void Cover(GameObject parent, string name, CoverPlacement cover)
    {
        var p = cover.Position;
        var yaw = cover.YawDegrees;
        switch (cover.Kind)
        {
            case CoverKind.Rock:
                WorldBlocks.Solid(parent, name, p + new Vector3(0f, 1.6f, 0f), new Vector3(6f, 3.2f, 4.5f), s_rock, yaw + 12f);
                WorldBlocks.Solid(parent, $"{name} Boulder", p + new Vector3(3.8f, 1f, 1.5f), new Vector3(3f, 2f, 3f), s_rock * 0.9f, yaw - 20f);
                break;
            case CoverKind.Ruin:
                WorldBlocks.Solid(parent, name, p + new Vector3(0f, 1.8f, 0f), new Vector3(9f, 3.6f, 0.8f), s_brick, yaw);
                WorldBlocks.Solid(parent, $"{name} Corner", p + Offset(yaw, -4.1f, 2f) + new Vector3(0f, 1.3f, 0f), new Vector3(0.8f, 2.6f, 4f), s_brick * 0.92f, yaw);
                break;
            case CoverKind.Copse:
                for (var i = 0; i < 4; i++)
                {
                    var offset = Offset(yaw, (i % 2 * 5f) - 2.5f, (i / 2 * 5f) - 2.5f);
                    WorldBlocks.Tree(parent, $"{name} Tree {i + 1}", p + offset, 8f + i, s_leaves * (0.9f + (i * 0.05f)));
                }

                break;
            default:
                WorldBlocks.Solid(parent, name, p + new Vector3(0f, 1.1f, 0f), new Vector3(14f, 2.2f, 1.6f), s_hedge, yaw);
                break;
        }
    }

    private static Vector3 Offset(float yawDegrees, float x, float z)
    {
        var r = yawDegrees * (MathF.PI / 180f);
        return new Vector3((x * MathF.Cos(r)) + (z * MathF.Sin(r)), 0f, (-x * MathF.Sin(r)) + (z * MathF.Cos(r)));
    }
}
