namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Twenty gems in rows of five, two to four kinds, one hidden.</summary>
[Problem(302)]
public class Problem_302 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(2, 4);
        Generate(Rnd.Int(n, 4), 20, n, 1, n, n);
    }

    public override ViewContent Question() => Question(SequenceType.SQUARE);
}
