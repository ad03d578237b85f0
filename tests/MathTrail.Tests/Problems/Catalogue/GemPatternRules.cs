/*
 * Checks the gem sequences, in which a repeating pattern fills a row and a run of gems is hidden.
 * Each table entry hands Gems the limits for its problem: layout, pattern length, row length,
 * number of kinds and number of hidden gems. Gems checks the parameters first, since it then
 * continues the pattern from them to find the hidden gems, and finally compares these with the
 * choices and the question shown.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>The gem patterns: [pattern length, length, first hidden, hidden count, pattern...].</summary>
public static class GemPatternRules
{
    public static readonly RuleTable Table = new()
    {
        [102] = p => Gems(p, ProblemGemSequence.SequenceType.STRAIGHT, 2, 4, _ => 8, 2, 1),
        [202] = p => Gems(p, ProblemGemSequence.SequenceType.CIRCLE, 3, 5, n => n == 4 ? 16 : 15, 3, 1),
        [302] = p =>
        {
            // The kinds in use are drawn first and the pattern holds every one of them.
            int kinds = p.questionParams.Skip(4).Distinct().Count();
            Assert.InRange(kinds, 2, 4);
            // There is one choice for each kind in the pattern, so the count taken here also
            // serves as the expected pattern minimum and number of kinds.
            Assert.Equal(kinds, p.choices.choicesParms.Count);
            Gems(p, ProblemGemSequence.SequenceType.SQUARE, kinds, 4, _ => 20, kinds, 1);
        },
        [402] = p => Gems(p, ProblemGemSequence.SequenceType.WAVE, 3, 4, _ => 12, 3, 2),
        [502] = p => Gems(p, ProblemGemSequence.SequenceType.WAVE, 4, 5, _ => 12, 4, 3),
    };

    private static void Gems(Problem p, ProblemGemSequence.SequenceType layout, int minPattern, int maxPattern,
        Func<int, int> length, int kinds, int hidden)
    {
        var q = p.questionParams;
        int n = q[0], start = q[2];
        var pattern = q.GetRange(4, n);
        Assert.InRange(n, minPattern, maxPattern);
        Assert.Equal(4 + n, q.Count);
        Assert.Equal(length(n), q[1]);
        Assert.Equal(hidden, q[3]);
        // The whole hidden run must lie within the row: with 12 gems and 3 hidden, the last
        // possible start is 9.
        Assert.InRange(start, 0, q[1] - hidden);
        Assert.False(ProblemGemSequence.IsRepeatOfShorter(pattern), "pattern " + string.Join(",", pattern));
        Assert.Equal(kinds, pattern.Distinct().Count());
        // Together with the count of distinct kinds, this means that the pattern uses every number
        // from 0 to kinds - 1.
        Assert.All(pattern, t => Assert.InRange(t, 0, kinds - 1));

        // The pattern wraps around by remainder: for 0, 1, 2 with start 5 and two hidden gems, the
        // answer is 2, 0.
        var answer = Enumerable.Range(0, hidden).Select(i => pattern[(start + i) % n]).ToList();
        var offered = p.choices.choicesParms;
        Assert.IsType<GemsChoices>(p.choices);
        Assert.Equal(answer, offered[p.choices.correctIndex]);
        Assert.Single(offered, c => c.SequenceEqual(answer));
        // A single hidden gem is chosen from all kinds in ascending order, so the correct index
        // equals the kind itself.
        if (hidden == 1)
            Assert.Equal(Enumerable.Range(0, kinds).Select(t => new List<int> { t }), offered);
        else
        {
            Assert.Equal(kinds, offered.Count);
            Assert.All(offered, c => Assert.Equal(hidden, c.Count));
        }
        var shown = p.Question();
        Assert.Equal(ProblemGemSequence.KEY, shown.TemplateKey);
        Assert.Equal((int)layout, shown.Params[0]);
    }
}
