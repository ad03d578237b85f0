namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>One number per choice, shown as in a mirror: turned over left to right.</summary>
public class MirroredNumberChoices : NumberChoices
{
    public const string MIRRORED_TEXT_CHOICE = ViewContent.CHOICES + "MirroredTextChoice";

    public MirroredNumberChoices() { }

    public MirroredNumberChoices(List<int> numbers, int cIndex) : base(numbers, cIndex) { }

    public override ViewContent Choice(int index) => new(MIRRORED_TEXT_CHOICE, text: ChoiceText.Number(ChoiceText.Parms(this)[index][0]));
}
