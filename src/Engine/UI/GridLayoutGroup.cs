/*
 * Chooses a column count from the constraint or the available width, then derives the rows from
 * the child count. The preferred size comes from the rectangle's current width, while arranging
 * recomputes the columns from the size it is given. Neither step reuses the other's columns, so a
 * width changed in between can change the grid.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Places children in cells of one size, row by row from the upper-left corner (child order runs left to right,
/// then down), and sizes each child to the cell.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    /// <summary>The number of columns for <paramref name="count"/> children in a rectangle <paramref name="width"/> wide.</summary>
    public int ColumnsFor(int count, float width)
    {
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount: return _constraintCount;
            // Rounds up, so 7 children in 3 rows give 3 columns; 4 children give 2 columns and
            // fill only 2 rows.
            case GridConstraint.FixedRowCount: return Math.Max(1, (count + _constraintCount - 1) / _constraintCount);
            default:
                // One spacing is added because n columns have n - 1 gaps: width 320, cells 100,
                // spacing 10 gives 330 / 110 = 3. The 0.001 absorbs rounding error.
                var fit = (int)MathF.Floor((width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X));
                return Math.Max(1, fit);
        }
    }

    private Vector2 BlockSize(int columns, int rows)
        => new(columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X, rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);

    protected override Vector2 ComputePreferredSize(IReadOnlyList<RectTransform> children)
    {
        var width = RectTransform?.Size.X ?? 0;
        // At least one column, so that the division below works without children and yields zero
        // rows.
        var columns = Math.Min(ColumnsFor(children.Count, width), Math.Max(1, children.Count));
        var rows = (children.Count + columns - 1) / columns;
        return BlockSize(columns, rows) + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    protected override void ArrangeChildren(IReadOnlyList<RectTransform> children, Vector2 size)
    {
        if (children.Count == 0) return;
        var columns = Math.Min(ColumnsFor(children.Count, size.X), children.Count);
        var rows = (children.Count + columns - 1) / columns;
        var block = BlockSize(columns, rows);
        var spare = size - new Vector2(Padding.Horizontal, Padding.Vertical) - block;
        // Spare space below zero counts as none, so an oversized block starts at the padding and
        // overflows right and down.
        var left = Padding.Left + MathF.Max(0, spare.X) * LayoutMath.AlignX(ChildAlignment);
        var top = Padding.Top + MathF.Max(0, spare.Y) * LayoutMath.AlignY(ChildAlignment);
        for (var i = 0; i < children.Count; i++)
        {
            var column = i % columns;
            var row = i / columns;
            LayoutMath.Place(children[i], left + column * (CellSize.X + Spacing.X), top + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
