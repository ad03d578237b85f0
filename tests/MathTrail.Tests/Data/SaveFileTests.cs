/*
 * Exercises the life of a save on disk: creating players, writing with a backup and a check, and
 * loading after damage or an interrupted write. Some tests go through GameData, as the game does,
 * and others use SaveFile directly to control the single steps. Each test gets its own run folder
 * and clock from the constructor, and Dispose gives both back. A typical test writes two graphs,
 * so that the first becomes the backup, then spoils a file and looks at the graph, the report and
 * the files that remain.
 */
namespace MathTrail.Tests.Data;

using System.Text;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Serialization;
using MathTrail.Problems.Engine;
using MathTrail.Tests.Platform;

/// <summary>Not allow-listed anywhere but in <see cref="SaveFileTests"/>: a generator this build lacks.</summary>
public sealed class Problem_903 : Problem
{
    /// <summary>
    /// The tests store this problem with hand-set fields and do not generate or show it, so neither
    /// method has to work.
    /// </summary>
    public override void Generate(int difficulty, int orderNumber) => throw new NotSupportedException();
    public override ViewContent Question() => throw new NotSupportedException();
}

public sealed class SaveFileTests : IDisposable
{
    private readonly GameState.Run run = GameState.Fresh();
    private readonly string folder;
    /// <summary>
    /// Shared by the engine clock, which moves it on, and by NewFile, which reads it as it stands.
    /// </summary>
    private DateTime clock = new(2026, 12, 23, 10, 15, 0, DateTimeKind.Local);

    // The engine's clock is per thread, and so is the run with its graph: each test has its own.
    public SaveFileTests()
    {
        SaveFixtures.Init();
        folder = Path.Combine(run.Folder, "data");
        Directory.CreateDirectory(folder);
        // Each reading is one second later than the last, so players created in turn get different
        // selection times.
        EngineClock.Now = () => clock = clock.AddSeconds(1);
    }

    public void Dispose()
    {
        // The replaced clock is static state and would otherwise outlive the test.
        EngineClock.ResetNow();
        run.Dispose();
    }

    /// <summary>
    /// A new instance stands for a new start of the game: it knows what is on disk and nothing
    /// else. Its clock does not advance, so the names of files set aside can be predicted.
    /// </summary>
    private SaveFile NewFile() => new(folder, () => clock);
    private string SavePath => Path.Combine(folder, "save.dat");
    private string SumPath => SavePath + ".sum";
    private string[] Files() => Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray()!;

    private static GameData Graph(string name)
    {
        var g = new GameData { currentPlayerId = 0 };
        g.players[0] = new PlayerPersistable(0, name, false, 0);
        return g;
    }

    private static string NameIn(GameData g) => g.players[0].name;

    /// <summary>The game's next start, which must have found the save damaged and loaded its backup.</summary>
    private static (GameData Data, SaveLoadReport Report) StartAgainFromTheBackup()
    {
        // Unload drops the graph in memory, so the next call to Data has to read the disk.
        GameData.Unload();
        var g = GameData.Data();
        var report = GameData.LoadReport;
        Assert.Equal(SaveLoadOutcome.RestoredFromBackup, report.Outcome);
        Assert.Equal(SaveLoadReport.RESTORED_KEY, report.MessageKey);
        return (g, report);
    }

    /// <summary>Two saves, so that the first is the backup of the second.</summary>
    private void WriteTwice(string first, string second)
    {
        var f = NewFile();
        f.Write(Graph(first));
        f.Write(Graph(second));
    }

    [Fact]
    public void AMissingFileGivesAnEmptyGraphAndWritesNothing()
    {
        var g = GameData.Data();
        // With no player stored the current id is 0, and CurrentPlayer answers null instead of
        // throwing.
        Assert.Equal((0, 0), (g.currentPlayerId, g.players.Count));
        Assert.Null(g.CurrentPlayer());
        Assert.Equal(SaveLoadOutcome.NoFile, GameData.LoadReport.Outcome);
        Assert.False(GameData.LoadReport.ShouldTellParent);
        Assert.Empty(Files());
    }

    [Fact]
    public void PlayersGetTheNextIdAfterTheLargestAndEveryChangeIsSaved()
    {
        // An empty graph gives -1, so adding one makes the first id 0.
        Assert.Equal(-1, GameData.MaxPlayerId());
        Assert.Equal(0, GameData.CreatePlayer("Ada", false, 0).playerId);
        Assert.Equal(1, GameData.CreatePlayer("Ben", true, 4).playerId);
        Assert.Equal(2, GameData.CreatePlayer("Cy", true, 5).playerId);
        Assert.Equal(2, GameData.Data().currentPlayerId);
        // With 0 and 1 gone the largest id is still 2, so the next player gets 3 and the gaps stay
        // unfilled.
        GameData.RemovePlayer(0);
        GameData.RemovePlayer(1);
        Assert.Equal(3, GameData.CreatePlayer("Dee", false, 2).playerId);

        // No test step called Save, so what the reload finds was written by CreatePlayer and
        // RemovePlayer themselves.
        GameData.Unload();
        var g = GameData.Data();
        Assert.Equal(SaveLoadOutcome.Loaded, GameData.LoadReport.Outcome);
        Assert.Equal([2, 3], g.players.Keys.Order());
        Assert.Equal("Dee", g.CurrentPlayer()!.name);
        // The players' profiles live beside the save, never inside it.
        Assert.Equal(new[] { "profiles.json", "save.dat", "save.dat.bak", "save.dat.sum" }, Files());
    }

    [Fact]
    public void TheMostRecentlySelectedPlayerComesFirstAndTiesKeepTheirOrder()
    {
        foreach (var n in new[] { "Ada", "Ben", "Cy", "Dee" }) GameData.CreatePlayer(n, false, 0);
        var g = GameData.Data();
        // Gives Ben the time of Dee, the latest one. The tie leaves Ben in front because he was
        // created earlier; Cy and Ada follow by time.
        g.players[1].selectedTime = g.players[3].selectedTime;
        Assert.Equal(["Ben", "Dee", "Cy", "Ada"], g.OrderedPlayers().Select(p => p.name));

        g.SetCurrentPlayer(0);
        // Removing the current player leaves the current id pointing at nobody, so CurrentPlayer
        // throws until another player is selected.
        GameData.RemovePlayer(0);
        Assert.Throws<KeyNotFoundException>(() => g.CurrentPlayer());
        g.SetLastSelectedPlayer();
        Assert.Equal("Ben", g.CurrentPlayer()!.name);
        // Selecting a player also stamps the time, and clock still holds the last value handed
        // out.
        Assert.Equal(clock, g.CurrentPlayer()!.selectedTime);
        GameData.Unload();
        // The selection was saved too, as the reload finds Ben's id 1 current.
        Assert.Equal(1, GameData.Data().currentPlayerId);
    }

    [Fact]
    public void AStoredSelectionOfAMissingPlayerLoadsWithTheLastSelectedPlayerCurrent()
    {
        // Id 7 belongs to no player. Ben's time is a day after Ada's, so loading has to settle on
        // his id, 3.
        var g = new GameData { currentPlayerId = 7 };
        g.players[0] = new PlayerPersistable(0, "Ada", false, 0) { selectedTime = clock };
        g.players[3] = new PlayerPersistable(3, "Ben", true, 4) { selectedTime = clock.AddDays(1) };
        NewFile().Write(g);

        var loaded = NewFile().Load().Data;
        Assert.Equal(3, loaded.currentPlayerId);
        Assert.Equal("Ben", loaded.CurrentPlayer()!.name);
        Assert.Equal(2, loaded.players.Count);
    }

    [Fact]
    public void EachSaveKeepsThePreviousFileAsTheBackup()
    {
        var f = NewFile();
        f.Write(Graph("first"));
        f.Write(Graph("second"));
        f.Write(Graph("third"));
        Assert.Equal(["save.dat", "save.dat.bak", "save.dat.sum"], Files());
        Assert.Equal("third", NameIn(f.Load().Data));
        // With save.dat out of the way the loader turns to the backup, which must be the second
        // graph and not the first.
        File.Move(SavePath, SavePath + ".moved");
        Assert.Equal("second", NameIn(NewFile().Load().Data));
    }

    /// <summary>
    /// Each of the six kinds of damage appears twice, with and without the check file, which makes
    /// 12 rows.
    /// </summary>
    public static TheoryData<string, bool> Corruptions()
    {
        var data = new TheoryData<string, bool>();
        foreach (var how in new[] { "garbage", "empty", "truncated", "foreign graph", "flipped bits", "a bad player" })
        {
            data.Add(how, true);
            // As a file written before the check existed: the reader alone must notice.
            data.Add(how, false);
        }
        return data;
    }

    private void Corrupt(string how)
    {
        var good = File.ReadAllBytes(SavePath);
        // The kinds differ in how deep the damage lies. Some bytes are no save format at all, the
        // foreign graph is well formed but of other classes, and the bad player is a proper save
        // in which key 4 holds a player with id 7.
        var bad = how switch
        {
            "garbage" => Encoding.UTF8.GetBytes("<save>not this format</save>"),
            "empty" => [],
            "truncated" => good[..(good.Length * 2 / 3)],
            "foreign graph" => new NrbfWriter(new NrbfTypeMap().Register<Album>().Register<Round>().Register<Tile>())
                .ToBytes(SerializationTests.RichAlbum()),
            "flipped bits" => FlipHeader(good),
            _ => new NrbfWriter(SaveTypes.Map).ToBytes(new GameData { players = { [4] = new PlayerPersistable(7, "x", true, 0) } }),
        };
        File.WriteAllBytes(SavePath, bad);
    }

    private static byte[] FlipHeader(byte[] b)
    {
        var c = (byte[])b.Clone();
        // Flips one bit of the first byte, on a copy, so the array passed in stays as read.
        c[0] ^= 0x40;
        return c;
    }

    [Theory]
    [MemberData(nameof(Corruptions))]
    public void AnUnreadableFileIsMovedAsideAndTheBackupLoads(string how, bool withCheck)
    {
        WriteTwice("older", "newer");
        if (!withCheck) File.Delete(SumPath);
        Corrupt(how);
        // Keeps the damaged bytes, because loading moves the file and the test later compares the
        // moved one with them.
        var bad = File.ReadAllBytes(SavePath);

        var (g, report) = StartAgainFromTheBackup();
        Assert.NotNull(report.Error);
        Assert.Equal("older", NameIn(g));
        Assert.Equal(folder, Path.GetDirectoryName(report.BrokenFilePath));
        // Minutes and seconds are left open, since the engine clock advances with each reading.
        Assert.Matches(@"^save\.dat\.broken-2026-12-23-10\d{4}$", Path.GetFileName(report.BrokenFilePath));
        Assert.Equal(bad, File.ReadAllBytes(report.BrokenFilePath!));
        // The restored graph is the save file again.
        Assert.Equal(SaveLoadOutcome.Loaded, NewFile().Load().Report.Outcome);
    }

    [Fact]
    public void WithoutAReadableBackupANewGraphStartsAndNothingIsDeleted()
    {
        // Both files are spoiled here, so neither the save nor its backup can be loaded.
        WriteTwice("older", "newer");
        Corrupt("garbage");
        File.WriteAllBytes(SavePath + ".bak", [1, 2, 3]);
        var (g, report) = NewFile().Load();
        Assert.Equal(SaveLoadOutcome.StartedNew, report.Outcome);
        Assert.Equal(SaveLoadReport.STARTED_NEW_KEY, report.MessageKey);
        Assert.Empty(g.players);
        // Both damaged files are renamed with the time of the clock, the check stays, and no new
        // save.dat is written by loading alone.
        Assert.Equal(["save.dat.bak.broken-2026-12-23-101500", "save.dat.broken-2026-12-23-101500", "save.dat.sum"], Files());

        // A second damaged file at the same clock time would get the same name, so it receives the
        // suffix -2 and the first one survives.
        Corrupt2(SavePath);
        Assert.Equal(SaveLoadOutcome.StartedNew, NewFile().Load().Report.Outcome);
        Assert.Contains("save.dat.broken-2026-12-23-101500-2", Files());
    }

    private static void Corrupt2(string path) => File.WriteAllBytes(path, [0, 0, 0]);

    [Fact]
    public void StoredProblemsOfAClassThisVersionLacksLeaveTheirRoundsWithOneLogLine()
    {
        var g = SaveFixtures.RichGraph();
        var rounds = g.players[0].gameRounds;
        // Inserted at index 1, behind each round's first problem, so leaving it out must also
        // close the gap in the list.
        foreach (var round in rounds)
            round.problems.Insert(1, new Problem_903 { questionParams = [1], choices = new TestNumberChoices { choicesParms = [[1]] } });
        // This writer's map knows Problem_903, while the plain NewFile below does not, which
        // imitates a save from a build with more generators.
        new SaveFile(folder, () => clock, SaveTypes.MapWith((typeof(Problem_903), () => new Problem_903()))).Write(g);

        using var log = Log.Capture();
        var (back, report) = NewFile().Load();
        Assert.Equal(SaveLoadOutcome.Loaded, report.Outcome);
        Assert.False(report.ShouldTellParent);
        // The report lists the class once per stored problem, whereas the log sums up all 25 in a
        // single line.
        Assert.Equal(Enumerable.Repeat(typeof(Problem_903).FullName!, rounds.Count), report.DroppedProblems);
        Assert.Equal([$"25 stored problems of class {typeof(Problem_903).FullName}, unknown to this version, left out of their rounds"],
            log.Lines.Select(l => l.Message));
        // Takes the added problems out of the expected graph again, so the comparison shows that
        // nothing else was lost.
        foreach (var round in rounds) round.problems.RemoveAt(1);
        SerializationGraphAssert.Equal(g, back);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AFlippedBitInAProblemClassNameRestoresTheBackupAndTellsTheParent(bool withCheck)
    {
        var g = SaveFixtures.RichGraph();
        var f = NewFile();
        // The same graph is written twice, so the backup holds exactly what the damaged save
        // should have held.
        f.Write(g);
        f.Write(g);
        if (!withCheck) File.Delete(SumPath);
        // "MathTrail.Tests.Data.Problem_901" read as "McthTrail.Tests.Data.Problem_901": a name of no
        // version, whose problems a reader that drops unknown classes would quietly lose.
        var bytes = File.ReadAllBytes(SavePath);
        var at = bytes.AsSpan().IndexOf(Encoding.ASCII.GetBytes(typeof(Problem_901).FullName!));
        Assert.True(at >= 0);
        // The second letter changes from 'a' (0x61) to 'c' (0x63), which keeps the length of the
        // name and the layout of the file intact.
        bytes[at + 1] ^= 0x02;
        File.WriteAllBytes(SavePath, bytes);

        using var log = Log.Capture();
        var (back, report) = StartAgainFromTheBackup();
        // The damaged name must not count as a class unknown to this version, or the problems
        // would be dropped and the backup left unused.
        Assert.Empty(report.DroppedProblems);
        SerializationGraphAssert.Equal(g, back);
        Assert.Equal(bytes, File.ReadAllBytes(report.BrokenFilePath!));
        // Text from a damaged file can reach the log, so the lines are checked for control
        // characters.
        Assert.All(log.Lines, l => Assert.DoesNotContain(l.Message, c => char.IsControl(c)));
    }

    [Fact]
    public void AFileFromBeforeTheCheckLoadsAndTheNextSaveGivesItOne()
    {
        WriteTwice("older", "kept");
        // Without the check file the save looks like one written before checks existed, and it
        // must load without complaint.
        File.Delete(SumPath);

        var (g, report) = NewFile().Load();
        Assert.Equal((SaveLoadOutcome.Loaded, "kept"), (report.Outcome, NameIn(g)));
        NewFile().Write(Graph("next"));
        // The check file holds entries for both the save and its backup, so either can be verified
        // after the next write.
        var checks = SaveCheck.Parse(File.ReadAllText(SumPath))!;
        Assert.Contains(SaveCheck.Of(File.ReadAllBytes(SavePath)), checks);
        Assert.Contains(SaveCheck.Of(File.ReadAllBytes(SavePath + ".bak")), checks);
    }

    [Fact]
    public void AnOversizedFileIsSetAsideWithoutReadingIt()
    {
        WriteTwice("older", "newer");
        // With the check gone, it has to be the size that gives the file away.
        File.Delete(SumPath);
        // A good graph at the front of a gigabyte: a reader that went in would load it. Sparse, so
        // the test writes almost nothing.
        using (var fs = new FileStream(SavePath, FileMode.Open, FileAccess.Write))
            fs.SetLength(1L << 30);

        var (g, report) = NewFile().Load();
        Assert.Equal((SaveLoadOutcome.RestoredFromBackup, "older"), (report.Outcome, NameIn(g)));
        Assert.Contains("more than any save file", report.Error, StringComparison.Ordinal);
        // The file set aside still has its full length of 1073741824 bytes, so it was not cut
        // short.
        Assert.Equal(1L << 30, new FileInfo(report.BrokenFilePath!).Length);
    }

    [Fact]
    public void ADamagedFileThatCannotBeMovedAsideIsSaidSoAndNeverBecomesTheBackup()
    {
        WriteTwice("older", "newer");
        Corrupt("garbage");
        // A folder where the file would go keeps it from being moved there.
        Directory.CreateDirectory(SavePath + ".broken-2026-12-23-101500");
        // The same instance loads and then writes, so the write follows a load that found save.dat
        // damaged.
        var g = NewFile();
        using var log = Log.Capture();
        var (data, report) = g.Load();
        Assert.Equal((SaveLoadOutcome.RestoredFromBackup, "older"), (report.Outcome, NameIn(data)));
        Assert.Null(report.BrokenFilePath);
        Assert.Contains(log.Lines, l => l.Message.StartsWith("The save file is damaged (", StringComparison.Ordinal) && l.Message.EndsWith(") and stays where it is", StringComparison.Ordinal));
        // No line may announce a move that did not happen, which would show as an empty path at
        // its end.
        Assert.DoesNotContain(log.Lines, l => l.Message.EndsWith("moved to ", StringComparison.Ordinal));
        // A write normally turns the previous save.dat into the backup. Here that file is garbage,
        // so the good backup must stay.
        g.Write(Graph("next"));
        // Deleting the new save forces the next load to use the backup, which reveals whether it
        // is still "older".
        File.Delete(SavePath);
        Assert.Equal("older", NameIn(new SaveFile(folder, () => clock).Load().Data));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeLetsTheGameGoOnWithoutSavingAndSaysSo()
    {
        // A plain file stands where the parent folder should be, so the data folder cannot be
        // created below it.
        var blocked = Path.Combine(folder, "a-file");
        File.WriteAllText(blocked, "not a folder");
        using var _ = AppEnv.UseFolders(Path.Combine(blocked, "MathTrail"), Path.Combine(folder, "config"));
        using var log = Log.Capture();
        var player = GameData.CreatePlayer("Ada", false, 0);
        GameData.Save();
        // The player lives on in memory, so the game can be played although nothing reaches the
        // disk.
        Assert.Equal("Ada", GameData.Data().CurrentPlayer()!.name);
        Assert.Same(player, GameData.GetPlayer(player.playerId));
        Assert.Equal(SaveLoadReport.FOLDER_UNUSABLE_KEY, GameData.LoadReport.MessageKey);
        // Both CreatePlayer and Save run into the same problem, but the log holds one line about
        // it.
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.EndsWith("the game goes on without saving", line.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Stops a write at a chosen step, with or without earlier saves, and checks what the next
    /// start finds. The new graph becomes visible at Replaced; a stop at any of the other tested
    /// steps must leave the old graph, or no file where there was none.
    /// </summary>
    [Theory]
    [InlineData(SaveStep.TempHalfWritten, true)]
    [InlineData(SaveStep.TempWritten, true)]
    [InlineData(SaveStep.SumWritten, true)]
    [InlineData(SaveStep.BackupWritten, true)]
    [InlineData(SaveStep.Replaced, true)]
    [InlineData(SaveStep.TempHalfWritten, false)]
    [InlineData(SaveStep.SumWritten, false)]
    [InlineData(SaveStep.BackupWritten, false)]
    public void AWriteKilledAtAnyStepLeavesTheOldOrTheNewFile(SaveStep step, bool hadOld)
    {
        // Two writes give the old save a backup of its own, which the later part of the test
        // needs.
        if (hadOld)
        {
            NewFile().Write(Graph("older"));
            NewFile().Write(Graph("old"));
        }
        var f = NewFile();
        // The exception leaves Write at exactly this step, which stands in for the process being
        // killed there.
        f.StepHook = s =>
        {
            if (s == step) throw new OperationCanceledException("killed");
        };
        Assert.Throws<OperationCanceledException>(() => f.Write(Graph("new")));

        var (g, report) = NewFile().Load();
        var expected = step == SaveStep.Replaced ? "new" : hadOld ? "old" : null;
        if (expected == null)
        {
            Assert.Equal(SaveLoadOutcome.NoFile, report.Outcome);
            Assert.Empty(g.players);
        }
        else
        {
            Assert.Equal(SaveLoadOutcome.Loaded, report.Outcome);
            Assert.Equal(expected, NameIn(g));
        }
        // Whatever the step, the backup left behind still matches its check.
        if (hadOld)
        {
            // Moving the save away forces a load from the backup, whichever graph it holds after
            // the interrupted write.
            File.Move(SavePath, SavePath + ".moved");
            Assert.Equal(SaveLoadOutcome.RestoredFromBackup, NewFile().Load().Report.Outcome);
            // That load has put the restored graph at SavePath, so it must be deleted before the
            // real save can move back.
            File.Delete(SavePath);
            File.Move(SavePath + ".moved", SavePath);
        }
        // The next write finishes what the killed one began.
        NewFile().Write(Graph("next"));
        Assert.Equal("next", NameIn(NewFile().Load().Data));
        // A backup exists if there was a save.dat to keep before this last write. Temporary files
        // left by the killed write are not counted.
        Assert.Equal(hadOld || step == SaveStep.Replaced ? ["save.dat", "save.dat.bak", "save.dat.sum"] : ["save.dat", "save.dat.sum"],
            Files().Where(n => !n.EndsWith(".tmp", StringComparison.Ordinal)).ToArray());
    }
}
