namespace MathTrail.Problems.Engine;

using MathTrail.Problems.ChoiceSets;

/// <summary>
/// One question of a round with its choices and the record of the player's picks. Everything
/// needed to draw it again lies in these fields, which the save file stores.
/// </summary>
public abstract class Problem
{
    /// <summary>The question's numbers; absent (null) for a problem judged by its choices, whose question is a fixed text.</summary>
    public List<int> questionParams = null!;
    public Choices choices = null!;
    public List<int>? answerIndexes;
    public double answerTime;

    /// <summary>Draws a new problem: sets questionParams, choices and the family's own fields.</summary>
    public abstract void Generate(int difficulty, int orderNumber);

    /// <summary>What the question shows, worked out from the stored fields only.</summary>
    public abstract ViewContent Question();

    /// <summary>What choice button k shows; a problem may draw its stored numbers its own way.</summary>
    public virtual ViewContent Choice(int index) => choices.Choice(index);

    /// <summary>True puts one choice on each row.</summary>
    public virtual bool VerticalChoices() => false;

    /// <summary>A localized title, or null to hide the title area.</summary>
    public virtual string? Title() => null;

    public void AddAnswer(int index)
    {
        answerIndexes ??= new List<int>();
        answerIndexes.Add(index);
    }

    public bool AnswerIsCorrect(int index) => index == choices.correctIndex;

    internal static bool SameList(IList<int>? a, IList<int>? b)
    {
        if (a == null || b == null) return a == null && b == null;
        return a.SequenceEqual(b);
    }
}
