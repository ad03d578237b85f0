namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A wave of twelve gems, four kinds, three hidden.</summary>
[Problem(502)]
public class Problem_502 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber) => Generate(Rnd.Int(4, 5), 12, 4, 3, 4);

    public override ViewContent Question() => Question(SequenceType.WAVE);
}
