/*
 * Draws two different shapes with a quarter-turn count each; the four choices keep the shapes and
 * differ only in the turns.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two picture shapes, each turned, laid on each other.</summary>
[Problem(509)]
public class Problem_509 : ProblemUniqueByQuestion
{
    /// <summary>Two turned shapes joined by a sign. Numbers: [shape 1, quarter turns 1, shape 2, quarter turns 2, operator].</summary>
    public const string SHAPES_QUESTION = ViewContent.QUESTIONS + "ShapesQuestion";

    private const int NUM_SHAPES = ShapesChoices.NUM_SHAPES;

    public override void Generate(int difficulty, int orderNumber)
    {
        int s1 = Rnd.Int(0, NUM_SHAPES - 1);
        int r1 = Rnd.Int(0, 3);
        int s2 = Rnd.Int(0, NUM_SHAPES - 1, s1);
        int r2 = Rnd.Int(0, 3);
        questionParams = new List<int> { s1, r1, s2, r2 };
        // Turns unlike the right ones, so the wrong choices miss on the first shape, the second or
        // both. With right turns 0 and 2, rb = 1 and rc = 3 they are 1 and 2, 0 and 3, 1 and 3.
        int rb = Rnd.Int(0, 3, r1);
        int rc = Rnd.Int(0, 3, r2);
        var list = new List<List<int>>
        {
            new() { s1, rb, s2, r2 },
            new() { s1, r1, s2, rc },
            new() { s1, rb, s2, rc },
        };
        int p = Rnd.Int(0, 3);
        list.Insert(p, new List<int>(questionParams));
        choices = new ShapesChoices(list, p);
    }

    /// <summary>
    /// The sign is added for the picture only and is not stored.
    /// </summary>
    public override ViewContent Question() =>
        new(SHAPES_QUESTION, ListUtils.ListPlusElement(questionParams, MathExpression.ADDITION));
}
