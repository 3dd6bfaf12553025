/*
 * Builds a house from boxes in the root's local space, with the floor at y = 0. House calls Wall
 * once per side, and Wall picks out that side's openings, sorts them and walks from the low end to
 * the high end, laying solid segments around each hole. Segments, roof and parapet carry
 * colliders, while floor, eave, frames and door leaves are only drawn. Outside works from the same
 * size and openings but returns a local point, so a caller must apply the house's own position and
 * turn.
 */
using System.Numerics;
using FrontlineDelta.Engine.Objects;
using FrontlineDelta.Engine.Rendering;

namespace FrontlineDelta.Kits.Art;

/// <summary>
/// Buildings you can walk into: four walls of solid segments around their doors and windows (so
/// sight and shots pass only through the openings), a floor, a flat roof with a parapet that can
/// hold a rooftop guard, and trim, doors and frames for the look. Every part is static.
/// </summary>
public static class BuildingModels
{
    public const float WallThickness = 0.3f;

    /// <summary>
    /// A house of outer <paramref name="size"/> (X wide, Y high, Z deep) whose floor centre is at
    /// <paramref name="position"/> under <paramref name="parent"/>, turned by <paramref name="yawDegrees"/>.
    /// </summary>
    public static GameObject House(GameObject parent, string name, Vector3 position, float yawDegrees, Vector3 size, ArtPalette palette,
        IReadOnlyList<Opening> openings, bool parapet = true)
    {
        // No seed is passed, so the builder hashes the name for one: houses built with the same
        // name and shape get the same colour variation. Each part also takes the next seed in
        // turn, so adding a part here shifts the shades of those after it.
        var b = ModelBuilder.Create(parent, name, position, yawDegrees, isStatic: true);
        var wallColour = palette.Plaster;
        foreach (var side in (ReadOnlySpan<WallSide>)[WallSide.North, WallSide.South, WallSide.East, WallSide.West])
        {
            Wall(b, side, size, wallColour, palette, openings);
        }

        b.Part("Floor", MeshShape.Box, new Vector3(0f, 0.02f, 0f), new Vector3(size.X - (2f * WallThickness), 0.04f, size.Z - (2f * WallThickness)), palette.Planks * 0.8f, surface: SurfaceKind.Planks);
        // The slab's underside rests on the wall tops at size.Y and its upper face is at size.Y +
        // 0.24, which is where the parapet starts.
        b.Solid("Roof", new Vector3(0f, size.Y + 0.12f, 0f), new Vector3(size.X + 0.3f, 0.24f, size.Z + 0.3f), palette.Roof, surface: SurfaceKind.Plaster);
        b.Part("Eave", MeshShape.Box, new Vector3(0f, size.Y - 0.08f, 0f), new Vector3(size.X + 0.12f, 0.16f, size.Z + 0.12f), palette.Trim);
        if (parapet)
        {
            var top = size.Y + 0.24f;
            var h = 0.6f;
            // Centred 0.05 beyond the wall face and 0.2 thick, so its outer face lines up with the
            // roof edge, 0.15 out.
            b.Solid("Parapet North", new Vector3(0f, top + (h / 2f), (size.Z / 2f) + 0.05f), new Vector3(size.X + 0.3f, h, 0.2f), wallColour * 0.95f, surface: SurfaceKind.Plaster);
            b.Solid("Parapet South", new Vector3(0f, top + (h / 2f), (-size.Z / 2f) - 0.05f), new Vector3(size.X + 0.3f, h, 0.2f), wallColour * 0.95f, surface: SurfaceKind.Plaster);
            b.Solid("Parapet East", new Vector3((size.X / 2f) + 0.05f, top + (h / 2f), 0f), new Vector3(0.2f, h, size.Z), wallColour * 0.95f, surface: SurfaceKind.Plaster);
            b.Solid("Parapet West", new Vector3((-size.X / 2f) - 0.05f, top + (h / 2f), 0f), new Vector3(0.2f, h, size.Z), wallColour * 0.95f, surface: SurfaceKind.Plaster);
        }

        return b.Root;
    }

    /// <summary>The local floor-level point just outside the middle of an opening, for paths and spawns.</summary>
    public static Vector3 Outside(Vector3 size, Opening opening, float distance = 0.8f) => opening.Side switch
    {
        WallSide.North => new Vector3(opening.Offset, 0f, (size.Z / 2f) + distance),
        WallSide.South => new Vector3(opening.Offset, 0f, (-size.Z / 2f) - distance),
        WallSide.East => new Vector3((size.X / 2f) + distance, 0f, opening.Offset),
        _ => new Vector3((-size.X / 2f) - distance, 0f, opening.Offset),
    };

    /// <summary>
    /// Example: a 6 m north wall, 3 m high, with a default door in the middle gets solid pieces
    /// from -3 to -0.75 and from 0.75 to 3, plus a lintel over the gap from 2.45 to 3. Openings on
    /// one side must not overlap, or the sill or lintel of one would fill part of the other.
    /// </summary>
    private static void Wall(ModelBuilder b, WallSide side, Vector3 size, Vector3 colour, ArtPalette palette, IReadOnlyList<Opening> openings)
    {
        // North and south walls run the full width; east and west fit between them.
        var alongX = side is WallSide.North or WallSide.South;
        var length = alongX ? size.X : size.Z - (2f * WallThickness);
        // The wall's centre line, half a thickness in from the outer face: a depth of 5 puts the
        // north wall at 2.35.
        var outward = side switch
        {
            WallSide.North => (size.Z / 2f) - (WallThickness / 2f),
            WallSide.South => -(size.Z / 2f) + (WallThickness / 2f),
            WallSide.East => (size.X / 2f) - (WallThickness / 2f),
            _ => -(size.X / 2f) + (WallThickness / 2f),
        };

        var holes = new List<Opening>();
        foreach (var o in openings)
        {
            if (o.Side == side)
            {
                holes.Add(o);
            }
        }

        // The cursor only moves toward the high end, so the holes must come in order of offset.
        holes.Sort((a, c) => a.Offset.CompareTo(c.Offset));
        var cursor = -length / 2f;
        var piece = 0;
        foreach (var hole in holes)
        {
            // An opening that runs past the wall's end is cut there: on a 6 m wall, width 1.5 at
            // offset 2.5 spans 1.75 to 3.
            var left = Math.Clamp(hole.Offset - (hole.Width / 2f), -length / 2f, length / 2f);
            var right = Math.Clamp(hole.Offset + (hole.Width / 2f), -length / 2f, length / 2f);
            Segment(b, side, alongX, outward, cursor, left, 0f, size.Y, colour, piece++);
            // This is the same threshold as Opening.IsDoor. A window gets wall and a sill below
            // it, a door gets a leaf instead.
            if (hole.Bottom > 0.01f)
            {
                Segment(b, side, alongX, outward, left, right, 0f, hole.Bottom, colour, piece++);
                Frame(b, side, alongX, outward, left, right, hole.Bottom, 0.08f, palette.Trim, piece++);
            }
            else
            {
                DoorLeaf(b, side, alongX, outward, left, right, hole.Top, palette.Door, piece++);
            }

            Segment(b, side, alongX, outward, left, right, hole.Top, size.Y, colour, piece++);
            Frame(b, side, alongX, outward, left, right, hole.Top, 0.1f, palette.Trim, piece++);
            cursor = right;
        }

        // Closes the wall after the last hole; with no holes the cursor is still at the low end,
        // so this one piece is the whole wall.
        Segment(b, side, alongX, outward, cursor, length / 2f, 0f, size.Y, colour, piece);
    }

    private static void Segment(ModelBuilder b, WallSide side, bool alongX, float outward, float from, float to, float bottom, float top, Vector3 colour, int piece)
    {
        var span = to - from;
        var height = top - bottom;
        // Drops empty, negative and sliver pieces, which arise when a hole touches the wall's end
        // or reaches the wall top. Wall relies on this and does not check first.
        if (span < 0.02f || height < 0.02f)
        {
            return;
        }

        var middle = (from + to) / 2f;
        var centre = alongX ? new Vector3(middle, bottom + (height / 2f), outward) : new Vector3(outward, bottom + (height / 2f), middle);
        var extent = alongX ? new Vector3(span, height, WallThickness) : new Vector3(WallThickness, height, span);
        b.Solid($"Wall {side} {piece}", centre, extent, colour, surface: SurfaceKind.Plaster);
    }

    /// <summary>
    /// Reaches 0.08 past the opening at both ends and 0.04 out of each wall face, so the trim
    /// stands proud of the wall. y is the strip's middle, not its underside.
    /// </summary>
    private static void Frame(ModelBuilder b, WallSide side, bool alongX, float outward, float from, float to, float y, float thickness, Vector3 colour, int piece)
    {
        var span = to - from + 0.16f;
        var middle = (from + to) / 2f;
        var centre = alongX ? new Vector3(middle, y, outward) : new Vector3(outward, y, middle);
        var extent = alongX ? new Vector3(span, thickness, WallThickness + 0.08f) : new Vector3(WallThickness + 0.08f, thickness, span);
        b.Part($"Frame {side} {piece}", MeshShape.Box, centre, extent, colour);
    }

    /// <summary>An open door leaf swung inward against the wall beside the opening: seen, never in the way.</summary>
    private static void DoorLeaf(ModelBuilder b, WallSide side, bool alongX, float outward, float from, float to, float height, Vector3 colour, int piece)
    {
        var width = to - from;
        var inward = side is WallSide.North or WallSide.East ? -1f : 1f;
        // Puts the leaf's outer edge on the inner wall face. For a north wall at 2.35 and a 1.5 m
        // door the centre is 2.35 - (0.15 + 0.75) = 1.45, so the leaf spans 0.7 to 2.2.
        var depth = outward + (inward * ((WallThickness / 2f) + (width / 2f)));
        var centre = alongX ? new Vector3(from + 0.05f, height / 2f, depth) : new Vector3(depth, height / 2f, from + 0.05f);
        var extent = alongX ? new Vector3(0.06f, height - 0.05f, width) : new Vector3(width, height - 0.05f, 0.06f);
        b.Part($"Door {side} {piece}", MeshShape.Box, centre, extent, colour, surface: SurfaceKind.Planks);
    }
}
