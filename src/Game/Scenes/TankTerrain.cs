/*
 * Builds the tank scene's land and cover from ready-made models and plain boxes. Atmosphere and
 * Battlefield dress the whole scene, with the origin as centre and the half size placing ridges,
 * roads and trees. Cover adds one placement under the parent it is given, so the pieces switch on
 * and off with that parent. Block makes the boxes, and Offset turns a local shift by the
 * placement's yaw so that grouped pieces keep their arrangement.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Kits.Art;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The tank battlefield: open farmland ringed by ridges, a dirt road up the middle and one across,
/// scattered trees, and the cover each level adds (rocks, ruined walls, copses, hedgerows), all solid
/// so they stop tanks and shells alike.
/// </summary>
internal static class TankTerrain
{
    /// <summary>
    /// Copies the forest palette and replaces only its name and four colours; whatever else the
    /// models read still comes from the forest.
    /// </summary>
    private static readonly ArtPalette s_palette = ArtPalette.Forest with
    {
        Name = "Farmland",
        Ground = new Vector3(0.42f, 0.48f, 0.27f),
        GroundPatch = new Vector3(0.5f, 0.5f, 0.3f),
        Path = new Vector3(0.55f, 0.48f, 0.36f),
        Rock = new Vector3(0.52f, 0.5f, 0.46f),
    };

    private static readonly Vector3 s_ridge = new(0.47f, 0.43f, 0.33f);
    private static readonly Vector3 s_brick = new(0.62f, 0.5f, 0.4f);
    private static readonly Vector3 s_hedge = new(0.22f, 0.34f, 0.17f);

    /// <summary>
    /// The fog ends at 220, well inside the tank camera's far plane of 400, so distant scenery
    /// fades out before it is clipped.
    /// </summary>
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
        GroundModels.Ground(root, "Ground", halfSize + 40f, s_palette, tileSize: 8f, seed: 7);
        var roads = ModelBuilder.Create(root, "Roads", Vector3.Zero, isStatic: true);
        // Both roads run to the centre lines of the ridges, so their ends lie buried inside the
        // blocks.
        GroundModels.Path(roads, "Road", new Vector3(0f, 0f, -halfSize), new Vector3(0f, 0f, halfSize), 7f, s_palette);
        GroundModels.Path(roads, "Cross Road", new Vector3(-halfSize, 0f, -20f), new Vector3(halfSize, 0f, -20f), 6f, s_palette);
        const float height = 7f;
        // Each ridge is centred on the field's edge and 10 thick, so its inner face lies at
        // halfSize - 5. North and south reach halfSize + 6 sideways, past the outer faces of east
        // and west at halfSize + 5, which closes the corners.
        Block(root, "Ridge North", new Vector3(0f, height / 2f, halfSize), new Vector3((halfSize * 2f) + 12f, height, 10f), s_ridge);
        Block(root, "Ridge South", new Vector3(0f, height / 2f, -halfSize), new Vector3((halfSize * 2f) + 12f, height, 10f), s_ridge);
        Block(root, "Ridge East", new Vector3(halfSize, height / 2f, 0f), new Vector3(10f, height, halfSize * 2f), s_ridge);
        Block(root, "Ridge West", new Vector3(-halfSize, height / 2f, 0f), new Vector3(10f, height, halfSize * 2f), s_ridge);
        for (var i = 0; i < 16; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var x = side * (halfSize - 12f - (i % 3 * 4f));
            // Trees alternate between west and east while z climbs by 10.5: i = 4 gives x =
            // -(halfSize - 16) and z = -halfSize + 54. The step does not scale with the field; the
            // last tree is at -halfSize + 169.5, short of the north ridge only if halfSize exceeds
            // 87.25.
            var z = -halfSize + 12f + (i * 10.5f);
            // The same remainder sets the inset above, so the broadleaf trees all stand in the
            // outermost row.
            if (i % 3 == 0)
            {
                NatureModels.Broadleaf(root, $"Tree {i + 1}", new Vector3(x, 0f, z), 8f + (i % 4), s_palette, seed: i + 1);
            }
            else
            {
                NatureModels.Pine(root, $"Tree {i + 1}", new Vector3(x, 0f, z), 9f + (i % 4), s_palette, seed: i + 1);
            }
        }

        return root;
    }

    public static void Cover(GameObject parent, string name, CoverPlacement cover, int seed)
    {
        var p = cover.Position;
        var yaw = cover.YawDegrees;
        switch (cover.Kind)
        {
            case CoverKind.Rock:
                NatureModels.Rock(parent, name, p, 5.5f, s_palette, seed);
                // The yaw of a rock placement only decides on which side the boulder lies; the
                // main rock does not receive it.
                NatureModels.Rock(parent, $"{name} Boulder", p + Offset(yaw, 4.2f, 1.5f), 3f, s_palette, seed + 1);
                break;
            case CoverKind.Ruin:
                FortificationModels.BlockWall(parent, name, p, yaw, 9f, 3.6f, s_brick);
                // Shifted almost to one end of the main wall and turned a further 90 degrees, so
                // the two walls form an L.
                FortificationModels.BlockWall(parent, $"{name} Corner", p + Offset(yaw, -4.3f, 2f), yaw + 90f, 4f, 2.4f, s_brick * 0.92f);
                break;
            case CoverKind.Copse:
                for (var i = 0; i < 4; i++)
                {
                    // The remainder picks the column and the integer division the row, so i = 0 to
                    // 3 gives the corners of a 5 by 5 square centred on the placement.
                    var at = p + Offset(yaw, (i % 2 * 5f) - 2.5f, (i / 2 * 5f) - 2.5f);
                    NatureModels.Broadleaf(parent, $"{name} Tree {i + 1}", at, 8f + i, s_palette, seed + i);
                    // Undergrowth that a tank cannot push through or see under.
                    Block(parent, $"{name} Thicket {i + 1}", at + new Vector3(0f, 1f, 0f), new Vector3(3.2f, 2f, 3.2f), s_hedge, yaw);
                }

                break;
            // Catches all kinds without a case of their own, so a new CoverKind becomes a hedge
            // until it gets one. The lift of 1.1 is half the height, which rests the box on the
            // ground.
            default:
                Block(parent, name, p + new Vector3(0f, 1.1f, 0f), new Vector3(14f, 2.2f, 1.6f), s_hedge, yaw);
                break;
        }
    }

    /// <summary>A solid box of static scenery: drawn and collided at the same size.</summary>
    private static void Block(GameObject parent, string name, Vector3 centre, Vector3 size, Vector3 colour, float yawDegrees = 0f)
    {
        var b = ModelBuilder.Create(parent, name, centre, yawDegrees, isStatic: true);
        b.Solid("Block", Vector3.Zero, size, colour, surface: SurfaceKind.Stone);
    }

    private static Vector3 Offset(float yawDegrees, float x, float z)
    {
        var r = yawDegrees * (MathF.PI / 180f);
        // A turn about the vertical axis: at yaw 90, x = 4.2 and z = 1.5 become (1.5, 0, -4.2).
        // The height stays 0, so adding the result never lifts a piece.
        return new Vector3((x * MathF.Cos(r)) + (z * MathF.Sin(r)), 0f, (-x * MathF.Sin(r)) + (z * MathF.Cos(r)));
    }
}
