/*
 * Arranges layout children in two passes over the same filter: the first counts them to fix the
 * columns, rows and block size, the second places each one by its running index. Cells fill row by
 * row under every constraint, and CellSize replaces each child's own size.
 */
using System.Numerics;

namespace FrontlineDelta.Engine.UI;

/// <summary>Puts children into equal cells, row by row from the top-left (a level-select grid).</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100f, 100f);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>Columns or rows for the fixed constraints; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    protected override void Arrange(Vector2 size)
    {
        var count = 0;
        var children = Transform;
        for (var i = 0; i < children.ChildCount; i++)
        {
            if (IsLayoutChild(children.GetChild(i), out _))
            {
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        var free = size - new Vector2(Padding.Horizontal, Padding.Vertical);
        var pitch = CellSize + Spacing;
        // Fixed rows round up, so 5 children in 2 rows need (5 + 1) / 2 = 3 columns. Flexible adds
        // one spacing because no gap follows the last column: 320 free with 100 cells and 10
        // spacing gives 330 / 110 = 3.
        var columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => (count + _constraintCount - 1) / _constraintCount,
            _ => pitch.X > 0f ? Math.Max(1, (int)MathF.Floor((free.X + Spacing.X) / pitch.X)) : 1,
        };
        columns = Math.Min(columns, count);
        var rows = (count + columns - 1) / columns;
        var block = new Vector2((columns * pitch.X) - Spacing.X, (rows * pitch.Y) - Spacing.Y);
        // Clamping the leftover at zero keeps an oversized block at the top-left padding, so it
        // overflows right and down.
        var start = new Vector2(Padding.Left, Padding.Top) + (Vector2.Max(Vector2.Zero, free - block) * AlignmentFactor());

        var index = 0;
        for (var i = 0; i < children.ChildCount; i++)
        {
            if (!IsLayoutChild(children.GetChild(i), out var element))
            {
                continue;
            }

            var cell = start + new Vector2(index % columns * pitch.X, index / columns * pitch.Y);
            Place(element, cell.X, cell.Y, CellSize.X, CellSize.Y);
            index++;
        }
    }
}
