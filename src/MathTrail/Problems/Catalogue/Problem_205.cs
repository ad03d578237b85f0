namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>An arithmetic sequence shown from its largest term down.</summary>
[Problem(205)]
public class Problem_205 : ProblemArithmeticSequence
{
    public override ViewContent Question() => Question(false);
}
