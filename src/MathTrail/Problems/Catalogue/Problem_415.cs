/*
 * Draws one division and a coin toss, has the inherited Second build the other division to match
 * or miss it, and stores both with the verdict on the equation.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two quotients shown as fractions, equal or not.</summary>
[Problem(415)]
public class Problem_415 : TrueOrFalseProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var e1 = MathExpression.RandomExpression(1, 10, MathExpression.DIVISION);
        bool equal = Rnd.Int(0, 1) == 1;
        Store(e1, Second(MathExpression.DIVISION, e1, equal), equal);
    }

    public override ViewContent Question() => ProblemUtils.TEXQuestion(Left.ToString(true) + " = " + Right.ToString(true));
}
