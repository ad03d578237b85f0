namespace MathTrail.Data;

using System.Buffers;
using System.Globalization;
using System.Text;
using MathTrail.Platform.Core;
using MathTrail.Platform.Serialization;

/// <summary>
/// The save file in one folder: "save.dat", its backup "save.dat.bak", the checks of both in
/// "save.dat.sum", and damaged files moved aside as "save.dat.broken-&lt;date&gt;". A write goes to a
/// temporary file that is flushed to disk before it is renamed over "save.dat", so that a process
/// killed at any moment leaves a readable file whose check is in the sum file.
/// </summary>
internal sealed class SaveFile(string folder, Func<DateTime> now, NrbfTypeMap? types = null)
{
    private NrbfTypeMap Types => types ?? SaveTypes.Map;

    public const string FILE_NAME = "save.dat";

    /// <summary>Far above any real save (twelve players who played everything write about 1.7 MB):
    /// a longer file is damaged, and is set aside without being read.</summary>
    public const long MAX_FILE_BYTES = 32L << 20;

    public string Folder { get; } = folder;
    public string SavePath => Path.Combine(Folder, FILE_NAME);
    public string BackupPath => SavePath + ".bak";
    public string SumPath => SavePath + ".sum";
    private string TempPath => SavePath + ".tmp";

    /// <summary>Why nothing can be saved in the folder, as the last <see cref="Load"/> found; none when it can.</summary>
    public string? FolderError { get; private set; }

    /// <summary>Called at each step of a write; throwing there simulates a process killed at that point.</summary>
    internal Action<SaveStep>? StepHook;

    /// <summary>A damaged "save.dat" that could not be moved aside must not become the backup.</summary>
    private bool saveFileUnreadable;

    public void Write(GameData data)
    {
        // Serialize first: a fault here must leave every file as it was.
        var bytes = new NrbfWriter(Types).ToBytes(data);
        Directory.CreateDirectory(Folder);
        WriteDurably(TempPath, bytes, halfHook: true);
        StepHook?.Invoke(SaveStep.TempWritten);
        var current = !saveFileUnreadable ? ReadIfSaveSized(SavePath) : null;
        var previous = ReadChecks();
        // The sum file takes the new check before any file changes, and keeps the checks of the files
        // on disk now, so that whichever step a kill stops at (this write or several in a row), every
        // file left matches a check. The backup keeps its check only when it had one: a file changed
        // behind the game's back must not be blessed. Checks of files no longer on disk go.
        var checks = new List<SaveCheck> { SaveCheck.Of(bytes) };
        if (current != null) checks.Add(SaveCheck.Of(current));
        if (ReadIfSaveSized(BackupPath) is { } backup && SaveCheck.Of(backup) is var b && (previous == null || previous.Contains(b)))
            checks.Add(b);
        var sumTemp = SumPath + ".tmp";
        WriteDurably(sumTemp, Encoding.ASCII.GetBytes(SaveCheck.Format(checks.Distinct().Take(SaveCheck.KEPT))), halfHook: false);
        File.Move(sumTemp, SumPath, overwrite: true);
        StepHook?.Invoke(SaveStep.SumWritten);
        if (current != null)
        {
            // The previous good file becomes the backup, itself replaced in one rename.
            var backupTemp = BackupPath + ".tmp";
            WriteDurably(backupTemp, current, halfHook: false);
            StepHook?.Invoke(SaveStep.BackupTempWritten);
            File.Move(backupTemp, BackupPath, overwrite: true);
        }
        StepHook?.Invoke(SaveStep.BackupWritten);
        File.Move(TempPath, SavePath, overwrite: true);
        saveFileUnreadable = false;
        StepHook?.Invoke(SaveStep.Replaced);
    }

    /// <summary>The bytes of a regular file no longer than a save file can be; none otherwise.</summary>
    private static byte[]? ReadIfSaveSized(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists || info.Length > MAX_FILE_BYTES || RegularFile.NotRegular(path) != null) return null;
        return RegularFile.ReadAllBytes(path);
    }

    /// <summary>A regular file is at <paramref name="path"/> (a pipe or a folder there is no save).</summary>
    private static bool IsFile(string path) => File.Exists(path) && RegularFile.NotRegular(path) == null;

    private void WriteDurably(string path, byte[] bytes, bool halfHook)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        if (halfHook && StepHook != null)
        {
            fs.Write(bytes, 0, bytes.Length / 2);
            fs.Flush(flushToDisk: true);
            StepHook(SaveStep.TempHalfWritten);
            fs.Write(bytes, bytes.Length / 2, bytes.Length - bytes.Length / 2);
        }
        else fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>The checks of the sum file; none when there is none (a file from before the checks)
    /// or when it is unreadable, and then the files are read without a check.</summary>
    private List<SaveCheck>? ReadChecks()
    {
        var info = new FileInfo(SumPath);
        if (!info.Exists) return null;
        try
        {
            var checks = info.Length <= 4096 ? SaveCheck.Parse(Encoding.ASCII.GetString(RegularFile.ReadAllBytes(SumPath))) : null;
            if (checks == null) Log.Warn($"{SumPath} is not a sum file; the save files are read without their check");
            return checks;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{SumPath} could not be read ({e.Message}); the save files are read without their check");
            return null;
        }
    }

    public (GameData Data, SaveLoadReport Report) Load()
    {
        ClearLeftovers();
        FolderError = CheckFolder();
        if (FolderError != null) Log.Error(FolderError + "; the game goes on without saving");
        // A folder that cannot be written may still hold a save to play on with.
        var (data, report) = Directory.Exists(Folder) ? LoadFiles() : (new GameData(), new SaveLoadReport { Outcome = SaveLoadOutcome.NoFile });
        report.FolderError = FolderError;
        return (data, report);
    }

    private (GameData, SaveLoadReport) LoadFiles()
    {
        var checks = ReadChecks();
        if (IsFile(SavePath))
        {
            var dropped = new List<string>();
            if (TryRead(SavePath, checks, dropped, out var data, out var error))
                return (data!, new SaveLoadReport { Outcome = SaveLoadOutcome.Loaded, DroppedProblems = dropped });
            var broken = MoveAside(SavePath, out var why);
            Log.Warn($"The save file is damaged ({Printable(error)}); "
                     + (broken != null ? $"it was moved to {broken}" : $"it could not be moved aside ({why}) and stays where it is"));
            return FromBackup(checks, broken, error);
        }
        if (IsFile(BackupPath)) return FromBackup(checks, null, null);
        return (new GameData(), new SaveLoadReport { Outcome = SaveLoadOutcome.NoFile });
    }

    /// <summary>Removes what a killed write left: its temporary files, never read, are rewritten by the
    /// next write anyway. A folder of such a name is left for the folder check to tell.</summary>
    private void ClearLeftovers()
    {
        foreach (var path in new[] { TempPath, BackupPath + ".tmp", SumPath + ".tmp" })
        {
            try
            {
                if (File.Exists(path)) File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A folder that cannot be written is told by the folder check.
            }
        }
    }

    /// <summary>Why the folder cannot hold the save file (a file in its place, no right to create it or to
    /// write in it); none when it can.</summary>
    private string? CheckFolder()
    {
        try
        {
            Directory.CreateDirectory(Folder);
            // A folder or a pipe in the place of a save file would fail every save, or hang the start.
            foreach (var path in new[] { SavePath, BackupPath, SumPath })
                if (RegularFile.NotRegular(path) is { } why)
                    return $"The data folder {Folder} cannot be used ({Path.GetFileName(path)} is there, but {why})";
            // The write's own temporary file, gone again at once.
            using (new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"The data folder {Folder} cannot be used ({e.Message})";
        }
    }

    private (GameData, SaveLoadReport) FromBackup(List<SaveCheck>? checks, string? broken, string? error)
    {
        var dropped = new List<string>();
        if (IsFile(BackupPath))
        {
            if (TryRead(BackupPath, checks, dropped, out var data, out var backupError))
            {
                Log.Warn("The save file was restored from its backup");
                // Make the restored graph the save file again, so the next start finds it there.
                try { if (FolderError == null) Write(data!); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warn($"The restored save file could not be written: {e.Message}");
                }
                return (data!, new SaveLoadReport
                {
                    Outcome = SaveLoadOutcome.RestoredFromBackup,
                    BrokenFilePath = broken,
                    DroppedProblems = dropped,
                    Error = error,
                });
            }
            var brokenBackup = MoveAside(BackupPath, out var why);
            Log.Warn($"The save file's backup is damaged too ({Printable(backupError)}); "
                     + (brokenBackup != null ? $"it was moved to {brokenBackup}" : $"it could not be moved aside ({why})"));
            error ??= backupError;
        }
        return (new GameData(), new SaveLoadReport
        {
            Outcome = SaveLoadOutcome.StartedNew,
            BrokenFilePath = broken,
            Error = error,
        });
    }

    private bool TryRead(string path, List<SaveCheck>? checks, List<string> dropped, out GameData? data, out string? error)
    {
        data = null;
        try
        {
            data = ReadFile(path, checks, Types, dropped, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        if (data == null) return false;
        // Once per name: a file of thousands of problems of one unknown class is one line, and a
        // name from the file may hold any bytes.
        foreach (var (name, count) in dropped.CountBy(n => n))
            Log.Warn(string.Format(CultureInfo.InvariantCulture,
                "{0} stored problem{1} of class {2}, unknown to this version, left out of {3} round{1}",
                count, count == 1 ? "" : "s", Printable(name), count == 1 ? "its" : "their"));
        return true;
    }

    private static GameData? ReadFile(string path, List<SaveCheck>? checks, NrbfTypeMap types, List<string> dropped, out string? error)
    {
        using var fs = RegularFile.OpenRead(path);
        if (fs.Length > MAX_FILE_BYTES)
        {
            error = string.Format(CultureInfo.InvariantCulture, "it is {0:n0} bytes long, more than any save file", fs.Length);
            return null;
        }
        // Read whole: the decoder is much faster on memory than on a file. The buffer is lent by
        // the pool, so that each load does not put another file-sized array on the large object
        // heap; it is wiped before it goes back, as it holds the children's names.
        var length = (int)fs.Length;
        var buffer = ArrayPool<byte>.Shared.Rent(length);
        try
        {
            var n = 0;
            while (n < length)
            {
                var got = fs.Read(buffer, n, length - n);
                if (got == 0) break;
                n += got;
            }
            if (checks != null && !checks.Contains(SaveCheck.Of(buffer.AsSpan(0, n))))
            {
                error = $"it does not match its check in {FILE_NAME}.sum";
                return null;
            }
            return ReadGraph(new MemoryStream(buffer, 0, n, writable: false), types, dropped, out error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer, clearArray: true);
        }
    }

    /// <summary>The graph in <paramref name="stream"/>, or none (with the reason) when it is not a
    /// readable, valid save graph.</summary>
    internal static GameData? ReadGraph(Stream stream, NrbfTypeMap types, List<string> dropped, out string? error,
        NrbfBudget? budget = null)
    {
        error = null;
        try
        {
            var read = new NrbfReader(types).Read<GameData>(stream, dropped, budget);
            read.Validate();
            return read;
        }
        catch (Exception e) when (e is NrbfFormatException or OutOfMemoryException or InsufficientExecutionStackException)
        {
            // Out of memory here is the file's doing, not the game's: it is damage like any other.
            dropped.Clear();
            error = e is OutOfMemoryException ? "reading it ran out of memory" : e.Message;
            return null;
        }
    }

    /// <summary>A name from a file as a log line may hold it: control and non-ASCII characters
    /// escaped, and not more than a line long.</summary>
    internal static string Printable(string? name)
    {
        if (name == null) return "";
        var sb = new StringBuilder();
        foreach (var c in name.Length > 200 ? name[..200] : name)
        {
            if (c is >= ' ' and <= '~' && c != '\\') sb.Append(c);
            else sb.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
        }
        if (name.Length > 200) sb.Append("...");
        return sb.ToString();
    }

    /// <summary>Moves a damaged file aside under a dated name; never deletes it. None, with the
    /// reason, when it cannot be moved.</summary>
    private string? MoveAside(string path, out string? why)
    {
        why = null;
        var target = BrokenCopy.NameFor(path, now());
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            why = e.Message;
            if (path == SavePath) saveFileUnreadable = true;
            return null;
        }
    }
}
