/*
 * Builds five balls whose black numbers minus white numbers give an answer r from 1 to 9. Generate
 * picks r and the whites first, then splits their total plus r among the blacks; Question turns
 * the signed numbers back into coloured balls.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Black balls count up, white balls count down.</summary>
[Problem(219)]
public class Problem_219 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int k = Rnd.Int(2, 3);
        int r = Rnd.Int(1, 9);
        var whites = new List<int>();
        int whiteTotal = 0;
        for (int i = 0; i < 5 - k; i++)
        {
            int w = Rnd.Int(1, 9);
            whites.Add(-w);
            whiteTotal += w;
        }
        // The black balls share the white total plus the answer, each at least 1.
        var blacks = new List<int>();
        int rest = whiteTotal + r;
        for (int i = 0; i < k - 1; i++)
        {
            // Black balls still to come after this one; u must leave at least 1 for each of them.
            int after = k - 1 - i;
            int u = Rnd.Int(1, rest - after);
            blacks.Add(u);
            rest -= u;
        }
        // Taking all that is left fixes the answer: whites 4, 2, 3 and r = 5 leave 14 to share,
        // say 6 and 8, and 14 - 9 = 5.
        blacks.Add(rest);
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, 5);
        questionParams = ListUtils.ListPlusList(ListUtils.ListPlusList(blacks, whites), ProblemUtils.PositionsToParams(positions));
        choices = new NumberChoices(1, 9, r, 4);
    }

    public override ViewContent Question()
    {
        // The sign carries the colour, since whites were stored negated; the positions start at
        // index 5.
        var balls = questionParams.GetRange(0, 5)
            .Select(v => v <= 0
                ? ScatteredBalls.NumberBall(ScatteredBalls.WHITE, -v)
                : ScatteredBalls.NumberBall(ScatteredBalls.BLACK, v));
        return ScatteredBalls.Question(balls, questionParams, 5);
    }

    public override string? Title() => Localizer.localize("_BLACK_MINUS_WHITE");
}
