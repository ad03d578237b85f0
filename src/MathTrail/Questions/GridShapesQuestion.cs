/*
 * Shows a picture sum of two square grid shapes with an operator sign between them. Build lays out
 * the boards, the shapes and the sign, and stores the grid's side in size. Show then cuts the flat
 * parameter list into two cell lists and hands them to Setup, which fills the shapes Build stored,
 * so the view must be built before it is shown.
 */
namespace MathTrail.Questions;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Questions.Objects;
using MathTrail.Ui;

/// <summary>
/// Two grid shapes joined by an operator sign. Numbers: [1 for inner grid lines or 0, operator,
/// number of cells of the first shape, the first shape's cells..., the second shape's cells...].
/// </summary>
public class GridShapesQuestion : ContentView
{
    public int size;

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        // The first shape's cell count marks where the second list begins: [1, op, 2, 0, 4, 8]
        // gives cells 0 and 4, then 8. A count larger than the list allows makes GetRange throw.
        int count1 = p[2];
        Setup(size, p[0] == 1, p.GetRange(3, count1), p.GetRange(3 + count1, p.Count - 3 - count1), p[1]);
    }

    public GridShape[] gridShapes = Array.Empty<GridShape>();
    public Text? operatorLabel;

    public void Setup(int size, bool innerGrid, List<int> filled1, List<int> filled2, int op)
    {
        gridShapes[0].Setup(size, innerGrid, filled1);
        gridShapes[1].Setup(size, innerGrid, filled2);
        // An operator code with no sign leaves the label blank.
        operatorLabel!.Value = MathExpression.OperatorString(op) ?? "";
    }

    public const string GRID_BACKGROUND = "Img/Problems/GridShapes/grid_background";

    [Template(GridShapePictures.GRID_SHAPES_3, 3)]
    [Template(GridShapePictures.GRID_SHAPES_4, 4)]
    public static View Build(int size)
    {
        var v = Ui.Node(string.Format(CultureInfo.InvariantCulture, "GridShapes_{0}x{0}_Question", size), 1200, 500);
        var question = v.AddComponent<GridShapesQuestion>();
        question.size = size;
        // Both boards are added before the shapes so that they lie behind them, at the same
        // centres 360 either side of the middle.
        foreach (float x in new[] { -360f, 360f })
        {
            var board = Ui.SizedPicture(v, "GridBackground", GRID_BACKGROUND, GridShape.GRID_SHAPE_SIDE + 40, GridShape.GRID_SHAPE_SIDE + 40);
            board.PreserveAspect = false;
            WidgetPlacement.SetLocalPosition(board.View, new Vector2(x, 0));
        }
        var left = GridShape.Build(size);
        v.AddChild(left);
        WidgetPlacement.SetLocalPosition(left, new Vector2(-360, 0));
        var right = GridShape.Build(size);
        v.AddChild(right);
        WidgetPlacement.SetLocalPosition(right, new Vector2(360, 0));
        // Left comes first: Setup fills index 0 with the first cell list.
        question.gridShapes = new[] { left.GetComponent<GridShape>()!, right.GetComponent<GridShape>()! };
        question.operatorLabel = OperatorLabel(v);
        v.AddComponent<QuestionFit>();
        return v;
    }

    /// <summary>The sign between the two shapes of a picture question.</summary>
    internal static Text OperatorLabel(View parent)
    {
        var label = Ui.FillLabel(parent, "Operator", 160, Palette.OperatorInk, GameDefs.FONT_1);
        // Both anchors meet at the centre, so the size below is absolute and does not stretch with
        // the parent.
        label.View.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        label.View.Size = new Vector2(200, 200);
        return label;
    }
}
