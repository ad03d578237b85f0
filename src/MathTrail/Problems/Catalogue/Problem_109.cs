/*
 * Stores two three-cell shapes one after the other, which Question splits again at index 3. The
 * choices are the right combination and two near misses, each keeping one shape and replacing the
 * other.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two shapes of three cells on a 3 × 3 grid put together.</summary>
[Problem(109)]
public class Problem_109 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var a = GridShapePictures.ThreeOfNine(new List<int>());
        var b = GridShapePictures.ThreeOfNine(a);
        questionParams = ListUtils.ListPlusList(a, b);
        // Draws again while the new shape equals b, which would make this wrong choice the answer;
        // a2 is kept different from a likewise.
        var b2 = GridShapePictures.DrawWhile(() => GridShapePictures.ThreeOfNine(a), s => s.SequenceEqual(b));
        var a2 = GridShapePictures.DrawWhile(() => GridShapePictures.ThreeOfNine(b), s => s.SequenceEqual(a));
        choices = GridShapePictures.Choices(3, true, questionParams, ListUtils.ListPlusList(a, b2), ListUtils.ListPlusList(a2, b));
    }

    public override ViewContent Question() =>
        GridShapePictures.Question(3, true, questionParams.GetRange(0, 3), questionParams.GetRange(3, 3), MathExpression.ADDITION);
}
