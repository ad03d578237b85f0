namespace MathTrail.Problems.Families;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>
/// A number pyramid of three levels: the bottom row and the signs are shown, the top is asked.
/// Its numbers are [x, y, z] with one operator for all three places, or [x, y, z, op1, op2, op3].
/// </summary>
public abstract class Pyramid3LevelsProblem : ProblemUniqueByQuestion
{
    /// <summary>The pyramid's view. Numbers: the bottom row from left to right, then the signs of the left middle stone, the right one and the top.</summary>
    public const string KEY = ViewContent.QUESTIONS + "Pyramid3LevelsQuestion";

    protected abstract int Operator { get; }

    public override ViewContent Question()
    {
        var q = questionParams;
        var ops = q.Count >= 6 ? q.GetRange(3, 3) : new List<int> { Operator, Operator, Operator };
        return new ViewContent(KEY, q.Take(3).Concat(ops).ToList());
    }

    /// <summary>The list shuffled, as number choices with the answer where it lands.</summary>
    protected static NumberChoices Shuffled(List<int> list, int answer)
    {
        ListUtils.ShuffleList(list);
        return new NumberChoices(list, list.IndexOf(answer));
    }
}
