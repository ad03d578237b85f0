/*
 * Draws a balls numbered x and b balls numbered c and stores a, x, b, c, then the ball positions,
 * in questionParams, from which Question and Title rebuild the picture and the total, so Generate
 * must run first.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>The number on the hidden balls from the total of shown and hidden balls.</summary>
[Problem(519)]
public class Problem_519 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(2, 5);
        int x = Rnd.Int(1, 9);
        int b = Rnd.Int(2, 5);
        int c = Rnd.Int(1, 9, x);
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, a + b);
        questionParams = ListUtils.ListPlusList(new List<int> { a, x, b, c }, ProblemUtils.PositionsToParams(positions));
        // The four consecutive choices start at c - g, which puts c at index g. The cap c - 1
        // keeps the lowest at 1 or more: c = 2 allows only 1 to 4 or 2 to 5.
        int g = Rnd.Int(0, Math.Min(3, c - 1));
        choices = new PoolBallsChoices(ListUtils.IncrementalIntList(c - g, c - g + 3), g);
    }

    public override ViewContent Question()
    {
        var p = questionParams;
        var balls = Enumerable.Repeat(p[1], p[0]).Concat(Enumerable.Repeat(PoolBallsChoices.UNKNOWN_BALL, p[2]));
        return ScatteredBalls.Question(balls.Select(ScatteredBalls.PoolBall), p, 4);
    }

    public override string? Title()
    {
        var p = questionParams!;
        return ScatteredBalls.Filled("_SUM_EQUALS_N", p[0] * p[1] + p[2] * p[3]);
    }
}
