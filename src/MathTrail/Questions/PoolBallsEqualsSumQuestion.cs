/*
 * Shows an addition of pool balls as a row with its total in text. Show splits the numbers and
 * Setup passes the balls to the PoolBallsContainer and writes the total. Build creates both parts
 * and stores them in the fields Setup relies on, so it must run first.
 */
namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Questions.Objects;
using MathTrail.Ui;

/// <summary>A row of pool balls followed by "= sum". Numbers: [ball numbers (-1 the unknown ball)..., sum].</summary>
public class PoolBallsEqualsSumQuestion : ContentView
{
    public override void Show(ViewContent content)
    {
        var p = content.Params;
        // The last number is the sum and the rest are balls: [3, -1, 5, 12] shows three balls and
        // "= 12". The list must hold at least the sum.
        Setup(p.GetRange(0, p.Count - 1), p[^1]);
    }

    public PoolBallsContainer? poolBallsContainer;
    public Text? equalsText;

    public void Setup(List<int> ballNumbers, int sum)
    {
        poolBallsContainer!.AddPoolBalls(ballNumbers);
        equalsText!.Value = "= " + sum;
    }

    [Template(Problem_208.POOL_BALLS_EQUALS_SUM)]
    public static View Build()
    {
        var v = Ui.Node("PoolBallsEqualsSumQuestion", 1100, 300);
        var row = v.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30;
        row.ChildAlignment = TextAlign.Center;
        var question = v.AddComponent<PoolBallsEqualsSumQuestion>();
        v.AddComponent<QuestionFit>();
        var balls = PoolBallsContainer.Build();
        // With the 30 spacing and the 300-wide text, this takes 930 of the 1100 width.
        balls.Size = new Vector2(600, 200);
        v.AddChild(balls);
        question.poolBallsContainer = balls.GetComponent<PoolBallsContainer>();
        var textView = Ui.Node("Equals", 300, 180);
        v.AddChild(textView);
        var text = textView.AddComponent<Text>();
        text.FontKey = GameDefs.FONT_1;
        text.FontSize = 130;
        text.Color = Palette.ObjectInk;
        text.Alignment = TextAlign.Center;
        question.equalsText = text;
        return v;
    }
}
