namespace MathTrail.Questions;

using MathTrail.Data;
using MathTrail.Problems.Engine;
using MathTrail.Texts;

/// <summary>
/// The line above a question that has no title of its own: what its stage's description says, so
/// a child who has forgotten the stage dialog (or skipped it with "Play again") still knows the task.
/// </summary>
public static class QuestionInstruction
{
    /// <summary>The localization key of the instruction for a problem id: the description of the
    /// stage that asks only that kind, or null where no such stage exists.</summary>
    public static string? KeyFor(int problemId)
    {
        foreach (var category in DataManager.Categories)
            foreach (var stage in category.stages)
                if (stage.Problems.Count == 1 && stage.Problems[0].id == problemId && stage.description != null)
                    return stage.description;
        return null;
    }

    /// <summary>The line shown above the problem, or null when its own title says what it asks.</summary>
    public static string? For(Problem problem)
    {
        if (problem.Title() != null) return null;
        if (!ProblemFactory.TryParseClassName(problem.GetType().Name, out int id)) return null;
        var key = KeyFor(id);
        return key == null ? null : Localizer.localize(key);
    }

    public static string? For(int problemId) =>
        KeyFor(problemId) is { } key ? Localizer.localize(key) : null;
}
