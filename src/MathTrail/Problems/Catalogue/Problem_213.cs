/*
 * Fills purses with one to five random coins until four have different totals, then marks the
 * richest as the answer. The lists purses and totals grow together, so an index in one fits the
 * other.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Which purse holds the most money? Coins of 1, 5 and 10.</summary>
[Problem(213)]
public class Problem_213 : ProblemUniqueByChoices
{
    private static readonly int[] CoinValues = { 1, 5, 10 };

    public override void Generate(int difficulty, int orderNumber)
    {
        var purses = new List<List<int>>();
        var totals = new List<int>();
        int attempt = 0;
        while (purses.Count < 4)
        {
            // Accepted purses count as attempts too; the limit turns an endless run of repeated
            // totals into an exception.
            if (++attempt > Rnd.MAX_ATTEMPTS)
                throw new RandomGenerationException("Random generation failed. No purse with a total of its own.");
            int count = Rnd.Int(1, 5);
            var purse = new List<int>();
            for (int i = 0; i < count; i++) purse.Add(Rnd.ArrayElement(CoinValues));
            // Five coins of 1 equal one coin of 5; dropping repeated totals keeps the maximum
            // unique.
            if (totals.Contains(purse.Sum())) continue;
            purses.Add(purse);
            totals.Add(purse.Sum());
        }
        choices = new CoinsChoices(purses, totals.IndexOf(totals.Max()));
    }

    public override ViewContent Question() => ViewContent.OfText(Localizer.localize("_DESCRIPTION_154"));
}
