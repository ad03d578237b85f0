namespace MathTrail.Progress;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Platform.Serialization;
using MathTrail.Problems.Engine;

/// <summary>
/// Writes one round into the answer log as it is played: its row at the start, each answer as it is
/// given, how it ended. A log that fails to write is reported once and left alone for the rest of the
/// round; the round itself never notices.
/// </summary>
public sealed class RoundLogger
{
    private readonly AnswerLog log;
    private readonly string player;
    private readonly int stage, topic, world;
    private readonly bool practice;
    private readonly Func<Problem, int> difficultyOf;
    private readonly DateTime started;
    private readonly HashSet<Problem> answered = new(ReferenceEqualityComparer.Instance);
    private long round = -1;
    private bool failed;

    private RoundLogger(AnswerLog log, string player, int stage, int topic, int world, bool practice, Func<Problem, int> difficultyOf, DateTime started)
    {
        this.log = log;
        this.player = player;
        this.stage = stage;
        this.topic = topic;
        this.world = world;
        this.practice = practice;
        this.difficultyOf = difficultyOf;
        this.started = started;
    }

    /// <summary>A logger for a round of the current player, or none when there is no log or no player.</summary>
    public static RoundLogger? Begin(int stage, int topic, int world, bool practice, Func<Problem, int> difficultyOf)
    {
        var log = AnswerLog.Current;
        var p = GameData.Data().CurrentPlayer();
        if (log == null || p == null) return null;
        var id = Profiles.PlayerProfiles.Current.For(p.playerId).Id;
        var logger = new RoundLogger(log, id, stage, topic, world, practice, difficultyOf, EngineClock.Now());
        logger.Try(() => logger.round = log.BeginRound(new RoundRow
        {
            Player = id,
            Started = logger.started,
            Stage = stage,
            Topic = topic,
            World = world,
            Practice = practice,
        }));
        return logger;
    }

    /// <summary>The row id of the round in the log; -1 when it could not be written.</summary>
    public long RoundId => round;

    /// <summary>An answer: the choice tapped (-1 when the time ran out), how long it took and the round's errors so far.</summary>
    public void Answer(Problem problem, int choice, bool correct, double seconds, bool timedOut, int roundErrors)
    {
        if (round < 0) return;
        bool first = answered.Add(problem);
        ProblemFactory.TryParseClassName(problem.GetType().Name, out int id);
        var now = EngineClock.Now();
        Try(() => log.Answer(new AnswerRow
        {
            Round = round,
            Player = player,
            Time = now,
            Stage = stage,
            Topic = topic,
            World = world,
            ProblemId = id,
            Difficulty = difficultyOf(problem),
            Values = string.Join(",", problem.questionParams.Select(v => v.ToString(CultureInfo.InvariantCulture))),
            Problem = Encode(problem),
            Choice = choice,
            Correct = correct,
            First = first,
            Seconds = Math.Max(0, seconds),
            TimedOut = timedOut,
            Practice = practice,
        }, roundErrors, (now - started).TotalSeconds));
    }

    /// <summary>How the round ended.</summary>
    public void End(GameRoundResult result, int score, int stars, int errors)
    {
        if (round < 0) return;
        var seconds = (EngineClock.Now() - started).TotalSeconds;
        Try(() => log.EndRound(round, result, score, stars, errors, seconds));
    }

    /// <summary>The problem in the save file's encoding; its answers are left out, the log has its own.</summary>
    public static byte[]? Encode(Problem problem)
    {
        var answers = problem.answerIndexes;
        var time = problem.answerTime;
        try
        {
            problem.answerIndexes = null;
            problem.answerTime = 0;
            return new NrbfWriter(SaveTypes.Map).ToBytes(problem);
        }
        catch (Exception e) when (e is NrbfFormatException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
        finally
        {
            problem.answerIndexes = answers;
            problem.answerTime = time;
        }
    }

    /// <summary>A problem back from its encoding; none when it cannot be read by this build.</summary>
    public static Problem? Decode(byte[]? bytes)
    {
        if (bytes == null) return null;
        try
        {
            return new NrbfReader(SaveTypes.Map).FromBytes<Problem>(bytes);
        }
        catch (Exception e) when (e is NrbfFormatException or InvalidOperationException or ArgumentException or InvalidCastException or IOException)
        {
            return null;
        }
    }

    private void Try(Action write)
    {
        if (failed) return;
        try
        {
            write();
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or IOException or InvalidOperationException)
        {
            failed = true;
            Log.Error($"The answer log could not be written: {e.Message}");
        }
    }
}
