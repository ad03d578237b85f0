namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>
/// A brick wall with holes to compare, each named by a letter below it. Numbers, for each hole:
/// [start column, start row, width, height, count of cells, the cells numbered row by row inside
/// that rectangle...].
/// </summary>
public class LargestHoleQuestion : ContentView
{
    // Room under the wall for the letters.
    public const float LETTER_ROOM = 100;

    public BrickWall? wall;

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        int hole = 0;
        for (int i = 0; i + 4 < p.Count; i += 5 + p[i + 4])
        {
            wall!.AddHole(p[i], p[i + 1], p[i + 2], p[i + 3], p.GetRange(i + 5, p[i + 4]));
            AddLetter(ChoiceLetter.Of(hole++), p[i] + p[i + 2] / 2f);
        }
    }

    /// <summary>The choices name the holes by letter, so each hole's part of the wall carries its letter below the wall.</summary>
    private void AddLetter(string letter, float centreColumn)
    {
        var grid = wall!.gridLayout!;
        float columnWidth = grid.CellSize.X + grid.Spacing.X;
        var wallSize = wall.View.Size;
        var holder = Ui.Node("Letter" + letter, 120, LETTER_ROOM);
        View.AddChild(holder);
        WidgetPlacement.SetLocalPosition(holder, new Vector2(columnWidth * centreColumn - wallSize.X / 2, -wallSize.Y / 2));
        Ui.FillLabel(holder, "Letter", 64, Palette.ObjectInk, GameDefs.FONT_1).Value = letter;
    }

    [Template(Problem_413.LARGEST_HOLE_QUESTION)]
    public static View Build()
    {
        var wallView = BrickWall.Build("Wall", 13, 7);
        var v = Ui.Node("LargestHoleQuestion", wallView.Size.X, wallView.Size.Y + LETTER_ROOM);
        // The question's own component comes first: the wall shows holes of its own kind of numbers.
        var question = v.AddComponent<LargestHoleQuestion>();
        v.AddChild(wallView);
        WidgetPlacement.SetLocalPosition(wallView, new Vector2(0, LETTER_ROOM / 2));
        question.wall = wallView.GetComponent<BrickWall>();
        v.AddComponent<QuestionFit>();
        return v;
    }
}
