/*
 * Generates puzzles on digit sums. Generate draws a number, or several with prescribed digit sums
 * through ProblemUtils, and sets the choices; the problems that show a number also store it in
 * questionParams for Question. The bounds of the draws decide whether fitting numbers exist, so
 * check a changed bound against the digit sums that three digits can have, 1 to 27.
 */
namespace MathTrail;

internal static class DigitSumChoices
{
    /// <summary>The answer among the others, all shuffled.</summary>
    public static NumberChoices Shuffled(List<int> others, int answer)
    {
        var list = new List<int>(others) { answer };
        ListUtils.ShuffleList(list);
        // The index is looked up after the shuffle and is that of the first match, so the answer
        // must not occur among the others.
        return new NumberChoices(list, list.IndexOf(answer));
    }
}

/// <summary>The digit sum of a three-digit number.</summary>
public class Problem_110 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(100, 999);
        questionParams = new List<int> { n };
        choices = new NumberChoices(1, 27, MathUtils.DigitSum(n), 4);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}", questionParams);

    public override string? Title() => Localizer.localize("_WHAT_IS_DIGIT_SUM");
}

/// <summary>Which of two numbers has the same digit sum as this one?</summary>
public class Problem_210 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // 100 and 999 are left out because no other three-digit number shares their digit sums, 1
        // and 27, and m must differ from n.
        int n = Rnd.Int(101, 998);
        int s = MathUtils.DigitSum(n);
        int m = ProblemUtils.RandomNumberWithDigitSum(s, n);
        int w = ProblemUtils.RandomNumberWithDigitSumNotEqualTo(s);
        questionParams = new List<int> { n };
        choices = DigitSumChoices.Shuffled(new List<int> { w }, m);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}", questionParams);

    public override string? Title() => Localizer.localize("_DESCRIPTION_90");
}

/// <summary>Which number has the largest digit sum? It beats the others by at least 3.</summary>
public class Problem_310 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = ProblemUtils.RandomNumberWithDigitSumInInterval(5, 27);
        // The lowest case, a digit sum of 5, still leaves 1 to 2 for the others, as in 100 and
        // 101.
        choices = DigitSumChoices.Shuffled(ProblemUtils.RandomIntListWithDigitSumsInInterval(1, MathUtils.DigitSum(n) - 3, 2), n);
    }

    public override ViewContent Question() => ViewContent.OfText(Localizer.localize("_DESCRIPTION_138"));
}

/// <summary>Three numbers share a digit sum; which one does not?</summary>
public class Problem_410 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int s = Rnd.Int(7, 21);
        int n = ProblemUtils.RandomNumberWithDigitSum(s);
        // Both branches keep a value at the limits: s = 7 gives 2 to 2 and s = 21 gives 26 to 26.
        // Exactly three three-digit numbers have the digit sum 2, and three have 26, just enough
        // for the list below.
        int t = Rnd.Int(0, 1) == 1 ? Rnd.Int(2, s - 5) : Rnd.Int(s + 5, 26);
        choices = DigitSumChoices.Shuffled(ProblemUtils.RandomIntListWithDigitSum(t, 3), n);
    }

    public override ViewContent Question() => ViewContent.OfText(Localizer.localize("_DESCRIPTION_140"));
}

/// <summary>The digit sum of the digit sum.</summary>
public class Problem_510 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = ProblemUtils.RandomNumberWithDigitSumInInterval(10, 27);
        questionParams = new List<int> { n };
        // The first sum is 10 to 27, so the second is at most 10: 199 gives 19, then 10.
        choices = new NumberChoices(1, 10, MathUtils.DigitSum(MathUtils.DigitSum(n)), 4);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}", questionParams);

    public override string? Title() => Localizer.localize("_DESCRIPTION_148");
}
