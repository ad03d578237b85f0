/*
 * Lays out three rows of number squares from one flat list of parameters and hides one number of
 * the last row. Show cuts the list into rows, Setup hands each to its container, and Fill builds
 * and centres the squares. Build has to run first, because it supplies the square template and the
 * three containers that Fill relies on.
 */
namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Questions.Objects;
using MathTrail.Ui;

/// <summary>Three rows of number squares that follow one rule; a square of the last row is asked.
/// Numbers: [row length, row 1, row 2, row 3, asked position in row 3].</summary>
public class NumberRelationsQuestion : ContentView
{
    private const float PITCH = 230;

    public Func<View>? numberObjectTemplate;
    public View[] containers = Array.Empty<View>();

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        int n = p[0];
        // With n = 3 the rows start at indexes 1, 4 and 7, and the asked position is at index 10.
        Setup(p.GetRange(1, n), p.GetRange(1 + n, n), p.GetRange(1 + 2 * n, n), p[1 + 3 * n]);
    }

    public void Setup(List<int> r1, List<int> r2, List<int> r3, int unknown)
    {
        // No index equals -1, so no square of this row is hidden by position.
        Fill(containers[0], r1, -1);
        Fill(containers[1], r2, -1);
        Fill(containers[2], r3, unknown);
    }

    private void Fill(View container, List<int> row, int unknown)
    {
        for (int i = 0; i < row.Count; i++)
        {
            var square = WidgetPlacement.Instantiate(numberObjectTemplate, "number squares");
            // The square draws -1 as a red "?", so the asked number itself never reaches the view.
            WidgetPlacement.Main<SquareWithNumber>(square).Setup(i == unknown ? -1 : row[i]);
            square.SetParent(container);
            // Offsets run evenly around the centre: three squares sit at -230, 0 and 230.
            WidgetPlacement.SetLocalPosition(square, new Vector2((i - (row.Count - 1) / 2f) * PITCH, 0));
        }
    }

    [Template(NumberRelationsProblem.KEY)]
    public static View Build()
    {
        var v = Ui.Node("NumberRelationsQuestion", 760, 720);
        v.AddComponent<QuestionFit>().maxScale = LayoutCells.MAX_SCALE;
        var q = v.AddComponent<NumberRelationsQuestion>();
        q.numberObjectTemplate = () => SquareWithNumber.Build(200);
        q.containers = new View[3];
        for (int row = 0; row < 3; row++)
        {
            var container = Ui.Node("Row" + row, 760, 220);
            // Rows 0, 1 and 2 are centred at 245, 0 and -245, so the line at -122 falls midway
            // between the last two.
            LayoutCells.PlaceAt(v, container, new Vector2(0, (1 - row) * 245));
            q.containers[row] = container;
        }
        // A line above the last row: it is the one to complete.
        LayoutCells.BoxAt(v, "Rule", new Vector2(0, -122), new Vector2(700, 8), Palette.Rgb(GameDefs.BROWN_COLOR).WithAlpha(0x60), 4);
        return v;
    }
}
