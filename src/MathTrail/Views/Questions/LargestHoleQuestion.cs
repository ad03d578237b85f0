using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>
/// A brick wall with holes to compare. Numbers, for each hole: [start column, start row, width,
/// height, count of cells, the cells numbered row by row inside that rectangle...].
/// </summary>
public class LargestHoleQuestion : ContentView
{
    public BrickWall? wall;

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        int hole = 0;
        for (int i = 0; i + 4 < p.Count; i += 5 + p[i + 4])
        {
            wall!.AddHole(p[i], p[i + 1], p[i + 2], p[i + 3], p.GetRange(i + 5, p[i + 4]));
            AddLetter(LetterChoices.Letter(hole++), p[i] + p[i + 2] / 2f);
        }
    }

    /// <summary>The choices name the holes by letter, so each hole's part of the wall carries its letter below the wall.</summary>
    private void AddLetter(string letter, float centreColumn)
    {
        var bricks = wall!.bricks;
        float columnWidth = bricks[1].View.Size.X + wall.gridLayout!.Spacing.X;
        var holder = Ui.Node("Letter" + letter, 120, 80);
        View.AddChild(holder);
        holder.AddComponent<LayoutElement>().IgnoreLayout = true;
        WidgetPlacement.SetLocalPosition(holder, new Vector2(columnWidth * centreColumn - View.Size.X / 2, -View.Size.Y / 2 - 60));
        Ui.FillLabel(holder, "Letter", 64, Palette.ObjectInk, GameDefs.FONT_1).Value = letter;
    }

    [Template(Problem_413.LARGEST_HOLE_QUESTION)]
    public static View Build()
    {
        var v = BrickWall.Build("LargestHoleQuestion", 13, 7);
        v.AddComponent<LargestHoleQuestion>().wall = v.GetComponent<BrickWall>();
        return v;
    }
}
