namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// A written calculation on squared paper: the numbers in columns, the sign on the left of the
/// second row and the answer line under it. Numbers: one digit per cell in the template's order,
/// then the asked cell; its text is the sign.
/// </summary>
public class ColumnCalculationQuestion : ContentView
{
    private const float CELL = 150, MARGIN = 36;
    private static readonly SKColor Paper = new(0xFF, 0xFD, 0xF6);
    private static readonly SKColor GridLine = new(0xB9, 0xD3, 0xE6);

    public List<Text> digitLabels = new();
    public Text? operatorLabel;

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        Setup(p.GetRange(0, p.Count - 1), p[^1], content.Text ?? "");
    }

    public void Setup(List<int> digits, int unknownPos, string opStr)
    {
        for (int i = 0; i < digits.Count; i++)
            LayoutCells.SetNumber(digitLabels[i], digits[i], i == unknownPos, Palette.SheetInk);
        operatorLabel!.Value = opStr;
    }

    // The cells as (column, row); column 0 holds the sign. The product has a hundreds column.
    private static readonly int[] SumCells = { 1, 0, 2, 0, 1, 1, 2, 1, 1, 2, 2, 2 };
    private static readonly int[] ProductCells = { 2, 0, 3, 0, 3, 1, 1, 2, 2, 2, 3, 2 };

    [Template(WrittenArithmetic.COLUMN_CALCULATION, 0)]
    [Template(WrittenArithmetic.COLUMN_MULTIPLICATION, 1)]
    public static View Build(int product)
    {
        int columns = product == 1 ? 4 : 3;
        var cells = product == 1 ? ProductCells : SumCells;
        var v = Ui.Node("ColumnCalculationQuestion", columns * CELL + 2 * MARGIN, 3 * CELL + 2 * MARGIN + 30);
        v.AddComponent<QuestionFit>().maxScale = LayoutCells.MAX_SCALE;
        var q = v.AddComponent<ColumnCalculationQuestion>();
        var size = v.Size;
        LayoutCells.Bordered(LayoutCells.BoxAt(v, "Paper", Vector2.Zero, size, Paper, 24), GridLine);
        Vector2 Centre(float col, float row) => new(-size.X / 2 + MARGIN + (col + 0.5f) * CELL, size.Y / 2 - MARGIN - (row + 0.5f) * CELL - (row >= 2 ? 30 : 0));
        // The squares of the paper, as thin lines between the cells.
        for (int c = 0; c <= columns; c++)
            LayoutCells.BoxAt(v, "Column" + c, new Vector2(-size.X / 2 + MARGIN + c * CELL, 0), new Vector2(3, size.Y - 2 * MARGIN + 20), GridLine);
        for (int r = 0; r <= 3; r++)
        {
            float y = size.Y / 2 - MARGIN - r * CELL - (r >= 3 ? 30 : 0);
            LayoutCells.BoxAt(v, "Row" + r, new Vector2(0, y), new Vector2(size.X - 2 * MARGIN + 20, 3), GridLine);
        }
        // The answer line under the second number.
        float lineY = size.Y / 2 - MARGIN - 2 * CELL - 15;
        LayoutCells.BoxAt(v, "AnswerLine", new Vector2(0, lineY), new Vector2(columns * CELL, 10), Palette.SheetInk, 5);
        for (int i = 0; i < cells.Length; i += 2)
            q.digitLabels.Add(LayoutCells.LabelAt(v, "Digit" + i / 2, Centre(cells[i], cells[i + 1]), new Vector2(CELL, CELL), 120, Palette.SheetInk));
        q.operatorLabel = LayoutCells.LabelAt(v, "Operator", Centre(0, 1), new Vector2(CELL, CELL), 110, Palette.SheetInk);
        return v;
    }
}
