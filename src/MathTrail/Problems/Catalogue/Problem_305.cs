/*
 * Takes generation unchanged from ProblemGeometricSequence and passes true to its Question to show
 * the terms rising.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A geometric sequence upwards.</summary>
[Problem(305)]
public class Problem_305 : ProblemGeometricSequence
{
    public override ViewContent Question() => Question(true);
}
