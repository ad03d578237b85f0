namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A 2 × 2 shelf: a row sum, with the number of the second kind given.</summary>
[Problem(223)]
public class Problem_223 : VegetableShelfProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var kinds = Begin(2, 2, 2);
        int k = Rnd.Int(0, 3);
        int w = Rnd.Int(0, 1);
        var cells = Cells(kinds, new[] { k });
        Store(kinds, cells, w, kinds.types[1], false);
        choices = new NumberChoices(2, 20, RowSums(cells, kinds.types, kinds.values)[w], 4);
    }
}
