namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A wave of twelve gems, three kinds, two hidden.</summary>
[Problem(402)]
public class Problem_402 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber) => Generate(Rnd.Int(3, 4), 12, 3, 2, 3);

    public override ViewContent Question() => Question(SequenceType.WAVE);
}
