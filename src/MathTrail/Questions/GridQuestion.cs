namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Questions.Objects;
using MathTrail.Ui;

/// <summary>
/// Number squares in a square grid, row by row. Numbers: [side of a square, then the values; -1 is
/// the red question mark]. The columns are the square root of the count of values, truncated.
/// </summary>
public class GridQuestion : ContentView
{
    public const float SPACING = 12;

    public Func<float, View> squareTemplate = SquareWithNumber.Build;
    public GridLayoutGroup? grid;

    public override void Show(ViewContent content) => Setup(content.Params[0], content.Params.Skip(1).ToList());

    public void Setup(float squareSize, List<int> numbers)
    {
        grid!.ConstraintCount = Math.Max(1, (int)Math.Sqrt(numbers.Count));
        grid.CellSize = new Vector2(squareSize, squareSize);
        foreach (int n in numbers)
        {
            var square = squareTemplate(squareSize);
            WidgetPlacement.Main<SquareWithNumber>(square).Setup(n);
            square.SetParent(View);
        }
        // The view takes the grid's size, so that it sits centred in the question area.
        View.Size = Layout.PreferredSize(View);
    }

    [Template(CountingPictures.GRID)]
    public static View Build()
    {
        var v = Ui.Node("GridQuestion", 600, 600);
        var grid = v.AddComponent<GridLayoutGroup>();
        grid.Spacing = new Vector2(SPACING, SPACING);
        grid.ChildAlignment = TextAlign.Center;
        var question = v.AddComponent<GridQuestion>();
        question.grid = grid;
        v.AddComponent<QuestionFit>();
        return v;
    }
}
