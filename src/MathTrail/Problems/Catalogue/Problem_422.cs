namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A missing digit of the two-digit quotient of a three-digit number by a one-digit number.</summary>
[Problem(422)]
public class Problem_422 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(2, 9);
        int b = Rnd.Int((int)Math.Ceiling(100.0 / a), 99);
        int c = Rnd.Int(0, 1);
        questionParams = new List<int> { a * b, a, c };
        choices = new NumberChoices(0, 9, c == 0 ? b / 10 : b % 10, 4);
    }

    public override ViewContent Question() => new(WrittenArithmetic.SHORT_DIVISION, new List<int>(questionParams));
}
