/*
 * Turns a list of numbers into a row of pool balls, where UNKNOWN gives the ball with the question
 * mark. Show passes the list to AddPoolBalls, which builds each ball from the template set in
 * Build, and the row layout spaces them. New balls join those already in the row.
 */
namespace MathTrail.Questions.Objects;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>Holds pool balls side by side; its own layout arranges them. Numbers: one per ball.</summary>
public class PoolBallsContainer : ContentView
{
    public Func<View>? poolBallTemplate;

    public override void Show(ViewContent content) => AddPoolBalls(content.Params);

    public void AddPoolBalls(List<int> numbers)
    {
        foreach (int n in numbers)
        {
            var ball = WidgetPlacement.Instantiate(poolBallTemplate, "pool balls");
            WidgetPlacement.Main<PoolBall>(ball).Setup(n);
            AddPoolBall(ball);
        }
    }

    /// <summary>
    /// Takes a ball that is already built and refits the row after every addition, so single balls
    /// can be added without a further call.
    /// </summary>
    public void AddPoolBall(View ball)
    {
        ball.SetParent(View);
        WidgetPlacement.FitToContent(View);
    }

    [Template(PoolBallsChoices.POOL_BALLS_CONTAINER)]
    public static View Build()
    {
        var v = Ui.Node("PoolBallsContainer", 400, 200);
        var row = v.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildAlignment = TextAlign.Center;
        v.AddComponent<PoolBallsContainer>().poolBallTemplate = PoolBall.Build;
        return v;
    }
}
