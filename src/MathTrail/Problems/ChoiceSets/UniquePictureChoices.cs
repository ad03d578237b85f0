namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>One look-alike picture per choice; pictures 0 and 1, 2 and 3, 4 and 5 are pairs that differ in one detail.</summary>
public class UniquePictureChoices : Choices
{
    public const int NUM_PICTURES = 6;

    public UniquePictureChoices() { }

    public UniquePictureChoices(List<int> pictures, int cIndex) : base(ListUtils.ListOfLists(pictures), cIndex) { }

    /// <summary>The picture object of a number from 0 to 5; it takes no numbers.</summary>
    public static string TemplateKey(int picture) => ViewContent.OBJECTS + "Unique/unique_" + picture.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override ViewContent Choice(int index) => new(TemplateKey(ChoiceText.Parms(this)[index][0]));
}
