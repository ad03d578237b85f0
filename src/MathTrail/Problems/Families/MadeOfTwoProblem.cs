namespace MathTrail.Problems.Families;

using MathTrail.Problems.Engine;

/// <summary>Rows of three numbers, one of which is made from the other two at the same place in every row.</summary>
public abstract class MadeOfTwoProblem : NumberRelationsProblem
{
    protected static List<int> Row(int a, int b, int made, int p)
    {
        var row = new List<int> { a, b };
        row.Insert(p, made);
        return row;
    }

    public override ViewContent Question()
    {
        var q = questionParams;
        return Rows(q.GetRange(0, 3), q.GetRange(3, 3), q.GetRange(6, 3), q[9]);
    }
}
