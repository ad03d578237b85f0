namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Which number is in the times table of a?</summary>
[Problem(308)]
public class Problem_308 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(2, 12);
        int b = a == 2 ? Rnd.Int(2, 72) : Rnd.Int(2, 12);
        questionParams = new List<int> { a };
        // Three numbers up to 144 that are not in the table.
        var multiples = Enumerable.Range(1, 144 / a).Select(k => k * a).ToList();
        var list = Rnd.IntList(1, 144, multiples, 3);
        list.Add(a * b);
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(a * b));
    }

    // A sentence, not a formula: the hyphen of a translation such as "{0}-tabellen" stays a hyphen.
    public override ViewContent Question() => ViewContent.OfText(ProblemUtils.FillFormat(Localizer.localize("_MULTIPLE_OF_N"), questionParams));
}
