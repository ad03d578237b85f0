/*
 * Lays out five number cards as a cross whose middle card belongs to both equations. Build creates
 * the cards and signs and keeps the four outer cards and the two operator labels in lists; Show
 * slices the content's numbers and SetupQuestion writes them into those lists by index. The order
 * in which Build fills the lists must therefore match the order of the numbers.
 */
namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Questions.Objects;
using MathTrail.Ui;

/// <summary>
/// Two equations of number cards crossing at a face-down card: x op1 [s] = v across, p op2 [s] = q
/// down. Numbers: [x, v, p, q, op1, op2, asked card].
/// </summary>
public class CrossEquationsQuestion : ContentView
{
    /// <summary>
    /// SIGN and VSIGN are half of H and V, which puts each sign midway between two card centres.
    /// </summary>
    private const float H = 330, SIGN = 165, V = 390, VSIGN = 195;

    public List<NumberCard> cards = new();
    public List<Text> operatorLabels = new();

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        SetupQuestion(p.GetRange(0, 4), p.GetRange(4, 2), p[6]);
    }

    /// <summary>
    /// unknownPos indexes the outer cards only: 2 hides p, the top card, and the other three show
    /// their numbers.
    /// </summary>
    public void SetupQuestion(List<int> numbers, List<int> operators, int unknownPos)
    {
        for (int i = 0; i < numbers.Count; i++)
        {
            if (i == unknownPos)
                cards[i].SetupUnknown();
            else
                cards[i].SetupForNumber(numbers[i]);
        }
        for (int j = 0; j < operators.Count; j++)
            operatorLabels[j].Value = MathExpression.OperatorString(operators[j]) ?? "";
    }

    [Template(ProblemCrossEquations.KEY)]
    public static View Build()
    {
        var v = Ui.Node("CrossEquationsQuestion", 2 * H + 200, 2 * V + 270);
        v.AddComponent<QuestionFit>().maxScale = LayoutCells.MAX_SCALE;
        var q = v.AddComponent<CrossEquationsQuestion>();
        var shared = NumberCard.Build();
        LayoutCells.PlaceAt(v, shared, Vector2.Zero);
        // The shared card is not added to the cards list, so SetupQuestion never turns it over.
        shared.GetComponent<NumberCard>()!.SetupFaceDown();
        // Left, right, top, bottom: the order of x, v, p, q in the numbers.
        foreach (var at in new[] { new Vector2(-H, 0), new Vector2(H, 0), new Vector2(0, V), new Vector2(0, -V) })
        {
            var card = NumberCard.Build();
            LayoutCells.PlaceAt(v, card, at);
            q.cards.Add(card.GetComponent<NumberCard>()!);
        }
        q.operatorLabels.Add(Sign(v, "Operator1", new Vector2(-SIGN, 0)));
        q.operatorLabels.Add(Sign(v, "Operator2", new Vector2(0, VSIGN)));
        Sign(v, "Equals1", new Vector2(SIGN, 0)).Value = "=";
        Sign(v, "Equals2", new Vector2(0, -VSIGN)).Value = "=";
        return v;
    }

    private static Text Sign(View parent, string name, Vector2 centre) =>
        LayoutCells.LabelAt(parent, name, centre, new Vector2(140, 130), 110, Palette.OperatorInk);
}
