/*
 * Draws n balls that share one number v, shows them unmarked at random positions and gives their
 * total n * v in the title.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>The number on equal hidden balls from their total.</summary>
[Problem(419)]
public class Problem_419 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(2, 10);
        int v = Rnd.Int(1, 9);
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, n);
        questionParams = ListUtils.ListPlusList(new List<int> { n, v }, ProblemUtils.PositionsToParams(positions));
        // g is the answer's place among four consecutive numbers; the limit v - 1 keeps the lowest
        // at 1 or more, so v = 2 gives 1 to 4 or 2 to 5.
        int g = Rnd.Int(0, Math.Min(3, v - 1));
        choices = new PoolBallsChoices(ListUtils.IncrementalIntList(v - g, v - g + 3), g);
    }

    public override ViewContent Question() =>
        ScatteredBalls.Question(Enumerable.Repeat(PoolBallsChoices.UNKNOWN_BALL, questionParams[0]).Select(ScatteredBalls.PoolBall), questionParams, 2);

    public override string? Title() => ScatteredBalls.Filled("_SUM_EQUALS_N", questionParams![0] * questionParams[1]);
}
