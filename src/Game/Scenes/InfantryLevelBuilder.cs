/*
 * Turns one level record into scene content, with Build as the way in. It picks the palette,
 * creates a Terrain object under the given root and passes that to the perimeter, building and
 * scenery steps, which hang their models on it. While it places the buildings it gathers points
 * around their doors, and these go last to a NavGraph placed on the root itself. The wall and the
 * walkable area both derive from the level's HalfSize, so they stay matched. The class keeps no
 * state between calls.
 */
using System.Numerics;
using FrontlineDelta.Engine.Mathematics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Game.Missions.Data;
using FrontlineDelta.Kits.Art;
using FrontlineDelta.Kits.Shooter;

namespace FrontlineDelta.Game.Scenes;

/// <summary>
/// Builds the ground a level is fought over from its record: the perimeter wall, the buildings, the
/// scenery and the walkable graph enemies route by (its extra points are both sides of every door).
/// Everything here is static and lives under the level's root, so it shows only with its level.
/// </summary>
internal static class InfantryLevelBuilder
{
    private const float PerimeterHeight = 2.8f;

    /// <summary>
    /// Only these two palettes are chosen here. Scenery compares against Desert to pick its trees,
    /// so a level with any other palette gets the forest kinds.
    /// </summary>
    public static ArtPalette PaletteOf(InfantryLevel level) => level.FirstEnvironment ? ArtPalette.Desert : ArtPalette.Forest;

    public static void Build(GameObject root, InfantryLevel level)
    {
        var palette = PaletteOf(level);
        var terrain = root.Scene.CreateObject("Terrain", root);
        Perimeter(terrain, level.HalfSize, palette);
        var doors = new List<Vector3>();
        for (var i = 0; i < level.Buildings.Count; i++)
        {
            var b = level.Buildings[i];
            BuildingModels.House(terrain, $"Building {i + 1}", b.Position, b.YawDegrees, b.Size, palette, b.Openings);
            // The same yaw that the house model receives, needed again because the door points are
            // worked out in the building's own space.
            var turn = Rotations.Euler(0f, b.YawDegrees, 0f);
            foreach (var opening in b.Openings)
            {
                if (opening.IsDoor)
                {
                    // The offset is turned first and then moved to the building's position; adding
                    // the position first would swing the point around the world's origin. The
                    // distances 0.9 and -0.9 give one point on either side of the opening.
                    doors.Add(b.Position + Vector3.Transform(BuildingModels.Outside(b.Size, opening, 0.9f), turn));
                    doors.Add(b.Position + Vector3.Transform(BuildingModels.Outside(b.Size, opening, -0.9f), turn));
                }
            }
        }

        for (var i = 0; i < level.Scenery.Count; i++)
        {
            // The list index doubles as the seed, so the same record gives the same scenery.
            // Inserting an entry shifts the seed, and perhaps the tree kind, of those after it.
            Scenery(terrain, $"Scenery {i + 1}", level.Scenery[i], palette, i);
        }

        var nav = root.AddComponent<NavGraph>();
        // The wall's inner face lies at HalfSize, so a half size of 40 gives an area from -39 to
        // 39. That also clears the buttresses, which reach 0.7 inwards.
        var reach = level.HalfSize - 1f;
        nav.AreaMin = new Vector2(-reach, -reach);
        nav.AreaMax = new Vector2(reach, reach);
        nav.ExtraPoints = [.. doors];
    }

    private static void Scenery(GameObject parent, string name, SceneryPlacement s, ArtPalette palette, int seed)
    {
        switch (s.Kind)
        {
            case SceneryKind.Sandbags:
                FortificationModels.Sandbags(parent, name, s.Position, s.YawDegrees, s.Size, 4, palette);
                break;
            case SceneryKind.Wall:
                FortificationModels.BlockWall(parent, name, s.Position, s.YawDegrees, s.Size, 2.2f, palette.Trim);
                break;
            case SceneryKind.Car:
                WreckModels.Car(parent, name, s.Position, s.YawDegrees, palette);
                break;
            case SceneryKind.Truck:
                WreckModels.Truck(parent, name, s.Position, s.YawDegrees, palette);
                break;
            // This guarded case must come before the plain Tree case, which takes the trees of the
            // other palette.
            case SceneryKind.Tree when palette == ArtPalette.Desert:
                NatureModels.Palm(parent, name, s.Position, s.Size, palette, seed);
                break;
            case SceneryKind.Tree:
                // The seed counts all scenery, not just trees: entries 0, 3, 6 and so on become
                // broadleaf at 0.8 of the size, the rest pine.
                if (seed % 3 == 0)
                {
                    NatureModels.Broadleaf(parent, name, s.Position, s.Size * 0.8f, palette, seed);
                }
                else
                {
                    NatureModels.Pine(parent, name, s.Position, s.Size, palette, seed);
                }

                break;
            case SceneryKind.Rock:
                NatureModels.Rock(parent, name, s.Position, s.Size, palette, seed);
                break;
            // A kind without a case of its own ends up as a bush instead of failing.
            default:
                NatureModels.Bush(parent, name, s.Position, s.Size, palette, seed);
                break;
        }
    }

    /// <summary>Four plain walls with a cap and buttresses: keeps everyone inside and reads as the edge of the map.</summary>
    private static void Perimeter(GameObject parent, float half, ArtPalette palette)
    {
        var b = ModelBuilder.Create(parent, "Perimeter", Vector3.Zero, isStatic: true);
        var colour = palette.Trim * 0.9f;
        // One unit longer than the field, so neighbouring walls overlap at the corners. With half
        // 40 each wall is 81 long and runs from -40.5 to 40.5, while the wall across its end
        // begins at 40.
        var length = (half * 2f) + 1f;
        (string Name, Vector3 At, Vector3 Size)[] sides =
        [
            ("North", new Vector3(0f, 0f, half + 0.5f), new Vector3(length, PerimeterHeight, 1f)),
            ("South", new Vector3(0f, 0f, -half - 0.5f), new Vector3(length, PerimeterHeight, 1f)),
            ("East", new Vector3(half + 0.5f, 0f, 0f), new Vector3(1f, PerimeterHeight, length)),
            ("West", new Vector3(-half - 0.5f, 0f, 0f), new Vector3(1f, PerimeterHeight, length)),
        ];
        foreach (var (name, at, size) in sides)
        {
            b.Solid($"Wall {name}", at + new Vector3(0f, size.Y / 2f, 0f), size, colour, surface: SurfaceKind.Plaster);
            // The wall's height cancels out in the size, leaving a slab 0.12 thick and 0.2 wider
            // than the wall. Its centre is 0.06 above the wall's top, so it rests exactly on it.
            b.Part($"Cap {name}", MeshShape(), at + new Vector3(0f, size.Y + 0.06f, 0f), size + new Vector3(0.2f, -size.Y + 0.12f, 0.2f), colour * 0.8f);
        }

        // With half 40 this gives -34, -26 and so on up to 38: ten places, each used once on all
        // four sides.
        for (var x = -half + 6f; x < half; x += 8f)
        {
            foreach (var z in (ReadOnlySpan<float>)[half, -half])
            {
                b.Part("Buttress", MeshShape(), new Vector3(x, PerimeterHeight / 2f, z), new Vector3(0.8f, PerimeterHeight, 1.4f), colour * 0.85f, surface: SurfaceKind.Stone);
                // Swapping the coordinates, and the width with the depth, serves the east and west
                // walls from the same loop.
                b.Part("Buttress", MeshShape(), new Vector3(z, PerimeterHeight / 2f, x), new Vector3(1.4f, PerimeterHeight, 0.8f), colour * 0.85f, surface: SurfaceKind.Stone);
            }
        }
    }

    private static Engine.Rendering.MeshShape MeshShape() => Engine.Rendering.MeshShape.Box;
}
