namespace MathTrail.Problems.Families;

using MathTrail.Problems.Engine;

/// <summary>A 3 × 2 shelf with the second kind in one or two cells of one row.</summary>
public abstract class ThreeByTwoShelfProblem : VegetableShelfProblem
{
    protected (Kinds, List<int>) DrawCells()
    {
        var kinds = Begin(3, 2, 2);
        int w = Rnd.Int(0, 1);
        int m = Rnd.Int(1, 2);
        var cols = Rnd.IntList(0, 2, m);
        return (kinds, Cells(kinds, cols.Select(c => w * numColumns + c)));
    }
}
