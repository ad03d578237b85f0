/*
 * Draws two different operators, builds the first expression with one and lets Second build the
 * other, equal in value or not by a coin toss.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two expressions of different operators, equal or not.</summary>
[Problem(515)]
public class Problem_515 : TrueOrFalseProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var ops = Rnd.IntList(0, 3, 2);
        var e1 = MathExpression.RandomExpression(2, 10, ops[0]);
        bool equal = Rnd.Int(0, 1) == 1;
        Store(e1, Second(ops[1], e1, equal), equal);
    }
}
