namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A geometric sequence shown from its largest term down.</summary>
[Problem(405)]
public class Problem_405 : ProblemGeometricSequence
{
    public override ViewContent Question() => Question(false);
}
