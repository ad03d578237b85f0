using System.Buffers;
using System.Globalization;
using MathTrail.Platform;
using MathTrail.Platform.Serialization;

namespace MathTrail;

/// <summary>What loading the save file found, for the title screen to tell a parent.</summary>
public enum SaveLoadOutcome
{
    /// <summary>No save file yet: a new, empty graph.</summary>
    NoFile,
    /// <summary>The save file was read.</summary>
    Loaded,
    /// <summary>The save file could not be read; it was moved aside and the backup was loaded.</summary>
    RestoredFromBackup,
    /// <summary>Neither the save file nor a backup could be read; they were moved aside and a new graph started.</summary>
    StartedNew,
}

public sealed class SaveLoadReport
{
    public SaveLoadOutcome Outcome { get; init; }
    /// <summary>Where the unreadable save file was moved, when it was.</summary>
    public string? BrokenFilePath { get; init; }
    /// <summary>Class names of stored problems left out because this build has no such generator.</summary>
    public IReadOnlyList<string> DroppedProblems { get; init; } = [];
    /// <summary>Why the save file could not be read, when it could not.</summary>
    public string? Error { get; init; }

    /// <summary>True when something was lost or replaced and the player should be told.</summary>
    public bool ShouldTellParent => Outcome is SaveLoadOutcome.RestoredFromBackup or SaveLoadOutcome.StartedNew;
}

/// <summary>The points of a write, in order; a test stops a write at one of them as a kill would.</summary>
public enum SaveStep { TempHalfWritten, TempWritten, BackupWritten, Replaced }

/// <summary>
/// The save file in one folder: "save.dat", its backup "save.dat.bak", and unreadable files moved
/// aside as "save.dat.broken-&lt;date&gt;". A write goes to a temporary file that is flushed to disk
/// before it is renamed over "save.dat", so that a process killed at any moment leaves a readable file.
/// </summary>
internal sealed class SaveFile(string folder, Func<DateTime> now, NrbfTypeMap? types = null)
{
    private NrbfTypeMap Types => types ?? SaveTypes.Map;

    public const string FILE_NAME = "save.dat";

    public string Folder { get; } = folder;
    public string SavePath => Path.Combine(Folder, FILE_NAME);
    public string BackupPath => SavePath + ".bak";
    private string TempPath => SavePath + ".tmp";

    /// <summary>Called at each step of a write; throwing there simulates a process killed at that point.</summary>
    internal Action<SaveStep>? StepHook;

    /// <summary>An unreadable "save.dat" that could not be moved aside must not become the backup.</summary>
    private bool saveFileUnreadable;

    public void Write(GameData data)
    {
        // Serialize first: a fault here must leave every file as it was.
        var bytes = new NrbfWriter(Types).ToBytes(data);
        Directory.CreateDirectory(Folder);
        WriteDurably(TempPath, bytes, halfHook: true);
        StepHook?.Invoke(SaveStep.TempWritten);
        if (File.Exists(SavePath) && !saveFileUnreadable)
        {
            // The previous good file becomes the backup, itself replaced in one rename.
            var backupTemp = BackupPath + ".tmp";
            WriteDurably(backupTemp, File.ReadAllBytes(SavePath), halfHook: false);
            File.Move(backupTemp, BackupPath, overwrite: true);
        }
        StepHook?.Invoke(SaveStep.BackupWritten);
        File.Move(TempPath, SavePath, overwrite: true);
        saveFileUnreadable = false;
        StepHook?.Invoke(SaveStep.Replaced);
    }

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

    public (GameData Data, SaveLoadReport Report) Load()
    {
        if (File.Exists(SavePath))
        {
            var dropped = new List<string>();
            if (TryRead(SavePath, dropped, out var data, out var error))
                return (data!, new SaveLoadReport { Outcome = SaveLoadOutcome.Loaded, DroppedProblems = dropped });
            var broken = MoveAside(SavePath);
            Log.Warn($"The save file could not be read ({error}); it was moved to {broken}");
            return FromBackup(broken, error);
        }
        if (File.Exists(BackupPath)) return FromBackup(null, null);
        return (new GameData(), new SaveLoadReport { Outcome = SaveLoadOutcome.NoFile });
    }

    private (GameData, SaveLoadReport) FromBackup(string? broken, string? error)
    {
        var dropped = new List<string>();
        if (File.Exists(BackupPath))
        {
            if (TryRead(BackupPath, dropped, out var data, out var backupError))
            {
                Log.Warn("The save file was restored from its backup");
                // Make the restored graph the save file again, so the next start finds it there.
                try { Write(data!); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    Log.Warn($"The restored save file could not be written: {e.Message}");
                }
                return (data!, new SaveLoadReport
                {
                    Outcome = SaveLoadOutcome.RestoredFromBackup, BrokenFilePath = broken, DroppedProblems = dropped,
                    Error = error,
                });
            }
            var brokenBackup = MoveAside(BackupPath);
            Log.Warn($"The save file's backup could not be read either ({backupError}); it was moved to {brokenBackup}");
            error ??= backupError;
        }
        return (new GameData(), new SaveLoadReport
        {
            Outcome = SaveLoadOutcome.StartedNew, BrokenFilePath = broken, Error = error,
        });
    }

    private bool TryRead(string path, List<string> dropped, out GameData? data, out string? error)
    {
        data = null;
        try
        {
            data = ReadFile(path, Types, dropped, out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        if (data == null) return false;
        foreach (var name in dropped)
            Log.Warn($"A stored problem of class {name} is unknown to this version and was left out of its round");
        return true;
    }

    private static GameData? ReadFile(string path, NrbfTypeMap types, List<string> dropped, out string? error)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        if (fs.Length > Array.MaxLength) throw new IOException($"{path} is too long to be a save file");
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
            return ReadGraph(new MemoryStream(buffer, 0, n, writable: false), types, dropped, out error);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer, clearArray: true);
        }
    }

    /// <summary>The graph in <paramref name="stream"/>, or none (with the reason) when it is not a
    /// readable, valid save graph.</summary>
    internal static GameData? ReadGraph(Stream stream, NrbfTypeMap types, List<string> dropped, out string? error)
    {
        error = null;
        try
        {
            var read = new NrbfReader(types).Read<GameData>(stream, dropped);
            read.Validate();
            return read;
        }
        catch (NrbfFormatException e)
        {
            dropped.Clear();
            error = e.Message;
            return null;
        }
    }

    /// <summary>Moves an unreadable file aside under a dated name; never deletes it.</summary>
    private string? MoveAside(string path)
    {
        var stamp = now().ToString("yyyy-MM-dd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.broken-{stamp}";
        for (var i = 2; File.Exists(target); i++) target = $"{path}.broken-{stamp}-{i}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{path} could not be moved aside: {e.Message}");
            if (path == SavePath) saveFileUnreadable = true;
            return null;
        }
    }
}
