/*
 * Treats two problems as repeats when they share a number at the same position, and turns vertical
 * choices off.
 */
namespace MathTrail.Problems.Families;

using MathTrail.Problems.Engine;

/// <summary>Repeats are judged by any question number shared at the same position.</summary>
public abstract class ProblemUniqueByAnyQuestionParameter : Problem
{
    /// <summary>
    /// [3, 5] equals [3, 8] but not [5, 3]. Null or empty lists equal nothing, and equality is not
    /// transitive.
    /// </summary>
    public override bool Equals(object? obj)
    {
        if (obj is not ProblemUniqueByAnyQuestionParameter other) return false;
        if (questionParams == null || other.questionParams == null) return false;
        int n = Math.Min(questionParams.Count, other.questionParams.Count);
        for (int i = 0; i < n; i++)
            if (questionParams[i] == other.questionParams[i]) return true;
        return false;
    }

    public override int GetHashCode() => base.GetHashCode();

    public override bool VerticalChoices() => false;
}
