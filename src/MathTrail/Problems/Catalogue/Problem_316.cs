/*
 * Draws three base factors whose middle products a * b and b * c stay at 12 or less, and asks for
 * the top.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A multiplication pyramid.</summary>
[Problem(316)]
public class Problem_316 : Pyramid3LevelsProblem
{
    protected override int Operator => MathExpression.MULTIPLICATION;

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 6);
        int b = Rnd.Int(2, 12 / a);
        int c = Rnd.Int(1, 12 / b);
        questionParams = new List<int> { a, b, c };
        // b enters through both middle stones: 2, 3, 4 give 6 and 12, then 72. The wrong answer 24
        // counts b once; b of at least 2 keeps them apart.
        int answer = a * b * b * c;
        var list = new List<int> { answer, a * b * c };
        list.AddRange(Rnd.MultiplicationProductsList(12, 2, list));
        choices = Shuffled(list, answer);
    }
}
