/*
 * Scatters n balls that all bear the number v and asks for their sum, n * v. The parameters hold n
 * and v, then the positions from index 2.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Count equal pool balls and add them up.</summary>
[Problem(319)]
public class Problem_319 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(2, 10);
        int v = Rnd.Int(1, 9);
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, n);
        questionParams = ListUtils.ListPlusList(new List<int> { n, v }, ProblemUtils.PositionsToParams(positions));
        // g is the answer's place among four successive multiples of v, and its limit keeps the
        // smallest at v or more. For n = 5, v = 3, g = 2 they are 9, 12, 15, 18, with 15 at index
        // 2.
        int g = Rnd.Int(0, Math.Min(3, n - 1));
        var list = new List<int>();
        for (int j = 0; j < 4; j++)
            list.Add(v * (n - g + j));
        choices = new NumberChoices(list, g);
    }

    public override ViewContent Question() =>
        ScatteredBalls.Question(Enumerable.Repeat(questionParams[1], questionParams[0]).Select(ScatteredBalls.PoolBall), questionParams, 2);

    public override string? Title() => Localizer.localize("_SUM");
}
