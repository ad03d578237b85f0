namespace MathTrail.Data.Run;

using MathTrail.Problems.Engine;

/// <summary>Tells the answer detail screen which problems come before and after the one it shows.</summary>
public interface IAnswerDetailDelegate
{
    bool HasProblemBefore(Problem p);
    bool HasProblemAfter(Problem p);
    Problem? ProblemBefore(Problem p);
    Problem? ProblemAfter(Problem p);
}
