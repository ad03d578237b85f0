/*
 * Poses a puzzle in which vegetables stand for numbers. Build lays out the shelf, the area for row
 * sums and the asked vegetable for one grid size, and records that size in columns and rows. Show
 * uses the recorded size to cut the flat number list into its sections, and Setup hands them to
 * the shelf, the sum labels and the vegetable below.
 */
namespace MathTrail.Questions;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Questions.Objects;
using MathTrail.Ui;

/// <summary>
/// A shelf of vegetables with each row's sum beside it, and below a vegetable with its number or the
/// asked "?". Numbers: the kinds row by row, the row sums (-1 asked), the kind below and its number (-1 asked).
/// </summary>
public class PrealgebraQuestion : ContentView
{
    private const float BOX_W = 220, BOX_H = 200, SUM_W = 300;

    public VegetableShelf? shelf;
    public View? rowSums;
    public Func<View>? rowSumTemplate;
    public Vegetable? qVegetable;
    public Text? qVegetableLabel;
    /// <summary>
    /// Set by Build from the Template arguments; the content does not carry the grid size, so Show
    /// depends on these two fields.
    /// </summary>
    public int columns;
    public int rows;

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        int cells = columns * rows;
        // For 3 columns and 2 rows, places 0 to 5 are kinds, 6 and 7 the sums, 8 the kind below
        // and 9 its number.
        Setup(p.GetRange(0, cells), p.GetRange(cells, rows), p[cells + rows], p[cells + rows + 1]);
    }

    public void Setup(List<int> vegetableTypes, List<int> sums, int qVegetableType, int qVegetableValue)
    {
        // The shelf works out its own columns from the count, two for four kinds and otherwise
        // three, which agrees with the sizes offered by Build. A new size has to agree there too.
        shelf!.Setup(vegetableTypes);
        for (int i = 0; i < sums.Count; i++)
        {
            var row = WidgetPlacement.Instantiate(rowSumTemplate, "row sums");
            row.SetParent(rowSums);
            // Offsets are from the middle of the sums area, top row first: two rows sit at 100 and
            // -100, three at 200, 0 and -200, level with the shelf rows.
            WidgetPlacement.SetLocalPosition(row, new Vector2(0, ((sums.Count - 1) / 2f - i) * BOX_H));
            row.GetComponentInChildren<Text>()!.Value = "= " + (sums[i] == -1 ? "<color=red>?</color>" : ChoiceText.Number(sums[i]));
        }
        qVegetable!.Setup(qVegetableType);
        LayoutCells.SetNumber(qVegetableLabel!, qVegetableValue, qVegetableValue == -1, Palette.ObjectInk);
    }

    [Template(ViewContent.QUESTIONS + "Prealgebra/PrealgebraQuestion_2x2", 2, 2)]
    [Template(ViewContent.QUESTIONS + "Prealgebra/PrealgebraQuestion_3x2", 3, 2)]
    [Template(ViewContent.QUESTIONS + "Prealgebra/PrealgebraQuestion_3x3", 3, 3)]
    public static View Build(int columns, int rows)
    {
        float shelfW = columns * BOX_W, shelfH = rows * BOX_H;
        // The extra width is a 40 gap plus the sums; the extra height holds the 200-high asked row
        // with 10 above and below it.
        var v = Ui.Node(string.Format(CultureInfo.InvariantCulture, "PrealgebraQuestion_{0}x{1}", columns, rows), shelfW + SUM_W + 40, shelfH + 220);
        v.AddComponent<QuestionFit>().maxScale = LayoutCells.MAX_SCALE;
        var q = v.AddComponent<PrealgebraQuestion>();
        q.columns = columns;
        q.rows = rows;
        float top = v.Size.Y / 2, left = -v.Size.X / 2;
        var shelfView = VegetableShelf.Build();
        // Replaces the shelf's built-in 660 by 400, so a 2 by 2 shelf becomes 440 by 400.
        shelfView.Size = new Vector2(shelfW, shelfH);
        LayoutCells.PlaceAt(v, shelfView, new Vector2(left + shelfW / 2, top - shelfH / 2));
        q.shelf = shelfView.GetComponent<VegetableShelf>();
        var sums = Ui.Node("RowSums", SUM_W, shelfH);
        LayoutCells.PlaceAt(v, sums, new Vector2(left + shelfW + 40 + SUM_W / 2, top - shelfH / 2));
        q.rowSums = sums;
        q.rowSumTemplate = () =>
        {
            var row = Ui.Node("RowSum", SUM_W, BOX_H);
            var text = Ui.FillLabel(row, "Sum", 110, Palette.ObjectInk, GameDefs.FONT_1);
            // Left alignment keeps the equals signs in one column whatever the length of the sums.
            text.Alignment = TextAlign.Left;
            text.Wrap = false;
            return row;
        };
        // Below the shelf: the vegetable asked about, "= ?" or its number.
        var asked = Ui.Node("Asked", 460, 200);
        LayoutCells.PlaceAt(v, asked, new Vector2(0, top - shelfH - 110));
        var veg = Vegetable.Build();
        LayoutCells.PlaceAt(asked, veg, new Vector2(-120, 0));
        q.qVegetable = veg.GetComponent<Vegetable>();
        LayoutCells.LabelAt(asked, "Equals", new Vector2(20, 0), new Vector2(100, 160), 110, Palette.ObjectInk).Value = "=";
        q.qVegetableLabel = LayoutCells.LabelAt(asked, "Value", new Vector2(150, 0), new Vector2(180, 160), 110, Palette.ObjectInk);
        return v;
    }
}
