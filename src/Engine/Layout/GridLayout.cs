using System.Numerics;

namespace Engine;

/// <summary>
/// Places the active children in cells of one size: from <see cref="StartCorner"/>, filling along
/// <see cref="StartAxis"/> first (by default rows top to bottom, each row left to right). The block of
/// used cells is placed by the child alignment; every child is given the cell size. The preferred
/// size is exactly the cells' block plus padding, so a fitter makes the grid as large as its content.
/// </summary>
public sealed class GridLayout : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;

    /// <summary>Horizontal = fill a row before the next one; Vertical = fill a column first.</summary>
    public LayoutAxis StartAxis { get; set; } = LayoutAxis.Horizontal;

    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The fixed column or row count (at least 1).</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    private protected override void CalculateAxis(int axis)
    {
        var count = LayoutChildren.Count;
        int minCells, preferredCells;
        if (axis == 0)
        {
            (minCells, preferredCells) = Constraint switch
            {
                GridConstraint.FixedColumnCount => (_constraintCount, _constraintCount),
                GridConstraint.FixedRowCount => (CeilDiv(count, _constraintCount), CeilDiv(count, _constraintCount)),
                _ => (1, (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
        }
        else
        {
            minCells = Constraint switch
            {
                GridConstraint.FixedColumnCount => CeilDiv(count, _constraintCount),
                GridConstraint.FixedRowCount => _constraintCount,
                _ => CeilDiv(count, FittingCells(0)),
            };
            preferredCells = minCells;
        }

        var min = Extent(axis, minCells) + PaddingOn(axis);
        var preferred = Extent(axis, preferredCells) + PaddingOn(axis);
        SetLayoutInput(axis, min, preferred, -1);
    }

    private protected override void SetAxis(int axis)
    {
        // Both axes are placed together once the vertical pass comes.
        if (axis == 0)
            return;
        var children = LayoutChildren;
        var count = children.Count;
        if (count == 0)
            return;

        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = FittingCells(0);
                rows = FittingCells(1);
                break;
        }

        var rowsFirst = StartAxis == LayoutAxis.Horizontal;
        var perLine = Math.Max(1, rowsFirst ? columns : rows);
        var usedColumns = rowsFirst ? Math.Clamp(columns, 1, count) : Math.Clamp(columns, 1, CeilDiv(count, perLine));
        var usedRows = rowsFirst ? Math.Clamp(rows, 1, CeilDiv(count, perLine)) : Math.Clamp(rows, 1, count);
        var startX = StartOffset(0, Extent(0, usedColumns));
        var startY = StartOffset(1, Extent(1, usedRows));
        var fromRight = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        var fromBottom = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;

        for (var i = 0; i < count; i++)
        {
            var column = rowsFirst ? i % perLine : i / perLine;
            var row = rowsFirst ? i / perLine : i % perLine;
            if (fromRight)
                column = usedColumns - 1 - column;
            if (fromBottom)
                row = usedRows - 1 - row;
            SetChildAlongAxis(children[i], 0, startX + (CellSize.X + Spacing.X) * column, CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + (CellSize.Y + Spacing.Y) * row, CellSize.Y);
        }
    }

    /// <summary>Length of a run of cells on an axis: cells and the gaps between them.</summary>
    private float Extent(int axis, int cells) =>
        cells <= 0 ? 0 : axis == 0 ? cells * CellSize.X + (cells - 1) * Spacing.X : cells * CellSize.Y + (cells - 1) * Spacing.Y;

    /// <summary>How many cells fit the node's size on an axis (at least one).</summary>
    private int FittingCells(int axis)
    {
        var cell = axis == 0 ? CellSize.X + Spacing.X : CellSize.Y + Spacing.Y;
        var space = SizeOn(axis) - PaddingOn(axis) + (axis == 0 ? Spacing.X : Spacing.Y);
        return cell <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((space + 0.001f) / cell));
    }

    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}
