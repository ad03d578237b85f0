namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A ring of gems, three kinds, one hidden; the ring is as long as whole patterns allow.</summary>
[Problem(202)]
public class Problem_202 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int p = Rnd.Int(3, 5);
        Generate(p, p == 4 ? 16 : 15, 3, 1, 3, 3);
    }

    public override ViewContent Question() => Question(SequenceType.CIRCLE);
}
