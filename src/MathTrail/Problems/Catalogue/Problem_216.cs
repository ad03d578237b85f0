/*
 * Works a three-level pyramid out from its top stone a, so that the base always leads back to it.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A subtraction pyramid: each stone is the left one below minus the right one.</summary>
[Problem(216)]
public class Problem_216 : Pyramid3LevelsProblem
{
    protected override int Operator => MathExpression.SUBTRACTION;

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 9), b = Rnd.Int(1, 9), c = Rnd.Int(b + 1, 10);
        // With a = 3, b = 2, c = 5 the base is 10, 5, 3, the middle row 5, 2 and the top 3.
        questionParams = new List<int> { a + b + c, c, c - b };
        var list = new List<int> { a };
        // A wrong answer: the middle stone a + b minus the right base stone c - b.
        int g = a + 2 * b - c;
        if (g > 0 && g != a)
            list.Add(g);
        list.AddRange(Rnd.IntList(1, 9, list, 4 - list.Count));
        choices = Shuffled(list, a);
    }
}
