/*
 * Multiplies a two-digit b by a one-digit a, stores all digits, and asks for the product digit at
 * index u.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A missing digit of the three-digit product of a two-digit and a one-digit number.</summary>
[Problem(322)]
public class Problem_322 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(2, 9);
        // The lower bound makes the product reach 100: for a = 7 it is 15, and 7 * 15 = 105. The
        // largest product, 9 * 99 = 891, still has three digits.
        int b = Rnd.Int((int)Math.Ceiling(100.0 / a), 99);
        int u = Rnd.Int(3, 5);
        int product = a * b;
        questionParams = new List<int> { b / 10, b % 10, a, product / 100, product % 100 / 10, product % 10, u };
        choices = new NumberChoices(0, 9, questionParams[u], 4);
    }

    public override ViewContent Question() =>
        WrittenArithmetic.Column(WrittenArithmetic.COLUMN_MULTIPLICATION, questionParams,
            MathExpression.OperatorString(MathExpression.MULTIPLICATION) ?? "");
}
