namespace MathTrail.Problems.Families;

using MathTrail.Problems.Engine;

/// <summary>Rows of two numbers, the second made from the first by a hidden rule (add or multiply); d orders them.</summary>
public abstract class HiddenRuleProblem : NumberRelationsProblem
{
    protected abstract int Apply(int v, int k);

    /// <summary>[x, y, z, k, d]: three different numbers, the hidden number and the layout.</summary>
    protected void DrawRows(int kFrom)
    {
        int x = Rnd.Int(1, 10);
        int y = Rnd.Int(1, 10, x);
        int z = Rnd.Int(1, 10, new List<int> { x, y });
        int k = Rnd.Int(kFrom, 10);
        int d = Rnd.Int(0, 3);
        questionParams = new List<int> { x, y, z, k, d };
    }

    /// <summary>The answer is the made number when d is 0 or 3, the first number when d is 1 or 2.</summary>
    protected bool AsksMadeNumber => questionParams[4] == 0 || questionParams[4] == 3;

    public override ViewContent Question()
    {
        var q = questionParams;
        int k = q[3], d = q[4];
        List<int> Row(int v) => d <= 1 ? new List<int> { v, Apply(v, k) } : new List<int> { Apply(v, k), v };
        return Rows(Row(q[0]), Row(q[1]), Row(q[2]), d == 0 || d == 2 ? 1 : 0);
    }
}
