/*
 * Picks one of four expressions as the answer and builds a question expression of equal value with
 * another operator. Operators that would need large factors are struck out first; each case of the
 * switch then works out its operands backwards from v.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Which expression has the same value as this one, written with another sign?</summary>
[Problem(508)]
public class Problem_508 : ProblemUniqueByQuestion
{
    private static readonly int[] Primes = { 11, 13, 17, 19 };

    public override void Generate(int difficulty, int orderNumber)
    {
        var expressions = ProblemUtils.MixedExpressions2();
        int k = Rnd.Int(0, 3);
        int v = expressions[k].Value();
        var ops = new List<int> { MathExpression.ADDITION, MathExpression.SUBTRACTION, MathExpression.MULTIPLICATION, MathExpression.DIVISION };
        // At least one sign stays: for v = 13 the answer's own sign, division and multiplication
        // go, which leaves addition or subtraction.
        ops.Remove(expressions[k].Operator());
        // A quotient of a large value or a product of a prime over 10 would need factors over 10.
        if (v > 10) ops.Remove(MathExpression.DIVISION);
        if (Primes.Contains(v)) ops.Remove(MathExpression.MULTIPLICATION);
        int op = Rnd.ListElement(ops);
        MathExpression question;
        switch (op)
        {
            case MathExpression.ADDITION:
                {
                    // Both parts are at least 1, except that a value of 1 becomes 0 + 1.
                    int b = v != 1 ? Rnd.Int(1, v - 1) : 0;
                    question = new MathExpression(b, v - b, op);
                    break;
                }
            case MathExpression.SUBTRACTION:
                {
                    // The first number v + c stays within 20; a value of 20 leaves only 20 - 0.
                    int c = v != 20 ? Rnd.Int(1, 20 - v) : 0;
                    question = new MathExpression(v + c, c, op);
                    break;
                }
            case MathExpression.MULTIPLICATION:
                {
                    int f = MathUtils.RandomFactor(v, 1, 10);
                    question = new MathExpression(f, v / f, op);
                    break;
                }
            default:
                {
                    // Division is left only for v up to 10, so the dividend is at most 100: v = 6
                    // and c = 4 give 24 / 4.
                    int c = Rnd.Int(2, 10);
                    question = new MathExpression(v * c, c, op);
                    break;
                }
        }
        questionParams = question.ToParamsList();
        choices = new ExpressionChoices(expressions, k);
    }

    public override ViewContent Question() => ProblemUtils.TEXQuestion(new MathExpression(questionParams).ToString(true));
}
