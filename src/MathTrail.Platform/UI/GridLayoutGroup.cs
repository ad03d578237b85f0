/*
 * Takes a column count from the constraint or the width, then uses it both to report the wanted
 * size and to place the children. Preferred and Arrange both go through Columns, so without a
 * fixed count the wanted height depends on the view's current width.
 */
namespace MathTrail.Platform.UI;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>Cells of a fixed size in rows of a fixed column count, filled left to right, top to bottom.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    /// <summary>
    /// Hides the inherited Spacing: X is the gap between columns, Y the gap between rows.
    /// </summary>
    public new Vector2 Spacing { get; set; }
    /// <summary>Number of columns; 0 fits as many as the width allows.</summary>
    public int ConstraintCount { get; set; }

    public int Columns(int childCount)
    {
        if (ConstraintCount > 0) return ConstraintCount;
        float inner = View.RectSize.X - Padding.Horizontal;
        // n columns have n - 1 gaps, so one gap is added first: 320 inside, cells of 100 and gaps
        // of 10 give 330 / 110 = 3.
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X)));
    }

    internal override Vector2 Preferred()
    {
        int n = LaidOutChildren().Count();
        // With no children this is one column and no rows, so the height is the padding alone.
        int cols = Math.Max(1, Math.Min(Columns(n), Math.Max(1, n)));
        // Rounds up: 7 children in 3 columns give 9 / 3 = 3 rows.
        int rows = (n + cols - 1) / cols;
        return new Vector2(
            Padding.Horizontal + cols * CellSize.X + (cols - 1) * Spacing.X,
            Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    internal override void Arrange()
    {
        var kids = LaidOutChildren().ToList();
        if (kids.Count == 0) return;
        int cols = Columns(kids.Count);
        // Fewer children than columns narrow the block, so alignment goes by the cells in use and
        // not by empty ones.
        int usedCols = Math.Min(cols, kids.Count);
        int rows = (kids.Count + cols - 1) / cols;
        var size = View.RectSize;
        float blockW = usedCols * CellSize.X + (usedCols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float x0 = Padding.Left + AlignX(size.X - Padding.Horizontal - blockW);
        float y0 = Padding.Top + AlignY(size.Y - Padding.Vertical - blockH);
        for (int i = 0; i < kids.Count; i++)
        {
            int c = i % cols, r = i / cols;
            Place(kids[i], x0 + c * (CellSize.X + Spacing.X), y0 + r * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}
