namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>One bolt per choice; the number is the kind of bolt.</summary>
public class BoltChoices : Choices
{
    /// <summary>A bolt of one of several kinds. Numbers: [kind from 0].</summary>
    public const string BOLT = ViewContent.OBJECTS + "Bolt";

    public BoltChoices() { }

    public BoltChoices(List<int> kinds, int cIndex) : base(ListUtils.ListOfLists(kinds), cIndex) { }

    public override ViewContent Choice(int index) => ViewContent.Object(BOLT, ChoiceText.Parms(this)[index][0]);
}
