namespace MathTrail.Problems.Families;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>Three rows of numbers that follow one rule; a number of the last row is asked.</summary>
public abstract class NumberRelationsProblem : ProblemUniqueByQuestion
{
    /// <summary>The rows' view. Numbers: the row length, the three rows one after the other, then the asked position in the last row.</summary>
    public const string KEY = ViewContent.QUESTIONS + "NumberRelationsQuestion";

    public static ViewContent Rows(List<int> r1, List<int> r2, List<int> r3, int unknown)
    {
        var numbers = new List<int> { r1.Count };
        numbers.AddRange(r1);
        numbers.AddRange(r2);
        numbers.AddRange(r3);
        numbers.Add(unknown);
        return new ViewContent(KEY, numbers);
    }

    protected static NumberChoices Shuffled(List<int> list, int answer)
    {
        ListUtils.ShuffleList(list);
        return new NumberChoices(list, list.IndexOf(answer));
    }
}
