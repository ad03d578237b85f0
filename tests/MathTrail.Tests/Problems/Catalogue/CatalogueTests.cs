namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;
using MathTrail.Tests.Questions;

/// <summary>
/// Every generator the factory knows, drawn many times against its rules; and the catalogue
/// against the content: every id a stage names has a generator, but for the known gaps.
/// </summary>
public class CatalogueTests
{
    private const int DRAWS = 600;

    /// <summary>
    /// Ids the stages name whose generators are still to come. A new generator takes its id off
    /// this list; the list only shrinks.
    /// </summary>
    private static readonly int[] KnownGaps =
    {
    };

    public CatalogueTests() => TestTemplates.Ensure();

    public static TheoryData<int> Ids()
    {
        var data = new TheoryData<int>();
        foreach (var id in ProblemFactory.Ids) data.Add(id);
        return data;
    }

    private static IEnumerable<Problem> Draws(int id)
    {
        // Seeded per id so that a failing draw can be replayed.
        using var seed = Rnd.Seeded(id);
        var problems = new List<Problem>();
        for (int i = 0; i < DRAWS; i++)
        {
            var p = ProblemFactory.Create(id);
            p.Generate(0, i % 5);
            problems.Add(p);
        }
        return problems;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void EveryDrawMeetsItsRules(int id)
    {
        var rule = RuleTable.All()[id];
        foreach (var p in Draws(id))
        {
            // Whole choice lists differ: two runs of gems (or two pairs of signs) may begin alike.
            // A fixed set such as true or false has no lists.
            var offered = (p.choices.choicesParms ?? new List<List<int>>()).Select(c => string.Join(",", c)).ToList();
            if (!MathTrail.Desktop.Cli.SweepCommand.EQUAL_CHOICES_EXEMPT.Contains(id))
                Assert.Equal(offered.Count, offered.Distinct().Count());
            Assert.InRange(p.choices.correctIndex, 0, p.choices.Count - 1);
            rule(p);
        }
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void EveryKeyADrawNamesHasATemplate(int id)
    {
        foreach (var p in Draws(id).Take(50))
        {
            var keys = p.Question().AllKeys()
                .Concat(Enumerable.Range(0, p.choices.Count).SelectMany(i => p.Choice(i).AllKeys()));
            foreach (var key in keys)
                Assert.True(Templates.Exists(key), $"Problem {id} names the template \"{key}\", which nobody builds.");
        }
    }

    [Fact]
    public void EveryRegisteredIdHasRulesAndEveryRuleAGenerator()
    {
        var rules = RuleTable.All().Keys.Order().ToList();
        Assert.Equal(ProblemFactory.Ids, rules);
    }

    [Fact]
    public void EveryIdOfTheContentHasAGeneratorButTheKnownGaps()
    {
        var named = DataManager.Categories.SelectMany(c => c.stages).SelectMany(s => s.Problems).Select(p => p.id).ToHashSet();
        var missing = named.Where(id => !ProblemFactory.IsRegistered(id)).Order().ToList();
        var unlisted = missing.Except(KnownGaps).ToList();
        var filled = KnownGaps.Where(ProblemFactory.IsRegistered).ToList();
        Assert.True(unlisted.Count == 0, "Named by the stages, without a generator and not a known gap: " + string.Join(", ", unlisted));
        Assert.True(filled.Count == 0, "Known gaps that have a generator now, to take off the list: " + string.Join(", ", filled));
        Assert.All(KnownGaps, id => Assert.Contains(id, named));
    }
}
