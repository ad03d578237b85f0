namespace MathTrail.Progress;
/// <summary>
/// What a report is worked out from: totals, the counts per topic and per world, the most missed
/// kinds with their newest miss, and the rows of the last weeks only. The log sums it up in SQL, so
/// a year of play is not read row by row; a list of rows gives the same for tests.
/// </summary>
public sealed record ReportSource
{
    public int Answers { get; init; }
    public int Asked { get; init; }
    public int RightFirst { get; init; }
    public double AnswerSeconds { get; init; }
    public int TimedAnswers { get; init; }
    public int Rounds { get; init; }
    public double RoundSeconds { get; init; }
    public int PracticeRounds { get; init; }
    public Dictionary<int, (int Asked, int Right)> Topics { get; init; } = new();
    public Dictionary<int, (int Asked, int Right)> Worlds { get; init; } = new();
    /// <summary>Most missed first: id, misses, times asked, the newest miss.</summary>
    public List<(int Id, int Misses, int Asked, AnswerRow Newest)> Missed { get; init; } = new();
    /// <summary>Answers and rounds since the first of the report's weeks.</summary>
    public List<AnswerRow> RecentAnswers { get; init; } = new();
    public List<RoundRow> RecentRounds { get; init; } = new();

    public static ReportSource Of(IReadOnlyList<AnswerRow> answers, IReadOnlyList<RoundRow> rounds, DateTime sinceUtc, int missedCount)
    {
        static Dictionary<int, (int, int)> By(IEnumerable<AnswerRow> rows, Func<AnswerRow, int> key) =>
            rows.GroupBy(key).ToDictionary(g => g.Key, g => (g.Count(), g.Count(a => a.Correct)));
        var firsts = answers.Where(a => a.First).ToList();
        return new ReportSource
        {
            Answers = answers.Count,
            Asked = firsts.Count,
            RightFirst = firsts.Count(a => a.Correct),
            AnswerSeconds = answers.Where(a => !a.TimedOut).Sum(a => a.Seconds),
            TimedAnswers = answers.Count(a => !a.TimedOut),
            Rounds = rounds.Count,
            RoundSeconds = rounds.Sum(r => r.Seconds),
            PracticeRounds = rounds.Count(r => r.Practice),
            Topics = By(firsts.Where(a => !a.Practice), a => a.Topic),
            Worlds = By(firsts.Where(a => !a.Practice), a => a.World),
            Missed = firsts.Where(a => !a.Correct).GroupBy(a => a.ProblemId)
                .Select(g => (g.Key, g.Count(), firsts.Count(a => a.ProblemId == g.Key), g.OrderBy(a => a.Time).Last()))
                .OrderByDescending(m => m.Item2).ThenBy(m => m.Key).Take(missedCount).ToList(),
            RecentAnswers = answers.Where(a => a.Time >= sinceUtc).ToList(),
            RecentRounds = rounds.Where(r => r.Started >= sinceUtc).ToList(),
        };
    }
}
