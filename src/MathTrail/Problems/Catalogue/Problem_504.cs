/*
 * Scatters digits of three kinds over the picture and asks how often the first kind occurs.
 * Generate packs everything into questionParams, and Question and Title read it back by position,
 * so the order of the blocks must match.
 */
namespace MathTrail.Problems.Catalogue;

using System.Globalization;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>How many times one digit occurs among digits of different sizes.</summary>
[Problem(504)]
public class Problem_504 : ProblemUniqueByQuestion
{
    public const float MIN_DISTANCE = 0.2f;

    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(5, 10);
        var digits = Rnd.IntList(0, 9, 3);
        // Leaving at least 2 for the other kinds gives each of the three at least one: n = 5 and b
        // = 3 leave 1 and 1.
        int b = Rnd.Int(1, n - 2);
        int c = Rnd.Int(1, n - b - 1);
        var counts = new List<int> { b, c, n - b - c };
        var shown = new List<int>();
        var levels = new List<int>();
        for (int i = 0; i < 3; i++)
            for (int k = 0; k < counts[i]; k++)
            {
                shown.Add(digits[i]);
                levels.Add(Rnd.Int(0, 5));
            }
        var positions = Rnd.Positions(MIN_DISTANCE, n);
        // Layout: n, the asked digit, n digits, n levels, then the positions, which start at 2 + 2
        // * n, or 12 for n = 5.
        questionParams = new List<int> { n, digits[0] };
        questionParams.AddRange(shown);
        questionParams.AddRange(levels);
        questionParams.AddRange(ProblemUtils.PositionsToParams(positions));

        // The digit itself is a tempting wrong answer.
        var list = new List<int> { b };
        // Skipped when the digit equals its count, or the same choice would appear twice.
        if (digits[0] != b) list.Add(digits[0]);
        list.AddRange(Rnd.IntList(1, 7, list, 4 - list.Count));
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(b));
    }

    public override ViewContent Question()
    {
        int n = questionParams[0];
        var objects = Enumerable.Range(0, n)
            .Select(i => ViewContent.Object(CountingPictures.NUMBER, questionParams[2 + i], questionParams[2 + n + i]));
        return ScatteredBalls.Question(objects, questionParams, 2 + 2 * n);
    }

    public override string? Title()
    {
        // The digit is part of the text key, as _7_SPELLED_OUT_PLURALIS for 7.
        var digitWords = Localizer.localize(string.Format(CultureInfo.InvariantCulture, "_{0}_SPELLED_OUT_PLURALIS", questionParams[1]));
        return Localizer.localize("_NUMBER_OF_SPELLED_OUT").Replace("{0}", digitWords, StringComparison.Ordinal);
    }
}
