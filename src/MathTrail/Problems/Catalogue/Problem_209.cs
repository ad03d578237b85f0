/*
 * Draws two three-cell shapes a and b that share no cell, stores a's cells before b's, and asks
 * for all six cells minus the last three, which leaves a as the answer.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A shape of three cells taken away from a shape of six on a 3 × 3 grid.</summary>
[Problem(209)]
public class Problem_209 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var a = GridShapePictures.ThreeOfNine(new List<int>());
        var b = GridShapePictures.ThreeOfNine(a);
        questionParams = ListUtils.ListPlusList(a, b);
        var s = GridShapePictures.DrawWhile(() => GridShapePictures.ThreeOfNine(a), c => c.SequenceEqual(b));
        // t keeps clear of b, as the answer does, and is redrawn while it equals a or s, so the
        // three pictures differ.
        var t = GridShapePictures.DrawWhile(() => GridShapePictures.ThreeOfNine(b), c => c.SequenceEqual(a) || c.SequenceEqual(s));
        choices = GridShapePictures.Choices(3, true, a, s, t);
    }

    public override ViewContent Question() =>
        GridShapePictures.Question(3, true, questionParams, questionParams.GetRange(3, 3), MathExpression.SUBTRACTION);
}
