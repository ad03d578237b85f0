namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Eight gems in a row, two kinds, one hidden.</summary>
[Problem(102)]
public class Problem_102 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber) => Generate(Rnd.Int(2, 4), 8, 2, 1, 2, 2);

    public override ViewContent Question() => Question(SequenceType.STRAIGHT);
}
