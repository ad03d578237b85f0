/*
 * Checks the figures of the progress report against a small hand-made history. Fixed and
 * FixedRounds hold answers and rounds placed by days before a fixed Now, and the expected numbers
 * can be counted from them by hand. Build makes the report straight from these rows, while Of
 * makes it from an AnswerLog; one test feeds the same rows to both and demands equal results.
 * Changing a row therefore changes the expected numbers in several tests.
 */
namespace MathTrail.Tests.Progress;

using MathTrail.Data.Run;
using MathTrail.Progress;

public class ProgressReportTests
{
    // A Wednesday; its week began on Monday the 4th.
    static readonly DateTime Now = new(2026, 5, 6, 18, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The days are counted back from the local Now and the result is stored as UTC, so the report
    /// has to turn times back into local ones to find the right week.
    /// </summary>
    static AnswerRow A(int daysAgo, int topic, int world, int id, bool correct, bool first = true, double seconds = 4, bool timedOut = false, bool practice = false) =>
        new()
        {
            Player = "p",
            Time = Now.AddDays(-daysAgo).ToUniversalTime(),
            Topic = topic,
            World = world,
            ProblemId = id,
            Correct = correct,
            First = first,
            Seconds = seconds,
            TimedOut = timedOut,
            Practice = practice,
            Values = id.ToString(),
        };

    /// <summary>
    /// Rounds carry their own seconds, apart from those of the answers, so playing time and time
    /// per answer are tested separately.
    /// </summary>
    static RoundRow R(int daysAgo, double seconds, bool practice = false) =>
        new() { Player = "p", Started = Now.AddDays(-daysAgo).ToUniversalTime(), Seconds = seconds, Practice = practice };

    // Two weeks of play: this week adding in world 1, last week times tables in world 2 and a practice round.
    static readonly AnswerRow[] Fixed =
    [
        A(0, GameDefs.CATEGORY_ADDITION, 1, 102, true),
        A(0, GameDefs.CATEGORY_ADDITION, 1, 102, false, seconds: 6),
        A(0, GameDefs.CATEGORY_ADDITION, 1, 102, true, first: false, seconds: 2),
        A(1, GameDefs.CATEGORY_ADDITION, 1, 104, false),
        A(1, GameDefs.CATEGORY_ADDITION, 1, 104, false, first: false, timedOut: true, seconds: 30),
        A(7, GameDefs.CATEGORY_MULTIPLICATION, 2, 208, false),
        A(7, GameDefs.CATEGORY_MULTIPLICATION, 2, 208, false),
        A(8, GameDefs.CATEGORY_MULTIPLICATION, 2, 208, true),
        A(8, GameDefs.CATEGORY_MULTIPLICATION, 2, 209, false),
        A(9, 0, 0, 208, true, practice: true),
        // Older than the twelve weeks: counted in the totals and the topics, not in the weeks.
        A(200, GameDefs.CATEGORY_NUMBERS, 1, 101, true),
    ];

    /// <summary>
    /// This week has 60 + 90 = 150 seconds and last week 120 + 45 = 165; with the old round of 30
    /// the total is 345.
    /// </summary>
    static readonly RoundRow[] FixedRounds = [R(0, 60), R(1, 90), R(7, 120), R(9, 45, practice: true), R(200, 30)];

    /// <summary>
    /// Built anew at each use, so no test sees a report that another has touched.
    /// </summary>
    static ProgressReport Report => ProgressReport.Build(Fixed, FixedRounds, Now);

    /// <summary>
    /// Addition has five rows, but two are second tries: three asked, one right. Multiplication has
    /// four first answers with one right, and the practice answer to 208 is not among them.
    /// </summary>
    [Theory]
    [InlineData(GameDefs.CATEGORY_ADDITION, 3, 1)]
    [InlineData(GameDefs.CATEGORY_MULTIPLICATION, 4, 1)]
    [InlineData(GameDefs.CATEGORY_NUMBERS, 1, 1)]
    [InlineData(GameDefs.CATEGORY_DIVISION, 0, 0)]
    public void Right_first_time_per_topic_counts_first_answers_only_and_leaves_practice_out(int topic, int asked, int right)
    {
        var share = Report.ByTopic.Single(s => s.Key == topic);
        Assert.Equal((asked, right), (share.Asked, share.RightFirst));
        // Every topic is listed in the order of CATEGORY_IDS, also those never played, such as
        // division with 0 of 0.
        Assert.Equal(GameDefs.CATEGORY_IDS, Report.ByTopic.Select(s => s.Key));
    }

    /// <summary>
    /// World 1 adds the old numbers answer to the three from addition: 4 asked, 2 right. The
    /// practice answer has world 0 and counts for none of them.
    /// </summary>
    [Theory]
    [InlineData(1, 4, 2)]
    [InlineData(2, 4, 1)]
    [InlineData(3, 0, 0)]
    public void Right_first_time_per_world(int world, int asked, int right)
    {
        var share = Report.ByWorld.Single(s => s.Key == world);
        Assert.Equal((asked, right), (share.Asked, share.RightFirst));
    }

    /// <summary>
    /// Unlike the topics, the weeks include practice: last week has four answers from
    /// multiplication and one from practice, so 5 asked and 2 right. This week the timed-out 30
    /// seconds are left out, and (4 + 6 + 2 + 4) / 4 gives 4.0.
    /// </summary>
    [Theory]
    // weeks back, seconds played, rounds, answers, asked, right first, seconds per answer
    [InlineData(0, 150, 2, 5, 3, 1, 4.0)]
    [InlineData(1, 165, 2, 5, 5, 2, 4.0)]
    [InlineData(2, 0, 0, 0, 0, 0, 0.0)]
    public void Each_week_has_its_time_rounds_answers_and_right_first_time(int weeksBack, double seconds, int rounds, int answers, int asked, int right, double perAnswer)
    {
        // The weeks run from the oldest to the current one, so the current week is the last entry
        // and earlier ones are counted back from there.
        var w = Report.ByWeek[ProgressReport.Weeks - 1 - weeksBack];
        Assert.Equal(new DateTime(2026, 5, 4).AddDays(-7 * weeksBack), w.Start);
        Assert.Equal((seconds, rounds, answers, asked, right), (w.Seconds, w.Rounds, w.Answers, w.Asked, w.RightFirst));
        Assert.Equal(perAnswer, w.SecondsPerAnswer, 3);
    }

    [Fact]
    public void The_most_missed_kinds_come_first_each_with_its_newest_miss()
    {
        var r = Report;
        // Each tuple is (kind, misses, asked). Kind 208 was asked four times with the practice
        // answer included and missed twice. The timed-out second try at 104 adds neither a miss
        // nor a question.
        Assert.Equal(new[] { (208, 2, 4), (102, 1, 2), (104, 1, 1), (209, 1, 1) }, r.MostMissed.Select(m => (m.ProblemId, m.Misses, m.Asked)));
        // Both misses of 208 are seven days old, so its example must carry that time and not that
        // of the later practice or the right answer.
        Assert.Equal(Now.AddDays(-7).ToUniversalTime(), r.MostMissed[0].Example.Time);
        Assert.Equal((11, 5, 345.0, 1), (r.Answers, r.Rounds, r.Seconds, r.PracticeRounds));
        // The timed-out answer is no time per answer: 10 answers, 40 seconds.
        Assert.Equal(4.0, r.SecondsPerAnswer, 3);
    }

    /// <summary>
    /// The report from the log and the one from the rows must agree in every figure, so a change to
    /// the rules of one has to be made for the other too.
    /// </summary>
    [Fact]
    public void The_log_sums_up_the_same_report_as_its_rows()
    {
        using var run = GameState.Fresh();
        var log = AnswerLog.Current!;
        // One round row per answer's day is enough: the rounds are only counted and timed.
        log.AddMany(FixedRounds.Select((r, i) => (r, (IReadOnlyList<AnswerRow>)(i == 0 ? Fixed : []))));
        var fromLog = ProgressReport.Of(log, "p", Now);
        var fromRows = Report;
        Assert.Equal(fromRows.ByWeek, fromLog.ByWeek);
        Assert.Equal(fromRows.ByTopic, fromLog.ByTopic);
        Assert.Equal(fromRows.ByWorld, fromLog.ByWorld);
        // Compared field by field, with the time of the example standing for the row it came from.
        Assert.Equal(fromRows.MostMissed.Select(m => (m.ProblemId, m.Misses, m.Asked, m.Example.Time)), fromLog.MostMissed.Select(m => (m.ProblemId, m.Misses, m.Asked, m.Example.Time)));
        Assert.Equal((fromRows.Answers, fromRows.Rounds, fromRows.Seconds, fromRows.Asked, fromRows.RightFirst, fromRows.PracticeRounds),
            (fromLog.Answers, fromLog.Rounds, fromLog.Seconds, fromLog.Asked, fromLog.RightFirst, fromLog.PracticeRounds));
        // Rounded to six places, because sums of doubles can differ slightly with the order of
        // adding.
        Assert.Equal(fromRows.SecondsPerAnswer, fromLog.SecondsPerAnswer, 6);
    }

    /// <summary>
    /// With nothing played the weeks and topics are still there, filled with zeros, and only the
    /// list of missed kinds is empty.
    /// </summary>
    [Fact]
    public void An_empty_log_is_an_empty_report_with_its_twelve_weeks()
    {
        var r = ProgressReport.Build([], [], Now);
        Assert.True(r.IsEmpty);
        Assert.Equal(ProgressReport.Weeks, r.ByWeek.Count);
        Assert.Empty(r.MostMissed);
        Assert.All(r.ByTopic, s => Assert.Equal(0, s.Asked));
    }
}
