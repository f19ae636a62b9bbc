// Children in cells of one size, filled row by row from the start corner (or column by column). The
// column count is fixed, the row count is fixed, or as many columns as fit the width. The block of
// cells is aligned inside the padding by childAlignment.
using System.Numerics;

namespace Vexgrove.Engine.UI;

public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize { get; set; } = new(100, 100);
    public Vector2 spacing { get; set; }
    public Corner startCorner { get; set; }
    public Axis startAxis { get; set; }
    public Constraint constraint { get; set; }
    public int constraintCount { get; set; } = 2;

    /// <summary>
    /// Fixes one count and rounds the other up so every child has a cell: 7 children in 3 columns
    /// give (7 + 2) / 3 = 3 rows. The width and height matter only when the constraint is Flexible.
    /// </summary>
    private (int cols, int rows) Grid(int n, float width, float height)
    {
        if (n == 0) return (0, 0);
        int cols, rows;
        switch (constraint)
        {
            case Constraint.FixedColumnCount:
                cols = Math.Max(1, constraintCount);
                rows = (n + cols - 1) / cols;
                break;
            case Constraint.FixedRowCount:
                rows = Math.Max(1, constraintCount);
                cols = (n + rows - 1) / rows;
                break;
            default:
                if (startAxis == Axis.Horizontal)
                {
                    // A row has one gap fewer than cells, so one spacing is added before dividing:
                    // 320 wide with cells of 100 and gaps of 10 gives 330 / 110 = 3. The 0.001
                    // keeps a column that fits exactly from being lost to rounding, and a narrow
                    // rectangle still gets one.
                    cols = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
                    rows = (n + cols - 1) / cols;
                }
                else
                {
                    rows = Math.Max(1, (int)MathF.Floor((height - padding.vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
                    cols = (n + rows - 1) / rows;
                }
                break;
        }
        return (cols, rows);
    }

    internal override float PreferredSize(int axis)
    {
        var kids = LayoutChildren();
        var r = rectTransform.rect;
        var (cols, rows) = Grid(kids.Count, r.width, r.height);
        // The preferred width must not depend on the current width, so it asks for a roughly
        // square grid: 7 children give 3 columns. The preferred height does use the current width,
        // so the width has to be settled first.
        if (constraint == Constraint.Flexible && axis == 0 && startAxis == Axis.Horizontal)
            cols = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(kids.Count)));
        return axis == 0
            ? padding.horizontal + cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X
            : padding.vertical + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
    }

    internal override void SetLayout()
    {
        var kids = LayoutChildren();
        var r = rectTransform.rect;
        var (cols, rows) = Grid(kids.Count, r.width, r.height);
        if (kids.Count == 0) return;
        // Trims a part-filled single line so that alignment works on the cells in use: 2 children
        // where 5 columns fit are centred as a block of 2.
        int usedCols = startAxis == Axis.Horizontal ? Math.Min(cols, kids.Count) : cols;
        int usedRows = startAxis == Axis.Vertical ? Math.Min(rows, kids.Count) : rows;
        float blockW = usedCols * cellSize.X + (usedCols - 1) * spacing.X;
        float blockH = usedRows * cellSize.Y + (usedRows - 1) * spacing.Y;
        float ox = padding.left + (r.width - padding.horizontal - blockW) * AlignFactor(childAlignment, 0);
        float oy = padding.top + (r.height - padding.vertical - blockH) * AlignFactor(childAlignment, 1);
        bool fromRight = startCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = startCorner is Corner.LowerLeft or Corner.LowerRight;
        for (int i = 0; i < kids.Count; i++)
        {
            // With 3 columns filled by rows, child 3 lands in column 0 of row 1.
            int col = startAxis == Axis.Horizontal ? i % cols : i / rows;
            int row = startAxis == Axis.Horizontal ? i / cols : i % rows;
            // Mirrors within the used cells, so column 0 of 3 becomes column 2; the fill order
            // stays the same.
            if (fromRight) col = usedCols - 1 - col;
            if (fromBottom) row = usedRows - 1 - row;
            Place(kids[i], ox + col * (cellSize.X + spacing.X), oy + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y, true, true);
        }
    }
}
