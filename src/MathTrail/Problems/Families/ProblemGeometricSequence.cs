/*
 * Builds a four-term geometric sequence with one term hidden and four number choices. Generate
 * stores only factor, start and the hidden index; Question recomputes the terms from them through
 * Term. Every choice lies strictly between the hidden term's neighbours, with 0 as the lower one
 * when the first term is hidden.
 */
namespace MathTrail.Problems.Families;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>Four terms that grow by a factor, one of them asked. Question numbers: [factor, start, unknown].</summary>
public abstract class ProblemGeometricSequence : ProblemUniqueByQuestion
{
    public const int LENGTH = 4;

    public static int Term(int start, int factor, int k) => (int)(start * MathF.Pow(factor, k));

    public override void Generate(int difficulty, int orderNumber)
    {
        int factor = Rnd.Int(2, 5);
        int start, lo;
        switch (factor)
        {
            case 2:
                start = Rnd.Int(1, 10);
                // The lower bound on the hidden index leaves at least four whole numbers between
                // the neighbours. With start 1 and factor 2, index 1 would leave only 2 and 3
                // between 1 and 4, while index 2 leaves 3 to 7.
                lo = start == 1 ? 2 : start == 2 ? 1 : 0;
                break;
            case 3:
                start = Rnd.Int(1, 4);
                lo = start == 1 ? 1 : 0;
                break;
            case 4:
                start = Rnd.Int(1, 2);
                lo = start == 1 ? 1 : 0;
                break;
            default:
                start = Rnd.Int(1, 2);
                lo = 0;
                break;
        }
        int unknown = Rnd.Int(lo, 3);
        questionParams = new List<int> { factor, start, unknown };
        int b = Term(start, factor, unknown);

        // Multiples of the term before and divisors of the term after come first. The answer is
        // among them, as factor is 2 to 5. For 3, 6, ?, 24 they are 12, 18 and 8.
        var candidates = new List<int>();
        void Add(int n)
        {
            if (!candidates.Contains(n)) candidates.Add(n);
        }
        int prev = 0, next = Term(start, factor, unknown + 1);
        if (unknown > 0)
        {
            prev = Term(start, factor, unknown - 1);
            for (int m = 2; m <= 5 && m * prev < next; m++) Add(m * prev);
        }
        for (int i = 2; i <= 5; i++)
        {
            int q = next / i;
            if (q <= prev) break;
            if (next % i == 0) Add(q);
        }

        if (candidates.Count > 3)
        {
            // The answer is taken out before the random cut and put back, so it can't be lost.
            candidates.Remove(b);
            ListUtils.ShuffleList(candidates);
            candidates = candidates.GetRange(0, 3);
            candidates.Add(b);
        }
        else
        {
            if (unknown > 1 && prev < next)
            {
                int prev2 = Term(start, factor, unknown - 2);
                int f = prev;
                while (candidates.Count < 4)
                {
                    // Continues the row by adding the last difference instead of multiplying:
                    // after 3, 6 comes 9.
                    f += prev - prev2;
                    Add(f);
                    if (f >= next) break;
                }
            }
            if (candidates.Count < 4)
                candidates.AddRange(Rnd.IntList(prev + 1, next - 1, candidates, 4 - candidates.Count));
        }
        ListUtils.ShuffleList(candidates);
        choices = new NumberChoices(candidates, candidates.IndexOf(b));
    }

    public ViewContent Question(bool increasing)
    {
        int factor = questionParams[0], start = questionParams[1], unknown = questionParams[2];
        // The hidden index counts in growing order even for a falling row, because the text marks
        // the term before reversing.
        return SequenceText.Question(Enumerable.Range(0, LENGTH).Select(k => Term(start, factor, k)).ToList(), unknown, increasing);
    }
}
