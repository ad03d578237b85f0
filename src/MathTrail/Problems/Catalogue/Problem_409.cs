namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A connected shape taken away from two overlapping ones on a 4 × 4 grid; what is left may be nothing.</summary>
[Problem(409)]
public class Problem_409 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var a = GridShapePictures.Connected();
        var b = GridShapePictures.DrawWhile(GridShapePictures.Connected, s => !ProblemUtils.SequencesHaveCommonNumbers(a, s));
        questionParams = ListUtils.ListPlusList(a, b);
        var d = ProblemUtils.SequencesDifference(a, b);
        int k1 = Rnd.Int(1, 4);
        int k2 = Rnd.Int(1, 4, k1);
        List<int> CutDown(int k) => GridShapePictures.DrawWhile(() =>
        {
            var w = new List<int>(a);
            RemoveRandomElements(w, k);
            return w;
        }, w => ProblemUtils.SequencesContainSameNumbers(w, d));
        choices = GridShapePictures.Choices(4, false, d, CutDown(k1), CutDown(k2));
    }

    /// <summary>Shuffles the list in place and removes its first <paramref name="numElements"/> entries.</summary>
    public static void RemoveRandomElements(List<int> seq, int numElements)
    {
        ListUtils.ShuffleList(seq);
        seq.RemoveRange(0, numElements);
    }

    public override ViewContent Question() =>
        GridShapePictures.Question(4, false, questionParams, questionParams.GetRange(5, 5), MathExpression.SUBTRACTION);
}
