/*
 * Builds the air scene's surroundings in one pass: light and fog first, then the ground, fields,
 * river, hills, woods and villages under one root object, and the clouds under another. The steps
 * share one random generator with a fixed seed, so the layout repeats on each build, and adding,
 * removing or reordering a draw shifts everything placed after it. Hills also fill the terrain
 * object passed in, which the woods then query for ground height, so hills must come before woods.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;
using FrontlineDelta.Engine.Scenes;
using FrontlineDelta.Kits.Air;
using FrontlineDelta.Kits.Art;
using FrontlineDelta.Kits.Effects;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// The valley the air missions fly over: a patchwork of fields, woods, a river and villages on the
/// floor, hills around it and clouds above, so height and speed can be read at a glance. All static.
/// </summary>
internal static class AirEnvironment
{
    /// <summary>
    /// The ground is twice this wide, 6000 m. The farthest hill foot lies at most 2300 + 550 = 2850
    /// m from the centre, so every hill stands on it.
    /// </summary>
    public const float HalfSize = 3000f;

    /// <summary>How far the chase camera sees at any quality level: to the fog's end, past the hills.</summary>
    public const float ViewMetres = 2700f;

    public static void Build(Scene scene, AirTerrain terrain)
    {
        // Fog ends at 2600 m, 100 m short of ViewMetres, so distant shapes have faded out before
        // the camera stops drawing them. Change the two together.
        new Atmosphere(
            Ambient: new Vector4(0.5f, 0.52f, 0.56f, 1f),
            Fog: new Vector4(0.66f, 0.76f, 0.88f, 1f),
            FogStart: 500f,
            FogEnd: 2600f,
            SunDegrees: new Vector3(40f, -35f, 0f),
            SunColor: new Vector4(1f, 0.96f, 0.88f, 1f),
            SunIntensity: 1.1f).Apply(scene);

        var root = scene.CreateObject("Valley");
        Props.Shape(root, "Ground", MeshShape.Plane, Vector3.Zero, new Vector3(HalfSize * 2f, 1f, HalfSize * 2f), new Vector3(0.36f, 0.5f, 0.26f));
        var random = new Random(1943);
        Fields(root, random);
        River(root);
        Hills(root, terrain, random);
        Woods(root, random, terrain);
        Villages(root, random);
        Clouds(scene, random);
    }

    private static void Fields(GameObject root, Random random)
    {
        var colours = new[]
        {
            new Vector3(0.55f, 0.6f, 0.3f), new Vector3(0.68f, 0.62f, 0.34f), new Vector3(0.3f, 0.45f, 0.22f),
            new Vector3(0.48f, 0.4f, 0.26f), new Vector3(0.42f, 0.56f, 0.28f),
        };
        // Sixteen cells of 180 m each way cover -1440 to 1440 m. A field's sides are 0.6 to 0.95
        // of a cell, 108 to 171 m, which leaves strips of bare ground between neighbours before
        // the small turn is applied.
        const float cell = 180f;
        var index = 0;
        for (var x = -8; x < 8; x++)
        {
            for (var z = -8; z < 8; z++)
            {
                // Leaves about a third of the cells empty. The index advances only for fields
                // actually laid, so their names stay consecutive.
                if (random.NextDouble() < 0.35)
                {
                    continue;
                }

                var size = new Vector3(cell * (0.6f + (0.35f * (float)random.NextDouble())), 0.2f, cell * (0.6f + (0.35f * (float)random.NextDouble())));
                var centre = new Vector3((x + 0.5f) * cell, 0.1f, (z + 0.5f) * cell);
                Props.Shape(root, $"Field {index++}", MeshShape.Box, centre, size, colours[random.Next(colours.Length)], yawDegrees: random.Next(-8, 8));
            }
        }
    }

    private static void River(GameObject root)
    {
        var water = new Vector3(0.25f, 0.42f, 0.6f);
        for (var i = 0; i < 14; i++)
        {
            // Segments are 240 m long but only 220 m apart, so they overlap and the river shows no
            // gaps at its bends. The centre swings 160 m either side of x = 420, and the yaw uses
            // the cosine of the same angle, the slope of that sine, to turn each piece along the
            // curve. The water's top is at 0.35 m, above the fields' 0.2 m, so it covers any field
            // it crosses.
            var z = -1400f + (i * 220f);
            var x = 420f + (MathF.Sin(i * 0.7f) * 160f);
            Props.Shape(root, $"River {i}", MeshShape.Box, new Vector3(x, 0.25f, z), new Vector3(45f, 0.2f, 240f), water, yawDegrees: MathF.Cos(i * 0.7f) * 25f);
        }
    }

    private static void Hills(GameObject root, AirTerrain terrain, Random random)
    {
        // Empties the terrain first, so building again with the same object doesn't pile new hills
        // onto old ones.
        terrain.Clear();
        for (var i = 0; i < 22; i++)
        {
            // Spreads the hills in a ring, one about every 0.29 radians. The random extra stays
            // below 0.2, so they keep their order around the circle.
            var angle = (i / 22f * MathF.PI * 2f) + ((float)random.NextDouble() * 0.2f);
            var distance = 1600f + ((float)random.NextDouble() * 700f);
            var radius = 300f + ((float)random.NextDouble() * 250f);
            var height = 220f + ((float)random.NextDouble() * 260f);
            var centre = new Vector2(MathF.Sin(angle) * distance, MathF.Cos(angle) * distance);
            // The terrain gets the same centre, radius and height as the cone drawn below. Change
            // one without the other and the height queries no longer match what is seen.
            terrain.Add(new Hill(centre, radius, height));
            var rock = i % 3 == 0 ? new Vector3(0.45f, 0.43f, 0.38f) : new Vector3(0.3f, 0.42f, 0.25f);
            Props.Shape(root, $"Hill {i}", MeshShape.Cone, new Vector3(centre.X, height / 2f, centre.Y), new Vector3(radius * 2f, height, radius * 2f), rock);
            // For a hill 400 m high the cap runs from 320 to 404 m, and its base radius is 0.22 of
            // the hill's where the slope itself has narrowed to 0.2.
            if (height > 380f)
            {
                // A cap a little wider and taller than the peak it covers: one exactly on the peak's own slope fought
                // it for the same depth and showed as pixelated snow.
                Props.Shape(root, $"Hill {i} Snow", MeshShape.Cone, new Vector3(centre.X, height * 0.905f, centre.Y), new Vector3(radius * 0.44f, height * 0.21f, radius * 0.44f), new Vector3(0.92f, 0.93f, 0.95f));
            }
        }
    }

    private static void Woods(GameObject root, Random random, AirTerrain terrain)
    {
        var index = 0;
        for (var wood = 0; wood < 14; wood++)
        {
            var centre = new Vector2(((float)random.NextDouble() * 2600f) - 1300f, ((float)random.NextDouble() * 2600f) - 1300f);
            for (var tree = 0; tree < 10; tree++)
            {
                var x = centre.X + (((float)random.NextDouble() * 140f) - 70f);
                var z = centre.Y + (((float)random.NextDouble() * 140f) - 70f);
                var height = 14f + ((float)random.NextDouble() * 10f);
                // Woods can reach past 1050 m from the centre, where the nearest hill feet may
                // begin, so each tree asks the terrain for its height instead of assuming 0.
                var y = terrain.HeightAt(x, z);
                NatureModels.Pine(root, $"Tree {index}", new Vector3(x, y, z), height, ArtPalette.Forest, index + 1);
                index++;
            }
        }
    }

    private static void Villages(GameObject root, Random random)
    {
        var wall = new Vector3(0.82f, 0.78f, 0.68f);
        var roof = new Vector3(0.6f, 0.26f, 0.18f);
        var spots = new[] { new Vector2(-500f, -300f), new Vector2(250f, -500f), new Vector2(-350f, 600f), new Vector2(650f, 350f) };
        var index = 0;
        foreach (var spot in spots)
        {
            for (var i = 0; i < 7; i++)
            {
                // Houses stand at height 0 without asking the terrain: all four villages lie well
                // inside the 1050 m that hills can't reach. A new spot farther out would need the
                // height query the woods use.
                var position = new Vector3(spot.X + random.Next(-60, 60), 0f, spot.Y + random.Next(-60, 60));
                var size = new Vector3(10f + random.Next(0, 8), 6f + random.Next(0, 4), 8f + random.Next(0, 6));
                Props.Shape(root, $"House {index}", MeshShape.Box, position + new Vector3(0f, size.Y / 2f, 0f), size, wall);
                // The roof is 2 m thick and centred 1 m above the wall top, so it rests on the
                // walls: walls of 6 m carry a roof from 6 to 8 m, overhanging by half a metre on
                // each side.
                Props.Shape(root, $"House {index} Roof", MeshShape.Box, position + new Vector3(0f, size.Y + 1f, 0f), new Vector3(size.X + 1f, 2f, size.Z + 1f), roof);
                index++;
            }
        }
    }

    private static void Clouds(Scene scene, Random random)
    {
        var root = scene.CreateObject("Clouds");
        // One material serves all puffs and replaces the plain colour passed to the shape call.
        var white = new Material(new Vector4(0.97f, 0.97f, 0.98f, 1f), EmissiveStrength: 0.55f);
        for (var cloud = 0; cloud < 34; cloud++)
        {
            var centre = new Vector3(((float)random.NextDouble() * 4000f) - 2000f, 320f + ((float)random.NextDouble() * 260f), ((float)random.NextDouble() * 4000f) - 2000f);
            // Gives 3 to 5 puffs, as the upper bound of Next is exclusive. The count is itself a
            // draw, so it also decides how many numbers this cloud uses up.
            var puffs = 3 + random.Next(3);
            for (var puff = 0; puff < puffs; puff++)
            {
                var offset = new Vector3(((float)random.NextDouble() * 80f) - 40f, ((float)random.NextDouble() * 16f) - 8f, ((float)random.NextDouble() * 50f) - 25f);
                // The single-number vector makes all three sides equal, 50 to 90 m, from one draw,
                // so puffs stay round.
                var renderer = Props.Shape(root, $"Cloud {cloud} Puff {puff}", MeshShape.Sphere, centre + offset, new Vector3(50f + ((float)random.NextDouble() * 40f)), Vector3.One);
                renderer.Material = white;
                renderer.CastShadows = false;
            }
        }
    }
}
