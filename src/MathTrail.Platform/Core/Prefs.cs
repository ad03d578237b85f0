/*
 * Serves preferences from an in-memory Store per file path, so the file is read only on the first
 * access to a path or after Reload. The public methods take Gate and reach the data through
 * Current; setters change the cached Store in place, then Write saves all of it. Setting a key in
 * one map removes it from the other, so a key changes type with its last setter.
 */
namespace MathTrail.Platform.Core;

using System.Text.Json;

/// <summary>
/// Stored integer and string preferences: prefs.json in the config folder, rewritten whole
/// (temp file, flush, rename) on each change. An unreadable file reads as empty and is
/// replaced at the next write.
/// </summary>
public static class Prefs
{
    public const string FileName = "prefs.json";
    /// <summary>
    /// Guards Stores and the dictionaries inside each Store. Current, Read and Write take no lock
    /// themselves and rely on the caller holding it.
    /// </summary>
    private static readonly object Gate = new();
    /// <summary>
    /// Keyed by path because FilePath is worked out on each call: if the config folder changes, the
    /// new path gets a Store of its own.
    /// </summary>
    private static readonly Dictionary<string, Store> Stores = new();

    private sealed class Store
    {
        public readonly Dictionary<string, int> Ints = new();
        public readonly Dictionary<string, string> Strings = new();
    }

    public static string FilePath => Path.Combine(AppEnv.ConfigPath, FileName);

    public static int GetInt(string key, int defaultValue = 0)
    {
        // No conversion between types: after SetString("a", "5"), GetInt("a", 1) returns 1.
        lock (Gate) return Current().Ints.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public static string GetString(string key, string defaultValue = "")
    {
        lock (Gate) return Current().Strings.TryGetValue(key, out var v) ? v : defaultValue;
    }

    public static bool HasKey(string key)
    {
        lock (Gate) { var s = Current(); return s.Ints.ContainsKey(key) || s.Strings.ContainsKey(key); }
    }

    public static void SetInt(string key, int value)
    {
        lock (Gate)
        {
            var s = Current();
            s.Strings.Remove(key);
            s.Ints[key] = value;
            Write(s);
        }
    }

    public static void SetString(string key, string value)
    {
        lock (Gate)
        {
            var s = Current();
            s.Ints.Remove(key);
            // Null is kept as an empty string, so HasKey is true afterwards; only DeleteKey or
            // DeleteAll removes an entry.
            s.Strings[key] = value ?? "";
            Write(s);
        }
    }

    public static void DeleteKey(string key)
    {
        lock (Gate)
        {
            var s = Current();
            // The single | runs both removals, where || would skip the second after a hit. A key
            // in neither map causes no write.
            if (s.Ints.Remove(key) | s.Strings.Remove(key)) Write(s);
        }
    }

    public static void DeleteAll()
    {
        lock (Gate)
        {
            var s = Current();
            s.Ints.Clear();
            s.Strings.Clear();
            Write(s);
        }
    }

    /// <summary>Forgets what was read, so the next call reads the file again.</summary>
    public static void Reload()
    {
        // Drops changes that exist only in memory because their write failed.
        lock (Gate) Stores.Remove(FilePath);
    }

    private static Store Current()
    {
        var path = FilePath;
        if (Stores.TryGetValue(path, out var s)) return s;
        s = Read(path);
        // An empty result is cached too, so a missing or unreadable file is not tried again until
        // Reload.
        Stores[path] = s;
        return s;
    }

    private static Store Read(string path)
    {
        var s = new Store();
        if (!File.Exists(path)) return s;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.TryGetProperty("ints", out var ints))
                foreach (var p in ints.EnumerateObject()) s.Ints[p.Name] = p.Value.GetInt32();
            if (doc.RootElement.TryGetProperty("strings", out var strs))
                foreach (var p in strs.EnumerateObject()) s.Strings[p.Name] = p.Value.GetString() ?? "";
        }
        catch (Exception ex)
        {
            Log.Warn($"Preferences file {Path.GetFileName(path)} is unreadable and starts empty ({ex.GetType().Name}).");
            // Entries may have been added before the failure; clearing both maps avoids a
            // half-loaded store. One value that is no 32-bit integer under "ints" is enough to get
            // here.
            s.Ints.Clear();
            s.Strings.Clear();
        }
        return s;
    }

    private static void Write(Store s)
    {
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            DurableJson.Write(path, w =>
            {
                w.WriteStartObject();
                w.WriteStartObject("ints");
                foreach (var kv in s.Ints.OrderBy(k => k.Key, StringComparer.Ordinal)) w.WriteNumber(kv.Key, kv.Value);
                w.WriteEndObject();
                w.WriteStartObject("strings");
                foreach (var kv in s.Strings.OrderBy(k => k.Key, StringComparer.Ordinal)) w.WriteString(kv.Key, kv.Value);
                w.WriteEndObject();
                w.WriteEndObject();
            });
        }
        catch (Exception ex)
        {
            // The caller sees no exception and the Store keeps the new value, which the next
            // successful write saves along with the rest.
            Log.Error($"Preferences could not be written: {ex.Message}");
        }
    }
}
