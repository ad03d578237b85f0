namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>
/// The one picture that is not repeated: three copies of one picture, the other picture of its
/// pair once (the answer), and two copies of a picture from another pair.
/// </summary>
[Problem(207)]
public class Problem_207 : ProblemUniqueByChoices
{
    public const int NUM_PICTURES = 6;

    /// <summary>The picture object of a number from 0 to 5; it takes no numbers.</summary>
    public static string PictureKey(int picture) => ViewContent.OBJECTS + "Unique/unique_" + picture.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(0, NUM_PICTURES - 1);
        int pair = a / 2;
        int b = 2 * Rnd.Int(0, 2, pair) + (a % 2 == 1 ? 0 : 1);
        int c = a % 2 == 1 ? a - 1 : a + 1;
        var list = new List<int> { a, a, a, c, b, b };
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(c));
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion(Localizer.localize("_UNIQUE"));

    /// <summary>Each choice is the picture of its number.</summary>
    public override ViewContent Choice(int index) => new(PictureKey(ChoiceText.Parms(choices)[index][0]));
}
