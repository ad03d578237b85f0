/*
 * Puts a pipe or a folder where SaveFile expects save.dat, its check or its backup, and checks
 * that loading reports an unusable folder instead of blocking. The first test works on SaveFile
 * directly, with all three files written beforehand; the second goes through GameData with its own
 * game folder. Both expect the game to carry on without saving.
 */
namespace MathTrail.Tests.Data;

using System.Diagnostics;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;

/// <summary>Entries named as save files that are not files: a named pipe or a folder.</summary>
public sealed class SaveFileKindTests : IDisposable
{
    private readonly GameState.Run run = GameState.Fresh();
    private readonly string folder;

    public SaveFileKindTests()
    {
        SaveFixtures.Init();
        folder = Path.Combine(run.Folder, "data");
        Directory.CreateDirectory(folder);
    }

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The clock stands still, and each call makes a new SaveFile that knows nothing of the earlier
    /// ones.
    /// </summary>
    private SaveFile NewFile() => new(folder, () => new DateTime(2026, 12, 23, 10, 15, 0, DateTimeKind.Local));

    private static void MakeFifo(string path)
    {
        // Waits for mkfifo to end and checks its exit code, so the test does not go on without its
        // pipe.
        using var p = Process.Start(new ProcessStartInfo("mkfifo") { ArgumentList = { path } })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    private static GameData Graph(string name)
    {
        var g = new GameData { currentPlayerId = 0 };
        g.players[0] = new PlayerPersistable(0, name, false, 0);
        return g;
    }

    [Theory]
    [InlineData("save.dat", "pipe")]
    [InlineData("save.dat.sum", "pipe")]
    [InlineData("save.dat.bak", "pipe")]
    [InlineData("save.dat", "folder")]
    [InlineData("save.dat.sum", "folder")]
    [InlineData("save.dat.bak", "folder")]
    public async Task APipeOrAFolderInThePlaceOfASaveFileMakesTheFolderUnusableAndNeverHangs(string name, string kind)
    {
        // Elsewhere the rows pass without checking anything, since the test relies on the mkfifo
        // command.
        if (!OperatingSystem.IsLinux()) return;
        // Two writes are needed for all three files to exist: "old" ends in the backup and "kept"
        // in save.dat.
        NewFile().Write(Graph("old"));
        NewFile().Write(Graph("kept"));
        var path = Path.Combine(folder, name);
        // The real file has to go first, because a pipe or folder cannot be created under a name
        // already taken.
        File.Delete(path);
        if (kind == "pipe") MakeFifo(path);
        else Directory.CreateDirectory(path);

        // On its own thread, so that a hang fails the test instead of stopping the suite.
        var load = Task.Run(() =>
        {
            using var log = Log.Capture();
            var (data, report) = NewFile().Load();
            // The lines are copied because the capture is disposed when the task returns.
            return (data, report, Lines: log.Lines.ToList());
        });
        // A hang ends in a timeout.
        var (data, report, lines) = await load.WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal(SaveLoadReport.FOLDER_UNUSABLE_KEY, report.MessageKey);
        Assert.Contains($"{name} is there, but", report.FolderError);
        Assert.Contains(lines, l => l.Level == LogLevel.Error && l.Message.EndsWith("the game goes on without saving", StringComparison.Ordinal));
        // What is still a good file is played on with; the pipe or folder is left as it is.
        if (name != "save.dat") Assert.Equal("kept", data.players[0].name);
        // Tells the two kinds apart, so a pipe replaced by a folder, or a folder by a file, would
        // fail.
        Assert.Equal(kind == "folder", Directory.Exists(path));
        Assert.True(File.Exists(path) || Directory.Exists(path));
    }

    [Fact]
    public void ThroughTheGameAFolderNamedSaveDatIsToldOnceAndNoSaveIsTried()
    {
        // The folder must exist before the first use of GameData below, which triggers the load.
        Directory.CreateDirectory(Path.Combine(run.Folder, "game", "save.dat"));
        using var _ = AppEnv.UseFolders(Path.Combine(run.Folder, "game"), Path.Combine(run.Folder, "config"));
        using var log = Log.Capture();
        GameData.CreatePlayer("Ada", false, 0);
        GameData.Save();
        Assert.Equal(SaveLoadReport.FOLDER_UNUSABLE_KEY, GameData.LoadReport.MessageKey);
        // CreatePlayer saves as well, so with the explicit Save there are two occasions to
        // complain, yet one line is logged.
        var line = Assert.Single(log.Lines);
        Assert.Contains("save.dat is there, but it is a folder", line.Message);
    }
}
