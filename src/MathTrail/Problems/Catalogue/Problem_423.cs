namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A 3 × 2 shelf: a row sum, with the number of the second kind given.</summary>
[Problem(423)]
public class Problem_423 : ThreeByTwoShelfProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var (kinds, cells) = DrawCells();
        int v = Rnd.Int(0, 1);
        Store(kinds, cells, v, kinds.types[1], false);
        choices = new NumberChoices(3, 30, RowSums(cells, kinds.types, kinds.values)[v], 4);
    }
}
