namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Three pool balls and their sum; which number is on the hidden ball?</summary>
[Problem(208)]
public class Problem_208 : ProblemUniqueByQuestion
{
    /// <summary>Pool balls in a row, then "= sum". Numbers: [ball numbers (-1 the asked ball)..., sum].</summary>
    public const string POOL_BALLS_EQUALS_SUM = ViewContent.QUESTIONS + "PoolBallsEqualsSumQuestion";

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 10);
        int b = Rnd.Int(1, 10);
        int x = Rnd.Int(1, 10);
        questionParams = new List<int> { a, b, x };
        var list = Rnd.IntList(1, 10, x, 3);
        list.Add(x);
        ListUtils.ShuffleList(list);
        choices = new PoolBallsChoices(list, list.IndexOf(x));
    }

    public override ViewContent Question()
    {
        var q = questionParams;
        return new ViewContent(POOL_BALLS_EQUALS_SUM, new List<int> { q[0], q[1], PoolBallsChoices.UNKNOWN_BALL, q[0] + q[1] + q[2] });
    }
}
