namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>The number made of the same digits as the given one.</summary>
[Problem(307)]
public class Problem_307 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var seq = ProblemUtils.RandomNumberSequence(DigitShuffles.DIGITS, true);
        questionParams = new List<int> { ProblemUtils.SequenceToInt(seq) };
        int r = DigitShuffles.Rearranged(seq);
        // Three numbers with other digits, all different, so that no two buttons read the same.
        var list = new List<int>();
        while (list.Count < 3)
        {
            var s = Redraw.Until(() => ProblemUtils.RandomNumberSequence(DigitShuffles.DIGITS, true),
                x => !ProblemUtils.SequencesContainSameNumbers(x, seq) && !list.Contains(ProblemUtils.SequenceToInt(x)),
                "Too few numbers with other digits.");
            list.Add(ProblemUtils.SequenceToInt(s));
        }
        int p = Rnd.Int(0, 3);
        list.Insert(p, r);
        choices = new NumberChoices(list, p);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}", questionParams);

    public override string? Title() => Localizer.localize("_DESCRIPTION_9");
}
