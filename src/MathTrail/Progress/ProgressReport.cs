namespace MathTrail.Progress;

/// <summary>
/// The figures of one child's report, worked out from the answer log: time and work per week,
/// right first time per topic and per world, the kinds most often missed (each with its newest
/// miss as an example) and the time per answer. "Right first time" counts a problem whose first
/// answer was right; a problem is asked until it is answered, so a later right answer does not count.
/// </summary>
public sealed class ProgressReport
{
    public const int Weeks = 12;
    public const int MostMissedCount = 4;

    public sealed record Week(DateTime Start, double Seconds, int Rounds, int Answers, int Asked, int RightFirst, double SecondsPerAnswer)
    {
        public double RightFirstShare => Asked == 0 ? 0 : (double)RightFirst / Asked;
    }

    /// <summary>Problems asked and answered right at once, for a topic or a world.</summary>
    public sealed record Share(int Key, int Asked, int RightFirst)
    {
        public double Value => Asked == 0 ? 0 : (double)RightFirst / Asked;
    }

    public sealed record Missed(int ProblemId, int Topic, int Misses, int Asked, AnswerRow Example);

    public DateTime Now { get; private init; }
    public IReadOnlyList<Week> ByWeek { get; private init; } = [];
    public int Rounds { get; private init; }
    public int Answers { get; private init; }
    public double Seconds { get; private init; }
    public double SecondsPerAnswer { get; private init; }
    public int Asked { get; private init; }
    public int RightFirst { get; private init; }
    public IReadOnlyList<Share> ByTopic { get; private init; } = [];
    public IReadOnlyList<Share> ByWorld { get; private init; } = [];
    public IReadOnlyList<Missed> MostMissed { get; private init; } = [];
    public int PracticeRounds { get; private init; }

    public bool IsEmpty => Answers == 0 && Rounds == 0;

    /// <summary>The Monday (local) of the week holding <paramref name="t"/>.</summary>
    public static DateTime WeekStart(DateTime local) => local.Date.AddDays(-(((int)local.DayOfWeek + 6) % 7));

    /// <summary>The report of a player's whole log as of <paramref name="now"/> (local time).</summary>
    public static ProgressReport Of(AnswerLog log, string player, DateTime now) =>
        Build(log.Answers(player, DateTime.MinValue, withProblems: false), log.Rounds(player, DateTime.MinValue), now);

    /// <summary>The report of these rows; the weeks are the last <see cref="Weeks"/> up to the one of <paramref name="now"/>.</summary>
    public static ProgressReport Build(IReadOnlyList<AnswerRow> answers, IReadOnlyList<RoundRow> rounds, DateTime now)
    {
        var thisWeek = WeekStart(now);
        var firstWeek = thisWeek.AddDays(-7 * (Weeks - 1));
        var weeks = new Week[Weeks];
        var secs = new double[Weeks];
        var roundCount = new int[Weeks];
        var answerCount = new int[Weeks];
        var asked = new int[Weeks];
        var right = new int[Weeks];
        var answerSecs = new double[Weeks];
        var answerTimed = new int[Weeks];

        int Index(DateTime utc)
        {
            var d = (WeekStart(utc.ToLocalTime()) - firstWeek).TotalDays;
            return d < 0 ? -1 : (int)(d / 7) is var i && i < Weeks ? i : -1;
        }

        foreach (var r in rounds)
        {
            int i = Index(r.Started);
            if (i < 0) continue;
            secs[i] += r.Seconds;
            roundCount[i]++;
        }
        var topics = new Dictionary<int, (int Asked, int Right)>();
        var worlds = new Dictionary<int, (int Asked, int Right)>();
        double allSecs = 0;
        int allTimed = 0, allAsked = 0, allRight = 0;
        foreach (var a in answers)
        {
            int i = Index(a.Time);
            if (!a.TimedOut)
            {
                allSecs += a.Seconds;
                allTimed++;
            }
            if (a.First)
            {
                allAsked++;
                if (a.Correct) allRight++;
                if (!a.Practice)
                {
                    Add(topics, a.Topic, a.Correct);
                    Add(worlds, a.World, a.Correct);
                }
            }
            if (i < 0) continue;
            answerCount[i]++;
            if (!a.TimedOut)
            {
                answerSecs[i] += a.Seconds;
                answerTimed[i]++;
            }
            if (a.First)
            {
                asked[i]++;
                if (a.Correct) right[i]++;
            }
        }
        for (int i = 0; i < Weeks; i++)
            weeks[i] = new Week(firstWeek.AddDays(7 * i), secs[i], roundCount[i], answerCount[i], asked[i], right[i],
                answerTimed[i] == 0 ? 0 : answerSecs[i] / answerTimed[i]);

        var missed = answers.Where(a => a.First && !a.Correct)
            .GroupBy(a => a.ProblemId)
            .Select(g => (g, newest: g.MaxBy(a => a.Time)!))
            .Select(x => new Missed(x.g.Key, x.newest.Topic, x.g.Count(), answers.Count(a => a.First && a.ProblemId == x.g.Key), x.newest))
            .OrderByDescending(m => m.Misses).ThenBy(m => m.ProblemId)
            .Take(MostMissedCount)
            .ToList();

        return new ProgressReport
        {
            Now = now,
            ByWeek = weeks,
            Rounds = rounds.Count,
            Answers = answers.Count,
            Seconds = rounds.Sum(r => r.Seconds),
            SecondsPerAnswer = allTimed == 0 ? 0 : allSecs / allTimed,
            Asked = allAsked,
            RightFirst = allRight,
            ByTopic = GameDefs.CATEGORY_IDS.Select(id => topics.TryGetValue(id, out var t) ? new Share(id, t.Asked, t.Right) : new Share(id, 0, 0)).ToList(),
            ByWorld = Enumerable.Range(1, DataManager.NumberOfCategories()).Select(w => worlds.TryGetValue(w, out var t) ? new Share(w, t.Asked, t.Right) : new Share(w, 0, 0)).ToList(),
            MostMissed = missed,
            PracticeRounds = rounds.Count(r => r.Practice),
        };
    }

    private static void Add(Dictionary<int, (int Asked, int Right)> d, int key, bool right)
    {
        var (a, r) = d.GetValueOrDefault(key);
        d[key] = (a + 1, r + (right ? 1 : 0));
    }
}
