namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>The number as it looks in a mirror, among mirrored rearrangements of its digits.</summary>
[Problem(407)]
public class Problem_407 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // 11111 or 30000 have no three other orders of their digits; such a number is drawn again.
        var seq = Redraw.Until(() => ProblemUtils.RandomNumberSequence(DigitShuffles.DIGITS, true),
            s => DigitShuffles.NumberOfArrangements(s) >= 4, "No number with three other orders of its digits.");
        int number = ProblemUtils.SequenceToInt(seq);
        questionParams = new List<int> { number };
        var list = new List<int> { number };
        while (list.Count < 4)
            list.Add(Redraw.Until(() => DigitShuffles.Rearranged(seq), r => !list.Contains(r), "Too few other orders of the digits."));
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(number));
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}", questionParams);

    public override string? Title() => Localizer.localize("_NUMBER_MIRRORED");

    /// <summary>Each choice is its number's text choice, turned over left to right.</summary>
    public override ViewContent Choice(int index) =>
        new(ViewContent.TEXT_CHOICE, text: ChoiceText.Number(ChoiceText.Parms(choices)[index][0])) { Scale = new System.Numerics.Vector2(-1, 1) };
}
