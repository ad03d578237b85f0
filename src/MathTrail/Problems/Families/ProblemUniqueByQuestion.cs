namespace MathTrail.Problems.Families;

using MathTrail.Problems.Engine;

/// <summary>Repeats are judged by the question's numbers.</summary>
public abstract class ProblemUniqueByQuestion : Problem
{
    public override bool Equals(object? obj) =>
        obj is ProblemUniqueByQuestion other && SameList(questionParams, other.questionParams);

    // Problems are never keys of hashed containers.
    public override int GetHashCode() => base.GetHashCode();
}
