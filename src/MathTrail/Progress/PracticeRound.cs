namespace MathTrail.Progress;

using MathTrail.Data;
using MathTrail.Problems.Engine;

/// <summary>
/// Ten problems of the kinds a child missed most in the last weeks, drawn anew: a kind missed more
/// often comes up more often, and no problem repeats the numbers of the one before it. Played like a
/// round, kept only in the answer log.
/// </summary>
public sealed class PracticeRound
{
    public const int Count = 10;
    /// <summary>How far back the misses count.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromDays(28);

    private readonly Dictionary<Problem, int> difficulties = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<Problem> Problems { get; }

    /// <summary>The screen the round goes back to when it is over.</summary>
    public string ReturnScreen { get; init; } = "";

    /// <summary>How it ended; set when the round is over.</summary>
    public GameRoundResult Result { get; private set; } = GameRoundResult.CANCELLED;
    public int Score { get; private set; }
    public int Stars { get; private set; }
    public int Errors { get; private set; }
    public bool Finished { get; private set; }

    private IReadOnlyList<(int Id, int Difficulty, int Misses)> kinds = [];

    /// <summary>A new draw of the same kinds (the round started again).</summary>
    public PracticeRound Again() => new(Draw(kinds)!, ReturnScreen);

    /// <summary>This round, going back to <paramref name="screen"/> when it is over.</summary>
    public PracticeRound ReturningTo(string screen) => new(this, screen);

    private PracticeRound(PracticeRound drawn, string returnScreen)
    {
        Problems = drawn.Problems;
        difficulties = drawn.difficulties;
        kinds = drawn.kinds;
        ReturnScreen = returnScreen;
    }

    private PracticeRound(List<(Problem Problem, int Difficulty)> drawn)
    {
        Problems = drawn.Select(d => d.Problem).ToList();
        foreach (var (p, d) in drawn) difficulties[p] = d;
    }

    public int DifficultyOf(Problem p) => difficulties.GetValueOrDefault(p);

    public void Finish(GameRoundResult result, int score, int stars, int errors)
    {
        Result = result;
        Score = result == GameRoundResult.COMPLETED ? score : 0;
        Stars = result == GameRoundResult.COMPLETED ? Math.Max(0, stars) : 0;
        Errors = errors;
        Finished = true;
    }

    /// <summary>The kinds missed (first answer wrong) in these answers: id, difficulty of the newest miss, and how often.</summary>
    public static List<(int Id, int Difficulty, int Misses)> MissedKinds(IEnumerable<AnswerRow> answers)
    {
        return answers.Where(a => a.First && !a.Correct && ProblemFactory.IsRegistered(a.ProblemId))
            .GroupBy(a => a.ProblemId)
            .Select(g => (g.Key, g.OrderBy(a => a.Time).Last().Difficulty, g.Count()))
            .OrderByDescending(k => k.Item3).ThenBy(k => k.Key)
            .ToList();
    }

    /// <summary>Whether the player has anything to practise.</summary>
    public static bool Available(AnswerLog? log, string player, DateTime now) =>
        log != null && log.HasMisses(player, (now - Window).ToUniversalTime());

    /// <summary>A practice round for the player, or none when nothing was missed lately.</summary>
    public static PracticeRound? Draw(AnswerLog? log, string player, DateTime now)
    {
        if (log == null) return null;
        return Draw(MissedKinds(log.Answers(player, now - Window)));
    }

    /// <summary>A practice round from the missed kinds, weighted by their misses.</summary>
    public static PracticeRound? Draw(IReadOnlyList<(int Id, int Difficulty, int Misses)> kinds)
    {
        if (kinds.Count == 0) return null;
        int total = kinds.Sum(k => k.Misses);
        var drawn = new List<(Problem, int)>();
        Problem? last = null;
        for (int i = 0; i < Count; i++)
        {
            int pick = Rnd.NextInt(0, total), k = 0;
            while (pick >= kinds[k].Misses) pick -= kinds[k++].Misses;
            var (id, difficulty, _) = kinds[k];
            Problem p = New(id, difficulty, i);
            // A kind with very few different problems may not find another at once; it gives up rather than hangs.
            for (int tries = 0; last != null && p.Equals(last) && tries < 100; tries++) p = New(id, difficulty, i);
            drawn.Add((p, difficulty));
            last = p;
        }
        return new PracticeRound(drawn) { kinds = kinds };
    }

    private static Problem New(int id, int difficulty, int i)
    {
        var p = ProblemFactory.Create(id);
        p.Generate(difficulty, i % 5);
        return p;
    }
}
