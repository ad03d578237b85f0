/*
 * Puts four different digits at the same place of one three-digit number, so the inserted digit
 * alone decides which result is largest.
 */
namespace MathTrail.Problems.Catalogue;

using System.Globalization;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>The largest of four decimal numbers that differ in one digit.</summary>
[Problem(514)]
public class Problem_514 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int x = Rnd.Int(100, 999);
        int k = Rnd.Int(0, 3);
        var digits = Rnd.IntList(1, 9, 4);
        var text = x.ToString(CultureInfo.InvariantCulture);
        // With x = 472, k = 1 and the digits 5 and 8 this gives 4572 and 4872; k = 3 appends the
        // digit.
        var numbers = digits.Select(d => int.Parse(text.Insert(k, d.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture)).ToList();
        choices = new DecimalChoices(numbers, numbers.IndexOf(numbers.Max()), 1000);
    }

    public override ViewContent Question() => ViewContent.OfText(Localizer.localize("_LARGEST"));
}
