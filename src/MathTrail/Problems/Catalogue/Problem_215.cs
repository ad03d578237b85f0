/*
 * Draws one subtraction, lets a coin flip decide whether the second is requested as equal to it,
 * and stores both with that flag as the answer.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two differences, equal or not.</summary>
[Problem(215)]
public class Problem_215 : TrueOrFalseProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var e1 = MathExpression.RandomExpression(1, 10, MathExpression.SUBTRACTION);
        bool equal = Rnd.Bool();
        Store(e1, Second(MathExpression.SUBTRACTION, e1, equal), equal);
    }
}
