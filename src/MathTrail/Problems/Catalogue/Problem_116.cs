/*
 * Draws three base stones and asks for the number their additions lead to at the top.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>An addition pyramid.</summary>
[Problem(116)]
public class Problem_116 : Pyramid3LevelsProblem
{
    protected override int Operator => MathExpression.ADDITION;

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10), c = Rnd.Int(1, 10);
        questionParams = new List<int> { a, b, c };
        // The middle stone goes into both sums above it: 2, 3, 4 gives 5 and 7, then 12.
        int answer = a + 2 * b + c;
        // The near miss counts the middle stone once.
        var list = Rnd.IntList(3, 30, new List<int> { answer, a + b + c }, 2);
        list.Add(answer);
        list.Add(a + b + c);
        choices = Shuffled(list, answer);
    }
}
