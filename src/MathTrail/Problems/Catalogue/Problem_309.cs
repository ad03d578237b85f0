namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Two connected shapes of five cells on a 4 × 4 grid put together; they may overlap.</summary>
[Problem(309)]
public class Problem_309 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var a = GridShapePictures.Connected();
        var b = GridShapePictures.DrawWhile(GridShapePictures.Connected, s => s.SequenceEqual(a));
        questionParams = ListUtils.ListPlusList(a, b);
        // Shapes overlap, so a wrong choice is judged by the cells it covers: a different second
        // shape hidden under the first would show exactly the right picture.
        var pictures = new List<List<int>> { GridShapePictures.Covered(questionParams) };
        bool Shown(IEnumerable<int> cells) => pictures.Any(c => c.SequenceEqual(GridShapePictures.Covered(cells)));
        var b2 = GridShapePictures.DrawWhile(GridShapePictures.Connected, s => s.SequenceEqual(b) || Shown(a.Concat(s)));
        pictures.Add(GridShapePictures.Covered(a.Concat(b2)));
        var a2 = GridShapePictures.DrawWhile(GridShapePictures.Connected, s => s.SequenceEqual(a) || Shown(s.Concat(b)));
        choices = GridShapePictures.Choices(4, false, questionParams, ListUtils.ListPlusList(a, b2), ListUtils.ListPlusList(a2, b));
    }

    public override ViewContent Question() =>
        GridShapePictures.Question(4, false, questionParams.GetRange(0, 5), questionParams.GetRange(5, 5), MathExpression.ADDITION);
}
