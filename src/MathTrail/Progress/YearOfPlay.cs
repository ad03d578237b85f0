/*
 * Makes up rounds spread at random over the 365 days before a given moment and writes them to an
 * answer log. One seeded generator decides stages, start times, mistakes and durations, so an
 * added, removed or reordered draw changes all that follow. Each pass picks a stage, plays its
 * questions into a list of answers, then queues that list with its round row. Stored problems come
 * from a cache filled through RoundLogger.Encode, apart from the random numbers in Values.
 */
namespace MathTrail.Progress;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Problems.Engine;

/// <summary>
/// A made-up year of play for one child, written into a log: rounds of the content's real stages,
/// answers right and wrong with their times, each kind's problem drawn once and stored with every
/// answer of it. The bench measures the report on it; the tests read it.
/// </summary>
public static class YearOfPlay
{
    /// <summary>
    /// Returns the number of answers written, which is exactly the number asked for, or 0 when that
    /// is zero or less. Otherwise the content must hold at least one stage with problems.
    /// </summary>
    public static int Fill(AnswerLog log, string player, DateTime now, int answers, int seed)
    {
        var rnd = new Random(seed);
        // Both positions are taken before the filter, so dropping an empty stage does not shift
        // the numbers of those after it.
        var stages = DataManager.Categories.SelectMany((c, w) => c.stages.Select((s, i) => (s, w, i))).Where(x => x.s.Problems.Count > 0).ToList();
        var blobs = new Dictionary<int, byte[]?>();
        byte[]? Blob(int id, int difficulty)
        {
            // The id alone is the key: a kind first met at difficulty 1 keeps that problem for its
            // later answers at difficulty 3.
            if (blobs.TryGetValue(id, out var b)) return b;
            try
            {
                var p = ProblemFactory.Create(id);
                p.Generate(difficulty, 0);
                b = RoundLogger.Encode(p);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                b = null;
            }
            // A null is kept as well, so a kind that failed to generate or encode is not tried
            // again.
            return blobs[id] = b;
        }
        var start = now.ToUniversalTime().AddDays(-365);
        var batch = new List<(RoundRow, IReadOnlyList<AnswerRow>)>();
        int written = 0;
        while (written < answers)
        {
            var (stage, world, index) = stages[rnd.Next(stages.Count)];
            // Start times are independent draws, so rounds reach the log out of time order.
            var t = start.AddSeconds(rnd.NextDouble() * 365 * 86400);
            int global = GameManager.GlobalStageNumber(world, index);
            var rows = new List<AnswerRow>();
            int errors = 0;
            double at = 0;
            for (int q = 0; q < 10 && written < answers && errors < 3; q++)
            {
                var kind = stage.Problems[rnd.Next(stage.Problems.Count)];
                bool first = true;
                // Repeats one question until it is answered right; only the first try has First
                // set. Wrong, wrong, right gives three rows and two errors, which leaves 3 - 2 = 1
                // star.
                while (written < answers)
                {
                    bool right = rnd.NextDouble() < 0.8;
                    double secs = 1 + rnd.NextDouble() * 8;
                    at += secs;
                    rows.Add(new AnswerRow
                    {
                        Player = player,
                        Time = t.AddSeconds(at),
                        Stage = global,
                        Topic = stage.mathCategory,
                        World = world + 1,
                        ProblemId = kind.id,
                        Difficulty = kind.difficulty,
                        Values = rnd.Next(100) + "," + rnd.Next(100),
                        Problem = Blob(kind.id, kind.difficulty),
                        Choice = rnd.Next(4),
                        Correct = right,
                        First = first,
                        Seconds = secs,
                    });
                    written++;
                    first = false;
                    if (right) break;
                    // Leaves only this question; the outer loop's own error check then ends the
                    // round.
                    if (++errors >= 3) break;
                }
            }
            var result = errors >= 3 ? GameRoundResult.FAILED_BY_ERRORS : GameRoundResult.COMPLETED;
            batch.Add((new RoundRow
            {
                Player = player,
                Started = t,
                Stage = global,
                Topic = stage.mathCategory,
                World = world + 1,
                Errors = errors,
                Stars = result == GameRoundResult.COMPLETED ? 3 - errors : 0,
                Score = result == GameRoundResult.COMPLETED ? 50000 : 0,
                Completed = result == GameRoundResult.COMPLETED,
                Result = (int)result,
                Seconds = at,
            }, rows));
            if (batch.Count >= 500)
            {
                log.AddMany(batch);
                batch.Clear();
            }
        }
        // Writes the remainder that never reached 500 rounds.
        log.AddMany(batch);
        return written;
    }
}
