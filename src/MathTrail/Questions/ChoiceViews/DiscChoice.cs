namespace MathTrail.Questions.ChoiceViews;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Ui;

/// <summary>A stack of discs seen from above: every disc a circle of its own width. Numbers: [widths..., colours...].</summary>
public class DiscChoice : DiscStackView
{
    public const float UNIT_SIZE = 60;
    public const int DISCS_PER_STACK = 4;
    public const string DISC_TOP = "Img/Problems/Discs/disc_top";

    /// <summary>The lists run from the top of the stack down; the top disc is drawn last, over the ones below.</summary>
    public override void Setup(List<int> widths, List<int> colors)
    {
        int n = discs.Length;
        for (int i = 0; i < n; i++)
        {
            int fromTop = n - 1 - i;
            discs[i].View.Size = new Vector2(UNIT_SIZE * widths[fromTop], UNIT_SIZE * widths[fromTop]);
            discs[i].Color = GraphicsUtils.HexToColor(GameDefs.DISC_COLORS[colors[fromTop]]);
        }
    }

    [Template(DiscsChoices.DISCS_CHOICE)]
    public static View Build()
    {
        var v = Ui.Node("DiscsChoice", 300, 300);
        var choice = v.AddComponent<DiscChoice>();
        var discs = new Image[DISCS_PER_STACK];
        // Bottom to top: a later disc is drawn over an earlier one, so the top of the stack shows.
        for (int i = 0; i < DISCS_PER_STACK; i++)
        {
            discs[i] = Ui.SizedPicture(v, "Disc" + i, DISC_TOP, UNIT_SIZE, UNIT_SIZE);
            discs[i].PreserveAspect = false;
        }
        choice.discs = discs;
        return v;
    }
}
