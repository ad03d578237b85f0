/*
 * Draws a shelf with two kinds of goods and asks for the value of the second.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A 2 × 2 shelf: the number of the second kind.</summary>
[Problem(123)]
public class Problem_123 : VegetableShelfProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var kinds = Begin(2, 2, 2);
        int k = Rnd.Int(0, 3);
        Store(kinds, Cells(kinds, new[] { k }), -1, kinds.types[1], true);
        // Index 1 must match the kind passed to Store, or question and answer drift apart.
        choices = new NumberChoices(1, 10, kinds.values[1], 4);
    }
}
