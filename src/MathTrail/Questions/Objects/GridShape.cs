namespace MathTrail.Questions.Objects;

using System.Globalization;
using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A square grid of cells, some filled. Numbers: [1 for inner grid lines or 0, filled cells...].</summary>
public class GridShape : ContentView
{
    public const float GRID_SHAPE_SIDE = 360;
    public const string CELL_FILLED = "Img/Problems/GridShapes/cell_filled";
    public const string CELL_EMPTY_BORDER = "Img/Problems/GridShapes/cell_empty_border";
    public const string CELL_EMPTY = "Img/Problems/GridShapes/cell_empty";

    public int size;
    public Func<View>? filledSquareTemplate;
    public Func<View>? emptySquareWithBorderTemplate;
    public Func<View>? emptySquareNoBorderTemplate;

    public override void Show(ViewContent content) => Setup(size, content.Params[0] == 1, content.Params.Skip(1).ToList());

    public void Setup(int size, bool innerGrid, List<int> filled)
    {
        var grid = View.GetComponent<GridLayoutGroup>()
            ?? throw new InvalidOperationException("A grid shape needs a grid layout.");
        grid.ConstraintCount = size;
        float side = GRID_SHAPE_SIDE / size;
        grid.CellSize = new Vector2(side, side);
        if (!innerGrid)
            grid.Spacing = Vector2.Zero;
        for (int c = 0; c < size * size; c++)
        {
            // Empty cells keep their outline even on a grid without gaps: without the lines a child
            // cannot count where a shape would go.
            var template = filled.Contains(c) ? filledSquareTemplate : emptySquareWithBorderTemplate;
            WidgetPlacement.Instantiate(template, "grid cells").SetParent(View);
        }
    }

    [Template("Prefabs/Problems/Objects/GridShapes/GridShape_3x3", 3)]
    [Template("Prefabs/Problems/Objects/GridShapes/GridShape_4x4", 4)]
    public static View Build(int size)
    {
        float side = GRID_SHAPE_SIDE;
        var v = Ui.Node(string.Format(CultureInfo.InvariantCulture, "GridShape_{0}x{0}", size), side, side);
        var grid = v.AddComponent<GridLayoutGroup>();
        grid.Spacing = new Vector2(6, 6);
        grid.ChildAlignment = TextAlign.Center;
        var shape = v.AddComponent<GridShape>();
        shape.size = size;
        shape.filledSquareTemplate = () => Cell("Filled", CELL_FILLED);
        shape.emptySquareWithBorderTemplate = () => Cell("EmptyWithBorder", CELL_EMPTY_BORDER);
        shape.emptySquareNoBorderTemplate = () => Cell("Empty", CELL_EMPTY);
        return v;
    }

    /// <summary>
    /// As a choice the shape is drawn a little smaller, leaving the button its margin, on the same
    /// plate as in the question: without it the filled cells lose their places and an empty grid
    /// would be an empty button.
    /// </summary>
    [Template("Prefabs/Problems/Choices/GridShapeChoice_3x3", 3)]
    [Template("Prefabs/Problems/Choices/GridShapeChoice_4x4", 4)]
    public static View BuildChoice(int size)
    {
        var v = Build(size);
        v.LocalScale = v.LocalScale * 0.8f;
        var plate = Ui.FillPicture(v, "GridBackground", GridShapesQuestion.GRID_BACKGROUND);
        plate.PreserveAspect = false;
        plate.View.StretchWithMargins(-20, -20, -20, -20);
        plate.View.AddComponent<LayoutElement>().IgnoreLayout = true;
        return v;
    }

    private static View Cell(string name, string sprite)
    {
        var v = Ui.Node(name, 100, 100);
        var image = v.AddComponent<Image>();
        image.Sprite = sprite;
        return v;
    }
}
