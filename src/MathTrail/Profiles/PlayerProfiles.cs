namespace MathTrail.Profiles;

using System.Text.Json;
using MathTrail.Platform.Core;

/// <summary>
/// The profiles of the players of one data folder, kept in "profiles.json" beside the save file
/// and rewritten whole (temp file, flush, rename) on each change. A profile is made the first time
/// a player is asked for, so old saves get theirs on their first start. A file that cannot be read
/// is moved aside and the game goes on with fresh profiles: nothing here may stop a child playing.
/// </summary>
public sealed class PlayerProfiles
{
    public const string FILE_NAME = "profiles.json";

    private static readonly object Gate = new();
    // One set per folder, shared by every thread, so a change made through one is never lost to another.
    private static readonly Dictionary<string, PlayerProfiles> ByFolder = new();

    private readonly Dictionary<int, PlayerProfile> byPlayer = new();
    private bool writeFailed;

    /// <summary>The folder whose file this is.</summary>
    public string Folder { get; }

    /// <summary>Set when the file was damaged and set aside at load; the grown-ups' corner tells it.</summary>
    public string? SetAsideAs { get; private set; }

    private PlayerProfiles(string folder) => Folder = folder;

    public string FilePath => Path.Combine(Folder, FILE_NAME);

    /// <summary>The profiles of the engine's persistent data folder; another folder is another set.</summary>
    public static PlayerProfiles Current
    {
        get
        {
            lock (Gate)
            {
                var folder = AppEnv.PersistentDataPath;
                if (!ByFolder.TryGetValue(folder, out var set)) ByFolder[folder] = set = Open(folder);
                return set;
            }
        }
    }

    /// <summary>Reads the file of a folder; a missing file is an empty set.</summary>
    public static PlayerProfiles Open(string folder)
    {
        var p = new PlayerProfiles(folder);
        p.Read();
        return p;
    }

    /// <summary>The profile of a save file player, made (and stored) on first use.</summary>
    public PlayerProfile For(int playerId)
    {
        lock (Gate)
        {
            if (byPlayer.TryGetValue(playerId, out var p)) return p;
            p = new PlayerProfile(PlayerProfile.NewId(), playerId);
            byPlayer[playerId] = p;
            Write();
            return p;
        }
    }

    /// <summary>The profile if the player has one yet, without making it.</summary>
    public PlayerProfile? Find(int playerId)
    {
        lock (Gate) return byPlayer.GetValueOrDefault(playerId);
    }

    /// <summary>A newly created player: any profile left under its (reused) id belonged to someone else.</summary>
    public PlayerProfile Renew(int playerId)
    {
        lock (Gate)
        {
            var p = new PlayerProfile(PlayerProfile.NewId(), playerId);
            byPlayer[playerId] = p;
            Write();
            return p;
        }
    }

    /// <summary>Forgets a deleted player; returns what was kept, so the caller can remove its log.</summary>
    public PlayerProfile? Remove(int playerId)
    {
        lock (Gate)
        {
            if (!byPlayer.Remove(playerId, out var p)) return null;
            Write();
            return p;
        }
    }

    /// <summary>Stores a changed setting of a profile of this set.</summary>
    public void Save()
    {
        lock (Gate) Write();
    }

    private void Read()
    {
        var path = FilePath;
        FileInfo info;
        try
        {
            info = new FileInfo(path);
            if (!info.Exists) return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return;
        }
        try
        {
            // Settings of twelve children are a few hundred bytes; anything huge is not ours.
            if (info.Length > 1 << 20) throw new InvalidDataException("too large");
            // Opened without blocking: a named pipe in the file's place would hang the start for ever.
            string text;
            using (var reader = new StreamReader(RegularFile.OpenRead(path))) text = reader.ReadToEnd();
            using var doc = JsonDocument.Parse(text);
            foreach (var e in doc.RootElement.GetProperty("players").EnumerateArray())
            {
                var id = e.GetProperty("id").GetString();
                var playerId = e.GetProperty("playerId").GetInt32();
                if (string.IsNullOrEmpty(id) || id.Length > 64) throw new InvalidDataException("bad id");
                byPlayer[playerId] = new PlayerProfile(id, playerId)
                {
                    ReadAloud = Bool(e, "readAloud"),
                    LargerText = Bool(e, "largerText"),
                    SwitchMode = Bool(e, "switchMode"),
                    SwitchPace = e.TryGetProperty("switchPace", out var sp) && sp.ValueKind == JsonValueKind.Number ? sp.GetDouble() : PlayerProfile.DEFAULT_SWITCH_PACE,
                    AllWorldsOpen = Bool(e, "allWorldsOpen"),
                };
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidOperationException or KeyNotFoundException
                                   or FormatException or IOException or UnauthorizedAccessException)
        {
            byPlayer.Clear();
            SetAside(path, e);
        }
    }

    private void SetAside(string path, Exception why)
    {
        var aside = BrokenCopy.NameFor(path, DateTime.Now);
        try
        {
            File.Move(path, aside);
            SetAsideAs = aside;
            Log.Warn($"{FILE_NAME} could not be read ({why.GetType().Name}); it was moved to {Path.GetFileName(aside)} and the profiles start anew.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"{FILE_NAME} could not be read and not be moved aside ({e.Message}); the profiles start anew.");
        }
    }

    private static bool Bool(JsonElement e, string name) => e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.True;

    private void Write()
    {
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be made is told once, by the save file; the profiles live in memory.
            return;
        }
        try
        {
            DurableJson.Write(path, w =>
            {
                w.WriteStartObject();
                w.WriteStartArray("players");
                foreach (var p in byPlayer.Values.OrderBy(p => p.PlayerId))
                {
                    w.WriteStartObject();
                    w.WriteString("id", p.Id);
                    w.WriteNumber("playerId", p.PlayerId);
                    w.WriteBoolean("readAloud", p.ReadAloud);
                    w.WriteBoolean("largerText", p.LargerText);
                    w.WriteBoolean("switchMode", p.SwitchMode);
                    w.WriteNumber("switchPace", p.SwitchPace);
                    w.WriteBoolean("allWorldsOpen", p.AllWorldsOpen);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteEndObject();
            });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game plays on with the profiles in memory; one line per set is enough, and none
            // where no file at all can be made in the folder: the save file tells that once.
            if (writeFailed) return;
            writeFailed = true;
            if (TakesNewFiles(Folder)) Log.Error($"{FILE_NAME} could not be written: {e.Message}");
        }
    }

    private static bool TakesNewFiles(string folder)
    {
        try
        {
            using (new FileStream(Path.Combine(folder, FILE_NAME + ".probe"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
