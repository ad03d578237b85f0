/*
 * Fills sixteen cells with four different digits, the first of which occurs more often than each
 * other one, and asks for that digit.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>The digit there is most of in a four by four grid.</summary>
[Problem(404)]
public class Problem_404 : ProblemUniqueByQuestion
{
    public const int SQUARE_SIZE = 140;

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(5, 10);
        // The bounds leave each other count between 1 and a - 1 with a total of 16: a = 5 allows b
        // = 3 or 4, and b = 3 forces c = 4 and a last count of 4.
        int b = Rnd.Int(Math.Max(1, 18 - 3 * a), Math.Min(a - 1, 14 - a));
        int c = Rnd.Int(Math.Max(1, 17 - 2 * a - b), Math.Min(a - 1, 15 - a - b));
        var counts = new List<int> { a, b, c, 16 - a - b - c };
        var digits = Rnd.IntList(0, 9, 4);
        questionParams = new List<int>();
        for (int i = 0; i < 4; i++) questionParams.AddRange(Enumerable.Repeat(digits[i], counts[i]));
        ListUtils.ShuffleList(questionParams);
        // Has to be read before the shuffle, while the most frequent digit is still first.
        int answer = digits[0];
        ListUtils.ShuffleList(digits);
        choices = new NumberChoices(digits, digits.IndexOf(answer));
    }

    public override ViewContent Question() => new(CountingPictures.GRID, questionParams.Prepend(SQUARE_SIZE).ToList());

    public override string? Title() => Localizer.localize("_DESCRIPTION_8");
}
