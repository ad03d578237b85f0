namespace MathTrail.Problems.Families;

using MathTrail.Problems.Engine;

/// <summary>Repeats are judged by the choices, for problems whose question is a fixed text.</summary>
public abstract class ProblemUniqueByChoices : Problem
{
    // The question has no numbers; an empty list rather than none, because the save file
    // counts a stored problem without its list as broken and would refuse the whole file.
    protected ProblemUniqueByChoices() => questionParams = new List<int>();

    public override bool Equals(object? obj) =>
        obj is ProblemUniqueByChoices other && other.choices != null && other.choices.Equals(choices);

    public override int GetHashCode() => base.GetHashCode();
}
