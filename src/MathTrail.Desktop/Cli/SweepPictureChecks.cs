namespace MathTrail.Desktop.Cli;

using System.Globalization;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>
/// Checks of the sweep that read a problem's picture: what a child counts or continues in the
/// question must give the answer the choices hold.
/// </summary>
public static class SweepPictureChecks
{
    private static readonly Dictionary<int, Func<Problem, string?>> Counting = new()
    {
        [104] = p => CountIs(p.Question().Placed.Count, Answer(p)),
        [204] = p => MostIs(p.Question().Placed.Select(o => o.Object.Params[0]), Answer(p)),
        [304] = p => CountIs(HoleCells(p.Question().Params), Answer(p)),
        [404] = p => MostIs(p.Question().Params.Skip(1), Answer(p)),
        [504] = p => CountIs(p.Question().Placed.Count(o => o.Object.Params[0] == p.questionParams[1]), Answer(p)),
    };

    /// <summary>The reason the picture does not fit the answer, or null.</summary>
    public static string? Check(int id, Problem problem)
    {
        if (problem is ProblemGemSequence gems && ProblemGemSequence.IsRepeatOfShorter(gems.Pattern))
            return "the gem pattern " + ListUtils.ListToString(gems.Pattern) + " is a shorter pattern repeated";
        return Counting.TryGetValue(id, out var check) ? check(problem) : null;
    }

    private static int Answer(Problem p) => p.choices.choicesParms[p.choices.correctIndex][0];

    private static string? CountIs(int counted, int answer) => counted == answer
        ? null
        : string.Format(CultureInfo.InvariantCulture, "the picture shows {0}, the answer says {1}", counted, answer);

    private static string? MostIs(IEnumerable<int> shown, int answer)
    {
        var counts = shown.GroupBy(x => x).Select(g => (Value: g.Key, Count: g.Count())).OrderByDescending(g => g.Count).ToList();
        if (counts.Count > 1 && counts[0].Count == counts[1].Count)
            return string.Format(CultureInfo.InvariantCulture, "{0} and {1} occur equally often", counts[0].Value, counts[1].Value);
        return counts[0].Value == answer
            ? null
            : string.Format(CultureInfo.InvariantCulture, "the picture shows most of {0}, the answer says {1}", counts[0].Value, answer);
    }

    // Holes may touch or overlap; a brick missing twice is still one brick.
    private static int HoleCells(List<int> holes)
    {
        var cells = new HashSet<(int, int)>();
        for (int k = 0; k + 3 < holes.Count; k += 4)
            for (int x = holes[k]; x < holes[k] + holes[k + 2]; x++)
                for (int y = holes[k + 1]; y < holes[k + 1] + holes[k + 3]; y++)
                    cells.Add((x, y));
        return cells.Count;
    }
}
