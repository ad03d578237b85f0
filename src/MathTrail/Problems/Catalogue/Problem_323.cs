/*
 * Draws the shelf with the inherited DrawCells, stores it with the second kind as the one asked
 * for, and offers that kind's value among numbers from 1 to 10.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A 3 × 2 shelf: the number of the second kind.</summary>
[Problem(323)]
public class Problem_323 : ThreeByTwoShelfProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var (kinds, cells) = DrawCells();
        Store(kinds, cells, -1, kinds.types[1], true);
        choices = new NumberChoices(1, 10, kinds.values[1], 4);
    }
}
