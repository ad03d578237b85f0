/*
 * Turns a flat list of numbers into coloured pipes on a board. Show walks the list one pipe at a
 * time: AddPipe lays a straight piece for each step of the path, then AddLetter puts the choice
 * letter below the last point. Both scale grid positions by the same deltas and place their views
 * in pipesContainer. Build supplies that container and the two piece templates, so it has to run
 * before Show.
 */
namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// Pipes drawn along grid paths, 74 units per column and row. Numbers, for each pipe: [start
/// column, colour as 0xRRGGBB, count of path numbers, the path's (column offset, row) pairs...].
/// </summary>
public class PipesQuestion : ContentView
{
    public override void Show(ViewContent content)
    {
        var p = content.Params;
        int pipe = 0;
        // A pipe takes three header numbers plus its path: with a path count of 4 the next pipe
        // starts 7 places on. The condition makes sure a whole header is there before it is read.
        for (int i = 0; i + 2 < p.Count; i += 3 + p[i + 2])
        {
            var path = p.GetRange(i + 3, p[i + 2]);
            AddPipe(path, p[i], GraphicsUtils.HexToColor(p[i + 1]));
            AddLetter(ChoiceLetter.Of(pipe++), path, p[i]);
        }
    }

    /// <summary>The choices name the pipes by letter, so each pipe carries its letter under its end.</summary>
    public void AddLetter(string letter, List<int> path, int startX)
    {
        // The path's last pair is its end; the column is still relative to startX, while the row
        // is not.
        int endX = path[^2], endY = path[^1];
        var holder = Ui.Node("Letter" + letter, 2 * DELTA_X, 60);
        holder.SetParent(pipesContainer ?? View);
        WidgetPlacement.SetLocalPosition(holder, new Vector2(DELTA_X * (endX + startX), DELTA_Y * endY - 42), new Vector2(0, 1));
        Ui.FillLabel(holder, "Letter", 56, Palette.ObjectInk, GameDefs.FONT_1).Value = letter;
    }

    public const float DELTA_X = 74;
    /// <summary>
    /// Negative because y grows upward while rows are counted downward.
    /// </summary>
    public const float DELTA_Y = -74;
    /// <summary>
    /// Moves a horizontal piece 10 units back against its direction: left when it runs right, right
    /// when it runs left.
    /// </summary>
    public const float X_ADJUSTMENT = -10;
    public Func<View>? verticalPipeTemplate;
    public Func<View>? horizontalPipeTemplate;
    public View? pipesContainer;

    public void AddPipe(List<int> path, int startX, SKColor color)
    {
        // Neighbouring points overlap by one pair, so 6 path numbers (three points) give two
        // pieces, and fewer than 4 give none.
        for (int k = 0; k + 3 < path.Count; k += 2)
        {
            int xa = path[k], ya = path[k + 1], xb = path[k + 2], yb = path[k + 3];
            bool vertical = ya < yb;
            var pipe = WidgetPlacement.Instantiate(vertical ? verticalPipeTemplate : horizontalPipeTemplate, "pipes");
            var position = new Vector2(DELTA_X * (xa + startX), DELTA_Y * ya);
            if (!vertical)
            {
                if (xb < xa)
                {
                    // The horizontal piece has its pivot on its left edge, so mirroring makes it
                    // extend left from the start point.
                    pipe.LocalScale = new Vector2(-1, 1);
                    position.X -= X_ADJUSTMENT;
                }
                else
                {
                    position.X += X_ADJUSTMENT;
                }
            }
            pipe.SetParent(pipesContainer ?? View);
            // Rows run down from the board's top-left corner.
            WidgetPlacement.SetLocalPosition(pipe, position, new Vector2(0, 1));
            var image = pipe.GetComponent<Image>() ?? pipe.GetComponentInChildren<Image>(true);
            if (image != null)
                image.Color = color;
        }
    }

    public const string PIPE_VERTICAL = "Img/Problems/Pipes/pipe_vertical";
    public const string PIPE_HORIZONTAL = "Img/Problems/Pipes/pipe_horizontal";
    public const string BOARD = "Img/Problems/board";

    [Template(Problem_113.PIPES_QUESTION)]
    public static View Build()
    {
        var v = Ui.Node("PipesQuestion", 1000, 800);
        var question = v.AddComponent<PipesQuestion>();
        v.AddComponent<QuestionFit>();
        Ui.FillPicture(v, "Board", BOARD).PreserveAspect = false;
        // DELTA_X serves for the height too, since DELTA_Y is negative; this gives 888 by 740.
        var container = Ui.Node("Pipes", 12 * DELTA_X, 10 * DELTA_X);
        v.AddChild(container);
        question.pipesContainer = container;
        // The pivot lies 14 units below the top of the 88-unit piece, so it reaches 14 above its
        // start point and exactly 74 down, to the next row.
        question.verticalPipeTemplate = () => Pipe("VerticalPipe", PIPE_VERTICAL, 28, DELTA_X + 14, new Vector2(0.5f, 1 - 14f / 88));
        // At 102 long and set back 10, it ends 18 past the next column, which covers the 14-unit
        // half width of a vertical piece there.
        question.horizontalPipeTemplate = () => Pipe("HorizontalPipe", PIPE_HORIZONTAL, DELTA_X + 28, 28, new Vector2(0, 0.5f));
        return v;
    }

    private static View Pipe(string name, string sprite, float w, float h, Vector2 pivot)
    {
        var v = Ui.Node(name, w, h);
        v.Pivot = pivot;
        var image = v.AddComponent<Image>();
        image.Sprite = sprite;
        return v;
    }
}
