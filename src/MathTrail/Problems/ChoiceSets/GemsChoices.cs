namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>A row of gems per choice, one gem type per entry.</summary>
public class GemsChoices : Choices
{
    public const string GEMS_CHOICE = ViewContent.CHOICES + "GemsChoice";

    public GemsChoices() { }

    public GemsChoices(List<List<int>> pList, int cIndex) : base(pList, cIndex) { }

    public override ViewContent Choice(int index) => new(GEMS_CHOICE, ChoiceText.Parms(this)[index]);
}
