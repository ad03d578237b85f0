/*
 * Scatters five numbered balls and asks for their total. The five numbers come first in
 * questionParams and the positions after them, so Question passes 5 as the index where the
 * positions start.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>The sum of five numbered balls.</summary>
[Problem(119)]
public class Problem_119 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var numbers = new List<int>();
        // The numbers are drawn one by one, so they may repeat.
        for (int i = 0; i < 5; i++)
            numbers.Add(Rnd.Int(1, 9));
        var positions = Rnd.Positions(ScatteredBalls.MIN_DISTANCE, 5);
        questionParams = ListUtils.ListPlusList(numbers, ProblemUtils.PositionsToParams(positions));
        // 5 and 45 are the totals of five ones and five nines.
        choices = new NumberChoices(5, 45, numbers.Sum(), 4);
    }

    public override ViewContent Question() =>
        ScatteredBalls.Question(questionParams.GetRange(0, 5).Select(n => ScatteredBalls.NumberBall(ScatteredBalls.BLACK, n)), questionParams, 5);

    public override string? Title() => Localizer.localize("_SUM");
}
