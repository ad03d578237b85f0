/*
 * Draws two operator codes from 0 to 3 and leaves the rest to the inherited Generate overload.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A cross of two different operators.</summary>
[Problem(521)]
public class Problem_521 : ProblemCrossEquations
{
    public override void Generate(int difficulty, int orderNumber) => Generate(Rnd.IntList(0, 3, 2));
}
