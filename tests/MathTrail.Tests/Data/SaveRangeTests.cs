/*
 * Checks that loading a save judges the values themselves, not just whether the bytes can be read.
 * Both theories start from the valid game made by Played, change it through a named entry of a
 * dictionary, and delete the checksum file so that the values alone decide. Entries of Breaks must
 * send the load to the backup, while entries of Odd must load normally. Together they mark the two
 * sides of the accepted ranges, so a changed limit needs a matching entry here.
 */
namespace MathTrail.Tests.Data;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Serialization;

/// <summary>Files read without a check (as files from before the checks are) that hold values the game never writes.</summary>
public sealed class SaveRangeTests : IDisposable
{
    private readonly GameState.Run run = GameState.Fresh();
    private readonly string folder;
    /// <summary>
    /// A fixed time serves both as the save file's clock and as the date of the rounds, so results
    /// don't depend on when the tests run.
    /// </summary>
    private static readonly DateTime When = new(2026, 12, 23, 10, 15, 0, DateTimeKind.Local);

    public SaveRangeTests()
    {
        SaveFixtures.Init();
        folder = Path.Combine(run.Folder, "data");
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// A new SaveFile for each step makes Load depend on what is on disk, not on what an earlier
    /// instance remembers.
    /// </summary>
    private SaveFile NewFile() => new(folder, () => When);
    private string SavePath => Path.Combine(folder, "save.dat");

    /// <summary>A player who played a stage of the second world once.</summary>
    private static GameData Played(string name)
    {
        // The entries of Breaks and Odd reach into this exact shape: player 0, stage 4 of category
        // 1, round 0 with one problem, and medal 10. Removing one of these makes them fail before
        // anything is loaded. The values agree with each other: stage index 4 of the second world
        // is round stage 25 + 4 + 1 = 30.
        var g = new GameData { currentPlayerId = 0 };
        var p = new PlayerPersistable(0, name, false, 1);
        g.players[0] = p;
        p.GetCategory(1).SetStage(4, new StagePersistable { stars = 2, bestStars = 3, prevBestStars = 1, score = 61000, bestScore = 70000, prevBestScore = 50000, completedTimes = 2, stageSilverMedalAchievedTimes = 1 });
        p.AddGameRound(new GameRoundPersistable(30, [SaveFixtures.Problem901()], GameRoundResult.COMPLETED, 61000, 2, When));
        p.earnedMedals[10] = true;
        p.currentStage[1] = 4;
        return g;
    }

    /// <summary>
    /// Each entry spoils one aspect of an otherwise valid game, often just past a limit: 4 stars
    /// where 3 is the best, stage index 25 where 24 is the last, level 13 of 12, or a name of 17
    /// characters where 16 are allowed.
    /// </summary>
    private static readonly Dictionary<string, Action<GameData>> Breaks = new()
    {
        ["stars of 1,910,762,932"] = g => g.players[0].categories[1].stages[4].stars = 1_910_762_932,
        ["best stars of 4"] = g => g.players[0].categories[1].stages[4].bestStars = 4,
        ["previous best stars of -1"] = g => g.players[0].categories[1].stages[4].prevBestStars = -1,
        ["a stage numbered 25"] = g => g.players[0].categories[1].stages[25] = new StagePersistable(),
        ["a stage numbered 16,028,267"] = g => g.players[0].categories[1].stages[16_028_267] = new StagePersistable(),
        ["a negative best score"] = g => g.players[0].categories[1].stages[4].bestScore = -5,
        ["a negative previous best score"] = g => g.players[0].categories[1].stages[4].prevBestScore = -1,
        ["negative completed times"] = g => g.players[0].categories[1].stages[4].completedTimes = -1,
        ["negative gold medals"] = g => g.players[0].categories[1].stages[4].stageGoldMedalAchievedTimes = -2,
        ["level 0"] = g => g.players[0].level = 0,
        ["level 13"] = g => g.players[0].level = 13,
        ["a character that does not exist"] = g => g.players[0].characterType = 999,
        ["a negative character"] = g => g.players[0].characterType = -1,
        ["a name of 17 characters"] = g => g.players[0].name = new string('a', 17),
        ["a name of a million characters"] = g => g.players[0].name = new string('x', 1_000_000),
        ["a last world of 7"] = g => g.players[0].lastSelectedCategory = 7,
        ["a map position of 25"] = g => g.players[0].currentStage[2] = 25,
        ["a map position for a sixth world"] = g => g.players[0].currentStage.Add(0),
        ["a medal id that does not exist"] = g => g.players[0].earnedMedals[13] = true,
        ["a medal stored as false"] = g => g.players[0].earnedMedals[10] = false,
        ["a world numbered as another"] = g => g.players[0].categories[2].categoryNumber = 3,
        ["a round of stage 0"] = g => g.players[0].gameRounds[0].stageNumber = 0,
        ["a round of stage 126"] = g => g.players[0].gameRounds[0].stageNumber = 126,
        ["a round of 4 stars"] = g => g.players[0].gameRounds[0].numStars = 4,
        ["a round with an unknown result"] = g => g.players[0].gameRounds[0].result = (GameRoundResult)9,
        ["a round without a date"] = g => g.players[0].gameRounds[0].date = default,
        ["an answer time that is not a number"] = g => g.players[0].gameRounds[0].problems[0].answerTime = double.NaN,
        ["26 stored rounds"] = g =>
        {
            // Adds to the list directly, because AddGameRound drops the oldest round and would
            // never let the count reach 26.
            var rounds = g.players[0].gameRounds;
            while (rounds.Count < 26) rounds.Add(new GameRoundPersistable(1, [], GameRoundResult.CANCELLED, 0, 3, When));
        },
        ["a negative player id"] = g =>
        {
            // The id, the dictionary key and the current player move to -3 together, so the
            // negative id is the fault found and not a mismatch between them.
            var p = g.players[0];
            g.players.Clear();
            p.playerId = -3;
            g.players[-3] = p;
            g.currentPlayerId = -3;
        },
    };

    /// <summary>
    /// The theory passes names instead of delegates, since xUnit can list and run strings as
    /// separate cases; the test looks the action up again by name.
    /// </summary>
    public static TheoryData<string> BrokenValues() => new(Breaks.Keys);

    [Theory]
    [MemberData(nameof(BrokenValues))]
    public void AFileWithAValueTheGameNeverWritesIsDamageAndTheBackupLoads(string what)
    {
        NewFile().Write(Played("older"));
        // The second write turns "older" into the backup. With one write there would be nothing to
        // restore.
        NewFile().Write(Played("newer"));
        // As a file from before the check: nothing but the values can tell.
        File.Delete(SavePath + ".sum");
        var bad = Played("bad");
        Breaks[what](bad);
        // Writes the bytes directly instead of through SaveFile.Write, which would also move the
        // files along and renew the checksum. This replaces "newer", so "older" is the one good
        // copy left.
        File.WriteAllBytes(SavePath, new NrbfWriter(SaveTypes.Map).ToBytes(bad));

        var (data, report) = NewFile().Load();
        Assert.Equal(SaveLoadOutcome.RestoredFromBackup, report.Outcome);
        Assert.Equal(SaveLoadReport.RESTORED_KEY, report.MessageKey);
        Assert.NotNull(report.Error);
        Assert.Equal("older", data.players[0].name);
        Assert.True(File.Exists(report.BrokenFilePath), "the damaged file is set aside, not deleted");
    }

    /// <summary>
    /// Unusual values that must not be taken for damage. The name limit counts characters as a
    /// reader sees them: the emoji here is 5 UTF-16 code units, so 16 of them have a string length
    /// of 80 and still pass, while 17 plain letters do not.
    /// </summary>
    private static readonly Dictionary<string, Action<GameData>> Odd = new()
    {
        ["a round that ran out of time with a score below zero"] = g =>
        {
            // A score may be negative in the round and in the stage's latest result, unlike
            // bestScore and prevBestScore, where a negative value counts as damage.
            g.players[0].gameRounds[0].score = -40;
            g.players[0].gameRounds[0].result = GameRoundResult.FAILED_BY_TIMES_UP;
            g.players[0].categories[1].stages[4].score = -40;
        },
        ["an answer time below zero after the clock was set back"] = g => g.players[0].gameRounds[0].problems[0].answerTime = -3590.5,
        ["a name of 16 characters each of several code units"] = g => g.players[0].name = string.Concat(Enumerable.Repeat("👩‍👧", 16)),
        ["level 12, the last character and every medal"] = g =>
        {
            // Medal ids are world * 10 + level, so 42 is level 2 of the fifth world; the game's
            // own medals are 1000 to 1002.
            var p = g.players[0];
            p.level = 12;
            p.characterType = DataManager.Characters.Count - 1;
            foreach (var id in new[] { 0, 1, 2, 42, 1000, 1001, 1002 }) p.earnedMedals[id] = true;
        },
        ["a round of the last stage and no player selected yet"] = g =>
        {
            // 125 is the last valid stage number, as 126 is refused above. DateTime.MinValue is
            // valid for selectedTime, though the same value as a round's date is damage.
            g.players[0].gameRounds[0].stageNumber = 125;
            g.players[0].selectedTime = DateTime.MinValue;
        },
    };

    public static TheoryData<string> OddButWritableValues() => new(Odd.Keys);

    [Theory]
    [MemberData(nameof(OddButWritableValues))]
    public void ValuesTheGameCanWriteStillLoad(string what)
    {
        var g = Played("odd");
        Odd[what](g);
        NewFile().Write(g);
        File.Delete(SavePath + ".sum");
        var (data, report) = NewFile().Load();
        // Assert.True is used so that a failure shows the load error, which comparing the outcomes
        // would hide.
        Assert.True(report.Outcome == SaveLoadOutcome.Loaded, $"{report.Outcome}: {report.Error}");
        Assert.Equal(g.players[0].name, data.players[0].name);
    }
}
