/*
 * Lays out vegetable boxes in a grid, row by row. Build attaches the grid and the box template, so
 * it comes before Setup, which chooses the column count and fills the grid. Setup is reached
 * through Show, or directly when a question embeds the shelf.
 */
namespace MathTrail.Questions.Objects;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>Boxes of vegetables in rows: two columns for four vegetables, three otherwise. Numbers: one kind per box.</summary>
public class VegetableShelf : ContentView
{
    public const string KEY = ViewContent.OBJECTS + "VegetableShelf";
    public Func<View>? boxTemplate;
    public List<VegetableBox> boxes = new();

    public override void Show(ViewContent content) => Setup(content.Params);

    public void Setup(List<int> vegetableTypes)
    {
        int columns = vegetableTypes.Count == 4 ? 2 : 3;
        // Whole division: six kinds give two rows of three, and a remainder adds no row.
        int rows = vegetableTypes.Count / columns;
        var grid = View.GetComponent<GridLayoutGroup>();
        if (grid != null)
            grid.ConstraintCount = columns;
        for (int row = 0; row < rows; row++)
        {
            for (int j = 0; j < columns; j++)
            {
                var view = WidgetPlacement.Instantiate(boxTemplate, "vegetable boxes");
                var box = WidgetPlacement.Main<VegetableBox>(view);
                // The first column gets the left end and the last the right end; with two columns
                // there is no middle piece.
                box.SetBoxType(j == 0 ? 0 : j == columns - 1 ? 2 : 1);
                box.SetVegetable(vegetableTypes[row * columns + j]);
                view.SetParent(View);
                boxes.Add(box);
            }
        }
    }

    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("VegetableShelf", 660, 400);
        var grid = v.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(220, 200);
        grid.Spacing = Vector2.Zero;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAlign.Center;
        v.AddComponent<VegetableShelf>().boxTemplate = VegetableBox.Build;
        return v;
    }
}
