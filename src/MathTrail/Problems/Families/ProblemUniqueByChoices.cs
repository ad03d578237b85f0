namespace MathTrail.Problems.Families;

using MathTrail.Problems.Engine;

/// <summary>Repeats are judged by the choices, for problems whose question is a fixed text.</summary>
public abstract class ProblemUniqueByChoices : Problem
{
    public override bool Equals(object? obj) =>
        obj is ProblemUniqueByChoices other && other.choices != null && other.choices.Equals(choices);

    public override int GetHashCode() => base.GetHashCode();
}
