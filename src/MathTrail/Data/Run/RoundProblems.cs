namespace MathTrail.Data.Run;

using MathTrail.Problems.Engine;

/// <summary>The problems of one round in order, for stepping through them; a problem is found by identity.</summary>
public sealed class RoundProblems(IReadOnlyList<Problem> problems) : IAnswerDetailDelegate
{
    int Position(Problem p)
    {
        for (int i = 0; i < problems.Count; i++)
            if (ReferenceEquals(problems[i], p)) return i;
        return -1;
    }

    public bool HasProblemBefore(Problem p) => Position(p) > 0;

    public bool HasProblemAfter(Problem p)
    {
        int i = Position(p);
        return i >= 0 && i < problems.Count - 1;
    }

    public Problem? ProblemBefore(Problem p) => HasProblemBefore(p) ? problems[Position(p) - 1] : null;

    public Problem? ProblemAfter(Problem p) => HasProblemAfter(p) ? problems[Position(p) + 1] : null;

    /// <summary>The position of the problem, from 1, and how many there are: "3/10".</summary>
    public (int number, int count) NumberOf(Problem p) => (Position(p) + 1, problems.Count);
}
