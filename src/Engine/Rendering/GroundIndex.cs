using System.Numerics;

namespace FrontlineDelta.Engine.Rendering;

/// <summary>
/// The static boxes a point stands over, found through a grid on the ground plane instead of a scan of every box:
/// a blob shadow asks it for each moving part every frame, and a level holds thousands of boxes. Boxes that span
/// many cells (the ground itself) are kept apart and always looked at.
/// </summary>
public sealed class GroundIndex
{
    private const float CellMetres = 8f;
    private const int MostCellsPerBox = 16;
    private readonly Dictionary<(int X, int Z), List<int>> _cells = [];
    private readonly List<int> _large = [];
    private IReadOnlyList<(Vector3 Min, Vector3 Max)> _boxes = [];

    /// <summary>Indexes <paramref name="boxes"/> (the list is kept, not copied: index again after it changes).</summary>
    public void Build(IReadOnlyList<(Vector3 Min, Vector3 Max)> boxes)
    {
        _boxes = boxes;
        _cells.Clear();
        _large.Clear();
        for (var i = 0; i < boxes.Count; i++)
        {
            var (min, max) = boxes[i];
            int x0 = Cell(min.X), x1 = Cell(max.X), z0 = Cell(min.Z), z1 = Cell(max.Z);
            if ((long)(x1 - x0 + 1) * (z1 - z0 + 1) > MostCellsPerBox)
            {
                _large.Add(i);
                continue;
            }

            for (var x = x0; x <= x1; x++)
            {
                for (var z = z0; z <= z1; z++)
                {
                    if (!_cells.TryGetValue((x, z), out var list))
                    {
                        _cells[(x, z)] = list = [];
                    }

                    list.Add(i);
                }
            }
        }
    }

    /// <summary>The top of the highest box under <paramref name="point"/> that is no higher than it (a little slack), if any.</summary>
    public bool TryGroundBelow(Vector3 point, out float groundY)
    {
        groundY = float.NegativeInfinity;
        Highest(_large, point, ref groundY);
        if (_cells.TryGetValue((Cell(point.X), Cell(point.Z)), out var list))
        {
            Highest(list, point, ref groundY);
        }

        return groundY > float.NegativeInfinity;
    }

    private void Highest(List<int> indices, Vector3 point, ref float groundY)
    {
        foreach (var i in indices)
        {
            var (min, max) = _boxes[i];
            if (point.X >= min.X && point.X <= max.X && point.Z >= min.Z && point.Z <= max.Z && max.Y <= point.Y + 0.05f && max.Y > groundY)
            {
                groundY = max.Y;
            }
        }
    }

    private static int Cell(float metres) => (int)MathF.Floor(Math.Clamp(metres, -1e6f, 1e6f) / CellMetres);
}
