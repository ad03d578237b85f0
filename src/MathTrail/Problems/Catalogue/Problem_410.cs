/*
 * Draws one number with digit sum s and three sharing another sum t; the single one is the answer.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Three numbers share a digit sum; which one does not?</summary>
[Problem(410)]
public class Problem_410 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int s = Rnd.Int(7, 21);
        int n = ProblemUtils.RandomNumberWithDigitSum(s);
        // At least 5 separates t from s; with s from 7 to 21 both ranges hold a value, as 2 to 2
        // for s = 7.
        int t = Rnd.Int(0, 1) == 1 ? Rnd.Int(2, s - 5) : Rnd.Int(s + 5, 26);
        choices = DigitSumChoices.Shuffled(ProblemUtils.RandomIntListWithDigitSum(t, 3), n);
    }

    public override ViewContent Question() => ViewContent.OfText(Localizer.localize("_DESCRIPTION_140"));
}
