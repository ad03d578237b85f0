namespace MathTrail.Problems.Engine;

/// <summary>A question object: the numbers that define it and what it shows.</summary>
public abstract class Question
{
    public List<int> questionParams = new();

    public abstract ViewContent Content();

    public override bool Equals(object? obj) => obj is Question other && Problem.SameList(questionParams, other.questionParams);

    public override int GetHashCode() => base.GetHashCode();
}
