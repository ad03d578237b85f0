namespace MathTrail.Progress;

using MathTrail.Data;
using MathTrail.Data.Run;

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

    /// <summary>The Monday (local) of the week holding <paramref name="local"/>.</summary>
    public static DateTime WeekStart(DateTime local) => local.Date.AddDays(-(((int)local.DayOfWeek + 6) % 7));

    /// <summary>The first day (local) of the report's weeks.</summary>
    public static DateTime FirstWeek(DateTime now) => WeekStart(now).AddDays(-7 * (Weeks - 1));

    /// <summary>The report of a player's whole log as of <paramref name="now"/> (local time).</summary>
    public static ProgressReport Of(AnswerLog log, string player, DateTime now) =>
        From(log.ReportSource(player, FirstWeek(now).ToUniversalTime(), MostMissedCount), now);

    /// <summary>The report of these rows; the weeks are the last <see cref="Weeks"/> up to the one of <paramref name="now"/>.</summary>
    public static ProgressReport Build(IReadOnlyList<AnswerRow> answers, IReadOnlyList<RoundRow> rounds, DateTime now) =>
        From(ReportSource.Of(answers, rounds, FirstWeek(now).ToUniversalTime(), MostMissedCount), now);

    private static ProgressReport From(ReportSource src, DateTime now)
    {
        var firstWeek = FirstWeek(now);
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
            return d < 0 ? -1 : (int)Math.Round(d / 7) is var i && i < Weeks ? i : -1;
        }

        foreach (var r in src.RecentRounds)
        {
            int i = Index(r.Started);
            if (i < 0) continue;
            secs[i] += r.Seconds;
            roundCount[i]++;
        }
        foreach (var a in src.RecentAnswers)
        {
            int i = Index(a.Time);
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
        var weeks = new Week[Weeks];
        for (int i = 0; i < Weeks; i++)
            weeks[i] = new Week(firstWeek.AddDays(7 * i), secs[i], roundCount[i], answerCount[i], asked[i], right[i],
                answerTimed[i] == 0 ? 0 : answerSecs[i] / answerTimed[i]);

        return new ProgressReport
        {
            Now = now,
            ByWeek = weeks,
            Rounds = src.Rounds,
            Answers = src.Answers,
            Seconds = src.RoundSeconds,
            SecondsPerAnswer = src.TimedAnswers == 0 ? 0 : src.AnswerSeconds / src.TimedAnswers,
            Asked = src.Asked,
            RightFirst = src.RightFirst,
            ByTopic = GameDefs.CATEGORY_IDS.Select(id => src.Topics.TryGetValue(id, out var t) ? new Share(id, t.Asked, t.Right) : new Share(id, 0, 0)).ToList(),
            ByWorld = Enumerable.Range(1, DataManager.NumberOfCategories()).Select(w => src.Worlds.TryGetValue(w, out var t) ? new Share(w, t.Asked, t.Right) : new Share(w, 0, 0)).ToList(),
            MostMissed = src.Missed.Select(m => new Missed(m.Id, m.Newest.Topic, m.Misses, m.Asked, m.Newest)).ToList(),
            PracticeRounds = src.PracticeRounds,
        };
    }
}
