/*
 * Lays children out in a grid of equal cells, working on one axis at a time, with 0 for horizontal
 * and 1 for vertical. The calculate methods report the size the grid wants, and the set methods
 * place the children through SetCellsAlongAxis. With the Flexible constraint the column count
 * comes from the rectangle's current width, so the width has to be settled before the vertical
 * calculation and before any cells are placed.
 */
using System.Numerics;

namespace Vorrun.Engine.Ui.Layout;

/// <summary>
/// SetCellsAlongAxis does arithmetic on these values: odd ones start at the right, and those from 2
/// up start at the bottom. Reordering them would change the layout.
/// </summary>
public enum GridCorner
{
    UpperLeft,
    UpperRight,
    LowerLeft,
    LowerRight,
}

public enum GridAxis
{
    Horizontal,
    Vertical,
}

public enum GridConstraint
{
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Places children in cells of one size, filling rows (or columns) from a start corner. Without a
/// constraint as many columns fit as the width allows.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    public GridCorner StartCorner { get; set; }

    public GridAxis StartAxis { get; set; }

    public GridConstraint Constraint { get; set; }

    public int ConstraintCount { get; set; } = 2;

    public override void CalculateLayoutInputHorizontal()
    {
        var n = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = Count;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)Count);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 10 children give a square root of about 3.16, so
                // 4 columns.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                break;
        }

        SetLayoutInputForAxis(Extent(0, minColumns), Extent(0, preferredColumns), -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var n = RectChildren.Count;
        var rows = Constraint switch
        {
            GridConstraint.FixedColumnCount => (int)MathF.Ceiling(n / (float)Count),
            GridConstraint.FixedRowCount => Count,
            _ => (int)MathF.Ceiling(n / (float)FittingCount(0)),
        };
        // Minimum and preferred height are the same, because the row count is already fixed by the
        // constraint or by the width.
        var extent = Extent(1, rows);
        SetLayoutInputForAxis(extent, extent, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    /// <summary>
    /// Held at 1 or more because it is used as a divisor.
    /// </summary>
    private int Count => Math.Max(1, ConstraintCount);

    /// <summary>
    /// Each cell brings one spacing and the surplus one is taken off again. With padding 20, cells
    /// of 100 and spacing 10, 3 cells need 20 + 330 - 10 = 340.
    /// </summary>
    private float Extent(int axis, int cells) =>
        PaddingAlong(axis) + ((LayoutUtility.Axis(CellSize, axis) + LayoutUtility.Axis(Spacing, axis)) * cells) - LayoutUtility.Axis(Spacing, axis);

    /// <summary>How many cells fit across the rectangle along an axis.</summary>
    private int FittingCount(int axis)
    {
        var step = LayoutUtility.Axis(CellSize, axis) + LayoutUtility.Axis(Spacing, axis);
        if (step <= 0)
        {
            // Avoids dividing by zero or a negative step. Callers then put all children on one
            // line.
            return int.MaxValue;
        }

        // One spacing is added because the last cell has no gap after it, and 0.001 keeps an exact
        // fit from being lost to rounding. A width of 340 with padding 20, cells of 100 and
        // spacing 10 gives 330.001 / 110, so 3 cells.
        var room = LayoutUtility.Axis(RectTransform.Size, axis) - PaddingAlong(axis) + LayoutUtility.Axis(Spacing, axis) + 0.001f;
        return Math.Max(1, (int)MathF.Floor(room / step));
    }

    private void SetCellsAlongAxis(int axis)
    {
        var n = RectChildren.Count;
        // The clamps below use n as an upper bound with 1 as the lower, and Math.Clamp throws when
        // the bounds cross.
        if (n == 0)
        {
            return;
        }

        var (columns, rows) = Constraint switch
        {
            GridConstraint.FixedColumnCount => (Count, (int)MathF.Ceiling(n / (float)Count)),
            GridConstraint.FixedRowCount => ((int)MathF.Ceiling(n / (float)Count), Count),
            _ => (FittingCount(0), FittingCount(1)),
        };

        int perLine, actualColumns, actualRows;
        if (StartAxis == GridAxis.Horizontal)
        {
            perLine = columns;
            // Trims the grid to the cells in use, so that alignment works on the real block: 2
            // children with room for 5 columns count as 2 columns.
            actualColumns = Math.Clamp(columns, 1, n);
            actualRows = Math.Clamp(rows, 1, (int)MathF.Ceiling(n / (float)perLine));
        }
        else
        {
            perLine = rows;
            actualRows = Math.Clamp(rows, 1, n);
            actualColumns = Math.Clamp(columns, 1, (int)MathF.Ceiling(n / (float)perLine));
        }

        var cells = axis == 0 ? actualColumns : actualRows;
        var cell = LayoutUtility.Axis(CellSize, axis);
        var spacing = LayoutUtility.Axis(Spacing, axis);
        var start = GetStartOffset(axis, (cells * cell) + ((cells - 1) * spacing));
        var flip = axis == 0 ? (int)StartCorner % 2 == 1 : (int)StartCorner / 2 == 1;
        for (var i = 0; i < n; i++)
        {
            var alongLine = i % perLine;
            var across = i / perLine;
            // Picks the column on axis 0 and the row on axis 1, swapped when lines run vertically.
            // With 3 per line filled horizontally, child 5 has column 2 and row 1; starting from
            // the right, the flip turns column 2 into 0.
            var index = (axis == 0) == (StartAxis == GridAxis.Horizontal) ? alongLine : across;
            if (flip)
            {
                index = cells - 1 - index;
            }

            SetChildAlongAxis(RectChildren[i], axis, start + ((cell + spacing) * index), cell);
        }
    }
}
