namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>The answer choices of a problem: one list of numbers per choice, in display order.</summary>
public abstract class Choices
{
    public List<List<int>> choicesParms = null!;
    public int correctIndex;

    /// <summary>For the save file, which fills the fields after.</summary>
    protected Choices() { }

    protected Choices(List<List<int>> choicesParms, int correctIndex)
    {
        this.choicesParms = choicesParms;
        this.correctIndex = correctIndex;
    }

    /// <summary>The number of choices offered.</summary>
    public virtual int Count => ChoiceText.Parms(this).Count;

    /// <summary>What choice k shows; its view is the content of choice button k.</summary>
    public abstract ViewContent Choice(int index);

    public override bool Equals(object? obj)
    {
        if (obj is not Choices other) return false;
        if (choicesParms == null || other.choicesParms == null) return choicesParms == null && other.choicesParms == null;
        if (choicesParms.Count != other.choicesParms.Count) return false;
        for (int i = 0; i < choicesParms.Count; i++)
            if (!Problem.SameList(choicesParms[i], other.choicesParms[i])) return false;
        return true;
    }

    public override int GetHashCode() => base.GetHashCode();
}
