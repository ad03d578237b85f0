namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>A stack of discs per choice: the first half of a list the widths, the second half the colours.</summary>
public class DiscsChoices : Choices
{
    public const string DISCS_CHOICE = ViewContent.CHOICES + "DiscsChoice";

    public DiscsChoices() { }

    public DiscsChoices(List<List<int>> pList, int cIndex) : base(pList, cIndex) { }

    public override ViewContent Choice(int index) => new(DISCS_CHOICE, ChoiceText.Parms(this)[index]);
}
