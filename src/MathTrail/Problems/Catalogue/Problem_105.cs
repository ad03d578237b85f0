/*
 * Only sets the direction: true asks the inherited Question for the upward order, and generation
 * is inherited.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>An arithmetic sequence upwards.</summary>
[Problem(105)]
public class Problem_105 : ProblemArithmeticSequence
{
    public override ViewContent Question() => Question(true);
}
