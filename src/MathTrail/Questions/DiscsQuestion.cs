/*
 * Shows a stack of discs on a peg, sized and tinted from the problem's numbers. Build makes a
 * fixed count of disc pictures from the top down; the base class halves the content's list into
 * widths and colours and hands them to Setup, which applies them by index.
 */
namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Questions.ChoiceViews;
using MathTrail.Ui;

/// <summary>A stack of discs seen from the side. Numbers: [widths from the top down..., colours...].</summary>
public class DiscsQuestion : DiscStackView
{
    public const float UNIT_WIDTH = 100;
    public const float DISC_HEIGHT = 100;

    public override void Setup(List<int> widths, List<int> colors)
    {
        // Runs over the discs built, so both lists need at least that many entries.
        for (int i = 0; i < discs.Length; i++)
        {
            discs[i].View.Size = new Vector2(UNIT_WIDTH * widths[i], DISC_HEIGHT);
            discs[i].Color = GraphicsUtils.HexToColor(GameDefs.DISC_COLORS[colors[i]]);
        }
    }

    public const string DISC_SIDE = "Img/Problems/Discs/disc";
    public const string PEG = "Img/Problems/Discs/peg";

    [Template(Problem_507.DISCS_QUESTION)]
    public static View Build()
    {
        const int n = DiscChoice.DISCS_PER_STACK;
        var v = Ui.Node("DiscsQuestion", 700, 500);
        var question = v.AddComponent<DiscsQuestion>();
        var peg = Ui.SizedPicture(v, "Peg", PEG, 60, n * DISC_HEIGHT + 80);
        WidgetPlacement.SetLocalPosition(peg.View, new Vector2(0, 40));
        var discs = new Image[n];
        for (int i = 0; i < n; i++)
        {
            discs[i] = Ui.SizedPicture(v, "Disc" + i, DISC_SIDE, UNIT_WIDTH, DISC_HEIGHT);
            // Setup changes only the width, so the picture has to stretch out of its proportions.
            discs[i].PreserveAspect = false;
            // Centres the stack on the view: with n = 3 the discs sit at y 100, 0 and -100.
            WidgetPlacement.SetLocalPosition(discs[i].View, new Vector2(0, ((n - 1) / 2f - i) * DISC_HEIGHT));
        }
        question.discs = discs;
        v.AddComponent<QuestionFit>();
        return v;
    }
}
