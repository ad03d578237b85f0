/*
 * Checks five picture and number puzzles from the choices on offer, comparing the value at the
 * marked position with one derived from the offered list or from the stored parameters. The rules
 * for 207 and 507 also call their problem classes, for picture keys and for comparing stacks from
 * above. SameDigits serves the two digit puzzles.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using System.Globalization;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Texts;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>The visual puzzles: the largest number, the lone picture, digits, mirrors and disc stacks.</summary>
public static class VisualPuzzleRules
{
    public static readonly RuleTable Table = new()
    {
        [107] = p =>
        {
            var offered = Offered(p);
            Assert.Equal(6, offered.Count);
            Assert.All(offered, n => Assert.InRange(n, 1, 99));
            Assert.Equal(offered.Max(), Answer(p));
            Assert.Equal(Localizer.localize("_LARGEST"), p.Question().Text);
        },
        [207] = p =>
        {
            var offered = Offered(p);
            Assert.IsType<NumberChoices>(p.choices);
            // Each number must appear as its own picture, at the same position in the view as in
            // the list.
            Assert.Equal(offered.Select(Problem_207.PictureKey), Enumerable.Range(0, 6).Select(i => p.Choice(i).TemplateKey));
            int lone = Answer(p);
            var counts = offered.GroupBy(x => x).ToDictionary(g => g.Key, g => g.Count());
            Assert.Equal(new[] { 1, 2, 3 }, counts.Values.Order());
            Assert.Equal(1, counts[lone]);
            // The lone picture is the look-alike of the tripled one; the pair belongs to another look-alike pair.
            int tripled = counts.Single(c => c.Value == 3).Key, paired = counts.Single(c => c.Value == 2).Key;
            // Halving puts 4 and 5 in one look-alike pair. If 4 is tripled, the lone picture is 5,
            // and the doubled one is an odd number from another pair, such as 7.
            Assert.Equal(tripled / 2, lone / 2);
            Assert.NotEqual(tripled / 2, paired / 2);
            Assert.NotEqual(tripled % 2, paired % 2);
        },
        [307] = p =>
        {
            int number = p.questionParams.Single();
            Assert.InRange(number, 10000, 99999);
            Assert.All(Offered(p), n => Assert.InRange(n, 10000, 99999));
            Assert.True(SameDigits(Answer(p), number));
            // A second choice with the same digits would be a second right answer.
            Assert.Single(Offered(p), n => SameDigits(n, number));
            Assert.Equal(Localizer.localize("_DESCRIPTION_9"), p.Title());
        },
        [407] = p =>
        {
            int number = p.questionParams.Single();
            Assert.InRange(number, 10000, 99999);
            Assert.IsType<NumberChoices>(p.choices);
            Assert.Equal(number, Answer(p));
            Assert.All(Offered(p), n => Assert.InRange(n, 10000, 99999));
            // Here each choice has the same digits, so only their order tells the answer apart.
            Assert.All(Offered(p), n => Assert.True(SameDigits(n, number)));
            Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(ViewContent.TEXT_CHOICE, p.Choice(i).TemplateKey));
            // A horizontal scale of -1 mirrors the number from left to right and keeps its height.
            Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(new System.Numerics.Vector2(-1, 1), p.Choice(i).Scale));
        },
        [507] = p =>
        {
            var q = p.questionParams;
            Assert.Equal(8, q.Count);
            var widths = q.Take(4).ToList();
            Assert.All(widths, w => Assert.InRange(w, 1, 4));
            Assert.Contains(4, widths);
            Assert.NotEqual(4, widths[0]);
            // The last four numbers are 0 to 3 in some order, each once.
            Assert.Equal(new[] { 0, 1, 2, 3 }, q.Skip(4).Order());
            var stacks = p.choices.choicesParms;
            Assert.IsType<DiscsChoices>(p.choices);
            // The right choice repeats the whole parameter list, the widths and the four numbers
            // after them.
            Assert.Equal(q, stacks[p.choices.correctIndex]);
            // Starting j after i compares each pair once, six times for four stacks. The test is
            // the view from above, because a wrong stack that looks like the right one would be
            // right as well.
            for (int i = 0; i < stacks.Count; i++)
                for (int j = i + 1; j < stacks.Count; j++)
                    Assert.False(Problem_507.StacksAreEqualFromAbove(stacks[i], stacks[j]), $"stacks {i} and {j} look the same from above");
        },
    };

    /// <summary>
    /// Sorting keeps repeated digits: 10223 matches 32201, but 11223 does not match 12233.
    /// </summary>
    private static bool SameDigits(int a, int b) => a.ToString(CultureInfo.InvariantCulture).Order().SequenceEqual(b.ToString(CultureInfo.InvariantCulture).Order());
}
