/*
 * Checks the log of answers and rounds from three sides. Some tests play real rounds through
 * RoundFixture and then read the rows back with AnswerLog.Current; some write rows directly to
 * test deletion and damaged files; the last one kills a writing process and opens what it left.
 * Rows are found by the profile id, so the tests turn a player into that id before asking the log.
 * Pooled SQLite connections have to be cleared before a test damages or deletes a database file.
 */
namespace MathTrail.Tests.Progress;

using System.Diagnostics;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;
using MathTrail.Profiles;
using MathTrail.Progress;
using MathTrail.Screens.Game;
using MathTrail.Tests.Screens.Game;
using MathTrail.Texts;

public class AnswerLogTests
{
    /// <summary>
    /// The log knows players by profile id and not by playerId, which a later player can get again.
    /// For creates a missing profile, so call this while the player still exists.
    /// </summary>
    static string PlayerId(PlayerPersistable p) => PlayerProfiles.Current.For(p.playerId).Id;

    /// <summary>
    /// Leaves a round as a player would. The step between the push and the tap gives the question
    /// time to appear, as its Yes button is looked up on the screen.
    /// </summary>
    static void Quit(RoundFixture f)
    {
        f.Game.QuitPushed();
        f.Host.Step();
        f.Host.Tap(f.Host.FindButtonByText(Localizer.localize("_YES"))!);
    }

    /// <summary>
    /// Plays three questions: the first right after two seconds, the second wrong and then right,
    /// the third wrong and then left until the time is up. That makes five rows.
    /// </summary>
    [Fact]
    public void A_scripted_round_leaves_one_row_per_answer_and_its_round_with_the_time_running_out()
    {
        using var f = new RoundFixture(timeLimit: true);
        f.WaitForPlay();
        // The problem is kept before it is answered, because Current moves on to the next one
        // afterwards.
        var first = f.Current.problem!;
        f.Advance(2);
        f.AnswerRight();
        var second = f.Current.problem!;
        // Read once and kept, so that the same index can be compared with the logged choice below.
        int wrong = f.WrongIndex;
        f.Host.Tap(f.Button(wrong));
        f.AnswerRight();
        var third = f.Current.problem!;
        f.Host.Tap(f.Button(f.WrongIndex));
        // The clock of a timed round runs out on the fourth question's neighbour.
        f.Advance(500);
        Assert.True(f.Host.RunUntil(() => Screens.Current == GameViewController.RESULT_SCREEN, 6f));

        var log = AnswerLog.Current!;
        var rows = log.Answers(PlayerId(f.Player), DateTime.MinValue, withProblems: true);
        // Each tuple is (Correct, First, TimedOut). First is true only for the first answer to a
        // question, so the timeout on the third question, already answered wrong once, has it
        // false.
        Assert.Equal(
            new[] { (true, true, false), (false, true, false), (true, false, false), (false, true, false), (false, false, true) },
            rows.Select(r => (r.Correct, r.First, r.TimedOut)));
        Assert.Equal(wrong, rows[1].Choice);
        Assert.Equal(first.choices.correctIndex, rows[0].Choice);
        // Nobody tapped a button when the time ran out, so there is no index to log and the choice
        // is -1.
        Assert.Equal(-1, rows[4].Choice);
        Assert.Equal(2.0, rows[0].Seconds, 1);
        Assert.All(rows, r => Assert.Equal((961, 1, 1, false), (r.ProblemId, r.Stage, r.World, r.Practice)));
        Assert.Equal(string.Join(",", second.questionParams), rows[1].Values);
        // The problem comes back as it was asked.
        var again = RoundLogger.Decode(rows[3].Problem)!;
        Assert.Equal(third.questionParams, again.questionParams);
        Assert.Equal(third.choices.correctIndex, again.choices.correctIndex);

        var round = Assert.Single(log.Rounds(PlayerId(f.Player), DateTime.MinValue));
        // The two errors are the wrong taps in rows 1 and 3; running out of time is not counted as
        // a third.
        Assert.Equal(((int)GameRoundResult.FAILED_BY_TIMES_UP, false, 2, 0, false), (round.Result, round.Completed, round.Errors, round.Score, round.Practice));
        Assert.All(rows, r => Assert.Equal(round.Id, r.Round));
    }

    [Fact]
    public void A_completed_round_and_a_cancelled_one_are_told_apart()
    {
        using var f = new RoundFixture(numQuestions: 3);
        f.WaitForPlay();
        for (int i = 0; i < 3; i++) f.AnswerRight();
        Assert.True(f.Host.RunUntil(() => Screens.Current == GameViewController.RESULT_SCREEN, 6f));
        // Loading the game screen again starts a second round for the same player, so both rounds
        // land under one id.
        f.Host.LoadScreen(GameViewController.SCREEN);
        f.WaitForPlay();
        f.AnswerRight();
        Quit(f);
        Assert.True(f.Host.RunUntil(() => Screens.Current == GameViewController.RESULT_SCREEN, 6f));

        var rounds = AnswerLog.Current!.Rounds(PlayerId(f.Player), DateTime.MinValue);
        // Rounds come back in the order they were played. The cancelled one is kept too, with no
        // stars and not marked as completed.
        Assert.Equal(new[] { ((int)GameRoundResult.COMPLETED, true, 3), ((int)GameRoundResult.CANCELLED, false, 0) },
            rounds.Select(r => (r.Result, r.Completed, r.Stars)));
        Assert.True(rounds[0].Score > 0);
        var answers = AnswerLog.Current!.Answers(PlayerId(f.Player), DateTime.MinValue);
        // The cancelled round keeps the one answer given before quitting, and each answer belongs
        // to its own round.
        Assert.Equal(new[] { 3, 1 }, rounds.Select(r => answers.Count(a => a.Round == r.Id)));
    }

    /// <summary>
    /// Plays the same round twice, once with the log switched off, and compares the bytes of the
    /// two save files. Whatever the log might add to the save, or change in the course of the game,
    /// would show as a difference.
    /// </summary>
    [Fact]
    public void The_save_file_is_the_same_byte_for_byte_with_and_without_the_log()
    {
        byte[] Play(bool withLog)
        {
            // The seed is set before the fixture is made, so both plays draw the same problems.
            // Without it the files could differ for reasons that have nothing to do with the log.
            using var seed = Rnd.Seeded(7);
            using var f = new RoundFixture(numQuestions: 4);
            // With the log on this is null, which a using declaration accepts and ignores.
            using var off = withLog ? null : AnswerLog.Off();
            f.WaitForPlay();
            f.Host.Tap(f.Button(f.WrongIndex));
            for (int i = 0; i < 4; i++)
            {
                f.Advance(1.25);
                f.AnswerRight();
            }
            Assert.True(f.Host.RunUntil(() => Screens.Current == GameViewController.RESULT_SCREEN, 6f));
            // Proves that the two plays really differ: a log file exists in one and not in the
            // other. Otherwise the comparison could pass with the log on or off in both.
            Assert.Equal(withLog, File.Exists(Path.Combine(AppEnv.PersistentDataPath, AnswerLog.FileName)));
            // One wrong tap and four right answers make five.
            if (withLog) Assert.Equal(5, AnswerLog.Current!.Answers(PlayerId(f.Player), DateTime.MinValue).Count);
            // The bytes are read before the fixture and the seed are disposed at the end of this
            // function.
            return File.ReadAllBytes(GameData.SavePath);
        }

        Assert.Equal(Play(withLog: false), Play(withLog: true));
    }

    [Fact]
    public void A_deleted_player_is_deleted_from_the_log_and_the_others_stay()
    {
        using var run = GameState.Fresh();
        var mia = GameData.CreatePlayer("Mia", false, 0);
        var ben = GameData.CreatePlayer("Ben", true, 1);
        // Both ids are taken before the removal, since asking for Mia's afterwards would create a
        // new profile with another id.
        string miaId = PlayerId(mia), benId = PlayerId(ben);
        var log = AnswerLog.Current!;
        foreach (var id in new[] { miaId, benId })
        {
            long r = log.BeginRound(new RoundRow { Player = id, Started = DateTime.UtcNow, Stage = 1, Topic = 1, World = 1 });
            log.Answer(new AnswerRow { Round = r, Player = id, Time = DateTime.UtcNow, ProblemId = 101, First = true }, 0, 1);
        }
        // Only the game's own call is made; the log has to follow it without being told
        // separately.
        GameData.RemovePlayer(mia.playerId);
        Assert.Empty(log.Answers(miaId, DateTime.MinValue));
        Assert.Empty(log.Rounds(miaId, DateTime.MinValue));
        Assert.Single(log.Answers(benId, DateTime.MinValue));
        Assert.Single(log.Rounds(benId, DateTime.MinValue));
    }

    public static TheoryData<string> Damages => new() { "garbage", "truncated", "foreign" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_log_is_set_aside_and_a_new_one_begins(string damage)
    {
        using var run = GameState.Fresh();
        var folder = AppEnv.PersistentDataPath;
        var path = Path.Combine(folder, AnswerLog.FileName);
        // Opened directly and closed at the end of the block, so that AnswerLog.Current meets the
        // file only after it has been damaged. The 200 answers with 200 characters each hold at
        // least 40,000 characters, enough for a cut to a third to lose real pages.
        using (var log = AnswerLog.Open(folder))
        {
            long r = log.BeginRound(new RoundRow { Player = "p", Started = DateTime.UtcNow });
            for (int i = 0; i < 200; i++)
                log.Answer(new AnswerRow { Round = r, Player = "p", Time = DateTime.UtcNow, Values = new string('7', 200), First = true }, 0, i);
        }
        // A closed connection stays in the pool and can keep the file open, which would get in the
        // way of rewriting or deleting it.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        switch (damage)
        {
            case "garbage":
                // The bytes run 0, 31, 62 and so on, wrapping at 256, so the file does not begin
                // with the SQLite header.
                File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31)).ToArray());
                break;
            case "truncated":
                var bytes = File.ReadAllBytes(path);
                // The header stays, the pages the header promises do not.
                File.WriteAllBytes(path, bytes.Take(bytes.Length / 3).ToArray());
                break;
            // A healthy database that lacks the log's tables: it opens without an error, so only a
            // look at its contents can tell that it is not the log.
            case "foreign":
                File.Delete(path);
                using (var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = "CREATE TABLE notes(x TEXT)";
                    cmd.ExecuteNonQuery();
                }
                break;
        }

        // The damage is met here, and the log must recover without throwing.
        var fresh = AnswerLog.Current!;
        Assert.NotNull(fresh.SetAsideAs);
        Assert.True(File.Exists(fresh.SetAsideAs));
        Assert.StartsWith(AnswerLog.FileName + ".broken-", Path.GetFileName(fresh.SetAsideAs));
        Assert.Empty(fresh.Answers("p", DateTime.MinValue));
        long round = fresh.BeginRound(new RoundRow { Player = "p", Started = DateTime.UtcNow });
        fresh.Answer(new AnswerRow { Round = round, Player = "p", Time = DateTime.UtcNow, First = true }, 0, 1);
        // The new log must take rows as well as being empty.
        Assert.Single(fresh.Answers("p", DateTime.MinValue));
    }

    /// <summary>
    /// A missing file is not a damaged one: the log starts empty and SetAsideAs stays null.
    /// </summary>
    [Fact]
    public void An_old_save_without_a_log_starts_an_empty_one_and_says_nothing_was_set_aside()
    {
        using var run = GameState.Fresh();
        var log = AnswerLog.Current!;
        Assert.Null(log.SetAsideAs);
        Assert.Empty(log.Rounds("anyone", DateTime.MinValue));
    }

    /// <summary>
    /// Starts the desktop program as a writer that prints a running number per answer, kills it and
    /// compares the log with the last number read. The folder is shared by the three attempts, so
    /// the later ones also write to a log that was left by a kill.
    /// </summary>
    [Fact]
    public void Killed_while_writing_the_log_loses_at_most_the_answer_being_written()
    {
        var dir = Directory.CreateTempSubdirectory("mathtrail-kill-").FullName;
        try
        {
            for (int attempt = 0; attempt < 3; attempt++)
            {
                var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
                psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "MathTrail.Desktop.dll"));
                psi.ArgumentList.Add("--write-answers");
                psi.ArgumentList.Add(dir);
                using var p = Process.Start(psi)!;
                long told = 0;
                // Killed after a different number of commits each time, mid-stream.
                int stopAfter = 150 + attempt * 97;
                while (told < stopAfter && p.StandardOutput.ReadLine() is { } line) told = long.Parse(line);
                p.Kill();
                // What it told before it died, down to its last line: each line follows a commit.
                while (p.StandardOutput.ReadLine() is { } line) told = long.Parse(line);
                p.WaitForExit();
                // If the writer ended early its error output becomes the message of the failure.
                Assert.True(told >= stopAfter, p.StandardError.ReadToEnd());

                using var log = AnswerLog.Open(dir);
                Assert.Null(log.SetAsideAs);
                var rounds = log.Rounds("kill-check", DateTime.MinValue);
                // Earlier attempts left their rounds in the same log, so only the last round
                // belongs to this one.
                var last = rounds[^1];
                var answers = log.Answers("kill-check", DateTime.MinValue).Where(a => a.Round == last.Id).ToList();
                // Every answer told as written is there; at most one more got in before the kill.
                Assert.InRange(answers.Count, told, told + 1);
                // The writer numbers its answers from 1 in Values, so a lost or swapped row in the
                // middle shows up here even if the count is right.
                Assert.Equal(Enumerable.Range(1, answers.Count).Select(i => i.ToString()), answers.Select(a => a.Values));
                // The round's running figures are those of its last answer: both were one transaction.
                Assert.Equal(answers.Count / 3, last.Errors);
            }
        }
        finally
        {
            // The pool has to let go of the database before its folder can be deleted everywhere.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(dir, true);
        }
    }
}
