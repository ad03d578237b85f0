namespace MathTrail.Progress;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using Microsoft.Data.Sqlite;

/// <summary>
/// Every answer and every round of every player, in an SQLite file beside the save file. Each
/// answer is one transaction (the answer's row and its round's running figures), so a kill at any
/// moment loses at most the answer being written; the journal (WAL) takes care of the rest. A log
/// that cannot be read is moved aside and a new one begins: nothing here may stop a child playing.
/// The save file never learns of it.
/// </summary>
public sealed class AnswerLog : IDisposable
{
    public const string FileName = "answers.db";
    private const int SchemaVersion = 1;

    private static readonly object Gate = new();

    private readonly SqliteConnection connection;

    /// <summary>The folder whose log this is.</summary>
    public string Folder { get; }

    public string FilePath => Path.Combine(Folder, FileName);

    /// <summary>Set when the log was damaged and moved aside at opening; the grown-ups' corner tells it.</summary>
    public string? SetAsideAs { get; private set; }

    static AnswerLog() => SQLitePCL.Batteries_V2.Init();

    private AnswerLog(string folder, SqliteConnection connection)
    {
        Folder = folder;
        this.connection = connection;
    }

    /// <summary>
    /// The log of the engine's persistent data folder, opened on first use and kept by the run; none
    /// when the folder cannot hold one (the game plays on without a log, as it plays on without saving).
    /// </summary>
    public static AnswerLog? Current
    {
        get
        {
            var state = State;
            if (state.Off) return null;
            var folder = AppEnv.PersistentDataPath;
            if (state.Log is { } open && open.Folder == folder) return open;
            if (state.FailedFolder == folder) return null;
            state.Log?.Dispose();
            state.Log = TryOpen(folder);
            state.FailedFolder = state.Log == null ? folder : null;
            return state.Log;
        }
    }

    private static AnswerLogState State
    {
        get
        {
            var run = GameState.Current;
            var state = run.Own<AnswerLogState>();
            if (state == null) run.SetOwn(state = new AnswerLogState());
            return state;
        }
    }

    /// <summary>Tests only: no log is written until disposed, as on a device whose log cannot be opened.</summary>
    internal static IDisposable Off()
    {
        var state = State;
        CloseCurrent();
        state.Off = true;
        return new OffScope(state);
    }

    private sealed class OffScope(AnswerLogState state) : IDisposable
    {
        public void Dispose() => state.Off = false;
    }

    /// <summary>Closes the run's log, if open; the next use opens it again.</summary>
    public static void CloseCurrent()
    {
        var state = State;
        state.Log?.Dispose();
        state.Log = null;
        state.FailedFolder = null;
    }

    private static AnswerLog? TryOpen(string folder)
    {
        try
        {
            return Open(folder);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The answer log could not be opened: {e.Message}");
            return null;
        }
    }

    /// <summary>Opens (or makes) the log of a folder; a damaged one is set aside and a new one made.</summary>
    public static AnswerLog Open(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        string? aside = null;
        try
        {
            var log = OpenChecked(folder, path);
            if (log != null) return log;
        }
        catch (SqliteException e)
        {
            Log.Warn($"{FileName} could not be read ({e.Message}).");
        }
        SqliteConnection.ClearAllPools();
        aside = SetAside(path);
        var fresh = OpenChecked(folder, path) ?? throw new IOException($"{FileName} could not be made anew.");
        fresh.SetAsideAs = aside;
        return fresh;
    }

    // The log, or none when the file is not a sound log of ours.
    private static AnswerLog? OpenChecked(string folder, string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
#pragma warning disable CA2000 // the log owns the connection, which every failure below disposes
            var log = new AnswerLog(folder, connection);
#pragma warning restore CA2000
            if (!log.Prepare())
            {
                connection.Dispose();
                return null;
            }
            return log;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static string? SetAside(string path)
    {
        var aside = BrokenCopy.NameFor(path, DateTime.Now);
        try
        {
            if (!File.Exists(path)) return null;
            File.Move(path, aside);
            // The journal belongs to the file it was written for.
            foreach (var side in new[] { "-wal", "-shm", "-journal" })
                if (File.Exists(path + side)) File.Move(path + side, aside + side, overwrite: true);
            Log.Warn($"{FileName} was damaged; it was moved to {Path.GetFileName(aside)} and a new log begins.");
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName} was damaged and could not be moved aside ({e.Message}); it is replaced.");
            File.Delete(path);
            return null;
        }
    }

    // Sets the file up; false when it is not ours or does not pass the check.
    private bool Prepare()
    {
        Exec("PRAGMA journal_mode=WAL");
        // WAL with NORMAL survives a killed process (only a power cut may lose the last commits) and
        // keeps a commit within a millisecond or so on the frame thread.
        Exec("PRAGMA synchronous=NORMAL");
        Exec("PRAGMA foreign_keys=ON");
        // A deleted player is gone from the file too, not only from its tables.
        Exec("PRAGMA secure_delete=ON");
        var check = Scalar("PRAGMA quick_check");
        if (!string.Equals(check as string, "ok", StringComparison.Ordinal)) return false;
        var version = Convert.ToInt32(Scalar("PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (version > SchemaVersion) return false;
        if (version == 0)
        {
            // A file that has tables but no version of ours is someone else's.
            if (Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_master"), CultureInfo.InvariantCulture) != 0) return false;
            using var tx = connection.BeginTransaction();
            Exec("""
                CREATE TABLE rounds(
                  id INTEGER PRIMARY KEY,
                  player TEXT NOT NULL,
                  started INTEGER NOT NULL,
                  stage INTEGER NOT NULL,
                  topic INTEGER NOT NULL,
                  world INTEGER NOT NULL,
                  score INTEGER NOT NULL DEFAULT 0,
                  stars INTEGER NOT NULL DEFAULT 0,
                  errors INTEGER NOT NULL DEFAULT 0,
                  completed INTEGER NOT NULL DEFAULT 0,
                  result INTEGER NOT NULL DEFAULT -1,
                  practice INTEGER NOT NULL,
                  seconds REAL NOT NULL DEFAULT 0)
                """, tx);
            Exec("""
                CREATE TABLE answers(
                  id INTEGER PRIMARY KEY,
                  round INTEGER NOT NULL REFERENCES rounds(id) ON DELETE CASCADE,
                  player TEXT NOT NULL,
                  time INTEGER NOT NULL,
                  stage INTEGER NOT NULL,
                  topic INTEGER NOT NULL,
                  world INTEGER NOT NULL,
                  problem INTEGER NOT NULL,
                  difficulty INTEGER NOT NULL,
                  vals TEXT NOT NULL,
                  choice INTEGER NOT NULL,
                  correct INTEGER NOT NULL,
                  first INTEGER NOT NULL,
                  seconds REAL NOT NULL,
                  timed_out INTEGER NOT NULL,
                  practice INTEGER NOT NULL)
                """, tx);
            Exec("""
                CREATE TABLE problems(
                  answer INTEGER PRIMARY KEY REFERENCES answers(id) ON DELETE CASCADE,
                  data BLOB NOT NULL)
                """, tx);
            Exec("CREATE INDEX answers_player_time ON answers(player, time)", tx);
            Exec("CREATE INDEX answers_round ON answers(round)", tx);
            Exec("CREATE INDEX rounds_player_started ON rounds(player, started)", tx);
            Exec($"PRAGMA user_version={SchemaVersion}", tx);
            tx.Commit();
        }
        return true;
    }

    // ---- writing ----------------------------------------------------------------------------------

    /// <summary>Starts a round's row; its id keys the answers that follow.</summary>
    public long BeginRound(RoundRow r)
    {
        lock (Gate)
        {
            return InsertRound(r, null);
        }
    }

    // A round's row with every column; a round just begun carries the row's defaults, which are the
    // table's own (nothing scored yet, result -1).
    private long InsertRound(RoundRow r, SqliteTransaction? tx)
    {
        using var cmd = Command("""
            INSERT INTO rounds(player, started, stage, topic, world, score, stars, errors, completed, result, practice, seconds)
            VALUES ($player, $started, $stage, $topic, $world, $score, $stars, $errors, $completed, $result, $practice, $seconds) RETURNING id
            """, tx);
        var p = cmd.Parameters;
        p.AddWithValue("$player", r.Player);
        p.AddWithValue("$started", ToMs(r.Started));
        p.AddWithValue("$stage", r.Stage);
        p.AddWithValue("$topic", r.Topic);
        p.AddWithValue("$world", r.World);
        p.AddWithValue("$score", r.Score);
        p.AddWithValue("$stars", r.Stars);
        p.AddWithValue("$errors", r.Errors);
        p.AddWithValue("$completed", r.Completed ? 1 : 0);
        p.AddWithValue("$result", r.Result);
        p.AddWithValue("$practice", r.Practice ? 1 : 0);
        p.AddWithValue("$seconds", r.Seconds);
        return Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
    }

    /// <summary>One answer and its round's running errors and time, in one transaction.</summary>
    public void Answer(AnswerRow a, int roundErrors, double roundSeconds)
    {
        lock (Gate)
        {
            using var tx = connection.BeginTransaction();
            InsertAnswer(a, a.Round, tx);
            using (var cmd = Command("UPDATE rounds SET errors=$errors, seconds=$seconds WHERE id=$id", tx))
            {
                cmd.Parameters.AddWithValue("$errors", roundErrors);
                cmd.Parameters.AddWithValue("$seconds", roundSeconds);
                cmd.Parameters.AddWithValue("$id", a.Round);
                cmd.ExecuteNonQuery();
            }
            tx.Commit();
        }
    }

    // An answer's row, and its problem's encoding in a table of its own: the answers stay narrow,
    // so the report's sums read a year of them quickly.
    private void InsertAnswer(AnswerRow a, long round, SqliteTransaction tx)
    {
        long id;
        using (var cmd = Command("""
            INSERT INTO answers(round, player, time, stage, topic, world, problem, difficulty, vals,
                                choice, correct, first, seconds, timed_out, practice)
            VALUES ($round, $player, $time, $stage, $topic, $world, $problem, $difficulty, $vals,
                    $choice, $correct, $first, $seconds, $timedOut, $practice) RETURNING id
            """, tx))
        {
            var p = cmd.Parameters;
            p.AddWithValue("$round", round);
            p.AddWithValue("$player", a.Player);
            p.AddWithValue("$time", ToMs(a.Time));
            p.AddWithValue("$stage", a.Stage);
            p.AddWithValue("$topic", a.Topic);
            p.AddWithValue("$world", a.World);
            p.AddWithValue("$problem", a.ProblemId);
            p.AddWithValue("$difficulty", a.Difficulty);
            p.AddWithValue("$vals", a.Values);
            p.AddWithValue("$choice", a.Choice);
            p.AddWithValue("$correct", a.Correct ? 1 : 0);
            p.AddWithValue("$first", a.First ? 1 : 0);
            p.AddWithValue("$seconds", a.Seconds);
            p.AddWithValue("$timedOut", a.TimedOut ? 1 : 0);
            p.AddWithValue("$practice", a.Practice ? 1 : 0);
            id = Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture);
        }
        if (a.Problem == null) return;
        using var data = Command("INSERT INTO problems(answer, data) VALUES ($answer, $data)", tx);
        data.Parameters.AddWithValue("$answer", id);
        data.Parameters.AddWithValue("$data", a.Problem);
        data.ExecuteNonQuery();
    }

    /// <summary>The end of a round: its score, stars, errors and how it ended.</summary>
    public void EndRound(long round, GameRoundResult result, int score, int stars, int errors, double seconds)
    {
        lock (Gate)
        {
            using var cmd = Command("""
                UPDATE rounds SET result=$result, completed=$completed, score=$score, stars=$stars, errors=$errors, seconds=$seconds
                WHERE id=$id
                """);
            cmd.Parameters.AddWithValue("$result", (int)result);
            cmd.Parameters.AddWithValue("$completed", result == GameRoundResult.COMPLETED ? 1 : 0);
            cmd.Parameters.AddWithValue("$score", score);
            cmd.Parameters.AddWithValue("$stars", stars);
            cmd.Parameters.AddWithValue("$errors", errors);
            cmd.Parameters.AddWithValue("$seconds", seconds);
            cmd.Parameters.AddWithValue("$id", round);
            cmd.ExecuteNonQuery();
        }
    }

    /// <summary>Removes everything of a deleted player.</summary>
    public void DeletePlayer(string player)
    {
        lock (Gate)
        {
            using var tx = connection.BeginTransaction();
            foreach (var table in new[] { "answers", "rounds" })
            {
                using var cmd = Command($"DELETE FROM {table} WHERE player=$player", tx);
                cmd.Parameters.AddWithValue("$player", player);
                cmd.ExecuteNonQuery();
            }
            tx.Commit();
        }
    }

    /// <summary>Removes a deleted player from the current folder's log; a log that fails is told, not thrown.</summary>
    public static void ForgetPlayer(string player)
    {
        // A folder without a log has nothing to forget, and gets none for it.
        if (State.Log == null && !File.Exists(Path.Combine(AppEnv.PersistentDataPath, FileName))) return;
        try
        {
            Current?.DeletePlayer(player);
        }
        catch (SqliteException e)
        {
            Log.Error($"The answer log could not forget a deleted player: {e.Message}");
        }
    }

    // ---- reading ----------------------------------------------------------------------------------

    /// <summary>A player's answers from <paramref name="since"/> on, oldest first; with the problems' encodings when asked.</summary>
    public List<AnswerRow> Answers(string player, DateTime since, bool withProblems = false)
    {
        lock (Gate)
        {
            var columns = withProblems ? RowColumns.Replace("NULL", "(SELECT data FROM problems WHERE answer = answers.id)", StringComparison.Ordinal) : RowColumns;
            using var cmd = Command($"""
                SELECT {columns}
                FROM answers WHERE player=$player AND time >= $since ORDER BY time, id
                """);
            cmd.Parameters.AddWithValue("$player", player);
            cmd.Parameters.AddWithValue("$since", ToMs(since));
            using var r = cmd.ExecuteReader();
            var list = new List<AnswerRow>();
            while (r.Read()) list.Add(ReadRow(r, player));
            return list;
        }
    }

    /// <summary>Whether the player answered anything wrong at the first try since <paramref name="sinceUtc"/>.</summary>
    public bool HasMisses(string player, DateTime sinceUtc)
    {
        lock (Gate)
        {
            using var cmd = Command("SELECT EXISTS(SELECT 1 FROM answers WHERE player=$player AND time >= $since AND first=1 AND correct=0)");
            cmd.Parameters.AddWithValue("$player", player);
            cmd.Parameters.AddWithValue("$since", ToMs(sinceUtc));
            return Convert.ToInt64(cmd.ExecuteScalar(), CultureInfo.InvariantCulture) != 0;
        }
    }

    /// <summary>A player's rounds from <paramref name="since"/> on, oldest first.</summary>
    public List<RoundRow> Rounds(string player, DateTime since)
    {
        lock (Gate)
        {
            using var cmd = Command("""
                SELECT id, started, stage, topic, world, score, stars, errors, completed, result, practice, seconds
                FROM rounds WHERE player=$player AND started >= $since ORDER BY started, id
                """);
            cmd.Parameters.AddWithValue("$player", player);
            cmd.Parameters.AddWithValue("$since", ToMs(since));
            using var r = cmd.ExecuteReader();
            var list = new List<RoundRow>();
            while (r.Read())
            {
                list.Add(new RoundRow
                {
                    Id = r.GetInt64(0),
                    Player = player,
                    Started = FromMs(r.GetInt64(1)),
                    Stage = r.GetInt32(2),
                    Topic = r.GetInt32(3),
                    World = r.GetInt32(4),
                    Score = r.GetInt32(5),
                    Stars = r.GetInt32(6),
                    Errors = r.GetInt32(7),
                    Completed = r.GetInt32(8) != 0,
                    Result = r.GetInt32(9),
                    Practice = r.GetInt32(10) != 0,
                    Seconds = r.GetDouble(11),
                });
            }
            return list;
        }
    }

    /// <summary>What a player's report is worked out from, summed up by the database.</summary>
    public ReportSource ReportSource(string player, DateTime sinceUtc, int missedCount)
    {
        lock (Gate)
        {
            SqliteCommand Q(string sql)
            {
                var cmd = Command(sql);
                cmd.Parameters.AddWithValue("$player", player);
                return cmd;
            }
            int answers, asked, right, timed;
            double answerSeconds;
            using (var cmd = Q("""
                SELECT count(*), total(first), total(first AND correct), total(CASE WHEN timed_out = 0 THEN seconds END), total(timed_out = 0)
                FROM answers WHERE player=$player
                """))
            using (var r = cmd.ExecuteReader())
            {
                r.Read();
                (answers, asked, right, answerSeconds, timed) = (r.GetInt32(0), (int)r.GetDouble(1), (int)r.GetDouble(2), r.GetDouble(3), (int)r.GetDouble(4));
            }
            int rounds, practice;
            double roundSeconds;
            using (var cmd = Q("SELECT count(*), total(seconds), total(practice) FROM rounds WHERE player=$player"))
            using (var r = cmd.ExecuteReader())
            {
                r.Read();
                (rounds, roundSeconds, practice) = (r.GetInt32(0), r.GetDouble(1), (int)r.GetDouble(2));
            }
            Dictionary<int, (int, int)> By(string column)
            {
                using var cmd = Q($"SELECT {column}, count(*), total(correct) FROM answers WHERE player=$player AND first=1 AND practice=0 GROUP BY {column}");
                using var r = cmd.ExecuteReader();
                var d = new Dictionary<int, (int, int)>();
                while (r.Read()) d[r.GetInt32(0)] = (r.GetInt32(1), (int)r.GetDouble(2));
                return d;
            }
            var topics = By("topic");
            var worlds = By("world");
            var missed = new List<(int, int, int, AnswerRow)>();
            var kinds = new List<(int, int, int)>();
            using (var cmd = Q("""
                SELECT problem, total(correct = 0) AS misses, count(*) FROM answers WHERE player=$player AND first=1
                GROUP BY problem HAVING misses > 0 ORDER BY misses DESC, problem LIMIT $n
                """))
            {
                cmd.Parameters.AddWithValue("$n", missedCount);
                using var r = cmd.ExecuteReader();
                while (r.Read()) kinds.Add((r.GetInt32(0), (int)r.GetDouble(1), r.GetInt32(2)));
            }
            foreach (var (id, misses, times) in kinds)
            {
                using var newest = Q($"""
                    SELECT {RowColumns} FROM answers WHERE player=$player AND problem=$problem AND first=1 AND correct=0
                    ORDER BY time DESC, id DESC LIMIT 1
                    """);
                newest.Parameters.AddWithValue("$problem", id);
                using var r = newest.ExecuteReader();
                r.Read();
                missed.Add((id, misses, times, ReadRow(r, player)));
            }
            return new ReportSource
            {
                Answers = answers,
                Asked = asked,
                RightFirst = right,
                AnswerSeconds = answerSeconds,
                TimedAnswers = timed,
                Rounds = rounds,
                RoundSeconds = roundSeconds,
                PracticeRounds = practice,
                Topics = topics,
                Worlds = worlds,
                Missed = missed,
                RecentAnswers = Answers(player, sinceUtc),
                RecentRounds = Rounds(player, sinceUtc),
            };
        }
    }

    private const string RowColumns = "round, time, stage, topic, world, problem, difficulty, vals, NULL, choice, correct, first, seconds, timed_out, practice";

    private static AnswerRow ReadRow(SqliteDataReader r, string player) => new()
    {
        Round = r.GetInt64(0),
        Player = player,
        Time = FromMs(r.GetInt64(1)),
        Stage = r.GetInt32(2),
        Topic = r.GetInt32(3),
        World = r.GetInt32(4),
        ProblemId = r.GetInt32(5),
        Difficulty = r.GetInt32(6),
        Values = r.GetString(7),
        Problem = r.IsDBNull(8) ? null : (byte[])r.GetValue(8),
        Choice = r.GetInt32(9),
        Correct = r.GetInt32(10) != 0,
        First = r.GetInt32(11) != 0,
        Seconds = r.GetDouble(12),
        TimedOut = r.GetInt32(13) != 0,
        Practice = r.GetInt32(14) != 0,
    };

    /// <summary>The problem encoding of one answer row.</summary>
    public byte[]? ProblemOf(string player, DateTime time, int problemId)
    {
        lock (Gate)
        {
            using var cmd = Command("SELECT p.data FROM answers a JOIN problems p ON p.answer = a.id WHERE a.player=$player AND a.time=$time AND a.problem=$problem LIMIT 1");
            cmd.Parameters.AddWithValue("$player", player);
            cmd.Parameters.AddWithValue("$time", ToMs(time));
            cmd.Parameters.AddWithValue("$problem", problemId);
            return cmd.ExecuteScalar() as byte[];
        }
    }

    /// <summary>Many answers at once in one transaction (a generated year for the bench and tests).</summary>
    public void AddMany(IEnumerable<(RoundRow Round, IReadOnlyList<AnswerRow> Answers)> rounds)
    {
        lock (Gate)
        {
            using var tx = connection.BeginTransaction();
            foreach (var (round, answers) in rounds)
            {
                long id = InsertRound(round, tx);
                foreach (var a in answers)
                {
                    InsertAnswer(a, id, tx);
                }
            }
            tx.Commit();
        }
    }

    // ---- plumbing ---------------------------------------------------------------------------------

    private SqliteCommand Command(string sql, SqliteTransaction? tx = null)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Transaction = tx;
        return cmd;
    }

    private void Exec(string sql, SqliteTransaction? tx = null)
    {
        using var cmd = Command(sql, tx);
        cmd.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using var cmd = Command(sql);
        return cmd.ExecuteScalar();
    }

    internal static long ToMs(DateTime t) => new DateTimeOffset(t.ToUniversalTime()).ToUnixTimeMilliseconds();

    internal static DateTime FromMs(long ms) => DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime;

    public void Dispose() => connection.Dispose();
}
