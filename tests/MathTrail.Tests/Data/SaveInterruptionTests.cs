/*
 * Tests that a save stopped midway leaves files from which the next start can load. KilledAt
 * breaks off a write by throwing from StepHook, and each NewFile call stands for a new start of
 * the game on the same folder. The tests first make two complete saves, so that both a save and a
 * backup exist, then interrupt or litter the folder and load.
 */
namespace MathTrail.Tests.Data;

using MathTrail.Data;
using MathTrail.Data.Run;

/// <summary>Saves killed one after another, at every step, and what the next start makes of the files left.</summary>
public sealed class SaveInterruptionTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each test case, so each one gets its own run, which
    /// Dispose releases.
    /// </summary>
    private readonly GameState.Run run = GameState.Fresh();
    private readonly string folder;
    private readonly DateTime clock = new(2026, 12, 23, 10, 15, 0, DateTimeKind.Local);

    public SaveInterruptionTests()
    {
        SaveFixtures.Init();
        folder = Path.Combine(run.Folder, "data");
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => run.Dispose();

    private SaveFile NewFile() => new(folder, () => clock);
    private string SavePath => Path.Combine(folder, "save.dat");
    private string[] Files() => Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray()!;

    private static GameData Graph(string name)
    {
        var g = new GameData { currentPlayerId = 0 };
        g.players[0] = new PlayerPersistable(0, name, false, 0);
        return g;
    }

    /// <summary>A save that a kill stops at <paramref name="step"/>.</summary>
    private void KilledAt(SaveStep step, string name)
    {
        var f = NewFile();
        f.StepHook = s =>
        {
            if (s == step) throw new OperationCanceledException("killed");
        };
        // The exception must leave Write unchanged, and a step that Write doesn't reach fails the
        // test, because nothing is thrown.
        Assert.Throws<OperationCanceledException>(() => f.Write(Graph(name)));
    }

    /// <summary>The next start after "save.dat" was damaged: the backup must be taken.</summary>
    private string StartWithTheSaveDamaged()
    {
        // Overwrites the save for good, so a test calls this only after it has checked the
        // undamaged one.
        File.WriteAllBytes(SavePath, [1, 2, 3, 4]);
        var (data, report) = NewFile().Load();
        Assert.True(report.Outcome == SaveLoadOutcome.RestoredFromBackup, $"the backup was not taken: {report.Outcome}, {report.Error}");
        return data.players[0].name;
    }

    [Fact]
    public void TwoSavesKilledBeforeTheBackupIsTurnedLeaveTheBackupUsable()
    {
        NewFile().Write(Graph("older"));
        NewFile().Write(Graph("old"));
        KilledAt(SaveStep.BackupTempWritten, "new 1");
        KilledAt(SaveStep.BackupTempWritten, "new 2");
        // The second complete save moved "older" into the backup. Both kills come before the
        // backup is replaced, so the save is still "old" and the backup still "older".
        Assert.Equal("old", NewFile().Load().Data.players[0].name);
        Assert.Equal("older", StartWithTheSaveDamaged());
    }

    public static TheoryData<SaveStep, SaveStep> StepPairs()
    {
        var data = new TheoryData<SaveStep, SaveStep>();
        // Pairs each step with each step, itself included, since a second kill meets the leftovers
        // of the first.
        foreach (var a in Enum.GetValues<SaveStep>())
            foreach (var b in Enum.GetValues<SaveStep>())
                data.Add(a, b);
        return data;
    }

    [Theory]
    [MemberData(nameof(StepPairs))]
    public void AnyTwoKilledSavesLeaveTheSaveAndItsBackupUsable(SaveStep first, SaveStep second)
    {
        NewFile().Write(Graph("older"));
        NewFile().Write(Graph("old"));
        KilledAt(first, "new 1");
        KilledAt(second, "new 2");
        // A third kill at the first step also tests the order second, then first, on files already
        // interrupted twice.
        KilledAt(first, "new 3");

        var (data, report) = NewFile().Load();
        Assert.Equal(SaveLoadOutcome.Loaded, report.Outcome);
        var loaded = data.players[0].name;
        // The start cleared what the killed writes left behind.
        Assert.DoesNotContain(Files(), n => n.EndsWith(".tmp", StringComparison.Ordinal));
        var restored = StartWithTheSaveDamaged();
        // Which graph the backup holds depends on the steps, so any one of the five written is
        // accepted, as long as it loads whole.
        Assert.Contains(restored, new[] { "older", "old", "new 1", "new 2", "new 3" });
    }

    [Fact]
    public void LeftoverTemporaryFilesAreClearedAtTheNextStartAndNothingElseIs()
    {
        NewFile().Write(Graph("old"));
        NewFile().Write(Graph("new"));
        foreach (var n in new[] { "save.dat.tmp", "save.dat.bak.tmp", "save.dat.sum.tmp" })
            File.WriteAllBytes(Path.Combine(folder, n), [9, 9]);
        File.WriteAllBytes(Path.Combine(folder, "save.dat.broken-2026-01-01-000000"), [7]);
        Assert.Equal("new", NewFile().Load().Data.players[0].name);
        // The exact list checks both halves: the three temporary files are gone, while the backup,
        // the sum and the broken copy remain.
        Assert.Equal(["save.dat", "save.dat.bak", "save.dat.broken-2026-01-01-000000", "save.dat.sum"], Files());
    }
}
