namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A geometric sequence upwards.</summary>
public class Problem_305 : ProblemGeometricSequence
{
    public override ViewContent Question() => Question(true);
}
