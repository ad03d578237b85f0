/*
 * Scatters 2 to 10 balls and asks how many there are; only the positions are stored.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Count the balls.</summary>
[Problem(104)]
public class Problem_104 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(2, 10);
        questionParams = ProblemUtils.PositionsToParams(Rnd.Positions(CountingPictures.MIN_DISTANCE, n));
        choices = NumberChoices.NeighbourNumberChoices(n, 1, 10, 4);
    }

    /// <summary>
    /// Each position takes two numbers, so half the count gives the balls back: 14 numbers make 7
    /// balls. The positions start at index 0.
    /// </summary>
    public override ViewContent Question() =>
        ScatteredBalls.Question(Enumerable.Repeat(new ViewContent(CountingPictures.BALL), questionParams.Count / 2), questionParams, 0);

    public override string? Title() => Localizer.localize("_DESCRIPTION_80");
}
