namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Ui;

/// <summary>
/// A number pyramid of three levels: the bottom row shows its numbers, the stones above are empty
/// and the top is asked; each sign sits in the seam under the stone it makes.
/// Numbers: [a, b, c, op1, op2, op3].
/// </summary>
public class Pyramid3LevelsQuestion : ContentView
{
    public const string STONE = "Img/Problems/Objects/pyramid_stone";
    private const float STONE_W = 250, STONE_H = 150;

    /// <summary>The part of the top stone kept clear for the operator plate that reaches into it from below.</summary>
    public const float TOP_LABEL_LIFT = 44;

    public Text[] numberLabels = Array.Empty<Text>();
    public Text[] operatorLabels = Array.Empty<Text>();
    public Text? topLabel;

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        Setup(p[0], p[1], p[2], p[3], p[4], p[5]);
    }

    public void Setup(int a, int b, int c, int op) => Setup(a, b, c, op, op, op);

    public void Setup(int a, int b, int c, int op1, int op2, int op3)
    {
        var bottom = new[] { a, b, c };
        for (int i = 0; i < 3; i++)
            LayoutCells.SetNumber(numberLabels[i], bottom[i], false, Palette.ObjectInk);
        SetOperatorLabel(operatorLabels[0], op1);
        SetOperatorLabel(operatorLabels[1], op2);
        SetOperatorLabel(operatorLabels[2], op3);
    }

    public static void SetOperatorLabel(Text label, int op) => label.Value = Pyramid2LevelsQuestion.Sign(op);

    [Template(Pyramid3LevelsProblem.KEY)]
    public static View Build()
    {
        var v = Ui.Node("Pyramid3LevelsQuestion", 860, 520);
        v.AddComponent<QuestionFit>().maxScale = LayoutCells.MAX_SCALE;
        var q = v.AddComponent<Pyramid3LevelsQuestion>();
        float pitch = STONE_W + 6, rise = STONE_H + 6;
        float y0 = -rise;
        var labels = new List<Text>();
        for (int i = 0; i < 3; i++)
            labels.Add(Stone(v, "Bottom" + i, new Vector2((i - 1) * pitch, y0)));
        for (int i = 0; i < 2; i++)
            Stone(v, "Middle" + i, new Vector2((i - 0.5f) * pitch, y0 + rise));
        var top = Stone(v, "Top", new Vector2(0, y0 + 2 * rise));
        // The operator plate below reaches into the top stone; its red "?" stays above the plate.
        top.View.StretchWithMargins(0, TOP_LABEL_LIFT, 0, 6);
        LayoutCells.SetNumber(top, 0, true, Palette.ObjectInk);
        q.numberLabels = labels.ToArray();
        q.topLabel = top;
        q.operatorLabels = new[]
        {
            Sign(v, "Operator1", new Vector2(-pitch / 2, y0 + rise / 2)),
            Sign(v, "Operator2", new Vector2(pitch / 2, y0 + rise / 2)),
            Sign(v, "Operator3", new Vector2(0, y0 + 1.5f * rise)),
        };
        return v;
    }

    private static Text Stone(View parent, string name, Vector2 centre)
    {
        var stone = Ui.Node(name, STONE_W, STONE_H);
        LayoutCells.PlaceAt(parent, stone, centre);
        var image = Ui.FillPicture(stone, "Stone", STONE);
        image.PreserveAspect = false;
        var label = Ui.FillLabel(stone, "Number", 96, Palette.ObjectInk, GameDefs.FONT_1);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 40;
        return label;
    }

    // A round plate in the seam, so the sign reads as joining the two stones below it.
    private static Text Sign(View parent, string name, Vector2 centre)
    {
        var plate = LayoutCells.BoxAt(parent, name, centre, new Vector2(84, 84), Palette.Cream, 42);
        LayoutCells.Bordered(plate, Palette.Ink);
        var label = Ui.FillLabel(plate, "Sign", 64, Palette.OperatorInk, GameDefs.FONT_1);
        label.Wrap = false;
        return label;
    }
}
