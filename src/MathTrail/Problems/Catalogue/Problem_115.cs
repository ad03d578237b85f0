/*
 * Draws a sum and a second one that is equal or not by chance. Second and Store get the same flag,
 * so expressions and answer agree.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two sums, equal or not.</summary>
[Problem(115)]
public class Problem_115 : TrueOrFalseProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var e1 = MathExpression.RandomExpression(2, 10, MathExpression.ADDITION);
        bool equal = Rnd.Bool();
        Store(e1, Second(MathExpression.ADDITION, e1, equal), equal);
    }
}
