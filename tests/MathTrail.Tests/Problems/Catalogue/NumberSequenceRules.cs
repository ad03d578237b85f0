/*
 * Checks arithmetic and geometric sequences of four terms, each in a rising and a falling form.
 * The table sends each problem id to Arithmetic or Geometric, which rebuild the terms from the
 * parameters and compare the asked one with the answer. Both then call Shown, which compares the
 * question text with the same terms. Terms and the asked index count from the smallest term, even
 * when the text reads downwards.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using System.Globalization;
using MathTrail.Problems.Engine;
using MathTrail.Texts;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>The number sequences: four terms, one asked; the terms read up or down.</summary>
public static class NumberSequenceRules
{
    public static readonly RuleTable Table = new()
    {
        [105] = p => Arithmetic(p, true),
        [205] = p => Arithmetic(p, false),
        [305] = p => Geometric(p, true),
        [405] = p => Geometric(p, false),
    };

    private static void Arithmetic(Problem p, bool increasing)
    {
        var q = p.questionParams;
        Assert.Equal(4, q.Count);
        Assert.Equal(4, q[0]);
        int start = q[1], unknown = q[2], step = q[3];
        Assert.InRange(step, 2, 10);
        Assert.InRange(unknown, 0, 3);
        // Keeps the last term, start + 3 * step, at 100 or below.
        Assert.InRange(start, 1, 100 - 3 * step);
        int x = start + unknown * step;
        Assert.Equal(x, Answer(p));
        var wrong = Offered(p).Where(n => n != x).Order().ToList();
        if (step == 2)
        {
            // Next to the answer, and three away: below only where the answer leaves room.
            Assert.Contains(x - 1, wrong);
            Assert.Contains(x + 1, wrong);
            Assert.True(wrong.Contains(x + 3) || x >= 4 && wrong.Contains(x - 3));
        }
        else if (x - step <= 0)
            Assert.All(wrong, n => Assert.InRange(n, 1, Math.Max(4, step + x - 1)));
        else
            Assert.All(wrong, n => Assert.InRange(n, x - Math.Max(2, step - 1), x + Math.Max(2, step - 1)));
        // The terms go in rising order here; Shown does the turning.
        Shown(p, Enumerable.Range(0, 4).Select(k => start + k * step).ToList(), unknown, increasing);
    }

    private static void Geometric(Problem p, bool increasing)
    {
        var q = p.questionParams;
        Assert.Equal(3, q.Count);
        int factor = q[0], start = q[1], unknown = q[2];
        Assert.InRange(factor, 2, 5);
        // With these limits the largest last terms are 80, 108, 128 and 250 for the factors 2, 3,
        // 4 and 5.
        int maxStart = factor switch { 2 => 10, 3 => 4, _ => 2 };
        Assert.InRange(start, 1, maxStart);
        // A start of 1 (or 2 with factor 2) would give the first terms away.
        if (start == 1 && factor == 2) Assert.InRange(unknown, 2, 3);
        else if (start == 1 && factor < 5 || start == 2 && factor == 2) Assert.InRange(unknown, 1, 3);
        var terms = Enumerable.Range(0, 4).Select(k => start * (int)Math.Pow(factor, k)).ToList();
        Assert.Equal(terms[unknown], Answer(p));
        Assert.Equal(4, Offered(p).Count);
        Assert.All(Offered(p), n => Assert.True(n > 0));
        Shown(p, terms, unknown, increasing);
    }

    private static void Shown(Problem p, List<int> terms, int unknown, bool increasing)
    {
        var parts = terms.Select((t, k) => k == unknown ? "<color=red>?</color>" : t.ToString(CultureInfo.InvariantCulture)).ToList();
        // Reversed only after the question mark is in place, so unknown still counts from the
        // smallest term: 5, 8, 11, 14 with unknown 1 reads 14, 11, ?, 5.
        if (!increasing) parts.Reverse();
        Assert.Equal(string.Join(Localizer.localize("_ENUMERATION_COMMA"), parts), p.Question().Text);
    }
}
